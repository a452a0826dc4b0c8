using Microsoft.Xna.Framework;

namespace Towerward.Engine;

/// <summary>
/// The phone-shaped view. The game always sees a 360 × 640 screen; the desktop host scales it to the window.
/// Screen coordinates are pixels with the origin at the bottom left, y up.
/// </summary>
public static class Screen
{
    public const int VirtualWidth = 360;
    public const int VirtualHeight = 640;

    public static int Width => VirtualWidth;
    public static int Height => VirtualHeight;

    static Rectangle? safeArea;

    /// <summary>The part of the screen not covered by notches or rounded corners (screen pixels, origin bottom left).
    /// The whole screen on a desktop; tests may set a smaller one.</summary>
    public static Rectangle SafeArea
    {
        get => safeArea ?? new Rectangle(0, 0, VirtualWidth, VirtualHeight);
        set => safeArea = value;
    }

    internal static void Reset() => safeArea = null;
}
