namespace Towerward.Playtest;

/// <summary>The memories: how many were unlocked during the run, and how many the collection holds unlocked at its end.</summary>
public sealed class MemoryReportSection : IRunReportSection
{
    int startUnlocked = -1;
    int unlocked;

    public void Sample()
    {
        var manager = MainSceneCR.Instance?.Param.OmoideManager;
        if (!manager.Alive()) return;
        unlocked = manager.GetUnlockedCount();
        if (startUnlocked < 0) startUnlocked = unlocked;
    }

    public void Write(RunReportWriter writer)
    {
        writer.Add("memories_unlocked", Math.Max(0, unlocked - Math.Max(0, startUnlocked)));
        writer.Add("memories_unlocked_total", unlocked);
    }
}
