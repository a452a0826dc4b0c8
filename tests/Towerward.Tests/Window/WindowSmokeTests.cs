
namespace Towerward.Tests.Window;

/// <summary>The real program in a real window (under Xvfb), photographed.</summary>
public class WindowSmokeTests
{
    [Fact]
    public void A_screenshot_of_the_first_scene_shows_a_picture()
    {
        if (!GameProcess.OnPath("xvfb-run") && Environment.GetEnvironmentVariable("DISPLAY") == null)
        {
            // No display to open a window on: .ci/run installs Xvfb, so this only happens on a bare developer box.
            Console.WriteLine("Window smoke test not run: neither xvfb-run nor a display is available.");
            return;
        }
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var result = GameProcess.Run(new[] { "--screenshot", shot, "--at-frame", "30", "--data-dir", dir },
            window: GameProcess.OnPath("xvfb-run"), environment: new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var png = Png.Load(shot);
        Assert.Equal((360, 640), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 3, "The screenshot is blank.");
    }
}
