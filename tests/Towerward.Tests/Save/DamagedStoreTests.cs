/*
 * Writes damaged save stores and settings files to a temporary folder, restarts the store and
 * checks what the game makes of them. The store cases follow one path: fill in the placeholders,
 * write the files, restart, inspect the loaded values and the disk, save twice and restart again.
 * The settings cases write their file, reset the configuration and compare the values read with
 * the warnings logged. The tests share the record and configuration singletons, so a restart or
 * reset has to come after the files are written and before anything is read.
 */
using System.Text.Json;

namespace Towerward.Tests.Save;

/// <summary>Damaged stores and settings, as a fresh start finds them on disk.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has a store of
    /// its own, disposed of when the case ends.
    /// </summary>
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    // Placeholders, filled in once the store's folder (and so its settings) is in place:
    // $RUN77 a whole run with 77 health, $WILD a whole run with values out of range,
    // $ARRAY and $NULL whole ciphers of JSON that is no record, $VOL a whole settings record with volume 0.3.
    public static TheoryData<string, string, string?, float, int, string[]> Stores => new()
    {
        // name, prefs.json, prefs.json.bak, health and level after loading, entries kept as .damaged on disk
        { "null records", """{"FixedInfo":null,"GameInfo":null}""", null, 50f, 1, new[] { "FixedInfo", "GameInfo" } },
        { "a number", """{"GameInfo":5}""", null, 50f, 1, new[] { "GameInfo" } },
        { "an object", """{"GameInfo":{"HP":3}}""", null, 50f, 1, new[] { "GameInfo" } },
        { "not Base64", """{"GameInfo":"not base64 at all!"}""", null, 50f, 1, new[] { "GameInfo" } },
        { "bad padding", """{"GameInfo":"AAAAAAAAAAAAAAAAAAAAAA=="}""", null, 50f, 1, new[] { "GameInfo" } },
        { "empty text", """{"GameInfo":""}""", null, 50f, 1, new[] { "GameInfo" } },
        { "a lone surrogate", """{"GameInfo":"\ud800"}""", null, 50f, 1, new[] { "GameInfo" } },
        { "JSON that is a list", """{"GameInfo":"$ARRAY"}""", null, 50f, 1, new[] { "GameInfo" } },
        { "JSON null", """{"GameInfo":"$NULL"}""", null, 50f, 1, new[] { "GameInfo" } },
        { "damaged here, whole in the backup", """{"GameInfo":"$ARRAY","FixedInfo":"$VOL"}""", """{"GameInfo":"$RUN77"}""", 77f, 1, new[] { "GameInfo" } },
        { "null here, whole in the backup", """{"GameInfo":null}""", """{"GameInfo":"$RUN77"}""", 77f, 1, new[] { "GameInfo" } },
        { "torn store, whole backup", """{ "GameInfo": "$RU""", """{"GameInfo":"$RUN77"}""", 77f, 1, Array.Empty<string>() },
        { "values out of range", """{"GameInfo":"$WILD"}""", null, 100f, 30, Array.Empty<string>() },
    };

    /// <summary>
    /// Replaces each placeholder with the cipher of its JSON. Base64 has no quotes or backslashes,
    /// so the cipher can stand inside a JSON string as it is. The torn case ends in "$RU", which
    /// matches no placeholder and stays as broken text.
    /// </summary>
    string Fill(string text)
    {
        static string Run(string json) => Encrypter.EncryptString(json);
        return text
            .Replace("$RUN77", Run("""{"HP":77,"Distance":15000}"""), StringComparison.Ordinal)
            .Replace("$WILD", Run("""{"HP":120,"Level":99,"Distance":-5,"Exp":-1,"AxeManCharge":"NaN","ItemUnlocked":[true,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,true]}"""), StringComparison.Ordinal)
            .Replace("$ARRAY", Run("[1,2,3]"), StringComparison.Ordinal)
            .Replace("$NULL", Run("null"), StringComparison.Ordinal)
            .Replace("$VOL", Run("""{"Volume_SE":0.3}"""), StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the file itself, not the store's memory, so a test sees what a later start would find.
    /// The values are cloned because they must outlive the document, which is disposed of on
    /// return.
    /// </summary>
    static Dictionary<string, JsonElement> OnDisk(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
    }

    [Theory, MemberData(nameof(Stores))]
    public void A_damaged_store_starts_the_game_keeps_the_damage_and_never_loses_a_whole_copy(
        string name, string prefs, string? backup, float hp, int level, string[] damaged)
    {
        // Both files must be in place before the restart, which is what makes the game read them.
        File.WriteAllText(PlayerPrefs.StorePath, Fill(prefs));
        if (backup != null) File.WriteAllText(PlayerPrefs.BackupPath, Fill(backup));
        store.Restart();

        var data = DataCR.Instance;
        // Where nothing can be recovered, the expected pair is 50 health at level 1, the values of
        // a new run. With a whole backup it is the 77 health stored there. One comparison of both
        // values lets the message name the failing case.
        Assert.True((hp, level) == (data.HP, data.Level), $"{name}: health {data.HP}, level {data.Level}");
        Assert.InRange(data.Distance, 0f, Constants.MAX_DISTANCE);
        // Kinds are numbered from 0 with Bomb as the last one allowed, so Bomb + 1 is the largest
        // permitted count.
        Assert.True(data._GameInfo.ItemUnlocked.Count <= (int)ItemType.Bomb + 1, $"{name}: {data._GameInfo.ItemUnlocked.Count} found kinds");
        // In this case only the run is damaged, so the settings record beside it must load with
        // its own volume.
        if (prefs.Contains("$VOL", StringComparison.Ordinal)) Assert.Equal(0.3f, data.Volume_SE);

        // The damaged bytes are on disk at once, not only after the next save.
        foreach (var key in damaged)
            Assert.True(OnDisk(PlayerPrefs.StorePath).ContainsKey(key + DataCR.DamagedSuffix), $"{name}: {key}.damaged not on disk");
        // Only the torn case has a space after its opening brace, and that space selects it here.
        // Its file cannot be parsed at all, so the whole file is kept and not single entries.
        if (prefs.StartsWith("{ ", StringComparison.Ordinal)) Assert.True(File.Exists(PlayerPrefs.DamagedPath), $"{name}: the torn store was not kept");

        // The next saves never move a damaged generation over the backup's whole copy, and what was recovered stays.
        data.SaveGameInfo(true);
        data.SaveFixedInfo(true);
        if (backup != null)
        {
            // Every case with a backup uses the run with 77 health, so the number can be fixed
            // here. The text is decrypted and parsed because an entry that merely exists could
            // still be a damaged one.
            var kept = Encrypter.DecryptString(OnDisk(PlayerPrefs.BackupPath)["GameInfo"].GetString()!);
            Assert.True(JsonSerializer.Deserialize<GameInfo>(kept)!.HP == 77f, $"{name}: the backup lost its whole run: {kept}");
        }
        store.Restart();
        // The same health after another restart shows that the recovered or corrected values
        // reached the disk. Warnings are allowed throughout, but an error fails the case.
        Assert.Equal(hp, DataCR.Instance.HP);
        Assert.DoesNotContain(store.Messages, m => m.Level == Log.Level.Error);
    }

    /// <summary>
    /// Values above their range drop to its top and those below rise to its bottom: health 120
    /// becomes 100, level 99 becomes 30, and distance -5 and experience -1 become 0. A charge that
    /// is not a number becomes 0 too, and the list of 23 kinds is cut to 21. All corrections share
    /// one warning.
    /// </summary>
    [Fact]
    public void Values_out_of_range_are_brought_into_range_with_one_warning()
    {
        File.WriteAllText(PlayerPrefs.StorePath, Fill("""{"GameInfo":"$WILD"}"""));
        store.Restart();
        var data = DataCR.Instance;
        Assert.Equal((100f, 30, 0f, 0, 0f, 21), (data.HP, data.Level, data.Distance, data.EXP, data.AxeManCharge, data._GameInfo.ItemUnlocked.Count));
        var warning = Assert.Single(store.Warnings);
        Assert.Contains("HP 120 → 100", warning, StringComparison.Ordinal);
        Assert.Contains("ItemUnlocked 23 entries → 21", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The CPU is unlocked after the save, so it exists only in memory. The list is read once
    /// before the reload, so a list carried over from the old run would still show the CPU
    /// afterwards.
    /// </summary>
    [Fact]
    public void Reloading_the_run_drops_the_found_kinds_of_the_run_it_replaces()
    {
        var data = DataCR.Instance;
        data.SaveGameInfo(true);
        data.SetItemUnlocked(ItemType.CPU, true);
        Assert.Contains(ItemType.CPU, data.ListUnlockItems);
        data.LoadGameInfo();
        Assert.Equal(new[] { ItemType.Rock_Blue }, data.ListUnlockItems);
    }

    /// <summary>
    /// One bad entry must not cost the others: the pass phrase with a NUL is dropped while debug in
    /// the same file is still read. A byte order mark, comments, trailing commas and "yes" are
    /// accepted. The last two rows mark the length limit: a value of exactly the maximum is used,
    /// one character more is refused.
    /// </summary>
    public static TheoryData<string, string, bool, string?> Settings => new()
    {
        // settings.json, pass phrase read, debug read, what the log says (null: nothing)
        { """{"save_passphrase":"\ud800"}""", "", false, "\"save_passphrase\" ignored: its text is not valid Unicode" },
        { "\uFEFF{\"save_passphrase\":\"custom-phrase\",\"debug\":true}", "custom-phrase", true, null },
        { """{"save_passphrase":5}""", "", false, "\"save_passphrase\" ignored: a text was expected, not a number" },
        { """{"save_passphrase":"trailing", /* a note */ "debug":"yes",}""", "trailing", true, null },
        { """{"debug":2}""", "", false, "\"debug\" ignored: true or false was expected, not a number" },
        { """{"debug":"maybe"}""", "", false, "\"debug\" ignored: 'maybe' is neither true nor false" },
        { "[1]", "", false, "settings.json ignored: it holds a list, not an object of settings." },
        { "{ torn", "", false, "settings.json ignored" },
        { "{\"save_passphrase\":\"with\\u0000nul\",\"debug\":true}", "", true, "\"save_passphrase\" ignored: it holds control characters" },
        { "{\"save_passphrase\":\"tab\\there\"}", "", false, "\"save_passphrase\" ignored: it holds control characters" },
        { "{\"save_passphrase\":\"" + new string('x', GameConfig.MaxValueLength + 1) + "\"}", "", false, "\"save_passphrase\" ignored: it is longer than 4096 characters" },
        { "{\"save_passphrase\":\"" + new string('x', GameConfig.MaxValueLength) + "\"}", new string('x', GameConfig.MaxValueLength), false, null },
    };

    [Theory, MemberData(nameof(Settings))]
    public void Settings_are_read_leniently_and_what_is_ignored_is_told(string file, string passPhrase, bool debug, string? said)
    {
        File.WriteAllText(Path.Combine(store.Folder, GameConfig.FileName), file);
        // The reset drops settings read earlier, so the next request reads the file just written.
        GameConfig.Reset();
        Assert.Equal(passPhrase, GameConfig.Get(Encrypter.PassPhraseSetting, ""));
        Assert.Equal(debug, GameConfig.GetBool(DebugKeysCR.Setting, false));
        // A case without an expected message demands complete silence, not just the absence of a
        // certain warning.
        if (said == null) Assert.Empty(store.Warnings);
        else Assert.Contains(store.Warnings, w => w.Contains(said, StringComparison.Ordinal));

        // Asked again, and read again as a new scene's fresh engine does: nothing more is said.
        var count = store.Warnings.Count();
        // The count must survive the reset as well, so what has already been told is remembered
        // separately from the settings themselves.
        GameConfig.Reset();
        for (var i = 0; i < 3; i++)
        {
            GameConfig.Get(Encrypter.PassPhraseSetting, "");
            GameConfig.GetBool(DebugKeysCR.Setting, false);
        }
        Assert.Equal(count, store.Warnings.Count());
        // The refused value in one case is over 4096 characters long, so this limit also keeps
        // warnings from repeating such a value in full.
        Assert.All(store.Warnings, w => Assert.True(w.Length < 200, w));
    }

    [Fact]
    public void A_folder_where_the_settings_belong_and_a_short_salt_are_each_told_once()
    {
        // A folder bearing the settings file's name exists but cannot be read as a file. Both
        // requests must fall back to their defaults, with one warning between them despite the
        // reset.
        Directory.CreateDirectory(Path.Combine(store.Folder, GameConfig.FileName));
        GameConfig.Reset();
        Assert.Equal("", GameConfig.Get(Encrypter.PassPhraseSetting, ""));
        GameConfig.Reset();
        Assert.False(GameConfig.GetBool(DebugKeysCR.Setting, false));
        Assert.Equal("settings.json ignored: it is a folder, not a file.", Assert.Single(store.Warnings));

        // The folder has to go before a file of the same name can be written.
        Directory.Delete(Path.Combine(store.Folder, GameConfig.FileName));
        File.WriteAllText(Path.Combine(store.Folder, GameConfig.FileName), $"{{\"{Encrypter.SaltSetting}\":\"short\"}}");
        GameConfig.Reset();
        var data = DataCR.Instance;
        // Each save encrypts again, so a warning given per use would appear several times. The
        // final check filters by text because the folder's warning is still in the list.
        for (var i = 0; i < 4; i++) data.SaveGameInfo(true);
        data.LoadGameInfo();
        Assert.Single(store.Warnings, w => w.Contains("salt is too short", StringComparison.Ordinal));
    }
}
