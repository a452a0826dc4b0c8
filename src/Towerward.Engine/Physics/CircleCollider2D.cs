/*
 * Answers point queries from the current transform and builds the solver's circle from a given
 * scale, both through WorldRadius so they agree on size.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Towerward.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> world units around <see cref="Collider2D.Offset"/>; the larger axis of the object's scale scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle needs a radius of zero or more.");
            radius = value;
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var centre = Transform.TransformPoint(new Vector3(Offset, 0f));
        var r = WorldRadius(WorldScale2D);
        var dx = worldPoint.X - centre.X;
        var dy = worldPoint.Y - centre.Y;
        // Squared distances spare a square root; the small slack lets points on the edge count
        // despite rounding.
        return dx * dx + dy * dy <= r * r + 1e-9f;
    }

    /// <summary>
    /// Radius 0.5 at scale (2, -3) gives 0.5 * 3 = 1.5; absolute values keep mirrored objects from
    /// getting a negative radius.
    /// </summary>
    float WorldRadius(Vector2 scale) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    internal override Shape? CreateShape(Vector2 scale)
    {
        var r = WorldRadius(scale) * PhysicsUnits.Scale;
        // A circle this small gets no solver shape, but OverlapPoint still answers for it.
        if (r < BoxCollider2D.MinimumHalfExtent) return null;
        return new CircleShape(r, 1f) { Position = PhysicsUnits.ToSolver(Offset.X * scale.X, Offset.Y * scale.Y) };
    }
}
