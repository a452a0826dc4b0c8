using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Towerward.Engine.Typography;

/// <summary>
/// Rasterises a dot font so its dots land on whole pixels. DotGothic16's outlines do not all sit on one grid: some
/// glyphs are half a dot off their origin, and at 16 px those edges straddle two pixels and come out doubled or lost.
/// At sizes with a whole number of pixels per dot, a glyph is rasterised at twice the size and read back in 2 × 2
/// blocks at whichever of the four half-pixel phases gives the cleanest edges (coverage nearest all or nothing).
/// A glyph may so move by half a pixel, which nobody sees; a stroke turning into two, everybody does.
/// </summary>
internal sealed class PixelFontSource : IFontSource
{
    const int DotsPerEm = 16;

    readonly IFontSource inner;
    readonly float pixelHeightPerEm;
    byte[] scratch = Array.Empty<byte>();

    public PixelFontSource(byte[] data, float pixelHeightPerEm)
    {
        inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(data);
        this.pixelHeightPerEm = pixelHeightPerEm;
    }

    public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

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
        if (!OnDotGrid(fontSize))
        {
            inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
            return;
        }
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
