
/*
 * Turns the command line into one run of the game and an exit code. Options are parsed first, a
 * replay, if named, is loaded and merged into them, and the data folder is fixed before the log
 * and recording open in it. The headless or desktop host then runs with playback or recording
 * already started. Rejected input returns 2, a data file error during the run 3.
 */
namespace Towerward;

public static class Program
{
    public static int Main(string[] args)
    {
        // Matched only as the first argument, and before parsing, so the soak gets the remaining
        // arguments raw.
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
            options.TakeFromReplay(replay);
        }
        // A replay starts from the save it recorded, in a folder of its own unless one is named.
        var dataDir = options.DataDir ?? (replay != null ? Path.Combine(Path.GetTempPath(), "towerward-replay-" + Guid.NewGuid().ToString("N")) : null);
        DataPaths.SetOverride(dataDir);
        // Must follow SetOverride, since the folder read here is the one just chosen.
        if (replay != null) ReplayHost.RestoreStore(replay, DataPaths.DataDirectory);
        if (options.Scene != null && !GameContent.IsScene(options.Scene))
        {
            Console.Error.WriteLine($"--scene: no scene named '{options.Scene}'. Scenes: {string.Join(", ", GameContent.SceneNames)}.");
            return 2;
        }
        Log.OpenFile(DataPaths.DataDirectory);
        DebugKeysCR.Configure(options.Debug);
        GirlBuilder.SkipOpening = options.SkipOpening;
        var seed = options.ChooseSeed();
        if (replay != null) ReplaySession.StartPlayback(replay);
        else if (!options.NoRecord)
            ReplayHost.StartRecording(options.Record, DataPaths.DataDirectory, seed, options.Scene ?? GameContent.FirstScene, options.ReplayOptions());
        try
        {
            var code = options.Headless ? Hosts.Headless.HeadlessRunner.Run(options) : Hosts.Desktop.DesktopRunner.Run(options);
            var replayCode = ReplayHost.Finish();
            // A failing host outranks the replay's result: host 1 with replay 2 gives 1, host 0
            // with replay 2 gives 2.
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
            // Runs after either catch has logged its error, so the log closes last.
            ReplaySession.Stop();
            Log.CloseFile();
        }
    }
}
