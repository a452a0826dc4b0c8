using System.Text.Json;

namespace Towerward.Tests.Typography;

/// <summary>
/// A whole loop played by the bot in English, from a fresh save through the lessons, battles, memories and the
/// ending into the next loop: every text it is shown is English, each drawn on the font's grid.
/// </summary>
[Collection(nameof(EnglishRunTests))]
public class EnglishRunTests
{
    [Fact]
    public void A_whole_loop_in_english_shows_no_japanese()
    {
        var dir = GameProcess.TempDir();
        var run = GameProcess.Run(["--headless", "--autoplay", "--lang", "en", "--seed", "2", "--frames", "100000",
            "--report", Path.Combine(dir, "r.json"), "--data-dir", Path.Combine(dir, "d")]);
        Assert.True(run.ExitCode == 0, run.Error);
        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "r.json")));
        long Figure(string key) => report.RootElement.GetProperty(key).GetInt64();
        Assert.True(Figure("loops") >= 1, "the run never finished its loop, so it proves little");
        // The log names each text the first time it is shown in Japanese.
        Assert.True(Figure("untranslated_texts") == 0, string.Join("\n", run.Output.Split('\n').Where(l => l.Contains("in English mode"))));
        Assert.Equal(0, Figure("ui_texts_off_grid"));
        Assert.Equal(0, Figure("errors"));
    }
}
