using System.Text.Json;

namespace Towerward.Tests.UI;

/// <summary>The screen audit of whole autoplay runs from a fresh save: no two ordinary panels ever meet.</summary>
public class ScreenAuditRunTests
{
    [Theory]
    [InlineData("", 30000)]       // a new player's run, through the lessons, the first battles and combos
    [InlineData("weak", 36000)]   // a poor shot: rescues, game overs and revivals
    public void An_autoplay_run_shows_one_card_at_a_time_and_no_panel_over_another(string bot, int frames)
    {
        var dir = GameProcess.TempDir();
        string[] autoplay = bot.Length > 0 ? ["--autoplay", bot] : ["--autoplay"];
        var run = GameProcess.Run([.. autoplay, "--headless", "--seed", "3", "--frames", frames.ToString(), "--report", Path.Combine(dir, "r.json"), "--data-dir", Path.Combine(dir, "d")]);
        Assert.True(run.ExitCode == 0, run.Error);
        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "r.json")));
        var overlaps = report.RootElement.GetProperty("ui_overlaps").GetInt64();
        // The log names each pair that met, the first time it did.
        Assert.True(overlaps == 0, $"{overlaps} frames with panels over each other:\n" + string.Join("\n", run.Output.Split('\n').Where(l => l.Contains("Screen audit"))));
        Assert.Equal(0, report.RootElement.GetProperty("ui_texts_off_grid").GetInt64());
        Assert.Equal(0, report.RootElement.GetProperty("ui_raw_numbers").GetInt64());
    }
}
