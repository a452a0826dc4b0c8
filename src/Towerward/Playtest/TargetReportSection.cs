namespace Towerward.Playtest;

/// <summary>The drones and microwaves: how many came onto the road and how many of each were shot (gold among them).</summary>
public sealed class TargetReportSection : IRunReportSection
{
    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("targets_spawned", TargetRecord.Spawned);
        writer.Add("drones_shot", TargetRecord.DronesShot);
        writer.Add("gold_drones_shot", TargetRecord.GoldDronesShot);
        writer.Add("microwaves_shot", TargetRecord.MicrowavesShot);
        writer.Add("gold_microwaves_shot", TargetRecord.GoldMicrowavesShot);
    }
}
