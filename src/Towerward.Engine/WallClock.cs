namespace Towerward.Engine;

/// <summary>
/// The local date and time, for the few rules that care about the calendar (how long ago the last commercial
/// played). Everything else runs on <see cref="Time"/>. Tests set <see cref="Source"/> to a clock of their own.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // the one place the wall clock is read
    static readonly Func<DateTime> System = () => DateTime.Now;
#pragma warning restore RS0030

    static WallClock() => GameLoop.RegisterStaticReset(() => Source = System);

    public static Func<DateTime> Source { get; set; } = System;

    /// <summary>
    /// While a run is recorded or replayed, the clock is the run's start plus its unscaled game time, the same on
    /// both sides, so a rule that reads the clock (the time since the last commercial) plays back alike.
    /// </summary>
    public static DateTime Now => Replays.ReplaySession.ClockStart is { } start ? start + TimeSpan.FromSeconds(Time.UnscaledTime) : Source();

    /// <summary>The machine's own clock, whatever a replay says (how long the program has run, for figures).</summary>
    public static DateTime Machine => Source();
}
