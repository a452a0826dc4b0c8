namespace Towerward.Tests.Window;

/// <summary>
/// Every frame that stays on screen keeps to the art's one palette: a blended veil or a tinted panel body mixes
/// colours into the view that no sprite has. Counted in the 360 × 640 view, once the fades are over.
/// </summary>
[Collection(nameof(PaletteWindowTests))]
public class PaletteWindowTests
{
    const int PaletteSize = 32;

    [WindowTheory]
    [InlineData("road", new[] { "--skip-opening", "--seed", "7", "--at-frame", "300" })]
    [InlineData("tap to start", new[] { "--seed", "1", "--at-frame", "400" })]
    [InlineData("game over", new[] { "--seed", "1", "--skip-opening", "--debug", "--press", "G@100", "--at-frame", "700" })]
    [InlineData("menu", new[] { "--seed", "1", "--skip-opening", "--press", "Escape@300", "--at-frame", "400" })]
    public void A_still_frame_has_no_more_colours_than_the_palette(string frame, string[] args)
    {
        var png = GameProcess.Screenshot(args);
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
                colours.Add(png.Pixel(x, y));
        Assert.True(colours.Count <= PaletteSize, $"the {frame} frame has {colours.Count} colours");
    }
}
