using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Towerward.Engine.Typography;

/// <summary>
/// Rasterises a dot font so its dots land on whole pixels. At n pixels per dot a glyph is drawn once at one pixel
/// per dot and blown up to n × n blocks, so every size shows the same dots on the same grid (drawn directly at
/// 32 px, a glyph half a dot off its origin lands a pixel off the grid of its neighbours, and "%" runs into the
/// digit before it). Narrow half-width punctuation (". , : ;") advances by its ink and one dot of space rather
/// than a whole half-width cell, so "0.03%" does not read as "0. 03%"; "%", whose ink fills its cell, gets a dot of
/// space before it so it never touches the digit it follows.
/// DotGothic16's outlines do not all sit on one grid: some
/// glyphs are half a dot off their origin, and at 16 px those edges straddle two pixels and come out doubled or lost.
/// At sizes with a whole number of pixels per dot, a glyph is rasterised at twice the size and read back in 2 × 2
/// blocks at whichever of the four half-pixel phases gives the cleanest edges (coverage nearest all or nothing).
/// A glyph may so move by half a pixel, which nobody sees; a stroke turning into two, everybody does.
/// </summary>
internal sealed class PixelFontSource : IFontSource
{
    const int DotsPerEm = 16;

    const string NarrowPunctuation = ".,:;";
    /// <summary>Half-width glyphs whose ink fills the whole cell: they get one dot of space before them.</summary>
    const string FullCellSymbols = "%";

    readonly IFontSource inner;
    readonly float pixelHeightPerEm;
    byte[] scratch = Array.Empty<byte>();
    byte[] dots = Array.Empty<byte>();
    readonly Dictionary<int, int> narrowAdvance = new();
    HashSet<int>? narrowGlyphs;
    HashSet<int>? fullCellGlyphs;

    public PixelFontSource(byte[] data, float pixelHeightPerEm)
    {
        inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(data);
        this.pixelHeightPerEm = pixelHeightPerEm;
    }

