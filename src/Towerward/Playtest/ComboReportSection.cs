namespace Towerward.Playtest;

/// <summary>The combos offered, finished and failed, the longest chain, and the distance milestones celebrated.</summary>
public sealed class ComboReportSection : IRunReportSection
{
    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("combos_offered", ComboRecord.Offered);
        writer.Add("combos_completed", ComboRecord.Completed);
        writer.Add("combos_failed", ComboRecord.Failed);
        writer.Add("best_chain", ComboRecord.BestChain);
        writer.Add("distance_achievements", ComboRecord.DistanceAchievements);
    }
}
