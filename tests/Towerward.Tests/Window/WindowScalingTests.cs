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
