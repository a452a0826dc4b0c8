namespace Towerward.GameOver;

/// <summary>The grave that stands where she fell: it rises out of the road, and glows when she comes back.</summary>
public sealed class GraveCR : Component
{
    public const string TriggerRev = "Rev";

    /// <summary>Where the camera looks at the grave.</summary>
    public Transform? CameraPosition;
    public Animator? Animator;

    bool risen;

    protected internal override void Awake() => Animator ??= GetComponent<Animator>();

    public void Rev() => Animator?.SetTrigger(TriggerRev);

    /// <summary>End of the rising clip.</summary>
    public void OnAnimationFinished()
    {
        if (risen) return;
        risen = true;
        var gameOver = MainSceneCR.Instance?.Param.GameOverEventCR;
        if (gameOver.Alive()) gameOver.ShowPanelRev();
    }
}
