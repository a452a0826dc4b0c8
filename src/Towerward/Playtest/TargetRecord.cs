namespace Towerward.Playtest;

/// <summary>What the drones and microwaves of this run came to, for the run report: it listens to the spawners of every road scene.</summary>
public sealed class TargetRecord : IDisposable
{
    readonly RoadSceneWatch watch;

    /// <summary>Drones and microwaves sent onto the road (by the spawner and by waves).</summary>
    public int Spawned;
    public int DronesShot, GoldDronesShot, MicrowavesShot, GoldMicrowavesShot;

    public TargetRecord() => watch = new RoadSceneWatch(Attach);

    void Attach(MainSceneParam road)
    {
        if (road.DroneManager.Alive())
        {
            road.DroneManager.DroneSpawned += _ => Spawned++;
            road.DroneManager.DroneShot += drone =>
            {
                DronesShot++;
                if (drone.Gold) GoldDronesShot++;
            };
        }
        if (road.RabbitManager.Alive())
        {
            road.RabbitManager.RabbitSpawned += _ => Spawned++;
            road.RabbitManager.RabbitShot += rabbit =>
            {
                MicrowavesShot++;
                if (rabbit.Gold) GoldMicrowavesShot++;
            };
        }
    }

    public void Dispose() => watch.Dispose();
}
