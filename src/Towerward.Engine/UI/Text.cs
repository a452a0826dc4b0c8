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
        var blockHeight = layout.Height(LineSpacing);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.Top() - ow,
            1 => rect.Y + (rect.Height + blockHeight) / 2f,
            _ => rect.Y + blockHeight + ow,
        };
        top = MathF.Floor(top);
        for (var i = 0; i < layout.LineCount; i++)
        {
            var line = layout[i];
            if (line.Length == 0) continue;
            var x = column switch
            {
                0 => rect.X + ow,
                1 => rect.X + (rect.Width - line.Width) / 2f,
                _ => rect.X + rect.Width - line.Width - ow,
            };
            var at = new Vector2(MathF.Floor(x), top - i * (lineHeight + LineSpacing));
            if (ow > 0 && outline.A > 0)
            {
                for (var oy = -1; oy <= 1; oy++)
                    for (var ox = -1; ox <= 1; ox++)
                        if (ox != 0 || oy != 0)
                            context.DrawText(value, line.Start, line.Length, fontSize, localToCanvas, at + new Vector2(ox * ow, oy * ow), outline);
            }
            context.DrawText(value, line.Start, line.Length, fontSize, localToCanvas, at, color);
        }
    }
}
