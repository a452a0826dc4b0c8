using Towerward.Engine.Hosts.Desktop;

namespace Towerward.Tests.Window;

/// <summary>The real window on monitors of several sizes: how big it opens, how the view fills it, full screen.</summary>
[Collection(nameof(WindowScalingTests))]
public class WindowScalingTests
{
    static (Png View, Png Window) Shoot(string screen, params string[] extra)
    {
        var dir = GameProcess.TempDir();
        var view = Path.Combine(dir, "view.png");
        var window = Path.Combine(dir, "window.png");
        var args = new List<string> { "--screenshot", view, "--window-shot", window, "--at-frame", "120", "--data-dir", dir, "--seed", "1" };
        args.AddRange(extra);
        var result = GameProcess.Run(args, window: true, screen: screen);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        return (Png.Load(view), Png.Load(window));
    }

    static bool Black((byte R, byte G, byte B) p) => p.R < 8 && p.G < 8 && p.B < 8;

    [WindowFact(VirtualScreen = true)]
    public void The_first_window_takes_most_of_the_monitor_s_height_and_the_view_fills_it()
    {
        // Past the opening: its veil is a one-pixel pattern, which a window scaled by a fraction cannot keep exact.
        var (view, window) = Shoot("1280x1024x24", "--skip-opening");
        Assert.Equal((489, 870), (window.Width, window.Height));
        // No bars: sky at the very top, the field at both sides, the road at the bottom.
        foreach (var (x, y) in new[] { (244, 1), (2, 600), (486, 600), (244, 866) })
            Assert.False(Black(window.Pixel(x, y)), $"a bar at ({x}, {y})");

        // The picture is the art, in place and not smeared: most window pixels are exactly the art pixel under them.
        int exact = 0, all = 0;
        for (var y = 0; y < window.Height - 2; y += 3)
            for (var x = 0; x < window.Width - 2; x += 3)
            {
                all++;
                var vx = Math.Min(359, x * 360 / 489);
                var vy = Math.Min(639, y * 640 / 869);
                if (window.Pixel(x, y) == view.Pixel(vx, vy)) exact++;
            }
        Assert.True(exact > all * 6 / 10, $"only {exact} of {all} window pixels are the colour of the art pixel under them");

        // And it is the picture of the view blown up 2× with whole pixels and then scaled down smoothly, modelled
        // here in floating point; the GPU's filter may round a channel a level or two the other way.
        var placed = ViewScaling.Place(489, 870, ScalingMode.Fit);
        Assert.Equal(2, placed.Upscale);
        var off = 0;
        for (var y = placed.OnWindow.Top; y < placed.OnWindow.Bottom; y++)
            for (var x = placed.OnWindow.Left; x < placed.OnWindow.Right; x++)
            {
                var want = TwoPassModel(view, placed, x, y);
                var got = window.Pixel(x, y);
                if (Math.Abs(got.R - want.R) > 2 || Math.Abs(got.G - want.G) > 2 || Math.Abs(got.B - want.B) > 2) off++;
            }
        Assert.True(off < 50, $"{off} window pixels differ from the whole-factor-then-smooth picture");
    }

    /// <summary>A window pixel as point sampling up by the placement's factor, then a linear filter down, makes it.</summary>
    static (int R, int G, int B) TwoPassModel(Png view, ViewPlacement placed, int x, int y)
    {
        var k = placed.Upscale;
        // The window pixel's centre in the blown-up picture, less half a texel: the filter's first tap and weight.
        var ux = (x - placed.OnWindow.X + 0.5) * view.Width * k / placed.OnWindow.Width - 0.5;
        var uy = (y - placed.OnWindow.Y + 0.5) * view.Height * k / placed.OnWindow.Height - 0.5;
        int x0 = (int)Math.Floor(ux), y0 = (int)Math.Floor(uy);
        double wx = ux - x0, wy = uy - y0;
        double r = 0, g = 0, b = 0;
        foreach (var (dx, dy, wgt) in new[] { (0, 0, (1 - wx) * (1 - wy)), (1, 0, wx * (1 - wy)), (0, 1, (1 - wx) * wy), (1, 1, wx * wy) })
        {
            var bx = Math.Clamp(x0 + dx, 0, view.Width * k - 1) / k;
            var by = Math.Clamp(y0 + dy, 0, view.Height * k - 1) / k;
            var p = view.Pixel(bx, by);
            r += p.R * wgt;
            g += p.G * wgt;
            b += p.B * wgt;
        }
        return ((int)Math.Round(r), (int)Math.Round(g), (int)Math.Round(b));
    }

    // Full screen is the whole monitor at its own size, whether asked for at start or with F11, and F11 again
    // brings the window back; there is no window manager under Xvfb to help.
    [WindowTheory(VirtualScreen = true)]
    [InlineData(1920, 1080, "--fullscreen")]
    [InlineData(1920, 1080, "--press", "F11@30")]
    [InlineData(516, 918, "--press", "F11@30", "--press", "F11@60")]
    public void Full_screen_covers_the_monitor_with_the_view_at_its_full_height(int width, int height, params string[] how)
    {
        var (_, window) = Shoot("1920x1080x24", how);
        Assert.Equal((width, height), (window.Width, window.Height));
        var mid = width / 2;
        Assert.False(Black(window.Pixel(mid, 2)), "no sky at the top of the screen");
        Assert.False(Black(window.Pixel(mid, height - 3)), "no road at the bottom of the screen");
        if (width == 1920)
        {
            Assert.True(Black(window.Pixel(100, 540)) && Black(window.Pixel(1820, 540)), "no bars beside the portrait view");
            Assert.False(Black(window.Pixel(660, 540)) || Black(window.Pixel(1260, 540)), "the view does not reach its full width");
        }
    }
}
