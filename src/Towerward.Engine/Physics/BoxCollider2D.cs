using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Towerward.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> world units around <see cref="Collider2D.Offset"/>, before the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (float.IsNaN(value.X) || float.IsNaN(value.Y) || value.X < 0f || value.Y < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a size of zero or more on both axes.");
            size = value;
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var world = Transform.LocalToWorld;
        if (MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21) < 1e-12f) return false;
        var local = Vector3.Transform(new Vector3(worldPoint, 0f), Matrix.Invert(world));
        // A small tolerance so a tap exactly on an edge counts despite the round trip through the inverse.
        const float edge = 1e-5f;
        return MathF.Abs(local.X - Offset.X) <= size.X * 0.5f + edge && MathF.Abs(local.Y - Offset.Y) <= size.Y * 0.5f + edge;
    }

    internal override Shape? CreateShape(Vector2 scale)
    {
        var hx = MathF.Abs(size.X * scale.X) * 0.5f * PhysicsUnits.Scale;
        var hy = MathF.Abs(size.Y * scale.Y) * 0.5f * PhysicsUnits.Scale;
        if (hx < MinimumHalfExtent || hy < MinimumHalfExtent) return null;
        var centre = PhysicsUnits.ToSolver(Offset.X * scale.X, Offset.Y * scale.Y);
        return new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(hx, hy, centre, 0f), 1f);
    }

    /// <summary>Below this (solver units) the solver cannot make a polygon; such a box only answers point queries.</summary>
    internal const float MinimumHalfExtent = 1e-3f;
}
