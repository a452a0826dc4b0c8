/*
 * Holds one shared simulation as static state: the solver world, the registered colliders and
 * bodies, and the tuning values. Components register as they switch on, and Attach decides whether
 * a collider rides on its object's Rigidbody2D or gets a static body of its own. The fixed-step
 * event drives Step, which pushes moved transforms into the solver, adds gravity, advances the
 * world, writes poses back and finally delivers contacts. The Synced fields hold the last pose
 * both sides agreed on, so a transform that differs from them was moved by other code.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;

namespace Towerward.Engine.Physics;

/// <summary>
/// The solver behind <see cref="Physics2D"/>: keeps one solver body per rigid body and per static collider, moves
/// them to their transforms before a step, moves the transforms after it, then lets <see cref="PhysicsContacts"/>
/// deliver what touched.
/// </summary>
internal static class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    static World world = NewWorld();
    internal static readonly List<Collider2D> Colliders = new();
    internal static readonly List<Rigidbody2D> Bodies = new();
    /// <summary>
    /// Parallel to Bodies by index: each body's awake flag just before the solver runs, refilled by
    /// SyncFromTransforms and read by SyncToTransforms.
    /// </summary>
    static readonly List<bool> wasAwake = new();
    static bool stepping;

    static PhysicsWorld()
    {
        GameLoop.FixedStep += OnFixedStep;
        GameLoop.Resetting += Reset;
    }

    /// <summary>
    /// Game units per second, compared with the approach speed in PhysicsContacts; 0.5 here is 2.5
    /// in the solver's units.
    /// </summary>
    public const float DefaultBounceThreshold = 0.5f;

    public static Vector2 Gravity = DefaultGravity;
    public static bool AutoSimulation = true;
    public static float BounceThreshold = DefaultBounceThreshold;
    public static bool ContinuousCollision;

    internal static World Solver => world;

    /// <summary>
    /// The solver's own gravity stays zero because ApplyGravity adds it per body. Contact callbacks
    /// belong to a world, so each new one must be hooked up again.
    /// </summary>
    static World NewWorld()
    {
        var w = new World(AVector2.Zero);
        PhysicsContacts.Listen(w);
        return w;
    }

    /// <summary>
    /// Cuts the components loose and discards the world whole instead of removing bodies singly.
    /// With Registered false and Body null, a later OnDisable finds nothing left to remove.
    /// </summary>
    static void Reset()
    {
        for (var i = Colliders.Count - 1; i >= 0; i--) Forget(Colliders[i]);
        for (var i = Bodies.Count - 1; i >= 0; i--) { Bodies[i].Body = null; Bodies[i].Carried.Clear(); }
        Colliders.Clear();
        Bodies.Clear();
        PhysicsContacts.Clear();
        world = NewWorld();
        Gravity = DefaultGravity;
        AutoSimulation = true;
        BounceThreshold = DefaultBounceThreshold;
        ContinuousCollision = false;
        stepping = false;
    }

    static void Forget(Collider2D c)
    {
        c.Registered = false;
        c.Fixture = null;
        c.StaticBody = null;
        c.Carrier = null;
    }

    static void OnFixedStep(float step)
    {
        if (AutoSimulation) Step(step);
    }

    // ---- Registration, driven by OnEnable / OnDisable ----

    public static void AddCollider(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        Colliders.Add(c);
        Attach(c);
    }

    public static void RemoveCollider(Collider2D c)
    {
        if (!c.Registered) return;
        Detach(c);
        c.Registered = false;
        Colliders.Remove(c);
    }

    /// <summary>
    /// The order in which a collider and its rigid body switch on does not matter: rb.Body is set
    /// before the loop, so Attach finds it and moves earlier colliders over from their static
    /// bodies.
    /// </summary>
    public static void AddBody(Rigidbody2D rb)
    {
        if (rb.Body != null) return;
        var t = rb.Transform;
        var p = t.Position;
        var body = world.CreateBody(PhysicsUnits.ToSolver(p.X, p.Y), PhysicsUnits.ToRadians(t.Rotation), BodyType.Dynamic);
        rb.Configure(body);
        body.Enabled = rb.Simulated;
        rb.Body = body;
        rb.SyncedPosition = new Vector2(p.X, p.Y);
        rb.SyncedRotation = t.Rotation;
        Bodies.Add(rb);
        // Colliders that came first were static until now; from here on they ride on this body.
        var components = rb.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { Registered: true } c && c.Carrier != rb)
            {
                Detach(c);
                Attach(c);
            }
        }
        ApplyMass(rb);
    }

    /// <summary>
    /// Velocities are read while Body is still set. Body is then cleared before the loop, so Attach
    /// finds no carrier and builds a static body instead. The loop runs backwards because Detach
    /// removes entries from Carried.
    /// </summary>
    public static void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.KeepVelocities();
        rb.Body = null;
        for (var i = rb.Carried.Count - 1; i >= 0; i--)
        {
            var c = rb.Carried[i];
            Detach(c);
            // A collider that stays on without its body becomes a static one.
            if (c.IsActiveAndEnabled) Attach(c);
        }
        rb.Carried.Clear();
        WakeTouching(body);
        world.Remove(body);
        Bodies.Remove(rb);
    }

    public static void SetSimulated(Rigidbody2D rb, bool on)
    {
        var body = rb.Body!;
        // Neighbours are found through the contact list, so they are woken while the body is still
        // enabled.
        if (!on) WakeTouching(body);
        body.Enabled = on;
        if (on) Teleport(rb);
    }

    /// <summary>Takes a registered collider out of the solver and puts it back as it is now set up.</summary>
    public static void Reattach(Collider2D c)
    {
        if (!c.Registered) return;
        Detach(c);
        Attach(c);
    }

    static void Attach(Collider2D c)
    {
        // A query-only collider stays in Colliders but gets neither body nor fixture, so the
        // stepping code skips it.
        if (c.QueryOnly) return;
        var rb = c.GameObject.GetComponent<Rigidbody2D>();
        // A Rigidbody2D that is present but switched off has no Body, and its colliders are then
        // treated as static.
        if (rb?.Body != null)
        {
            c.Carrier = rb;
            rb.Carried.Add(c);
            BuildFixture(c, rb.Body);
            ApplyMass(rb);
            rb.Body.Awake = true;
            return;
        }
        var t = c.Transform;
        var p = t.Position;
        c.StaticBody = world.CreateBody(PhysicsUnits.ToSolver(p.X, p.Y), PhysicsUnits.ToRadians(t.Rotation), BodyType.Static);
        c.StaticBody.Tag = c;
        c.SyncedPosition = new Vector2(p.X, p.Y);
        c.SyncedRotation = t.Rotation;
        BuildFixture(c, c.StaticBody);
    }

    /// <summary>
    /// Each part is checked on its own, so a collider that never got a shape, or was already
    /// detached, passes through harmlessly.
    /// </summary>
    static void Detach(Collider2D c)
    {
        if (c.Fixture != null)
        {
            var body = c.Fixture.Body;
            WakeTouching(body);
            body.Remove(c.Fixture);
            c.Fixture = null;
        }
        if (c.StaticBody != null)
        {
            world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        if (c.Carrier != null)
        {
            var rb = c.Carrier;
            c.Carrier = null;
            rb.Carried.Remove(c);
            ApplyMass(rb);
        }
    }

    static void BuildFixture(Collider2D c, Body body)
    {
        var scale = c.WorldScale2D;
        // Stored before the null check, so a collider that yields no shape still records the scale
        // it was tried at, which SyncFromTransforms compares with the transform's.
        c.BuiltScale = scale;
        var shape = c.CreateShape(scale);
        if (shape == null) return;
        var f = body.CreateFixture(shape);
        var material = c.EffectiveMaterial;
        f.IsSensor = c.IsTrigger;
        f.Friction = material.Friction;
        f.Restitution = material.Bounciness;
        f.Tag = c;
        c.Fixture = f;
    }

    /// <summary>Replaces the solver's shape of a collider after its size, scale, trigger flag or material changed.</summary>
    public static void RebuildFixture(Collider2D c)
    {
        if (!c.Registered) return;
        // The body itself is kept, so its pose and velocity survive the change; only the fixture
        // is swapped.
        var body = c.Carrier?.Body ?? c.StaticBody;
        if (body == null) return;
        if (c.Fixture != null)
        {
            WakeTouching(body);
            body.Remove(c.Fixture);
            c.Fixture = null;
        }
        BuildFixture(c, body);
        if (c.Carrier != null) ApplyMass(c.Carrier);
        body.Awake = true;
    }

    /// <summary>Spreads the body's mass over its solid shapes so that rotation inertia follows their layout.</summary>
    public static void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null) return;
        var fixtures = body.FixtureList;
        var solid = false;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            f.Shape.Density = f.IsSensor ? 0f : 1f;
            solid |= !f.IsSensor;
        }
        body.ResetMassData();
        if (body.BodyType != BodyType.Dynamic) return;
        if (!solid)
        {
            body.Mass = rb.Mass;
            return;
        }
        // Density 1 makes the first mass equal the total solid area. Areas 2 and 1 give 3; for a
        // wanted mass of 6 the factor is 2, and the shapes weigh 4 and 2.
        var factor = rb.Mass / body.Mass;
        for (var i = 0; i < fixtures.Count; i++)
            if (!fixtures[i].IsSensor) fixtures[i].Shape.Density = factor;
        body.ResetMassData();
    }

    /// <summary>
    /// Must run before contacts are lost; otherwise a body asleep on a removed support would stay
    /// hanging there.
    /// </summary>
    static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next) edge.Other.Awake = true;
    }

    /// <summary>Moves the solver body to where the transform is now.</summary>
    public static void Teleport(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null) return;
        var t = rb.Transform;
        var p = t.Position;
        var r = t.Rotation;
        body.SetTransform(PhysicsUnits.ToSolver(p.X, p.Y), PhysicsUnits.ToRadians(r));
        body.Awake = true;
        rb.SyncedPosition = new Vector2(p.X, p.Y);
        rb.SyncedRotation = r;
    }

    // ---- Stepping ----

    public static void Step(float dt)
    {
        if (stepping) throw new InvalidOperationException("Physics cannot be stepped from inside a physics callback.");
        // Written as a negation so that NaN is rejected along with zero and negative steps.
        if (!(dt > 0f)) return;
        stepping = true;
        try
        {
            SyncFromTransforms();
            ApplyGravity();
            nkast.Aether.Physics2D.Settings.ContinuousPhysics = ContinuousCollision;
            world.Step(dt);
            SyncToTransforms();
            // Comes after the transforms are written, so handlers see this step's positions. If a
            // handler throws, the finally block drops the remaining events and allows stepping
            // again.
            PhysicsContacts.Dispatch();
        }
        finally
        {
            stepping = false;
            PhysicsContacts.Clear();
        }
    }

    static void SyncFromTransforms()
    {
        wasAwake.Clear();
        for (var i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            var t = rb.Transform;
            var p = t.Position;
            // Exact comparison works because the Synced values were themselves read from the
            // transform.
            if (p.X != rb.SyncedPosition.X || p.Y != rb.SyncedPosition.Y || t.Rotation != rb.SyncedRotation) Teleport(rb);
            // Recorded after a possible Teleport, which wakes the body.
            wasAwake.Add(rb.Body!.Awake);
        }
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.QueryOnly) continue;
            var t = c.Transform;
            var s = t.LossyScale;
            // Applies to carried colliders too; the pose check below concerns only those with a
            // static body.
            if (s.X != c.BuiltScale.X || s.Y != c.BuiltScale.Y) RebuildFixture(c);
            if (c.StaticBody == null) continue;
            var p = t.Position;
            var r = t.Rotation;
            if (p.X == c.SyncedPosition.X && p.Y == c.SyncedPosition.Y && r == c.SyncedRotation) continue;
            c.StaticBody.SetTransform(PhysicsUnits.ToSolver(p.X, p.Y), PhysicsUnits.ToRadians(r));
            c.SyncedPosition = new Vector2(p.X, p.Y);
            c.SyncedRotation = r;
        }
    }

    static void ApplyGravity()
    {
        if (Gravity == Vector2.Zero) return;
        for (var i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            var body = rb.Body!;
            if (body.BodyType != BodyType.Dynamic || !body.Enabled || !body.Awake || rb.GravityScale == 0f) continue;
            // Multiplying by mass cancels the solver's division by it, so heavy and light bodies
            // fall alike. With mass 2 and scale 1, the force is -98.1 and the acceleration -49.05,
            // which is -9.81 in game units.
            var f = PhysicsUnits.ToSolver(Gravity * (rb.GravityScale * body.Mass));
            body.ApplyForce(ref f);
        }
    }

    static void SyncToTransforms()
    {
        for (var i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            var body = rb.Body!;
            if (body.BodyType == BodyType.Static || !body.Enabled) continue;
            // A body that fell asleep during this step still moved, so its final pose is copied
            // once; one asleep before and after is skipped.
            if (!body.Awake && !(i < wasAwake.Count && wasAwake[i])) continue;
            var t = rb.Transform;
            var z = t.Position.Z;
            var p = PhysicsUnits.ToGame(body.Position);
            t.Position = new Vector3(p, z);
            t.Rotation = PhysicsUnits.ToDegrees(body.Rotation);
            // Read back what the transform holds, so float noise through a parent never looks like a move by code.
            var back = t.Position;
            rb.SyncedPosition = new Vector2(back.X, back.Y);
            rb.SyncedRotation = t.Rotation;
        }
    }
}
