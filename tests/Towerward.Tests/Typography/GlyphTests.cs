
/*
 * Checks the bundled font against each text GameTexts lists and each value of the English table,
 * gathering the gaps so that one failure names them all; a second test feeds in a known gap to
 * prove that the lookup reports one.
 */
namespace Towerward.Tests.Typography;

public class GlyphTests
{
    [Fact]
    public void Every_text_of_the_game_has_glyphs_in_the_bundled_font()
    {
        var font = TextFont.Default;
        var faults = new List<string>();
        foreach (var text in GameTexts.All().Concat(Tr.Tables.English.Values))
        {
            var missing = font.MissingGlyphs(text);
            if (missing.Length > 0) faults.Add($"\"{text}\" lacks {string.Join(" ", missing.Select(c => $"'{c}' U+{(int)c:X4}"))}");
        }
        Assert.True(faults.Count == 0, "Characters the font cannot draw:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_check_itself_notices_a_missing_glyph()
    {
        // A private-use character no font of ours carries.
        Assert.Equal("\uE000", TextFont.Default.MissingGlyphs("ゴミ\uE000ゴミ\n\uE000"));
    }
}
