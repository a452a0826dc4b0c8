
/*
 * Checks what the preference store keeps on disk, and which generation it reads back after a save
 * was cut short or a file was damaged. Each test works in its own temporary folder and reopens the
 * store there to drop the entries held in memory, so what it then reads comes from the files.
 * PlayerPrefs is static, so Dispose resets it before removing the folder.
 */
namespace Towerward.Engine.Tests.Foundation;

public sealed class PlayerPrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random part gives each one a separate
    /// folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "towerward-prefs-" + Guid.NewGuid().ToString("N"));

    public PlayerPrefsTests() => PlayerPrefs.Open(dir);

    public void Dispose()
    {
        PlayerPrefs.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    void Reload() => PlayerPrefs.Open(dir);

    [Fact]
    public void Entries_round_trip_through_the_disk()
    {
        PlayerPrefs.SetString("GameInfo", "あいう=+/");
        PlayerPrefs.SetString("gone", "x");
        PlayerPrefs.DeleteKey("gone");
        Assert.True(PlayerPrefs.Save());
        Reload();
        Assert.True(PlayerPrefs.HasKey("GameInfo"));
        Assert.Equal("あいう=+/", PlayerPrefs.GetString("GameInfo"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal("fallback", PlayerPrefs.GetString("gone", "fallback"));
    }

    [Fact]
    public void Nothing_reaches_the_disk_before_save()
    {
        PlayerPrefs.SetString("k", "v");
        Reload();
        Assert.False(PlayerPrefs.HasKey("k"));
    }

    [Fact]
    public void A_save_cut_off_after_its_temporary_file_leaves_the_previous_store()
    {
        PlayerPrefs.SetString("k", "old");
        PlayerPrefs.Save();
        // The new generation was written in full but the rename never happened.
        File.WriteAllText(PlayerPrefs.StorePath + ".tmp", "{\"k\":\"new\"}");
        // Only the store's own name counts: a complete temporary file is passed over too, because
        // it was never renamed into place.
        Reload();
        Assert.Equal("old", PlayerPrefs.GetString("k"));
        // A torn temporary file is ignored just the same.
        File.WriteAllText(PlayerPrefs.StorePath + ".tmp", "{\"k\":\"ne");
        Reload();
        Assert.Equal("old", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void A_damaged_or_missing_store_falls_back_to_the_previous_generation()
    {
        PlayerPrefs.SetString("k", "first");
        PlayerPrefs.Save();
        PlayerPrefs.SetString("k", "second");
        PlayerPrefs.Save();
        // The second save kept "first" as the backup, so that is what remains once the main file
        // can't be parsed.
        File.WriteAllText(PlayerPrefs.StorePath, "{ torn");
        Reload();
        Assert.Equal("first", PlayerPrefs.GetString("k"));
        File.Delete(PlayerPrefs.StorePath);
        Reload();
        Assert.Equal("first", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void A_backup_name_left_by_an_interrupted_save_never_spoils_the_store_or_the_new_backup()
    {
        PlayerPrefs.SetString("k", "first");
        PlayerPrefs.Save();
        PlayerPrefs.SetString("k", "second");
        PlayerPrefs.Save();
        // Cut off after the backup's temporary name was made: where links exist, it names the store's own file.
        StoreFiles.Real.KeepDurably(PlayerPrefs.StorePath, PlayerPrefs.BackupPath + ".tmp");
        PlayerPrefs.SetString("k", "third");
        Assert.True(PlayerPrefs.Save());
        Reload();
        Assert.Equal("third", PlayerPrefs.GetString("k"));
        // With the store gone the backup answers. It must hold "second", the generation before the
        // last save, despite the leftover temporary name.
        File.Delete(PlayerPrefs.StorePath);
        Reload();
        Assert.Equal("second", PlayerPrefs.GetString("k"));
    }
}
