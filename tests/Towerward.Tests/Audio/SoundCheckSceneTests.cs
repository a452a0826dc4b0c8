/*
 * Runs the sound-check scene headlessly and checks that what it plays and what it shows stay in
 * step. The test runs one frame so that the scene's objects exist, gets the controller from
 * FindCheck, then waits on its Playing index and NowPlaying text instead of counting frames, so
 * small timing changes in the scene do not break it.
 */
namespace Towerward.Tests.Audio;

public class SoundCheckSceneTests
{
    [Fact]
    public void The_sound_check_plays_a_pick_as_play_does_and_names_what_plays()
    {
        using var g = new HeadlessGame(SoundCheckScene.Name);
        g.Run();
        var check = FindCheck();
        Assert.NotNull(check);
        Assert.Equal(SoundCheckScene.Effects.Length, check!.Rows.Length);
        Assert.NotNull(GameObject.Find("MusicName"));
        Assert.Equal(-1, check.Playing);

        // The first moment is a pick: the tap's answer, then its arrival's EXP and bite together.
        g.RunUntil(() => check.Playing == 0, 60 * 2, "the pick");
        Assert.Equal("ItemTouch", check.NowPlaying);
        g.RunUntil(() => check.NowPlaying == "ExpUp+ItemEat", 60, "the pick's arrival");
        Assert.Equal(0, check.Playing);
        Assert.Contains("ExpUp+ItemEat", check.Now!.Value);
        Assert.Equal("ItemTouch ExpUp+ItemEat", SoundCheckScene.Effects[0].Names);

        g.RunUntil(() => check.Playing == 2, 60 * 3, "the third moment");
        // With Playing at 2, row 2 alone may have its mark active and its text white.
        for (var i = 0; i < check.Rows.Length; i++)
        {
            Assert.Equal(i == 2, check.Marks[i].GameObject.ActiveSelf);
            Assert.Equal(i == 2 ? Palette.White : Palette.Mist, check.Rows[i].Color);
        }
        Assert.Contains(SoundCheckScene.Effects[2].Label, check.Rows[2].Value);
    }

    static SoundCheckScene.SoundCheck? FindCheck()
    {
        foreach (var root in SceneManager.Active.RootObjects)
            if (root.GetComponent<SoundCheckScene.SoundCheck>() is { } c) return c;
        return null;
    }
}
