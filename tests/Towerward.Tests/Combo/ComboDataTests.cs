/*
 * Checks the combo definitions and the completion counts kept in a save. The game's own list is
 * tested for completeness and ranges, then Parse is fed variations of one good entry to see that
 * the error names the place. The last test writes damaged counts with one game, closes it, and
 * lets a second game on the same directory load and repair them.
 */
namespace Towerward.Tests.Combo;

public class ComboDataTests
{
    // The kinds a run can find, in the order it finds them.
    static readonly List<ItemType> UnlockOrder = new ItemGetManager().itemTypes;

    [Fact]
    public void The_game_has_every_combo_once_uses_every_effect_and_asks_only_for_kinds_a_run_can_find()
    {
        var all = ComboDataFile.All;
        // Comparing the sequences covers three things at once: no combo missing, none twice, and
        // the entries in the order of the enum. A new ComboInfoType fails here until it has an
        // entry.
        Assert.Equal(Enum.GetValues<ComboInfoType>(), all.Select(c => c.ComboType));
        // Several combos may share an effect, so duplicates are dropped first. An effect that no
        // combo uses still fails.
        Assert.Equal(Enum.GetValues<ComboEffectType>().OrderBy(e => e), all.Select(c => c.Effect).Distinct().OrderBy(e => e));
        foreach (var c in all)
        {
            Assert.All(c.Cells, cell => Assert.Contains(cell.ItemType, UnlockOrder));
            // The panels have SlotCount slots for a combo's kinds, so more cells than that could
            // not all be shown.
            Assert.InRange(c.Cells.Count, 1, ComboPanels.SlotCount);
            Assert.InRange(c.DestroyTime, 20f, 90f);
            // Bonuses stay on the card's gauges.
            Assert.InRange(c.Exp, 1, Constants.MAX_ITEM_EXP);
            Assert.InRange(c.HP, 1f, Constants.MAX_ITEM_HP);
            Assert.InRange(c.Event, 1f, Constants.MAX_ITEM_Event);
        }
        Assert.Equal(all.Count, all.Select(c => c.ComboName).Distinct().Count());
    }

    /// <summary>
    /// Passes each check made on a single entry, so a row below fails for its one change alone.
    /// Parsed by itself it is refused just for the combos left out.
    /// </summary>
    const string Good = """{"comboType":"Blue3","comboName":"a","comboDescription":"b","destroyTime":30,"cells":[{"itemType":"Rock_Blue","count":3}],"exp":1,"hp":1,"event":1,"effect":"Nothing"}""";

    /// <summary>
    /// Two styles of message appear. Text that cannot be read as its type is located by JSON path,
    /// such as $[0].effect, while a readable value that breaks a rule is located by entry number
    /// and combo, such as "entry 0 (Blue3)".
    /// </summary>
    [Theory]
    [InlineData("\"Rock_Blue\"", "\"Rock_Green\"", "$[0].cells[0].itemType")]
    [InlineData("{\"itemType\":\"Rock_Blue\",\"count\":3}", "{\"itemType\":\"Rock_Blue\",\"count\":3},{\"itemType\":\"Rock_Blue\",\"count\":1}", "entry 0 (Blue3): cell 1: Rock_Blue is already listed")]
    [InlineData("\"Rock_Blue\"", "\"Head\"", "entry 0 (Blue3): cell 0: Head is not an item that can be picked")]
    [InlineData("\"count\":3", "\"count\":0", "entry 0 (Blue3): cell 0: the count must be at least 1")]
    [InlineData("\"destroyTime\":30", "\"destroyTime\":0", "entry 0 (Blue3): the time limit must be above 0")]
    [InlineData(",\"exp\":1", "", "exp")]
    [InlineData("\"exp\":1", "\"exp\":1,\"colour\":2", "colour")]
    [InlineData("\"effect\":\"Nothing\"", "\"effect\":3", "$[0].effect")]
    [InlineData("\"cells\":[{\"itemType\":\"Rock_Blue\",\"count\":3}]", "\"cells\":[]", "entry 0 (Blue3): asks for no items")]
    [InlineData("\"comboName\":\"a\"", "\"comboName\":\" \"", "entry 0 (Blue3): the name is empty")]
    public void A_bad_entry_is_refused_with_its_place_named(string from, string to, string fragment)
    {
        var json = "[" + Good.Replace(from, to) + "]";
        // Replace returns the text unchanged when nothing matches, so this catches a row whose
        // search text no longer occurs in Good.
        Assert.NotEqual(Good, Good.Replace(from, to));
        var e = Assert.Throws<DataFileException>(() => ComboDataFile.Parse(json, "test.json"));
        Assert.Contains(fragment, e.Message);
        Assert.Equal("test.json", e.FileName);
    }

    [Fact]
    public void A_combo_twice_or_one_left_out_is_refused()
    {
        var twice = Assert.Throws<DataFileException>(() => ComboDataFile.Parse($"[{Good},{Good}]"));
        // This input also lacks Red3, so the message shows that a repeat is reported ahead of a
        // missing combo.
        Assert.Contains("entry 1 (Blue3): the combo Blue3 appears twice", twice.Message);
        var missing = Assert.Throws<DataFileException>(() => ComboDataFile.Parse($"[{Good}]"));
        Assert.Contains("combo Red3 is missing", missing.Message);
    }

    [Fact]
    public void Stored_completion_counts_of_the_wrong_length_load_with_a_warning_trimmed_and_negative_ones_at_zero()
    {
        var dir = Path.Combine(Path.GetTempPath(), "towerward-combo-" + Guid.NewGuid().ToString("N"));
        var kinds = ComboSaveCheck.ComboKindCount;
        try
        {
            // An empty scene is enough to write a save, and keeps the road from touching the
            // counts.
            GameContent.ExtraScenes["combo-empty"] = () => { };
            using (new HeadlessGame("combo-empty", dataDirectory: dir))
            {
                var data = DataCR.Instance;
                // Each entry holds its own index, apart from -5 at index 2, and there are eight
                // more than there are kinds. After loading, a count of 21 must therefore come from
                // index 21, which shows that trimming cuts the end and shifts nothing.
                data._FixedInfo.ListComboCount = Enumerable.Range(0, kinds + 8).Select(i => i == 2 ? -5 : i).ToList();
                data._FixedInfo.MaxComboCount = -3;
                data.SaveFixedInfo(true);
            }
            // The capture has to exist before the game starts, because the warnings are written
            // while the save loads.
            using (var log = new LogCapture())
            using (new HeadlessGame(MainScene.Name, dataDirectory: dir).ExpectWarnings("Stored combo counts held", "Stored FixedInfo had values out of range"))
            {
                Assert.Contains(log.Warnings, w => w.Contains($"ListComboCount {kinds + 8} entries → {kinds}"));
                // The -3 in MaxComboCount is not part of this number, which covers the list alone.
                Assert.Contains(log.Warnings, w => w.Contains("1 negative entries"));
                var data = DataCR.Instance;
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
        finally
        {
            // Both games are disposed by the time this runs, and the directory goes even when a
            // check failed.
            Directory.Delete(dir, recursive: true);
        }
    }
}
