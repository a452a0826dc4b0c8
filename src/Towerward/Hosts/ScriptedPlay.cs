using Microsoft.Xna.Framework;

namespace Towerward.Hosts;

/// <summary>
/// What a command line plays by itself, shared by the window and the headless host: scripted taps, the autoplay
/// bot, and the run report. Both feed the pointer exactly as a finger would, before the frame runs.
/// </summary>
public sealed class ScriptedPlay : IDisposable
{
    readonly CommandLine options;
    readonly AutoplayBot? bot;
    readonly RunReport? report;


    public ScriptedPlay(CommandLine options)
    {
        this.options = options;
        bot = options.Autoplay switch
        {
            AutoplayMode.Steady => AutoplayBot.Steady(),
            AutoplayMode.Random => AutoplayBot.Monkey(),
            AutoplayMode.Weak => AutoplayBot.Weak(),
            _ => null,
        };
        if (options.Report != null) report = new RunReport();
    }

    /// <summary>The bot has the pointer: the host does not report the mouse.</summary>
    public bool OwnsPointer => bot != null;

    /// <summary>Before each step: the bot's finger, then any scripted tap of this frame (a tap wins over the bot).</summary>
    public void BeforeFrame()
    {
        bot?.BeforeFrame();
        var next = Time.FrameCount + 1;
        foreach (var (point, frame) in options.Taps)
        {
            if (frame != next && frame + 1 != next) continue;
            // The view's top-left pixels to the game's screen, whose origin is the bottom left.
            var screen = new Vector2(point.X, Screen.VirtualHeight - point.Y);
            Input.ReportPointer(0, frame == next, screen);
        }
    }

    public void AfterFrame() => report?.AfterFrame();

    /// <summary>Writes the report, if one was asked for; false when it could not be written.</summary>
    public bool Finish() => options.Report == null || report!.WriteTo(options.Report);

    public void Dispose() => report?.Dispose();
}
