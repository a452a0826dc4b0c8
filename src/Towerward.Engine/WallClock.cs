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

    public static DateTime Now => Source();
}
