/*
 * Pins how DataCR keeps, limits, stores and reloads its two records: the run in _GameInfo and the
 * settings in _FixedInfo. The test runner builds the class anew for each case, so each one starts
 * with an empty TempStore and ends with Dispose putting the shared engine and store back. Tests
 * that plant a stored record do so through PlayerPrefs before they first touch DataCR.Instance,
 * because that access loads the records. Saves take a flag: false only puts the record into the
 * in-memory store, true also flushes it to the file. store.Restart drops the memory and reads the
 * folder again, so what was flushed is what comes back.
 */
using System.Text.Json;

namespace Towerward.Tests.Save;

public sealed class DataCRTests : IDisposable
{
    /// <summary>
    /// Built before the test body runs, so the preference store already points at the temporary
    /// folder when the body first asks for DataCR.Instance.
    /// </summary>
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void First_start_has_initial_records_and_writes_nothing()
    {
        var data = DataCR.Instance;

        Assert.Equal((0.5f, 0.5f, 0), (data.Volume_SE, data.Volume_BGM, data.NowSaveDataNo));
        Assert.Empty(data._FixedInfo.ItemCount);
        Assert.Empty(data._FixedInfo.ListComboCount);
        Assert.Empty(data._FixedInfo.OmoideUnlocked);
        Assert.Equal((20000f, 20000f, 50f, 0f, 1, 0, 1000f), (data.Distance, data.LastDistanceShow, data.HP, data.Event, data.Level, data.EXP, data.AxeManCharge));
        // The lone true stands for index 0, Rock_Blue, which counts as found from the very start.
        Assert.Equal(new[] { true }, data._GameInfo.ItemUnlocked);
        Assert.Empty(data._GameInfo.GameFlags);
        Assert.Equal(20000f, data.LastSavedDistance);
        // Loading on first access must not create a save: neither the file nor a key in memory may
        // appear until something is saved.
        Assert.False(File.Exists(PlayerPrefs.StorePath));
        Assert.False(PlayerPrefs.HasKey("GameInfo") || PlayerPrefs.HasKey("FixedInfo"));
    }

    [Fact]
    public void Instance_is_one_persistent_object_named_DataCR()
    {
        SceneManager.Register("MainScene", () => { });
        SceneManager.LoadImmediately("MainScene");
        var data = DataCR.Instance;
        Assert.Equal("DataCR", data.GameObject.Name);
        // The object already exists by this second load of the scene, so this is the load it has
        // to outlive; a DataCR tied to its scene would lose the player's unsaved state here.
        SceneManager.LoadImmediately("MainScene");
        Assert.True(data.IsAlive);
        Assert.Same(data, DataCR.Instance);
    }

    /// <summary>
    /// Each row is property, value written, value read back. Besides plain limits it holds the
    /// special floats: NaN becomes 0 for HP, and positive infinity becomes float.MaxValue for
    /// Event. The two volumes are the exception: 3 and -1 come back as written, so code that reads
    /// them can't count on a range.
    /// </summary>
    public static TheoryData<string, float, float> FloatClamps => new()
    {
        { nameof(DataCR.HP), 120f, 100f },
        { nameof(DataCR.HP), -1f, 0f },
        { nameof(DataCR.HP), float.NaN, 0f },
        { nameof(DataCR.Distance), -5f, 0f },
        { nameof(DataCR.Distance), 25000f, 20000f },
        { nameof(DataCR.LastDistanceShow), 20001f, 20000f },
        { nameof(DataCR.Event), float.PositiveInfinity, float.MaxValue },
        { nameof(DataCR.Event), -3f, 0f },
        { nameof(DataCR.AxeManCharge), 100000f, 99999f },
        { nameof(DataCR.SkyLockColor), 1.5f, 1f },
        { nameof(DataCR.SkyLockColor), -0.5f, 0f },
        { nameof(DataCR.Volume_SE), 3f, 3f },
        { nameof(DataCR.Volume_BGM), -1f, -1f },
    };

