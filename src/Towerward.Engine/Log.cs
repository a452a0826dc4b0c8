using System.Text;

namespace Towerward.Engine;

/// <summary>
/// The debug log. Players never see it; it goes to the console and to towerward.log in the data folder.
/// </summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    static StreamWriter? file;
    static readonly object gate = new();

    /// <summary>Every message also goes to each subscriber (tests read what the game said; the headless host
    /// turns unexpected warnings into failures).</summary>
    public static event Action<Level, string>? Written;

    /// <summary>Echo to the console; the headless host turns it off for quiet benchmarks.</summary>
    public static bool Console { get; set; } = true;

    public static void Info(string message) => Write(Level.Info, message);
    public static void Warning(string message) => Write(Level.Warning, message);
    public static void Error(string message) => Write(Level.Error, message);

    /// <summary>Opens the log file beside the saves. A failure to open it leaves logging on the console only.</summary>
    public static void OpenFile(string directory)
    {
        lock (gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(directory);
                var path = Path.Combine(directory, "towerward.log");
                // Keep one previous log so a crash report survives the next start.
                if (File.Exists(path)) File.Copy(path, path + ".1", overwrite: true);
                WriteTo(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
            }
            catch (Exception e)
            {
                file = null;
                try { System.Console.Error.WriteLine($"[Warning] log file not opened: {e.Message}"); } catch (IOException) { }
            }
        }
    }

    /// <summary>Logs into a stream of the caller's (the file; tests hand in a device that is always full).</summary>
    internal static void WriteTo(Stream stream)
    {
        lock (gate)
        {
            CloseFile();
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            var closing = file;
            file = null;
            // Disposing flushes: on a full disk that throws too, and there is nothing left to tell.
            try { closing?.Dispose(); } catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }

    static void Write(Level level, string message)
    {
        lock (gate)
        {
            var line = level == Level.Info ? message : $"[{level}] {message}";
            if (Console)
            {
                // A closed or broken console must not take the game down with it.
                try
                {
                    if (level == Level.Info) System.Console.Out.WriteLine(line);
                    else System.Console.Error.WriteLine(line);
                }
                catch (IOException) { }
            }
            WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>
    /// The log file is a help, never a reason to stop: when the disk refuses a line (full, gone), the file is
    /// closed, the console says so once, and the log goes on on the console alone.
    /// </summary>
    static void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var broken = file;
            file = null;
            try { broken.Dispose(); } catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
            try { System.Console.Error.WriteLine($"[Warning] log file closed: {e.Message}"); } catch (IOException) { }
        }
    }
}
