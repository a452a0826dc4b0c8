
/*
 * Pins the numbers and formulas of the Constants object: level curves, the event table, signed
 * text, easing, the object's lifetime and the enum values used in saves. The expected values are
 * written out by hand, so a change of balance has to be made here as well. The lifetime tests go
 * through the engine's scene and destroy calls, which is why the engine is reset before each test.
 */
namespace Towerward.Tests.Core;

public class ConstantsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so none inherits a Constants
    /// object or scenes from the one before.
    /// </summary>
    public ConstantsTests() => GameLoop.Reset(0);

    /// <summary>
    /// The cases fit 1.5 - level / 30 held between 0.5 and 1.5: level 15 gives 1.0, level 45 stays
    /// at 0.5 and level -10 at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 1.4666667f)]
    [InlineData(15, 1.0f)]
    [InlineData(30, 0.5f)]
    [InlineData(45, 0.5f)]
    [InlineData(-10, 1.5f)]
    public void ReloadSpeed_falls_with_level_within_half_and_one_and_a_half_seconds(int level, float expected) =>
        Assert.Equal(expected, Constants.Instance.ReloadSpeed(level), 5);

    /// <summary>
    /// Integer division drops the fraction: level 4 gives 8 + 8 / 5 = 9 and level 5 gives 10. The
    /// loop's formula has no cap, so it agrees with the limit of 20 only while MAX_LEVEL is 32 or
    /// less.
    /// </summary>
    [Fact]
    public void MagazineSize_is_eight_plus_two_fifths_of_the_level_up_to_twenty()
    {
        var c = Constants.Instance;
        // Float rounding near the whole multiples (5, 10, 20, 25 ...) is where a truncation would slip.
        for (var level = 0; level <= Constants.MAX_LEVEL; level++)
            Assert.Equal(8 + level * 2 / 5, c.MagazineSize(level));
        Assert.Equal(20, c.MagazineSize(31));
        Assert.Equal(20, c.MagazineSize(1000));
        Assert.Equal(8, c.MagazineSize(-7));
    }

    /// <summary>
    /// The table's last index is 18, worth 200; 19 and -1 lie just outside it and must give zero
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 15f)]
    [InlineData(2, 50f)]
    [InlineData(3, 80f)]
    [InlineData(4, 100f)]
    [InlineData(17, 100f)]
    [InlineData(18, 200f)]
    [InlineData(19, 0f)]
    [InlineData(500, 0f)]
    [InlineData(-1, 0f)]
    public void EventValue_follows_the_unlock_table_and_is_zero_past_it(int found, float expected) =>
        Assert.Equal(expected, Constants.Instance.EventValue(found));

    [Fact]
    public void UnlockEventValue_has_nineteen_entries() => Assert.Equal(19, Constants.Instance.UnlockEventValue.Count);

    /// <summary>
    /// The cases fit 30 + 5 * level, so level 29 needs 30 + 145 = 175.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 35)]
    [InlineData(29, 175)]
    public void LevelUpExp(int level, int expected) => Assert.Equal(expected, Constants.Instance.LevelUpExp(level));

    /// <summary>
    /// int.MinValue has no positive counterpart, so code that negated the value to build the text
    /// would fail on it.
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(5, "+5")]
    [InlineData(-3, "-3")]
    [InlineData(int.MinValue, "-2147483648")]
    public void GetSignedString_of_int(int value, string expected) => Assert.Equal(expected, Constants.GetSignedString(value));

    /// <summary>
    /// The sign follows the value before rounding, which is why -0.4 reads "-0" and not "+0".
    /// </summary>
    [Theory]
    [InlineData(0f, "+0")]
    [InlineData(2.4f, "+2")]
    [InlineData(12.7f, "+13")]
    [InlineData(-3f, "-3")]
    [InlineData(-0.4f, "-0")]
    public void GetSignedString_of_float_has_no_decimals_and_a_plus_only_when_not_negative(float value, string expected) =>
        Assert.Equal(expected, Constants.GetSignedString(value));

    /// <summary>
    /// Ease fits 3t² - 2t³, so t = 2 gives 12 - 16 = -4. Callers that need a result between 0 and 1
    /// must keep t in that range themselves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.125f, 0.25f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(2f, -4f, 8f, 4f)]
    [InlineData(-1f, 5f, -1f, 1f)]
    public void Easing_curves_are_not_clamped(float t, float ease, float cubic, float quad)
    {
        Assert.Equal(ease, Constants.Ease(t), 5);
        Assert.Equal(cubic, Constants.EaseInCubic(t), 5);
        Assert.Equal(quad, Constants.EaseInQuad(t), 5);
    }

    [Fact]
    public void Instance_is_one_object_that_survives_scene_changes_and_is_remade_when_destroyed()
    {
        SceneManager.Register("A", () => new GameObject("a"));
        SceneManager.Register("B", () => new GameObject("b"));
        SceneManager.LoadImmediately("A");

        var first = Constants.Instance;
        Assert.Same(first, Constants.Instance);
        Assert.Equal("Constants", first.GameObject.Name);

        SceneManager.LoadImmediately("B");
        Assert.True(first.IsAlive);
        Assert.Same(first, Constants.Instance);

        // Destroy takes effect at the flush, so the flush has to come before Instance is asked for
        // a replacement.
        GameObject.Destroy(first.GameObject);
        GameLoop.FlushDestroys();
        var second = Constants.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void Engine_reset_drops_the_instance()
    {
        var first = Constants.Instance;
        GameLoop.Reset(0);
        Assert.NotSame(first, Constants.Instance);
    }

    [Fact]
    public void Values_used_as_save_indices_keep_their_numbers()
    {
        // These numbers index lists in players' saves; a renumbering would scramble every save.
        Assert.Equal(21, Enum.GetValues<ItemType>().Count(t => (int)t < 100));
        Assert.Equal((0, 20, 8888, 9999), ((int)ItemType.Rock_Blue, (int)ItemType.Bomb, (int)ItemType.Head, (int)ItemType.Nothing));
        // Comparing with an unbroken range catches a gap, a duplicate or a shifted number, not
        // just a wrong count.
        Assert.Equal(Enumerable.Range(0, 31), Enum.GetValues<GameFlagType>().Select(v => (int)v));
        Assert.Equal(Enumerable.Range(0, 22), Enum.GetValues<ComboInfoType>().Select(v => (int)v));
        var panels = Enum.GetValues<UIType>().Select(v => (int)v).ToHashSet();
        // New panels take the next number (82, the assists' page): the old ones never move.
        Assert.Equal(Enumerable.Range(0, 83).Except(new[] { 53, 54, 55 }), panels.Order());
        Assert.Equal(-1, (int)TouchInfo.None);
    }
}
