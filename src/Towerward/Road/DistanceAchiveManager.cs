using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// The milestones of the walk. At each one the road holds a short celebration: confetti, her guts pose, the camera
/// close on her and a banner with how far she has come, then fever time. Each milestone is celebrated once per run,
/// and its flag is saved at once.
/// </summary>
public sealed class DistanceAchiveManager : Component
{
    /// <summary>Milestone flags and the metres walked that reach them, lowest first. The last one comes 500 m before the tower.</summary>
    public static readonly IReadOnlyList<KeyValuePair<GameFlagType, float>> Milestones = new KeyValuePair<GameFlagType, float>[]
    {
        new(GameFlagType.Arrive_1000m, 1000f),
        new(GameFlagType.Arrive_3000m, 3000f),
        new(GameFlagType.Arrive_5000m, 5000f),
        new(GameFlagType.Arrive_8000m, 8000f),
        new(GameFlagType.Arrive_10000m, 10000f),
        new(GameFlagType.Arrive_13000m, 13000f),
        new(GameFlagType.Arrive_15000m, 15000f),
        new(GameFlagType.Arrive_18000m, 18000f),
        new(GameFlagType.Arrive_20000m, 19500f),
    };

    /// <summary>The milestones this manager checks, in order.</summary>
    public readonly List<KeyValuePair<GameFlagType, float>> DicFlag = new(Milestones);

    /// <summary>Milestones celebrated since the scene started (the run report's figure).</summary>
    public int CelebratedCount { get; private set; }
    /// <summary>A milestone is celebrated.</summary>
    public event Action? Celebrated;

    /// <summary>A celebration is between its start and the banner's disappearance.</summary>
    public bool IsCelebrating { get; private set; }

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>Every ground frame of ordinary walking: the first milestone passed and not yet flagged is celebrated.</summary>
    public void CheckDistanceAchievement()
    {
        var data = DataCR.Instance;
        var walked = Constants.MAX_DISTANCE - data.Distance;
        foreach (var (flag, metres) in DicFlag)
        {
            if (metres > walked || data.IsGameFlagOn(flag)) continue;
            StartDistanceAchieveEvent(flag);
            return;
        }
    }

    /// <summary>Developer shortcut: walks straight to the next milestone not yet flagged and celebrates it.</summary>
    public void CelebrateNext()
    {
        var data = DataCR.Instance;
        foreach (var (flag, metres) in DicFlag)
        {
            if (data.IsGameFlagOn(flag)) continue;
            data.Distance = MathF.Min(data.Distance, Constants.MAX_DISTANCE - metres);
            StartDistanceAchieveEvent(flag);
            return;
        }
    }

    /// <summary>The metres of a milestone, or 0 for a flag that is no milestone.</summary>
    public float MetresOf(GameFlagType flag)
    {
        foreach (var (f, m) in DicFlag)
            if (f == flag) return m;
        return 0f;
    }

    public void StartDistanceAchieveEvent(GameFlagType flag)
    {
        var param = Param;
        if (param == null || IsMemoryReactionRunning(param)) return;
        // Commercial time keeps her until its reward is settled, even when a clip event of the moment before has
        // set the road walking: the milestone waits for a later ground frame.
        if (param.CMTimeManager.Alive() && param.CMTimeManager.Waiting) return;
        var ui = param.UIManager.Alive() ? param.UIManager : null;
        // With the gate closed another sequence owns the screen; it would be left holding controls this one took.
        // The milestone waits for a later ground frame instead, as it does for a memory reaction.
        if (ui == null || !ui.AllowShowUI) return;

        FreezePlay(param);
        if (param.ParticleManager.Alive()) param.ParticleManager.Play(ParticleType.Kamifubuki);
        GirlGutsPose(param);
        CameraToGirl(param);

        var data = DataCR.Instance;
        data.AddGameFlag(flag);
        data.SaveGameInfo(true);
        CelebratedCount++;
        Celebrated?.Invoke();
        IsCelebrating = true;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.NewItem);

        ui.HideAllUI();
        if (param.DroneManager.Alive()) param.DroneManager.PanelDroneShow(false);
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Add(HoldName.Milestone, Held.Labels | Held.Panels, this);
        if (holds?.ShowPanel(UIType.DistanceAchivement) is PanelDistanceAchievementCR banner) banner.UpdateText(MetresOf(flag));
        Log.Info($"Distance achievement {flag}.");
    }

    /// <summary>The banner has gone: back to walking, with fever time as the prize.</summary>
    public void DistanceAchieveEventFinished()
    {
        IsCelebrating = false;
        var param = Param;
        if (param == null) return;
        var holds = MainSceneCR.Instance?.Holds;
        // The battle that began meanwhile owns the road now: the celebration's hold simply goes.
        if (param.Ground.Alive() && param.Ground.AxeManEventStarted)
        {
            holds?.Keep(HoldName.Milestone, Held.None, false, this);
            return;
        }

        if (holds?.Has(HoldName.Milestone) == true) holds.Release(HoldName.Milestone);
        holds?.ReturnCamera(new Vector2(Transform.Position.X, Transform.Position.Y));
        if (param.FeverTimeCR.Alive()) param.FeverTimeCR.StartFeverTime();
        // The celebration hid the whole HUD; walking needs its distance and menu button back.
        param.UIManager?.ShowUI(UIType.ButtonMainMenu);
        param.UIManager?.ShowUI(UIType.Distance_mini);
    }

    /// <summary>Fever, the combos, touches and the gun wait while she celebrates (the gate and labels once the banner is up).</summary>
    void FreezePlay(MainSceneParam param)
    {
        if (param.SpeedUpEffect.Alive()) param.SpeedUpEffect.SpeedUpTime = 0f;
        MainSceneCR.Instance?.Holds.Take(HoldName.Milestone, Held.Fever | Held.CountDown | Held.Touch | Held.Shooting, this);
    }

    static void CameraToGirl(MainSceneParam param)
    {
        if (!param.Camera.Alive()) return;
        var gunBase = param.ShootingCR?.Gun?.GunBasePosition;
        var at = gunBase != null && !gunBase.GameObject.IsDestroyed ? gunBase.Position : param.PositionObject01?.Position ?? Vector3.Zero;
        param.Camera.SetTarget(new Vector2(at.X, at.Y), 1.0f, 1.5f, 1.0f);
    }

    static bool IsMemoryReactionRunning(MainSceneParam param) =>
        param.OmoideReactionManager is { IsAlive: true, IsStarted: true };

    static void GirlGutsPose(MainSceneParam param)
    {
        if (!param.Charactor.Alive()) return;
        param.Charactor.Status = CharactorCR.StatusType.Walk;
        param.Charactor.GutsPose();
    }
}
