namespace Towerward.Hosts.Desktop;

/// <summary>Opens the window and plays until it is closed.</summary>
public static class DesktopRunner
{
    public static int Run(CommandLine options)
    {
        // A person is at the window, so web pages really open; a screenshot run is a machine's and only logs them.
        WebPages.LogInsteadOfOpening = options.Screenshot != null;
        // The data and the road's largest pictures are made while SDL and the window start.
        GameContent.PrepareInBackground(options.Scene);
        using var game = new TowerwardGame(options);
        try
        {
            game.Run();
        }
        finally
        {
            if (!game.FinishPlay() && game.ExitCode == 0) game.ExitCode = 1;
        }
        return game.ExitCode;
    }
}
