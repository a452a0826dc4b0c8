namespace Towerward.Tests.Window;

/// <summary>The menu in the real window: Esc on the road opens it, a tap on an entry opens that screen.</summary>
[Collection(nameof(MenuWindowTests))]
public class MenuWindowTests
{
    static int GoldPixels(Png png, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (png.Pixel(x, y) == (Palette.Gold.R, Palette.Gold.G, Palette.Gold.B)) n++;
        return n;
    }

    [WindowFact]
    public void Esc_opens_the_menu_and_a_tap_opens_the_memory_list()
    {
        Png Shot(params string[] more) => GameProcess.Screenshot(["--skip-opening", "--press", "Escape@300", .. more]);

        // The menu's gold title sits in its top band; the road's sky has no gold there.
        var menu = Shot("--at-frame", "420");
        Assert.True(GoldPixels(menu, 120, 40, 240, 76) > 20, "no menu title in the window");

        // Its third entry, tapped: the memory list with its title, 35 cells behind the window's edge.
        var list = Shot("--tap", "104,161@440", "--at-frame", "520");
        Assert.True(GoldPixels(list, 120, 30, 240, 60) > 20, "no list title in the window");
        // Locked memories are static: many dark and pale greys where the first cell's picture is.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 112; y < 160; y++)
            for (var x = 36; x < 110; x++)
                colours.Add(list.Pixel(x, y));
        Assert.True(colours.Count >= 4, $"the first cell shows {colours.Count} colours");
    }
}
