/*
 * Times one frame of a scene made on the spot, holding a camera and either 0 or 500 drifting
 * sprites. Scene registers a builder under a name, starts a HeadlessGame by that name and returns
 * the action to time. The static field hands the game to Teardown, so each setup needs its
 * teardown before the next.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Bench;

/// <summary>Cost of one frame of the engine: an empty scene, and a scene of 500 moving sprites.</summary>
public static class FrameBench
{
    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: empty scene", () => Scene(0), 5000, Teardown);
        yield return new("frame: 500 sprites", () => Scene(500), 2000, Teardown);
    }

    static HeadlessGame? game;

    static Action Scene(int sprites)
    {
        game = new HeadlessGame(BenchScenes.Register(sprites));
        return () => game.Run();
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }

    sealed class Drifter : Component
    {
        public float Speed;
        protected internal override void Update()
        {
            // The position is a struct copy, so it must be written back. Speeds are positive, so
            // only the right edge needs a wrap.
            var p = Transform.LocalPosition;
            p.X += Speed * Time.DeltaTime;
            if (p.X > 1f) p.X = -1f;
            Transform.LocalPosition = p;
        }
    }

    static class BenchScenes
    {
        public static string Register(int sprites)
        {
            var name = $"bench-{sprites}";
            Content.GameContent.ExtraScenes[name] = () =>
            {
                new GameObject("Camera").AddComponent<Camera>();
                for (var i = 0; i < sprites; i++)
                {
                    var go = new GameObject($"Sprite{i}");
                    go.Transform.LocalPosition = new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1.5f, 1.5f), 0f);
                    var r = go.AddComponent<SpriteRenderer>();
                    r.Sprite = Atlas.White;
                    // Orders cycle through 0 to 6, so sprite 8 gets 1.
                    r.SortingOrder = i % 7;
                    go.AddComponent<Drifter>().Speed = Rand.Range(0.1f, 0.5f);
                }
            };
            return name;
        }
    }
}
