using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// Every picture of the game packed into one texture. Content adds sprites as pixel grids at start-up; the
/// desktop host uploads the page whenever <see cref="Version"/> changes. Sprites are packed along a skyline (each
/// goes where it sits lowest, so a tall picture does not leave a tall empty band beside it) with a one-pixel
/// gutter so point sampling never bleeds a neighbour in.
/// <para>
/// A page made ahead (at build time, <see cref="LoadBaked"/>) holds the pixels of pictures no one has asked for
/// yet: the first ask takes its place as it stands, with the pivot and border the asker gives (<see cref="Claim"/>,
/// or <see cref="Add"/>, which then ignores the pixels handed in), so nothing is painted twice. Pictures the page
/// does not hold are packed below and beside it as before.
/// </para>
/// </summary>
public static class Atlas
{
    public const int Size = 2048;
    const int Gutter = 1;
    /// <summary>The page's rows are kept (and uploaded) in steps of this many, as far down as sprites reach.</summary>
    public const int RowStep = 256;

    static Color[] pixels = [];
    static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    // Places on a page made ahead that no one has asked for yet.
    static readonly Dictionary<string, Rectangle> baked = new(StringComparer.Ordinal);
    static readonly List<string> paintedAfterLoad = new();
    static bool fromBakedPage;
    /// <summary>How far down each column of the page is taken.</summary>
    static readonly int[] skyline = new int[Size];
    // Where each version put its pixels, so a host can upload only what is new.
    static readonly List<(int Version, Rectangle Area)> added = new();
    static int clearedAt;

    static Atlas() => Init();

    /// <summary>Changes whenever pixels are added; the renderer re-uploads on change.</summary>
    public static int Version { get; private set; }

    /// <summary>The page row by row, <see cref="Size"/> pixels a row, <see cref="Rows"/> rows: read it anew after adding
    /// sprites, as the page grows down by replacing the array.</summary>
    public static Color[] Pixels => pixels;

    /// <summary>Rows kept: <see cref="UsedHeight"/> rounded up to whole <see cref="RowStep"/>s.</summary>
    public static int Rows => pixels.Length / Size;

    /// <summary>Rows a texture of the page needs to hold every sprite: the used rows in whole steps.</summary>
    public static int RowsFor(int usedHeight) => Math.Clamp((usedHeight + RowStep - 1) / RowStep * RowStep, RowStep, Size);

    /// <summary>Changes whenever the atlas is emptied: sprites kept from before are gone.</summary>
    public static int Generation => clearedAt;

    /// <summary>Rows from the top that hold any sprite; the page below them is still empty.</summary>
    public static int UsedHeight { get; private set; }

    /// <summary>A single white pixel for plain rectangles and fills.</summary>
    public static Sprite White { get; private set; } = null!;

    /// <summary>
    /// A white pixel for a fill that stays on screen half-transparent (a veil, a dimmed body): it is drawn as an
    /// ordered pattern of its own colour over what lies under it instead of a blend, so the frame keeps to the
    /// colours of the art. Fades and flashes use <see cref="White"/> and blend.
    /// </summary>
    public static Sprite Veil { get; private set; } = null!;

    public static bool Contains(string name) => byName.ContainsKey(name);

    public static Sprite Get(string name) =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named '{name}' in the atlas.");

    public static Sprite? TryGet(string name) => byName.TryGetValue(name, out var s) ? s : null;

    public static IEnumerable<Sprite> All => byName.Values;

    /// <summary>Whether the page began as one made ahead (<see cref="LoadBaked"/>).</summary>
    public static bool FromBakedPage => fromBakedPage;

    /// <summary>Pictures on the page made ahead that no one has asked for yet.</summary>
    public static int Unclaimed => baked.Count;

    /// <summary>Names of the pictures painted into a page made ahead after it was loaded: what the bake missed.</summary>
    public static IReadOnlyList<string> PaintedAfterLoad => paintedAfterLoad;

