/*
 * Decodes a PNG file into raw RGBA bytes so that window tests can look at single pixels or count
 * colours.
 */
using StbImageSharp;

namespace Towerward.Tests.Support;

/// <summary>Reads screenshots for window tests.</summary>
public sealed class Png
{
    Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static Png Load(string path)
    {
        using var stream = File.OpenRead(path);
        // Asking for four components makes the decoder add alpha where the file has none, which
        // the four-byte steps below depend on.
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Png(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Rows follow one another at four bytes a pixel: in a picture 100 wide, pixel (3, 2)
        // starts at (2 * 100 + 3) * 4 = 812.
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>How many different colours the picture has (a blank window has one).</summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // Packs red, green and blue into one integer and leaves alpha out, so pixels differing
        // only in transparency count as one colour.
        for (var i = 0; i < Rgba.Length; i += 4) set.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return set.Count;
    }
}
