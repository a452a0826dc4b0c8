using Microsoft.Xna.Framework;

namespace Towerward.Content.GameOver;

/// <summary>
/// The pictures of a lost battle and of commercial time: her grave on the road (a small headstone with her red
/// ribbon tied round it, on a mound with one white flower), the light that brings her back, and the icons of the
/// commercial-time panels.
/// </summary>
public static class GameOverArt
{
    public const int GraveWidth = 34, GraveHeight = 42;

    static readonly int[] bayer = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    static float Threshold(int x, int y) => (bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;

    /// <summary>The headstone on its mound; the pivot is the middle of the mound, where she lay.</summary>
    public static Sprite Grave => PixelArt.Sprite("grave", new Vector2(0.5f, 0.12f));

    /// <summary>The grave's golden glow at the revival: a copy of it dyed gold, so the glow keeps to the palette.</summary>
    public static TintCopies GraveGlow() => TintCopies.Multiplied(new[] { Grave }, Palette.Gold);

    /// <summary>The ad drone's television blushing when the commercial fails: a copy of it dyed rose.</summary>
    public static TintCopies TelevisionBlush() => TintCopies.Multiplied(new[] { Television }, Palette.Rose);

    /// <summary>
    /// The column of light that comes down on the grave as she comes back: white at its heart, gold at its edges,
    /// thinning to a pattern at the rim (it stays on screen, so it is not blended into the road behind).
    /// </summary>
    public static Sprite RevLight => PixelArt.Painted("grave_rev_light", 30, 96, (x, y) =>
    {
        var across = MathF.Abs(x + 0.5f - 15f) / 15f;
        var down = y / 95f;
        var strength = (1f - across * across) * (0.35f + 0.65f * down);
        var t = Threshold(x, y);
        if (strength > 0.8f) return Palette.White;
        if (strength > 0.45f) return strength - 0.45f > t * 0.35f ? Palette.White : Palette.Gold;
        if (strength > 0.12f) return strength > t * 0.45f && Threshold(x + 2, y + 1) < 0.55f ? Palette.Gold : Color.Transparent;
        return Color.Transparent;
    }, new Vector2(0.5f, 0f));

    /// <summary>A four-pointed glint that rises from the grave.</summary>
    public static Sprite Glint => PixelArt.Sprite("grave_glint");

    /// <summary>A puff of the road's dust, thrown up as the stone comes out of the ground.</summary>
    public static Sprite Dust => PixelArt.Painted("grave_dust", 12, 8, (x, y) =>
    {
        var dx = (x + 0.5f - 6f) / 6f;
        var dy = (y + 0.5f - 4.5f) / 3.5f;
        var d = dx * dx + dy * dy;
        if (d > 1f) return Color.Transparent;
        return d > 0.6f ? (Threshold(x, y) > 0.5f ? Palette.RoadShade : Color.Transparent) : Palette.Road;
    });

    /// <summary>Full health: a red heart with a glint.</summary>
    public static Sprite Heart => PixelArt.Sprite("cm_heart");

    /// <summary>A little television with a play mark: what commercial time looks like on its button and its drone.</summary>
    public static Sprite Television => PixelArt.Sprite("cm_tv", new Vector2(0.5f, 1f));

    /// <summary>The gold button of everything that comes with a commercial.</summary>
    public static Sprite GoldButton => PixelArt.Sprite("cm_button_gold", border: SpriteBorder.All(4));

    /// <summary>A paper-white button, for choices laid out on a dark card.</summary>
    public static Sprite LightButton => PixelArt.Sprite("cm_button_light", border: SpriteBorder.All(4));

    /// <summary>The ad drone's cord from its belly to the television it carries.</summary>
    public static Sprite Cord => PixelArt.Sprite("cm_cord", new Vector2(0.5f, 1f));
}
