using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// Where a UI object's pivot sits in its parent's local space, with its rotation and scale: the part of a
/// canvas transform that maps the object's local pixels (origin at the pivot, y up) into its parent's.
/// </summary>
internal readonly struct UIPlacement
{
    public readonly float X, Y, Rotation, ScaleX, ScaleY;

    public UIPlacement(float x, float y, float rotation, float scaleX, float scaleY)
    {
        X = x; Y = y; Rotation = rotation; ScaleX = scaleX; ScaleY = scaleY;
    }

    public bool Degenerate => MathF.Abs(ScaleX) < 1e-6f || MathF.Abs(ScaleY) < 1e-6f;

    public Matrix Matrix
    {
        get
        {
            if (Rotation == 0f)
                return new Matrix(ScaleX, 0f, 0f, 0f, 0f, ScaleY, 0f, 0f, 0f, 0f, 1f, 0f, X, Y, 0f, 1f);
            var r = MathHelper.ToRadians(Rotation);
            var c = MathF.Cos(r);
            var s = MathF.Sin(r);
            return new Matrix(ScaleX * c, ScaleX * s, 0f, 0f, -ScaleY * s, ScaleY * c, 0f, 0f, 0f, 0f, 1f, 0f, X, Y, 0f, 1f);
        }
    }

    /// <summary>A point of the parent's space in this object's local space (false when scaled to nothing).</summary>
    public bool ToLocal(Vector2 parentPoint, out Vector2 local)
    {
        if (Degenerate) { local = default; return false; }
        var x = parentPoint.X - X;
        var y = parentPoint.Y - Y;
        if (Rotation != 0f)
        {
            var r = MathHelper.ToRadians(-Rotation);
            var c = MathF.Cos(r);
            var s = MathF.Sin(r);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        local = new Vector2(x / ScaleX, y / ScaleY);
        return true;
    }
}
