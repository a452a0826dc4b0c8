
/*
 * Checks how the game's texts are filled in: count placeholders, English plurals, and memory
 * unlock conditions composed in Japanese and English. Most tests call ReplaceCount directly with
 * real or made-up texts. The condition test goes through InitOmoideData instead and switches the
 * language for the run, so it must switch it back afterwards.
 */
namespace Towerward.Tests.Core;

public class TextsTests
{
    [Fact]
    public void Loop_condition_prefix_names_the_loop_after_the_required_clears()
    {
        // One required clear means the player is in loop 2 by then, hence the count of required
        // clears plus one.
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
    /// A placeholder counts only when its closing bracket is there, so "[count" stays as it is. In
    /// English, 1 and 2 times turn into "once" and "twice", and from there the plural keeps its s.
    /// </summary>
    [Theory]
    [InlineData("[count][count]", 4, "44")]
    [InlineData("[count_c]/[count_o]/[count]", 1, "8/9/1")]
    [InlineData("レベル:", 5, "レベル:")]
    [InlineData("[count", 5, "[count")]
    [InlineData("[count] time[s]", 1, "once")]
    [InlineData("[count] time[s]", 2, "twice")]
    [InlineData("[count] time[s]", 4, "4 times")]
    public void Every_placeholder_is_replaced_and_other_text_is_left_alone(string text, int count, string expected) =>
        Assert.Equal(expected, Constants.ReplaceCount(text, count, countC: 8, countO: 9));

    [Fact]
    public void AllTexts_walks_every_text_and_only_known_placeholders_appear()
    {
        var all = Constants.AllTexts().ToList();
        Assert.Equal(61, all.Count);
        Assert.Contains(Constants.String_CMTimeSuccess_07, all);
        Assert.Contains(Constants.String_AxeManDestroyCount, all);
        foreach (var text in all)
        {
            Assert.False(string.IsNullOrEmpty(text));
            // The search below leaves out the closing bracket, so it also catches a misspelt
            // placeholder such as "[count_x]" that the replacement passed over.
            var filled = Constants.ReplaceCount(text, 1, 2, 3);
            Assert.DoesNotContain("[count", filled);
        }
    }

    /// <summary>
    /// A NeedLoopCount of 1 gives the prefix for loop 2 onwards, except in the loop memory, where
    /// the count is itself the condition.
    /// </summary>
    public static TheoryData<OmoideData, string, string> Conditions => new()
    {
        // Japanese writes the count before what it counts; English places it, with the plural it takes.
        { new OmoideData_Level { NeedLevel = 4 }, "4レベルになる", "Reach level 4" },
        { new OmoideData_Loop { NeedLoopCount = 1 }, "1回以上クリアする", "Clear 1 loop" },
        { new OmoideData_GameOverCount { NeedGameOverCount = 2 }, "2回ゲームオーバーになる", "Get 2 game overs" },
        { new OmoideData_AxeManDestroy { NeedAxeManDestroyCount = 1 }, "処刑人を1回撃退する", "Drive off the Executioner once" },
        { new OmoideData_GoldDroneDestCount { NeedDroneDestCount = 3, NeedLoopCount = 1 }, "(2週目以降)金のドローンを3機おとす", "(Loop 2+) Shoot down 3 gold drones" },
        { new OmoideData_ItemGetCount { NeedGetCount = 3000, NeedLoopCount = 1 }, "(2週目以降)3000個ゴミをひろう", "(Loop 2+) Pick up 3000 pieces of trash" },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_composed_condition_reads_in_either_language(OmoideData memory, string japanese, string english)
    {
        // The condition text is composed inside InitOmoideData, so it has to run again after the
        // language changes. The override outlives this test unless it is cleared, and finally
        // clears it even when an assert fails.
        try
        {
            memory.InitOmoideData();
            Assert.Equal(japanese, memory.UnlockCondition);
            Tr.ForThisRun(Language.English);
            memory.InitOmoideData();
            Assert.Equal(english, memory.UnlockCondition);
        }
        finally { Tr.ForThisRun(null); }
    }
}
