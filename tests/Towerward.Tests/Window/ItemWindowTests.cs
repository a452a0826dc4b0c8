
namespace Towerward.Tests.Window;

/// <summary>The trash in the real window: the lesson's items on the road with their labels, played by the bot.</summary>
[Collection(nameof(ItemWindowTests))]
public class ItemWindowTests
{
    [WindowFact]
    public void In_the_lesson_the_bot_is_tapping_items_that_lie_on_the_road_under_their_labels()
    {
        var png = GameProcess.Screenshot("--seed", "4", "--autoplay", "--at-frame", "1150");

        int Count(int x0, int y0, int x1, int y1, (int, int, int) colour)
        {
            var n = 0;
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (RoadWindowTests.Near(png.Pixel(x, y), colour, 12)) n++;
            return n;
        }
        // The labels' dark bodies and their accent text over the middle of the road.
        Assert.True(Count(90, 240, 270, 380, (0x24, 0x22, 0x36)) > 200, "no label bodies over the road");
        Assert.True(Count(90, 240, 270, 380, (0x5b, 0xc0, 0xeb)) > 20, "no label text");
        // Blue stones on the pale road below them.
        Assert.True(Count(130, 280, 230, 420, (0x5f, 0x9c, 0xd0)) + Count(130, 280, 230, 420, (0x9f, 0xd0, 0xe8)) > 10, "no stones on the road");
    }
}
