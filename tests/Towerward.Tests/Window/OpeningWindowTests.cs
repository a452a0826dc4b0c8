
namespace Towerward.Tests.Window;

/// <summary>A new player's first screen in the real window: the title's emblem and the prompt over the stopped road.</summary>
[Collection(nameof(OpeningWindowTests))]
public class OpeningWindowTests
{
    [WindowFact]
    public void A_fresh_save_opens_on_tap_to_start_with_the_title_over_the_dimmed_road()
    {
        var png = GameProcess.Screenshot("--seed", "1", "--at-frame", "40");

        // The emblem's sunset band glows across the upper third.
        var warm = 0;
        for (var y = 150; y < 230; y++)
            for (var x = 80; x < 280; x++)
            {
                var p = png.Pixel(x, y);
                if (p.R > 200 && p.G > 120 && p.B < 140) warm++;
            }
        Assert.True(warm > 400, $"no sunset in the title emblem ({warm} pixels)");
        // The road under the veil is darker than the bare road.
        var road = png.Pixel(180, 600);
        Assert.True(road.R < 0xd9 - 40, $"the road is not dimmed: {road}");
        // The prompt's white words near the bottom.
        var letters = 0;
        for (var y = 470; y < 510; y++)
            for (var x = 60; x < 300; x++)
            {
                var p = png.Pixel(x, y);
                if (p.R > 200 && p.G > 200 && p.B > 190) letters++;
            }
        Assert.True(letters > 60, $"no tap-to-start prompt ({letters} pixels of its words)");
    }
}
