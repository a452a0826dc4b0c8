namespace Towerward.Playtest;

/// <summary>What the combos and milestones of this run came to, for the run report: it listens to the combo tracker and the milestones of every road scene.</summary>
public sealed class ComboRecord : IDisposable
{
    readonly RoadSceneWatch watch;

    public int Offered, Completed, Failed, BestChain, DistanceAchievements;

    public ComboRecord() => watch = new RoadSceneWatch(Attach);

    void Attach(MainSceneParam road)
    {
        if (road.ComboInfoManager.Alive())
        {
            road.ComboInfoManager.ComboOffered += added => Offered += added;
            road.ComboInfoManager.ComboCompleted += chain =>
            {
                Completed++;
                BestChain = Math.Max(BestChain, chain);
            };
            road.ComboInfoManager.ComboFailed += () => Failed++;
        }
        if (road.DistanceAchiveManager.Alive()) road.DistanceAchiveManager.Celebrated += () => DistanceAchievements++;
    }

    public void Dispose() => watch.Dispose();
}
