using Microsoft.Xna.Framework;

namespace Towerward.Tests.Typography;

/// <summary>A text longer than its box is cut and ends with "…" instead of running over its neighbours.</summary>
public class TextEllipsisTests
{
    static readonly int Line = TextFont.Default.LineHeight(16);

    [Theory]
    [InlineData("ゴミゴミ", 64f, 1, false, true, "ゴミゴミ")]                 // exactly as wide as the box: whole
    [InlineData("ゴミゴミゴ", 64f, 1, false, true, "ゴミゴ…")]               // one character too many: the mark takes its place
    [InlineData("ゴミゴミゴ", 64f, 1, false, false, "ゴミゴミゴ")]           // without the rule it runs over, as before
    [InlineData("ゴミ12345", 60f, 1, false, true, "ゴミ1…")]                // half-width digits are cut one by one
    [InlineData("ゴミゴミゴミ", 48f, 1, true, true, "ゴミ…")]                // wrapped, one line of room: the first line, cut
    [InlineData("ゴミゴミゴミ", 48f, 2, true, true, "ゴミゴ\nミゴミ")]        // two lines of room: whole
    [InlineData("ゴミゴミゴミゴ", 48f, 2, true, true, "ゴミゴ\nミゴ…")]       // three lines into two: the second ends in the mark
    [InlineData("ゴミゴ。ミ", 48f, 2, true, true, "ゴミゴ。\nミ")]            // a mark hanging past the edge is not a cut
    [InlineData("ゴミ\nゴミゴミゴ", 64f, 2, false, true, "ゴミ\nゴミゴ…")]     // each line of its own is cut alone
    public void A_text_is_cut_to_its_box(string value, float width, int lines, bool wrap, bool ellipsis, string shown)
    {
        var text = new Text { Value = value, FontSize = 16, WordWrap = wrap, Ellipsis = ellipsis };
        Assert.Equal(shown, text.ShownText(new RectangleF(0f, 0f, width, lines * Line)));
    }

    [Fact]
    public void The_outline_narrows_the_room()
    {
        var text = new Text { Value = "ゴミゴミ", FontSize = 16, Ellipsis = true, OutlineColor = Color.Black };
        Assert.Equal("ゴミ…", text.ShownText(new RectangleF(0f, 0f, 64f, Line)));
        Assert.Equal("ゴミゴミ", text.ShownText(new RectangleF(0f, 0f, 66f, Line)));
    }
}
