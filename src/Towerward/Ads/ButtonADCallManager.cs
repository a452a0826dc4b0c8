namespace Towerward.Ads;

/// <summary>
/// Decides when the commercial-time button comes up while she walks: every so often, never before the combo
/// lesson, never in the last stretch before the tower, and only while nothing else has the screen.
/// </summary>
public sealed class ButtonADCallManager : Component
{
    /// <summary>Seconds between two offers.</summary>
    public const float ShowSpan = 200f;
    /// <summary>After a commercial or a closed offer the next one comes this much sooner than a full span.</summary>
    public const float TimerAfterShow = 100f;

    public bool _AllowShowButtonADCall;

    /// <summary>Seconds since the button was last due. Others shift it to move the next offer.</summary>
    public float Timer = 150f;

    public float ADShowSpan => ShowSpan;

    /// <summary>
    /// Whether the button may come up now. Allowing it again long after the last commercial, with the offer just
    /// made, brings it back about five seconds later.
    /// </summary>
    public bool AllowShowButtonADCall
    {
        get => _AllowShowButtonADCall;
        internal set
        {
            _AllowShowButtonADCall = value;
            if (value && (WallClock.Now - AdServiceCR.Time_AdLastShow).TotalSeconds >= ADShowSpan && Timer <= 10f) Timer = 195f;
        }
    }

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Update()
    {
        var data = DataCR.Instance;
        if (!data.IsGameFlagOn(GameFlagType.Tut_Combo)) return;
        Timer += Time.DeltaTime;
        if (!IsDue(data)) return;
        Timer = TimerAfterShow;
        Param?.UIManager?.ShowUI(UIType.ButtonADCall);
    }

    bool IsDue(DataCR data)
    {
        if (!_AllowShowButtonADCall || Timer <= ADShowSpan) return false;
        var param = Param;
        if (param == null || !param.UIManager.Alive() || !param.UIManager.AllowShowUI) return false;
        if (data.Distance <= (MainSceneCR.Instance?.LastStep ?? 160)) return false;
        if (param.GameOverEventCR.Alive() && param.GameOverEventCR.EventStarted) return false;
        return param.Charactor.Alive() && param.Charactor.Status == CharactorCR.StatusType.Walk;
    }

    /// <summary>Developer control: the ad button now, while she walks.</summary>
    public static void DebugOfferNow(MainSceneCR road)
    {
        var offer = road.Param.ButtonADCallManager;
        if (!offer.Alive() || road.Param.Charactor?.Status != CharactorCR.StatusType.Walk) return;
        offer.Timer = TimerAfterShow;
        road.Param.UIManager?.ShowUI(UIType.ButtonADCall);
    }

    /// <summary>The button is up and visible (the menu moves the next offer when it covers it).</summary>
    public bool ButtonShowing =>
        Param?.UIManager?.GetUIShowing(UIType.ButtonADCall) is { Show: true } b && b.GameObject.ActiveSelf;
}
