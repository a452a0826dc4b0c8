namespace Towerward.Playtest;

/// <summary>
/// The longest a single hold stayed alive (play seconds), in either scene, and whose it was: a sequence that never
/// ends shows here even when she is walking meanwhile.
/// </summary>
public sealed class HoldReportSection : IRunReportSection
{
    double longest;
    string longestName = "";

    public void Sample()
    {
        Look(SceneManager.ActiveSceneName == "EndingScene" ? EndingSceneCR.Instance?.Holds : MainSceneCR.Instance?.Holds);
    }

    void Look(Holds? holds)
    {
        if (holds == null) return;
        foreach (var hold in holds.Alive)
        {
            if (hold.Seconds <= longest) continue;
            longest = hold.Seconds;
            longestName = $"{hold.Name} ({hold.OwnerName})";
        }
    }

    public void Write(RunReportWriter writer)
    {
        writer.Add("longest_hold_s", longest);
        writer.Add("longest_hold", longestName);
    }
}
