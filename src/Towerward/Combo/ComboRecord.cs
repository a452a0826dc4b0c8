namespace Towerward.Combo;

/// <summary>What the combos and milestones of this run came to, for the run report. Counted since the process started (or the last reset).</summary>
public static class ComboRecord
{
    static ComboRecord() => GameLoop.RegisterStaticReset(Reset);

    public static int Offered, Completed, Failed, BestChain, DistanceAchievements;

    public static void Reset() => Offered = Completed = Failed = BestChain = DistanceAchievements = 0;
}
