namespace Towerward.Bench;

/// <summary>One frame of the road while a wave of drones crosses the sky (and two microwaves hop on the road).</summary>
public static class TargetBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking under a wave of drones", () =>
        {
            // Parts of the road still to come log that they are missing; a benchmark measures, it does not judge.
            game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
            var data = DataCR.Instance;
            data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            data.AddGameFlag(GameFlagType.Tut_Drone);
            game.Run(240);
            var param = MainSceneCR.Instance!.Param;
            var drones = param.DroneManager!;
            var rabbits = param.RabbitManager!;
            drones.GenerateDrones(10, 11);
            game.Run(240);
            return () =>
            {
                // Keep the sky full: a new wave as soon as the last one thins out, two microwaves about.
                if (!drones.GenStarted && Flying(drones) < 8) drones.GenerateDrones(10, 11);
                if (rabbits.GenCount == 0 && Hopping(rabbits) < 2) rabbits.GenerateRabbits(2, 3);
                game.Run();
            };
        }, 3000, () => { game?.Dispose(); game = null; });
    }

    static int Flying(DroneManager drones)
    {
        var n = 0;
        foreach (var d in drones.Pool) if (d.GameObject.ActiveSelf) n++;
        return n;
    }

    static int Hopping(RabbitManager rabbits)
    {
        var n = 0;
        foreach (var r in rabbits.Pool) if (r.GameObject.ActiveSelf) n++;
        return n;
    }
}
