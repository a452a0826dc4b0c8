using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// What our five-second spots share: the look of the player's controls in the spot's colours, the sky over the road
/// with the tower far off, the copy line that fades in at the top and out again before the end, a shout that pops
/// over the action, and the end card (the product's name, its tagline, a rocking badge) that rises in at 3.3 s.
/// Each spot paints its own pictures and motion between them. Times are for a five-second run and stretch with
/// other lengths.
/// </summary>
public abstract class SpotFilm : CommercialFilm
{
    /// <summary>Where the end card comes in, in the five-second timeline.</summary>
    protected const float CardIn = 3.3f;

    /// <summary>The end card: the product's name and its tagline, and the badge in its top right corner.</summary>
    protected readonly record struct EndCard(string Name, TextSize NameSize, string Tagline, Color TaglineColour,
        string BadgeObject, string Badge, float BadgeSize, Color BadgeColour, Color BadgeInk);

    /// <summary>The least room between the badge's word and the edge of its disc, both sides together.</summary>
    const float BadgeRim = 16f;

    /// <summary>The room both sides together when the disc is widened for its word.</summary>
    const float WideBadgeRim = 28f;

    Text copy = null!;
    float copyIn;
    RectTransform card = null!;
    CanvasGroup cardGroup = null!;
    RectTransform badge = null!;

    /// <summary>The player's controls in our house look, with the spot's own backdrop and timer colour.</summary>
    protected static CommercialStyle HouseStyle(Color backdrop, Color timerFill) => new()
    {
        Backdrop = backdrop,
        ButtonSprite = UiArt.Button,
        ButtonColor = Color.White,
        ButtonTextColor = Palette.Outline,
        TimerSprite = UiArt.Disc,
        TimerColor = Palette.PanelDark,
        TimerFillColor = timerFill,
        TimerTextColor = Palette.White,
        BadgeSprite = UiArt.Well,
        BadgeColor = Color.White,
        LabelColor = Palette.White,
        LabelOutline = Palette.Outline,
    };

    /// <summary>A picture at its sprite's size times <paramref name="scale"/>, touched by nothing.</summary>
    protected static RectTransform Picture(Transform parent, string name, Sprite sprite, Vector2 at, float scale) =>
        Widgets.Picture(parent, name, sprite, at, scale).RectTransform!;

    /// <summary>The sky picture over the whole stage and the tower on its horizon; returns the tower.</summary>
    protected static RectTransform Sky(Transform stage, Sprite sky)
    {
        Picture(stage, "Sky", sky, Vector2.Zero, CommercialArt.SkyScale);
        return Picture(stage, "Tower", SoraSodaArt.Tower, new Vector2(0f, -128f + 18f), CommercialArt.SkyScale);
    }

    /// <summary>
    /// The copy line across the top, centred on <paramref name="y"/>; it fades in from <paramref name="fadeIn"/>. The
    /// box holds two lines, for copy that is broken in two (a line of 32 takes about twenty letters).
    /// </summary>
    protected void CopyLine(Transform stage, string text, float y, float fadeIn)
    {
        copy = Widgets.Label(stage, "Copy", text, TextSize.Title, Palette.White, Box.Centred(340f, 104f, 0f, y), outline: Palette.Outline);
        copyIn = fadeIn;
    }

    /// <summary>A shout over the action (the soda's fizz), outlined twice as thick; the spot scales it in and out.</summary>
    protected static RectTransform Shout(Transform stage, string name, string text, TextSize size, Box box, Color colour, float tilt)
    {
        var shout = Widgets.Label(stage, name, text, size, colour, box, outline: Palette.Outline);
        shout.OutlineWidth = 2;
        var rt = shout.RectTransform!;
        rt.Transform.LocalRotation = tilt;
        return rt;
    }

    protected void Card(Transform stage, EndCard c)
    {
        card = Widgets.Card(stage, "End card", Box.Centred(300f, 150f, 0f, 150f));
        cardGroup = card.GameObject.AddComponent<CanvasGroup>();
        Widgets.Label(card.Transform, "Name", c.Name, c.NameSize, Palette.White, Box.Centred(280f, 70f, 0f, 18f));
        Widgets.Label(card.Transform, "Tagline", c.Tagline, TextSize.Body, c.TaglineColour, Box.Centred(280f, 24f, 0f, -36f));
        badge = Widgets.Plate(card.Transform, c.BadgeObject, Box.Centred(c.BadgeSize, c.BadgeSize, 128f, 62f), c.BadgeColour, UiArt.Disc);
        var word = Widgets.Caption(badge, c.Badge, TextSize.Body, c.BadgeInk);
        // A word too long for the disc ("Limited") widens it rather than touching its ring; the disc then keeps more
        // room each side, since the rocking word's corners come close to the round edge. It still overhangs the card.
        var width = MathF.Ceiling(word.PreferredWidth);
        if (width + BadgeRim > c.BadgeSize) badge.SizeDelta = new Vector2(width + WideBadgeRim, width + WideBadgeRim);
    }

    /// <summary>The copy's fade: in over 0.4 s from its start, out from 3.0 s to the card.</summary>
    protected void PoseCopyLine(float t)
    {
        copy.Color = Palette.WithAlpha(Palette.White, Ramp(t, copyIn, copyIn + 0.4f) * (1f - Ramp(t, 3.0f, CardIn)));
        copy.OutlineColor = Palette.WithAlpha(Palette.Outline, copy.Color.A / 255f);
    }

    /// <summary>The card rises in (overshooting a little when <paramref name="overshoot"/>) and the badge rocks.</summary>
    protected void PoseCard(float t, bool overshoot, float rock, float rockSpeed)
    {
        var enter = Math.Clamp((t - CardIn) / 0.35f, 0f, 1f);
        cardGroup.Alpha = enter;
        card.AnchoredPosition = new Vector2(0f, MathHelper.Lerp(60f, 150f, overshoot ? BackOut(enter) : Smooth(enter)));
        badge.Transform.LocalRotation = rock * MathF.Sin(t * rockSpeed);
    }

    /// <summary>The spot's five-second clock for a run of any length.</summary>
    protected static float Timeline(float time, float length) => length > 0f ? time * 5f / length : 5f;

    protected static float Ramp(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    protected static float Smooth(float x) => x * x * (3f - 2f * x);

    protected static float BackOut(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        var u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    protected static float BounceOut(float x)
    {
        const float n = 7.5625f, d = 2.75f;
        if (x < 1f / d) return n * x * x;
        if (x < 2f / d) { x -= 1.5f / d; return n * x * x + 0.75f; }
        if (x < 2.5f / d) { x -= 2.25f / d; return n * x * x + 0.9375f; }
        x -= 2.625f / d;
        return n * x * x + 0.984375f;
    }
}
