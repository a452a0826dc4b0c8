
/*
 * Connects a button and a status line to AdService. Start sets up the service, subscribes and
 * shows the first state; Press asks for an ad, and the listener callbacks then change the line as
 * the ad runs. OnDestroy must unsubscribe, or the service would go on calling a destroyed
 * component.
 */
namespace Towerward.Content.Gallery;

/// <summary>
/// The gallery's commercial button: starts the ad service if nobody has, listens to it, and shows the first ready
/// rewarded placement when pressed. The line under it says where things stand.
/// </summary>
public sealed class GalleryAdButton : Component, IAdListener
{
    public const string GameIdKey = "ads_game_id";
    public const string DefaultGameId = "3141592";

    public static string Loading => Tr.Get("gallery.commercial_loading");
    public static string Ready => Tr.Get("gallery.commercial_ready");
    public static string Playing => Tr.Get("gallery.commercial_playing");
    public static string Watched => Tr.Get("gallery.commercial_watched");
    public static string Skipped => Tr.Get("gallery.commercial_skipped");
    public static string Failed => Tr.Get("gallery.commercial_failed");

    /// <summary>
    /// Read through Tr on each access, so the texts are those Tr returns at that moment.
    /// </summary>
    public static IEnumerable<string> Texts => new[] { Loading, Ready, Playing, Watched, Skipped, Failed };

    /// <summary>
    /// In order of preference: ReadyPlacement returns the first one that is ready.
    /// </summary>
    static readonly string[] rewarded = { "Reward_20", "Reward_15", "Reward_10", "rewardedVideo" };

    public Text? Status { get; set; }
    public Button? Button { get; set; }

    /// <summary>The placement of the last press, or null.</summary>
    public string? Requested { get; private set; }

    protected internal override void Start()
    {
        if (!AdService.IsInitialized) AdService.Initialize(GameConfig.Get(GameIdKey, DefaultGameId), testMode: true);
        AdService.AddListener(this);
        if (Button != null) Button.OnClick = Press;
        // A placement may have become ready before this listener was added, so the state is asked
        // for and not awaited.
        Say(ReadyPlacement() != null ? Ready : Loading);
    }

    protected internal override void OnDestroy() => AdService.RemoveListener(this);

    public void Press()
    {
        var id = ReadyPlacement();
        // With nothing ready, Requested keeps the id of the last press that did show an ad.
        if (id == null) { Say(Loading); return; }
        Requested = id;
        AdService.Show(id);
    }

    static string? ReadyPlacement()
    {
        foreach (var id in rewarded)
            if (AdService.IsReady(id)) return id;
        return null;
    }

    void Say(string text)
    {
        if (Status != null) Status.Value = text;
    }

    public void OnAdReady(string placementId)
    {
        // Another placement can load while an ad runs; without this test it would replace the
        // Playing text.
        if (!AdService.IsShowing) Say(Ready);
    }

    public void OnAdError(string message) => Log.Info($"gallery: ad error: {message}");

    public void OnAdStarted(string placementId) => Say(Playing);

    /// <summary>
    /// Any result other than Finished or Skipped counts as failed.
    /// </summary>
    public void OnAdFinished(string placementId, AdResult result) => Say(result switch
    {
        AdResult.Finished => Watched,
        AdResult.Skipped => Skipped,
        _ => Failed,
    });
}
