namespace Towerward.Tests.Support;

/// <summary>Whether the real window can open here: on a virtual screen of Xvfb, or on a desktop's own display.</summary>
public static class Display
{
    public static bool HasXvfb => VirtualScreen.Installed;

    public static bool Available => HasXvfb || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? Missing(bool virtualScreen) =>
        virtualScreen
            ? HasXvfb ? null : "needs Xvfb and xauth to choose the monitor's size"
            : Available ? null : "needs Xvfb and xauth, or a display, to open the game's window";
}

/// <summary>
/// A test of the real window. Where no window can open it is reported as skipped, with the reason, rather than
/// passed without having looked at anything; .ci/run installs Xvfb, so there it always runs.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The test picks the monitor's size, which only a virtual screen of Xvfb can give.</summary>
    public bool VirtualScreen { get; set; }

    /// <summary>Programs the test runs besides the game (xdotool, a window manager).</summary>
    public string[] Programs { get; set; } = [];

    public override string? Skip
    {
        get => base.Skip ?? Display.Missing(VirtualScreen) ?? Programs.Where(p => !GameProcess.OnPath(p)).Select(p => "needs " + p).FirstOrDefault();
        set => base.Skip = value;
    }
}

/// <inheritdoc cref="WindowFactAttribute"/>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public bool VirtualScreen { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? Display.Missing(VirtualScreen);
        set => base.Skip = value;
    }
}
