
namespace Towerward.Tests.Window;

/// <summary>The physics demo in the real window: cases lie on the road and confetti is drawn over the sky.</summary>
[Collection(nameof(PhysicsDemoWindowTests))]
public class PhysicsDemoWindowTests
{
    [WindowFact]
    public void Cases_rest_on_the_road_and_confetti_shows_in_the_sky()
    {
        var png = GameProcess.Screenshot("--scene", PhysicsDemoScene.Name, "--at-frame", "400");

        // The road's top edge is world y = -1: row 533 of 640 from the top. Brass lies in the rows just above it.
        var gold = (Palette.Gold.R, Palette.Gold.G, Palette.Gold.B);
        Assert.True(Count(png, 505, 534, gold) >= 10, "no cases on the road");
        Assert.Equal((Palette.Road.R, Palette.Road.G, Palette.Road.B), png.Pixel(180, 600));
        var confetti = Count(png, 0, 450, (Palette.Rose.R, Palette.Rose.G, Palette.Rose.B))
            + Count(png, 0, 450, (Palette.Mint.R, Palette.Mint.G, Palette.Mint.B));
        Assert.True(confetti > 0, "no confetti in the sky");
    }

    static int Count(Png png, int fromRow, int toRow, (byte R, byte G, byte B) colour)
    {
        var n = 0;
        for (var y = fromRow; y < toRow; y++)
            for (var x = 0; x < png.Width; x++)
                if (png.Pixel(x, y) == colour) n++;
        return n;
    }
}
