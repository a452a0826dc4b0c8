
namespace Towerward.Tests.Window;

/// <summary>The real program in a real window (under Xvfb), photographed.</summary>
[Collection(nameof(WindowSmokeTests))]
public class WindowSmokeTests
{
    [WindowFact]
    public void A_screenshot_of_the_first_scene_shows_a_picture()
    {
        var png = GameProcess.Screenshot("--at-frame", "30");
        Assert.Equal((360, 640), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 3, "The screenshot is blank.");
    }
}
