using Microsoft.Xna.Framework;

namespace Towerward.Engine.Ads;

/// <summary>
/// Plays one commercial: a canvas in the overlay layer above everything, kept across scene loads, with an opaque backdrop
/// that takes every touch, the film, the seconds left and a skip button. It runs on unscaled time (the game is paused
/// underneath), reports Finished when the film has run to its end and Skipped when the skip button is pressed once
/// skipping is allowed. Torn down any other way, it reports Failed.
/// </summary>
public sealed class CommercialPlayer : Component
{
    /// <summary>Every text the player can show with the words the game hands it now, for the font check.</summary>
    public static IEnumerable<string> Texts
    {
        get
        {
            var t = AdService.CurrentTexts();
            return new[] { t.Skip, t.TestBadge, t.Badge, t.RewardHint, "0123456789" };
        }
    }

    static readonly string[] seconds = BuildSeconds(99);

    CommercialFilm film = null!;
    Text countdown = null!;
    Image? timerFill;
    bool ended;
    int shownSecond = -1;

    public string PlacementId { get; private set; } = "";
    public AdPlacementKind Kind { get; private set; }
    /// <summary>Seconds the film runs.</summary>
    public float Length { get; private set; }
    /// <summary>Seconds after which the skip button works.</summary>
    public float SkipAfter { get; private set; }
    /// <summary>Unscaled seconds played so far.</summary>
    public float Elapsed { get; private set; }
    public bool CanSkip => !ended && Elapsed >= SkipAfter;
    public Button SkipButton { get; private set; } = null!;
    /// <summary>The full-screen image that keeps touches off the game.</summary>
    public Image Backdrop { get; private set; } = null!;

    internal static CommercialPlayer Create(string placementId, AdPlacementKind kind, AdServiceOptions options, CommercialFilm film,
        CommercialTexts texts, bool testMode)
    {
        var canvas = UIObjects.NewCanvas("Commercial", SortingLayerTable.Current.Overlay, AdService.CommercialSortingOrder);
        var root = canvas.GameObject;
        GameObject.DontDestroyOnLoad(root);
        var player = new CommercialPlayer
        {
            PlacementId = placementId,
            Kind = kind,
            Length = MathF.Max(0.1f, options.CommercialLength),
            SkipAfter = MathF.Max(0f, options.SkipAfter(kind)),
            film = film,
        };
        player.Build(root.Transform, film.Style, texts, testMode);
        root.AddComponent(player);
        film.Pose(0f, player.Length);
        return player;
    }

    void Build(Transform root, CommercialStyle style, CommercialTexts texts, bool testMode)
    {
        Backdrop = UIObjects.NewStretched("Backdrop", root).AddImage(null, style.Backdrop);
        Backdrop.RaycastTarget = true;
        var stage = UIObjects.NewStretched("Stage", root);
        film.Build(stage);

        var chrome = UIObjects.NewStretched("Chrome", root);
        var badge = UIObjects.NewRect("Badge", chrome.Transform, new Vector2(108f, 24f), new Vector2(10f, -10f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        badge.AddImage(style.BadgeSprite, style.BadgeColor, style.BadgeSprite is { Border.IsNone: false } ? ImageType.Sliced : ImageType.Simple).RaycastTarget = false;
        UIObjects.NewStretched("Label", badge.Transform).AddText(testMode ? texts.TestBadge : texts.Badge, 16, style.LabelColor);

        var timer = UIObjects.NewRect("Timer", chrome.Transform, new Vector2(36f, 36f), new Vector2(-10f, -8f), new Vector2(1f, 1f), new Vector2(1f, 1f));
        timer.AddImage(style.TimerSprite, style.TimerColor).RaycastTarget = false;
        timerFill = UIObjects.NewStretched("Time left", timer.Transform, 3f, 3f, 3f, 3f).AddImage(style.TimerSprite, style.TimerFillColor, ImageType.Filled);
        timerFill.FillMethod = FillMethod.Radial360;
        timerFill.FillOrigin = FillOrigin.Top;
        timerFill.RaycastTarget = false;
        countdown = UIObjects.NewStretched("Seconds", timer.Transform).AddText(seconds[0], 16, style.TimerTextColor);
        countdown.OutlineColor = style.LabelOutline;

        if (Kind == AdPlacementKind.Rewarded && texts.RewardHint.Length > 0)
        {
            var hint = UIObjects.NewRect("Hint", chrome.Transform, new Vector2(220f, 24f), new Vector2(12f, 20f), new Vector2(0f, 0f), new Vector2(0f, 0f))
                .AddText(texts.RewardHint, 16, style.LabelColor, TextAnchor.MiddleLeft);
            hint.OutlineColor = style.LabelOutline;
        }

        var skip = UIObjects.NewRect("Skip", chrome.Transform, new Vector2(104f, 36f), new Vector2(-10f, 14f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        skip.AddImage(style.ButtonSprite, style.ButtonColor, style.ButtonSprite is { Border.IsNone: false } ? ImageType.Sliced : ImageType.Simple);
        UIObjects.NewStretched("Label", skip.Transform).AddText(texts.Skip, 16, style.ButtonTextColor);
        SkipButton = skip.GameObject.AddComponent<Button>();
        SkipButton.OnClick = () => Skip();
        SkipButton.Interactable = SkipAfter <= 0f;
    }

    /// <summary>Closes the commercial as skipped, when skipping is allowed yet; false (and nothing happens) before.</summary>
    public bool Skip()
    {
        if (!CanSkip) return false;
        End(AdResult.Skipped);
        return true;
    }

    protected internal override void Update()
    {
        if (ended) return;
        Elapsed += Time.UnscaledDeltaTime;
        var t = MathF.Min(Elapsed, Length);
        film.Pose(t, Length);
        ShowTime(t);
        if (CanSkip && !SkipButton.Interactable) SkipButton.Interactable = true;
        if (Elapsed >= Length) End(AdResult.Finished);
    }

    void ShowTime(float t)
    {
        var left = (int)MathF.Ceiling(Length - t);
        if (left != shownSecond)
        {
            shownSecond = left;
            countdown.Value = seconds[Math.Clamp(left, 0, seconds.Length - 1)];
        }
        if (timerFill != null) timerFill.FillAmount = 1f - t / Length;
    }

    void End(AdResult result)
    {
        if (ended) return;
        ended = true;
        SkipButton.Interactable = false;
        AdService.CommercialEnded(this, result);
        GameObject.Destroy(GameObject);
    }

    protected internal override void OnDestroy()
    {
        if (ended) return;
        ended = true;
        AdService.CommercialEnded(this, AdResult.Failed);
    }

    static string[] BuildSeconds(int max)
    {
        var list = new string[max + 1];
        for (var i = 0; i <= max; i++) list[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return list;
    }
}
