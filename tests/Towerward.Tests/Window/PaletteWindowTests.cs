namespace Towerward.Tests.Window;

/// <summary>
/// Every frame that stays on screen keeps to the art's one palette: a blended veil, a tinted panel body or sprite,
/// or a half-transparent shadow mixes colours into the view that no sprite has. Counted in the 360 × 640 view,
/// once the fades are over.
/// </summary>
[Collection(nameof(PaletteWindowTests))]
public class PaletteWindowTests
{
    const int PaletteSize = 32;

    static readonly HashSet<(byte, byte, byte)> PaletteColours = [.. Palette.Letters.Values.Select(c => (c.R, c.G, c.B))];

    [WindowTheory]
    [InlineData("road", new[] { "--skip-opening", "--seed", "7", "--at-frame", "300" })]
    [InlineData("tap to start", new[] { "--seed", "1", "--at-frame", "400" })]
    [InlineData("opening, after the tap", new[] { "--seed", "1", "--tap", "180,320@400", "--at-frame", "900" })]
    // The airship's shadow over her and the title card; then the fight with his glow, the sparks and her bullets.
    [InlineData("battle arrival", new[] { "--seed", "1", "--skip-opening", "--debug", "--press", "F2@100", "--at-frame", "250" })]
    [InlineData("battle", new[] { "--seed", "1", "--skip-opening", "--debug", "--autoplay", "--press", "F2@100", "--at-frame", "1100" })]
    [InlineData("game over", new[] { "--seed", "1", "--skip-opening", "--debug", "--press", "G@100", "--at-frame", "700" })]
    [InlineData("menu", new[] { "--seed", "1", "--skip-opening", "--press", "Escape@300", "--at-frame", "400" })]
    [InlineData("combo list", new[] { "--seed", "1", "--skip-opening", "--press", "Escape@300", "--tap", "255,103@360", "--at-frame", "460" })]
    public void A_still_frame_shows_only_palette_colours(string frame, string[] args)
    {
        var png = GameProcess.Screenshot(args);
        var colours = new Dictionary<(byte, byte, byte), (int X, int Y)>();
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
                colours.TryAdd(png.Pixel(x, y), (x, y));
        var foreign = colours.Where(c => !PaletteColours.Contains(c.Key)).Take(6).Select(c => $"#{c.Key.Item1:x2}{c.Key.Item2:x2}{c.Key.Item3:x2} at {c.Value}");
        Assert.True(colours.Count <= PaletteSize && !foreign.Any(),
            $"the {frame} frame has {colours.Count} colours; not in the palette: {string.Join(", ", foreign)}");
    }
}
