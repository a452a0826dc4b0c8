namespace Towerward.Targets;

/// <summary>What the drones and microwaves of this run came to, for the run report. Counted since the process started (or the last reset).</summary>
public static class TargetRecord
{
    static TargetRecord() => GameLoop.RegisterStaticReset(Reset);

    /// <summary>Drones and microwaves sent onto the road (by the spawner and by waves).</summary>
    public static int Spawned;
    public static int DronesShot, GoldDronesShot, MicrowavesShot, GoldMicrowavesShot;

    public static void Reset() => Spawned = DronesShot = GoldDronesShot = MicrowavesShot = GoldMicrowavesShot = 0;
}
