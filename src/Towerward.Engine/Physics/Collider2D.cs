using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Towerward.Engine.Physics;

/// <summary>
/// A shape on an object, following the object's position, rotation and scale. With a <see cref="Rigidbody2D"/> on the
/// same object the shape moves with that body; without one it is a static collider that code may still move through
/// its transform (the simulation picks the new place up at its next step). Triggers report overlaps and push nothing.
/// Point queries (<see cref="Physics2D.OverlapPoint"/>) read the transform as it is now, so a tap hits what is drawn.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 offset;
    bool isTrigger;
    bool queryOnly;
    PhysicsMaterial2D? sharedMaterial;
    int layer;

    // Solver side, kept by PhysicsWorld.
    internal bool Registered;
    internal Fixture? Fixture;
    internal Body? StaticBody;
    internal Rigidbody2D? Carrier;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    internal Vector2 BuiltScale;

    /// <summary>Centre of the shape in the object's local space (scaled and rotated with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger reports enter and exit to <see cref="ITriggerHandler2D"/> and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    /// <summary>This collider's surface; when null the body's material is used, then <see cref="PhysicsMaterial2D.Default"/>.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; ShapeChanged(); }
    }

    /// <summary>
    /// Answers point queries only: no shape in the solver, so it touches nothing, nothing touches it, and moving or
    /// scaling it every frame costs nothing there. For things that are only ever tapped (targets in the sky).
    /// </summary>
    public bool QueryOnly
    {
        get => queryOnly;
        set
        {
            if (queryOnly == value) return;
            queryOnly = value;
            if (Registered) PhysicsWorld.Reattach(this);
        }
    }

    /// <summary>Layer 0…31, matched against the layer masks of the point queries.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31u) throw new ArgumentOutOfRangeException(nameof(value), value, "Collider layers run from 0 to 31.");
            layer = value;
        }
    }

    /// <summary>The rigid body that carries this collider (one on the same object), or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Carrier;

    /// <summary>The surface this collider ends up with.</summary>
    public PhysicsMaterial2D EffectiveMaterial => sharedMaterial ?? Carrier?.SharedMaterial ?? PhysicsMaterial2D.Default;

    /// <summary>True when the world point lies inside the shape as the transform places it now (edges count).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>The shape in the solver's units, relative to the object's pivot, for the given world scale of the object.</summary>
    internal abstract Shape? CreateShape(Vector2 scale);

    protected internal override void OnEnable() => PhysicsWorld.AddCollider(this);
    protected internal override void OnDisable() => PhysicsWorld.RemoveCollider(this);

    /// <summary>Size, offset, trigger or material changed: the solver's copy is rebuilt now.</summary>
    protected void ShapeChanged()
    {
        if (Registered) PhysicsWorld.RebuildFixture(this);
    }

    internal Vector2 WorldScale2D
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(s.X, s.Y);
        }
    }
}
