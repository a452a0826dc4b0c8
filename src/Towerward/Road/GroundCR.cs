
namespace Towerward.Road;

/// <summary>
/// The walk loop. The road does not scroll: it advances in ground frames, one metre of remaining distance per
/// step, and everything that happens while the girl walks hangs off that step in a fixed order.
/// </summary>
public sealed class GroundCR : Component
{
    /// <summary>The road's scenery: posts, markings and tufts that loop toward the viewer.</summary>
    public List<FalledItemGroundMover> GroundObjects = new();

    public bool AxeManEventStarted { get; set; }

    /// <summary>A rescue was called for this spell of low health; cleared once health is above 2 again.</summary>
    public bool HPZeroEventStarted { get; set; }
    public float Timer;
    public const float UpdateSpanBase = 0.08f;
    public float UpdateSpan { get; private set; } = UpdateSpanBase;

    float speed = 1f;

    /// <summary>Walking speed factor; 0 stops the walk (and ends any running speed-up).</summary>
    public float Speed
    {
        get => speed;
        internal set
        {
            if (value <= 0f) EndSpeedUp();
            speed = value;
            UpdateSpan = MathF.Max(1e-8f, UpdateSpanBase / value);
        }
    }

    /// <summary>A stopped walk ends a running timed speed-up.</summary>
    static void EndSpeedUp()
    {
        if (MainSceneCR.Instance?.Param.SpeedUpEffect is { IsAlive: true } speedUp) speedUp.SpeedUpTime = 0f;
    }

    /// <summary>After each ground frame, with its step count, for whoever watches the road.</summary>
    public event Action<int>? AfterGroundFrame;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Awake()
    {
        foreach (var o in GroundObjects) o.OnUpdateGroundFrame(0);
    }

    protected internal override void Update()
    {
        var scene = MainSceneCR.Instance;
        if (scene.Alive() && scene.TestMode && scene.StopGroundOnTestMode) return;
        if (!(speed > 0f)) return;
        Timer += Time.DeltaTime;
        if (Timer < UpdateSpan) return;
        var addStep = (int)MathF.Floor(Timer / UpdateSpan);
        Timer -= UpdateSpan * addStep;
        OnUpdateFrame(addStep);
        // The cartridges lying on the road move with it.
        if (MainSceneCR.Instance?.Param.ShootingCR?.Gun?.CartridgeGenerator is { IsAlive: true } cartridges) cartridges.OnUpdateGroundFrame(addStep);
        AfterGroundFrame?.Invoke(addStep);
    }

    /// <summary>One ground frame of <paramref name="addStep"/> metres. The order of the calls is the game's timing.</summary>
    public void OnUpdateFrame(int addStep)
    {
        var data = DataCR.Instance;
        var param = Param;

        data.Distance -= addStep;
        if (param?.Tower.Alive() == true) param.Tower.Distance = data.Distance;
        RefreshDistancePanels(param);
        if (param?.FalledItemManager.Alive() == true) param.FalledItemManager.OnUpdateFalledItems(param.FalledItemManager.FalledItems, addStep);
        if (param?.MoveItemGenManager.Alive() == true) param.MoveItemGenManager.OnUpdateFrame();
        if (param?.RabbitManager.Alive() == true) param.RabbitManager.OnGroundFrameUpdate(addStep);
        if (param?.Sky.Alive() == true) param.Sky.OnUpdateFrame();
        for (var i = 0; i < GroundObjects.Count; i++) GroundObjects[i].OnUpdateGroundFrame(addStep);

        var lastStep = MainSceneCR.Instance?.LastStep ?? 160;
        if (data.Distance > lastStep && data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished) && !AxeManEventStarted)
        {
            data.AxeManCharge += addStep;
            MainSceneCR.Instance?.AxeManEventCheck();

            data.HP -= GetDegHP(data.HP, addStep);
            if (param?.Charactor.Alive() == true) param.Charactor.HP = data.HP;
            // One rescue per spell of low health: the event stops the walk only once its clip runs, and the ground
            // frames in between must not call it (and its heartbreak) again.
            if (data.HP > 2.0f) HPZeroEventStarted = false;
            else if (!HPZeroEventStarted)
            {
                HPZeroEventStarted = true;
                StartHPZeroEvent();
            }

            OmoideHint.Check(data, param);
            if (param?.DistanceAchiveManager.Alive() == true) param.DistanceAchiveManager.CheckDistanceAchievement();

            SupportRequestCheck(data, param);
            data.CheckAutoSave();
        }

