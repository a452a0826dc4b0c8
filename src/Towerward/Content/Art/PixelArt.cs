using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// Sprites drawn as pixels in grid files (<see cref="SpriteFiles"/>): one letter a pixel, looked up in the game's
/// palette ('.' is clear). Keeping art as letters makes it diffable and lets one palette hold the whole game together.
/// </summary>
public static class PixelArt
{
    /// <summary>While true, sprites are drawn by the code that first drew them rather than read from their files (the files are checked against it).</summary>
    internal static bool PaintFromCode;

    /// <summary>Told the name of every sprite drawn from code.</summary>
    internal static Action<string>? Drawn;

    /// <summary>The sprite of that name from its grid file, put into the atlas the first time it is wanted.</summary>
    public static Sprite Sprite(string name, Vector2? pivot = null, SpriteBorder border = default)
    {
        if (Atlas.TryGet(name) is { } existing) return existing;
        var image = SpriteFiles.Get(name);
        return Atlas.Add(name, image.Width, image.Height, image.Pixels(), pivot, border: border);
    }

    /// <summary>Turns a grid of palette letters into an atlas sprite. Rows must be equally long.</summary>
    public static Sprite Sprite(string name, string grid, Vector2? pivot = null, SpriteBorder border = default,
        IReadOnlyDictionary<char, Color>? palette = null)
    {
        if (!PaintFromCode) return Sprite(name, pivot, border);
        if (Atlas.TryGet(name) is { } existing) return existing;
        Drawn?.Invoke(name);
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

    /// <summary>A figure once painted by code, now drawn from its grid file.</summary>
    public static Sprite Figure(string name, int width, int height, Func<int, int, Color> paint, Vector2? pivot = null)
    {
        if (!PaintFromCode) return Sprite(name, pivot);
        if (Atlas.TryGet(name) is null) Drawn?.Invoke(name);
        return Painted(name, width, height, paint, pivot);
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
