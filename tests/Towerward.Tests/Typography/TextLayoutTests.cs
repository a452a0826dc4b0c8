
namespace Towerward.Tests.Typography;

public class TextLayoutTests
{
    static string[] Lines(TextLayout layout, string text)
    {
        var lines = new string[layout.LineCount];
        for (var i = 0; i < lines.Length; i++) lines[i] = text.Substring(layout[i].Start, layout[i].Length);
        return lines;
    }

    [Fact]
    public void The_pixel_font_measures_whole_pixels_without_a_graphics_device()
    {
        var font = TextFont.Default;
        Assert.Equal(16, font.Advance('ゴ', 16));
        Assert.Equal(8, font.Advance('0', 16));
        Assert.Equal(32, font.Advance('ゴ', 32));
        Assert.InRange(font.LineHeight(16), 16, 32);
        var layout = new TextLayout();
        layout.Update("残り距離 20000m", 16, 0f);
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(4 * 16 + 7 * 8, layout.Width);
    }

    [Theory]
    [InlineData("ゴミゴミゴミ", 48f, new[] { "ゴミゴ", "ミゴミ" })]
    [InlineData("ゴミ\nゴミゴミ", 0f, new[] { "ゴミ", "ゴミゴミ" })]
    [InlineData("ゴミ\n\nゴ", 0f, new[] { "ゴミ", "", "ゴ" })]
    [InlineData("ゴミゴ。ミ", 48f, new[] { "ゴミ", "ゴ。ミ" })]          // 。 never starts a line: it takes ゴ along
    [InlineData("ゴミ」", 32f, new[] { "ゴ", "ミ」" })]
    [InlineData("ゴ", 4f, new[] { "ゴ" })]                            // wider than the box: one character per line anyway
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_newlines_and_anywhere_at_the_width(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Update(text, 16, width);
        Assert.Equal(expected, Lines(layout, text));
        for (var i = 0; i < layout.LineCount; i++)
            Assert.True(layout[i].Width <= Math.Max(width, 16f) || width == 0f);
    }

    [Fact]
    public void The_layout_is_kept_until_something_changes()
    {
        var layout = new TextLayout();
        Assert.True(layout.Update("ゴミ", 16, 0f));
        Assert.False(layout.Update(new string("ゴミ".ToCharArray()), 16, 0f));
        Assert.True(layout.Update("ゴミ", 32, 0f));
        Assert.True(layout.Update("ゴミ", 32, 20f));
        Assert.Equal(2, layout.LineCount);
    }
}
