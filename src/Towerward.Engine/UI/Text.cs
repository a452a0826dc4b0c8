using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A text label in the bundled pixel font: "\n" breaks lines, <see cref="WordWrap"/> breaks them at the
/// rectangle's width as well (anywhere, as Japanese does), and the block sits in the rectangle by
/// <see cref="Alignment"/>. The layout is worked out once and kept until the string, size or width changes.
/// Labels do not catch touches unless <see cref="Graphic.RaycastTarget"/> is switched on.
/// </summary>
public sealed class Text : Graphic
{
    readonly TextLayout layout = new();
    string value = "";
    int fontSize = 16;

    public Text() => base.RaycastTarget = false;

    /// <summary>The string shown (null reads as empty).</summary>
    public string Value { get => value; set => this.value = value ?? ""; }

    /// <summary>Height of the font in pixels; 16 and its multiples match the font's pixel grid.</summary>
    public int FontSize { get => fontSize; set => fontSize = Math.Max(1, value); }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool WordWrap { get; set; }
    /// <summary>Extra pixels between lines (may be negative).</summary>
    public float LineSpacing { get; set; }
    /// <summary>An outline of <see cref="OutlineWidth"/> pixels in this colour, or none.</summary>
    public Color? OutlineColor { get; set; }
    public int OutlineWidth { get; set; } = 1;

    /// <summary>
    /// A text that does not fit its rectangle is cut and ends with <see cref="EllipsisMark"/> instead of running
    /// over its neighbours: no more lines than the rectangle's height holds (always at least one), none wider than it.
    /// </summary>
    public bool Ellipsis { get; set; }

    public const string EllipsisMark = "…";

    /// <summary>Width of the longest line without wrapping, in pixels.</summary>
    public float PreferredWidth
    {
        get
        {
            layout.Update(value, fontSize, 0f);
            return layout.Width + OutlineExtra;
        }
    }

    /// <summary>Height of the block at the current rectangle width (wrapped when <see cref="WordWrap"/> is on).</summary>
    public float PreferredHeight
    {
        get
        {
            layout.Update(value, fontSize, WrapWidth(RectTransform?.Rect.Width ?? 0f));
            return layout.Height(LineSpacing) + OutlineExtra;
        }
    }

    /// <summary>The lines as last laid out (for tests and for panels that size themselves to their text).</summary>
    public TextLayout Layout => layout;

    float OutlineExtra => OutlineColor.HasValue ? 2f * OutlineWidth : 0f;

    float WrapWidth(float rectWidth) => WordWrap ? MathF.Max(1f, rectWidth - OutlineExtra) : 0f;

    /// <summary>Lays out for a rectangle; public so that layout code and tests can ask before the first draw.</summary>
    public void UpdateLayout(in RectangleF rect) => layout.Update(value, fontSize, WrapWidth(rect.Width));

    /// <summary>The text as it is drawn in <paramref name="rect"/>: its shown lines joined by "\n", cut ones ending in the mark.</summary>
    public string ShownText(in RectangleF rect)
    {
        UpdateLayout(rect);
        var ow = OutlineColor.HasValue ? Math.Max(0, OutlineWidth) : 0;
        var shown = ShownLineCount(rect, ow);
        var parts = new string[shown];
        for (var i = 0; i < shown; i++)
        {
            var (length, _, mark) = ShownLine(i, shown, rect.Width - 2 * ow);
            parts[i] = value.Substring(layout[i].Start, length) + (mark ? EllipsisMark : "");
        }
        return string.Join("\n", parts);
    }

    /// <summary>The text as drawn in its own rectangle.</summary>
    public string ShownText() => ShownText(RectTransform?.Rect ?? default);

    /// <summary>Whether the text is drawn whole in its own rectangle (nothing cut, nothing hanging over its edges).</summary>
    public bool FitsWhole()
    {
        var rect = RectTransform?.Rect ?? default;
        UpdateLayout(rect);
        var ow = OutlineColor.HasValue ? Math.Max(0, OutlineWidth) : 0;
        if (!WordWrap && layout.Width > rect.Width - 2 * ow + 0.01f) return false;
        return layout.LineCount <= 1 || layout.Height(LineSpacing) <= rect.Height - 2 * ow + 0.01f;
    }

    int ShownLineCount(in RectangleF rect, int ow)
    {
        var count = layout.LineCount;
        if (!Ellipsis || count <= 1) return count;
        var room = (int)MathF.Floor((rect.Height - 2 * ow + LineSpacing) / (layout.LineHeight + LineSpacing) + 0.001f);
        return Math.Clamp(room, 1, count);
    }

    /// <summary>One shown line: how much of it is drawn, its width with the mark, and whether the mark follows.</summary>
    (int Length, int Width, bool Mark) ShownLine(int index, int shown, float room)
    {
        var line = layout[index];
        var cut = index == shown - 1 && shown < layout.LineCount;
        // A wrapped line may end in a mark hanging just past the edge, as Japanese sets it: only its height is cut.
        if (!Ellipsis || (!cut && (WordWrap || line.Width <= room))) return (line.Length, line.Width, false);
        var mark = layout.MeasureString(EllipsisMark);
        var length = layout.FittingLength(line, room - mark, out var width);
        return (length, width + mark, true);
    }

    internal override void DrawGraphic(IDrawContext context, in RectangleF rect, in Matrix localToCanvas, float alpha)
    {
        if (value.Length == 0) return;
        var color = FinalColor(Color, alpha);
        if (color.A == 0) return;
        UpdateLayout(rect);
        Color outline = default;
        var ow = 0;
        if (OutlineColor is { } oc)
        {
            outline = FinalColor(oc, alpha);
            ow = Math.Max(0, OutlineWidth);
        }

        var lineHeight = layout.LineHeight;
        var shown = ShownLineCount(rect, ow);
        var blockHeight = shown == 0 ? 0f : shown * lineHeight + (shown - 1) * LineSpacing;
        var room = rect.Width - 2 * ow;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.Top() - ow,
            1 => rect.Y + (rect.Height + blockHeight) / 2f,
            _ => rect.Y + blockHeight + ow,
        };
        top = MathF.Floor(top);
        for (var i = 0; i < shown; i++)
        {
            var line = layout[i];
            var (length, width, mark) = ShownLine(i, shown, room);
            if (length == 0 && !mark) continue;
            var x = column switch
            {
                0 => rect.X + ow,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - width - ow,
            };
            var at = new Vector2(MathF.Floor(x), top - i * (lineHeight + LineSpacing));
            var markAt = mark ? width - layout.MeasureString(EllipsisMark) : 0;
            if (ow > 0 && outline.A > 0)
            {
                for (var oy = -1; oy <= 1; oy++)
                    for (var ox = -1; ox <= 1; ox++)
                        if (ox != 0 || oy != 0)
                        {
                            var o = at + new Vector2(ox * ow, oy * ow);
                            context.DrawText(value, line.Start, length, fontSize, localToCanvas, o, outline);
                            if (mark) context.DrawText(EllipsisMark, 0, EllipsisMark.Length, fontSize, localToCanvas, o + new Vector2(markAt, 0f), outline);
                        }
            }
            context.DrawText(value, line.Start, length, fontSize, localToCanvas, at, color);
            if (mark) context.DrawText(EllipsisMark, 0, EllipsisMark.Length, fontSize, localToCanvas, at + new Vector2(markAt, 0f), color);
        }
    }
}
