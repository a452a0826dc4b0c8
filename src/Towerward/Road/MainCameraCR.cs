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

    /// <summary>Called by the shake clip at its end; a camera shaken off its target chases back to it.</summary>
    public void OnFinishShake()
    {
        ChaseStop = false;
        ShakeFinished?.Invoke();
    }
}
