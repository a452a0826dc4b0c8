/*
 * Turns command-line words into one of four jobs on sprite grids and hands back the process exit
 * code. Run strips the options, matches the remaining words by command and count, and calls the
 * job, which reads its input, converts it through ImageFiles or GridFile and stores the result
 * with WriteAll. The bake command goes to AtlasBaking instead, which prints its own errors to
 * standard output in build form. File and data faults the jobs let through end in Run as a message
 * on standard error and code 1.
 */
namespace Towerward.SpriteTool;

/// <summary>The commands, apart from the entry point so the tests can run them in their own process.</summary>
public static class Cli
{
    public const string Usage = """
        Towerward.SpriteTool — sprite grid files to PNG and back.

          export GRID [PNG] [--scale N]   the grid file as an indexed PNG in its palette (clear stays clear),
                                          N PNG pixels a grid pixel; PNG defaults to the grid's name beside it
          import PNG [GRID] [--scale N]   the PNG back into a grid file (palette from the file name: x.tint.png
                                          is read in the tint palette); a colour outside the palette is refused,
                                          naming the pixel, and nothing is written
          icon GRID BMP PNG               the window icon (BMP, 2×) and the desktop icon (PNG, 256 px wide)
          bake GAME SPRITES PNG [REFS]    the atlas page of the compiled game GAME (its .dll) from the grid files
                                          under SPRITES, as the build makes it; REFS lists the game's libraries,
                                          one path a line; a faulty grid file is reported as a build error

        Exit codes: 0 done, 1 the input was refused, 2 a usage error.
        """;

    public static int Run(string[] args)
    {
        var scale = 1;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            // TryParse overwrites scale even when it fails, but the next branch then returns, so
            // no job sees a bad value. The extra i++ steps over the number; with --scale given
            // twice the last one wins.
            if (args[i] == "--scale" && i + 1 < args.Length && int.TryParse(args[i + 1], out scale) && scale is >= 1 and <= 64) i++;
            else if (args[i] == "--scale") return Fail(2, "--scale takes a whole number from 1 to 64");
            else if (args[i] is "-h" or "--help") { Console.WriteLine(Usage); return 0; }
            else rest.Add(args[i]);
        }
        try
        {
            // The word count must match exactly, so a missing or extra path falls through to the
            // usage text and code 2. ChangeExtension swaps only the last extension: x.tint.png
            // keeps its .tint, which names the palette on import.
            return rest switch
            {
                ["export", var grid] => Export(grid, Path.ChangeExtension(grid, ".png"), scale),
                ["export", var grid, var png] => Export(grid, png, scale),
                ["import", var png] => Import(png, Path.ChangeExtension(png, GridFile.Extension), scale),
                ["import", var png, var grid] => Import(png, grid, scale),
                ["icon", var grid, var bmp, var png] => Icon(grid, bmp, png),
                ["bake", var game, var sprites, var png] => AtlasBaking.Bake(game, sprites, png, null),
                ["bake", var game, var sprites, var png, var refs] => AtlasBaking.Bake(game, sprites, png, refs),
                _ => Fail(2, Usage),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(1, e.Message);
        }
        catch (DataFileException e)
        {
            return Fail(1, e.Message);
        }
    }

    static int Fail(int code, string message)
    {
        Console.Error.WriteLine(message);
        return code;
    }

    static GridImage ReadGrid(string path) => GridFile.Parse(path, File.ReadAllText(path));

    static int Export(string grid, string png, int scale)
    {
        WriteAll(png, ImageFiles.IndexedPng(ReadGrid(grid), scale));
        return 0;
    }

    static int Import(string png, string grid, int scale)
    {
        // The palette comes from the name of the grid to be written, so when both paths are given
        // the PNG's own name has no say. An unknown palette is refused before the PNG is read.
        var (name, palette) = GridFile.NameOf(grid);
        if (!SpritePalettes.TryGet(palette, out _)) return Fail(1, $"{grid}: '{palette}' is not a palette (the palettes: {string.Join(", ", SpritePalettes.Names.Where(n => n.Length > 0))})");
        GridImage image;
        try
        {
            image = ImageFiles.ReadPng(name, palette, File.ReadAllBytes(png), scale);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // These exceptions carry no file name, so the PNG's path is put in front; read errors
            // pass on to Run.
            return Fail(1, $"{png}: {e.Message}");
        }
        WriteAll(grid, System.Text.Encoding.ASCII.GetBytes(image.ToText()));
        return 0;
    }

    static int Icon(string grid, string bmp, string png)
    {
        var image = ReadGrid(grid);
        WriteAll(bmp, ImageFiles.Bmp(image, 2));
        // Whole-number division: a grid 32 wide gets scale 8, giving 256 pixels.
        WriteAll(png, ImageFiles.IndexedPng(image, 256 / image.Width));
        return 0;
    }

    /// <summary>Through a file beside it, so a refused or broken write never leaves half a file.</summary>
    static void WriteAll(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        // The temporary file sits in the target's own folder so that the move is a rename within
        // one volume. Its name is fixed per target, so two runs must not write the same path at
        // once.
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + ".tmp");
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
