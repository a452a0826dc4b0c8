using Microsoft.Xna.Framework;

namespace Towerward.Content.Memories;

/// <summary>
/// The pictures of the memories, 240 × 160 pixels each so the memory page can show them at full size (files
/// <c>sprites/memories/memory_&lt;picture&gt;.grid</c>), and their thumbnails (a third of the size, each block of
/// nine pixels taking its most common colour so the picture stays in the palette). A picture goes into the atlas
/// the first time it is shown, not at start-up, and the big pictures take turns in a few places of the atlas
/// (<see cref="PicturePlaces"/>): all of them at once would not fit the one page beside everything else, and a
/// player paging through the whole collection would fill it.
/// </summary>
public static class MemoryArt
{
    public const int Width = 240;
    public const int Height = 160;
    public const int ThumbStep = 3;
    public const int ThumbWidth = Width / ThumbStep;
    public const int ThumbHeight = Height / ThumbStep;

    /// <summary>
    /// How many big pictures the atlas holds at once. A screen shows at most five (a memory's page, its two
    /// neighbours, the page sliding away and the memory's card): the picture painted over is always the one shown
    /// longest ago, never one on screen.
    /// </summary>
    public const int PicturePlaces = 8;

    const string Prefix = "memory_";
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    // The big pictures in the atlas, the one asked for longest ago first.
    static readonly List<string> inAtlas = new();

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

    public static Sprite Picture(string picture)
    {
        var name = FileName(picture);
        // An atlas emptied since (a test starting over) took every picture with it.
        inAtlas.RemoveAll(n => !Atlas.Contains(n));
        inAtlas.Remove(name);
        var sprite = Atlas.Claim(name, Centre);
        if (sprite == null)
        {
            var canvas = Draw(picture);
            if (inAtlas.Count < PicturePlaces) sprite = canvas.ToSprite(name, Centre);
            else
            {
                var oldest = Atlas.Get(inAtlas[0]);
                inAtlas.RemoveAt(0);
                sprite = Atlas.Repaint(oldest, name, canvas.ToPixels(), Centre);
            }
        }
        inAtlas.Add(name);
        return sprite;
    }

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
