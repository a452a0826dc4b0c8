using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// Draws bands of rows of one sprite in place, leaving the rows between them out. A layer of stripes painted
/// once can thus be shown as stripes that move: whoever owns the bands moves them, the pixels stay put, so
/// dithering and pixel edges never swim.
/// </summary>
public sealed class RowBandRenderer : Renderable, IColorable
{
    public const int MaxBands = 64;

    readonly (int First, int Count)[] bands = new (int, int)[MaxBands];

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int BandCount { get; private set; }

    /// <summary>Copies of the sprite side by side, centred on the object (a narrow tile covering a wide area).</summary>
    public int TilesX { get; set; } = 1;

    /// <summary>Tiles, counted from the left, that are not drawn: another picture stands in for them.</summary>
    public (int First, int Count) TilesLeftOut { get; set; }

    public (int First, int Count) Band(int i) => bands[i];

    public void ClearBands() => BandCount = 0;

    /// <summary>Adds the rows first … first + count − 1 (clipped to the sprite); full beyond <see cref="MaxBands"/>.</summary>
    public bool AddBand(int first, int count)
    {
        if (Sprite == null || BandCount >= MaxBands) return false;
        var end = Math.Min(first + count, Sprite.Height);
        first = Math.Max(first, 0);
        if (end <= first) return true;
        // Touching bands are one band.
        if (BandCount > 0 && bands[BandCount - 1].First + bands[BandCount - 1].Count == first)
        {
            bands[BandCount - 1].Count += end - first;
            return true;
        }
        bands[BandCount++] = (first, end - first);
        return true;
    }

    public override void Draw(IDrawContext context)
    {
        if (Sprite == null || Color.A == 0) return;
        var world = Transform.LocalToWorld;
        var tiles = Math.Max(1, TilesX);
        var tileWidth = Sprite.WorldSize.X;
        var (gap, gapCount) = TilesLeftOut;
        for (var t = 0; t < tiles; t++)
        {
            if (t >= gap && t < gap + gapCount) continue;
            var m = tiles == 1 ? world : Matrix.CreateTranslation((t - (tiles - 1) / 2f) * tileWidth, 0f, 0f) * world;
            for (var i = 0; i < BandCount; i++) context.DrawSpriteRows(Sprite, bands[i].First, bands[i].Count, m, Color);
        }
    }
}
