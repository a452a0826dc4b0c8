
namespace Towerward.Character;

/// <summary>The petting pose: the little hand strokes across her head as the "NadeNade" value swings from 0 to 1.</summary>
public sealed class NadeNadePoseCR : Component
{
    public Animator? Animator;
    /// <summary>The arm that strokes, turned between two angles about its pivot.</summary>
    public Transform? Arm;
    public float AngleAt0 = 35f;
    public float AngleAt1 = 95f;

    protected internal override void LateUpdate()
    {
        if (!Animator.Alive() || !Arm.Alive()) return;
        var v = Math.Clamp(Animator.GetFloat(CharactorNadeNadeCR.ParamNadeNade), 0f, 1f);
        Arm.LocalRotation = AngleAt0 + (AngleAt1 - AngleAt0) * v;
    }
}
