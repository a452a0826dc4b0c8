/*
 * Runs small scenes in the headless game and checks which contact and trigger callbacks the 2D
 * physics sends, and what happens to bodies whose objects are switched off or destroyed. A test
 * starts the scene, builds ground and crates through PhysicsTestScene, adds a Recorder where
 * events matter, steps frames and then reads what was recorded. The Recorder has to be in place
 * before the frames run, or the first touch would go unseen. The last two tests use no Recorder:
 * they judge by the crate's position, its sleep state and what Physics2D.OverlapPoint finds.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Keeps collision enters whole so their contact data can be checked later, but only counts
    /// exits. Trigger events share one list, which preserves the order of enter and exit.
    /// </summary>
    sealed class Recorder : Component, ICollisionHandler2D, ITriggerHandler2D
    {
        public readonly List<Collision2D> Enters = new();
        public int Exits;
        public readonly List<string> Triggers = new();
        /// <summary>
        /// Runs inside the engine's callback, after the collision is recorded, so a test can change
        /// the scene while events are being delivered.
        /// </summary>
        public Action<Collision2D>? OnEnter;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Enters.Add(collision);
            OnEnter?.Invoke(collision);
        }

        public void OnCollisionExit2D(Collision2D collision) => Exits++;
        public void OnTriggerEnter2D(Collider2D other) => Triggers.Add("enter " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Triggers.Add("exit " + other.Name);
    }

    [Fact]
    public void A_landing_calls_enter_once_on_both_objects_with_the_contact_seen_from_each()
    {
        using var game = PhysicsTestScene.Start();
        var ground = PhysicsTestScene.Ground(top: -1f);
        var groundLog = ground.GameObject.AddComponent<Recorder>();
        var crate = PhysicsTestScene.Crate(new Vector2(0f, -0.5f));
        var crateLog = crate.GameObject.AddComponent<Recorder>();

        game.Run(Frames.Seconds(2f));

        var hit = Assert.Single(crateLog.Enters);
        Assert.Single(groundLog.Enters);
        Assert.Equal(0, crateLog.Exits);
        Assert.Same(ground, hit.Collider);
        // The ground is a collider without a body, so the crate's side of the contact has no
        // Rigidbody; the ground's side names the crate's.
        Assert.Null(hit.Rigidbody);
        Assert.Equal(0f, hit.Normal.X, 3);
        // The normal points from the other object towards the receiver: up for the crate, down for
        // the ground.
        Assert.Equal(1f, hit.Normal.Y, 3);
        // Positive although the crate falls, because the value is the other side's velocity minus
        // the receiver's: 0 - (-v).
        Assert.True(hit.RelativeVelocity.Y > 2f, $"relative velocity {hit.RelativeVelocity}");
        Assert.Equal(-1f, hit.Point.Y, 1);
        Assert.Equal(-1f, groundLog.Enters[0].Normal.Y, 3);
        Assert.Same(crate, groundLog.Enters[0].Rigidbody);
    }

    [Fact]
    public void Every_new_touch_is_a_new_enter()
    {
        using var game = PhysicsTestScene.Start();
        PhysicsTestScene.Ground(top: -1f, bounciness: 0.8f);
        var crate = PhysicsTestScene.Crate(new Vector2(0f, 0f), bounciness: 0.8f);
        var log = crate.GameObject.AddComponent<Recorder>();

        game.Run(Frames.Seconds(1.5f));

        Assert.True(log.Enters.Count >= 2, $"{log.Enters.Count} enters");
        // An enter must be closed by an exit before the next one can come, and only the last touch
        // may still be open. Three enters therefore allow two or three exits.
        Assert.InRange(log.Exits, log.Enters.Count - 1, log.Enters.Count);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_and_pushes_nothing()
    {
        using var game = PhysicsTestScene.Start();
        var zone = new GameObject("zone");
        zone.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        // The zone spans y from -0.6 to -0.4 and there is no ground, so the crate starting at 0
        // passes right through it.
        box.Size = new Vector2(1f, 0.2f);
        box.IsTrigger = true;
        var crate = PhysicsTestScene.Crate(Vector2.Zero);
        var log = crate.GameObject.AddComponent<Recorder>();

        game.Run(Frames.Seconds(1f));

        Assert.Equal(new[] { "enter zone", "exit zone" }, log.Triggers);
        Assert.Empty(log.Enters);
        // A solid box here would have held the crate's centre at about -0.35.
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_handler_may_switch_objects_off_and_only_enabled_components_hear()
    {
        using var game = PhysicsTestScene.Start();
        PhysicsTestScene.Ground(top: -1f);
        var a = PhysicsTestScene.Crate(new Vector2(-0.5f, -0.8f), name: "a");
        var b = PhysicsTestScene.Crate(new Vector2(0.5f, -0.8f), name: "b");
        var logA = a.GameObject.AddComponent<Recorder>();
        // Both crates start at the same height, so b is switched off from inside a's callback at
        // the moment b is landing too.
        logA.OnEnter = _ => b.GameObject.SetActive(false);
        var muted = b.GameObject.AddComponent<Recorder>();
        muted.Enabled = false;

        game.Run(Frames.Seconds(1f));

        Assert.Single(logA.Enters);
        Assert.Empty(muted.Enters);
        Assert.False(b.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_body_switched_off_leaves_the_world_and_comes_back_where_its_transform_is()
    {
        using var game = PhysicsTestScene.Start();
        var ground = PhysicsTestScene.Ground(top: -1f);
        var crate = PhysicsTestScene.Crate(new Vector2(0f, -0.5f));
        // 600 frames are ten seconds at the host's 60 steps per second; running out of them means
        // the crate never settled.
        game.RunUntil(() => crate.IsSleeping, 600, "the crate to land");

        // Off: nothing under the finger, and the crate stays where it is.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, -0.95f)));
        crate.GameObject.SetActive(false);
        // No frame runs between the switch and this query, so the collider must be gone at once.
        // The point is the centre of the resting crate, 0.05 above the ground's top, so the ground
        // cannot answer instead.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, -0.95f)));
        game.Run(Frames.Seconds(0.5f));

        // Reused like a pooled cartridge: moved while off, switched on, thrown.
        crate.Transform.Position = new Vector3(1f, 0.5f, 0f);
        crate.GameObject.SetActive(true);
        crate.Velocity = new Vector2(0.8f, 2.5f);
        crate.AngularVelocity = 3600f;
        game.Run();
        // In one step of 1/60 s the throw covers about 0.013 across and 0.042 up, so these ranges
        // reject both a return to the old place and a lost position.
        Assert.InRange(crate.Transform.Position.X, 1f, 1.05f);
        Assert.InRange(crate.Transform.Position.Y, 0.5f, 0.6f);
        Assert.Same(crate.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(crate.Transform.Position.X, crate.Transform.Position.Y)));

        // The ground going away wakes what rests on it.
        game.RunUntil(() => crate.IsSleeping, 900, "the crate to land again");
        // The crate is asleep at -0.95 here. Unless losing its support wakes it, it would hang
        // there and the check below would fail.
        ground.GameObject.SetActive(false);
        game.Run(Frames.Seconds(0.5f));
        Assert.True(crate.Transform.Position.Y < -1.1f, $"still at {crate.Transform.Position.Y}");
    }

    [Fact]
    public void A_destroyed_object_leaves_the_world()
    {
        using var game = PhysicsTestScene.Start();
        var ground = PhysicsTestScene.Ground(top: -1f);
        var crate = PhysicsTestScene.Crate(new Vector2(0f, -0.5f));
        game.RunUntil(() => crate.IsSleeping, 600, "the crate to land");

        GameObject.Destroy(ground.GameObject);
        game.Run(Frames.Seconds(0.5f));

        Assert.True(crate.Transform.Position.Y < -1.1f);
        // The point is inside the old ground, which reached from x = -2 to 2, and well to the side
        // of the crate falling at x = 0.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, -1.1f)));
    }
}
