using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Pictures shared by our spots: the road under a sky of any hour, painted at a quarter of the screen and shown at
/// 4× like the soda spot's, with dithered gradients between palette colours only.
/// </summary>
public static class CommercialArt
{
    public const int SkyScale = 4;
    const int Width = 90, Height = 160, Horizon = 112;

    static readonly int[] bayer = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    static float Threshold(int x, int y) => (bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;

    /// <summary>Dusk: violet overhead, sunset orange low down, the sun half behind the hills.</summary>
    public static Sprite DuskRoad => PixelArt.Painted("cm_dusk_road", Width, Height, (x, y) =>
        Sky(x, y, Palette.Dusk, Palette.Rose, Palette.Sunset, sun: new Vector2(26f, 104f), sunRadius: 9f, stars: false));

    /// <summary>Night: deep blue with a scatter of stars and a pale moon.</summary>
    public static Sprite NightRoad => PixelArt.Painted("cm_night_road", Width, Height, (x, y) =>
        Sky(x, y, Palette.Outline, Palette.SkyNight, Palette.Dusk, sun: new Vector2(68f, 22f), sunRadius: 5f, stars: true));

    static Color Sky(int x, int y, Color top, Color middle, Color low, Vector2 sun, float sunRadius, bool stars)
    {
        var t = Threshold(x, y);
        if (y < Horizon)
        {
            var dx = x + 0.5f - sun.X;
            var dy = y + 0.5f - sun.Y;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            if (d <= sunRadius - 1.5f) return stars ? Palette.Mist : Palette.Gold;
            if (d <= sunRadius) return stars ? Palette.Stone : Palette.GoldDark;
            if (stars && (x * 37 + y * 101) % 97 == 0 && y < Horizon - 20) return (x + y) % 3 == 0 ? Palette.Gold : Palette.White;
            var k = y / (float)Horizon;
            if (k < 0.45f) return k / 0.45f > t ? middle : top;
            if (k < 0.8f) return (k - 0.45f) / 0.35f > t ? low : middle;
            return low;
        }
        // Far hills on the horizon, then the road narrowing to its vanishing point.
        if (y < Horizon + 3) return MathF.Sin(x * 0.21f) > (y - Horizon) * 0.6f - 0.4f ? Palette.Shadow : Palette.GrassDark;
        var depth = (y - Horizon) / (float)(Height - 1 - Horizon);
        var half = 1f + depth * 26f;
        var offset = MathF.Abs(x - 45f);
        if (offset <= half - 1.5f) return stars ? Palette.Stone : Palette.RoadShade;
        if (offset <= half) return Palette.Earth;
        return depth * 1.2f > t ? Palette.GrassDark : Palette.Shadow;
    }

    /// <summary>A walking boot in profile, laces and all: the shoe spot's hero.</summary>
    public static Sprite Boot => PixelArt.Sprite("cm_boot");

    /// <summary>A footprint left on the road.</summary>
    public static Sprite Footprint => PixelArt.Sprite("cm_footprint");

    /// <summary>A small heart that pops out of the delivered box.</summary>
    public static Sprite Heart => PixelArt.Sprite("cm_small_heart");
}
