/*
 * Holds the atlas page made by the build against the painting code, and checks the page's file
 * format and the build's error messages. One group of tests loads or paints the shared static
 * Atlas and compares names, areas and pixels; another writes pages and grids of its own, some of
 * them faulty, and reads them back. Because the Atlas is shared, Dispose clears it after each
 * test, and a test that depends on what was painted since loading clears it first as well.
 */
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework;
using Towerward.SpriteTool;

namespace Towerward.Tests.Art;

public sealed partial class AtlasBakeTests : IDisposable
{
    static string PagePath => Path.Combine(AppContext.BaseDirectory, AtlasBake.FileName);

    readonly string dir = GameProcess.TempDir();

    // Every test here starts the atlas over; the next one to need it paints what it asks for.
    public void Dispose()
    {
        Atlas.Clear();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_page_the_build_made_is_the_page_painted_now_from_the_same_files()
    {
        var (page, places) = AtlasFile.Read(File.ReadAllBytes(PagePath));

        AtlasBake.PaintAll();

        // ToDictionary throws on a repeated name, so this also demands unique names. Both sides
        // are then sorted, which leaves the order of painting out of the comparison.
        var painted = Atlas.Places().ToDictionary(p => p.Name, p => p.Area, StringComparer.Ordinal);
        var baked = places.ToDictionary(p => p.Name, p => p.Area, StringComparer.Ordinal);
        Assert.Equal(painted.OrderBy(p => p.Key, StringComparer.Ordinal), baked.OrderBy(p => p.Key, StringComparer.Ordinal));
        // The page read back is as long as RowsFor makes of the used height, which may be more
        // rows than are used; the PNG itself holds the used rows only.
        Assert.Equal(Atlas.RowsFor(Atlas.UsedHeight) * Atlas.Size, page.Length);
        // The fallback of -1 means no pixel differs. An index is turned back into a position by
        // the page width: Size + 4 is reported as 4,1.
        var differing = Enumerable.Range(0, page.Length).FirstOrDefault(i => page[i] != Atlas.Pixels[i], -1);
        Assert.True(differing < 0, $"the pixel at {differing % Atlas.Size},{differing / Atlas.Size} differs");
        // Any PNG reader shows the same page.
        var shown = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(PagePath), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((Atlas.Size, Atlas.UsedHeight), (shown.Width, shown.Height));
        Assert.Equal(System.Runtime.InteropServices.MemoryMarshal.AsBytes(page.AsSpan(0, Atlas.UsedHeight * Atlas.Size)).ToArray(), shown.Data);
    }

    [Fact]
    public void With_the_page_loaded_every_scene_and_every_picture_of_the_game_paints_nothing_but_text_and_memory_pictures()
    {
        // Starting from an empty atlas makes PaintedAfterLoad list what the baked page lacked, not
        // what an earlier painting left behind.
        Atlas.Clear();
        Assert.True(AtlasBake.LoadBaked());

        ArtEntryPoints.DrawAll();

        var memoryPictures = MemoryArt.Names.Select(MemoryArt.FileName).ToHashSet(StringComparer.Ordinal);
        var missed = Atlas.PaintedAfterLoad.Where(n => !n.StartsWith("glyph_", StringComparison.Ordinal) && !memoryPictures.Contains(n)).Order(StringComparer.Ordinal);
        Assert.True(!missed.Any(), "Painted at run time, not baked (AtlasBake.PaintAll calls the content's static members; "
            + "give a new whole-number argument its values in AtlasBake.IntArguments, or call the picture there): " + string.Join(", ", missed));
    }

    [Fact]
    public void A_page_keeps_its_colours_and_places_whether_indexed_or_not_and_a_damaged_one_is_refused()
    {
        var page = new Color[Atlas.Size * 3];
        // Pixels are stored row by row, so Size + 1 is x 1, y 1 and Size + 4 is x 4, y 1, matching
        // the two rectangles below.
        page[Atlas.Size + 1] = Color.White;
        page[Atlas.Size + 4] = new Color(10, 20, 30, 128);
        var places = new List<(string, Rectangle)> { ("white", new Rectangle(1, 1, 1, 1)), ("veil", new Rectangle(4, 1, 1, 1)) };
        var indexed = AtlasFile.Write(page, 3, places);
        // Past 256 colours the page is stored as RGBA.
        var many = (Color[])page.Clone();
        // The first two channels count up together, so the 600 colours are all different: i = 300
        // gives (44, 1, 7). They fill part of the third row, on a clone so that the indexed page
        // keeps its few colours.
        for (var i = 0; i < 600; i++) many[2 * Atlas.Size + i] = new Color(i % 256, i / 256, 7, 255);
        var rgba = AtlasFile.Write(many, 3, places);

        foreach (var (file, expected) in new[] { (indexed, page), (rgba, many) })
        {
            var (read, readPlaces) = AtlasFile.Read(file);
            Assert.Equal(expected, read[..expected.Length]);
            // Reading may return more rows than were written; whatever follows the three written
            // rows must be empty pixels.
            Assert.All(read[expected.Length..], c => Assert.Equal(default, c));
            Assert.Equal(places, readPlaces);
        }
        // In a PNG the colour type follows 8 bytes of signature, 8 of chunk length and type, 4 of
        // width, 4 of height and 1 of bit depth: 8 + 8 + 4 + 4 + 1 = 25.
        Assert.Equal(3, indexed[25]);   // the colour type: a palette
        Assert.Equal(6, rgba[25]);

        var cut = indexed[..(indexed.Length - 20)];
        var flipped = (byte[])indexed.Clone();
        // Signature and header chunk fill bytes 0 to 32, so byte 40 is the last letter of the next
        // chunk's type, which that chunk's checksum covers.
        flipped[40] ^= 0xff;   // inside the palette: its checksum fails
        foreach (var damaged in new[] { cut, flipped, "not a png"u8.ToArray() })
            Assert.Throws<InvalidDataException>(() => AtlasFile.Read(damaged));
    }

    [Fact]
    public void A_missing_or_damaged_page_is_a_warning_and_the_art_is_painted_as_it_is_wanted()
    {
        var damaged = Path.Combine(dir, "atlas.png");
        File.WriteAllBytes(damaged, File.ReadAllBytes(PagePath)[..5000]);
        using var log = new LogCapture();

        Atlas.Clear();
        Assert.False(AtlasBake.LoadBaked(Path.Combine(dir, "missing.png")));
        Assert.False(AtlasBake.LoadBaked(damaged));

        // Collection demands exactly two warnings in this order, the missing page first and the
        // cut one second.
        Assert.Collection(log.Warnings, w => Assert.Contains("cannot be read", w), w => Assert.Contains("is damaged", w));
        Assert.False(Atlas.FromBakedPage);
        // Asking for a picture after both failures shows that the atlas still paints on demand.
        Assert.Equal(RoadArt.SkyEdge().Source.Width, RoadArt.WorldWidthPixels);
    }

    /// <summary>
    /// The form in which MSBuild recognises an error in a tool's output: file(line,column): error
    /// CODE: text. The named groups let the test check the parts one by one.
    /// </summary>
    [GeneratedRegex(@"^(?<file>.+)\((?<line>\d+),(?<column>\d+)\): error (?<code>[A-Z]+\d+): (?<text>.+)$")]
    private static partial Regex MsBuildError();

    [Theory]
    [InlineData("kk.\nkXk\n", 2, 2, "'X' is not a letter of the palette or '.'")]
    [InlineData("kkk\nkk\n", 2, 3, "the row is 2 pixels wide, the first row 3")]
    [InlineData("kkk\n\nkkk\n", 2, 1, "an empty row")]
    [InlineData("", 1, 1, "holds no rows")]
    public void A_faulty_grid_file_is_a_build_error_at_its_file_line_and_column(string text, int line, int column, string fault)
    {
        Directory.CreateDirectory(Path.Combine(dir, "road"));
        File.WriteAllText(Path.Combine(dir, "road", "bad.grid"), text);

        var e = Assert.ThrowsAny<DataFileException>(() => SpriteFiles.Load(dir, ["road/bad.grid"]));
        var error = MsBuildError().Match(AtlasBaking.Canonical(e, dir));

        Assert.True(error.Success, AtlasBaking.Canonical(e, dir));
        Assert.Equal(Path.Combine(dir, "road", "bad.grid"), error.Groups["file"].Value);
        Assert.Equal((line, column, AtlasBaking.GridFault, fault),
            (int.Parse(error.Groups["line"].Value), int.Parse(error.Groups["column"].Value), error.Groups["code"].Value, error.Groups["text"].Value));
    }
}
