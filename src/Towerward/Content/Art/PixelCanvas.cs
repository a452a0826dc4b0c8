using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// A scratch grid of palette letters to draw characters with shapes (ellipses, rows, lines), finished with a
/// one-pixel outline all round, then baked into an atlas sprite. '.' is clear.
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
        image.Letters.CopyTo(c.cells, 0);
        return c;
    }

    public int Width { get; }
    public int Height { get; }

    public char this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? cells[y * Width + x] : '.';
        set { if (x >= 0 && y >= 0 && x < Width && y < Height) cells[y * Width + x] = value; }
    }

    public PixelCanvas Rect(int x, int y, int w, int h, char c)
    {
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++) this[i, j] = c;
        return this;
    }

    /// <summary>A filled ellipse inside the box (x, y, w, h).</summary>
    public PixelCanvas Ellipse(int x, int y, int w, int h, char c)
    {
        var cx = x + (w - 1) / 2f;
        var cy = y + (h - 1) / 2f;
        var rx = w / 2f;
        var ry = h / 2f;
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
            {
                var dx = (i - cx) / rx;
                var dy = (j - cy) / ry;
                if (dx * dx + dy * dy <= 1f) this[i, j] = c;
            }
        return this;
    }

    /// <summary>Rows from <paramref name="top"/> to <paramref name="bottom"/> whose left and right edges run straight between the given ends.</summary>
    public PixelCanvas Trapezoid(int top, int bottom, float leftTop, float rightTop, float leftBottom, float rightBottom, char c)
    {
        for (var j = top; j <= bottom; j++)
        {
            var t = bottom == top ? 0f : (j - top) / (float)(bottom - top);
            var l = (int)MathF.Round(MathHelper.Lerp(leftTop, leftBottom, t));
            var r = (int)MathF.Round(MathHelper.Lerp(rightTop, rightBottom, t));
            for (var i = l; i <= r; i++) this[i, j] = c;
        }
        return this;
    }

    /// <summary>A line a pixel wide (Bresenham).</summary>
    public PixelCanvas Line(int x0, int y0, int x1, int y1, char c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1, dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            this[x0, y0] = c;
            if (x0 == x1 && y0 == y1) break;
            var e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
        return this;
    }

    /// <summary>Changes the colour of already drawn pixels that a test picks (shading).</summary>
    public PixelCanvas Recolor(Func<int, int, char, bool> where, char c)
    {
        for (var j = 0; j < Height; j++)
            for (var i = 0; i < Width; i++)
                if (this[i, j] != '.' && where(i, j, this[i, j])) this[i, j] = c;
        return this;
    }

    /// <summary>Rings every drawn shape with the outline colour (four-neighbour), so it reads on any background.</summary>
    public PixelCanvas Outline(char c = 'k')
    {
        var copy = (char[])cells.Clone();
        for (var j = 0; j < Height; j++)
            for (var i = 0; i < Width; i++)
            {
                if (copy[j * Width + i] != '.') continue;
                if (At(copy, i - 1, j) || At(copy, i + 1, j) || At(copy, i, j - 1) || At(copy, i, j + 1)) this[i, j] = c;
            }
        return this;
    }

    bool At(char[] grid, int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && grid[y * Width + x] != '.';

    /// <summary>Draws another canvas on this one, clear pixels left out.</summary>
    public PixelCanvas Stamp(PixelCanvas other, int x, int y)
    {
        for (var j = 0; j < other.Height; j++)
            for (var i = 0; i < other.Width; i++)
                if (other[i, j] != '.') this[x + i, y + j] = other[i, j];
        return this;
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

    public Sprite ToSprite(string name, Vector2? pivot = null) => PixelArt.Sprite(name, ToGrid(), pivot);

    /// <summary>The canvas as it stands into the atlas (pictures made from a file's letters, such as thumbnails).</summary>
    public Sprite Bake(string name, Vector2? pivot = null)
    {
        if (Atlas.TryGet(name) is { } done) return done;
        var colours = Palette.Letters;
        var pixels = new Color[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] != '.') pixels[i] = colours[cells[i]];
        return Atlas.Add(name, Width, Height, pixels, pivot);
    }
}
