/*
 * Checks the tool that turns sprite grids into PNGs and back, and the icons the build makes. The
 * tests use the tool's image functions directly or run its export and import commands in a
 * temporary folder, and a separate PNG reader confirms what the pictures show. A grid must survive
 * the trip unchanged, and an import that does not fit must leave no file behind. File names matter
 * throughout, because the part before the extension, as in x.tint.grid, chooses the palette.
 */
using Towerward.SpriteTool;

namespace Towerward.Tests.Art;

public sealed class SpriteToolTests : IDisposable
{
    readonly string dir = GameProcess.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static string SpritesFolder => Path.Combine(AppContext.BaseDirectory, SpriteFiles.Folder);

    /// <summary>
    /// Looks a file up by its bare name whatever folder it lies in; Single throws if the index does
    /// not hold exactly one.
    /// </summary>
    static string Installed(string name) => Path.Combine(SpritesFolder, SpriteFiles.Index().Single(f => f.EndsWith("/" + name, StringComparison.Ordinal)));

    [Fact]
    public void Every_sprite_file_comes_back_unchanged_from_its_png_which_shows_its_colours()
    {
        var faults = new List<string>();
        foreach (var file in SpriteFiles.Index())
        {
            var text = File.ReadAllText(Path.Combine(SpritesFolder, file));
            var image = GridFile.Parse(file, text);
            var png = ImageFiles.IndexedPng(image);
            var shown = StbImageSharp.ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var colours = image.Pixels();
            for (var i = 0; i < colours.Length; i++)
            {
                var c = colours[i];
                var at = 4 * i;
                // The colour a PNG reader returns for a fully transparent pixel does not matter,
                // so its channels are taken as 0, while the alpha is compared as it is.
                if ((shown.Data[at + 3], c.A == 0 ? 0 : shown.Data[at], c.A == 0 ? 0 : shown.Data[at + 1], c.A == 0 ? 0 : shown.Data[at + 2]) != (c.A, c.R, c.G, c.B))
                {
                    faults.Add($"{file}: the PNG's pixel {i % image.Width},{i / image.Width} is not {c}");
                    // One wrong pixel is enough to report a file; the text comparison below still
                    // runs for it.
                    break;
                }
            }
            if (ImageFiles.ReadPng(image.Name, image.Palette, png).ToText() != text) faults.Add($"{file}: changed on the way back");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_commands_round_trip_a_grid_through_a_scaled_png()
    {
        var grid = Path.Combine(dir, "fx_spark.tint.grid");
        File.Copy(Installed("fx_spark.tint.grid"), grid);
        // The .tint in the PNG's name carries the palette through the import, where no grid exists
        // yet to tell it.
        var png = Path.Combine(dir, "edited.tint.png");
        Assert.Equal(0, Cli.Run(["export", grid, png, "--scale", "4"]));
        var back = Path.Combine(dir, "back.tint.grid");
        Assert.Equal(0, Cli.Run(["import", png, back, "--scale", "4"]));
        Assert.Equal(File.ReadAllText(grid), File.ReadAllText(back));
        // Read at the wrong scale, the blocks are pictures of their own pixels: four times the size, still in the palette.
        Assert.Equal(0, Cli.Run(["import", png]));
        var big = GridFile.Parse("edited.tint.grid", File.ReadAllText(Path.Combine(dir, "edited.tint.grid")));
        var small = GridFile.Parse("back.tint.grid", File.ReadAllText(back));
        Assert.Equal((small.Width * 4, small.Height * 4), (big.Width, big.Height));
    }

    /// <summary>
    /// The rows share one exported sprite. At scale 2 the same outline pixel moves from 16,25 to
    /// 32,50, which shows that positions are given in the PNG and not in the grid. For blocks of 5,
    /// the width of 48 leaves 3 over.
    /// </summary>
    [Theory]
    // The girl's outline colour is no colour of the tint palette: its first pixel is named, in the PNG's own pixels.
    [InlineData("girl_idle.png", "x.tint.grid", 1, "the pixel at x 16, y 25 (from 0) is #1a1424, which is no colour of the palette")]
    [InlineData("girl_idle_2x.png", "x.tint.grid", 2, "the pixel at x 32, y 50 (from 0) is #1a1424, which is no colour of the palette")]
    [InlineData("girl_idle.png", "x.grid", 5, "The picture is 48×96 pixels, not a whole number of 5×5 blocks")]
    [InlineData("girl_idle.png", "x.glow.grid", 1, "'glow' is not a palette")]
    public void An_import_that_does_not_fit_the_palette_is_refused_and_writes_nothing(string png, string grid, int scale, string fault)
    {
        var idle = Installed("girl_idle.grid");
        Assert.Equal(0, Cli.Run(["export", idle, Path.Combine(dir, "girl_idle.png")]));
        Assert.Equal(0, Cli.Run(["export", idle, Path.Combine(dir, "girl_idle_2x.png"), "--scale", "2"]));
        var error = new StringWriter();
        var was = Console.Error;
        // Console.Error belongs to the whole process, so the old writer is put back in the finally
        // block even if the command throws.
        Console.SetError(error);
        int code;
        try
        {
            code = Cli.Run(["import", Path.Combine(dir, png), Path.Combine(dir, grid), "--scale", scale.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        }
        finally
        {
            Console.SetError(was);
        }
        Assert.Equal(1, code);
        Assert.Contains(fault, error.ToString());
        Assert.False(File.Exists(Path.Combine(dir, grid)));
        // A refused import must not leave a half-written temporary file either.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void The_builds_icons_are_the_icon_grid_in_the_palette()
    {
        var grid = GridFile.Parse("icon.grid", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "icon", "icon.grid")));
        var colours = grid.Pixels();
        using var resource = typeof(GameContent).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(resource);
        var bmp = StbImageSharp.ImageResult.FromStream(resource, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var png = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "icon", "towerward.png")),
            StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // The scales below follow from these sizes: 64 / 2 and 256 / 8 are both 32 grid pixels a
        // side.
        Assert.Equal((64, 64, 256, 256), (bmp.Width, bmp.Height, png.Width, png.Height));
        foreach (var (image, scale) in new[] { (bmp, 2), (png, 8) })
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    // Integer division maps a block of the picture to one grid pixel. In the PNG,
                    // x 9, y 17 gives column 1 of row 2, so index 2 * grid.Width + 1. Alpha is
                    // left out of the comparison.
                    var c = colours[y / scale * grid.Width + x / scale];
                    var at = 4 * (y * image.Width + x);
                    Assert.Equal((c.R, c.G, c.B), (image.Data[at], image.Data[at + 1], image.Data[at + 2]));
                }
    }
}
