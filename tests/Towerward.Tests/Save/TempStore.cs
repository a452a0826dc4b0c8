
namespace Towerward.Tests.Save;

/// <summary>
/// A blank engine with the preference store in a fresh temporary folder, and the log captured.
/// Dispose puts the store back and removes the folder.
/// </summary>
public sealed class TempStore : IDisposable
{
    public string Folder { get; }
    readonly LogCapture log = new();
    public IReadOnlyList<(Log.Level Level, string Message)> Messages => log.Messages;

    public TempStore()
    {
        GameLoop.Reset(0);
        Log.Console = false;
        Folder = Path.Combine(Path.GetTempPath(), "towerward-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // Settings are read from here too, so a player's own settings.json never leaks into a test.
        DataPaths.SetOverride(Folder);
        GameConfig.ForgetWarnings();
        PlayerPrefs.Open(Folder);
    }

    public bool Logged(Log.Level level, string message) => Messages.Contains((level, message));

    public IEnumerable<string> Warnings => Messages.Where(m => m.Level == Log.Level.Warning).Select(m => m.Message);

    /// <summary>Drops the in-memory store and engine so the next access reads the folder as a new start would.</summary>
    public void Restart()
    {
        GameLoop.Reset(0);
        PlayerPrefs.Open(Folder);
    }

    public void Dispose()
    {
        log.Dispose();
        PlayerPrefs.Reset();
        DataPaths.SetOverride(null);
        GameLoop.Reset(0);
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
