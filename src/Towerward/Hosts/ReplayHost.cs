namespace Towerward.Hosts;

/// <summary>
/// The command line's side of replays. Every run records itself into the data folder (the last three are kept
/// in <c>replays/</c>), or into <c>--record FILE</c>; <c>--replay FILE</c> plays one back from the save it began
/// with, in a folder of its own so a player's real save is never touched.
/// </summary>
public static class ReplayHost
{
    public const string FolderName = "replays";
    public const string Extension = ".twreplay";
    public const int Kept = 3;
    /// <summary>The store's files that a replay carries: the save as it was when the run began.</summary>
    static readonly string[] StoreFiles = { PlayerPrefs.FileName, PlayerPrefs.FileName + ".bak" };

    /// <summary>Reads and checks a replay before anything starts; the reason it cannot be played otherwise.</summary>
    public static ReplayFile Load(string path)
    {
        ReplayFile file;
        try
        {
            using var reader = new StreamReader(path);
            file = ReplayFile.Read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"cannot be read ({e.Message})");
        }
        if (file.GameVersion != AppInfo.Version)
            throw new ReplayException($"it was recorded by Towerward {file.GameVersion}; this is {AppInfo.Version}, which would play it differently");
        if (!GameContent.IsScene(file.Scene)) throw new ReplayException($"it starts in a scene this game does not have ('{file.Scene}')");
        return file;
    }

    /// <summary>Puts the save the recorded run began with into <paramref name="dataDirectory"/>.</summary>
    public static void RestoreStore(ReplayFile file, string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        foreach (var name in StoreFiles)
        {
            var path = Path.Combine(dataDirectory, name);
            if (file.Store.TryGetValue(name, out var text)) File.WriteAllText(path, text);
            else if (File.Exists(path)) File.Delete(path);
        }
    }

    /// <summary>
    /// Starts recording this run. A folder that cannot be written never stops the game: the run just goes
    /// unrecorded, and the log says why.
    /// </summary>
    public static void StartRecording(string? explicitPath, string dataDirectory, int seed, string scene, IReadOnlyDictionary<string, string> options)
    {
        try
        {
            var path = explicitPath ?? NextDefaultPath(dataDirectory);
            var header = new ReplayFile { GameVersion = AppInfo.Version, Seed = seed, Scene = scene };
            foreach (var (k, v) in options) header.Options[k] = v;
            foreach (var name in StoreFiles)
            {
                var stored = Path.Combine(dataDirectory, name);
                if (File.Exists(stored)) header.Store[name] = File.ReadAllText(stored);
            }
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            ReplaySession.StartRecording(new StreamWriter(path, append: false), header);
            Log.Info($"Replay: recording to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Replay: this run is not recorded ({e.Message}).");
        }
    }

    /// <summary>A new file in the data folder's replays, dropping the oldest so that <see cref="Kept"/> remain with it.</summary>
    static string NextDefaultPath(string dataDirectory)
    {
        var folder = Path.Combine(dataDirectory, FolderName);
        Directory.CreateDirectory(folder);
        var old = Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).ToList();
        for (var i = 0; i <= old.Count - Kept; i++)
        {
            try { File.Delete(old[i]); } catch (IOException) { }
        }
        var stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"run-{stamp}{Extension}");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"run-{stamp}-{n}{Extension}");
        return path;
    }

    /// <summary>After the run: closes a recording, or says how a replay ended. Returns an exit code for a cut-off replay.</summary>
    public static int Finish()
    {
        var playing = ReplaySession.Current;
        var played = ReplaySession.Frame;
        ReplaySession.Stop();
        if (playing == null) return 0;
        if (played < playing.Frames.Count)
        {
            Console.Error.WriteLine($"replay: stopped at frame {played} of {playing.Frames.Count}.");
            return 0;
        }
        if (!playing.Complete)
        {
            Console.Error.WriteLine($"replay: the recording ends at frame {playing.Frames.Count} without its closing line: the recorded run was cut off there.");
            return 4;
        }
        Log.Info($"Replay: played all {played} frames.");
        return 0;
    }
}
