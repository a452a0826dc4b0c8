namespace Towerward.GameOver;

/// <summary>
/// The game-over panel: a plain retry, or a retry through a commercial that also keeps the executioner away for a
/// while. The button pressed decides what happens once the panel has gone.
/// </summary>
public sealed class PanelGameOverCR : UIBase
{
    public const string TriggerError = "Error";

    /// <summary>On the commercial button: whether its commercial is still loading.</summary>
    public ADLoadingChecker? ADLoadingChecker;

    Action? OnDissapearEvent;
    bool chosen;

    /// <summary>A button was pressed since the panel came up (the other one no longer counts).</summary>
    public bool Chosen => chosen;

    protected internal override void OnEnable() => chosen = false;

    protected internal override void Start()
    {
        // The camera turns to him as he stands over her; without him it stays where it is.
        var at = GameOverEventCR.AxeManLookAt();
        var camera = Param?.Camera;
        if (at is { } p && camera.Alive())
            camera.SetTarget(new CameraTargetParam { TargetPos = new Microsoft.Xna.Framework.Vector3(p.X, p.Y, -10f), TargetOrthographicSize = 0.5f, ChaseSpeed = 1.5f, ZoomSpeed = 1.5f });
    }

    /// <summary>Whether the commercial button would be refused now.</summary>
    public bool ADLoading => ADLoadingChecker.Alive() && ADLoadingChecker.Loading && !DataCR.Instance.ADOff;

    public void OnButtonPushed_Retry()
    {
        if (chosen) return;
        chosen = true;
        SE(SoundCR.SoundType.Button);
        var gameOver = Param?.GameOverEventCR;
        if (gameOver.Alive()) gameOver.ChooseRetry(withCommercial: false);
        OnDissapearEvent = gameOver.Alive() ? gameOver.RetryEventStart : null;
        Param?.UIManager?.HideUI(UIType.GameOver);
    }

    public void OnButtonPushed_AD()
    {
        if (chosen) return;
        if (ADLoading)
        {
            SE(SoundCR.SoundType.Cancel);
            Animator?.SetTrigger(TriggerError);
            return;
        }
        var cm = Param?.CMTimeManager;
        if (!cm.Alive())
        {
            OnButtonPushed_Retry();
            return;
        }
        chosen = true;
        SE(SoundCR.SoundType.Button);
        if (Param?.GameOverEventCR is { IsAlive: true } gameOver) gameOver.ChooseRetry(withCommercial: true);
        OnDissapearEvent = cm.DroneADAppear;
        Param?.UIManager?.HideUI(UIType.GameOver);
    }

    /// <summary>End of the disappear clip: carry on as the pressed button asked.</summary>
    public void OnDissapearAnimationFinished()
    {
        var next = OnDissapearEvent;
        OnDissapearEvent = null;
        if (next == null && !chosen && Param?.GameOverEventCR is { EventStarted: true, RetryStarted: false } gameOver && gameOver.IsAlive)
        {
            // Hidden by someone else before a choice: without its buttons the plain retry is the way on.
            Log.Warning("GameOver: the panel went without a choice; retrying.");
            next = gameOver.RetryEventStart;
        }
        next?.Invoke();
    }
}
