namespace Towerward.Engine.Typography;

/// <summary>
/// Lines of a string at a font size, broken at "\n" and, with a width limit, wherever a line would overflow.
/// Japanese has no spaces to wait for, so any character may start a new line, except that closing punctuation,
/// small kana, the long-vowel mark and the ellipsis never begin one: one of them that meets the edge hangs just
/// past it, staying with the character before it (a run of them that cannot hang takes that character along
/// instead); and an opening bracket never ends a line. English words go down whole: a line of a spaced script breaks
/// at its last space, and only a word longer than the whole line is cut. Lines are ranges of the original string, so drawing them
/// allocates nothing. The layout is kept until the string, the size or the width changes.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Line(int Start, int Length, int Width);

    internal const string NoLineStart = "、。，．・：；？！ー～…‥」』）】〕〉》”’ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!?,.:;)]}%％";
    internal const string NoLineEnd = "「『（【〔〈《“‘([{";

    static bool StaysAfter(char c) => NoLineStart.Contains(c);

    /// <summary>
    /// A character of a word in a script written with spaces (English): any visible character outside the Japanese
    /// ranges, so "don't", "20,000m" and "(Lv.2)" hold together.
    /// </summary>
    static bool InWord(char c) => c > ' ' && c < '\u3000' && c != '\u00a0';

    readonly List<Line> lines = new();
    readonly TextFont? fixedFont;
    string? text;
    int fontSize;
    float maxWidth;
    TextFont? font;

    public TextLayout(TextFont? font = null) => fixedFont = font;

    public int LineCount => lines.Count;
    public Line this[int index] => lines[index];
    /// <summary>Width of the longest line in pixels.</summary>
    public int Width { get; private set; }
    public int LineHeight { get; private set; }
    public TextFont Font => font ??= fixedFont ?? TextFont.Default;

    /// <summary>Height of the whole block with <paramref name="lineSpacing"/> extra pixels between lines.</summary>
    public float Height(float lineSpacing) => lines.Count == 0 ? 0f : lines.Count * LineHeight + (lines.Count - 1) * lineSpacing;

    /// <summary>Lays the text out again if anything changed; <paramref name="wrapWidth"/> ≤ 0 means no wrapping.</summary>
    public bool Update(string value, int size, float wrapWidth)
    {
        if (wrapWidth <= 0f || float.IsNaN(wrapWidth)) wrapWidth = float.PositiveInfinity;
        if (value == text && size == fontSize && wrapWidth == maxWidth) return false;
        text = value;
        fontSize = size;
        maxWidth = wrapWidth;
        Build();
        return true;
    }

    void Build()
    {
        lines.Clear();
        Width = 0;
        var f = Font;
        LineHeight = f.LineHeight(fontSize);
        var s = text!;
        var start = 0;
        var width = 0;
        var hungLast = false;
        for (var i = 0; i < s.Length;)
        {
            if (s[i] == '\n')
            {
                Add(start, i - start, width);
                i++;
                start = i;
                width = 0;
                continue;
            }
            var cp = CodepointAt(s, i, out var units);
            var advance = f.Advance(cp, fontSize);
            if (width + advance > maxWidth && i > start)
            {
                var next = i + units;
                if (StaysAfter(s[i]) && (next >= s.Length || !StaysAfter(s[next])))
                {
                    // It hangs past the edge with the character before it, and the line ends after it.
                    Add(start, next - start, width + advance);
                    start = next;
                    while (start < s.Length && s[start] == ' ') start++;
                    if (start < s.Length && s[start] == '\n') start++;
                    i = start;
                    width = 0;
                    hungLast = start >= s.Length;
                    continue;
                }
                var breakAt = i;
                // A word of a spaced script goes down whole, unless it is longer than a line.
                if (InWord(s[breakAt - 1]) && InWord(s[breakAt]))
                {
                    var space = s.LastIndexOf(' ', breakAt - 1, breakAt - start);
                    if (space > start)
                    {
                        var end = space;
                        while (end > start && s[end - 1] == ' ') end--;
                        Add(start, end - start, Measure(s, start, end - start));
                        start = space + 1;
                        while (start < s.Length && s[start] == ' ') start++;
                        i = start;
                        width = 0;
                        continue;
                    }
                }
                // A run that cannot hang takes the character before it along; an opening bracket goes down too.
                while (breakAt - 1 > start && StaysAfter(s[breakAt])) breakAt--;
                while (breakAt - 1 > start && NoLineEnd.Contains(s[breakAt - 1])) breakAt--;
                Add(start, breakAt - start, Measure(s, start, breakAt - start));
                start = breakAt;
                while (start < s.Length && s[start] == ' ') start++;
                i = start;
                width = 0;
                continue;
            }
            width += advance;
            i += units;
        }
        // A mark that hung at the very end closed the last line already.
        if (!hungLast) Add(start, s.Length - start, width);
    }

    /// <summary>
    /// How many UTF-16 units of <paramref name="line"/> fit in <paramref name="maxWidth"/> pixels from its start,
    /// whole characters only, and their width.
    /// </summary>
    public int FittingLength(Line line, float maxWidth, out int width)
    {
        var s = text ?? "";
        width = 0;
        var i = line.Start;
        while (i < line.Start + line.Length)
        {
            var cp = CodepointAt(s, i, out var units);
            var advance = Font.Advance(cp, fontSize);
            if (width + advance > maxWidth) break;
            width += advance;
            i += units;
        }
        return i - line.Start;
    }

    /// <summary>Width of a string on its own at the current size (the ellipsis mark, a suffix).</summary>
    public int MeasureString(string s) => s.Length == 0 ? 0 : MeasureWith(s, fontSize);

    int MeasureWith(string s, int size)
    {
        var w = 0;
        for (var i = 0; i < s.Length;)
        {
            var cp = CodepointAt(s, i, out var units);
            w += Font.Advance(cp, size);
            i += units;
        }
        return w;
    }

    int Measure(string s, int start, int length)
    {
        var w = 0;
        for (var i = start; i < start + length;)
        {
            var cp = CodepointAt(s, i, out var units);
            w += Font.Advance(cp, fontSize);
            i += units;
        }
        return w;
    }

    void Add(int start, int length, int width)
    {
        lines.Add(new Line(start, length, width));
        if (width > Width) Width = width;
    }

    /// <summary>The code point at <paramref name="index"/> and how many UTF-16 units it takes.</summary>
    public static int CodepointAt(string s, int index, out int units)
    {
        if (char.IsHighSurrogate(s[index]) && index + 1 < s.Length && char.IsLowSurrogate(s[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(s[index], s[index + 1]);
        }
        units = 1;
        return s[index];
    }
}
