
namespace Towerward.Tests.Window;

/// <summary>Drones in the real window: a wave called with the developer key crosses the sky with its crates.</summary>
[Collection(nameof(TargetWindowTests))]
public class TargetWindowTests
{
    [WindowFact]
    public void A_wave_of_drones_carries_its_crates_across_the_sky()
    {
        var png = RoadWindowTests.Shoot("--debug", "--press", "F4@200", "--at-frame", "420");
        // Crates are the only wood-brown thing above the horizon (y 0.42 in the world is about 230 px down).
        var crate = 0;
        var lens = 0;
        for (var y = 40; y < 235; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var p = png.Pixel(x, y);
                if (RoadWindowTests.Near(p, (Palette.Earth.R, Palette.Earth.G, Palette.Earth.B), 6)) crate++;
                if (RoadWindowTests.Near(p, (Palette.Metal.R, Palette.Metal.G, Palette.Metal.B), 6)) lens++;
            }
        Assert.True(crate > 150, $"no crates in the sky ({crate} pixels)");
        Assert.True(lens > 100, $"no drone shells in the sky ({lens} pixels)");
    }
}
