using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Hosts;

public class ViewScalingTests
{
    // Window, mode → where the view lands, the whole factor it goes through, and whether it is filtered.
    [Theory]
    [InlineData(1920, 1080, "fit", 656, 0, 608, 1080, 2, true)]      // a wide monitor: the full height, bars at the sides only
    [InlineData(405, 720, "fit", 0, 0, 405, 720, 2, true)]           // the old default window: no bars at all
    [InlineData(720, 1280, "fit", 0, 0, 720, 1280, 1, false)]        // exactly 2×: plain whole pixels
    [InlineData(800, 1280, "fit", 40, 0, 720, 1280, 1, false)]       // 2× fits the height: whole pixels, side bars
    [InlineData(1280, 2160, "fit", 32, 0, 1215, 2160, 4, true)]      // 3.375×: through 4×
    [InlineData(1920, 1080, "integer", 780, 220, 360, 640, 1, false)] // whole factors only, bars all round
    [InlineData(405, 720, "integer", 22, 40, 360, 640, 1, false)]
    [InlineData(300, 500, "integer", 9, 0, 281, 500, 1, true)]      // smaller than 1×: shrunk smoothly in either mode
    [InlineData(300, 500, "fit", 9, 0, 281, 500, 1, true)]
    public void The_view_fills_the_window_height_with_whole_factors_where_they_fit(int w, int h, string mode, int x, int y, int vw, int vh, int upscale, bool linear)
    {
        var p = ViewScaling.Place(w, h, mode == "fit" ? ScalingMode.Fit : ScalingMode.Integer);
        Assert.Equal(new Rectangle(x, y, vw, vh), p.OnWindow);
        Assert.Equal((upscale, linear), (p.Upscale, p.Linear));
    }

    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(2560, 1440, 688, 1224)]
    [InlineData(400, 1600, 400, 711)]  // a tall narrow screen: as wide as it is, in portrait shape
    [InlineData(0, 0, 405, 720)]       // no monitor to ask
    public void The_first_window_is_85_percent_of_the_monitor_height_in_portrait(int mw, int mh, int w, int h) =>
        Assert.Equal(new Point(w, h), ViewScaling.FirstWindowSize(mw, mh));

    [Fact]
    public void A_click_maps_through_the_scaled_view_to_the_canvas()
    {
        var p = ViewScaling.Place(1920, 1080, ScalingMode.Fit);
        Assert.Equal(new Vector2(0f, 640f), ViewScaling.WindowToScreen(p.OnWindow, new Vector2(656f, 0f)));
        Assert.Equal(new Vector2(180f, 320f), ViewScaling.WindowToScreen(p.OnWindow, new Vector2(960f, 540f)));
        Assert.Equal(new Vector2(360f, 0f), ViewScaling.WindowToScreen(p.OnWindow, new Vector2(1264f, 1080f)));
    }

    [Theory]
    [InlineData("{\"scaling\":\"integer\"}", ScalingMode.Integer, false)]
    [InlineData("{\"scaling\":\" Fit \"}", ScalingMode.Fit, false)]
    [InlineData("{}", ScalingMode.Fit, false)]
    [InlineData("{\"scaling\":\"stretch\"}", ScalingMode.Fit, true)]
    public void The_scaling_setting_picks_the_mode_and_an_unknown_one_is_logged(string settings, ScalingMode want, bool warns)
    {
        var folder = Path.Combine(Path.GetTempPath(), "towerward-scaling-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, GameConfig.FileName), settings);
            DataPaths.SetOverride(folder);
            GameConfig.Reset();
            using var log = new LogCapture();
            Assert.Equal(want, ViewScaling.ModeFromSettings());
            Assert.Equal(warns, log.Warnings.Any(m => m.Contains("stretch")));
        }
        finally
        {
            DataPaths.SetOverride(null);
            GameConfig.Reset();
            Directory.Delete(folder, true);
        }
    }
}
