using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// A picture as a grid file: one line a row of pixels, one palette letter a pixel, '.' clear. Nothing else is in
/// the file, so any text editor shows the picture and a diff shows exactly which pixels moved. Its palette is the
/// game's letters unless the name says otherwise (<c>fx_dot.tint.grid</c> is drawn in <see cref="SpritePalettes.Tint"/>).
/// </summary>
public sealed class GridImage
{
    readonly byte[] letters;

    /// <param name="letters">Row by row from the top, one ASCII letter a pixel.</param>
    public GridImage(string name, string palette, int width, int height, byte[] letters)
    {
        if (letters.Length != width * height) throw new ArgumentException($"Picture '{name}': {letters.Length} letters for {width}×{height}.");
        Name = name;
        Palette = palette;
        Width = width;
        Height = height;
        this.letters = letters;
    }

    /// <summary>The atlas name: the file's name without its palette and extension.</summary>
    public string Name { get; }

    /// <summary>The palette's name, "" for the game's letters.</summary>
    public string Palette { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top (kept as bytes: the memory pictures alone are over a million letters).</summary>
    public ReadOnlySpan<byte> Letters => letters;

    public char this[int x, int y] => (char)letters[y * Width + x];

    /// <summary>The colours of the pixels, clear where the letter is '.'.</summary>
    public Color[] Pixels()
    {
        var colours = SpritePalettes.Of(Palette);
        var pixels = new Color[letters.Length];
        for (var i = 0; i < pixels.Length; i++)
            if (letters[i] != '.') pixels[i] = colours[(char)letters[i]];
        return pixels;
    }

    /// <summary>The text of its file: rows ended by a line feed.</summary>
    public string ToText()
    {
        var sb = new System.Text.StringBuilder((Width + 1) * Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) sb.Append((char)letters[y * Width + x]);
            sb.Append('\n');
        }
        return sb.ToString();
    }
}

/// <summary>Reads and writes grid files, refusing anything that is not a whole, even picture in its palette.</summary>
public static class GridFile
{
    public const string Extension = ".grid";

    /// <summary>The atlas name and the palette a file name stands for: "girl_idle.grid" is ("girl_idle", ""), "fx_dot.tint.grid" ("fx_dot", "tint").</summary>
    public static (string Name, string Palette) NameOf(string fileName)
    {
        var stem = Path.GetFileName(fileName);
        if (stem.EndsWith(Extension, StringComparison.Ordinal)) stem = stem[..^Extension.Length];
        var dot = stem.LastIndexOf('.');
        return dot < 0 ? (stem, "") : (stem[..dot], stem[(dot + 1)..]);
    }

    /// <summary>
    /// The picture in <paramref name="text"/>. A fault throws <see cref="DataFileException"/> naming
    /// <paramref name="file"/>, the line and the column (both from 1): a letter outside the palette, a row longer or
    /// shorter than the first, an empty row, or no rows at all. A final line feed (or CR LF) is allowed.
    /// </summary>
    public static GridImage Parse(string file, string text) => Parse(file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The same from the file's bytes, as start-up reads them.</summary>
    public static GridImage Parse(string file, ReadOnlySpan<byte> text)
    {
        var (name, paletteName) = NameOf(file);
        if (!SpritePalettes.TryGet(paletteName, out var palette))
            throw Fault(file, $"'{paletteName}' is not a palette (the palettes: {string.Join(", ", SpritePalettes.Names.Select(n => n.Length == 0 ? "the game's letters" : n))})");
        // Start-up reads every picture: a table of the letters, not a dictionary look-up a pixel.
        Span<bool> allowed = stackalloc bool[128];
        allowed['.'] = true;
        foreach (var letter in palette.Keys)
            if (letter < 128) allowed[letter] = true;

        var rest = text;
        // One line feed may end the last row; nothing after it.
        if (rest.EndsWith((byte)'\n')) rest = rest[..^1];
        if (rest.IsEmpty) throw new GridFileException(file, 1, 1, "holds no rows", "holds no rows");
        var count = rest.Count((byte)'\n') + 1;
        var first = rest.IndexOf((byte)'\n');
        var width = (first < 0 ? rest : rest[..first]).TrimEnd((byte)'\r').Length;
        var letters = new byte[width * count];
        for (var y = 0; y < count; y++)
        {
            var end = rest.IndexOf((byte)'\n');
            var row = (end < 0 ? rest : rest[..end]).TrimEnd((byte)'\r');
            rest = end < 0 ? default : rest[(end + 1)..];
            if (row.Length == 0) throw new GridFileException(file, y + 1, 1, "an empty row", $"line {y + 1}: an empty row");
            if (row.Length != width)
                throw Fault(file, y + 1, Math.Min(row.Length, width) + 1, $"the row is {row.Length} pixels wide, the first row {width}");
            for (var x = 0; x < width; x++)
            {
                var ch = row[x];
                if (ch >= 128 || !allowed[ch])
                    throw Fault(file, y + 1, x + 1, $"{Describe(ch)} is not a letter of the palette or '.'");
            }
            row.CopyTo(letters.AsSpan(y * width, width));
        }
        return new GridImage(name, paletteName, width, count, letters);
    }

    static string Describe(byte ch) =>
        ch >= 128 ? $"the byte 0x{ch:X2}, not ASCII," : char.IsControl((char)ch) || ch == ' ' ? $"U+{ch:X4}" : $"'{(char)ch}'";

    static GridFileException Fault(string file, string fault) => new(file, 0, 0, fault);

    static GridFileException Fault(string file, int line, int column, string fault) => new(file, line, column, fault);

    /// <summary>The letters of a picture given as colours, each looked up in the palette; a colour not in it names its pixel.</summary>
    public static GridImage FromPixels(string name, string paletteName, int width, int height, ReadOnlySpan<Color> pixels)
    {
        var palette = SpritePalettes.Of(paletteName);
        var letters = new byte[width * height];
        for (var i = 0; i < letters.Length; i++)
        {
            var c = pixels[i];
            if (c.A == 0) { letters[i] = (byte)'.'; continue; }
            var found = '\0';
            foreach (var (letter, colour) in palette)
                if (colour == c) { found = letter; break; }
            if (found == '\0')
                throw new ArgumentException($"Picture '{name}': the pixel at x {i % width}, y {i / width} (from 0) is #{c.R:x2}{c.G:x2}{c.B:x2}{(c.A == 255 ? "" : $"{c.A:x2}")}, which is no colour of the palette.");
            letters[i] = (byte)found;
        }
        return new GridImage(name, paletteName, width, height, letters);
    }
}

/// <summary>A fault in a grid file, with where it is (line and column from 1; 0 when it is the file as a whole).</summary>
public sealed class GridFileException : DataFileException
{
    public GridFileException(string file, int line, int column, string fault, string? shown = null)
        : base(file, [shown ?? (line > 0 ? $"line {line}{(column > 0 ? $", column {column}" : "")}: {fault}" : fault)])
    {
        Line = line;
        Column = column;
        Fault = fault;
    }

    public int Line { get; }
    public int Column { get; }
    /// <summary>What is wrong, without the place.</summary>
    public string Fault { get; }
}
