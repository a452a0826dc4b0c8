/*
 * Starts the main scene on a save file that refuses to open, then follows the notice from shown to
 * hidden and through one more save.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Save;

public sealed class SaveNoticeSceneTests
{
    [Fact]
    public void A_save_that_cannot_be_opened_is_told_once_on_the_road_in_the_hints_place()
    {
        var folder = Directory.CreateTempSubdirectory("towerward-test-").FullName;
        File.WriteAllText(Path.Combine(folder, PlayerPrefs.FileName), "{}");
        var files = new FaultyFiles();
        files.Refused[PlayerPrefs.FileName] = new IOException("Input/output error");
        PlayerPrefs.Files = files;
        using var g = Start(dataDirectory: folder).ExpectWarnings("cannot be opened");
        var notice = GameObject.Find("SaveNotice")!;
        RunUntilWalking(g);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(SaveNoticeCR.Line2, notice.Transform.Find("Line2")!.GameObject.GetComponent<Text>()!.Value);
        // Allows the full showing time at 60 frames a second, plus two frames of slack.
        g.RunUntil(() => !notice.ActiveSelf, (int)(SaveNoticeCR.ShowSeconds * 60) + 2, "the notice to go");

        // Later save points find the file still refused: play goes on, and nothing more is shown.
        Data.SaveGameInfo(true);
        // A second of play gives a repeated notice time to appear.
        g.Run(Frames.Seconds(1f));
        Assert.False(notice.ActiveSelf);
        // Still blocked, so the silence does not come from a store that recovered.
        Assert.True(PlayerPrefs.SavingBlocked);
    }
}
