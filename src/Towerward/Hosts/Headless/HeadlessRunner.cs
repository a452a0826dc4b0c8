using System.Diagnostics;

namespace Towerward.Hosts.Headless;

/// <summary><c>--headless</c>: the same game loop with no window, as fast as the machine allows; with <c>--with-audio</c> it plays sound at the pace of real time.</summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;

    public static int Run(CommandLine options)
    {
        var frames = options.Frames ?? DefaultFrames;
        WebPages.LogInsteadOfOpening = true;
        if (options.WithAudio) AudioSystem.UseDevice(MonoGameAudioBackend.TryOpen);
        else AudioSystem.UseSilence();
        var seed = options.Seed ?? Environment.TickCount;
        GameContent.Boot(options.Scene, seed);
        using var play = new ScriptedPlay(options);
        bool written;
        var clock = Stopwatch.StartNew();
        try
        {
            frames = Play(options, play, frames, clock);
        }
        finally
        {
            // The report is written even when the run ends in an exception: that is when it matters most.
            written = play.Finish();
        }
        if (options.WithAudio) AudioSystem.Shutdown();
        Log.Info($"Headless: {frames} frames ({frames / 60f:F1} s of play) in {clock.Elapsed.TotalSeconds:F2} s, scene {SceneManager.ActiveSceneName}.");
        return written ? 0 : 1;
    }

    /// <summary>Runs the frames (fewer when <c>--until-loops</c> is reached first); returns how many ran.</summary>
    static int Play(CommandLine options, ScriptedPlay play, int frames, Stopwatch clock)
    {
        var firstLoop = DataCR.Instance.Loop;
        var due = 0.0;
        for (var i = 0; i < frames; i++)
        {
            if (options.UntilLoops is { } loops && DataCR.Instance.Loop - firstLoop >= loops) return i;
            options.PressScriptedKeys();
            play.BeforeFrame();
            GameLoop.Step(HeadlessGame.Step);
            play.AfterFrame();
            // Heard sound has to keep the pace of play, so a run with audio waits for the clock; after a frame
            // that ran late it goes on from there rather than rushing to catch up, which would cut the sound short.
            if (!options.WithAudio) continue;
            due = Math.Max(due, clock.Elapsed.TotalMilliseconds - HeadlessGame.Step * 1000) + HeadlessGame.Step * 1000;
            Thread.Sleep(Math.Max(0, (int)(due - clock.Elapsed.TotalMilliseconds)));
        }
        return frames;
    }
}
