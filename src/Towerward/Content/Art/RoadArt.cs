using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The big pictures of the road: the ground with its road running to the vanishing point, the soft edge that
/// blends one band of sky into the next, and the far hills. Painted by code at one art pixel per screen pixel,
/// using palette colours only; soft transitions are ordered dithering between two palette colours.
/// </summary>
public static class RoadArt
{
    const float Ppu = RoadLayout.PixelsPerUnit;

    public static int WorldWidthPixels => (int)MathF.Round(2f * RoadLayout.WorldHalfWidth * Ppu);

    /// <summary>4 × 4 ordered dither: true where the second colour shows at this coverage (0…1).</summary>
    public static bool Dither(int x, int y, float coverage)
    {
        ReadOnlySpan<byte> bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        return coverage > (bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;
    }

    /// <summary>A fixed pseudo-random number in 0…1 for a pixel (speckles that never flicker).</summary>
    public static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffffff) / (float)0xffffff;
    }

    static Color C(char letter) => Palette.Letters[letter];

    /// <summary>Everything below the horizon: fields and the pale road, centred on its transform.</summary>
    public static Sprite Ground()
    {
        var width = WorldWidthPixels;
        var height = (int)MathF.Round((RoadLayout.HorizonY - RoadLayout.GroundBottomY) * Ppu);
        return PixelArt.Painted("road_ground", width, height, (x, y) => GroundPixel(x, y, width, height));
    }

    static Color GroundPixel(int x, int y, int width, int height)
    {
        var wx = (x + 0.5f - width / 2f) / Ppu;
        var wy = RoadLayout.HorizonY - (y + 0.5f) / Ppu;
        var depth = (y + 0.5f) / height;
        var hw = RoadLayout.RoadHalfWidthAt(wy);
        var ax = MathF.Abs(wx);

        if (ax < hw)
        {
            var edge = hw * 0.07f + 0.004f;
            if (ax > hw - edge) return C('q');
            // Two worn wheel tracks, faint.
            var track = MathF.Abs(ax - hw * 0.52f);
            if (track < hw * 0.07f && Dither(x, y, 0.3f)) return C('q');
            if (depth < 0.04f && Dither(x, y, 1f - depth / 0.04f)) return C('m');
            if (Hash(x, y) < 0.004f + 0.01f * depth) return C('q');
            return C('r');
        }
        if (ax < hw * 1.09f + 0.005f) return Dither(x, y, 0.25f) ? C('h') : C('e');

        // Fields: furrows that widen toward the viewer, hazy at the horizon.
        var furrow = (int)MathF.Floor(1.6f / (depth + 0.045f));
        var c = (furrow & 1) == 0 ? C('g') : (Dither(x, y, 0.25f) ? C('h') : C('g'));
        if (Hash(x, y) < 0.035f * depth) c = C('h');
        if (depth < 0.05f && Dither(x, y, 1f - depth / 0.05f)) c = depth < 0.02f ? C('m') : C('s');
        return c;
    }

    /// <summary>
    /// A white dither ramp that lets one band of sky fade into the band below it (tinted with the upper
    /// band's colour by the sky clip).
    /// </summary>
    public static Sprite SkyEdge()
    {
        const int rows = 10;
        return PixelArt.Painted("road_sky_edge", WorldWidthPixels, rows, (x, y) =>
            Dither(x, y, 0.9f - y * (0.85f / (rows - 1))) ? Color.White : Color.Transparent, new Vector2(0.5f, 1f));
    }

    /// <summary>Low hills along the horizon, in two tones of white so the sky clip can colour them.</summary>
    public static Sprite Hills()
    {
        var width = WorldWidthPixels;
        const int height = 34;
        return PixelArt.Painted("road_hills", width, height, (x, y) =>
        {
            var fx = (x - width / 2f) / width;
            var far = 9f + 7f * MathF.Sin(fx * 17f + 1.3f) + 5f * MathF.Sin(fx * 41f) + 10f * fx * fx * 4f;
            var near = 4f + 4f * MathF.Sin(fx * 29f + 0.4f) + 3f * MathF.Sin(fx * 71f + 2f) + 14f * fx * fx * 4f;
            var fromBottom = height - 1 - y;
            if (fromBottom < near) return Palette.Mist;
            if (fromBottom < far) return Color.White;
            return Color.Transparent;
        }, new Vector2(0.5f, 0f));
    }
}
