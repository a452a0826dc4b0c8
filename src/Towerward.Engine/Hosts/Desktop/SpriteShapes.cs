namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// What a large sprite's pixels look like to the renderer: whether every one is solid, and for each strip of
/// <see cref="StripRows"/> rows the columns between its first and last painted pixel, less the widest run of
/// columns with nothing painted in between (the road between two fields of furrows, the middle between two ruts).
/// </summary>
public sealed class SpriteShape
{
    public const int StripRows = 8;

    /// <summary>An empty run narrower than this is drawn over: a second quad would cost more than it saves.</summary>
    public const int MinGap = 16;

    readonly (int Left, int GapLeft, int GapRight, int Right)[] strips;

    SpriteShape(bool solid, (int, int, int, int)[] strips)
    {
        Solid = solid;
        this.strips = strips;
    }

    /// <summary>Every pixel has full alpha: drawn without blending, it gives what blending gives.</summary>
    public bool Solid { get; }

    /// <summary>
    /// The painted columns of a strip: <c>Left</c> up to (not including) <c>GapLeft</c>, and <c>GapRight</c> up to
    /// <c>Right</c>; the gap is empty (GapLeft = GapRight) when there is none, and the strip is empty when Right ≤ Left.
    /// </summary>
    public (int Left, int GapLeft, int GapRight, int Right) Columns(int strip) => strips[strip];

    /// <summary>Reads a sprite's pixels (row by row, <paramref name="stride"/> apart, from <paramref name="start"/>).</summary>
    public static SpriteShape Read(ReadOnlySpan<Microsoft.Xna.Framework.Color> pixels, int start, int stride, int width, int height)
    {
        var count = (height + StripRows - 1) / StripRows;
        var strips = new (int, int, int, int)[count];
        var painted = new bool[width];
        var solid = true;
        for (var s = 0; s < count; s++)
        {
            Array.Clear(painted);
            for (var y = s * StripRows; y < Math.Min(height, (s + 1) * StripRows); y++)
            {
                var row = pixels.Slice(start + y * stride, width);
                for (var x = 0; x < width; x++)
                {
                    var a = row[x].A;
                    if (a != 0) painted[x] = true;
                    if (a != 255) solid = false;
                }
            }
            int left = 0, right = width;
            while (left < width && !painted[left]) left++;
            while (right > left && !painted[right - 1]) right--;
            // The widest run of empty columns between the two ends.
            int gapLeft = left, gapRight = left;
            for (var x = left; x < right;)
            {
                if (painted[x]) { x++; continue; }
                var end = x;
                while (end < right && !painted[end]) end++;
                if (end - x > gapRight - gapLeft) (gapLeft, gapRight) = (x, end);
                x = end;
            }
            if (gapRight - gapLeft < MinGap) gapLeft = gapRight = right;
            strips[s] = (left, gapLeft, gapRight, right);
        }
        return new SpriteShape(solid, strips);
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
