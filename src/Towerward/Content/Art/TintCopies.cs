using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// Tints of grid-file pictures shown as copies of them with palette letters swapped. The clips and panels keep
/// keying tints as before (a frame blinking rose, the executioner glowing red); at each draw the tint is matched to
/// one of the looks made here (or to none, the picture as painted) and that copy is drawn untinted, so a tinted
/// picture shows only palette colours, and a tint on its way from white to a look steps to it half way instead of
/// blending. A picture it has no copies of is drawn with the tint as given.
/// </summary>
public sealed class TintCopies : ITintSwap
{
    readonly Color[] tints;
    // A picture's copy for each look, or null where it never wears that look.
    readonly Dictionary<Sprite, Sprite?[]> copies = new();
    readonly Dictionary<Sprite, Sprite> halves = new();

    TintCopies(Color[] tints) => this.tints = tints;

    /// <summary>
    /// Copies of <paramref name="sprites"/> for each look: a tint, and the letter pairs ("ip" turns i into p) its copy
    /// swaps. Every copy is made here, so no tint paints a picture in the middle of play.
    /// </summary>
    public static TintCopies Swapped(IEnumerable<Sprite> sprites, params (Color Tint, string Pairs)[] looks) => Swapped(sprites, false, looks);

    /// <summary>
    /// <see cref="Swapped(IEnumerable{Sprite}, (Color, string)[])"/>, the copies cut to what is painted of each picture
    /// (<paramref name="trim"/>; the pivot moves with the cut, so a copy stands exactly where its picture does): for
    /// figures drawn with room around them, whose copies would otherwise fill the atlas with clear pixels.
    /// </summary>
    public static TintCopies Swapped(IEnumerable<Sprite> sprites, bool trim, params (Color Tint, string Pairs)[] looks)
    {
        var all = sprites.ToArray();
        var made = Swapped(trim, looks.Select(l => (l.Tint, l.Pairs, (IEnumerable<Sprite>)all)).ToArray());
        foreach (var sprite in all) made.copies.TryAdd(sprite, new Sprite?[looks.Length]);
        return made;
    }

    /// <summary>
    /// Each look made only of the pictures it is ever shown on (a picture asked for a look it has no copy of is drawn
    /// as painted), so that looks a picture never wears take no room in the atlas.
    /// </summary>
    public static TintCopies Swapped(bool trim, params (Color Tint, string Pairs, IEnumerable<Sprite> Sprites)[] looks)
    {
        var made = new TintCopies(looks.Select(l => l.Tint).ToArray());
        for (var i = 0; i < looks.Length; i++)
        {
            var swaps = Pairs(looks[i].Pairs);
            foreach (var sprite in looks[i].Sprites)
            {
                if (!made.copies.TryGetValue(sprite, out var row)) made.copies[sprite] = row = new Sprite[looks.Length];
                row[i] ??= trim ? Trimmed(sprite, swaps) : Copy(sprite, swaps);
            }
        }
        return made;
    }

    /// <summary>
    /// Also a copy of each picture with half its pixels on an ordered pattern, drawn whole where the picture as
    /// painted is asked for half-transparent (any alpha between clear and opaque): see-through without a blend.
    /// </summary>
    public TintCopies WithHalves()
    {
        foreach (var sprite in copies.Keys)
            halves[sprite] = PixelArt.Screened(sprite.Name + "~half", sprite.Name, 0.5f, sprite.Pivot, sprite.Border);
        return this;
    }

    /// <summary>
    /// Copies of <paramref name="sprites"/> for each tint, every letter swapped for the palette colour nearest to what
    /// the tint would have multiplied it into: the tinted look as it was, in the palette.
    /// </summary>
    public static TintCopies Multiplied(IEnumerable<Sprite> sprites, params Color[] tints) =>
        Swapped(sprites, tints.Select(t => (t, MultipliedPairs(t))).ToArray());

    static string MultipliedPairs(Color tint)
    {
        var pairs = new List<string>();
        foreach (var (letter, colour) in Palette.Letters)
        {
            var dyed = new Color(colour.R * tint.R / 255, colour.G * tint.G / 255, colour.B * tint.B / 255);
            var nearest = Palette.Letters.MinBy(l => Distance(l.Value, dyed)).Key;
            if (nearest != letter) pairs.Add($"{letter}{nearest}");
        }
        return string.Join(' ', pairs);
    }

