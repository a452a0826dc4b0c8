using System.Text;

namespace Towerward.Tests.Save;

/// <summary>The disk as it goes wrong: files the system will not open, damage anywhere in a generation, and the order of the durable steps.</summary>
public sealed class StoreFaultTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    FaultyFiles Faulty()
    {
        var files = new FaultyFiles();
        PlayerPrefs.Files = files;
        return files;
    }

    /// <summary>Two saved generations: the run at level 10 in the backup, at level 15 in the store.</summary>
    void TwoGenerations()
    {
        var data = DataCR.Instance;
        data.Volume_SE = 0.3f;
        data.SaveFixedInfo(true);
        data.Level = 10;
        data.SaveGameInfo(true);
        data.Level = 15;
        data.SaveGameInfo(true);
        store.Restart();
    }

    static string Prefs => File.ReadAllText(PlayerPrefs.StorePath);

    public static TheoryData<string, string, string> Damage => new()
    {
        // what, text replaced in prefs.json, by
        { "a flipped bit in the run's key", "\"GameInfo\"", "\"GameInfm\"" },
        { "a flipped bit in the settings' key", "\"FixedInfo\"", "\"FixedInfm\"" },
        { "a flipped bit in the checksum", "\"#sha256\": \"", "\"#sha256\": \"0" },
    };

    [Theory, MemberData(nameof(Damage))]
    public void A_generation_damaged_anywhere_is_damaged_as_a_whole_and_the_previous_one_is_used(string what, string from, string to)
    {
        TwoGenerations();
        var whole = Prefs;
        Assert.Contains(from, whole, StringComparison.Ordinal);
        File.WriteAllText(PlayerPrefs.StorePath, whole.Replace(from, to, StringComparison.Ordinal));
        store.Restart();

        var data = DataCR.Instance;
        Assert.True((data.Level, data.Volume_SE) == (10, 0.3f), $"{what}: level {data.Level}, volume {data.Volume_SE}");
        Assert.Contains(store.Warnings, w => w.Contains("fails its checksum", StringComparison.Ordinal));
        Assert.True(File.Exists(PlayerPrefs.DamagedPath), what);
        // The damaged generation is never moved over the whole one, however often the game saves.
        data.SaveGameInfo(true);
        data.SaveGameInfo(true);
        store.Restart();
        Assert.Equal(10, DataCR.Instance.Level);
        Assert.DoesNotContain(store.Messages, m => m.Level == Log.Level.Error);
    }

    [Fact]
    public void A_missing_key_still_means_deleted_and_keys_the_game_does_not_know_are_kept()
    {
        TwoGenerations();
        PlayerPrefs.SetString("FromANewerGame", "kept");
        DataCR.Instance.DeleteGameInfo(0);
        store.Restart();

        // The backup still holds the run, but a whole generation without it means it was deleted.
        Assert.Equal(1, DataCR.Instance.Level);
        Assert.Empty(store.Warnings);
        DataCR.Instance.SaveGameInfo(true);
        DataCR.Instance.SaveFixedInfo(true);
        store.Restart();
        Assert.Equal("kept", PlayerPrefs.GetString("FromANewerGame"));
    }

    public static TheoryData<string, string[], bool> Refusals => new()
    {
        // what, files the system refuses, refused with an I/O error (else: permission)
        { "the store, by permission", new[] { "prefs.json" }, false },
        { "the store, by an I/O error", new[] { "prefs.json" }, true },
        { "both files", new[] { "prefs.json", "prefs.json.bak" }, false },
        { "only the backup", new[] { "prefs.json.bak" }, true },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_store_that_cannot_be_opened_is_never_written_over_and_is_tried_again_at_each_save(string what, string[] refused, bool io)
    {
        TwoGenerations();
        var before = (File.ReadAllBytes(PlayerPrefs.StorePath), File.ReadAllBytes(PlayerPrefs.BackupPath));
        var files = Faulty();
        foreach (var name in refused)
            files.Refused[name] = io ? new IOException("Input/output error") : new UnauthorizedAccessException("Access denied");
        store.Restart();

        var data = DataCR.Instance;
        data.Level = 20;
        data.SaveGameInfo(true);
        data.SaveFixedInfo(true);
        data.SaveGameInfo(true);
        Assert.True(PlayerPrefs.SavingBlocked, what);
        Assert.Equal(before.Item1, File.ReadAllBytes(PlayerPrefs.StorePath));
        Assert.Equal(before.Item2, File.ReadAllBytes(PlayerPrefs.BackupPath));
        Assert.False(File.Exists(PlayerPrefs.DamagedPath), what);
        var told = Assert.Single(store.Warnings);
        Assert.Contains("plays without saving", told, StringComparison.Ordinal);
        Assert.True(PlayerPrefs.TakeBlockedNotice(), what);
        Assert.False(PlayerPrefs.TakeBlockedNotice(), what);

        // Reachable again: the next save point saves, and the generation found there stays whole as the backup.
        files.Refused.Clear();
        data.SaveGameInfo(true);
        data.SaveGameInfo(true);
        Assert.False(PlayerPrefs.SavingBlocked, what);
        Assert.Equal(before.Item1, File.ReadAllBytes(PlayerPrefs.BackupPath));
        store.Restart();
        Assert.Equal(20, DataCR.Instance.Level);
        Assert.DoesNotContain(store.Messages, m => m.Level == Log.Level.Error);
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_inside_a_record_are_a_damaged_record_and_a_byte_order_mark_is_no_damage()
    {
        TwoGenerations();
        var bytes = File.ReadAllBytes(PlayerPrefs.StorePath);
        var at = Encoding.UTF8.GetString(bytes).IndexOf("\"GameInfo\": \"", StringComparison.Ordinal) + 20;
        var broken = bytes.ToArray();
        broken[at] = 0xFF;

        // With a checksum the whole generation is damaged; without one (an older file) the record alone is.
        foreach (var withChecksum in new[] { true, false })
        {
            var text = broken;
            if (!withChecksum)
            {
                var s = Encoding.Latin1.GetString(broken);
                var sum = s.IndexOf(",\n  \"#sha256\"", StringComparison.Ordinal);
                text = Encoding.Latin1.GetBytes(s[..sum] + "\n}");
            }
            File.WriteAllBytes(PlayerPrefs.StorePath, text);
            store.Restart();
            Assert.True(DataCR.Instance.Level == 10, $"checksum {withChecksum}: level {DataCR.Instance.Level}");
            Assert.DoesNotContain(store.Messages, m => m.Level == Log.Level.Error);
        }

        File.WriteAllBytes(PlayerPrefs.StorePath, Encoding.UTF8.Preamble.ToArray().Concat(bytes).ToArray());
        File.Delete(PlayerPrefs.DamagedPath);
        store.Restart();
        Assert.Equal(15, DataCR.Instance.Level);
        Assert.False(File.Exists(PlayerPrefs.DamagedPath));
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename_that_makes_the_save()
    {
        PlayerPrefs.SetString("k", "first");
        PlayerPrefs.Save();
        var files = Faulty();
        PlayerPrefs.SetString("k", "second");
        Assert.True(PlayerPrefs.Save());
        Assert.Equal(new[]
        {
            "write prefs.json.tmp",
            "keep prefs.json prefs.json.bak.tmp", "rename prefs.json.bak.tmp prefs.json.bak",
            "rename prefs.json.tmp prefs.json", "flush folder",
        }, files.Calls);
        // And on this system the flush really reaches the folder (a folder cannot be opened as a .NET file).
        if (OperatingSystem.IsLinux()) Assert.True(StoreFiles.Real.FlushFolder(store.Folder));
    }
}
