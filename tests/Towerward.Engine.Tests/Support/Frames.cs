namespace Towerward.Engine.Tests.Support;

/// <summary>
/// Frame counts by what they wait for. The headless host steps a fixed 1/60 s, so a wait for play time is given
/// in seconds, and the waits most tests share have a name; a wait for something that may come sooner or later is
/// a RunUntil with a frame budget instead.
/// </summary>
public static class Frames
{
    public const int PerSecond = 60;

    /// <summary>Play time in frames (a whole number of steps: 0.5 s is 30 frames).</summary>
    public static int Seconds(float seconds) => (int)MathF.Round(seconds * PerSecond);

    /// <summary>A scene just loaded, or an object just made, has had its Start and its first Update.</summary>
    public const int ToStart = 2;

    /// <summary>A touch, a key or a call has been seen by the next updates and what it starts is under way.</summary>
    public const int ToReact = 5;

    /// <summary>
    /// A panel's appear or disappear clip has played out (both are under a fifth of a second), with a menu screen's
    /// hand-over from one panel to the next.
    /// </summary>
    public const int PanelSettles = 20;
}
