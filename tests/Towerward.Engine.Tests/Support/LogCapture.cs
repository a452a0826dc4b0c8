/*
 * Collects log entries by listening to the static Log.Written event from construction until
 * Dispose; without Dispose the event would keep the capture alive and filling.
 */
namespace Towerward.Engine.Tests.Support;

/// <summary>What the game wrote to the log while this capture was open (dispose to stop listening).</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(Log.Level Level, string Message)> messages = new();

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<(Log.Level Level, string Message)> Messages
    {
        // Copied under the lock that OnWritten takes, so a caller can enumerate the result while
        // another thread logs.
        get { lock (messages) return messages.ToList(); }
    }

    public List<string> Texts => Messages.Select(m => m.Message).ToList();
    /// <summary>
    /// Takes everything above Info, so errors are included.
    /// </summary>
    public List<string> Warnings => Messages.Where(m => m.Level != Log.Level.Info).Select(m => m.Message).ToList();
    public List<string> Errors => Messages.Where(m => m.Level == Log.Level.Error).Select(m => m.Message).ToList();

    void OnWritten(Log.Level level, string message)
    {
        lock (messages) messages.Add((level, message));
    }

    public void Dispose() => Log.Written -= OnWritten;
}
