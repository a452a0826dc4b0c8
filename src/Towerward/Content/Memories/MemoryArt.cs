using Microsoft.Xna.Framework;

namespace Towerward.Content.Memories;

/// <summary>
/// The pictures of the memories, 240 × 160 pixels each so the memory page can show them at full size (files
/// <c>sprites/memories/memory_&lt;picture&gt;.grid</c>), and their thumbnails (a third of the size, each block of
/// nine pixels taking its most common colour so the picture stays in the palette). A picture goes into the atlas
/// the first time it is shown, not at start-up: most players see a handful in a session, and the big pictures
/// would otherwise crowd the one atlas page.
/// </summary>
public static class MemoryArt
{
    public const int Width = 240;
    public const int Height = 160;
    public const int ThumbStep = 3;
    public const int ThumbWidth = Width / ThumbStep;
    public const int ThumbHeight = Height / ThumbStep;

    const string Prefix = "memory_";
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The grid file of a picture (its atlas name too).</summary>
    public static string FileName(string picture) => Prefix + picture;

    /// <summary>Whether a picture of that name was installed at the size of the page.</summary>
    public static bool Has(string picture) =>
        SpriteFiles.Has(FileName(picture)) && SpriteFiles.Get(FileName(picture)) is { Width: Width, Height: Height };

    public static IEnumerable<string> Names =>
        SpriteFiles.Names.Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Select(n => n[Prefix.Length..]);

    /// <summary>The picture as palette letters.</summary>
    public static PixelCanvas Draw(string picture) =>
        Has(picture) ? PixelCanvas.From(SpriteFiles.Get(FileName(picture))) : throw new KeyNotFoundException($"No memory picture named \"{picture}\".");

    public static Sprite Picture(OmoideData m) => Picture(m.Picture);

    public static Sprite Picture(string picture) =>
        Atlas.Claim(FileName(picture), Centre) ?? Draw(picture).ToSprite(FileName(picture), Centre);

    public static Sprite Thumbnail(OmoideData m) => Thumbnail(m.Picture);

    public static Sprite Thumbnail(string picture) =>
        Atlas.Claim("memory_thumb_" + picture, Centre) ?? Reduce(Draw(picture), ThumbStep).ToSprite("memory_thumb_" + picture, Centre);

    /// <summary>One pixel per <paramref name="step"/> × <paramref name="step"/> block: its most common letter (the centre breaks ties).</summary>
    public static PixelCanvas Reduce(PixelCanvas src, int step)
    {
        var dst = new PixelCanvas(src.Width / step, src.Height / step);
        Span<char> seen = stackalloc char[step * step];
        Span<int> counts = stackalloc int[step * step];
        for (var y = 0; y < dst.Height; y++)
            for (var x = 0; x < dst.Width; x++)
            {
                var kinds = 0;
                for (var j = 0; j < step; j++)
                    for (var i = 0; i < step; i++)
                    {
                        var ch = src[x * step + i, y * step + j];
                        var k = seen[..kinds].IndexOf(ch);
                        if (k < 0) { seen[kinds] = ch; counts[kinds++] = 1; }
                        else counts[k]++;
                    }
                var best = src[x * step + step / 2, y * step + step / 2];
                var bestCount = counts[seen[..kinds].IndexOf(best)];
                for (var k = 0; k < kinds; k++)
                    if (counts[k] > bestCount) { best = seen[k]; bestCount = counts[k]; }
                dst[x, y] = best;
            }
        return dst;
    }
}
