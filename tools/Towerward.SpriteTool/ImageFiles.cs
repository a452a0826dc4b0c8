using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Towerward.SpriteTool;

/// <summary>The picture files the tool writes and reads: indexed PNGs in a grid's palette, and the icon's BMP.</summary>
public static class ImageFiles
{
    /// <summary>
    /// An indexed PNG whose colour table is the palette (index 0 clear, then the letters in their order), so a pixel
    /// editor offers exactly the palette's colours; <paramref name="scale"/> pixels of the PNG a pixel of the grid.
    /// </summary>
    public static byte[] IndexedPng(GridImage image, int scale = 1)
    {
        var palette = SpritePalettes.Of(image.Palette);
        var letters = palette.Keys.ToArray();
        if (letters.Length > 255) throw new ArgumentException("A palette of more than 255 colours does not fit an indexed PNG.");
        int w = image.Width * scale, h = image.Height * scale;
        var raw = new byte[(w + 1) * h];
        for (var y = 0; y < h; y++)
        {
            raw[y * (w + 1)] = 0; // no filter
            for (var x = 0; x < w; x++)
            {
                var ch = image[x / scale, y / scale];
                raw[y * (w + 1) + 1 + x] = ch == '.' ? (byte)0 : (byte)(Array.IndexOf(letters, ch) + 1);
            }
        }
        var plte = new byte[3 * (letters.Length + 1)];
        for (var i = 0; i < letters.Length; i++)
        {
            var c = palette[letters[i]];
            plte[3 * (i + 1)] = c.R;
            plte[3 * (i + 1) + 1] = c.G;
            plte[3 * (i + 1) + 2] = c.B;
        }
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = 8; // bits per index
        ihdr[9] = 3; // indexed colour
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a]);
        AtlasFile.Chunk(png, "IHDR", ihdr);
        AtlasFile.Chunk(png, "PLTE", plte);
        AtlasFile.Chunk(png, "tRNS", [0]); // index 0 is clear; the entries the table leaves out are opaque
        AtlasFile.Chunk(png, "IDAT", compressed.ToArray());
        AtlasFile.Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The grid a PNG shows (any PNG a pixel editor saves: indexed or not), <paramref name="scale"/> pixels of it a
    /// grid pixel. A colour outside the palette, a half-clear pixel or an uneven block throws, naming the pixel.
    /// </summary>
    public static GridImage ReadPng(string name, string paletteName, byte[] png, int scale = 1)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        if (image.Width % scale != 0 || image.Height % scale != 0)
            throw new ArgumentException($"The picture is {image.Width}×{image.Height} pixels, not a whole number of {scale}×{scale} blocks.");
        var px = new Color[image.Width * image.Height];
        for (var i = 0; i < px.Length; i++)
        {
            var a = image.Data[4 * i + 3];
            // Editors keep any colour under a clear pixel; clear is clear.
            px[i] = a == 0 ? Color.Transparent : new Color(image.Data[4 * i], image.Data[4 * i + 1], image.Data[4 * i + 2], a);
        }
        int w = image.Width / scale, h = image.Height / scale;
        var grid = new Color[w * h];
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = px[y * image.Width + x];
                var first = px[(y / scale * scale) * image.Width + x / scale * scale];
                if (c != first)
                    throw new ArgumentException($"the pixel at x {x}, y {y} (from 0) differs from the rest of its {scale}×{scale} block.");
                grid[y / scale * w + x / scale] = c;
            }
        try
        {
            return GridFile.FromPixels(name, paletteName, w, h, grid);
        }
        catch (ArgumentException) when (scale > 1)
        {
            // Name the pixel of the PNG, not of the grid.
            for (var i = 0; i < grid.Length; i++)
                if (grid[i].A != 0 && !SpritePalettes.Of(paletteName).Values.Contains(grid[i]))
                    throw new ArgumentException($"the pixel at x {i % w * scale}, y {i / w * scale} (from 0) is {Hex(grid[i])}, which is no colour of the palette.");
            throw;
        }
    }

    static string Hex(Color c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}{(c.A == 255 ? "" : $"{c.A:x2}")}";

    /// <summary>An uncompressed 24-bit BMP (rows bottom up), the form the desktop window takes its icon in.</summary>
    public static byte[] Bmp(GridImage image, int scale)
    {
        var colours = image.Pixels();
        int w = image.Width * scale, h = image.Height * scale;
        var row = (w * 3 + 3) / 4 * 4;
        var bmp = new byte[54 + row * h];
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(2), bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), w);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), h);
        BinaryPrimitives.WriteInt16LittleEndian(bmp.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bmp.AsSpan(28), 24);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(34), row * h);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(38), 2835); // 72 dots an inch
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(42), 2835);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = colours[y / scale * image.Width + x / scale];
                var at = 54 + (h - 1 - y) * row + 3 * x;
                bmp[at] = c.B;
                bmp[at + 1] = c.G;
                bmp[at + 2] = c.R;
            }
        return bmp;
    }
}
