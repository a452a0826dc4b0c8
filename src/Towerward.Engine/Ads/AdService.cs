namespace Towerward.Engine.Ads;

/// <summary>
/// The ad service of the desktop build. There is no ad network here, so this stand-in "loads" its placements after
/// a short delay and shows our own full-screen commercial when asked (see <see cref="CommercialPlayer"/>).
/// <para>
/// Every listener call is queued and delivered on the main thread after the frame's LateUpdate, never from inside
/// <see cref="Show"/> or <see cref="Initialize"/>: callers get the same order of events whether they ask from a
/// button, an animation event or a test between frames. Each show request ends in exactly one
/// <see cref="IAdListener.OnAdFinished"/>; a request that cannot play reports an error first, then
/// <see cref="AdResult.Failed"/>.
/// </para>
/// <para>
/// While a commercial plays the game is paused: <see cref="Time.TimeScale"/> is set to 0 and the value it had before
/// the show is put back when the commercial closes, before the finished call goes out (so a reward handler that
/// changes the time scale has the last word). Anything that set the time scale during the commercial is overwritten.
/// The commercial's canvas sits above every other canvas and its backdrop catches every touch.
/// </para>
/// </summary>
public static class AdService
{
    /// <summary>Sorting order of the commercial's canvas in the overlay layer: above any panel the game makes.</summary>
    public const int CommercialSortingOrder = 30000;

    static readonly AdPlacement[] placements =
    {
        new("Reward_20", AdPlacementKind.Rewarded),
        new("Reward_15", AdPlacementKind.Rewarded),
        new("Reward_10", AdPlacementKind.Rewarded),
        new("rewardedVideo", AdPlacementKind.Rewarded),
        new("interstatial_20", AdPlacementKind.Interstitial),
        new("interstatial_15", AdPlacementKind.Interstitial),
        new("interstatial_10", AdPlacementKind.Interstitial),
        new("video", AdPlacementKind.Interstitial),
    };

    static readonly string[] placementIds = Array.ConvertAll(placements, p => p.Id);
    static readonly List<IAdListener> listeners = new();
    static readonly List<IAdListener> delivering = new();
    static readonly Queue<AdCallback> pending = new(32);
    static AdServiceOptions options = new();
    static CommercialPlayer? current;
    static AdPlacement? showing;
    static float timeScaleBeforeShow = 1f;

    static AdService()
    {
        GameLoop.AfterLateUpdate += Tick;
        GameLoop.RegisterStaticReset(Reset);
    }

    public static bool IsInitialized { get; private set; }
    public static string? GameId { get; private set; }
    public static bool TestMode { get; private set; }

    /// <summary>The behaviour of the stand-in (load delay, failures); tests replace it. Never null.</summary>
    public static AdServiceOptions Options
    {
        get => options;
        set => options = value ?? new AdServiceOptions();
    }

    /// <summary>Makes the film a commercial shows; content sets it. Without one a plain card plays.</summary>
    public static Func<CommercialFilm>? FilmFactory { get; set; }

    /// <summary>
    /// The words of the player's controls and of the plain film, asked for at every show so a change of language
    /// shows in the next commercial; content sets it. Without it the player wears <see cref="CommercialTexts.Plain"/>.
    /// </summary>
    public static Func<CommercialTexts>? Texts { get; set; }

    /// <summary>The words a commercial shown now would wear.</summary>
    public static CommercialTexts CurrentTexts() => Texts?.Invoke() ?? CommercialTexts.Plain;

    /// <summary>Every placement the service knows, rewarded ones first.</summary>
    public static IReadOnlyList<string> PlacementIds => placementIds;

    /// <summary>True from a successful <see cref="Show"/> until its commercial closes.</summary>
    public static bool IsShowing => current != null;

    /// <summary>The commercial on screen, if any (tests press its skip button).</summary>
    public static CommercialPlayer? Current => current;

    /// <summary>A game id is seven ASCII digits.</summary>
    public static bool IsValidGameId(string? gameId)
    {
        if (gameId is not { Length: 7 }) return false;
        foreach (var c in gameId)
            if (c is < '0' or > '9') return false;
        return true;
    }

    /// <summary>The kind of a known placement.</summary>
    public static bool TryGetKind(string? placementId, out AdPlacementKind kind)
    {
        var p = Find(placementId);
        kind = p?.Kind ?? AdPlacementKind.Rewarded;
        return p != null;
    }

