using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// The scene's camera: chases, drags, a way home to the centre, and a shake played by its animator. The shake
/// clip moves a child that carries the camera, so it wobbles around wherever the chase has put the rig.
/// </summary>
public sealed class MainCameraCR : CameraChaseCR
{
    public Animator? Animator;

    /// <summary>Raised when a shake has played out.</summary>
    public event Action? ShakeFinished;

    protected internal override void Awake()
    {
        base.Awake();
        Animator ??= GetComponent<Animator>();
    }

    public void ToCenter() => SetTarget(Vector2.Zero, 1.5f, 1.5f, 1f);

    public void Shake()
    {
        ChaseStop = true;
        // Without a shake to play the camera must not stay stopped.
        if (Animator.Alive() && Animator.HasParameter("Shake")) Animator.SetTrigger("Shake");
        else OnFinishShake();
    }

    Transform? lens;

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (!Save.AssistSettings.Current.LessShake) return;
        // The clip has just set the lens where the full shake puts it; the assist keeps a quarter of that.
        lens ??= Transform.Find(Content.Road.SceneryClips.CameraLensPath);
        if (lens == null) return;
        var p = lens.LocalPosition;
        if (p.X == 0f && p.Y == 0f) return;
        lens.LocalPosition = new Vector3(p.X * Save.AssistSettings.ShakeLeft, p.Y * Save.AssistSettings.ShakeLeft, p.Z);
    }

    /// <summary>Called by the shake clip at its end; a camera shaken off its target chases back to it.</summary>
    public void OnFinishShake()
    {
        ChaseStop = false;
        ShakeFinished?.Invoke();
    }
}
