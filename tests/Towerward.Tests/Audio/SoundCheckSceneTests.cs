/*
 * Runs the sound-check scene until its third effect plays and checks that only that row is marked
 * and white, with Playing at -1 before any effect has started.
 */
namespace Towerward.Tests.Audio;

public class SoundCheckSceneTests
{
    [Fact]
    public void The_sound_check_names_the_music_and_marks_the_effect_that_plays()
    {
        using var g = new HeadlessGame(SoundCheckScene.Name);
        g.Run();
        var check = FindCheck();
        Assert.NotNull(check);
        Assert.Equal(SoundCheckScene.Effects.Length, check!.Rows.Length);
        Assert.NotNull(GameObject.Find("MusicName"));
        Assert.Equal(-1, check.Playing);

        g.RunUntil(() => check.Playing == 2, 60 * 3, "the third effect");
        for (var i = 0; i < check.Rows.Length; i++)
        {
            Assert.Equal(i == 2, check.Marks[i].GameObject.ActiveSelf);
            Assert.Equal(i == 2 ? Palette.White : Palette.Stone, check.Rows[i].Color);
        }
        Assert.Contains(SoundCheckScene.Effects[2].Type.ToString(), check.Rows[2].Value);
    }

    /// <summary>
    /// Looks at root objects only, not their children, and returns null when none carries the
    /// component.
    /// </summary>
    static SoundCheckScene.SoundCheck? FindCheck()
    {
        foreach (var root in SceneManager.Active.RootObjects)
            if (root.GetComponent<SoundCheckScene.SoundCheck>() is { } c) return c;
        return null;
    }
}
