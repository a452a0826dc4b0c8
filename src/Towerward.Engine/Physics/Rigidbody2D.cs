using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Towerward.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: colliders on the same object become its shape, and after every
/// physics step the object's transform is moved to where the body went. Setting the transform from code teleports the
/// body at the next step. Values set while the object is inactive are kept and used when it comes back, at the place
/// its transform has then (pooled objects just move and switch on).
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    Vector2 velocity;
    float angularVelocity;
    float gravityScale = 1f;
    float mass = 1f;
    bool simulated = true;
    float linearDrag;
    float angularDrag = 0.05f;
    bool freezeRotation;
    PhysicsMaterial2D? sharedMaterial;

    internal Body? Body;
    internal readonly List<Collider2D> Carried = new();
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body == null) return;
            Body.BodyType = ToSolver(value);
            PhysicsWorld.ApplyMass(this);
            Body.Awake = true;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body != null ? PhysicsUnits.ToGame(Body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Body == null) return;
            Body.LinearVelocity = PhysicsUnits.ToSolver(value);
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? PhysicsUnits.ToDegrees(Body.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = PhysicsUnits.ToRadians(value);
            if (value != 0f) Body.Awake = true;
        }
    }

    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for this body (0 floats, negative falls upward).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The body's mass, spread evenly over its solid colliders; it sets how hard bodies push each other.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (float.IsNaN(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body needs a mass above zero.");
            mass = value;
            PhysicsWorld.ApplyMass(this);
        }
    }

    /// <summary>Off: the body and its colliders leave the simulation and the point queries, keeping their velocities.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (Body != null) PhysicsWorld.SetSimulated(this, value);
        }
    }

    /// <summary>Velocity lost per second, as a fraction (air resistance).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = NonNegative(value); if (Body != null) Body.LinearDamping = linearDrag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = NonNegative(value); if (Body != null) Body.AngularDamping = angularDrag; }
    }

    /// <summary>Collisions never turn the body; its angular velocity is held at zero.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (Body != null) Body.FixedRotation = value; }
    }

    /// <summary>Surface for the body's colliders that have no material of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            for (var i = 0; i < Carried.Count; i++) PhysicsWorld.RebuildFixture(Carried[i]);
        }
    }

    /// <summary>Where the body is, in world units (the transform after the last step).</summary>
    public Vector2 Position
    {
        get => Body != null ? PhysicsUnits.ToGame(Body.Position) : Flat(Transform.Position);
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
            if (Body != null) PhysicsWorld.Teleport(this);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Body != null ? PhysicsUnits.ToDegrees(Body.Rotation) : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Body != null) PhysicsWorld.Teleport(this);
        }
    }

    /// <summary>True while the body is in the simulation (its object active, the component enabled and simulated).</summary>
    public bool IsSimulating => Body != null && simulated;

    /// <summary>A body at rest sleeps: the solver skips it and its velocities are exactly zero until something wakes it.</summary>
    public bool IsSleeping => Body != null && !Body.Awake;

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    /// <summary>
    /// Pushes a dynamic body: a force acts over the next step, an impulse changes the velocity at once
    /// (by impulse ÷ mass). Kinematic and static bodies, and bodies out of the simulation, ignore it.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || !simulated || bodyType != RigidbodyType2D.Dynamic) return;
        var f = PhysicsUnits.ToSolver(force);
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(ref f);
        else Body.ApplyForce(ref f);
    }

    /// <summary>Turns a dynamic body: torque in mass × units² / s² (radians), or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || !simulated || bodyType != RigidbodyType2D.Dynamic) return;
        var t = torque * PhysicsUnits.Scale * PhysicsUnits.Scale;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(t);
        else Body.ApplyTorque(t);
    }

    protected internal override void OnEnable() => PhysicsWorld.AddBody(this);
    protected internal override void OnDisable() => PhysicsWorld.RemoveBody(this);

    /// <summary>Remembers the solver's velocities before the body leaves the world.</summary>
    internal void KeepVelocities()
    {
        if (Body == null) return;
        velocity = PhysicsUnits.ToGame(Body.LinearVelocity);
        angularVelocity = PhysicsUnits.ToDegrees(Body.AngularVelocity);
    }

    /// <summary>Copies every setting onto a fresh solver body.</summary>
    internal void Configure(Body body)
    {
        body.BodyType = ToSolver(bodyType);
        body.IgnoreGravity = true; // gravity is applied per body so that GravityScale works
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = PhysicsUnits.ToSolver(velocity);
        body.AngularVelocity = PhysicsUnits.ToRadians(angularVelocity);
        body.Tag = this;
    }

    static BodyType ToSolver(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    static float NonNegative(float v) => float.IsNaN(v) || v < 0f ? 0f : v;
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
