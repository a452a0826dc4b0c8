/*
 * Checks how Rigidbody2D bodies move: falling, bouncing, spinning, answering forces, resting and
 * being frozen. Tests usually build a scene, run frames on the headless host and compare the
 * transform with a value worked out by hand. The forces test instead turns off automatic
 * simulation and steps the physics itself, and FallFor steps the game loop with a frame length of
 * its own. A crate has a half height of 0.05, so on ground whose top is at -1 it rests at -0.95, a
 * figure that returns in several tests.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_body_falls_bounces_on_a_static_box_and_comes_to_rest_on_top()
    {
        using var game = PhysicsTestScene.Start();
        PhysicsTestScene.Ground(top: -1f, bounciness: 0.5f);
        var crate = PhysicsTestScene.Crate(new Vector2(0f, 0f), bounciness: 0.5f);
        var bounces = 0;
        var falling = true;
        var lowest = float.MaxValue;

        // The condition also does the measuring: it samples the crate whenever the host evaluates
        // it, so bounces and the lowest point are gathered on the way to sleep.
        game.RunUntil(() =>
        {
            var vy = crate.Velocity.Y;
            // A bounce is counted when a fall turns into a rise. The band of ±0.05 keeps jitter at
            // rest from counting: speeds of -1, 0.8, 0.02, -0.3, 0.4 give two bounces, at 0.8 and
            // at 0.4.
            if (falling && vy > 0.05f) { bounces++; falling = false; }
            else if (!falling && vy < -0.05f) falling = true;
            lowest = MathF.Min(lowest, crate.Transform.Position.Y);
            return crate.IsSleeping;
        }, 600, "the crate to sleep");

        Assert.True(bounces >= 2, $"bounced {bounces} times");
        // The limit is -0.96, which lets the crate sink at most 0.01 into the ground, even at the
        // hardest impact.
        Assert.True(lowest > -1f + 0.05f - 0.01f, $"sank to {lowest}");
        Assert.Equal(-0.95f, crate.Transform.Position.Y, 2);
        // Compared exactly, since a sleeping body must have no leftover speed.
        Assert.Equal(Vector2.Zero, crate.Velocity);
        Assert.Equal(0f, crate.AngularVelocity);
    }

    [Fact]
    public void Rotation_follows_angular_velocity_and_position_follows_velocity()
    {
        using var game = PhysicsTestScene.Start();
        var spinner = PhysicsTestScene.Crate(Vector2.Zero);
        // Without gravity and angular drag both speeds stay constant, so one second gives 90
        // degrees and 0.5 units.
        spinner.GravityScale = 0f;
        spinner.AngularDrag = 0f;
        spinner.AngularVelocity = 90f;
        spinner.Velocity = new Vector2(0.5f, 0f);

        game.Run(Frames.Seconds(1f));

        Assert.Equal(90f, spinner.Transform.Rotation, 0);
        Assert.Equal(0.5f, spinner.Transform.Position.X, 2);
        Assert.Equal(90f, spinner.AngularVelocity, 3);
    }

    /// <summary>
    /// Pairs of gravity scale and expected fall relative to a body at scale 1; a negative ratio
    /// means that the body rises.
    /// </summary>
    public static TheoryData<float, float> GravityScales => new() { { 0f, 0f }, { 1f, 1f }, { 2f, 2f }, { -1f, -1f } };

    [Theory]
    [MemberData(nameof(GravityScales))]
    public void Gravity_scale_multiplies_the_fall(float scale, float ratio)
    {
        using var game = PhysicsTestScene.Start();
        // The two bodies are two units apart so that they cannot touch, and comparing them keeps
        // the strength of gravity out of the expected values.
        var reference = PhysicsTestScene.Crate(new Vector2(-1f, 0f));
        var body = PhysicsTestScene.Crate(new Vector2(1f, 0f));
        body.GravityScale = scale;

        game.Run(Frames.Seconds(0.5f));

        var fallen = -reference.Transform.Position.Y;
        // Proves that the reference really fell before its distance is used as a divisor.
        Assert.True(fallen > 0.5f);
        Assert.Equal(ratio, -body.Transform.Position.Y / fallen, 3);
    }

    [Fact]
    public void Forces_and_impulses_change_velocity_by_mass()
    {
        using var game = PhysicsTestScene.Start();
        // Time now passes only in the explicit Simulate call, so the effect of the force can be
        // worked out exactly.
        Physics2D.AutoSimulation = false;
        var body = PhysicsTestScene.Crate(Vector2.Zero);
        body.GravityScale = 0f;
        body.Mass = 2f;

        // An impulse acts at once, before any step: 4 / 2 kg adds 2 to the speed.
        body.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, body.Velocity.X, 4);
        // Without a mode the push is a force, which needs time to act: 12 / 2 × 0.05 s = 0.3.
        body.AddForce(new Vector2(0f, 12f));
        Physics2D.Simulate(0.05f);
        Assert.Equal(0.3f, body.Velocity.Y, 3);

        body.BodyType = RigidbodyType2D.Kinematic;
        // A kinematic body ignores impulses; a dynamic one would have gone from 2 to 52.
        body.AddForce(new Vector2(100f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, body.Velocity.X, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }

    [Fact]
    public void A_collider_added_before_its_body_still_moves_with_it()
    {
        using var game = PhysicsTestScene.Start();
        PhysicsTestScene.Ground(top: -1f);
        var go = new GameObject("late body");
        // With the collider there first, it must be handed over to the body added next, or the
        // ball would have no shape to land with.
        go.AddComponent<CircleCollider2D>().Radius = 0.05f;
        var rb = go.AddComponent<Rigidbody2D>();

        game.RunUntil(() => rb.IsSleeping, 600, "the ball to land");

        Assert.Equal(-0.95f, go.Transform.Position.Y, 2);
        Assert.Same(rb, go.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_body_under_a_moved_parent_lands_in_world_space()
    {
        using var game = PhysicsTestScene.Start();
        PhysicsTestScene.Ground(top: -1f);
        var parent = new GameObject("controller");
        parent.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        var crate = PhysicsTestScene.Crate(Vector2.Zero);
        // SetParent keeps the local position, so the crate jumps from the world origin to (0.5,
        // 0.5) and falls from there. At rest its local height is -0.95 - 0.5 = -1.45.
        crate.Transform.SetParent(parent.Transform);

        game.RunUntil(() => crate.IsSleeping, 600, "the crate to land");

        Assert.Equal(0.5f, crate.Transform.Position.X, 3);
        Assert.Equal(-0.95f, crate.Transform.Position.Y, 2);
        Assert.Equal(-1.45f, crate.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void Simulated_off_freezes_the_body_and_keeps_its_velocity()
    {
        using var game = PhysicsTestScene.Start();
        var body = PhysicsTestScene.Crate(Vector2.Zero);
        body.GravityScale = 0f;
        body.Velocity = new Vector2(1f, 0f);
        game.Run(Frames.Seconds(1f / 6f));

        body.Simulated = false;
        // Compared exactly after 30 frames, so not even a small drift is allowed while the body is
        // off.
        var frozenAt = body.Transform.Position;
        game.Run(Frames.Seconds(0.5f));
        Assert.Equal(frozenAt, body.Transform.Position);
        Assert.Equal(1f, body.Velocity.X, 4);

        body.Simulated = true;
        game.Run(Frames.Seconds(0.5f));
        // Only the half second after switching on counts, at the speed of 1 that was kept; time
        // spent frozen must not be caught up.
        Assert.Equal(frozenAt.X + 0.5f, body.Transform.Position.X, 2);
    }

    [Fact]
    public void The_same_second_at_30_and_at_120_frames_per_second_ends_in_the_same_place()
    {
        var at30 = FallFor(1f / 30f, 30);
        var at120 = FallFor(1f / 120f, 120);
        Assert.True(Vector2.Distance(at30, at120) < 0.02f, $"{at30} vs {at120}");
    }

    [Fact]
    public void Continuous_collision_stops_a_fast_body_at_a_thin_wall()
    {
        using var game = PhysicsTestScene.Start();
        Physics2D.ContinuousCollision = true;
        var wall = new GameObject("wall");
        wall.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.01f, 1f);
        var bullet = PhysicsTestScene.Crate(Vector2.Zero);
        bullet.GravityScale = 0f;
        bullet.Velocity = new Vector2(20f, 0f); // a third of a unit per step: far more than wall and body together

        // Ten frames at this speed would carry the body to about 3.3, far behind the wall at 0.5.
        game.Run(Frames.Seconds(1f / 6f));

        Assert.True(bullet.Transform.Position.X < 0.5f, $"passed the wall to {bullet.Transform.Position.X}");
    }

    /// <summary>
    /// Plays one bouncing, spinning fall in a game of its own, so two calls share no scene. It
    /// calls GameLoop.Step directly because the host's own frames are fixed at 1/60 s. The caller
    /// picks frame and frames so that their product is the same play time: 30 × 1/30 and 120 ×
    /// 1/120 are both one second.
    /// </summary>
    static Vector2 FallFor(float frame, int frames)
    {
        using var game = PhysicsTestScene.Start();
        PhysicsTestScene.Ground(top: -1f, bounciness: 0.3f);
        var crate = PhysicsTestScene.Crate(new Vector2(0f, 0f), bounciness: 0.3f);
        crate.Velocity = new Vector2(0.6f, 1f);
        crate.AngularVelocity = 720f;
        for (var i = 0; i < frames; i++) GameLoop.Step(frame);
        var p = crate.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
