using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// Sprites drawn as pixels in grid files (<see cref="SpriteFiles"/>): one letter a pixel, looked up in the game's
/// palette ('.' is clear), and the few that are computed (gradients, rings, the road's ground) painted by code.
/// Keeping art as letters makes it diffable and lets one palette hold the whole game together.
/// </summary>
public static class PixelArt
{
    /// <summary>
    /// The sprite of that name from its grid file, put into the atlas the first time it is wanted (from the page made
    /// at build time, <see cref="AtlasBake"/>, when it is there).
    /// </summary>
    public static Sprite Sprite(string name, Vector2? pivot = null, SpriteBorder border = default)
    {
        if (Atlas.Claim(name, pivot, border: border) is { } existing) return existing;
        var image = SpriteFiles.Get(name);
        return Atlas.Add(name, image.Width, image.Height, image.Pixels(), pivot, border: border);
    }

    /// <summary>
    /// A picture from another's file with some letters swapped (the gold cousin of a drone), under a name of its
    /// own; the swap is done on letters, so the copy stays in the palette and lights with the day like the rest.
    /// </summary>
    public static Sprite Recoloured(string name, string source, IReadOnlyDictionary<char, char> swaps, Vector2? pivot = null, SpriteBorder border = default)
    {
        if (Atlas.Claim(name, pivot, border: border) is { } existing) return existing;
        var image = SpriteFiles.Get(source);
        var colours = SpritePalettes.Of(image.Palette);
        var pixels = new Color[image.Letters.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var ch = (char)image.Letters[i];
            if (ch == '.') continue;
            pixels[i] = colours[swaps.TryGetValue(ch, out var to) ? to : ch];
        }
        return Atlas.Add(name, image.Width, image.Height, pixels, pivot, border: border);
    }

    /// <summary>
    /// A picture from another's file with only some of its pixels, on an ordered pattern covering
    /// <paramref name="coverage"/> of them: how a half-transparent picture is shown without blending it into what
    /// lies behind (the pattern reads as see-through, and every pixel left is one of the palette's).
    /// </summary>
    public static Sprite Screened(string name, string source, float coverage, Vector2? pivot = null, SpriteBorder border = default)
    {
        if (Atlas.TryGet(name) is { } existing) return existing;
        var image = SpriteFiles.Get(source);
        var colours = SpritePalettes.Of(image.Palette);
        var pixels = new Color[image.Letters.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var ch = (char)image.Letters[i];
            if (ch == '.' || !Road.RoadArt.Dither(i % image.Width, i / image.Width, coverage)) continue;
            pixels[i] = colours[ch];
        }
        return Atlas.Add(name, image.Width, image.Height, pixels, pivot, border: border);
    }

    /// <summary>The frames <c>prefix0</c>, <c>prefix1</c>, … of an animation, each from its grid file.</summary>
    public static Sprite[] Frames(string prefix, int count, Vector2? pivot = null)
    {
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++) frames[i] = Sprite(prefix + i, pivot);
        return frames;
    }

    /// <summary>A sprite computed by code (gradients, circles, the ground) into a pixel buffer.</summary>
    public static Sprite Painted(string name, int width, int height, Func<int, int, Color> paint, Vector2? pivot = null, SpriteBorder border = default)
    {
        if (Atlas.Claim(name, pivot, border: border) is { } existing) return existing;
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = paint(x, y);
        return Atlas.Add(name, width, height, pixels, pivot, border: border);
    }
}
