namespace Towerward.Playtest;

/// <summary>
/// The longest a single hold stayed alive (play seconds), in either scene, and whose it was: a sequence that never
/// ends shows here even when she is walking meanwhile.
/// </summary>
public sealed class HoldReportSection : IRunReportSection
{
    double longest;
    Hold? longestHold;

    public void Sample()
    {
        Look(SceneManager.ActiveSceneName == "EndingScene" ? EndingSceneCR.Instance?.Holds : MainSceneCR.Instance?.Holds);
    }

    void Look(Holds? holds)
    {
        if (holds == null) return;
        // Sampled every frame: a growing hold beats the record every frame, so keep the hold and name it once, at the end.
        var alive = holds.Alive;
        for (var i = 0; i < alive.Count; i++)
        {
            var hold = alive[i];
            if (hold.Seconds <= longest) continue;
            longest = hold.Seconds;
            longestHold = hold;
        }
    }

    public void Write(RunReportWriter writer)
    {
        writer.Add("longest_hold_s", longest);
        writer.Add("longest_hold", longestHold == null ? "" : $"{longestHold.Name} ({longestHold.OwnerName})");
    }
}
