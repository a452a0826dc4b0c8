namespace Towerward.Engine.Tests.Foundation;

/// <summary>A disk that refuses every write: the log and the store must carry on, and the last good save stays.</summary>
public sealed class FullDiskTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "towerward-full-" + Guid.NewGuid().ToString("N"));
    readonly LogCapture log = new();

    public FullDiskTests() => PlayerPrefs.Open(dir);

    public void Dispose()
    {
        log.Dispose();
        Log.CloseFile();
        PlayerPrefs.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Logging_onto_a_full_device_goes_on_without_the_file()
    {
        if (!File.Exists("/dev/full")) return;
        Log.WriteTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        Log.Error("Unhandled: the first line the disk refuses");
        Log.Warning("and the next one");
        Log.CloseFile();
        Assert.Equal(2, log.Warnings.Count);
    }

    [Fact]
    public void A_refused_save_keeps_the_last_good_store_is_told_once_and_is_retried_by_the_next_save()
    {
        PlayerPrefs.SetString("k", "good");
        Assert.True(PlayerPrefs.Save());
        // A folder where the temporary file has to go: every write of it fails, as on a full disk.
        Directory.CreateDirectory(PlayerPrefs.StorePath + ".tmp");
        PlayerPrefs.SetString("k", "newer");
        Assert.False(PlayerPrefs.Save());
        Assert.False(PlayerPrefs.Save());
        Assert.Single(log.Errors);
        Assert.Contains("\"good\"", File.ReadAllText(PlayerPrefs.StorePath), StringComparison.Ordinal);

        Directory.Delete(PlayerPrefs.StorePath + ".tmp");
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Open(dir);
        Assert.Equal("newer", PlayerPrefs.GetString("k"));
    }
}