    [Theory, MemberData(nameof(FloatClamps))]
    public void Float_values_are_clamped_on_write(string property, float written, float stored)
    {
        // Looked up by name so one test serves all rows; nameof in the rows makes a renamed
        // property fail at compile time instead of here.
        var p = typeof(DataCR).GetProperty(property)!;
        p.SetValue(DataCR.Instance, written);
        Assert.Equal(stored, (float)p.GetValue(DataCR.Instance)!);
    }

    /// <summary>
    /// Both ends are tried where a property has two rows: Level takes 31 down to 30 and -1 up to 0.
    /// The current slot is held to 0 to 4, so 7 becomes 4 while 3 passes through untouched.
    /// </summary>
    [Theory]
    [InlineData(nameof(DataCR.Level), 31, 30)]
    [InlineData(nameof(DataCR.Level), -1, 0)]
    [InlineData(nameof(DataCR.EXP), 1000000, 999999)]
    [InlineData(nameof(DataCR.AxeManDestroyCount), 100000, 99999)]
    [InlineData(nameof(DataCR.AxeManSkipCount), -4, 0)]
    [InlineData(nameof(DataCR.MaxComboCount), 100000, 99999)]
    [InlineData(nameof(DataCR.ComboCount_Total), 100000, 99999)]
    [InlineData(nameof(DataCR.Loop), 100000, 99999)]
    [InlineData(nameof(DataCR.MashCount), 1000000, 999999)]
    [InlineData(nameof(DataCR.MashCount_Total), 1000000, 999999)]
    [InlineData(nameof(DataCR.NadeNadeCount), -1, 0)]
    [InlineData(nameof(DataCR.NadeNadeCount_Total), 1000000, 999999)]
    [InlineData(nameof(DataCR.GameOverCount), 1000000, 999999)]
    [InlineData(nameof(DataCR.GoldDroneDestroyCount), 1000000, 999999)]
    [InlineData(nameof(DataCR.GoldRabbitDestroyCount), 1000000, 999999)]
    [InlineData(nameof(DataCR.RabbitDestroyCount), 10000000, 9999999)]
    [InlineData(nameof(DataCR.ADCount), 10000000, 9999999)]
    [InlineData(nameof(DataCR.DroneDestroyCount), 100000000, 99999999)]
    [InlineData(nameof(DataCR.NowSaveDataNo), 7, 4)]
    [InlineData(nameof(DataCR.NowSaveDataNo), -1, 0)]
    [InlineData(nameof(DataCR.NowSaveDataNo), 3, 3)]
    public void Counts_are_clamped_on_write(string property, int written, int stored)
    {
        var p = typeof(DataCR).GetProperty(property)!;
        p.SetValue(DataCR.Instance, written);
        // Unboxing needs the exact type, so a property changed from int to another number type
        // fails at this cast.
        Assert.Equal(stored, (int)p.GetValue(DataCR.Instance)!);
    }

    /// <summary>
    /// Flag lists are stored only as long as they have been needed. Asking for index i on a shorter
    /// list pads it with false up to i + 1 entries, so even a read changes the record that the next
    /// save writes.
    /// </summary>
    [Fact]
    public void Reading_a_flag_grows_the_list_to_hold_it()
    {
        var data = DataCR.Instance;
        Assert.False(data.IsGameFlagOn(GameFlagType.PleaseSupport));
        Assert.Equal(31, data._GameInfo.GameFlags.Count);
        Assert.All(data._GameInfo.GameFlags, Assert.False);

        data.AddGameFlag(GameFlagType.Tut_Combo);
        Assert.True(data.IsGameFlagOn(GameFlagType.Tut_Combo));
        data.RemoveGameFrag(GameFlagType.Tut_Combo);
        Assert.False(data.IsGameFlagOn(GameFlagType.Tut_Combo));
        // Removing a flag sets its entry to false and keeps the list's length; taking the entry
        // out would shift the later flags to wrong indexes.
        Assert.Equal(31, data._GameInfo.GameFlags.Count);
    }

