using Microsoft.Xna.Framework;

namespace Towerward.Engine.Physics;

/// <summary>
/// One contact as seen from the object that receives it: <see cref="Collider"/> is the other object's collider,
/// <see cref="OtherCollider"/> this object's own. A value type so that a busy floor allocates nothing.
/// </summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, Vector2 point, Vector2 normal, int contactCount)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
        ContactCount = contactCount;
    }

    /// <summary>The collider of the other object.</summary>
    public Collider2D Collider { get; }
    /// <summary>This object's collider that made the contact.</summary>
    public Collider2D OtherCollider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The other object's rigid body, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>The other object's velocity minus this one's, at the moment of contact (units per second).</summary>
    public Vector2 RelativeVelocity { get; }
    /// <summary>Where they touch, in world units (the middle of the contact points).</summary>
    public Vector2 Point { get; }
    /// <summary>Unit vector pointing from the other collider toward this one: the way this object is pushed.</summary>
    public Vector2 Normal { get; }
    /// <summary>Points of the contact manifold (0 for an exit, 1 or 2 otherwise).</summary>
    public int ContactCount { get; }

    public override string ToString() => $"Collision2D with {Collider.Name} at {Point}";
}
