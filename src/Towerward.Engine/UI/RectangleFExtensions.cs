namespace Towerward.Engine.UI;

/// <summary>Canvas rectangles are y up, so the edge that <see cref="RectangleF.Bottom"/> names is their top.</summary>
public static class RectangleFExtensions
{
    public static float Top(this in RectangleF r) => r.Y + r.Height;

    public static RectangleF Intersect(this in RectangleF a, in RectangleF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectangleF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
