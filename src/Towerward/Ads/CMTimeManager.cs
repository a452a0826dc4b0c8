namespace Towerward.Ads;

/// <summary>
/// Commercial time: the reward chosen on the confirmation panel is kept here and granted once its commercial has
/// been watched to the end; any other end (skipped, failed, never started) grants nothing and the road walks on.
/// With commercials switched off the reward comes at once. The retry after a game over goes through the ad drone.
/// </summary>
public sealed class CMTimeManager : Component
{
    public enum ADType
    {
        Reward_Drone = 0,
        Reward_SkipAxeMan = 1,
        Reward_ComboSupport = 2,
        Reward_HPMax = 3,
    }

    /// <summary>How far the retry's commercial pushes the executioner back (ground frames of his approach).</summary>
    public const float SkipAxeManCharge = 3000f;
    /// <summary>A drone wave keeps him this far off, so he never lands among the drones.</summary>
    public const float DroneWaveAxeManMargin = 200f;
    /// <summary>Seconds a chosen reward waits for the banner to ask for its commercial before it is given up.</summary>
    public const float BannerTimeLimit = 8f;

    public Template? Drone_ADTemplate;
    public Drone_ADCR? Drone_AD { get; private set; }
    public ADType ADType_Reserved { get; set; }

    /// <summary>A reward was chosen and its result has not come yet.</summary>
    public bool Waiting => waiting || chosen;

    bool chosen;
    bool waiting;
    float chosenTimer;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>The confirmation panel's choice: the girl's commercial-time clip brings the banner next.</summary>
    public void OnCMTimeChosen()
    {
        chosen = true;
        chosenTimer = 0f;
    }

    protected internal override void Update()
    {
        if (!chosen || waiting) return;
        chosenTimer += Time.DeltaTime;
        if (chosenTimer < BannerTimeLimit) return;
        Log.Warning("CMTime: the banner never asked for the commercial; the reward is given up.");
        ShowAD(forceFail: true);
    }

    /// <summary>The banner's cue: the commercial of the reserved reward (or the reward itself, commercials off).</summary>
    public void ShowAD() => ShowAD(forceFail: false);

