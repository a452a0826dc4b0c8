namespace Towerward.Bench;

/// <summary>Frames of the road with its targets about: a wave of drones crossing the sky, and microwaves hopping on the road.</summary>
public static class TargetBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking under a wave of drones", () => Road(drones: true, microwaves: false), 3000, Teardown);
        yield return new("frame: walking among hopping microwaves", () => Road(drones: false, microwaves: true), 3000, Teardown);
    }

    static Action Road(bool drones, bool microwaves)
    {
        // Pieces of the road still to come log that they are missing; a benchmark measures, it does not judge.
        game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
        var data = DataCR.Instance;
        data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
        data.AddGameFlag(GameFlagType.Tut_Drone);
        data.AddGameFlag(GameFlagType.Tut_CPU);
        game.Run(240);
        var param = MainSceneCR.Instance!.Param;
        var droneManager = param.DroneManager!;
        var rabbits = param.RabbitManager!;
        var g = game;
        return () =>
        {
            // Keep the targets coming: a new wave of ten drones as the last one thins out, three microwaves about.
            if (drones && !droneManager.GenStarted && Flying(droneManager) < 8) droneManager.GenerateDrones(10, 11);
            if (microwaves && rabbits.GenCount == 0 && Hopping(rabbits) < 3) rabbits.GenerateRabbits(3, 4);
            g.Run();
        };
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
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
