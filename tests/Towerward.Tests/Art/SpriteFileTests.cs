using Microsoft.Xna.Framework;

namespace Towerward.Tests.Art;

public sealed class SpriteFileTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose()
    {
        PixelArt.PaintFromCode = false;
        PixelArt.Drawn = null;
        Atlas.Clear();
        store.Dispose();
    }

    sealed record Drawn(Vector2 Pivot, SpriteBorder Border, int Width, int Height, Color[] Pixels);

    /// <summary>Every sprite in the atlas after every piece of art has been asked for once.</summary>
    static Dictionary<string, Drawn> DrawEverything()
    {
        Atlas.Clear();
        var failed = ArtEntryPoints.DrawAll().Where(s => s.Contains(" threw ", StringComparison.Ordinal) && !s.Contains("No picture for this kind", StringComparison.Ordinal));
        Assert.Empty(failed);
        var all = new Dictionary<string, Drawn>(StringComparer.Ordinal);
        foreach (var s in Atlas.All)
        {
            var src = s.Source;
            var px = new Color[src.Width * src.Height];
            for (var y = 0; y < src.Height; y++)
                Atlas.Pixels.AsSpan((src.Y + y) * Atlas.Size + src.X, src.Width).CopyTo(px.AsSpan(y * src.Width));
            all[s.Name] = new Drawn(s.Pivot, s.Border, src.Width, src.Height, px);
        }
        return all;
    }

    [Fact]
    public void Every_sprite_file_draws_exactly_what_its_painting_code_drew()
    {
        PixelArt.PaintFromCode = true;
        var fromCode = new HashSet<string>(StringComparer.Ordinal);
        PixelArt.Drawn = name => fromCode.Add(name);
        var painted = DrawEverything();
        var paintedMemories = MemoryArt.Names.ToDictionary(p => p, p => MemoryArt.Draw(p).ToGrid());
        PixelArt.PaintFromCode = false;
        PixelArt.Drawn = null;
        var loaded = DrawEverything();
        var loadedMemories = MemoryArt.Names.ToDictionary(p => p, p => MemoryArt.Draw(p).ToGrid());

        // Each sprite the code drew has its file, and no file lies unused.
        Assert.Equal(fromCode.Order(StringComparer.Ordinal), SpriteFiles.Names.Order(StringComparer.Ordinal));
        var faults = new List<string>();
        foreach (var (name, old) in painted)
        {
            if (!loaded.TryGetValue(name, out var now)) { faults.Add($"{name}: not drawn from the files"); continue; }
            if ((old.Width, old.Height, old.Pivot, old.Border) != (now.Width, now.Height, now.Pivot, now.Border))
            {
                faults.Add($"{name}: {now.Width}×{now.Height} pivot {now.Pivot}, was {old.Width}×{old.Height} pivot {old.Pivot}");
                continue;
            }
            var i = 0;
            while (i < old.Pixels.Length && old.Pixels[i] == now.Pixels[i]) i++;
            if (i < old.Pixels.Length) faults.Add($"{name}: pixel {i % old.Width},{i / old.Width} is {now.Pixels[i]}, was {old.Pixels[i]}");
        }
        faults.AddRange(loaded.Keys.Except(painted.Keys).Select(n => $"{n}: drawn from the files only"));
        foreach (var (picture, old) in paintedMemories)
        {
            var now = loadedMemories[picture];
            var i = 0;
            while (i < old.Length && old[i] == now[i]) i++;
            if (i < old.Length) faults.Add($"memory picture {picture}: letter {i} is '{now[i]}', was '{old[i]}'");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("kk.\nkXk\n", "line 2, column 2: 'X' is not a letter of the palette or '.'")]
    [InlineData("kk.\nk k\n", "line 2, column 2: U+0020 is not a letter of the palette or '.'")]
    [InlineData("kkk\nkk\nkkk\n", "line 2, column 3: the row is 2 pixels wide, the first row 3")]
    [InlineData("kkk\nkkkk\n", "line 2, column 4: the row is 4 pixels wide, the first row 3")]
    [InlineData("kkk\n\nkkk\n", "line 2: an empty row")]
    [InlineData("kkk\nkkk\n\n", "line 3: an empty row")]
    [InlineData("", "holds no rows")]
    public void A_bad_grid_names_its_file_line_and_column(string text, string fault)
    {
        var e = Assert.Throws<DataFileException>(() => GridFile.Parse("assets/sprites/girl/girl_idle.grid", text));
        Assert.Equal($"Data file assets/sprites/girl/girl_idle.grid is not valid: {fault}", e.Message);
    }

    [Fact]
    public void A_grid_reads_in_its_palette_with_either_line_end()
    {
        var lf = GridFile.Parse("a/fx_dot.tint.grid", "w.\nms\n");
        var crlf = GridFile.Parse("a/fx_dot.tint.grid", "w.\r\nms");
        Assert.Equal(("fx_dot", "tint", 2, 2), (lf.Name, lf.Palette, lf.Width, lf.Height));
        Assert.Equal(lf.Letters, crlf.Letters);
        Assert.Equal(new[] { Color.White, Color.Transparent, new Color(0xc8, 0xc8, 0xc8), new Color(0xc0, 0xc0, 0xc0) }, lf.Pixels());
        // 'k' is a letter of the game's palette but not of the tint's.
        Assert.Contains("line 1, column 1: 'k'", Assert.Throws<DataFileException>(() => GridFile.Parse("a/x.tint.grid", "k\n")).Message);
        Assert.Contains("'glow' is not a palette", Assert.Throws<DataFileException>(() => GridFile.Parse("a/x.glow.grid", "w\n")).Message);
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
            var idle = Path.Combine(dir, "assets", "sprites", "girl", "girl_idle.grid");
            var rows = File.ReadAllLines(idle);
            rows[40] = rows[40][..20] + "X" + rows[40][21..];
            File.WriteAllLines(idle, rows);
            string[] args = ["--headless", "--frames", "5", "--no-record", "--data-dir", Path.Combine(dir, "store")];
            var run = GameProcess.Run(args, dll: Path.Combine(dir, "Towerward.dll"));
            Assert.Equal(3, run.ExitCode);
            Assert.Equal(["[Error] Data file assets/sprites/girl/girl_idle.grid is not valid: line 41, column 21: 'X' is not a letter of the palette or '.'"],
                run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

            File.Delete(Path.Combine(dir, "assets", "sprites", "items", "item_Bread.grid"));
            File.WriteAllLines(idle, File.ReadAllLines(Path.Combine(game, "assets", "sprites", "girl", "girl_idle.grid")));
            run = GameProcess.Run(args, dll: Path.Combine(dir, "Towerward.dll"));
            Assert.Equal(3, run.ExitCode);
            Assert.StartsWith("[Error] Data file assets/sprites/items/item_Bread.grid is not valid: cannot be read", run.Error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
