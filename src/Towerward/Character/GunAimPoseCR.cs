
namespace Towerward.Character;

/// <summary>
/// While her gun is up, her arm follows the aim: to her right, straight ahead, or across to her left. Her clips
/// hold the stance; this picks the arm of the moment from the state machine's "GunDirection" after they sampled.
/// </summary>
public sealed class GunAimPoseCR : Component
{
    public const string ParamGunDirection = "GunDirection";

    public Animator? Animator;
    public SpriteRenderer? Body;
    public Sprite? AimLeft, AimForward, AimRight;
    /// <summary>The body states in which the gun is held up.</summary>
    public HashSet<string> HoldStates = new(StringComparer.Ordinal);

    /// <summary>Angles (degrees from her right, counter-clockwise) between which she aims straight ahead.</summary>
    public float ForwardFrom = 63f, ForwardTo = 117f;

    protected internal override void LateUpdate()
    {
        if (!Animator.Alive() || !Body.Alive() || !Animator.HasParameter(ParamGunDirection)) return;
        if (!HoldStates.Contains(Animator.CurrentStateName(0))) return;
        var sprite = Pick(Animator.GetFloat(ParamGunDirection) * 180f);
        if (sprite != null) Body.Sprite = sprite;
    }

    /// <summary>The arm for an aim angle: right for −90° to the forward band, left beyond it.</summary>
    public Sprite? Pick(float degrees)
    {
        if (degrees >= ForwardFrom && degrees <= ForwardTo) return AimForward;
        return degrees >= -90f && degrees < ForwardFrom ? AimRight : AimLeft;
    }
}
