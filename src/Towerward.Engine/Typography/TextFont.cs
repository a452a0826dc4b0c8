using FontStashSharp.Interfaces;

namespace Towerward.Engine.Typography;

/// <summary>
/// The game's pixel font. Metrics (advances, line heights, glyph coverage) come straight from the font file, so
/// layout and the glyph checks work without a graphics device; the desktop host draws the glyphs that
/// <see cref="Glyph"/> paints into the atlas on first use.
/// Glyphs are rasterised without anti-aliasing: every pixel is either ink or clear, so text stays crisp under
/// point sampling at any whole-pixel size (multiples of 16 px match the font's own grid best).
/// </summary>
public sealed class TextFont
{
    /// <summary>The bundled font, relative to the program's folder.</summary>
    public const string DefaultFontPath = "assets/fonts/DotGothic16-Regular.ttf";

    static TextFont? defaultFont;

    readonly IFontSource source;
    readonly Dictionary<long, int> advances = new();
    readonly Dictionary<int, int> lineHeights = new();
    readonly Dictionary<long, DrawnGlyph> glyphs = new();
    readonly Dictionary<int, int> ascents = new();
    int glyphsOfAtlas = -1;
    readonly float pixelHeightPerEm;

    public TextFont(string name, byte[] data)
    {
        Name = name;
        Data = data;
        pixelHeightPerEm = PixelHeightPerEm(data);
        source = new PixelFontSource(data, pixelHeightPerEm);
    }

    /// <summary>DotGothic16 from the program's assets folder; a missing file is a broken install and says so.</summary>
    public static TextFont Default => defaultFont ??= Load(Path.Combine(AppContext.BaseDirectory, DefaultFontPath));

    public static TextFont Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The game's font is missing: {path}", path);
        return new TextFont(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
    }

    public string Name { get; }
    public byte[] Data { get; }

    public bool HasGlyph(int codepoint) => source.GetGlyphId(codepoint) != null;

    /// <summary>How far the pen moves after the character, in whole pixels (0 for a character the font lacks).</summary>
    public int Advance(int codepoint, int fontSize)
    {
        var key = ((long)fontSize << 32) | (uint)codepoint;
        if (advances.TryGetValue(key, out var a)) return a;
        var id = source.GetGlyphId(codepoint);
        if (id == null) a = 0;
        else source.GetGlyphMetrics(id.Value, SourceSize(fontSize), out a, out _, out _, out _, out _);
        advances[key] = a;
        return a;
    }

    /// <summary>Distance from one line's top to the next, in pixels.</summary>
    public int LineHeight(int fontSize)
    {
        if (lineHeights.TryGetValue(fontSize, out var h)) return h;
        source.GetMetricsForSize(SourceSize(fontSize), out _, out _, out h);
        lineHeights[fontSize] = h;
        return h;
    }

    /// <summary>
    /// The size to ask the rasteriser for so that the em square is <paramref name="fontSize"/> pixels. The rasteriser
    /// scales the ascent-to-descent height to the size it is given; a pixel font's grid is laid on the em, and only
    /// at whole pixels per em do its dots land on whole screen pixels.
    /// </summary>
    public float SourceSize(int fontSize) => fontSize * pixelHeightPerEm;

    /// <summary>
    /// A glyph as drawn at <paramref name="fontSize"/>: its picture in the atlas (none for a character without ink
    /// or missing from the font) and where its top left sits from the pen on the baseline. Glyphs are painted
    /// into the one atlas on first use, so text and sprites share a texture and a line of text never breaks
    /// the sprite batch. Every pixel is ink or clear, so text stays crisp under point sampling.
    /// </summary>
    public DrawnGlyph Glyph(int codepoint, int fontSize)
    {
        var key = ((long)fontSize << 32) | (uint)codepoint;
        if (glyphsOfAtlas != Atlas.Generation)
        {
            glyphs.Clear();
            glyphsOfAtlas = Atlas.Generation;
        }
        if (glyphs.TryGetValue(key, out var g)) return g;
        g = default;
        if (source.GetGlyphId(codepoint) is { } id)
        {
            var size = SourceSize(fontSize);
            source.GetGlyphMetrics(id, size, out _, out var x0, out var y0, out var x1, out var y1);
            int w = x1 - x0, h = y1 - y0;
            if (w > 0 && h > 0)
            {
                var coverage = new byte[w * h];
                source.RasterizeGlyphBitmap(id, size, coverage, 0, w, h, w);
                var pixels = new Microsoft.Xna.Framework.Color[w * h];
                for (var i = 0; i < pixels.Length; i++)
                    if (coverage[i] >= 128) pixels[i] = Microsoft.Xna.Framework.Color.White;
                var sprite = Atlas.Add($"glyph_{Name}_{fontSize}_{codepoint:X}", w, h, pixels);
                g = new DrawnGlyph(sprite, x0, y0);
            }
        }
        glyphs[key] = g;
        return g;
    }

    /// <summary>From a line's top down to its baseline, in pixels.</summary>
    public int Ascent(int fontSize)
    {
        if (ascents.TryGetValue(fontSize, out var a)) return a;
        source.GetMetricsForSize(SourceSize(fontSize), out a, out _, out _);
        ascents[fontSize] = a;
        return a;
    }

    /// <summary>(ascent − descent) ÷ units per em from the font's 'hhea' and 'head' tables; 1 if they cannot be read.</summary>
    static float PixelHeightPerEm(byte[] data)
    {
        static int U16(byte[] d, int at) => (d[at] << 8) | d[at + 1];
        static int S16(byte[] d, int at) => (short)U16(d, at);
        try
        {
            int head = -1, hhea = -1;
            var tables = U16(data, 4);
            for (var i = 0; i < tables; i++)
            {
                var entry = 12 + 16 * i;
                var tag = System.Text.Encoding.ASCII.GetString(data, entry, 4);
                var offset = (data[entry + 8] << 24) | (data[entry + 9] << 16) | (data[entry + 10] << 8) | data[entry + 11];
                if (tag == "head") head = offset;
                else if (tag == "hhea") hhea = offset;
            }
            if (head < 0 || hhea < 0) return 1f;
            var unitsPerEm = U16(data, head + 18);
            var height = S16(data, hhea + 4) - S16(data, hhea + 6);
            return unitsPerEm > 0 && height > 0 ? height / (float)unitsPerEm : 1f;
        }
        catch (IndexOutOfRangeException)
        {
            return 1f;
        }
    }

    /// <summary>Every character of <paramref name="text"/> the font cannot draw (line breaks excepted), once each.</summary>
    public string MissingGlyphs(string text)
    {
        var missing = new List<string>();
        for (var i = 0; i < text.Length; i++)
        {
            var cp = TextLayout.CodepointAt(text, i, out var units);
            var ch = text.Substring(i, units);
            i += units - 1;
            if (cp is '\n' or '\r' || HasGlyph(cp) || missing.Contains(ch)) continue;
            missing.Add(ch);
        }
        return string.Concat(missing);
    }
}

/// <summary>A glyph's picture and its offset from the pen on the baseline; no sprite for a blank.</summary>
public readonly record struct DrawnGlyph(Sprite? Sprite, int OffsetX, int OffsetY);
