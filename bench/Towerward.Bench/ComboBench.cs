namespace Towerward.Bench;

/// <summary>The road with three combo offers counting down and their list up: the whole walking frame, and the combo work alone.</summary>
public static class ComboBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking with three combo offers", () =>
        {
            var g = Road();
            return () =>
            {
                KeepRunning();
                g.Run();
            };
        }, 3000, Teardown);

        // What the tracker and its list add to a frame: the countdown, the rows' gauges and times, the support strip.
        yield return new("combo: tracker and list, three offers", () =>
        {
            Road();
            var manager = MainSceneCR.Instance!.Param.ComboInfoManager!;
            return () =>
            {
                KeepRunning();
                manager.Update();
            };
        }, 20000, Teardown);
    }

    static HeadlessGame Road()
    {
        game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
        var data = DataCR.Instance;
        data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
        data.AddGameFlag(GameFlagType.Tut_Combo);
        game.Run(240);
        ComboDebug.FillOffers(MainSceneCR.Instance!);
        game.Run(30);
        var manager = MainSceneCR.Instance!.Param.ComboInfoManager!;
        if (manager.Actives.Count != 3) throw new InvalidOperationException($"Expected three offers, found {manager.Actives.Count}.");
        return game;
    }

    // Offers that run out would leave the list; wind them back before they do, as a player keeps picking.
    static void KeepRunning()
    {
        var actives = MainSceneCR.Instance!.Param.ComboInfoManager!.Actives;
        for (var i = 0; i < actives.Count; i++)
            if (actives[i].LeftTime < 5f) actives[i].LeftTime = actives[i].DestroyTime;
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }
}
