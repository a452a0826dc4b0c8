using System.Text;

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
        if (Directory.Exists(path)) throw new ReplayException("is a folder, not a replay");
        ReplayFile file;
        try
        {
            file = ReplayFile.Read(() => new StreamReader(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"cannot be read ({e.Message})");
        }
        if (file.GameVersion.Length == 0) throw new ReplayException("it has no version line (every recording names the version of the game that made it)");
        if (file.GameVersion != AppInfo.Version)
            throw new ReplayException($"it was recorded by Towerward {file.GameVersion}; this is {AppInfo.Version}, which would play it differently");
        if (!GameContent.IsScene(file.Scene)) throw new ReplayException($"it starts in a scene this game does not have ('{file.Scene}')");
        return file;
    }

    /// <summary>What a replay does with a data folder named on the command line that already holds a save.</summary>
    public const string IntoExistingOption = "--replay-into-existing";
    /// <summary>Beside the store files: a save a replay was let into, as it was before the replay.</summary>
    public const string BeforeReplaySuffix = ".before-replay";

    /// <summary>
    /// A replay never touches a save it did not make: a named data folder whose store holds entries is refused
    /// (the reason is returned), unless <paramref name="intoExisting"/>, when the store is first copied aside.
    /// </summary>
    public static string? GuardExistingStore(string dataDirectory, bool intoExisting)
    {
        var held = StoreFiles.Where(name => HoldsEntries(Path.Combine(dataDirectory, name))).ToList();
        if (held.Count == 0) return null;
        if (!intoExisting)
            return $"{Path.Combine(dataDirectory, held[0])} holds a save, which the replay would replace; name an empty folder, or add {IntoExistingOption} to keep a copy of it aside and play there.";
        foreach (var name in held)
        {
            var path = Path.Combine(dataDirectory, name);
            File.Copy(path, path + BeforeReplaySuffix, overwrite: true);
            Log.Info($"Replay: the save {name} was kept as {name}{BeforeReplaySuffix}.");
        }
        return null;
    }

    /// <summary>A store file with at least one entry (an empty file or an empty object is no save).</summary>
    static bool HoldsEntries(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var text = File.ReadAllText(path).Trim().TrimStart('\uFEFF');
            if (text.Length == 0) return false;
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            return doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object || doc.RootElement.EnumerateObject().Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or DecoderFallbackException)
        {
            // Unreadable or damaged: still somebody's save, and not the replay's to replace.
            return true;
        }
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
            if (dir != null && !Directory.Exists(dir))
            {
                Directory.CreateDirectory(dir);
                Log.Info($"Replay: made the folder {dir}.");
            }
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
        if (played < playing.FrameCount)
        {
            Console.Error.WriteLine($"replay: stopped at frame {played} of {playing.FrameCount}.");
            return 0;
        }
        if (!playing.Complete)
        {
            Console.Error.WriteLine($"replay: the recording ends at frame {playing.FrameCount} without its closing line: the recorded run was cut off there.");
            return 4;
        }
        Log.Info($"Replay: played all {played} frames.");
        return 0;
    }
}
