using Microsoft.Xna.Framework;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>How the 360 × 640 view is put on a window: every pixel a whole block, or filling the window.</summary>
public enum ScalingMode
{
    /// <summary>Fill the window's height (or width): whole factors when they fit, else a sharp fractional scale.</summary>
    Fit,
    /// <summary>Only whole factors, with bars around the view (a window too small for 1× still shrinks it).</summary>
    Integer,
}

/// <summary>
/// Where the view lands on the window and how it gets there. <see cref="Upscale"/> above 1 means the view is drawn
/// as if first blown up by that whole factor with point sampling and then scaled down to <see cref="OnWindow"/>
/// with linear filtering (see <see cref="ViewPresenter"/>): each art pixel stays a crisp block and only its edges
/// are shared between two window pixels, instead of the uneven doubled rows and columns a plain point-sampled
/// fraction gives.
/// </summary>
public readonly record struct ViewPlacement(Rectangle OnWindow, int Upscale, bool Linear);

public static class ViewScaling
{
    /// <summary>The installation setting that picks the <see cref="ScalingMode"/>: "fit" (the default) or "integer".</summary>
    public const string Setting = "scaling";

    /// <summary>The share of the monitor's height the first window takes.</summary>
    public const float FirstWindowShare = 0.85f;

    /// <summary>The mode from settings.json; anything but the two names is logged and read as "fit".</summary>
    public static ScalingMode ModeFromSettings()
    {
        var text = GameConfig.Get(Setting, "fit").Trim();
        if (text.Equals("fit", StringComparison.OrdinalIgnoreCase)) return ScalingMode.Fit;
        if (text.Equals("integer", StringComparison.OrdinalIgnoreCase)) return ScalingMode.Integer;
        Log.Warning($"Setting '{Setting}': '{text}' is neither \"fit\" nor \"integer\"; fitting the window.");
        return ScalingMode.Fit;
    }

    public static ViewPlacement Place(int windowWidth, int windowHeight, ScalingMode mode)
    {
        int vw = Screen.VirtualWidth, vh = Screen.VirtualHeight;
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min(windowWidth / (float)vw, windowHeight / (float)vh);
        var whole = (int)MathF.Floor(scale);

        // Within a pixel of a whole factor, that factor is the picture: nothing to filter.
        if (whole >= 1 && (mode == ScalingMode.Integer || (scale - whole) * vh < 1f))
            return new ViewPlacement(Centred(windowWidth, windowHeight, vw * whole, vh * whole), 1, false);

        var w = Math.Clamp((int)MathF.Round(vw * scale), 1, windowWidth);
        var h = Math.Clamp((int)MathF.Round(vh * scale), 1, windowHeight);
        // Smaller than 1×: there is no whole factor to go through, so it is a plain smooth shrink.
        var upscale = Math.Max(1, (int)MathF.Ceiling(scale));
        return new ViewPlacement(Centred(windowWidth, windowHeight, w, h), upscale, true);
    }

    /// <summary>The first window: about 85 % of the monitor's height, in the view's portrait shape, never wider than the monitor.</summary>
    public static Point FirstWindowSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return new Point(405, 720);
        var h = (int)MathF.Round(monitorHeight * FirstWindowShare);
        var w = (int)MathF.Round(h * Screen.VirtualWidth / (float)Screen.VirtualHeight);
        if (w > monitorWidth)
        {
            w = monitorWidth;
            h = (int)MathF.Round(w * Screen.VirtualHeight / (float)Screen.VirtualWidth);
        }
        return new Point(Math.Max(w, 90), Math.Max(h, 160));
    }

    /// <summary>Window pixels (y down) to the view's screen pixels (origin bottom left).</summary>
    public static Vector2 WindowToScreen(Rectangle onWindow, Vector2 window)
    {
        if (onWindow.Width <= 0 || onWindow.Height <= 0) return Vector2.Zero;
        var x = (window.X - onWindow.X) * Screen.VirtualWidth / (float)onWindow.Width;
        var y = (window.Y - onWindow.Y) * Screen.VirtualHeight / (float)onWindow.Height;
        return new Vector2(x, Screen.VirtualHeight - y);
    }

    static Rectangle Centred(int windowWidth, int windowHeight, int w, int h) =>
        new((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
}