    [Fact]
    public void Count_lists_grow_with_zeros_and_count_per_kind()
    {
        var data = DataCR.Instance;
        Assert.Equal(0, data.GetItemCount(ItemType.Light));
        // Light sits at index 19, so one read makes 20 entries and not the full 21 kinds.
        Assert.Equal(20, data._FixedInfo.ItemCount.Count);
        data.IncrementItemCount(ItemType.Bread);
        data.IncrementItemCount(ItemType.Bread);
        data.IncrementItemCount(ItemType.Bomb);
        Assert.Equal((2, 1, 3), (data.GetItemCount(ItemType.Bread), data.GetItemCount(ItemType.Bomb), data.GetItemCount_Total()));

        data.IncrementComboCount(ComboInfoType.Robot);
        // Set replaces the count and Increment adds to it: 5, then one more, gives the 6 checked
        // below.
        data.SetComboCount(ComboInfoType.Blue3, 5);
        data.IncrementComboCount(ComboInfoType.Blue3);
        Assert.Equal((6, 1, 0), (data.GetComboCount(ComboInfoType.Blue3), data.GetComboCount(ComboInfoType.Robot), data.GetComboCount(ComboInfoType.PlasmaFlash)));
        Assert.Equal(22, data._FixedInfo.ListComboCount.Count);

        // Index 34 on an empty list makes 35 entries. Setting index 3 afterwards falls inside
        // them, so the length is still 35 at the end.
        Assert.False(data.IsOmoideUnlocked(34));
        data.SetOmoideUnlocked(3, true);
        Assert.True(data.IsOmoideUnlocked(3));
        Assert.Equal(35, data._FixedInfo.OmoideUnlocked.Count);
    }

    /// <summary>
    /// Guards the lists against growing for an index no kind has. Such a read gives false or 0,
    /// such a write is dropped, and neither throws, so the warning in the log is the sole trace of
    /// the mistake.
    /// </summary>
    [Fact]
    public void An_index_outside_the_declared_kinds_reads_as_unset_is_not_written_and_is_told()
    {
        var data = DataCR.Instance;
        Assert.False(data.IsOmoideUnlocked(-1));
        data.SetOmoideUnlocked(-1, true);
        // OmoideCount is the number of entries, so the last usable index is one below it and this
        // call is just past the end.
        data.SetOmoideUnlocked(DataCR.OmoideCount, true);
        Assert.False(data.IsItemUnlocked(ItemType.Nothing));
        data.SetItemUnlocked(ItemType.Head, true);
        Assert.Equal(0, data.GetItemCount((ItemType)(-2)) + data.GetItemCount(ItemType.Head));
        data.IncrementItemCount(ItemType.Nothing);
        data.IncrementComboCount((ComboInfoType)500);
        // The declared flags end at index 30, which makes 31 the first value outside.
        data.AddGameFlag((GameFlagType)31);

        Assert.Empty(data._FixedInfo.OmoideUnlocked);
        Assert.Empty(data._FixedInfo.ItemCount);
        Assert.Empty(data._FixedInfo.ListComboCount);
        Assert.Empty(data._GameInfo.GameFlags);
        Assert.Equal(new[] { true }, data._GameInfo.ItemUnlocked);
        // One warning for each of the ten calls above: three for Omoide, two for item unlocks,
        // three for item counts, one for combos and one for flags. An increment warns once, though
        // it has to both read and write.
        Assert.Equal(10, store.Warnings.Count(w => w.StartsWith("Save list index", StringComparison.Ordinal)));
    }

