using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A sprite from the atlas over the object's rectangle: stretched, nine-sliced by the sprite's border, or filled
/// (horizontal, vertical or radial) for gauges. With no sprite it draws a plain rectangle in its colour.
/// </summary>
public sealed class Image : Graphic, ISpriteHolder
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Left or Right for horizontal fills, Bottom or Top for vertical ones, any edge for radial fills.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    /// <summary>Radial fills sweep clockwise (seen on screen) when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>When set, the colour is handed to it at each draw rather than multiplied into the picture.</summary>
    public ITintSwap? TintSwap { get; set; }

    /// <summary>0 (nothing) … 1 (whole); used when <see cref="Type"/> is Filled. Values outside are clamped; NaN is 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (one sprite pixel per canvas pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        rt.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }

    internal override void DrawGraphic(IDrawContext context, in RectangleF rect, in Matrix localToCanvas, float alpha)
    {
        var color = FinalColor(Color, alpha);
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = Sprite ?? Atlas.White;
        if (TintSwap != null) sprite = TintSwap.Resolve(sprite, color, out color);
        var whole = new Rectangle(0, 0, sprite.Width, sprite.Height);
        switch (Type)
        {
            case ImageType.Sliced when !sprite.Border.IsNone:
                DrawSliced(context, sprite, rect, localToCanvas, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                DrawRadial(context, sprite, rect, localToCanvas, color);
                break;
            case ImageType.Filled:
                if (ImageGeometry.LinearFill(rect, sprite.Width, sprite.Height, fillAmount, FillMethod, FillOrigin, out var part, out var src))
                    context.DrawCanvasQuad(sprite, src, localToCanvas, part, color);
                break;
            default:
                context.DrawCanvasQuad(sprite, whole, localToCanvas, rect, color);
                break;
        }
    }

    void DrawSliced(IDrawContext context, Sprite sprite, in RectangleF rect, in Matrix m, Color color)
    {
        var b = sprite.Border;
        // A rectangle smaller than the borders shrinks them evenly rather than overlapping the corners.
        var fx = b.Left + b.Right > rect.Width ? rect.Width / (b.Left + b.Right) : 1f;
        var fy = b.Top + b.Bottom > rect.Height ? rect.Height / (b.Top + b.Bottom) : 1f;
        Span<float> dx = stackalloc float[4] { rect.X, rect.X + b.Left * fx, rect.X + rect.Width - b.Right * fx, rect.X + rect.Width };
        Span<float> dy = stackalloc float[4] { rect.Top(), rect.Top() - b.Top * fy, rect.Y + b.Bottom * fy, rect.Y };
        Span<int> sx = stackalloc int[4] { 0, b.Left, sprite.Width - b.Right, sprite.Width };
        Span<int> sy = stackalloc int[4] { 0, b.Top, sprite.Height - b.Bottom, sprite.Height };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = dx[col + 1] - dx[col];
                var h = dy[row] - dy[row + 1];
                var srcW = sx[col + 1] - sx[col];
                var srcH = sy[row + 1] - sy[row];
                if (w <= 0f || h <= 0f || srcW <= 0 || srcH <= 0) continue;
                context.DrawCanvasQuad(sprite, new Rectangle(sx[col], sy[row], srcW, srcH), m,
                    new RectangleF(dx[col], dy[row + 1], w, h), color);
            }
        }
    }

    void DrawRadial(IDrawContext context, Sprite sprite, in RectangleF rect, in Matrix m, Color color)
    {
        Span<Vector2> fan = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var n = ImageGeometry.RadialFan(rect, fillAmount, FillOrigin, FillClockwise, fan);
        if (n < 3) return;
        var triangles = (n - 2) * 3;
        Span<Vector2> points = stackalloc Vector2[triangles];
        Span<Vector2> uv = stackalloc Vector2[triangles];
        var v = 0;
        for (var k = 1; k + 1 < n; k++)
        {
            for (var corner = 0; corner < 3; corner++, v++)
            {
                var local = corner == 0 ? fan[0] : fan[k + corner - 1];
                points[v] = Vector2.Transform(local, m);
                uv[v] = new Vector2((local.X - rect.X) / rect.Width, (local.Y - rect.Y) / rect.Height);
            }
        }
        context.DrawCanvasTriangles(sprite, points, uv, color);
    }
}
