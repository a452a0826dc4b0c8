/*
 * Checks how a particle system emits, ages, moves and draws its particles, along with the curves
 * and gradients that shape them. Most tests take a system from Effect, change a few settings, then
 * either play it through game frames or drive it directly with Emit and Simulate for exact steps.
 * What gets drawn is caught by RecordingDraw, which keeps positions, colours and scales for
 * comparison. The comments' times assume frames of a sixtieth of a second.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Returns a system that has not been played: the caller starts it with Play, or uses Emit and
    /// Simulate by hand. A test sets whatever else it depends on.
    /// </summary>
    static ParticleSystem Effect(int capacity = 100, float lifetime = 0.5f)
    {
        var ps = new GameObject("Effect").AddComponent<ParticleSystem>();
        ps.Capacity = capacity;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = new FloatRange(0.5f, 1f);
        ps.Sprite = Atlas.White;
        return ps;
    }

    public static TheoryData<int, int, int> BurstCases => new()
    {
        // burst size, capacity, particles alive after the first frame
        { 30, 100, 30 },
        { 30, 10, 10 },
        { 0, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(BurstCases))]
    public void A_burst_emits_its_count_up_to_the_capacity(int burst, int capacity, int expected)
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(capacity);
        ps.SetBursts(new ParticleBurst(0f, burst));
        ps.Play();

        game.Run();

        Assert.Equal(expected, ps.ParticleCount);
        // The surplus of a burst is dropped: 30 into a capacity of 10 leaves 10 alive, and the
        // capacity does not grow to fit.
        Assert.Equal(capacity, ps.Capacity);
    }

    [Fact]
    public void Bursts_fire_at_their_times_once_per_cycle_and_a_loop_fires_them_again()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(lifetime: 5f);
        ps.Duration = 0.5f;
        // The bursts are given out of time order on purpose. The 5 second lifetime keeps all
        // particles alive, so the count equals the number emitted so far.
        ps.SetBursts(new ParticleBurst(0.25f, 4), new ParticleBurst(0f, 2), new ParticleBurst(0.6f, 100));
        ps.Play();

        game.Run();
        Assert.Equal(2, ps.ParticleCount);
        game.Run(Frames.Seconds(0.25f)); // 0.27 s
        Assert.Equal(6, ps.ParticleCount);
        game.Run(Frames.Seconds(0.25f)); // past the end: the burst beyond the duration never fires, and the effect is over
        Assert.Equal(6, ps.ParticleCount);
        Assert.False(ps.IsEmitting);

        // Removes the six old particles, which would still be alive and would be added to the next
        // count.
        ps.Clear();
        ps.Loop = true;
        ps.Play();
        game.Run(Frames.Seconds(0.5f) + 1); // 0.52 s: one full cycle and the start of the next
        // The first cycle gives 2 + 4 and the start of the second gives 2 more, 8 in all. The
        // burst at 0.6 s is still beyond the 0.5 s cycle.
        Assert.Equal(8, ps.ParticleCount);
        Assert.True(ps.IsEmitting);
    }

    [Fact]
    public void A_rate_emits_over_time()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(lifetime: 5f);
        ps.Duration = 2f;
        ps.RateOverTime = 30f;
        ps.Play();

        game.Run(Frames.Seconds(1f));

        // 30 a second for one second makes 30; one fewer is accepted because the summed frame
        // times may fall just short of the last particle.
        Assert.InRange(ps.ParticleCount, 29, 30);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_the_system_plays_until_the_last_one()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(lifetime: 0.5f);
        ps.Duration = 0.2f;
        ps.SetBursts(new ParticleBurst(0f, 5), new ParticleBurst(0.1f, 5));
        ps.Play();

        // At 0.33 s emission has ended at 0.2 s, both bursts are out, and the oldest particles are
        // still short of their 0.5 s.
        game.Run(Frames.Seconds(1f / 3f));
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.Equal(10, ps.ParticleCount);
        game.Run(Frames.Seconds(0.2f)); // the first five are past 0.5 s
        // At about 0.53 s the burst from 0.1 s is only some 0.43 s old, so its five particles
        // remain and keep the system playing.
        Assert.Equal(5, ps.ParticleCount);
        game.RunUntil(() => !ps.IsPlaying, 10, "the last particle to die");
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_finish_stop_and_clear_ends_at_once_and_clear_keeps_emitting()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(lifetime: 1f);
        ps.Loop = true;
        ps.RateOverTime = 60f;
        ps.Play();
        game.Run(Frames.Seconds(1f / 6f));

        ps.Stop();
        // No particle reaches its 1 second lifetime in this test, so an unchanged count after the
        // next frame shows that Stop ended emission and removed nothing.
        var alive = ps.ParticleCount;
        game.Run();
        Assert.True(ps.IsPlaying);
        Assert.Equal(alive, ps.ParticleCount);

        ps.Play();
        game.Run();
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        game.Run(Frames.ToReact);
        Assert.True(ps.ParticleCount > 0);

        ps.Stop(clear: true);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_full_system_reuses_its_slots_and_allocates_nothing_while_running()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(capacity: 50, lifetime: 0.2f);
        ps.Loop = true;
        // 1000 a second living 0.2 s would need about 200 slots, four times the capacity, so the
        // system stays full and new particles depend on slots freed by dead ones.
        ps.RateOverTime = 1000f;
        ps.ColorOverLifetime = Gradient.Blend(Color.White, Color.Transparent);
        ps.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
        ps.Play();
        var draw = new RecordingDraw();
        // One second of warm-up fills the system and lets the recorder's lists reach their limit,
        // so that first-time growth stays out of the measurement below.
        for (var i = 0; i < 60; i++) { ps.Simulate(1f / 60f); ps.Draw(draw); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { ps.Simulate(1f / 60f); draw.Count = 0; ps.Draw(draw); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(50, ps.ParticleCount);
        Assert.Equal(50, ps.Capacity);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles()
    {
        var a = Run(seed: 7);
        Assert.Equal(a, Run(seed: 7));
        Assert.NotEqual(a, Run(seed: 8));

        // Starts a separate game for each seed and joins the final positions into one string, so a
        // difference in any random lifetime, speed or direction that shifts a particle shows up.
        static string Run(int seed)
        {
            using var game = PhysicsTestScene.Start(seed);
            var ps = Effect(lifetime: new FloatRange(0.5f, 2f));
            ps.Shape = ParticleShape.Circle;
            ps.ShapeRadius = 0.2f;
            ps.GravityModifier = 0.5f;
            ps.SetBursts(new ParticleBurst(0f, 20));
            ps.Play();
            game.Run(Frames.Seconds(0.5f));
            return string.Join(";", Enumerable.Range(0, ps.ParticleCount).Select(i => ps.GetParticle(i).Position.ToString()));
        }
    }

    /// <summary>
    /// Overload for a random lifetime. A plain float argument still picks the other one, as an
    /// exact match beats the conversion to FloatRange, and the call without arguments below can
    /// only mean that one.
    /// </summary>
    static ParticleSystem Effect(FloatRange lifetime)
    {
        var ps = Effect();
        ps.StartLifetime = lifetime;
        return ps;
    }

    [Fact]
    public void Direction_spread_and_gravity_shape_the_motion()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(lifetime: 5f);
        ps.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        // Direction 0 without spread points along +X, so at speed 1 half a second takes x from 1
        // to 1.5.
        ps.Direction = 0f;
        ps.SpreadAngle = 0f;
        ps.StartSpeed = 1f;
        ps.GravityModifier = 1f;
        ps.Emit(1);

        ps.Simulate(0.5f);

        var (p, age, _) = ps.GetParticle(0);
        Assert.Equal(0.5f, age, 4);
        Assert.Equal(1.5f, p.X, 3);
        // Speed after the step is -9.81 × 0.5 = -4.905, applied for the whole 0.5 s: 1 - 2.4525 =
        // -1.4525. Smaller steps would fall less far.
        Assert.Equal(1f - 9.81f * 0.25f, p.Y, 3); // one coarse step: v += g dt, then p += v dt
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_system_local_ones_move_with_it()
    {
        using var game = PhysicsTestScene.Start();
        var world = Effect(lifetime: 5f);
        var local = Effect(lifetime: 5f);
        local.SimulationSpace = ParticleSimulationSpace.Local;
        foreach (var ps in new[] { world, local })
        {
            ps.StartSpeed = 0f;
            ps.Emit(1);
            // The move comes after the emission: the motionless particle in world space stays at x
            // 0, while the local one is carried along to x 1.
            ps.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        }
        var draw = new RecordingDraw();

        world.Draw(draw);
        local.Draw(draw);

        Assert.Equal(0f, draw.Positions[0].X, 4);
        Assert.Equal(1f, draw.Positions[1].X, 4);
    }

    [Fact]
    public void Colour_and_size_follow_the_life_curves_when_drawn()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect(lifetime: 1f);
        ps.StartSpeed = 0f;
        ps.StartSize = 2f;
        ps.StartColors = new[] { new Color(255, 0, 0, 255) };
        ps.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(1f, new Color(255, 255, 255, 0)));
        ps.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
        ps.Emit(1);
        ps.Simulate(0.5f);
        var draw = new RecordingDraw();

        ps.Draw(draw);

        Assert.Equal(1, draw.Count);
        // Halfway through life alpha is about 127.5, and the range allows for rounding either way.
        // The size is 2 × 0.5 = 1.
        Assert.InRange(draw.Colors[0].A, 126, 129);
        Assert.Equal(255, draw.Colors[0].R);
        Assert.Equal(0, draw.Colors[0].G);
        Assert.Equal(1f, draw.Scales[0], 3);
    }

    public static TheoryData<float, float> CurvePoints => new() { { -1f, 2f }, { 0f, 2f }, { 0.25f, 1.5f }, { 0.5f, 1f }, { 0.75f, 1f }, { 1f, 0f }, { 2f, 0f } };

    [Theory]
    [MemberData(nameof(CurvePoints))]
    public void A_curve_interpolates_between_keys_and_holds_beyond_them(float t, float expected)
    {
        // The keys are given unsorted and must be ordered by time. From 0 to 0.5 the value blends,
        // 1.5 at 0.25; the Step key then holds 1 until the key at time 1 takes over with 0.
        var curve = new ParticleCurve(new Keyframe(1f, 0f), new Keyframe(0f, 2f), new Keyframe(0.5f, 1f, KeyInterpolation.Step));
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void A_stepped_gradient_shows_only_its_keys_colours_and_ends_clear()
    {
        var red = new Color(200, 60, 74);
        var gold = new Color(242, 201, 76);
        var steps = Gradient.Steps(new GradientKey(0f, red), new GradientKey(0.5f, gold), new GradientKey(0.9f, Color.Transparent));
        // Each colour holds right up to the next key: 0.49 is still red and 0.5 is already gold. A
        // blended gradient would have moved off red by 0.25.
        Assert.Equal([red, red, gold, gold, Color.Transparent, Color.Transparent], new[] { 0f, 0.49f, 0.5f, 0.89f, 0.9f, 1f }.Select(steps.Evaluate));
        Assert.NotEqual(red, new Gradient(new GradientKey(0f, red), new GradientKey(0.5f, gold)).Evaluate(0.25f));
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        using var game = PhysicsTestScene.Start();
        var ps = Effect();
        // Assert.Throws accepts only the exact exception type, so changing one of these to a
        // derived or base type fails the test.
        Assert.Throws<ArgumentOutOfRangeException>(() => ps.Capacity = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => ps.Duration = 0f);
        Assert.Throws<ArgumentException>(() => ps.SetBursts(new ParticleBurst(0f, -1)));
        Assert.Throws<ArgumentException>(() => new Gradient());
        Assert.Throws<ArgumentException>(() => new Gradient(new GradientKey(1.5f, Color.White)));
        Assert.Throws<ArgumentException>(() => new ParticleCurve());
    }

    /// <summary>
    /// Stands in for the renderer and remembers the first 16 sprites over its lifetime. Count goes
    /// on beyond that, and resetting it does not empty the lists.
    /// </summary>
    sealed class RecordingDraw : IDrawContext
    {
        public int Count;
        public readonly List<Vector2> Positions = new();
        public readonly List<Color> Colors = new();
        public readonly List<float> Scales = new();

        public void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false)
        {
            Count++;
            if (Positions.Count >= 16) return; // enough to look at; keeps the allocation check honest
            Positions.Add(new Vector2(world.M41, world.M42));
            Colors.Add(color);
            // The length of the matrix's first row is the x scale, whatever the rotation around Z.
            Scales.Add(MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12));
        }

        public void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color) { }
    }
}
