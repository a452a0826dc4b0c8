using System.Diagnostics;
using Towerward.Content;

namespace Towerward.Platform.Headless;

/// <summary><c>--headless</c>: the same game loop with no window and no sound, as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;

    public static int Run(CommandLine options)
    {
        var frames = options.Frames ?? DefaultFrames;
        WebPages.LogInsteadOfOpening = true;
        GameContent.Boot(options.Scene, options.Seed ?? Environment.TickCount);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Engine.Step(HeadlessGame.Step);
        Log.Info($"Headless: {frames} frames ({frames / 60f:F1} s of play) in {clock.Elapsed.TotalSeconds:F2} s, scene {SceneManager.ActiveSceneName}.");
        return 0;
    }
}
