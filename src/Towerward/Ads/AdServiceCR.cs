namespace Towerward.Ads;

/// <summary>
/// The game's one contact with the ad service. Each scene that shows commercials carries one of these: it starts the
/// service if nobody has, listens to it while its scene lives, and hands each result to the one caller that asked.
/// Everything but the listening is process-wide, so callers in either scene use it without a reference.
/// </summary>
public sealed class AdServiceCR : Component, IAdListener
{
    public enum PlacementType
    {
        InterStatial = 0,
        Reward = 1,
    }

    public const string PlacementID_Reward_20 = "Reward_20";
    public const string PlacementID_Reward_15 = "Reward_15";
    public const string PlacementID_Reward_10 = "Reward_10";
    public const string PlacementID_Reward_NoFloor = "rewardedVideo";
    public const string PlacementID_InterStatial_20 = "interstatial_20";
    public const string PlacementID_InterStatial_15 = "interstatial_15";
    public const string PlacementID_InterStatial_10 = "interstatial_10";
    public const string PlacementID_InterStatial_NoFloor = "video";

    /// <summary>Setting (settings.json or TOWERWARD_ADS_GAME_ID) that holds the service's id of this build.</summary>
    public const string GameIdKey = "ads_game_id";
    public const string DefaultGameId = "3141592";
    /// <summary>
    /// Setting (settings.json "ads_mode" or TOWERWARD_ADS) that makes the desktop stand-in misbehave on purpose, to
    /// play through a poor network: "never" (nothing ever loads), "fail" (every show fails). Anything else: healthy.
    /// </summary>
    public const string ModeKey = "ads_mode";

    static readonly string[] rewardIds = { PlacementID_Reward_20, PlacementID_Reward_15, PlacementID_Reward_10, PlacementID_Reward_NoFloor };
    static readonly string[] interstitialIds =
        { PlacementID_InterStatial_20, PlacementID_InterStatial_15, PlacementID_InterStatial_10, PlacementID_InterStatial_NoFloor };

    static Action<AdResult>? ResultAction;
    static Component? resultOwner;
    static AdServiceCR? listening;

    static AdServiceCR() => GameLoop.RegisterStaticReset(() =>
    {
        Time_AdLastShow = DateTime.MinValue;
        ResultAction = null;
        resultOwner = null;
        listening = null;
        CommercialShown = null;
        CommercialEnded = null;
    });

    /// <summary>When the last commercial was started; long ago until the first one.</summary>
    public static DateTime Time_AdLastShow { get; private set; } = DateTime.MinValue;

    /// <summary>A request is waiting for its result.</summary>
    public static bool IsWaiting => ResultAction != null;

    /// <summary>The service's id of this game: seven digits, a setting of the build.</summary>
    public string GameID
    {
        get => gameId ??= GameConfig.Get(GameIdKey, DefaultGameId, "TOWERWARD_ADS_GAME_ID");
        init => gameId = value;
    }

    string? gameId;

    protected internal override void Start()
    {
        if (!AdService.IsInitialized)
        {
            ApplyMode();
            AdService.Initialize(GameID, testMode: false);
        }
        AdService.AddListener(this);
        listening = this;
    }

    protected internal override void OnDestroy()
    {
        Log.Info("Remove Ads Listener");
        AdService.RemoveListener(this);
        if (listening == this) listening = null;
    }

    static void ApplyMode()
    {
        switch (GameConfig.Get(ModeKey, "", "TOWERWARD_ADS").Trim().ToLowerInvariant())
        {
            case "never":
                AdService.Options = new AdServiceOptions { NeverReady = true };
                Log.Info("AdService: set never to be ready.");
                break;
            case "fail":
                AdService.Options = new AdServiceOptions { FailOnShow = true };
                Log.Info("AdService: set to fail every show.");
                break;
        }
    }

    static string[] IdsOf(PlacementType type) => type == PlacementType.Reward ? rewardIds : interstitialIds;

    /// <summary>The most preferred placement of the kind that is ready, or "".</summary>
    static string GetReadyID(PlacementType type)
    {
        foreach (var id in IdsOf(type))
            if (AdService.IsReady(id)) return id;
        return "";
    }

    public static bool IsReady(PlacementType type) => GetReadyID(type).Length > 0;

    /// <summary>A commercial of ours began; raised class-wide, as the pending result is kept.</summary>
    public static event Action? CommercialShown;
    /// <summary>How a commercial of ours ended (a reward granted without one, with commercials off, is not one).</summary>
    public static event Action<AdResult>? CommercialEnded;

    /// <summary>
    /// Shows the best ready placement of the kind; <paramref name="resultAction"/> hears how it ended, once. With none
    /// ready nothing happens and false comes back (the action is never called), so callers check first or handle
    /// false. A requester that is a component is not called once its scene has gone.
    /// </summary>
    public static bool ShowAD(PlacementType type, Action<AdResult> resultAction)
    {
        var id = GetReadyID(type);
        if (id.Length == 0) return false;
        ResultAction = resultAction;
        resultOwner = resultAction.Target as Component;
        AdService.Show(id);
        Time_AdLastShow = WallClock.Now;
        CommercialShown?.Invoke();
        return true;
    }

    // A scene change can leave two of us listening for a frame: only the latest one speaks for the game, so a
    // watched commercial is counted once.
    bool Speaks => listening == this || listening == null || !listening.IsAlive;

    public void OnAdReady(string placementId)
    {
        if (Speaks) Log.Info("AdsReady = " + placementId);
    }

    public void OnAdStarted(string placementId)
    {
        if (Speaks) Log.Info("Ads did start" + placementId);
    }

    public void OnAdError(string message)
    {
        if (!Speaks) return;
        Log.Info("Ads did error" + message);
        Deliver(AdResult.Failed);
    }

    public void OnAdFinished(string placementId, AdResult result)
    {
        if (!Speaks) return;
        Log.Info("Ads did finish" + placementId);
        if (result == AdResult.Finished)
        {
            var data = DataCR.Instance;
            data.ADCount += 1;
            data.SaveFixedInfo(true);
        }
        if (ResultAction != null) Deliver(result);
        // After an error the service still closes the request; its result has been given already.
        else Log.Info("ResultAction is null!");
    }

    /// <summary>Hands the result to the requester, once: a failed show reports an error and then a finish.</summary>
    static void Deliver(AdResult result)
    {
        var action = ResultAction;
        var owner = resultOwner;
        ResultAction = null;
        resultOwner = null;
        if (action == null) return;
        CommercialEnded?.Invoke(result);
        if (owner != null && !owner.IsAlive)
        {
            Log.Info($"Ads result {result} dropped: {owner.GetType().Name} has gone with its scene.");
            return;
        }
        action(result);
    }
}
