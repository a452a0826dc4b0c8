namespace Towerward.Road;

/// <summary>
/// The speed-up: she walks five times as fast for a few seconds after certain combos, or for as long as fever
/// time lasts. It raises the walk only while she is walking, and picks it up again as soon as she walks again.
/// </summary>
public sealed class SpeedUpEffectCR : Component
{
    public float SpeedUpValue = 5f;
    float speedUpTime;
    public new bool Started { get; private set; }
    /// <summary>An untimed speed-up (fever time sets it every frame while it lasts).</summary>
    public bool Forever { get; set; }

    MainSceneParam? Param => MainSceneCR.Instance?.Param;

    /// <summary>Seconds of timed speed-up left; writing a positive value (re)starts it, zero or less ends it now.</summary>
    public float SpeedUpTime
    {
        get => speedUpTime;
        set
        {
            speedUpTime = value;
            if (value > 0f)
            {
                Started = true;
                return;
            }
            Started = false;
            Param?.UIManager?.HideUI(UIType.SpeedUp);
        }
    }

    protected internal override void Update()
    {
        var param = Param;
        var holds = MainSceneCR.Instance?.Holds;
        var girl = param?.Charactor;
        var walking = !girl.Alive() || girl.Status == CharactorCR.StatusType.Walk;
        if (Started && !Forever)
        {
            speedUpTime -= Time.DeltaTime;
            if (speedUpTime <= 0f)
            {
                Started = false;
                param?.UIManager?.HideUI(UIType.SpeedUp);
                // A held road stays held: the plain pace is what its release gives back.
                holds?.Pace = 1f;
                return;
            }
        }
        if (!Started && !Forever)
        {
            param?.UIManager?.HideUI(UIType.SpeedUp);
            holds?.Pace = 1f;
            return;
        }
        param?.UIManager?.ShowUI(UIType.SpeedUp);
        // The faster pace is hers only while she walks; whatever holds the road keeps it standing meanwhile.
        if (walking) holds?.Pace = SpeedUpValue;
    }

    /// <summary>Developer control: five seconds of speed-up.</summary>
    public void Test() => SpeedUpTime = 5f;
}
