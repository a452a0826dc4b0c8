using System.Diagnostics;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// What drawing the window cost: when the first frame was on screen, and the draw calls per frame (the game's own
/// picture and the step that puts it on the window). The run report and the side-by-side benchmark read them.
/// </summary>
public static class FrameStats
{
    static long drawCallSum;
    static long framesDrawn;
    static long drawCallMax;

    /// <summary>Milliseconds from the process's start to the end of its first drawn frame; 0 before.</summary>
    public static double FirstFrameMs { get; private set; }
    public static long FramesDrawn => framesDrawn;
    public static double DrawCallsMean => framesDrawn == 0 ? 0 : drawCallSum / (double)framesDrawn;
    public static long DrawCallsMax => drawCallMax;

    /// <summary>The screen's flashes, where the host measures them (a window run writing a report).</summary>
    public static FlashMeter? Flashes { get; set; }

    public static void FrameDrawn(long drawCalls)
    {
        if (framesDrawn == 0)
            FirstFrameMs = (WallClock.Machine - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        framesDrawn++;
        drawCallSum += drawCalls;
        if (drawCalls > drawCallMax) drawCallMax = drawCalls;
    }
}
