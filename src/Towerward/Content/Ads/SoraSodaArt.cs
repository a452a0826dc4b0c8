using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// The pictures of our own soda spot: a morning sky over the road with the tower far off, the bottle, clouds and
/// twinkles. The sky is painted at a quarter of the screen and shown at 4×, so it has the same chunky pixels as the
/// rest of the art, and its gradient is dithered between palette colours instead of adding new ones.
/// </summary>
public static class SoraSodaArt
{
    public const int SkyScale = 4;

    static readonly int[] bayer = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    public static Sprite Sky => PixelArt.Painted("cm_soda_sky", 90, 160, PaintSky);

    static Color PaintSky(int x, int y)
    {
        const int horizon = 112;
        var threshold = (bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;
        if (y < horizon)
        {
            // Sun: a pale disc with a gold rim, up and to the right.
            var dx = x - 72f;
            var dy = y - 19f;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            if (d <= 6f) return Palette.White;
            if (d <= 7.5f) return Palette.Gold;
            var t = y / (float)horizon;
            if (t < 0.55f) return t / 0.55f > threshold ? Palette.SkyDay : Palette.SkyHigh;
            if (t < 0.9f) return Palette.SkyDay;
            return (t - 0.9f) / 0.1f > threshold ? Palette.Mist : Palette.SkyDay;
        }
        // The road narrows to the vanishing point at the tower's foot.
        var depth = (y - horizon) / (float)(159 - horizon);
        var half = 1f + depth * 26f;
        var offset = MathF.Abs(x - 45f);
        if (offset <= half - 1.5f) return Palette.Road;
        if (offset <= half) return Palette.RoadShade;
        return depth * 1.2f > threshold ? Palette.Grass : Palette.GrassDark;
    }

    /// <summary>The tower: a thin dark line on the horizon, drawn over the sky at the same 4× scale.</summary>
    public static Sprite Tower => PixelArt.Sprite("cm_soda_tower");

    public static Sprite Bottle => PixelArt.Sprite("cm_soda_bottle");

    public static Sprite Cloud => PixelArt.Sprite("cm_soda_cloud");

    public static Sprite Twinkle => PixelArt.Sprite("cm_soda_twinkle");

    /// <summary>A round bubble: an outline ring with a glint.</summary>
    public static Sprite Bubble => PixelArt.Sprite("cm_soda_bubble");
}