    void ShowAD(bool forceFail)
    {
        if (waiting) return;
        Action<AdResult>? handler = ADType_Reserved switch
        {
            ADType.Reward_HPMax => OnFinished_HPMax,
            ADType.Reward_ComboSupport => OnFinished_ComboSupport,
            ADType.Reward_Drone => OnFinished_RewardDrone,
            _ => null,
        };
        // The executioner's reward goes through the ad drone instead.
        if (handler == null) return;
        waiting = true;
        chosen = false;
        if (forceFail) handler(AdResult.Failed);
        else if (DataCR.Instance.ADOff) handler(AdResult.Finished);
        // No commercial ready any more (it was a moment ago): the cycle ends as failed rather than waiting forever.
        else if (!AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, handler)) handler(AdResult.Failed);
    }

    /// <summary>A reward was granted (the executioner's skip whatever the commercial's end: the retry takes it either way).</summary>
    public event Action<ADType>? RewardGranted;

    public void OnFinished_RewardDrone(AdResult result)
    {
        if (!Finish(result, out var success)) return;
        if (!success) return;
        RewardGranted?.Invoke(ADType.Reward_Drone);
        var param = Param;
        if (param?.DroneManager.Alive() == true) param.DroneManager.GenerateDrones();
        var data = DataCR.Instance;
        var limit = Constants.AXEMAN_APPEAR_VALUE - DroneWaveAxeManMargin;
        if (data.AxeManCharge >= limit) data.AxeManCharge = limit;
    }

    public void OnFinished_ComboSupport(AdResult result)
    {
        if (!Finish(result, out var success)) return;
        if (!success) return;
        RewardGranted?.Invoke(ADType.Reward_ComboSupport);
        var combos = Param?.ComboInfoManager;
        if (combos.Alive()) combos.StartComboSupport();
    }

    public void OnFinished_HPMax(AdResult result)
    {
        if (!Finish(result, out var success)) return;
        if (!success) return;
        RewardGranted?.Invoke(ADType.Reward_HPMax);
        var data = DataCR.Instance;
        data.HP = Constants.MAX_HP;
        data.SaveGameInfo(true);
        var girl = Param?.Charactor;
        if (girl.Alive()) girl.HP = data.HP;
    }

    /// <summary>
    /// The end every reward shares: the road walks again and the banner tells how it went. False when the result
    /// is not for a reward that waits (a second call), or when a game over has taken the road meanwhile.
    /// </summary>
    bool Finish(AdResult result, out bool success)
    {
        success = false;
        if (!waiting) return false;
        waiting = false;
        var param = Param;
        if (param == null) return false;
        var ui = param.UIManager;
        ui?.HideUI(UIType.CMTime);
        if (param.GameOverEventCR.Alive() && param.GameOverEventCR.EventStarted) return false;
        OnFinishedCommon(param);
        success = result == AdResult.Finished;
        Log.Info($"CMTime: {ADType_Reserved} {(success ? "granted" : "not granted")} ({result}).");
        var offer = param.ButtonADCallManager;
        if (ui?.GetUIShowing(UIType.CMTime) is PanelCMTimeCR banner) banner.Status = success ? PanelCMTimeCR.StatusType.Success : PanelCMTimeCR.StatusType.Failed;
        if (!success && offer.Alive()) offer.Timer = 190f;
        return true;
    }

    static void OnFinishedCommon(MainSceneParam param)
    {
        param.UIManager?.HideUI(UIType.CMTime);
        if (param.FFManager.Alive()) param.FFManager.AllowFF = false;
        var holds = MainSceneCR.Instance?.Holds;
        if (holds?.Has(HoldName.CommercialTime) == true) holds.Release(HoldName.CommercialTime);
        if (param.ButtonADCallManager.Alive()) param.ButtonADCallManager.Timer = ButtonADCallManager.TimerAfterShow;
        if (param.Charactor.Alive()) param.Charactor.Status = CharactorCR.StatusType.Walk;
    }

    // ---- The retry through a commercial, after a game over ----

    /// <summary>The ad drone comes into view over the middle of the road, and the camera goes back there.</summary>
    public void DroneADAppear()
    {
        if (Drone_AD.Alive() && Drone_AD.GameObject.ActiveSelf)
        {
            GameObject.Destroy(Drone_AD.GameObject);
            Drone_AD = null;
        }
        if (!Drone_AD.Alive())
        {
            Drone_AD = null;
            if (Drone_ADTemplate != null) Drone_AD = GameObject.Instantiate(Drone_ADTemplate, Transform).GetComponent<Drone_ADCR>();
        }
        if (Drone_AD == null)
        {
            // No drone to carry the commercial: the retry goes on as a plain one, with the executioner pushed back.
            Log.Warning("CMTime: no ad drone in the scene.");
            OnFinished_RewardSkipAxeMan(AdResult.Failed);
            if (Param?.GameOverEventCR.Alive() == true) Param.GameOverEventCR.RetryEventStart();
            return;
        }
        Drone_AD.GameObject.SetActive(true);
        Drone_AD.Appear();
        var camera = Param?.Camera;
        if (camera.Alive())
            camera.SetTarget(new CameraTargetParam { TargetPos = new Microsoft.Xna.Framework.Vector3(0f, 0f, -10f), TargetOrthographicSize = 1.5f, ChaseSpeed = 3f, ZoomSpeed = 2f, Delay = 0f });
    }

    /// <summary>
    /// Whatever the commercial's end: the run as last saved, the executioner pushed back, one more skip counted and
    /// saved. Only a watched commercial changes the revival's variant.
    /// </summary>
    public void OnFinished_RewardSkipAxeMan(AdResult result)
    {
        var data = DataCR.Instance;
        data.LoadGameInfo();
        data.AxeManCharge -= SkipAxeManCharge;
        data.AxeManSkipCount += 1;
        data.SaveGameInfo(true);
        RewardGranted?.Invoke(ADType.Reward_SkipAxeMan);
        var gameOver = Param?.GameOverEventCR;
        if (gameOver.Alive()) gameOver.SkipAxeMan = result == AdResult.Finished;
    }
}
