namespace Towerward.Bench;

/// <summary>A frame of a rescue: the road stopped, her arms and the little one's reaching, the prompts up.</summary>
public static class GirlBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: a hand-holding waiting for the mash", () =>
        {
            GirlBuilder.SkipOpening = true;
            game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
            DataCR.Instance.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            game.Run(240);
            var girl = MainSceneCR.Instance!.Param.Charactor!;
            girl.ShakeHandCR!.StartHandBreak();
            game.RunUntil(() => girl.ShakeHandCR.Started, 200, "the chase");
            // No taps: the arms sink back and wait, so the rescue lasts as long as the measurement.
            return () => game.Run();
        }, 3000, () => { game?.Dispose(); game = null; GirlBuilder.SkipOpening = false; });
    }
}
