/*
 * Pins the exact strings NumberTexts produces and checks that ScreenRules.HasRawNumber tells an
 * unformatted float from numbers fit to be read.
 */
namespace Towerward.Tests.UI;

/// <summary>Numbers as a player reads them, and the audit's eye for the ones that are not.</summary>
public class NumberTextsTests
{
    /// <summary>
    /// Trailing zeros are dropped, so 1.5 gets no second decimal and 2 no point; NaN becomes a
    /// dash.
    /// </summary>
    [Theory]
    [InlineData(1.4333334f, "1.43")]
    [InlineData(1.4666667f, "1.47")]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.5f, "0.5")]
    [InlineData(2f, "2")]
    [InlineData(float.NaN, "-")]
    public void Seconds_show_at_most_two_decimals(float seconds, string shown) => Assert.Equal(shown, NumberTexts.Seconds(seconds));

    [Fact]
    public void Whole_numbers_have_no_separators_and_round_to_the_nearest()
    {
        Assert.Equal("20000", NumberTexts.Count(20000));
        Assert.Equal("1234567", NumberTexts.Whole(1234566.6f));
        // A half goes up to 3; .NET's default rounding to even would give 2.
        Assert.Equal("3", NumberTexts.Whole(2.5f));
        Assert.Equal("07", NumberTexts.TwoDigits(7));
        Assert.Equal("12.35%", NumberTexts.Percent2(12.345f));
    }

    /// <summary>
    /// Three decimals are enough to be flagged, two are not, and the dots of a version number do
    /// not count.
    /// </summary>
    [Theory]
    [InlineData("リロード 1.4333334秒", true)]
    [InlineData("1.466", true)]
    [InlineData("12.34%", false)]
    [InlineData("Ver.1.0.2", false)]
    [InlineData("62/20000", false)]
    public void The_audit_sees_a_raw_float_in_a_text(string text, bool raw) => Assert.Equal(raw, ScreenRules.HasRawNumber(text));
}
