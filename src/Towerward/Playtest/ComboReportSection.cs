namespace Towerward.Playtest;

/// <summary>The combos offered, finished and failed, the longest chain, and the distance milestones celebrated.</summary>
public sealed class ComboReportSection : IRunReportSection, IDisposable
{
    readonly ComboRecord record = new();

    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("combos_offered", record.Offered);
        writer.Add("combos_completed", record.Completed);
        writer.Add("combos_failed", record.Failed);
        writer.Add("best_chain", record.BestChain);
        writer.Add("distance_achievements", record.DistanceAchievements);
    }

    public void Dispose() => record.Dispose();
}
