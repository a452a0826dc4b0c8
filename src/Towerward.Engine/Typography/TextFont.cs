using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Towerward.Engine.Typography;

/// <summary>
/// The game's pixel font. Metrics (advances, line heights, glyph coverage) come straight from the font file, so
/// layout and the glyph checks work without a graphics device; the desktop host draws through
/// <see cref="FontSystem"/>, whose glyph textures are made on first draw.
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
    readonly Dictionary<int, DynamicSpriteFont> drawFonts = new();
    readonly float pixelHeightPerEm;
    FontSystem? fontSystem;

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

    /// <summary>The drawing font for a size (desktop only).</summary>
    public DynamicSpriteFont DrawFont(int fontSize)
    {
        if (!drawFonts.TryGetValue(fontSize, out var f))
        {
            f = FontSystem.GetFont(SourceSize(fontSize));
            drawFonts[fontSize] = f;
        }
        return f;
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

    /// <summary>The drawing side (desktop only). Kerning is off so drawn lines match <see cref="Advance"/> exactly.</summary>
    public FontSystem FontSystem
    {
        get
        {
            if (fontSystem != null) return fontSystem;
            fontSystem = new FontSystem(new FontSystemSettings
            {
                PremultiplyAlpha = false,
                GlyphRenderer = HardEdges,
                TextureWidth = 1024,
                TextureHeight = 1024,
                FontLoader = new PixelFontLoader(pixelHeightPerEm),
            }) { UseKernings = false };
            fontSystem.AddFont(Data);
            return fontSystem;
        }
    }

    /// <summary>Turns the rasteriser's coverage into all-or-nothing white pixels.</summary>
    static void HardEdges(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        var n = options.Size.X * options.Size.Y;
        for (var i = 0; i < n; i++)
        {
            var a = input[i] >= 128 ? (byte)255 : (byte)0;
            var o = i * 4;
            output[o] = 255;
            output[o + 1] = 255;
            output[o + 2] = 255;
            output[o + 3] = a;
        }
    }
}
