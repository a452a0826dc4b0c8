using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// A scratch grid of palette letters, '.' clear: a grid file's picture to work on (a memory picture reduced to
/// its thumbnail), baked into an atlas sprite when done.
/// </summary>
public sealed class PixelCanvas
{
    readonly char[] cells;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        cells = new char[width * height];
        Array.Fill(cells, '.');
    }

    /// <summary>A canvas holding a copy of a grid file's picture.</summary>
    public static PixelCanvas From(GridImage image)
    {
        var c = new PixelCanvas(image.Width, image.Height);
        var letters = image.Letters;
        for (var i = 0; i < letters.Length; i++) c.cells[i] = (char)letters[i];
        return c;
    }

    public int Width { get; }
    public int Height { get; }

    public char this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? cells[y * Width + x] : '.';
        set { if (x >= 0 && y >= 0 && x < Width && y < Height) cells[y * Width + x] = value; }
    }

    public string ToGrid()
    {
        var sb = new System.Text.StringBuilder((Width + 1) * Height);
        for (var j = 0; j < Height; j++)
        {
            sb.Append(cells, j * Width, Width);
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The canvas as it stands into the atlas, in the game's palette.</summary>
    public Sprite ToSprite(string name, Vector2? pivot = null)
    {
        if (Atlas.Claim(name, pivot) is { } done) return done;
        return Atlas.Add(name, Width, Height, ToPixels(), pivot);
    }

    /// <summary>The canvas's pixels row by row in the game's palette ('.' is clear).</summary>
    public Color[] ToPixels()
    {
        var colours = Palette.Letters;
        var pixels = new Color[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] != '.') pixels[i] = colours[cells[i]];
        return pixels;
    }
}
