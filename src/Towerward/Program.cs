
namespace Towerward;

public static class Program
{
    public static int Main(string[] args)
    {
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
        DataPaths.SetOverride(options.DataDir);
        if (options.Scene != null && !GameContent.IsScene(options.Scene))
        {
            Console.Error.WriteLine($"--scene: no scene named '{options.Scene}'. Scenes: {string.Join(", ", GameContent.SceneNames)}.");
            return 2;
        }
        Log.OpenFile(DataPaths.DataDirectory);
        DebugKeysCR.Configure(options.Debug);
        GirlBuilder.SkipOpening = options.SkipOpening;
        try
        {
            return options.Headless ? Hosts.Headless.HeadlessRunner.Run(options) : Hosts.Desktop.DesktopRunner.Run(options);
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
            Log.CloseFile();
        }
    }
}
