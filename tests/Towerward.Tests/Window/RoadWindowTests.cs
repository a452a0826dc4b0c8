
namespace Towerward.Tests.Window;

/// <summary>The road in the real window: what a player sees once the fade is over, and when the airship comes.</summary>
[Collection(nameof(RoadWindowTests))]
public class RoadWindowTests
{
    /// <summary>The road of seed 1 past its opening, in the window.</summary>
    internal static Png Shoot(params string[] extra) => GameProcess.Screenshot(["--seed", "1", "--skip-opening", .. extra]);

    internal static bool Near((byte R, byte G, byte B) p, (int R, int G, int B) want, int tolerance = 24) =>
        Math.Abs(p.R - want.R) <= tolerance && Math.Abs(p.G - want.G) <= tolerance && Math.Abs(p.B - want.B) <= tolerance;

    [WindowFact]
    public void After_the_fade_the_girl_walks_the_road_under_the_sky_with_the_distance_panel_on_top()
    {
        var png = Shoot("--at-frame", "300");
        // The small distance panel across the top, on its dark body.
        Assert.True(Near(png.Pixel(100, 22), (0x24, 0x22, 0x36)), $"no panel at the top: {png.Pixel(100, 22)}");
        // Day sky above, pale road at the bottom centre.
        var sky = png.Pixel(180, 100);
        Assert.True(sky.B > sky.R + 30, $"the sky is not blue: {sky}");
        Assert.True(Near(png.Pixel(180, 600), (0xd9, 0xcf, 0xbd)), $"no road under the girl: {png.Pixel(180, 600)}");
        // The girl stands in the middle of the road: dark hair and the blue dress break the pale road there.
        var girl = 0;
        for (var y = 420; y < 520; y++)
            for (var x = 160; x < 200; x++)
            {
                var p = png.Pixel(x, y);
                if (p.R < 110 && p.B > p.R) girl++;
            }
        Assert.True(girl > 300, $"the girl is not on the road ({girl} pixels)");
    }

    // Frame 248 is the first frame of the alert: the flash must already be see-through there and in the palette's
    // red, not a solid screen of full red for one frame before its clip takes over.
    [WindowFact]
    public void The_debug_airship_alert_starts_as_a_see_through_palette_red()
    {
        var png = Shoot("--debug", "--press", "F2@200", "--at-frame", "248");
        long r = 0, g = 0, b = 0;
        var opaque = 0;
        for (var y = 0; y < png.Height; y += 4)
            for (var x = 0; x < png.Width; x += 4)
            {
                var p = png.Pixel(x, y);
                r += p.R; g += p.G; b += p.B;
                if (p == (255, 0, 0)) opaque++;
            }
        Assert.True(r > 2 * g && r > 2 * b, $"no red flash: average R {r} G {g} B {b}");
        Assert.Equal(0, opaque);
        // The road shows through the flash at its first frame (most of the palette red over the pale road).
        var road = png.Pixel(180, 600);
        Assert.True(Near(road, (Palette.Red.R * 85 / 100 + Palette.Road.R * 15 / 100, Palette.Red.G * 85 / 100 + Palette.Road.G * 15 / 100,
            Palette.Red.B * 85 / 100 + Palette.Road.B * 15 / 100), 10), $"the first frame of the flash is not palette red over the road: {road}");
    }
}