    /// <summary>Swap pairs as <see cref="Swapped"/> reads them: "ip Fp" turns i into p and F into p.</summary>
    public static Dictionary<char, char> Pairs(string pairs)
    {
        var swaps = new Dictionary<char, char>();
        foreach (var pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Length != 2 || !Palette.Letters.ContainsKey(pair[0]) || !Palette.Letters.ContainsKey(pair[1]))
                throw new ArgumentException($"'{pair}' is not a pair of palette letters.", nameof(pairs));
            if (!swaps.TryAdd(pair[0], pair[1])) throw new ArgumentException($"'{pair[0]}' is swapped twice in \"{pairs}\".", nameof(pairs));
        }
        return swaps;
    }

    public Sprite Resolve(Sprite sprite, Color tint, out Color color)
    {
        if (!copies.TryGetValue(sprite, out var looks))
        {
            color = tint;
            return sprite;
        }
        color = new Color((byte)255, (byte)255, (byte)255, tint.A);
        // A tint is read as some look's colour part of the way from white (clips blend from white to a colour and
        // back): the look whose line from white passes nearest, shown once the tint is half way along it.
        var best = -1;
        var bestDistance = float.MaxValue;
        var bestAlong = 0f;
        for (var i = 0; i < tints.Length; i++)
        {
            var (along, d) = FromWhite(tint, tints[i]);
            if (d < bestDistance || (d == bestDistance && along > bestAlong))
            {
                best = i;
                bestDistance = d;
                bestAlong = along;
            }
        }
        if (best >= 0 && bestAlong >= 0.5f) return looks[best] ?? sprite;
        if (tint.A is > 0 and < 255 && halves.TryGetValue(sprite, out var half))
        {
            color = Color.White;
            return half;
        }
        return sprite;
    }

    /// <summary>How far along the line from white to <paramref name="look"/> the tint lies (0 … 1), and how far off it.</summary>
    static (float Along, float Off) FromWhite(Color tint, Color look)
    {
        float lr = look.R - 255, lg = look.G - 255, lb = look.B - 255;
        float tr = tint.R - 255, tg = tint.G - 255, tb = tint.B - 255;
        var length = lr * lr + lg * lg + lb * lb;
        var along = length <= 0f ? 0f : Math.Clamp((tr * lr + tg * lg + tb * lb) / length, 0f, 1f);
        float dr = tr - along * lr, dg = tg - along * lg, db = tb - along * lb;
        return (along, dr * dr + dg * dg + db * db);
    }

    static int Distance(Color a, Color b)
    {
        int dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B;
        return dr * dr + dg * dg + db * db;
    }

    // Named by what was swapped, so two tints that swap the same way share one copy.
    static string CopyName(Sprite sprite, IReadOnlyDictionary<char, char> swaps, string kind = "") =>
        $"{sprite.Name}~{kind}{string.Concat(swaps.OrderBy(s => s.Key).Select(s => $"{s.Key}{s.Value}"))}";

    static Sprite Copy(Sprite sprite, IReadOnlyDictionary<char, char> swaps) =>
        PixelArt.Recoloured(CopyName(sprite, swaps), sprite.Name, swaps, sprite.Pivot, sprite.Border);

    static Sprite Trimmed(Sprite sprite, IReadOnlyDictionary<char, char> swaps)
    {
        var name = CopyName(sprite, swaps, "cut:");
        if (Atlas.TryGet(name) is { } existing) return existing;
        var image = SpriteFiles.Get(sprite.Name);
        int w = image.Width, h = image.Height, x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (image.Letters[y * w + x] != '.')
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        if (x1 < 0) return Copy(sprite, swaps);
        int cw = x1 - x0 + 1, ch = y1 - y0 + 1;
        var colours = SpritePalettes.Of(image.Palette);
        var pixels = new Color[cw * ch];
        for (var y = 0; y < ch; y++)
            for (var x = 0; x < cw; x++)
            {
                var letter = (char)image.Letters[(y0 + y) * w + x0 + x];
                if (letter != '.') pixels[y * cw + x] = colours[swaps.TryGetValue(letter, out var to) ? to : letter];
            }
        // The pivot is measured from the bottom left; the cut keeps it on the same pixel of the picture.
        var pivot = new Vector2((sprite.Pivot.X * w - x0) / cw, 1f - ((1f - sprite.Pivot.Y) * h - y0) / ch);
        return Atlas.Add(name, cw, ch, pixels, pivot, sprite.PixelsPerUnit);
    }
}