    [Fact]
    public void Found_kinds_cache_is_rebuilt_on_single_changes_and_cleared_by_writing_nothing()
    {
        var data = DataCR.Instance;
        // This read builds the cache, which is what lets the following steps show whether it gets
        // refreshed.
        Assert.Equal(new[] { ItemType.Rock_Blue }, data.ListUnlockItems);

        data.SetItemUnlocked(ItemType.CPU, true);
        data.SetItemUnlocked(ItemType.Rock_Red, true);
        // The order is that of the kinds, not of discovery: CPU was unlocked first but comes last.
        Assert.Equal(new[] { ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.CPU }, data.ListUnlockItems);
        Assert.Equal(3, data.ItemUnlockCount());

        // Replacing the whole list leaves the cache stale until someone clears it.
        data.SetItemUnlocked(new List<bool> { false, false, true });
        // The two answers differ on purpose: ListUnlockItems still serves the three cached kinds,
        // while ItemUnlockCount counts the new list itself and finds one.
        Assert.Equal(3, data.ListUnlockItems.Count);
        Assert.Equal(1, data.ItemUnlockCount());
        // Writing null drops the cache, and the next read rebuilds it from the list, where index 2
        // is Rock_Yellow.
        data.ListUnlockItems = null;
        Assert.Equal(new[] { ItemType.Rock_Yellow }, data.ListUnlockItems);
        Assert.False(data.IsItemUnlocked(ItemType.Bomb));
        // Asking for Bomb, index 20, padded the replaced list from 3 entries to 21.
        Assert.Equal(21, data._GameInfo.ItemUnlocked.Count);
    }

    /// <summary>
    /// Distance counts down as she walks, and the limit itself is included: from 15000, 14801 is
    /// 199 walked and does not save, 14800 is exactly 200 and does.
    /// </summary>
    [Theory]
    [InlineData(14801f, false)]
    [InlineData(14800f, true)]
    [InlineData(14000f, true)]
    public void Auto_save_comes_after_two_hundred_metres_walked(float distance, bool saved)
    {
        var data = DataCR.Instance;
        data.LastSavedDistance = 15000f;
        data.Distance = distance;
        data.CheckAutoSave();

        Assert.Equal(saved, data.IsExistGameInfo(0));
        // The file exists only if the auto save also flushed; a record left in memory would be
        // lost with the process.
        Assert.Equal(saved, File.Exists(PlayerPrefs.StorePath));
        Assert.Equal(saved, store.Logged(Log.Level.Info, "GameInfo auto saved."));
        // A save moves the mark to the distance just saved, so the next 200 are counted from
        // there. Without a save the mark stays, or short steps would never add up.
        Assert.Equal(saved ? distance : 15000f, data.LastSavedDistance);
    }

    [Fact]
    public void Saves_and_loads_log_what_they_do()
    {
        var data = DataCR.Instance;
        data.HP = 77f;
        data.SaveGameInfo(true);
        data.Loop = 2;
        data.SaveFixedInfo(false);
        // A null record is refused with a warning and ends the call before the flush, even though
        // true is passed. The same goes for the settings save two lines down.
        data.Save(null, true, 0);
        data._FixedInfo = null!;
        data.SaveFixedInfo(true);

        Assert.Contains(store.Messages, m => m.Message.StartsWith("Saved GameInfo = {\"Distance\":20000,", StringComparison.Ordinal));
        Assert.Contains(store.Messages, m => m.Message.StartsWith("Saved FixedInfo = {\"NowSaveDataNo\":0,", StringComparison.Ordinal));
        // Three calls asked for a flush, but two had a null record, so the message that data was
        // made permanent appears once. This is also why Loop does not reach the file.
        Assert.Single(store.Messages, m => m.Message == "データが永続化されました");
        Assert.True(store.Logged(Log.Level.Warning, "DataController GameInfo is Null!"));
        Assert.True(store.Logged(Log.Level.Warning, "DataController FixedInfo is Null!"));

        store.Restart();
        data = DataCR.Instance;
        Assert.Equal(77f, data.HP);
        Assert.Equal(0, data.Loop);   // settings were stored but never flushed
        Assert.Contains(store.Messages, m => m.Message.StartsWith("Load GameInfo = {", StringComparison.Ordinal));
    }

