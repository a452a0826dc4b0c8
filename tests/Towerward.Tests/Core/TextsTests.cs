
/*
 * Checks the Japanese on-screen texts and ReplaceCount, which fills their number placeholders.
 * Exact sentences are compared first, then small made-up strings for the replacement rules, and
 * finally the whole list from AllTexts, so a new text with an unknown placeholder fails here.
 */
namespace Towerward.Tests.Core;

public class TextsTests
{
    [Fact]
    public void Loop_condition_prefix_names_the_loop_after_the_required_clears()
    {
        // The prefix names the first loop that counts, one after the clears required: 1 clear
        // needed gives 2週目以降, "from the 2nd loop on".
        var text = Constants.ReplaceCount(Constants.String_LoopConditionPlus, 1 + 1) + "5" + Constants.String_LoopCondition;
        Assert.Equal("(2週目以降)5回以上クリアする", text);
    }

    [Fact]
    public void Commercial_count_keeps_its_line_breaks() =>
        Assert.Equal("コマーシャルタイム\n2カイメ\nアリガト♥", Constants.ReplaceCount(Constants.String_CMTimeSuccess_02, 2));

    [Fact]
    public void Clear_message_fills_loops_and_locked_memories()
    {
        Assert.Equal("3回目のクリア、おつかれさま！\nあと オモイデが12個あるよ。\n・・・集められそう？",
            Constants.ReplaceCount(Constants.String_SecondClear_NotOmoideComp, 12, countC: 3, countO: 12));
        Assert.Equal("はじめてのクリア、おつかれさま！\nあと オモイデが 7個あるよ。\n集めてくれる・・・？",
            Constants.ReplaceCount(Constants.String_FirstClear, 7, countO: 7));
    }

    /// <summary>
    /// A placeholder counts only with its closing bracket, so "[count" stays as it is, and the _c
    /// and _o forms take their own numbers.
    /// </summary>
    [Theory]
    [InlineData("[count][count]", 4, "44")]
    [InlineData("[count_c]/[count_o]/[count]", 1, "8/9/1")]
    [InlineData("レベル:", 5, "レベル:")]
    [InlineData("[count", 5, "[count")]
    public void Every_placeholder_is_replaced_and_other_text_is_left_alone(string text, int count, string expected) =>
        Assert.Equal(expected, Constants.ReplaceCount(text, count, countC: 8, countO: 9));

    [Fact]
    public void AllTexts_walks_every_text_and_only_known_placeholders_appear()
    {
        var all = Constants.AllTexts().ToList();
        // Adding or removing a text means updating this count.
        Assert.Equal(61, all.Count);
        Assert.Contains(Constants.String_CMTimeSuccess_07, all);
        Assert.Contains(Constants.String_AxeManDestroyCount, all);
        foreach (var text in all)
        {
            Assert.False(string.IsNullOrEmpty(text));
            var filled = Constants.ReplaceCount(text, 1, 2, 3);
            // Searching without the closing bracket catches leftovers of any form, including a
            // misspelt suffix.
            Assert.DoesNotContain("[count", filled);
        }
    }
}
