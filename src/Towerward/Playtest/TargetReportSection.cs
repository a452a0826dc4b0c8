namespace Towerward.Playtest;

/// <summary>The drones and microwaves: how many came onto the road and how many of each were shot (gold among them).</summary>
public sealed class TargetReportSection : IRunReportSection, IDisposable
{
    readonly TargetRecord record = new();

    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("targets_spawned", record.Spawned);
        writer.Add("drones_shot", record.DronesShot);
        writer.Add("gold_drones_shot", record.GoldDronesShot);
        writer.Add("microwaves_shot", record.MicrowavesShot);
        writer.Add("gold_microwaves_shot", record.GoldMicrowavesShot);
    }

    public void Dispose() => record.Dispose();
}
