namespace Towerward.Tests.UI;

public class TitleBreakTests
{
    // Five full-width letters to a line, as in a list cell.
    static float Measure(string s) => s.Sum(c => c < 0x80 ? 8f : 16f);

    [Theory]
    [InlineData("めざめ", "めざめ")]
    [InlineData("そろえる遊び", "そろえる\n遊び")]
    [InlineData("読めない手紙", "読めない\n手紙")]
    [InlineData("塔のうえのふたり", "塔のうえの\nふたり")]
    [InlineData("金色のドローン", "金色の\nドローン")]
    [InlineData("はねる電子レンジ", "はねる\n電子レンジ")]
    [InlineData("クマのぬいぐるみ", "クマの\nぬいぐるみ")]
    // No place to break that leaves both lines short enough: the label's own wrapping takes it.
    [InlineData("ひらがなだけのながいなまえ", "ひらがなだけのながいなまえ")]
    // English parts at a space, which ends neither line, as evenly as fits; a word is never cut.
    [InlineData("Teddy bear", "Teddy bear")]
    [InlineData("Two on the tower", "Two on\nthe tower")]
    [InlineData("The letter  nobody read", "The letter\nnobody read")]
    [InlineData("Unbreakablewords", "Unbreakablewords")]
    public void A_title_too_wide_for_its_line_is_broken_where_a_reader_would_break_it(string title, string set) =>
        Assert.Equal(set, TitleBreak.TwoLines(title, 94f, Measure));
}
