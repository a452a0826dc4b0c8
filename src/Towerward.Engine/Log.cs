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
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                System.Console.Error.WriteLine($"[Warning] log file not opened: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    static void Write(Level level, string message)
    {
        lock (gate)
        {
            var line = level == Level.Info ? message : $"[{level}] {message}";
            if (Console)
            {
                if (level == Level.Info) System.Console.Out.WriteLine(line);
                else System.Console.Error.WriteLine(line);
            }
            file?.WriteLine(line);
        }
        Written?.Invoke(level, message);
    }
}
