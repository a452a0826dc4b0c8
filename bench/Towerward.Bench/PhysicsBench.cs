/*
 * Times frames of two scenes built in code, one of bodies that collide and one of particle
 * emitters. Each setup stores its scene builder in ExtraScenes, starts a HeadlessGame by the same
 * name and returns the action to time. The cartridge action only runs the game, while the particle
 * action also draws each system by hand into NullDraw. Both setups share the static game field,
 * which Teardown disposes and clears, so one case must end before the other begins.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Bench;

/// <summary>
/// Frames of the physics and particle layer: fifteen cases bouncing (thrown again and again so they never all
/// sleep), and a scene holding about three hundred live particles, simulated and drawn into a null draw.
/// </summary>
public static class PhysicsBench
{
    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: 15 cartridges bouncing", Cartridges, 2000, Teardown);
        yield return new("frame: 300 live particles", Particles, 2000, Teardown);
    }

    static HeadlessGame? game;

    static Action Cartridges()
    {
        // The builder has to be registered before the HeadlessGame below asks for the scene by
        // this name.
        Content.GameContent.ExtraScenes["bench-cartridges"] = () =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            var ground = new GameObject("Ground");
            ground.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(1.7f, 0.2f);
            // One wall on each side of the ground, so cartridges thrown sideways stay over it.
            // Like the ground, the walls get a collider but no Rigidbody2D.
            foreach (var x in new[] { -0.86f, 0.86f })
            {
                var wall = new GameObject("Wall");
                wall.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.04f, 3f);
            }
            var material = new PhysicsMaterial2D(0.6f, 0.45f);
            for (var i = 0; i < 15; i++)
            {
                var go = new GameObject("Cartridge");
                // Columns are 0.08 apart, wider than the 0.0375 box, and heights cycle through
                // three rows, so no two cartridges start overlapped: x runs from -0.6 to 0.52, y
                // from -0.5 to -0.1.
                go.Transform.LocalPosition = new Vector3(-0.6f + i * 0.08f, -0.5f + (i % 3) * 0.2f, 0f);
                go.AddComponent<SpriteRenderer>().Sprite = Atlas.White;
                go.AddComponent<Rigidbody2D>();
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.0375f, 0.0187f);
                box.SharedMaterial = material;
                go.AddComponent<Rethrower>();
            }
        };
        game = new HeadlessGame("bench-cartridges");
        return () => game.Run();
    }

    /// <summary>Throws its case up again once it lies still, like a gun that keeps firing.</summary>
    sealed class Rethrower : Component
    {
        Rigidbody2D? body;
        protected internal override void Start() => body = GetComponent<Rigidbody2D>();

        protected internal override void Update()
        {
            // The pattern also fails on null, so a missing body returns here and the lines below
            // can use it freely.
            if (body is not { IsSleeping: true }) return;
            // The upward part is at least 2.2, so each throw leaves the ground, while the sideways
            // part may go either way.
            body.Velocity = new Vector2(Rand.Range(-0.8f, 0.8f), Rand.Range(2.2f, 2.8f));
            body.AngularVelocity = 3600f;
        }
    }

    static Action Particles()
    {
        Content.GameContent.ExtraScenes["bench-particles"] = () =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            // Ten emitters of thirty particles each: a rate that keeps them full, life curves and gravity on.
            for (var i = 0; i < 10; i++)
            {
                var go = new GameObject("Emitter");
                go.Transform.LocalPosition = new Vector3(-0.7f + i * 0.15f, 0f, 0f);
                var ps = go.AddComponent<ParticleSystem>();
                ps.Capacity = 30;
                ps.Loop = true;
                // Even at the shortest life of 0.6 s, 60 a second asks for 36 particles, above the
                // capacity of 30, so each emitter stays full and ten of them give 300.
                ps.RateOverTime = 60f;
                ps.StartLifetime = new FloatRange(0.6f, 1f);
                ps.StartSpeed = new FloatRange(0.5f, 1.5f);
                ps.StartAngularVelocity = new FloatRange(-360f, 360f);
                ps.GravityModifier = 0.3f;
                ps.StartColors = new[] { Color.Gold, Color.Pink, Color.Aqua };
                ps.ColorOverLifetime = Gradient.Blend(Color.White, Color.Transparent);
                ps.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
                ps.Sprite = Atlas.White;
                ps.PlayOnEnable = true;
            }
        };
        game = new HeadlessGame("bench-particles");
        // Runs before timing starts, so the emitters have filled up and the first measured frames
        // are not cheaper than the rest.
        game.Run(120);
        var draw = new NullDraw();
        // Collected once, outside the timed action, so the search and its allocations stay out of
        // the figures. The camera has no ParticleSystem, and OfType drops the null it yields.
        var systems = SceneManager.ActiveScene.RootObjects.Select(o => o.GetComponent<ParticleSystem>()).OfType<ParticleSystem>().ToArray();
        return () =>
        {
            game.Run();
            for (var i = 0; i < systems.Length; i++) systems[i].Draw(draw);
        };
    }

    /// <summary>Takes the draws and does nothing, so the cost measured is the system's own.</summary>
    sealed class NullDraw : IDrawContext
    {
        public int Count;
        public void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false) => Count++;
        public void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color) { }
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }
}
