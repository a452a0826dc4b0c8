namespace Towerward.Tests.Combo;

public class ComboDataTests
{
    // The order in which a run finds the kinds of trash.
    static readonly ItemType[] UnlockOrder =
    {
        ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Screw, ItemType.Clock, ItemType.Battery,
        ItemType.Gear, ItemType.Condenser, ItemType.Plasma, ItemType.Bomb, ItemType.Letter, ItemType.Water, ItemType.Light,
        ItemType.Curry, ItemType.Varl, ItemType.Kuma, ItemType.Watch, ItemType.Bread,
    };

    [Fact]
    public void The_game_has_every_combo_once_uses_every_effect_and_asks_only_for_kinds_a_run_can_find()
    {
        var all = ComboDataFile.All;
        Assert.Equal(Enum.GetValues<ComboInfoType>(), all.Select(c => c.ComboType));
        Assert.Equal(Enum.GetValues<ComboEffectType>().OrderBy(e => e), all.Select(c => c.Effect).Distinct().OrderBy(e => e));
        foreach (var c in all)
        {
            Assert.All(c.Cells, cell => Assert.Contains(cell.ItemType, UnlockOrder));
            Assert.InRange(c.Cells.Count, 1, ComboPanels.SlotCount);
            Assert.InRange(c.DestroyTime, 20f, 90f);
            // Bonuses stay on the card's gauges.
            Assert.InRange(c.Exp, 1, Constants.MAX_ITEM_EXP);
            Assert.InRange(c.HP, 1f, Constants.MAX_ITEM_HP);
            Assert.InRange(c.Event, 1f, Constants.MAX_ITEM_Event);
        }
        Assert.Equal(all.Count, all.Select(c => c.ComboName).Distinct().Count());
    }

    const string Good = """{"ComboType":"Blue3","ComboName":"a","ComboDescription":"b","DestroyTime":30,"Cells":[{"ItemType":"Rock_Blue","Count":3}],"Exp":1,"HP":1,"Event":1,"Effect":"Nothing"}""";

    [Theory]
    [InlineData("\"Rock_Blue\"", "\"Rock_Green\"", "entry 0 (Blue3), cell 0: ItemType \"Rock_Green\" is not a known ItemType")]
    [InlineData("{\"ItemType\":\"Rock_Blue\",\"Count\":3}", "{\"ItemType\":\"Rock_Blue\",\"Count\":3},{\"ItemType\":\"Rock_Blue\",\"Count\":1}", "entry 0 (Blue3), cell 1: Rock_Blue is already listed")]
    [InlineData("\"Count\":3", "\"Count\":0", "cell 0: Count must be at least 1")]
    [InlineData("\"DestroyTime\":30", "\"DestroyTime\":0", "entry 0 (Blue3): DestroyTime must be above 0")]
    [InlineData(",\"Exp\":1", "", "entry 0 (Blue3): Exp is missing")]
    [InlineData("\"Exp\":1", "\"Exp\":1,\"Colour\":2", "unknown member \"Colour\"")]
    [InlineData("\"Effect\":\"Nothing\"", "\"Effect\":3", "Effect \"3\" is not a known ComboEffectType")]
    [InlineData("\"Cells\":[{\"ItemType\":\"Rock_Blue\",\"Count\":3}]", "\"Cells\":[]", "Cells must list at least one item")]
    [InlineData("\"ComboName\":\"a\"", "\"ComboName\":\"\"", "ComboName must be a text")]
    public void A_bad_entry_is_refused_with_its_place_named(string from, string to, string message)
    {
        var json = "[" + Good.Replace(from, to) + "]";
        var e = Assert.Throws<InvalidDataException>(() => ComboDataFile.Parse(json, "test.json"));
        Assert.Contains(message, e.Message);
        Assert.StartsWith("test.json", e.Message);
    }

    [Fact]
    public void A_combo_twice_or_one_left_out_is_refused()
    {
        var twice = Assert.Throws<InvalidDataException>(() => ComboDataFile.Parse($"[{Good},{Good}]", "t"));
        Assert.Contains("entry 1 (Blue3): the same combo as entry 0", twice.Message);
        var missing = Assert.Throws<InvalidDataException>(() => ComboDataFile.Parse($"[{Good}]", "t"));
        Assert.Contains("combo Red3 is missing", missing.Message);
        Assert.Throws<InvalidDataException>(() => ComboDataFile.Parse("{", "t"));
    }

    [Fact]
    public void Stored_completion_counts_of_the_wrong_length_are_trimmed_and_negative_ones_lifted_to_zero()
    {
        using var g = new HeadlessGame();
        var data = DataCR.Instance;
        var kinds = ComboSaveCheck.ComboKindCount;
        data._FixedInfo.ListComboCount = Enumerable.Range(0, kinds + 8).Select(i => i == 2 ? -5 : i).ToList();
        data._FixedInfo.MaxComboCount = -3;
        ComboSaveCheck.Repair(data);
        Assert.Equal(kinds, data._FixedInfo.ListComboCount.Count);
        Assert.Equal(0, data.GetComboCount(ComboInfoType.Yellow3));
        Assert.Equal(21, data.GetComboCount(ComboInfoType.PlasmaFlash));
        Assert.Equal(0, data.MaxComboCount);

        // A short list is what a young save looks like: it stays as it is and grows on demand.
        data._FixedInfo.ListComboCount = new List<int> { 4 };
        ComboSaveCheck.Repair(data);
        Assert.Equal(new[] { 4 }, data._FixedInfo.ListComboCount);
    }
}
