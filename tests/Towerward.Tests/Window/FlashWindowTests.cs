using System.Text.RegularExpressions;

namespace Towerward.Tests.Window;

/// <summary>The screen's flashes as the real window draws them, counted by the run report.</summary>
public class FlashWindowTests
{
    [WindowFact]
    public void A_whole_battle_with_fewer_flashes_never_flashes_more_than_three_times_a_second()
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.json");
        var run = GameProcess.Run(["--seed", "1", "--skip-opening", "--debug", "--press", "F2@100", "--autoplay", "--assist", "fewerFlashes",
            "--report", report, "--screenshot", Path.Combine(dir, "x.png"), "--at-frame", "2400", "--data-dir", Path.Combine(dir, "d")], window: true, timeoutSeconds: 300);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var json = File.ReadAllText(report);
        // The battle is over by then, won or lost.
        Assert.Matches(new Regex("\"battles\": *1\\b"), json);
        Assert.DoesNotMatch(new Regex("\"battles_won\": *0\\b.*\"battles_lost\": *0\\b", RegexOptions.Singleline), json);
        Assert.Matches(new Regex("\"flashes\": *\\d+"), json);
        Assert.Matches(new Regex("\"flash_seconds_over_limit\": *0\\b"), json);
    }
}
