namespace Towerward.Bench;

/// <summary>
/// Frames of a battle: the executioner deciding, charging and being shot, the battle panels up, a dozen cartridges
/// bouncing on the road and a drone in the sky; then the same with the autoplay bot doing the shooting.
/// </summary>
public static class BattleBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: battle, shots and cartridges", () => Battle(autoplay: false), 3000, Teardown);
        yield return new("frame: battle under --autoplay", () => Battle(autoplay: true), 3000, Teardown);

    }

    static Action Battle(bool autoplay)
    {
        game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
        var data = DataCR.Instance;
        data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
        data.AddGameFlag(GameFlagType.Tut_Drone);
        data.AddGameFlag(GameFlagType.Tut_Battle);
        game.Run(240);
        var g = game;
        var param = MainSceneCR.Instance!.Param;
        var axeMan = param.Axeman!;
        var shooting = param.ShootingCR!;
        var drones = param.DroneManager!;
        MainSceneCR.Instance.AxeManEventStart();
        g.RunUntil(() => axeMan.GameObject.ActiveSelf && axeMan.AI!.Active, 60 * 20, "the fight to begin");
        var bot = autoplay ? AutoplayBot.Steady() : null;
        var frame = 0;
        return () =>
        {
            // A battle that never ends: his health and her shields are topped up, a drone is kept in the sky.
            axeMan.Param.HPNow = axeMan.Param.HPMax;
            shooting.Shield = Constants.MAX_SHIELD;
            if (!drones.GenStarted && !drones.IsActiveDroneExist()) drones.GenerateDrones(1, 2);
            if (bot != null) bot.BeforeFrame();
            // Without the bot, a shot every fifth frame keeps a dozen cartridges in the air and on the road.
            else if (++frame % 5 == 0) shooting.Release(axeMan.Transform.Position + new Microsoft.Xna.Framework.Vector3(0f, 0.25f, 0f));
            g.Run();
        };
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }
}