    public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var n = PixelsPerDot(fontSize);
        if (n == 0)
        {
            inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);
            return;
        }
        // Everything in whole dots: the one-pixel-per-dot metrics, times the dot size.
        var dotSize = fontSize / n;
        inner.GetGlyphMetrics(glyphId, dotSize, out advance, out x0, out y0, out x1, out y1);
        if (IsNarrow(glyphId)) advance = NarrowAdvance(glyphId, dotSize, advance);
        else if (IsFullCell(glyphId)) { advance++; x0++; x1++; }
        advance *= n; x0 *= n; y0 *= n; x1 *= n; y1 *= n;
    }

    /// <summary>Whole pixels per dot at this size, or 0 off the dot grid.</summary>
    int PixelsPerDot(float fontSize) => OnDotGrid(fontSize) ? (int)MathF.Round(fontSize / pixelHeightPerEm / DotsPerEm) : 0;

    bool IsNarrow(int glyphId)
    {
        if (narrowGlyphs == null)
        {
            narrowGlyphs = new HashSet<int>();
            foreach (var c in NarrowPunctuation)
                if (inner.GetGlyphId(c) is { } id) narrowGlyphs.Add(id);
        }
        return narrowGlyphs.Contains(glyphId);
    }

    bool IsFullCell(int glyphId)
    {
        if (fullCellGlyphs == null)
        {
            fullCellGlyphs = new HashSet<int>();
            foreach (var c in FullCellSymbols)
                if (inner.GetGlyphId(c) is { } id) fullCellGlyphs.Add(id);
        }
        return fullCellGlyphs.Contains(glyphId);
    }

    /// <summary>The ink's right edge plus one dot of space, never more than the cell (at one pixel per dot).</summary>
    int NarrowAdvance(int glyphId, float dotSize, int cell)
    {
        if (narrowAdvance.TryGetValue(glyphId, out var a)) return a;
        inner.GetGlyphMetrics(glyphId, dotSize, out _, out var x0, out var y0, out var x1, out var y1);
        int w = x1 - x0, h = y1 - y0;
        a = cell;
        if (w > 0 && h > 0)
        {
            var bitmap = new byte[w * h];
            RasterizeOneDotPerPixel(glyphId, dotSize, bitmap, 0, w, h, w);
            var right = -1;
            for (var y = 0; y < h; y++)
                for (var x = w - 1; x > right; x--)
                    if (bitmap[y * w + x] >= 128) { right = x; break; }
            if (right >= 0) a = Math.Min(cell, x0 + right + 2);
        }
        narrowAdvance[glyphId] = a;
        return a;
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    /// <summary>True when a size puts a whole number of pixels on each dot of the design.</summary>
    internal bool OnDotGrid(float fontSize)
    {
        var pixelsPerDot = fontSize / pixelHeightPerEm / DotsPerEm;
        var whole = MathF.Round(pixelsPerDot);
        return whole >= 1f && MathF.Abs(pixelsPerDot - whole) < 1e-3f;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var n = PixelsPerDot(fontSize);
        if (n == 0)
        {
            inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
            return;
        }
        if (n == 1)
        {
            RasterizeOneDotPerPixel(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
            return;
        }
        var dotSize = fontSize / n;
        int w = outWidth / n, h = outHeight / n;
        if (w <= 0 || h <= 0) return;
        if (dots.Length < w * h) dots = new byte[w * h];
        Array.Clear(dots, 0, w * h);
        RasterizeOneDotPerPixel(glyphId, dotSize, dots, 0, w, h, w);
        for (var y = 0; y < outHeight; y++)
            for (var x = 0; x < outWidth; x++)
                buffer[startIndex + y * outStride + x] = x / n < w && y / n < h ? dots[y / n * w + x / n] : (byte)0;
    }

    /// <summary>A glyph at one pixel per dot, rasterised at twice the size and read back at the cleanest phase.</summary>
    void RasterizeOneDotPerPixel(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        inner.GetGlyphMetrics(glyphId, fontSize, out _, out var x0, out var y0, out _, out _);
        inner.GetGlyphMetrics(glyphId, fontSize * 2f, out _, out var bx0, out var by0, out var bx1, out var by1);
        var bw = bx1 - bx0;
        var bh = by1 - by0;
        if (bw <= 0 || bh <= 0) return;
        if (scratch.Length < bw * bh) scratch = new byte[bw * bh];
        Array.Clear(scratch, 0, bw * bh);
        inner.RasterizeGlyphBitmap(glyphId, fontSize * 2f, scratch, 0, bw, bh, bw);

        int bestX = 0, bestY = 0;
        var bestScore = long.MaxValue;
        for (var py = 0; py < 2; py++)
            for (var px = 0; px < 2; px++)
            {
                long score = 0;
                for (var y = 0; y < outHeight; y++)
                    for (var x = 0; x < outWidth; x++)
                    {
                        var v = Block(x0, y0, bx0, by0, bw, bh, x, y, px, py);
                        score += Math.Min(v, 255 - v);
                    }
                if (score < bestScore) { bestScore = score; bestX = px; bestY = py; }
            }
        for (var y = 0; y < outHeight; y++)
            for (var x = 0; x < outWidth; x++)
                buffer[startIndex + y * outStride + x] = (byte)Block(x0, y0, bx0, by0, bw, bh, x, y, bestX, bestY);
    }

    /// <summary>Coverage of output pixel (x, y) read from the 2× bitmap, shifted by (px, py) half pixels.</summary>
    int Block(int x0, int y0, int bx0, int by0, int bw, int bh, int x, int y, int px, int py)
    {
        var sx = 2 * (x0 + x) + px - bx0;
        var sy = 2 * (y0 + y) + py - by0;
        return (Sample(sx, sy, bw, bh) + Sample(sx + 1, sy, bw, bh) + Sample(sx, sy + 1, bw, bh) + Sample(sx + 1, sy + 1, bw, bh)) / 4;
    }

    int Sample(int x, int y, int w, int h) => (uint)x < (uint)w && (uint)y < (uint)h ? scratch[y * w + x] : 0;

    public void Dispose() => inner.Dispose();
}