        if (param?.EndingEventCR.Alive() == true) param.EndingEventCR.OnUpdateFrame(addStep);

        if (!data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished) && data.Distance < Constants.MAX_DISTANCE - 1000)
            data.Distance = Constants.MAX_DISTANCE - 1000;
    }

    static void RefreshDistancePanels(MainSceneParam? param)
    {
        var ui = param?.UIManager;
        if (!ui.Alive()) return;
        if (ui.GetUIShowing(UIType.Distance_mini) is PanelDistanceMiniCR mini && mini.GameObject.ActiveSelf) mini.UpdateInfo();
        if (ui.GetUIShowing(UIType.Distance) is PanelDistanceCR big && big.GameObject.ActiveSelf) big.UpdateInfo();
    }

    /// <summary>Health drained by one ground frame: less as she weakens, never under 0.05 nor over 0.5.</summary>
    public static float GetDegHP(float hpNow, int addStep)
    {
        var fraction = Math.Clamp(hpNow / Constants.MAX_HP, 0f, 1f);
        var weak = 1f - fraction;
        return Math.Clamp(Constants.HP_CUT_PER_FRAME * addStep * (1f - weak * weak * weak), 0.05f, 0.5f);
    }

    /// <summary>Her strength is nearly gone: one of the two rescue events, with equal chance.</summary>
    public void StartHPZeroEvent()
    {
        MainSceneCR.Instance?.SE(SoundCR.SoundType.HeartBreak);
        var petting = Rand.Range(0, 2) == 1;
        var girl = Param?.Charactor;
        if (petting && girl?.NadeNadeCR.Alive() == true) girl.NadeNadeCR.StartNadeNade();
        else if (!petting && girl?.ShakeHandCR.Alive() == true) girl.ShakeHandCR.StartHandBreak();
        else Log.Warning("HP zero event: no rescue event in the scene.");
    }

    static void SupportRequestCheck(DataCR data, MainSceneParam? param)
    {
        if (data.IsGameFlagOn(GameFlagType.PleaseSupport) || data.Distance > 19500f) return;
        if (data.Loop % 2 != 1)
        {
            data.AddGameFlag(GameFlagType.PleaseSupport);
            return;
        }
        var ui = param?.UIManager;
        if (!ui.Alive() || !ui.AllowShowUI) return;
        data.AddGameFlag(GameFlagType.PleaseSupport);
        if (ui.GetTemplate(UIType.PleaseSupport) == null)
        {
            // Without the request panel nobody could close it again: keep the road going.
            Log.Warning("PleaseSupport panel is not in the scene.");
            return;
        }
        ui.HideAllUI();
        ui.ShowUI(UIType.PleaseSupport);
        // Until its close button: the request holds the gate, the controls and the road.
        MainSceneCR.Instance?.Holds.Take(HoldName.PleaseSupport, Held.Panels | Held.Play | Held.Road, nameof(PanelPleaseSupportCR));
        if (param!.Camera.Alive()) param.Camera.ToCenter();
    }

    /// <summary>Re-places every scenery object for its current step (a layout aid).</summary>
    public void SetObjectsDefaultPosition()
    {
        foreach (var o in GroundObjects) o.SetFrame();
    }

    /// <summary>Developer control: the pace 1 → 100 → stopped → 1.</summary>
    public void Test()
    {
        var holds = MainSceneCR.Instance?.Holds;
        if (holds == null) return;
        if (speed <= 0f)
        {
            holds.Keep(HoldName.Pause, Held.None, false, this);
            holds.Pace = 1f;
        }
        else if (speed <= 1f) holds.Pace = 100f;
        else holds.Take(HoldName.Pause, Held.Walk, this);
    }
}
