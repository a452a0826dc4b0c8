using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>The shapes of filled images, in the image's local space.</summary>
public static class ImageGeometry
{
    /// <summary>Most points a radial fan needs: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>
    /// The filled part of a radial fill as a fan: <paramref name="points"/>[0] is the centre, the rest run along the
    /// rectangle's edge from the start of the sweep to its end; triangle k is (centre, point k+1, point k+2).
    /// Angles are measured on the rectangle squashed to a square, so a quarter fill always covers one quadrant.
    /// Returns the number of points (0 when nothing is filled).
    /// </summary>
    public static int RadialFan(in RectangleF rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        var start = origin switch
        {
            FillOrigin.Bottom => -90f,
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            _ => 180f,
        };
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        var n = 0;
        points[n++] = rect.Center;
        points[n++] = Edge(rect, start);
        // The corners the sweep passes (at 45°, 135°, …), in sweep order.
        var step = clockwise ? -90f : 90f;
        var corner = clockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (corner == start) corner += step;
        var end = start + sweep;
        for (var k = 0; k < 4; k++, corner += step)
        {
            var before = clockwise ? corner > end : corner < end;
            if (!before) break;
            points[n++] = Edge(rect, corner);
        }
        points[n++] = Edge(rect, end);
        return n;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (on the square-squashed rectangle) leaves it.</summary>
    static Vector2 Edge(in RectangleF rect, float degrees)
    {
        var r = MathHelper.ToRadians(degrees);
        var dx = MathF.Cos(r);
        var dy = MathF.Sin(r);
        var t = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        dx = Math.Clamp(dx * t, -1f, 1f);
        dy = Math.Clamp(dy * t, -1f, 1f);
        var c = rect.Center;
        return new Vector2(c.X + dx * rect.Width / 2f, c.Y + dy * rect.Height / 2f);
    }

    /// <summary>
    /// The filled part of a horizontal or vertical fill: the local rectangle and the matching source rectangle in the
    /// sprite (texture pixels, y down). The source keeps at least one whole texel so thin gauges still show.
    /// </summary>
    public static bool LinearFill(in RectangleF rect, int spriteWidth, int spriteHeight, float amount, FillMethod method, FillOrigin origin,
        out RectangleF filled, out Rectangle source)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        filled = default;
        source = default;
        if (amount <= 0f) return false;
        if (method == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var sw = Math.Clamp((int)MathF.Ceiling(spriteWidth * amount - 1e-4f), 1, spriteWidth);
            var fromRight = origin == FillOrigin.Right;
            filled = new RectangleF(fromRight ? rect.X + rect.Width - w : rect.X, rect.Y, w, rect.Height);
            source = new Rectangle(fromRight ? spriteWidth - sw : 0, 0, sw, spriteHeight);
        }
        else
        {
            var h = rect.Height * amount;
            var sh = Math.Clamp((int)MathF.Ceiling(spriteHeight * amount - 1e-4f), 1, spriteHeight);
            var fromTop = origin == FillOrigin.Top;
            filled = new RectangleF(rect.X, fromTop ? rect.Y + rect.Height - h : rect.Y, rect.Width, h);
            // Texture rows run downwards: the bottom of the picture is its last rows.
            source = new Rectangle(0, fromTop ? 0 : spriteHeight - sh, spriteWidth, sh);
        }
        return true;
    }

    /// <summary>Area of a polygon (shoelace), for checks of fill shapes.</summary>
    public static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        var area = 0f;
        for (var k = 1; k + 1 < fan.Length; k++)
        {
            var a = fan[k] - fan[0];
            var b = fan[k + 1] - fan[0];
            area += (a.X * b.Y - a.Y * b.X) / 2f;
        }
        return MathF.Abs(area);
    }
}
