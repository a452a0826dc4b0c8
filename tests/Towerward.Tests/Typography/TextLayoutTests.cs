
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
    [InlineData("ゴミゴ。ミ", 48f, new[] { "ゴミゴ。", "ミ" })]        // 。 never starts a line: it hangs past the edge with ゴ
    [InlineData("ゴミ」", 32f, new[] { "ゴミ」" })]
    [InlineData("いこう…", 48f, new[] { "いこう…" })]                // the ellipsis stays with う, no lone "う…" line
    [InlineData("ひろって", 48f, new[] { "ひろっ", "て" })]            // so does a small kana
    [InlineData("ゴミゴ……", 48f, new[] { "ゴミ", "ゴ……" })]         // two cannot hang: they take ゴ along
    [InlineData("ゴミゴ。\nミ", 48f, new[] { "ゴミゴ。", "ミ" })]      // a hung mark before a line break makes no empty line
    [InlineData("ゴミ「ゴ」", 48f, new[] { "ゴミ", "「ゴ」" })]        // an opening bracket never ends a line
    [InlineData("ありがとう、またね", 80f, new[] { "ありがとう、", "またね" })]
    [InlineData("ゴ", 4f, new[] { "ゴ" })]                            // wider than the box: one character per line anyway
    [InlineData("", 100f, new[] { "" })]
    [InlineData("a long road ahead", 80f, new[] { "a long", "road ahead" })]     // English breaks at spaces
    [InlineData("Hello, world.", 48f, new[] { "Hello,", "world." })]
    [InlineData("20,000m left", 56f, new[] { "20,000m", "left" })]
    [InlineData("extraordinarily", 80f, new[] { "extraordin", "arily" })]     // a word longer than the line is cut
    [InlineData("I'm home.", 48f, new[] { "I'm", "home." })]
    public void Lines_break_at_newlines_and_anywhere_at_the_width(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Update(text, 16, width);
        Assert.Equal(expected, Lines(layout, text));
        for (var i = 0; i < layout.LineCount; i++)
            Assert.True(layout[i].Width <= Math.Max(width, 16f) + 16f || width == 0f); // one hanging mark at most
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
