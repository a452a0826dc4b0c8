/*
 * Guards the sprite grid files from parsing to the finished picture. Sums draws the game's art
 * into the shared Atlas and reduces every sprite to one line of text, which is compared with a
 * committed list. The other tests parse small grids, load folders with faults in them, and start a
 * copied game with a broken sprite file to see its exit code and error line. The Atlas is static,
 * so drawing starts from a cleared one and Dispose clears it again.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Art;

public sealed class SpriteFileTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose()
    {
        Atlas.Clear();
        store.Dispose();
    }

    /// <summary>
    /// One line a sprite (its size, pivot, border and a hash of its pixels), for every sprite the game's art hands
    /// out and every memory picture and thumbnail, sorted by name. Font glyphs are left to the font.
    /// </summary>
    internal static List<string> Sums()
    {
        // Ordinal sorting gives the same order on every machine, which keeps the diffs of the
        // written file small.
        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Take(IEnumerable<Sprite> sprites)
        {
            foreach (var s in sprites)
            {
                if (s.Name.StartsWith("glyph_", StringComparison.Ordinal)) continue;
                var src = s.Source;
                var px = new Color[src.Width * src.Height];
                // A sprite is a window into the wide atlas page, so its pixels are not contiguous
                // there. They are gathered row by row, with row y starting at (src.Y + y) * Size +
                // src.X, so the hash does not depend on where the sprite was placed.
                for (var y = 0; y < src.Height; y++)
                    Atlas.Pixels.AsSpan((src.Y + y) * Atlas.Size + src.X, src.Width).CopyTo(px.AsSpan(y * src.Width));
                // The first 16 hex digits, 8 bytes of the hash, are kept to hold the lines short.
                var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(px.AsSpan())))[..16];
                // TryAdd keeps the first sprite seen under a name and ignores later ones. The
                // invariant format writes pivots with a point whatever the machine's culture.
                lines.TryAdd(s.Name, FormattableString.Invariant($"{s.Name} {src.Width}x{src.Height} pivot {s.Pivot.X:0.###},{s.Pivot.Y:0.###} border {s.Border.Left},{s.Border.Top},{s.Border.Right},{s.Border.Bottom} {hash}"));
            }
        }
        Atlas.Clear();
        // DrawAll also returns entries it could not call for other reasons. Here a failure is an
        // entry that threw, except for art that answers a kind it has no picture for.
        var failed = ArtEntryPoints.DrawAll().Where(s => s.Contains(" threw ", StringComparison.Ordinal) && !s.Contains("No picture for this kind", StringComparison.Ordinal));
        Assert.Empty(failed);
        // These sprites must be hashed before the loop below, whose first Clear empties the atlas.
        Take(Atlas.All.Where(s => s.Name != "white"));
        // All the memory pictures at once do not fit the atlas.
        foreach (var picture in MemoryArt.Names.Order(StringComparer.Ordinal))
        {
            // Clearing before each picture makes room for it, so its sums have to be taken within
            // the same pass.
            Atlas.Clear();
            Take([MemoryArt.Picture(picture), MemoryArt.Thumbnail(picture)]);
        }
        return [.. lines.Values];
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the sums are read and written beside
    /// the source and not in the build's output folder.
    /// </summary>
    static string SumsFile([System.Runtime.CompilerServices.CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "sprites.sums");

    /// <summary>
    /// The committed sums were taken from the code that drew these sprites before they became files, so the files,
    /// the palette and the loader are held to it pixel for pixel. A deliberate change to a picture (or to the art
    /// computed by code) writes new sums: run this test with TOWERWARD_WRITE_SPRITE_SUMS=1, look at the diff, commit.
    /// </summary>
    [Fact]
    public void Every_sprite_is_drawn_exactly_as_its_committed_sum_says()
    {
        var now = Sums();
        if (Environment.GetEnvironmentVariable("TOWERWARD_WRITE_SPRITE_SUMS") == "1")
        {
            File.WriteAllLines(SumsFile(), now);
            // Failing after the write keeps a run with the variable set from passing as a
            // comparison.
            Assert.Fail($"{SumsFile()} written; check its diff and commit it");
        }
        // The key is the text before the first space, so sprite names must hold no space, and a
        // name listed twice makes ToDictionary throw.
        var committed = File.ReadAllLines(SumsFile()).ToDictionary(l => l[..l.IndexOf(' ')], StringComparer.Ordinal);
        var drawn = now.ToDictionary(l => l[..l.IndexOf(' ')], StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var (name, line) in committed)
        {
            // The name and the space after it are cut from both lines, so the message shows the
            // sizes, pivots, borders and hashes side by side.
            if (!drawn.TryGetValue(name, out var got)) faults.Add($"{name}: no longer drawn");
            else if (got != line) faults.Add($"{name}: now {got[(name.Length + 1)..]}, was {line[(name.Length + 1)..]}");
        }
        // A sprite added since the sums were taken is not a fault: it has nothing to be held to yet.
        Assert.True(faults.Count == 0, "Sprites that differ from their committed sums (TOWERWARD_WRITE_SPRITE_SUMS=1 writes new ones):\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_sprite_file_is_drawn_by_the_game()
    {
        Atlas.Clear();
        ArtEntryPoints.DrawAll();
        // A sprite file counts as used when the atlas holds its name after everything is drawn.
        // Memory pictures are excepted because DrawAll leaves them out.
        var unused = SpriteFiles.Names.Where(n => !Atlas.Contains(n) && !n.StartsWith("memory_", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        Assert.Empty(unused);
    }

    /// <summary>
    /// A row of the wrong width is reported at the first column where it departs from the first
    /// row: 2 against 3 gives column 3, and 4 against 3 gives column 4. The é is two bytes in
    /// UTF-8, 0xC3 0xA9, and the first is the one named. A blank line at the end counts as an empty
    /// row.
    /// </summary>
    [Theory]
    [InlineData("kk.\nkXk\n", "line 2, column 2: 'X' is not a letter of the palette or '.'")]
    [InlineData("kk.\nk k\n", "line 2, column 2: U+0020 is not a letter of the palette or '.'")]
    [InlineData("kk.\nké\n", "line 2, column 2: the byte 0xC3, not ASCII, is not a letter of the palette or '.'")]
    [InlineData("kkk\nkk\nkkk\n", "line 2, column 3: the row is 2 pixels wide, the first row 3")]
    [InlineData("kkk\nkkkk\n", "line 2, column 4: the row is 4 pixels wide, the first row 3")]
    [InlineData("kkk\n\nkkk\n", "line 2: an empty row")]
    [InlineData("kkk\nkkk\n\n", "line 3: an empty row")]
    [InlineData("", "holds no rows")]
    public void A_bad_grid_names_its_file_line_and_column(string text, string fault)
    {
        var e = Assert.Throws<GridFileException>(() => GridFile.Parse("assets/sprites/character/girl_idle.grid", text));
        Assert.Equal($"Data file assets/sprites/character/girl_idle.grid is not valid: {fault}", e.Message);
    }

    [Fact]
    public void A_grid_reads_in_its_palette_with_either_line_end()
    {
        var lf = GridFile.Parse("a/fx_dot.tint.grid", "w.\nms\n");
        // This text also lacks the final line end. ToText writes both grids in one form, with
        // plain line feeds and one at the end, so they compare equal.
        var crlf = GridFile.Parse("a/fx_dot.tint.grid", "w.\r\nms");
        Assert.Equal(("fx_dot", "tint", 2, 2), (lf.Name, lf.Palette, lf.Width, lf.Height));
        Assert.Equal(lf.ToText(), crlf.ToText());
        // Pixels come row by row from the top left: w and the dot from the first row, then m and
        // s.
        Assert.Equal(new[] { Color.White, Color.Transparent, new Color(0xc8, 0xc8, 0xc8), new Color(0xc0, 0xc0, 0xc0) }, lf.Pixels());
        // 'k' is a letter of the game's palette but not of the tint's.
        Assert.Contains("line 1, column 1: 'k'", Assert.Throws<GridFileException>(() => GridFile.Parse("a/x.tint.grid", "k\n")).Message);
        Assert.Contains("'glow' is not a palette", Assert.Throws<GridFileException>(() => GridFile.Parse("a/x.glow.grid", "w\n")).Message);
        Assert.Equal("w.\nms\n", lf.ToText());
    }

    [Fact]
    public void A_missing_file_or_a_name_taken_twice_stops_the_loading()
    {
        var dir = GameProcess.TempDir();
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "a"));
            Directory.CreateDirectory(Path.Combine(dir, "b"));
            File.WriteAllText(Path.Combine(dir, "a", "one.grid"), "k\n");
            File.WriteAllText(Path.Combine(dir, "b", "one.grid"), "w\n");
            Assert.Equal("k", Assert.Single(SpriteFiles.Load(dir, ["a/one.grid"])).Value.ToText().Trim());
            var missing = Assert.Throws<DataFileException>(() => SpriteFiles.Load(dir, ["a/one.grid", "a/two.grid"]));
            Assert.StartsWith("Data file assets/sprites/a/two.grid is not valid: cannot be read", missing.Message);
            // The two files lie in different folders, but the name is taken from the file name
            // alone, so they collide. The one listed first keeps the name and the later one is
            // blamed.
            var twice = Assert.Throws<DataFileException>(() => SpriteFiles.Load(dir, ["a/one.grid", "b/one.grid"]));
            Assert.Equal("Data file assets/sprites/b/one.grid is not valid: its name 'one' is taken by assets/sprites/a/one.grid already", twice.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_game_refuses_to_start_with_one_line_naming_a_bad_sprite_file()
    {
        // A copy of the program with one pixel of the girl mistyped, and one with a sprite file gone.
        var dir = GameProcess.TempDir();
        try
        {
            var game = Path.GetDirectoryName(GameProcess.GameDll)!;
            foreach (var file in Directory.EnumerateFiles(game, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(dir, Path.GetRelativePath(game, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            // The leading slash makes the whole file name match, not just its ending, and Single
            // throws if the index has no such file or several.
            string Installed(string name) => SpriteFiles.Index().Single(f => f.EndsWith("/" + name, StringComparison.Ordinal));
            var idleFile = Installed("girl_idle.grid");
            var idle = Path.Combine(dir, SpriteFiles.Folder, idleFile);
            var rows = File.ReadAllLines(idle);
            rows[40] = rows[40][..20] + "X" + rows[40][21..];
            File.WriteAllLines(idle, rows);
            // The data folder lies inside the copy, so it is deleted with it.
            string[] args = ["--headless", "--frames", "5", "--no-record", "--data-dir", Path.Combine(dir, "store")];
            var run = GameProcess.Run(args, dll: Path.Combine(dir, "Towerward.dll"));
            Assert.Equal(3, run.ExitCode);
            // Comparing the whole list of lines proves that the error output holds this one line
            // and no stack trace.
            Assert.Equal([$"[Error] Data file assets/sprites/{idleFile} is not valid: line 41, column 21: 'X' is not a letter of the palette or '.'"],
                run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

            var breadFile = Installed("item_Bread.grid");
            File.Delete(Path.Combine(dir, SpriteFiles.Folder, breadFile));
            // The good girl file is put back, so the deleted bread file is the one fault left for
            // the second run.
            File.WriteAllLines(idle, File.ReadAllLines(Path.Combine(game, SpriteFiles.Folder, idleFile)));
            run = GameProcess.Run(args, dll: Path.Combine(dir, "Towerward.dll"));
            Assert.Equal(3, run.ExitCode);
            Assert.StartsWith($"[Error] Data file assets/sprites/{breadFile} is not valid: cannot be read", run.Error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
