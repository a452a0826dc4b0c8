using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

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

    /// <summary>
    /// The parts of the ground, back to front. The fields and the road never change; the furrows, the wheel
    /// ruts and the grit are painted once everywhere they could show and drawn only in the bands of rows the
    /// walk has brought under them, so they come toward the viewer with the posts. The road's layers are only
    /// as wide as the road near the viewer, and the furrows are a narrow tile, to keep the atlas small.
    /// The fields and the road are painted as one picture (<see cref="Ground()"/>), drawn solid in one go; the
    /// furrows that lay between them come as tiles beside the road and one stretch over it with the road cut out
    /// (<see cref="FurrowsOverRoad"/>), which together look exactly like furrows under the road.
    /// </summary>
    public enum GroundLayer { Furrows, Ruts, Grit }

    /// <summary>Every part of the ground as it is painted, the still ones included.</summary>
    internal enum GroundPart { Fields, Furrows, Road, Ruts, Grit }

    static GroundPart Part(GroundLayer layer) => layer switch
    {
        GroundLayer.Furrows => GroundPart.Furrows,
        GroundLayer.Ruts => GroundPart.Ruts,
        _ => GroundPart.Grit,
    };

    static int PartWidth(GroundPart part) => part switch
    {
        GroundPart.Fields => WorldWidthPixels,
        GroundPart.Furrows => FurrowTileWidth,
        _ => RoadLayerWidthPixels,
    };

    /// <summary>A pixel of one part of the ground at its own width (the still parts are only ever painted into <see cref="Ground()"/>).</summary>
    internal static Color PartPixel(int x, int y, GroundPart part) => GroundPixel(x, y, PartWidth(part), GroundHeightPixels, part);

    public static int GroundHeightPixels => (int)MathF.Round((RoadLayout.HorizonY - RoadLayout.GroundBottomY) * Ppu);

    /// <summary>Width of the road's layers: the road and its verge at the bottom of the ground, and a margin.</summary>
    public static int RoadLayerWidthPixels => 2 * (int)MathF.Ceiling((RoadLayout.RoadHalfWidthNear * 1.09f + 0.01f) * Ppu) + 4;

    public const int FurrowTileWidth = 64;

    /// <summary>Everything below the horizon, fields and road in one: the ground as a still picture.</summary>
    public static Sprite Ground()
    {
        int width = WorldWidthPixels, height = GroundHeightPixels, road = RoadLayerWidthPixels;
        // Both are centred on the ground, so a road pixel sits this many columns in from the fields' left edge.
        var roadLeft = (width - road) / 2;
        return PixelArt.Painted("road_ground", width, height, (x, y) =>
        {
            var onRoad = x >= roadLeft && x < roadLeft + road ? GroundPixel(x - roadLeft, y, road, height, GroundPart.Road) : Clear;
            return onRoad.A != 0 ? onRoad : GroundPixel(x, y, width, height, GroundPart.Fields);
        });
    }

    public static Sprite Ground(GroundLayer layer)
    {
        var part = Part(layer);
        int height = GroundHeightPixels, width = PartWidth(part);
        return PixelArt.Painted("road_ground_" + layer.ToString().ToLowerInvariant(), width, height, (x, y) => GroundPixel(x, y, width, height, part));
    }

    /// <summary>Furrow tiles laid over the world, centred on it: enough to cover its width.</summary>
    public static int FurrowTiles => (WorldWidthPixels + FurrowTileWidth - 1) / FurrowTileWidth;

    /// <summary>
    /// The furrow tiles that meet the road's layers, in the middle of the row (an even number, so they stay
    /// centred): <see cref="FurrowsOverRoad"/> stands in for them.
    /// </summary>
    public static (int First, int Count) FurrowTilesOverRoad
    {
        get
        {
            var half = (RoadLayerWidthPixels / 2 + FurrowTileWidth - 1) / FurrowTileWidth;
            return (FurrowTiles / 2 - half, 2 * half);
        }
    }

    /// <summary>
    /// The furrow tiles over the road in one picture, with the road and its verge cut out: laid over the ground,
    /// it shows what furrows under the road showed.
    /// </summary>
    public static Sprite FurrowsOverRoad()
    {
        int height = GroundHeightPixels, road = RoadLayerWidthPixels;
        var width = FurrowTilesOverRoad.Count * FurrowTileWidth;
        var roadLeft = (width - road) / 2;
        return PixelArt.Painted("road_ground_furrows_over_road", width, height, (x, y) =>
        {
            var onRoad = x >= roadLeft && x < roadLeft + road && GroundPixel(x - roadLeft, y, road, height, GroundPart.Road).A != 0;
            return onRoad ? Clear : GroundPixel(x % FurrowTileWidth, y, FurrowTileWidth, height, GroundPart.Furrows);
        });
    }

    static readonly Color Clear = Color.Transparent;

    static Color GroundPixel(int x, int y, int width, int height, GroundPart layer)
    {
        var depth = (y + 0.5f) / height;
        // Far away everything melts into the haze, so the moving layers fade out toward the horizon.
        var near = Math.Clamp((depth - 0.02f) / 0.08f, 0f, 1f);
        if (layer == GroundPart.Furrows)
        {
            if (depth < 0.03f) return Clear;
            return Dither(x, y, (0.3f + 0.2f * depth) * near) || Hash(x, y) < 0.05f * depth * near ? C('h') : Clear;
        }

        var wx = (x + 0.5f - width / 2f) / Ppu;
        var wy = RoadLayout.HorizonY - (y + 0.5f) / Ppu;
        var hw = RoadLayout.RoadHalfWidthAt(wy);
        var ax = MathF.Abs(wx);
        var onRoad = ax < hw;
        var edge = hw * 0.07f + 0.004f;
        var onEdge = onRoad && ax > hw - edge;
        var onVerge = !onRoad && ax < hw * 1.09f + 0.005f;

        switch (layer)
        {
            case GroundPart.Road:
                if (onVerge) return Dither(x, y, 0.25f) ? C('h') : C('e');
                if (!onRoad) return Clear;
                if (onEdge) return C('q');
                if (depth < 0.035f && Dither(x, y, 1f - depth / 0.035f)) return C('m');
                // A few specks that never move, under the grit that does.
                return Hash(x, y) < 0.002f + 0.004f * depth ? C('q') : C('r');
            case GroundPart.Ruts:
                var rut = MathF.Abs(ax - hw * 0.52f);
                return onRoad && !onEdge && rut < hw * 0.075f && Dither(x, y, 0.38f * near) ? C('q') : Clear;
            case GroundPart.Grit:
                if (onVerge) return Dither(x + 1, y, 0.45f * near) ? C('h') : Clear;
                if (onEdge) return ax < hw - edge * 0.4f && Dither(x, y, 0.5f * near) ? C('e') : Clear;
                if (!onRoad) return Clear;
                var g = Hash(x, y + 3);
                if (g < (0.012f + 0.03f * depth) * near) return C('q');
                return g > 1f - 0.006f * near ? C('w') : Clear;
        }

        // Fields: light grass with a few darker blades. The far fields go hazy in two quiet steps (distant
        // grass, then the hills' own stone) rather than a grey wall.
        var c = C('g');
        if (Hash(x, y) < 0.012f * depth) c = C('h');
        if (depth < 0.045f && Dither(x, y, 1f - depth / 0.045f)) c = C('h');
        if (depth < 0.016f && Dither(x + 2, y, 1f - depth / 0.016f)) c = C('s');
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

    /// <summary>Low hills along the horizon: far ones in mist, near ones in stone (the light ramps colour them at evening).</summary>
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
            if (fromBottom < near) return Palette.Stone;
            if (fromBottom < far) return Palette.Mist;
            return Color.Transparent;
        }, new Vector2(0.5f, 0f));
    }
}
