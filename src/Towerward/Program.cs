
/*
 * Turns the command line into one run of the game and a process exit code. Main settles everything
 * that can be refused early (options, data folder, replay file), then points DataPaths at the
 * chosen folder and calls Play, which reads that folder for the replay's save, the log and the
 * recording, so the override has to come first. Refused input gives 2, a broken data file 3,
 * another exception caught around the run 1; otherwise the runner or the replay decides.
 */
namespace Towerward;

public static class Program
{
    public static int Main(string[] args)
    {
        // Recognised only as the first argument and handled before parsing, so CommandLine.Parse
        // never sees it; the remaining arguments go to the soak run.
        if (args.Length > 0 && args[0] == "--save-soak") return Towerward.Save.SaveSoak.Run(args[1..]);
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.DataDir != null && UnusableFolder(options.DataDir) is { } unusable)
        {
            Console.Error.WriteLine($"--data-dir {options.DataDir}: {unusable}.");
            return 2;
        }
        ReplayFile? replay = null;
        if (options.Replay != null)
        {
            try
            {
                replay = ReplayHost.Load(options.Replay);
            }
            catch (ReplayException e)
            {
                Console.Error.WriteLine($"--replay {options.Replay}: {e.Message}");
                return 2;
            }
            // Play takes the scene, seed and other settings from options, so the replay's values
            // have to be in place before it is called.
            options.TakeFromReplay(replay);
        }
        // A replay starts from the save it recorded, in a folder of its own unless one is named; a named one that
        // holds somebody's save is not the replay's to replace.
        if (replay != null && options.DataDir != null)
        {
            try
            {
                if (ReplayHost.GuardExistingStore(options.DataDir, options.ReplayIntoExisting) is { } refused)
                {
                    Console.Error.WriteLine($"--replay: {refused}");
                    return 2;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"--replay: the save in {options.DataDir} could not be copied aside ({e.Message}); nothing was played.");
                return 2;
            }
        }
        // Stays null unless a replay runs without a named folder; the fresh Guid keeps two replays
        // from sharing one. Only this folder is deleted afterwards, never one the user named.
        var temporary = options.DataDir == null && replay != null ? Path.Combine(Path.GetTempPath(), "towerward-replay-" + Guid.NewGuid().ToString("N")) : null;
        DataPaths.SetOverride(options.DataDir ?? temporary);
        try
        {
            return Play(options, replay);
        }
        finally
        {
            if (temporary != null)
            {
                try { Directory.Delete(temporary, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"replay: the temporary folder {temporary} stays ({e.Message})."); }
            }
        }
    }

    /// <summary>Why a folder cannot hold the game's data (a file, a device, a folder nobody may write in), or null.</summary>
    static string? UnusableFolder(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            if (File.Exists(full)) return "is not a folder (a file or a device)";
            Directory.CreateDirectory(full);
            // CreateDirectory also succeeds on an existing read-only folder, so writing is tried
            // with a real file. CreateNew with a unique name cannot overwrite anything, and
            // DeleteOnClose removes the probe on dispose.
            using (new FileStream(Path.Combine(full, ".towerward-" + Guid.NewGuid().ToString("N")), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot hold the game's data ({e.Message})";
        }
    }

    static int Play(CommandLine options, ReplayFile? replay)
    {
        if (replay != null) ReplayHost.RestoreStore(replay, DataPaths.DataDirectory);
        if (options.Scene != null && !GameContent.IsScene(options.Scene))
        {
            Console.Error.WriteLine($"--scene: no scene named '{options.Scene}'. Scenes: {string.Join(", ", GameContent.SceneNames)}.");
            return 2;
        }
        Log.OpenFile(DataPaths.DataDirectory);
        DebugKeysCR.Configure(options.Debug);
        Save.AssistSettings.ForThisRun(options.Assists);
        Content.Texts.Tr.ForThisRun(options.Language);
        GirlBuilder.SkipOpening = options.SkipOpening;
        var seed = options.ChooseSeed();
        // Playback excludes recording: NoRecord is only looked at when there is no replay.
        if (replay != null) ReplaySession.StartPlayback(replay);
        else if (!options.NoRecord)
            ReplayHost.StartRecording(options.Record, DataPaths.DataDirectory, seed, options.Scene ?? GameContent.FirstScene, options.ReplayOptions());
        try
        {
            var code = options.Headless ? Hosts.Headless.HeadlessRunner.Run(options) : Hosts.Desktop.DesktopRunner.Run(options);
            var replayCode = ReplayHost.Finish();
            // A failing runner outranks the replay's verdict: 1 and 2 give 1, while 0 and 2 give
            // 2.
            return code != 0 ? code : replayCode;
        }
        catch (DataFileException e)
        {
            // A broken installation or a bad edit of a data file: say which entry, once, and stop.
            Log.Error(e.Message);
            return 3;
        }
        catch (Exception e)
        {
            Log.Error($"Unhandled: {e}");
            return 1;
        }
        finally
        {
            // Reached on return and on exception alike. The log closes last, after the catch
            // blocks have written to it and before Main deletes a temporary folder that holds it.
            ReplaySession.Stop();
            Log.CloseFile();
        }
    }
}
