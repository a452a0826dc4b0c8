using System.Diagnostics;

namespace Towerward.Playtest;

/// <summary>What the run cost the machine: memory at its peak and at the end, and in a window the drawing.</summary>
public sealed class PerformanceReportSection : IRunReportSection
{
    long peakWorkingSet;
    int sampled;

    public void Sample()
    {
        // Reading the process's figures is not free; once a second of frames is plenty for a peak.
        if (sampled++ % 60 != 0) return;
        using var self = Process.GetCurrentProcess();
        peakWorkingSet = Math.Max(peakWorkingSet, self.PeakWorkingSet64);
    }

    public void Write(RunReportWriter writer)
    {
        using var self = Process.GetCurrentProcess();
        peakWorkingSet = Math.Max(peakWorkingSet, self.PeakWorkingSet64);
        writer.Add("peak_working_set_mb", peakWorkingSet / (1024.0 * 1024.0));
        writer.Add("managed_mb_end", GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
        if (FrameStats.FramesDrawn == 0) return;
        writer.Add("first_frame_ms", FrameStats.FirstFrameMs);
        writer.Add("draw_calls_mean", FrameStats.DrawCallsMean);
        writer.Add("draw_calls_max", FrameStats.DrawCallsMax);
        if (FrameStats.Flashes is { } flashes)
        {
            writer.Add("flashes", flashes.Flashes);
            writer.Add("flash_seconds_over_limit", flashes.SecondsOverLimit);
            if (flashes.Flashes > 0) Log.Info($"Screen flashes ended at frames {string.Join(", ", flashes.FlashFrames)}.");
        }
    }
}