    /// <summary>
    /// The picture of that name from the page made ahead, now a sprite with this pivot, pixels per unit and border;
    /// the sprite already there if it was asked for before; null when neither holds it (it is to be painted).
    /// </summary>
    public static Sprite? Claim(string name, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        if (byName.TryGetValue(name, out var existing)) return existing;
        if (!baked.Remove(name, out var area)) return null;
        var sprite = new Sprite(name, area, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        byName[name] = sprite;
        return sprite;
    }

    /// <summary>Every picture's place, asked for or not, by name (what a page made ahead records).</summary>
    public static IEnumerable<(string Name, Rectangle Area)> Places()
    {
        foreach (var (name, sprite) in byName) yield return (name, sprite.Source);
        foreach (var (name, area) in baked) yield return (name, area);
    }

    /// <summary>
    /// Starts the atlas over from a page made ahead: <paramref name="page"/> is <see cref="Size"/> pixels a row,
    /// and <paramref name="places"/> every picture on it. The pictures are handed out as they are asked for; what
    /// is added afterwards is packed around them. A place off the page, or two of one name, is refused.
    /// </summary>
    public static void LoadBaked(Color[] page, IEnumerable<(string Name, Rectangle Area)> places)
    {
        if (page.Length == 0 || page.Length % Size != 0) throw new ArgumentException($"A page of {page.Length} pixels is not whole rows of {Size}.");
        var rows = page.Length / Size;
        var table = new Dictionary<string, Rectangle>(StringComparer.Ordinal);
        foreach (var (name, area) in places)
        {
            if (area.Width <= 0 || area.Height <= 0 || area.X < Gutter || area.Y < Gutter || area.Right + Gutter > Size || area.Bottom + Gutter > rows)
                throw new ArgumentException($"Sprite '{name}' at {area} is off a page of {Size}×{rows}.");
            if (!table.TryAdd(name, area)) throw new ArgumentException($"Sprite '{name}' is on the page twice.");
        }
        Reset();
        pixels = page.Length == RowsFor(rows) * Size ? page : Grown(page, RowsFor(rows));
        // Each box set the skyline under it to its own bottom, which was the highest there yet.
        UsedHeight = 0;
        foreach (var (name, area) in table)
        {
            var bottom = area.Bottom + Gutter;
            for (var x = area.X - Gutter; x < area.Right + Gutter; x++) skyline[x] = Math.Max(skyline[x], bottom);
            UsedHeight = Math.Max(UsedHeight, bottom);
            baked[name] = area;
        }
        fromBakedPage = true;
        Version++;
        clearedAt = Version;
        White = Claim("white")!;
        Veil = Claim("veil")!;
        if (White == null || Veil == null) throw new ArgumentException("A page made ahead holds the white and veil pixels.");
    }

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
        if (baked.TryGetValue(name, out var place))
        {
            if (place.Width == width && place.Height == height) return Claim(name, pivot, pixelsPerUnit, border)!;
            // A page made from other files than these: the picture asked for wins, painted anew.
            baked.Remove(name);
        }
        if (width + 2 * Gutter > Size || height + 2 * Gutter > Size)
            throw new ArgumentException($"Sprite '{name}' is larger than the atlas.");
        if (!Place(width + 2 * Gutter, height + 2 * Gutter, out var x, out var y)) throw new InvalidOperationException("The atlas is full.");
        x += Gutter;
        y += Gutter;
        Grow(UsedHeight);
        for (var row = 0; row < height; row++)
            data.Slice(row * width, width).CopyTo(pixels.AsSpan((y + row) * Size + x, width));
        var sprite = new Sprite(name, new Rectangle(x, y, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        byName[name] = sprite;
        if (fromBakedPage) paintedAfterLoad.Add(name);
        Version++;
        added.Add((Version, new Rectangle(x, y, width, height)));
        return sprite;
    }

    /// <summary>
    /// Paints a picture of the same size over the place of <paramref name="old"/> and hands it out under
    /// <paramref name="name"/>; the old name is gone from the atlas. For a large set of big pictures shown a few at a
    /// time, which take turns in a few places instead of filling the page: whoever still holds <paramref name="old"/>
    /// now draws the new picture.
    /// </summary>
    public static Sprite Repaint(Sprite old, string name, ReadOnlySpan<Color> data, Vector2? pivot = null,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        if (!byName.TryGetValue(old.Name, out var held) || !ReferenceEquals(held, old))
            throw new ArgumentException($"Sprite '{old.Name}' is not in the atlas: there is no place to paint over.");
        if (data.Length != old.Width * old.Height)
            throw new ArgumentException($"Sprite '{name}': {data.Length} pixels for the {old.Width}×{old.Height} place of '{old.Name}'.");
        if (name != old.Name && (byName.ContainsKey(name) || baked.ContainsKey(name)))
            throw new ArgumentException($"Sprite '{name}' is in the atlas already.");
        byName.Remove(old.Name);
        var area = old.Source;
        for (var row = 0; row < area.Height; row++)
            data.Slice(row * area.Width, area.Width).CopyTo(pixels.AsSpan((area.Y + row) * Size + area.X, area.Width));
        var sprite = new Sprite(name, area, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        byName[name] = sprite;
        if (fromBakedPage) paintedAfterLoad.Add(name);
        Version++;
        added.Add((Version, area));
        return sprite;
    }

    /// <summary>The lowest place for a <paramref name="w"/> × <paramref name="h"/> box on the skyline (leftmost of equals), which it then takes.</summary>
    static bool Place(int w, int h, out int bestX, out int bestY)
    {
        bestX = -1;
        bestY = int.MaxValue;
        for (var x = 0; x + w <= Size; x++)
        {
            // A box only ever starts where the skyline steps (or at the left edge).
            if (x > 0 && skyline[x] == skyline[x - 1]) continue;
            var top = 0;
            for (var i = x; i < x + w && top < bestY; i++) top = Math.Max(top, skyline[i]);
            if (top < bestY)
            {
                bestY = top;
                bestX = x;
            }
        }
        if (bestX < 0 || bestY + h > Size) return false;
        for (var i = bestX; i < bestX + w; i++) skyline[i] = bestY + h;
        UsedHeight = Math.Max(UsedHeight, bestY + h);
        return true;
    }

    // Most of a 2048-row page stays empty: the rows are taken only as sprites reach them.
    static void Grow(int usedHeight)
    {
        var rows = RowsFor(usedHeight);
        if (rows * Size <= pixels.Length) return;
        pixels = Grown(pixels, rows);
    }

    static Color[] Grown(Color[] page, int rows)
    {
        var grown = new Color[rows * Size];
        page.CopyTo(grown, 0);
        return grown;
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

    /// <summary>Empties the atlas (tests); the white pixel is added again.</summary>
    public static void Clear() => Init();

    static void Init()
    {
        Reset();
        White = Add("white", 1, 1, new[] { Color.White });
        Veil = Add("veil", 1, 1, new[] { Color.White });
    }

    static void Reset()
    {
        pixels = new Color[RowStep * Size];
        byName.Clear();
        baked.Clear();
        paintedAfterLoad.Clear();
        fromBakedPage = false;
        Array.Clear(skyline);
        UsedHeight = 0;
        added.Clear();
        Version++;
        clearedAt = Version;
    }
}
