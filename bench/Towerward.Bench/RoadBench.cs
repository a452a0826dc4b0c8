using Towerward.Platform;
using Towerward.Platform.Headless;

namespace Towerward.Bench;

/// <summary>One frame of the road while the girl walks: the walk loop, the scenery, the camera, the HUD and the sound mixer.</summary>
public static class RoadBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking on the road", () =>
        {
            game = new HeadlessGame(Content.MainScene.Name);
            // Past the opening fade, with the small distance panel up and the music on.
            game.Run(240);
            return () => game.Run();
        }, 3000, () => { game?.Dispose(); game = null; });
    }
}
