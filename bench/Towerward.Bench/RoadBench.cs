
namespace Towerward.Bench;

/// <summary>One frame of the road while the girl walks: the walk loop, the scenery, the camera, the HUD and the sound mixer.</summary>
public static class RoadBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking on the road", () =>
        {
            // A returning player's road (a new one would wait on tap to start): past the fade, the small distance
            // panel up and the music on.
            GirlBuilder.SkipOpening = true;
            game = new HeadlessGame(MainScene.Name);
            game.Run(240);
            return () => game.Run();
        }, 3000, () => { game?.Dispose(); game = null; GirlBuilder.SkipOpening = false; });

        // Building the road scene from nothing (after the process's one-time sound rendering): what a new loop costs.
        yield return new("start-up: build the road scene", () =>
        {
            game = new HeadlessGame(MainScene.Name);
            return () => GameContent.Boot(MainScene.Name, 1);
        }, 50, () => { game?.Dispose(); game = null; });
    }
}