    /// <summary>
    /// Starts the service. A game id that is not seven digits leaves it off (logged, and an error to the listeners);
    /// a second call once it is on is ignored. Placements start loading at once.
    /// </summary>
    public static void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            Log.Warning($"AdService already initialised with game {GameId}; '{gameId}' ignored.");
            return;
        }
        if (!IsValidGameId(gameId))
        {
            var message = $"AdService: game id '{gameId}' is not seven digits; ads stay off.";
            Log.Error(message);
            pending.Enqueue(new AdCallback(AdCallbackKind.Error, "", message, AdResult.Failed));
            return;
        }
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        var loadAt = Time.UnscaledTime + MathF.Max(0f, options.LoadDelay);
        foreach (var p in placements)
        {
            p.Ready = false;
            p.LoadAt = loadAt;
        }
        Log.Info($"AdService initialised: game {gameId}, test mode {(testMode ? "on" : "off")}.");
    }

    public static void AddListener(IAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public static void RemoveListener(IAdListener listener)
    {
        if (listener != null) listeners.Remove(listener);
    }

    /// <summary>Whether a placement has loaded and can be shown now. Unknown placements are never ready.</summary>
    public static bool IsReady(string placementId) => IsInitialized && !options.NeverReady && Find(placementId) is { Ready: true };

    /// <summary>
    /// Plays the placement's commercial. The listeners hear started now and finished when it closes, or, when it
    /// cannot play (not initialised, unknown, not ready, another commercial on screen, a failing test setting), an
    /// error and a failed finish.
    /// </summary>
    public static void Show(string placementId)
    {
        var id = placementId ?? "";
        if (!IsInitialized) { Fail(id, $"AdService: '{id}' asked for before Initialize."); return; }
        var p = Find(id);
        if (p == null) { Fail(id, $"AdService: unknown placement '{id}'."); return; }
        if (current != null) { Fail(id, $"AdService: '{id}' asked for while '{showing?.Id}' is playing."); return; }
        if (!IsReady(id)) { Fail(id, $"AdService: placement '{id}' is not ready."); return; }
        if (options.FailOnShow) { Fail(id, $"AdService: placement '{id}' could not be played."); return; }

        p.Unload();
        showing = p;
        timeScaleBeforeShow = Time.TimeScale;
        Time.TimeScale = 0f;
        var texts = CurrentTexts();
        var film = FilmFactory?.Invoke() ?? new PlainCommercialFilm(texts.PlainTitle);
        current = CommercialPlayer.Create(p.Id, p.Kind, options, film, texts, TestMode);
        pending.Enqueue(new AdCallback(AdCallbackKind.Started, p.Id, "", AdResult.Failed));
        Log.Info($"AdService: showing {p.Id}.");
    }

    /// <summary>Called by the player as its commercial closes (watched, skipped, or torn down).</summary>
    internal static void CommercialEnded(CommercialPlayer player, AdResult result)
    {
        if (!ReferenceEquals(player, current) || showing == null) return;
        var p = showing;
        current = null;
        showing = null;
        Time.TimeScale = timeScaleBeforeShow;
        // The next commercial of this placement loads like the first one did.
        p.LoadAt = Time.UnscaledTime + MathF.Max(0f, options.LoadDelay);
        pending.Enqueue(new AdCallback(AdCallbackKind.Finished, p.Id, "", result));
        Log.Info($"AdService: {p.Id} {result}.");
    }

    static void Fail(string id, string message)
    {
        Log.Warning(message);
        pending.Enqueue(new AdCallback(AdCallbackKind.Error, id, message, AdResult.Failed));
        pending.Enqueue(new AdCallback(AdCallbackKind.Finished, id, "", AdResult.Failed));
    }

    static AdPlacement? Find(string? id)
    {
        if (id == null) return null;
        foreach (var p in placements)
            if (string.Equals(p.Id, id, StringComparison.Ordinal)) return p;
        return null;
    }

    /// <summary>Once a frame, after LateUpdate: finish loads that are due, then deliver what is queued.</summary>
    static void Tick()
    {
        if (IsInitialized && !options.NeverReady)
        {
            var now = Time.UnscaledTime;
            foreach (var p in placements)
            {
                if (p.Ready || p.LoadAt < 0f || now < p.LoadAt) continue;
                p.Ready = true;
                p.LoadAt = -1f;
                pending.Enqueue(new AdCallback(AdCallbackKind.Ready, p.Id, "", AdResult.Failed));
            }
        }
        Deliver();
    }

    static void Deliver()
    {
        // Only what was queued before this pass: a listener that asks again from a callback hears back next frame,
        // so a listener retrying a failing show cannot spin the frame forever.
        for (var n = pending.Count; n > 0 && pending.Count > 0; n--)
        {
            var call = pending.Dequeue();
            delivering.Clear();
            delivering.AddRange(listeners);
            foreach (var listener in delivering)
            {
                if (!listeners.Contains(listener)) continue;
                if (listener is Component c && !c.IsAlive)
                {
                    // Its scene went away without unregistering it.
                    listeners.Remove(listener);
                    Log.Warning($"AdService: dropped the listener {c.GetType().Name}, which was destroyed.");
                    continue;
                }
                try
                {
                    switch (call.Kind)
                    {
                        case AdCallbackKind.Ready: listener.OnAdReady(call.PlacementId); break;
                        case AdCallbackKind.Error: listener.OnAdError(call.Message); break;
                        case AdCallbackKind.Started: listener.OnAdStarted(call.PlacementId); break;
                        case AdCallbackKind.Finished: listener.OnAdFinished(call.PlacementId, call.Result); break;
                    }
                }
                catch (Exception e)
                {
                    // One broken listener must not keep the result from the others.
                    Log.Error($"AdService: listener {listener.GetType().Name} failed on {call.Kind}: {e}");
                }
            }
        }
        delivering.Clear();
    }

    static void Reset()
    {
        IsInitialized = false;
        GameId = null;
        TestMode = false;
        listeners.Clear();
        delivering.Clear();
        pending.Clear();
        options = new AdServiceOptions();
        FilmFactory = null;
        Texts = null;
        current = null;
        showing = null;
        timeScaleBeforeShow = 1f;
        foreach (var p in placements) p.Unload();
    }
}
