namespace Towerward.Tests.Window;

/// <summary>The road preview in the real window as the day goes: every pixel in the palette, and the girl lit with the rest.</summary>
[Collection(nameof(LightWindowTests))]
public class LightWindowTests
{
    // The preview walks the whole road in about forty seconds: noon at frame 300, dusk by 2420.
    [WindowTheory]
    [InlineData(300, false)]
    [InlineData(2420, true)]
    public void Every_frame_of_the_day_is_drawn_in_the_palette_and_the_evening_lights_the_girl_too(int frame, bool evening)
    {
        var png = GameProcess.Screenshot("--scene", RoadPreviewScene.Name, "--at-frame", frame.ToString());
        var palette = Palette.Letters.Values.Select(c => (c.R, c.G, c.B)).ToHashSet();
        var off = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var p = png.Pixel(x, y);
                if (!palette.Contains(p)) off[p] = off.GetValueOrDefault(p) + 1;
            }
        Assert.True(off.Count == 0, $"{off.Count} colours outside the palette, e.g. {string.Join(", ", off.OrderByDescending(kv => kv.Value).Take(4))}");

        // The lit side of her dress: its noon blue by day, a step darker in the evening light.
        var dress = (Palette.DressLight.R, Palette.DressLight.G, Palette.DressLight.B);
        var blue = 0;
        for (var y = 470; y < 520; y++)
            for (var x = 160; x < 200; x++)
                if (png.Pixel(x, y) == dress) blue++;
        Assert.True(evening ? blue == 0 : blue > 10, $"{blue} pixels of the noon dress blue at frame {frame}");
    }
}
