using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// Sprites written as text grids: one character per pixel, looked up in the game's palette ('.' is clear).
/// Keeping art as text makes it diffable and lets one palette hold the whole game together.
/// </summary>
public static class PixelArt
{
    /// <summary>Turns a grid of palette letters into an atlas sprite. Rows must be equally long.</summary>
    public static Sprite Sprite(string name, string grid, Vector2? pivot = null, SpriteBorder border = default,
        IReadOnlyDictionary<char, Color>? palette = null)
    {
        if (Atlas.TryGet(name) is { } existing) return existing;
        var rows = grid.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(r => r.Trim()).Where(r => r.Length > 0).ToArray();
        if (rows.Length == 0) throw new ArgumentException($"Sprite '{name}' has no rows.");
        var width = rows[0].Length;
        var pixels = new Color[width * rows.Length];
        var colours = palette ?? Palette.Letters;
        for (var y = 0; y < rows.Length; y++)
        {
            if (rows[y].Length != width) throw new ArgumentException($"Sprite '{name}': row {y} has {rows[y].Length} pixels, expected {width}.");
            for (var x = 0; x < width; x++)
            {
                var ch = rows[y][x];
                if (ch == '.') continue;
                if (!colours.TryGetValue(ch, out var c)) throw new ArgumentException($"Sprite '{name}': '{ch}' is not a palette letter.");
                pixels[y * width + x] = c;
            }
        }
        return Atlas.Add(name, width, rows.Length, pixels, pivot, border: border);
    }

    /// <summary>A sprite painted by code (gradients, circles) into a pixel buffer.</summary>
    public static Sprite Painted(string name, int width, int height, Func<int, int, Color> paint, Vector2? pivot = null, SpriteBorder border = default)
    {
        if (Atlas.TryGet(name) is { } existing) return existing;
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = paint(x, y);
        return Atlas.Add(name, width, height, pixels, pivot, border: border);
    }
}
