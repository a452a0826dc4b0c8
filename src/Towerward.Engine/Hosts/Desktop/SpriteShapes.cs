using System.Numerics;
using System.Runtime.InteropServices;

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
        // Per column, the strip's pixels OR-ed together: a column is painted where the alpha byte (the top one)
        // of that is not 0. All of them AND-ed: the sprite is solid if the alpha byte of that stays 255.
        var any = new uint[width];
        var all = uint.MaxValue;
        var packed = MemoryMarshal.Cast<Microsoft.Xna.Framework.Color, uint>(pixels);
        for (var s = 0; s < count; s++)
        {
            Array.Clear(any);
            for (var y = s * StripRows; y < Math.Min(height, (s + 1) * StripRows); y++)
                all &= Accumulate(packed.Slice(start + y * stride, width), any);
            int left = 0, right = width;
            while (left < width && any[left] < 0x01000000u) left++;
            while (right > left && any[right - 1] < 0x01000000u) right--;
            // The widest run of empty columns between the two ends.
            int gapLeft = left, gapRight = left;
            for (var x = left; x < right;)
            {
                if (any[x] >= 0x01000000u) { x++; continue; }
                var end = x;
                while (end < right && any[end] < 0x01000000u) end++;
                if (end - x > gapRight - gapLeft) (gapLeft, gapRight) = (x, end);
                x = end;
            }
            if (gapRight - gapLeft < MinGap) gapLeft = gapRight = right;
            strips[s] = (left, gapLeft, gapRight, right);
        }
        return new SpriteShape(all >= 0xFF000000u, strips);
    }

    /// <summary>ORs a row into <paramref name="any"/> and returns the row's pixels AND-ed together.</summary>
    static uint Accumulate(ReadOnlySpan<uint> row, uint[] any)
    {
        var all = uint.MaxValue;
        var x = 0;
        if (Vector.IsHardwareAccelerated && row.Length >= Vector<uint>.Count)
        {
            var allV = new Vector<uint>(uint.MaxValue);
            var rowV = MemoryMarshal.Cast<uint, Vector<uint>>(row);
            var anyV = MemoryMarshal.Cast<uint, Vector<uint>>(any.AsSpan(0, row.Length));
            for (var i = 0; i < rowV.Length; i++)
            {
                anyV[i] |= rowV[i];
                allV &= rowV[i];
            }
            for (var i = 0; i < Vector<uint>.Count; i++) all &= allV[i];
            x = rowV.Length * Vector<uint>.Count;
        }
        for (; x < row.Length; x++)
        {
            any[x] |= row[x];
            all &= row[x];
        }
        return all;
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
