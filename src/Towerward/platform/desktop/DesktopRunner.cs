namespace Towerward.Platform.Desktop;

/// <summary>Opens the window and plays until it is closed.</summary>
public static class DesktopRunner
{
    public static int Run(CommandLine options)
    {
        using var game = new TowerwardGame(options);
        game.Run();
        return game.ExitCode;
    }
}