    /// <summary>
    /// Fixes the stored names and their order. The comparison is by position, so renaming, moving,
    /// adding or dropping a member of either record fails here; a renamed member would no longer be
    /// found in existing saves.
    /// </summary>
    [Fact]
    public void Records_are_stored_with_their_members_in_order()
    {
        var data = DataCR.Instance;
        data.SaveGameInfo(false);
        data.SaveFixedInfo(false);
        // Reads the raw stored text, decrypts it and lists the JSON names in the order they were
        // written, without going through DataCR's own loading.
        string[] Members(string key) =>
            JsonDocument.Parse(Encrypter.DecryptString(PlayerPrefs.GetString(key))).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

        Assert.Equal(new[] { "Distance", "LastDistanceShow", "HP", "Event", "Level", "Exp", "ItemUnlocked", "AxeManCharge",
            "AxeManDestroyCount", "AxeManSkipCount", "GameFlags" }, Members("GameInfo"));
        Assert.Equal(new[] { "NowSaveDataNo", "Volume_SE", "Volume_BGM", "ADOff", "MaxComboCount", "ItemCount", "ListComboCount",
            "OmoideUnlocked", "MashCount_Total", "NadeNadeCount_Total", "Loop", "GameOverCount", "DroneDestroyCount", "RabbitDestroyCount",
            "GoldDroneDestroyCount", "GoldRabbitDestroyCount", "ComboCount_Total", "MashCount", "NadeNadeCount", "ADCount",
            "SkyColorInterLock", "SkyLockColor" }, Members("FixedInfo"));
    }

    [Fact]
    public void Missing_members_take_initial_values_and_unknown_ones_are_ignored()
    {
        // Covers three cases in one record: a present member is taken, an unknown one is skipped,
        // and an explicit null for a list must still leave a list that can be read and grown.
        PlayerPrefs.SetString("GameInfo", Encrypter.EncryptString("{\"HP\":12.5,\"Shoes\":3,\"GameFlags\":null}"));
        PlayerPrefs.SetString("FixedInfo", Encrypter.EncryptString("{\"Loop\":4,\"Extra\":{\"a\":[1,2]}}"));
        var data = DataCR.Instance;

        Assert.Equal((12.5f, 20000f, 1, 1000f), (data.HP, data.Distance, data.Level, data.AxeManCharge));
        Assert.Equal(new[] { true }, data._GameInfo.ItemUnlocked);
        Assert.False(data.IsGameFlagOn(GameFlagType.Tut_Bomb));
        Assert.Equal((4, 0.5f), (data.Loop, data.Volume_SE));
        // Gaps and extra members count as normal input, so a save with other members loads without
        // a warning.
        Assert.Empty(store.Warnings);
    }

    [Fact]
    public void Slot_comes_from_the_settings_record_and_other_slots_are_reached_by_number()
    {
        var data = DataCR.Instance;
        data.NowSaveDataNo = 2;
        data.HP = 33f;
        data.SaveGameInfo(false);
        // A flush writes the whole store, so the run stored just above with false reaches the file
        // along with the settings.
        data.SaveFixedInfo(true);
        // Save by number reaches slot 5, although NowSaveDataNo stops at 4; 6 is the first number
        // that is refused.
        data.Save(new GameInfo { Level = 9 }, true, 5);
        // Key numbers run one ahead of the slot: slot 2 is GameInfo_3, while slot 0 is plain
        // GameInfo.
        Assert.True(PlayerPrefs.HasKey("GameInfo_3"));
        Assert.True(data.IsExistGameInfo(5));
        Assert.False(data.IsExistGameInfo(0));
        Assert.False(data.IsExistGameInfo(6));

        store.Restart();
        data = DataCR.Instance;
        // The run's key depends on the slot, so loading has to read the settings record before the
        // run.
        Assert.Equal((2, 33f), (data.NowSaveDataNo, data.HP));
        Assert.Equal(9, data.GetGameInfo(5)!.Level);
        Assert.Null(data.GetGameInfo(0));
        Assert.Null(data.GetGameInfo(-1));
        // Called without a number it hands out the live record itself, so changes made through it
        // are changes to the current run.
        Assert.Same(data._GameInfo, data.GetGameInfo());
    }

