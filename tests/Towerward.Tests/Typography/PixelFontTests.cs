namespace Towerward.Tests.Typography;

public class PixelFontTests
{
    static (int Advance, int X0, int Y0, int X1, int Y1, byte[] Bits) Glyph(PixelFontSource source, char c, float size)
    {
        var id = source.GetGlyphId(c)!.Value;
        source.GetGlyphMetrics(id, size, out var advance, out var x0, out var y0, out var x1, out var y1);
        var bits = new byte[Math.Max(0, (x1 - x0) * (y1 - y0))];
        if (bits.Length > 0) source.RasterizeGlyphBitmap(id, size, bits, 0, x1 - x0, y1 - y0, x1 - x0);
        return (advance, x0, y0, x1, y1, bits);
    }

    // At 32 and 48 px a glyph is the 16 px glyph blown up dot for dot, with metrics in whole dots: every glyph
    // sits on the same grid, so "%" no longer runs into the digit before it.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Larger_sizes_are_the_16_px_dots_blown_up(int n)
    {
        var font = TextFont.Default;
        var source = new PixelFontSource(font.Data, font.SourceSize(16) / 16f);
        foreach (var c in "0.3%5ゴう…")
        {
            var one = Glyph(source, c, font.SourceSize(16));
            var big = Glyph(source, c, font.SourceSize(16 * n));
            Assert.Equal((one.Advance * n, one.X0 * n, one.Y0 * n, one.X1 * n, one.Y1 * n), (big.Advance, big.X0, big.Y0, big.X1, big.Y1));
            var w = one.X1 - one.X0;
            for (var y = 0; y < big.Y1 - big.Y0; y++)
                for (var x = 0; x < big.X1 - big.X0; x++)
                    Assert.Equal(one.Bits[y / n * w + x / n], big.Bits[y * (w * n) + x]);
        }
    }

    [Fact]
    public void A_decimal_point_takes_its_ink_and_a_dot_not_a_whole_cell()
    {
        var font = TextFont.Default;
        Assert.InRange(font.Advance('.', 16), 3, 5);
        Assert.Equal(8, font.Advance('0', 16));
        Assert.Equal(2 * font.Advance('.', 16), font.Advance('.', 32));
        var layout = new TextLayout();
        layout.Update("0.03%", 32, 0f);
        Assert.Equal(3 * 16 + 18 + font.Advance('.', 32), layout.Width); // "%" has a dot of space before it
    }
}

public class TextSnapTests
{
    // Font size, panel scale → the whole-dot size drawn (0: not drawn yet).
    [Theory]
    [InlineData(16, 1f, 16)]
    [InlineData(16, 0.8f, 16)]
    [InlineData(16, 0.7f, 0)]
    [InlineData(16, 0.3f, 0)]
    [InlineData(32, 0.3f, 0)]
    [InlineData(32, 0.4f, 16)]
    [InlineData(32, 0.7f, 16)]
    [InlineData(32, 0.9f, 32)]
    [InlineData(32, 1.2f, 32)]
    [InlineData(32, 1.4f, 48)]
    [InlineData(12, 0.5f, 12)] // off the dot grid: left as asked
    public void A_scaled_line_is_drawn_at_whole_pixels_per_dot(int fontSize, float scale, int drawn) =>
        Assert.Equal(drawn, TextSnap.Place(fontSize, scale, scale, 100f, 32f).Size);

    [Fact]
    public void The_snapped_line_stays_centred_where_the_scaled_line_would_be()
    {
        // 32 px text, 160 × 32 px, shown at 0.6: the scaled line is 96 × 19.2; drawn at 16 px it is 80 × 16.
        var (size, offset) = TextSnap.Place(32, 0.6f, 0.6f, 160f, 32f);
        Assert.Equal(16, size);
        Assert.Equal(8f, offset.X, 3);
        Assert.Equal(1.6f, offset.Y, 3);
        // Squashed in one direction: the smaller scale decides.
        Assert.Equal(16, TextSnap.Place(32, 1f, 0.6f, 160f, 32f).Size);
    }
}
