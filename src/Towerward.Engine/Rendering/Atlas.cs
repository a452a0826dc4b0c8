using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// Every picture of the game packed into one texture. Content adds sprites as pixel grids at start-up; the
/// desktop host uploads the page whenever <see cref="Version"/> changes. Sprites are packed on shelves with a
/// one-pixel gutter so point sampling never bleeds a neighbour in.
/// </summary>
public static class Atlas
{
    public const int Size = 2048;
    const int Gutter = 1;

    static Color[] pixels = new Color[Size * Size];
    static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    // Rows of pictures, each as tall as the first picture that opened it. A picture goes into the lowest row that
    // is tall enough and has room, so a tall picture made late in play opens a row of its own instead of making
    // every small one after it waste the height of a tall row.
    static readonly List<Shelf> shelves = new();
    static int shelvesBottom;

    sealed class Shelf
    {
        public int Y, Height, X;
    }
    // Where each version put its pixels, so a host can upload only what is new.
    static readonly List<(int Version, Rectangle Area)> added = new();
    static int clearedAt;

    static Atlas() => Init();

    /// <summary>Changes whenever pixels are added; the renderer re-uploads on change.</summary>
    public static int Version { get; private set; }
    public static Color[] Pixels => pixels;

    /// <summary>A single white pixel for plain rectangles and fills.</summary>
    public static Sprite White { get; private set; } = null!;

    public static bool Contains(string name) => byName.ContainsKey(name);

    public static Sprite Get(string name) =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named '{name}' in the atlas.");

    public static Sprite? TryGet(string name) => byName.TryGetValue(name, out var s) ? s : null;

    public static IEnumerable<Sprite> All => byName.Values;

    /// <summary>
    /// Adds a picture of <paramref name="width"/> × <paramref name="height"/> pixels (row by row from the top).
    /// Adding a name twice returns the sprite already there.
    /// </summary>
    public static Sprite Add(string name, int width, int height, ReadOnlySpan<Color> data, Vector2? pivot = null,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        if (byName.TryGetValue(name, out var existing)) return existing;
        if (width <= 0 || height <= 0 || data.Length != width * height)
            throw new ArgumentException($"Sprite '{name}': {data.Length} pixels for {width}×{height}.");
        if (width + 2 * Gutter > Size || height + 2 * Gutter > Size)
            throw new ArgumentException($"Sprite '{name}' is larger than the atlas.");
        var shelf = ShelfFor(width + 2 * Gutter, height + 2 * Gutter) ?? throw new InvalidOperationException("The atlas is full.");
        var x = shelf.X + Gutter;
        var y = shelf.Y + Gutter;
        for (var row = 0; row < height; row++)
            data.Slice(row * width, width).CopyTo(pixels.AsSpan((y + row) * Size + x, width));
        shelf.X += width + 2 * Gutter;
        var sprite = new Sprite(name, new Rectangle(x, y, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        byName[name] = sprite;
        Version++;
        added.Add((Version, new Rectangle(x, y, width, height)));
        return sprite;
    }

    /// <summary>
    /// The areas painted after <paramref name="version"/>, added to <paramref name="areas"/>; false when the atlas
    /// was emptied since (everything must be taken again).
    /// </summary>
    public static bool ChangesSince(int version, List<Rectangle> areas)
    {
        if (version < clearedAt) return false;
        for (var i = added.Count - 1; i >= 0 && added[i].Version > version; i--) areas.Add(added[i].Area);
        return true;
    }

    /// <summary>The best row for a picture of this outer size (the least height to spare), or a new one; none when full.</summary>
    static Shelf? ShelfFor(int width, int height)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height < height || shelf.X + width > Size) continue;
            // A row much taller than the picture is kept for tall ones, unless nothing else is left.
            if (best == null || shelf.Height < best.Height) best = shelf;
        }
        if (best != null && best.Height <= height * 2) return best;
        if (shelvesBottom + height <= Size)
        {
            var opened = new Shelf { Y = shelvesBottom, Height = height };
            shelvesBottom += height;
            shelves.Add(opened);
            return opened;
        }
        return best;
    }

    /// <summary>Empties the atlas (tests); the white pixel is added again.</summary>
    public static void Clear() => Init();

    static void Init()
    {
        pixels = new Color[Size * Size];
        byName.Clear();
        shelves.Clear();
        shelvesBottom = 0;
        added.Clear();
        Version++;
        clearedAt = Version;
        White = Add("white", 1, 1, new[] { Color.White });
    }
}