    [Fact]
    public void A_stored_slot_out_of_range_falls_back_to_a_usable_one()
    {
        PlayerPrefs.SetString("FixedInfo", Encrypter.EncryptString("{\"NowSaveDataNo\":9}"));
        var data = DataCR.Instance;
        // The limit of the property also holds for a value that arrives from the store: 9 becomes
        // 4, and the save then goes to slot 4's key, GameInfo_5.
        Assert.Equal(4, data.NowSaveDataNo);
        data.SaveGameInfo(true);
        Assert.True(PlayerPrefs.HasKey("GameInfo_5"));
    }

    [Fact]
    public void Saving_into_an_unknown_slot_stores_nothing()
    {
        DataCR.Instance.Save(new GameInfo(), true, 6);
        // DicKey_GameInfo holds the key of each slot, so an empty result shows the run did not
        // slip into another slot either.
        Assert.Equal(DataCR.DicKey_GameInfo.Values.Where(PlayerPrefs.HasKey), Array.Empty<string>());
        Assert.NotEmpty(store.Warnings);
    }

    [Fact]
    public void Deleting_a_slot_removes_it_and_flushes_even_when_nothing_is_there()
    {
        var data = DataCR.Instance;
        // No slot 9 exists: nothing is removed and no deletion is logged, yet the file appears,
        // because the flush runs regardless.
        data.DeleteGameInfo(9);
        Assert.True(File.Exists(PlayerPrefs.StorePath));
        Assert.DoesNotContain(store.Messages, m => m.Message.StartsWith("GameInfo削除", StringComparison.Ordinal));

        data.SaveGameInfo(true);
        data.DeleteGameInfo(0);
        Assert.True(store.Logged(Log.Level.Info, "GameInfo削除 = 0"));
        // Reading the folder again proves the deletion reached the file; otherwise the deleted run
        // would return at the next start.
        store.Restart();
        Assert.False(PlayerPrefs.HasKey("GameInfo"));
    }

    [Fact]
    public void Revival_reload_returns_to_the_last_saved_run()
    {
        var data = DataCR.Instance;
        data.Distance = 12000f;
        data.SaveGameInfo(true);
        data.Distance = 11500f;
        data.HP = 0f;
        // Replaces the run in memory with the stored one, dropping the 500 walked since and the HP
        // of 0. The auto save mark goes back to 12000 too, so the next auto save is measured from
        // the reloaded position.
        data.LoadGameInfo();
        Assert.Equal((12000f, 50f, 12000f), (data.Distance, data.HP, data.LastSavedDistance));
    }

    /// <summary>
    /// The volumes are not clamped on write, and JSON has no number for NaN or infinity. Saving
    /// must cope with that, because one such value could otherwise stop the whole settings record
    /// from being stored.
    /// </summary>
    [Fact]
    public void Non_finite_volumes_do_not_break_saving_and_load_back_as_the_default()
    {
        var data = DataCR.Instance;
        data.Volume_SE = float.NaN;
        data.Volume_BGM = float.PositiveInfinity;
        data.SaveFixedInfo(true);
        store.Restart();
        Assert.Equal(0.5f, DataCR.Instance.Volume_SE);
        Assert.Equal(0.5f, DataCR.Instance.Volume_BGM);
    }

    [Fact]
    public void A_damaged_run_in_another_slot_reads_as_absent()
    {
        // The text decrypts well and is valid JSON, but it holds no record, so the fault shows
        // only after parsing.
        PlayerPrefs.SetString("GameInfo_4", Encrypter.EncryptString("null"));
        var data = DataCR.Instance;
        Assert.Null(data.GetGameInfo(3));
        // Existence looks at the key, not at its content: the slot counts as existing while
        // GetGameInfo gives null. Reading also put a copy under the .damaged key, so the text is
        // still there if the slot is saved over.
        Assert.True(data.IsExistGameInfo(3));
        Assert.True(PlayerPrefs.HasKey("GameInfo_4.damaged"));
    }
}
