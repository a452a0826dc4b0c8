using Microsoft.Xna.Framework;

namespace Towerward.Tests.Targets;

/// <summary>The road with its drones and microwaves, a prepared save, and short ways to reach into them.</summary>
static class TargetScene
{
    /// <summary>The road after the opening lessons, with the first drone already shot down unless asked otherwise.</summary>
    public static HeadlessGame Start(float distance = 15000f, bool droneTaught = true, int seed = 1, Action<DataCR>? save = null)
    {
        return MainSceneGame.Start(seed, d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AddGameFlag(GameFlagType.Tut_NewItem);
            if (droneTaught) d.AddGameFlag(GameFlagType.Tut_Drone);
            d.AddGameFlag(GameFlagType.Tut_CPU);
            d.Distance = distance;
            save?.Invoke(d);
        });
    }

    public static DroneManager Drones => MainSceneGame.Param.DroneManager!;
    public static RabbitManager Rabbits => MainSceneGame.Param.RabbitManager!;
    public static MoveItemGenManager Spawner => MainSceneGame.Param.MoveItemGenManager!;

    /// <summary>Sends a drone in and lets it reach the middle of the sky.</summary>
    public static DroneCR FlyDrone(HeadlessGame g, int frames = 150)
    {
        var drone = Drones.GenerateDrone() ?? throw new InvalidOperationException("The drone manager refused a drone.");
        g.Run(frames);
        return drone;
    }

    public static ContenaCR Crate(DroneCR drone) => drone.GameObject.GetComponentInChildren<ContenaCR>()!;

    /// <summary>Every drone and microwave out of the way, as after their clips ended.</summary>
    public static void ClearSky()
    {
        foreach (var d in Drones.Pool) d.GameObject.SetActive(false);
        foreach (var r in Rabbits.Pool) r.GameObject.SetActive(false);
    }
}
