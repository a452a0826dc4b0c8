using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Towerward.Engine.Physics;

/// <summary>
/// Contacts between the solver's shapes, turned into calls on the components of the objects that own them.
/// Begins and ends found inside a step are queued and delivered after it, when the solver is unlocked, so a
/// handler may switch objects off or on freely.
/// </summary>
internal static class PhysicsContacts
{
    static readonly List<ContactEvent> events = new(64);

    public static void Listen(World world)
    {
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
    }

    public static void Clear() => events.Clear();

    struct ContactEvent
    {
        public Collider2D A, B;
        public bool Enter, Trigger;
        public Vector2 Point, Normal, VelocityA, VelocityB;
        public int Points;
    }

    static bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var e = new ContactEvent { A = a, B = b, Enter = true, Trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor };
        if (!e.Trigger)
        {
            contact.GetWorldManifold(out var normal, out var points);
            var n = contact.Manifold.PointCount;
            var p = n >= 2 ? (points[0] + points[1]) * 0.5f : points[0];
            e.Points = n;
            e.Normal = new Vector2(normal.X, normal.Y);
            e.Point = PhysicsUnits.ToGame(p);
            e.VelocityA = PhysicsUnits.ToGame(contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref p));
            e.VelocityB = PhysicsUnits.ToGame(contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref p));
        }
        events.Add(e);
        return true;
    }

    /// <summary>
    /// Slow touches do not bounce. The solver's own cut-off is fixed in its units, and at our scale one step of
    /// gravity comes close to it: a box resting on a bouncy floor would hop for ever. The approach speed is measured
    /// before this step's gravity, in game units.
    /// </summary>
    static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        contact.ResetRestitution();
        if (contact.Restitution <= 0f) return;
        contact.GetWorldManifold(out var normal, out var points);
        var p = contact.Manifold.PointCount >= 2 ? (points[0] + points[1]) * 0.5f : points[0];
        var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref p);
        var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref p);
        var approach = ((va.X - vb.X) * normal.X + (va.Y - vb.Y) * normal.Y) * PhysicsUnits.InverseScale;
        if (approach < PhysicsWorld.BounceThreshold) contact.Restitution = 0f;
    }

    static void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        events.Add(new ContactEvent { A = a, B = b, Trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor });
    }

    public static void Dispatch()
    {
        // Handlers may switch colliders off, which ends contacts and queues more exits: those are delivered too.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Enter && !(e.A.IsActiveAndEnabled && e.B.IsActiveAndEnabled)) continue;
            if (e.Trigger)
            {
                SendTrigger(e.A, e.B, e.Enter);
                SendTrigger(e.B, e.A, e.Enter);
            }
            else
            {
                SendCollision(e.A, new Collision2D(e.B, e.A, e.VelocityB - e.VelocityA, e.Point, -e.Normal, e.Points), e.Enter);
                SendCollision(e.B, new Collision2D(e.A, e.B, e.VelocityA - e.VelocityB, e.Point, e.Normal, e.Points), e.Enter);
            }
        }
        events.Clear();
    }

    static void SendCollision(Collider2D receiver, in Collision2D collision, bool enter)
    {
        if (!receiver.IsActiveAndEnabled) return;
        var components = receiver.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionHandler2D h || !components[i].IsActiveAndEnabled) continue;
            if (enter) h.OnCollisionEnter2D(collision);
            else h.OnCollisionExit2D(collision);
        }
    }

    static void SendTrigger(Collider2D receiver, Collider2D other, bool enter)
    {
        if (!receiver.IsActiveAndEnabled) return;
        var components = receiver.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D h || !components[i].IsActiveAndEnabled) continue;
            if (enter) h.OnTriggerEnter2D(other);
            else h.OnTriggerExit2D(other);
        }
    }
}
