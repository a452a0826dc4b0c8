namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// What a large sprite's pixels look like to the renderer: whether every one is solid, and for each strip of
/// <see cref="StripRows"/> rows the columns between its first and last painted pixel.
/// </summary>
public sealed class SpriteShape
{
    public const int StripRows = 8;

    readonly int[] left;
    readonly int[] right;

    SpriteShape(bool solid, int[] left, int[] right)
    {
        Solid = solid;
        this.left = left;
        this.right = right;
    }

    /// <summary>Every pixel has full alpha: drawn without blending, it gives what blending gives.</summary>
    public bool Solid { get; }

    /// <summary>The painted columns of a strip, from <c>Left</c> up to (not including) <c>Right</c>; empty when Right ≤ Left.</summary>
    public (int Left, int Right) Columns(int strip) => (left[strip], right[strip]);

    /// <summary>Reads a sprite's pixels (row by row, <paramref name="stride"/> apart, from <paramref name="start"/>).</summary>
    public static SpriteShape Read(ReadOnlySpan<Microsoft.Xna.Framework.Color> pixels, int start, int stride, int width, int height)
    {
        var strips = (height + StripRows - 1) / StripRows;
        var left = new int[strips];
        var right = new int[strips];
        var solid = true;
        for (var s = 0; s < strips; s++)
        {
            int l = width, r = 0;
            for (var y = s * StripRows; y < Math.Min(height, (s + 1) * StripRows); y++)
            {
                var row = pixels.Slice(start + y * stride, width);
                var first = 0;
                while (first < width && row[first].A == 0) first++;
                if (first == width)
                {
                    solid = false;
                    continue;
                }
                var last = width - 1;
                while (row[last].A == 0) last--;
                l = Math.Min(l, first);
                r = Math.Max(r, last + 1);
                if (solid && (first > 0 || last < width - 1)) solid = false;
                for (var x = first; solid && x <= last; x++)
                    if (row[x].A != 255) solid = false;
            }
            left[s] = l;
            right[s] = r;
        }
        return new SpriteShape(solid, left, right);
    }
}

/// <summary>The shapes of the sprites drawn so far, read from the atlas once each (again once it is emptied).</summary>
public sealed class SpriteShapes
{
    readonly Dictionary<Sprite, SpriteShape> known = new(ReferenceEqualityComparer.Instance);
    int generation = -1;

    public SpriteShape Of(Sprite sprite)
    {
        if (generation != Atlas.Generation)
        {
            known.Clear();
            generation = Atlas.Generation;
        }
        if (known.TryGetValue(sprite, out var shape)) return shape;
        var s = sprite.Source;
        shape = SpriteShape.Read(Atlas.Pixels, s.Y * Atlas.Size + s.X, Atlas.Size, s.Width, s.Height);
        known.Add(sprite, shape);
        return shape;
    }
}
