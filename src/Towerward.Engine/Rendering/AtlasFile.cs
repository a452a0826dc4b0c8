using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// A page of the atlas made ahead, as a PNG any image viewer opens: the pixels (indexed when the page has 256
/// colours or fewer, as pixel art does; else RGBA), and in a private chunk of its own the name and place of each
/// picture on it. Rows are stored unfiltered, so reading one back is an inflate and a table look-up a pixel:
/// this is read on every start, before the first frame.
/// </summary>
public static class AtlasFile
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];
    /// <summary>The chunk of the places: ancillary, private, safe to copy.</summary>
    const string PlacesChunk = "twAt";

    /// <summary>The page as the atlas holds it now: every row down to the last one used.</summary>
    public static byte[] Write(ReadOnlySpan<Color> page, int rows, IEnumerable<(string Name, Rectangle Area)> places)
    {
        if (rows <= 0 || page.Length < rows * Atlas.Size) throw new ArgumentException($"{rows} rows of {Atlas.Size} are not in a page of {page.Length} pixels.");
        const int w = Atlas.Size;
        var colours = new Dictionary<uint, byte>();
        var cells = MemoryMarshal.Cast<Color, uint>(page[..(rows * w)]);
        var indexed = true;
        foreach (var c in cells)
        {
            if (colours.ContainsKey(c)) continue;
            if (colours.Count == 256) { indexed = false; break; }
            colours[c] = (byte)colours.Count;
        }
        var bytesPerPixel = indexed ? 1 : 4;
        var raw = new byte[(w * bytesPerPixel + 1) * rows];
        for (var y = 0; y < rows; y++)
        {
            var line = raw.AsSpan(y * (w * bytesPerPixel + 1) + 1, w * bytesPerPixel);
            var row = cells.Slice(y * w, w);
            if (indexed)
                for (var x = 0; x < w; x++) line[x] = colours[row[x]];
            else
                MemoryMarshal.AsBytes(page.Slice(y * w, w)).CopyTo(line);
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), rows);
        ihdr[8] = 8;                          // bits per sample
        ihdr[9] = (byte)(indexed ? 3 : 6);    // palette, or RGBA
        Chunk(png, "IHDR", ihdr);
        if (indexed)
        {
            var plte = new byte[3 * colours.Count];
            var trns = new byte[colours.Count];
            foreach (var (packed, i) in colours)
            {
                var c = new Color { PackedValue = packed };
                plte[3 * i] = c.R;
                plte[3 * i + 1] = c.G;
                plte[3 * i + 2] = c.B;
                trns[i] = c.A;
            }
            Chunk(png, "PLTE", plte);
            Chunk(png, "tRNS", trns);
        }
        var table = new StringBuilder();
        foreach (var (name, area) in places.OrderBy(p => p.Area.Y).ThenBy(p => p.Area.X))
        {
            if (name.Any(ch => ch is ' ' or '\n' or '\r')) throw new ArgumentException($"Sprite '{name}': a name with a space or line break cannot be stored.");
            table.Append(System.Globalization.CultureInfo.InvariantCulture, $"{name} {area.X} {area.Y} {area.Width} {area.Height}\n");
        }
        Chunk(png, PlacesChunk, Encoding.UTF8.GetBytes(table.ToString()));
        using (var packed = new MemoryStream())
        {
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The page and its places from a file <see cref="Write"/> made, clear below its last row down to the atlas's
    /// next whole step of rows; anything else (another PNG, a cut-off or damaged file) throws
    /// <see cref="InvalidDataException"/> saying what is wrong.
    /// </summary>
    public static (Color[] Page, List<(string Name, Rectangle Area)> Places) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        var at = Signature.Length;
        int width = 0, rows = 0, kind = -1;
        uint[]? lut = null;
        byte[]? alpha = null;
        List<(string, Rectangle)>? places = null;
        using var idat = new MemoryStream();
        var ended = false;
        while (!ended)
        {
            if (at + 12 > file.Length) throw new InvalidDataException("the file ends inside a chunk");
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            if (length < 0 || at + 12L + length > file.Length) throw new InvalidDataException("the file ends inside a chunk");
            var type = Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            var data = file.Slice(at + 8, length);
            // The pixels' own check is zlib's; checking the chunk's too would add a pass over megabytes to every start.
            if (type != "IDAT" && BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + length)..]) != Crc32(file.Slice(at + 4, 4 + length)))
                throw new InvalidDataException($"the {type} chunk is damaged (its checksum fails)");
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    rows = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    kind = data[9];
                    if (data[8] != 8 || kind is not (3 or 6) || data[12] != 0) throw new InvalidDataException("not a page this game writes (8-bit palette or RGBA, not interlaced)");
                    if (width != Atlas.Size || rows <= 0 || rows > Atlas.Size) throw new InvalidDataException($"a page of {width}×{rows}, not {Atlas.Size} wide");
                    break;
                case "PLTE":
                    lut = new uint[256];
                    for (var i = 0; i < length / 3; i++) lut[i] = new Color(data[3 * i], data[3 * i + 1], data[3 * i + 2], (byte)255).PackedValue;
                    break;
                case "tRNS":
                    alpha = data.ToArray();
                    break;
                case PlacesChunk:
                    places = ParsePlaces(Encoding.UTF8.GetString(data));
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
        }
        if (kind < 0) throw new InvalidDataException("no IHDR chunk");
        if (places == null) throw new InvalidDataException($"no {PlacesChunk} chunk: a PNG, but no page of the atlas");
        if (kind == 3 && lut == null) throw new InvalidDataException("an indexed page without its PLTE chunk");
        if (lut != null && alpha != null)
            for (var i = 0; i < alpha.Length && i < 256; i++)
                lut[i] = (lut[i] & 0x00ffffffu) | ((uint)alpha[i] << 24);

        var stride = width * (kind == 3 ? 1 : 4) + 1;
        var raw = new byte[stride * rows];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            try { z.ReadExactly(raw); }
            catch (EndOfStreamException) { throw new InvalidDataException("the pixels end early"); }
        }
        // Rows down to the atlas's next whole step, so the atlas takes the page as it is instead of copying it longer.
        var page = new Color[width * Atlas.RowsFor(rows)];
        var cells = MemoryMarshal.Cast<Color, uint>(page.AsSpan());
        for (var y = 0; y < rows; y++)
        {
            var line = raw.AsSpan(y * stride, stride);
            if (line[0] != 0) throw new InvalidDataException($"row {y} is filtered, which this game never writes");
            var dest = cells.Slice(y * width, width);
            if (kind == 3)
                for (var x = 0; x < width; x++) dest[x] = lut![line[1 + x]];
            else
                line[1..].CopyTo(MemoryMarshal.AsBytes(page.AsSpan(y * width, width)));
        }
        return (page, places);
    }

    static List<(string, Rectangle)> ParsePlaces(string text)
    {
        var places = new List<(string, Rectangle)>();
        var n = 0;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            n++;
            var f = line.Split(' ');
            if (f.Length != 5 || !int.TryParse(f[1], out var x) || !int.TryParse(f[2], out var y) || !int.TryParse(f[3], out var w) || !int.TryParse(f[4], out var h))
                throw new InvalidDataException($"place {n} is not 'name x y width height': '{line}'");
            places.Add((f[0], new Rectangle(x, y, w, h)));
        }
        return places;
    }

    /// <summary>One PNG chunk: its length, type, data and CRC (the sprite tool writes its PNGs with it too).</summary>
    public static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed.AsSpan(4));
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        s.Write(word);
    }

    static readonly uint[] crcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        var c = 0xffffffffu;
        foreach (var b in data) c = crcTable[(c ^ b) & 0xff] ^ (c >> 8);
        return c ^ 0xffffffffu;
    }
}
