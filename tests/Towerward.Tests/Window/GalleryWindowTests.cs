
namespace Towerward.Tests.Window;

/// <summary>The gallery in the real window: text, the two half-filled gauges, the slider and confetti are drawn.</summary>
[Collection(nameof(GalleryWindowTests))]
public class GalleryWindowTests
{
    [WindowFact]
    public void The_gallery_draws_its_gauges_at_half_and_particles_on_the_road()
    {
        var png = GameProcess.Screenshot("--scene", GalleryScene.Name, "--at-frame", "90");
        // The disc is paper white tinted gold, so its fill is a shade off the palette's gold.
        static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.B < 110;
        var mint = (Palette.Mint.R, Palette.Mint.G, Palette.Mint.B);

        // The round gauge (screen x 37…99, y 97…159) is gold on its right half only.
        Assert.True(Count(png, 70, 97, 96, 159, Gold) > 600, "the right half of the round gauge is not filled");
        Assert.True(Count(png, 40, 97, 66, 159, Gold) == 0, "the left half of the round gauge is filled");
        // The bar (x 117…325) is mint over its left half only.
        Assert.True(Count(png, 120, 122, 215, 136, mint) > 800, "the bar's left half is not filled");
        Assert.Equal(0, Count(png, 225, 122, 320, 136, mint));
        // Confetti over the road on the left, below the panel.
        var confetti = 0;
        foreach (var c in new[] { Palette.Rose, Palette.Accent, Palette.Sunset })
            confetti += Count(png, 0, 470, 180, 600, (c.R, c.G, c.B));
        Assert.True(confetti > 20, "no confetti");
        // Text: the title's white on the panel.
        var white = (Palette.White.R, Palette.White.G, Palette.White.B);
        Assert.True(Count(png, 90, 20, 270, 60, white) > 100, "no title");
    }

    static int Count(Png png, int x0, int y0, int x1, int y1, (byte R, byte G, byte B) colour) =>
        Count(png, x0, y0, x1, y1, p => p == colour);

    static int Count(Png png, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (match(png.Pixel(x, y))) n++;
        return n;
    }
}
