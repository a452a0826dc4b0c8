/*
 * Follows commercials from Show to their end: the pause, the skip button, blocked touches, scene
 * loads, teardown and the words on screen. Tests start from ReadyScene, which loads every
 * placement and empties the recorder, so the first logged call belongs to the show under test.
 * After Show a frame must run before the start is heard and the player is examined. Ending a
 * commercial by any route must report one result and give back the time scale found at the start.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Ads;

public class CommercialTests
{
    static AdScene ReadyScene(float length = 5f)
    {
        var s = new AdScene(new AdServiceOptions { LoadDelay = 0.5f, CommercialLength = length });
        s.WaitUntilReady();
        // Calls and Frames are parallel lists, matched by index in FrameOf, so they are cleared
        // together.
        s.Recorder.Calls.Clear();
        s.Recorder.Frames.Clear();
        return s;
    }

    [Fact]
    public void A_commercial_pauses_the_game_plays_five_seconds_then_finishes_and_its_placement_loads_again()
    {
        using var s = ReadyScene();
        // A speed other than 1 tells restoring the old scale apart from resetting it to the
        // default.
        Time.TimeScale = 0.15f;
        var start = s.Game.Frame;
        AdService.Show("Reward_20");
        s.Game.Run();
        Assert.Equal(new[] { "started Reward_20" }, s.Recorder.Calls);
        Assert.True(AdService.IsShowing);
        // Showing uses up the load of this placement alone.
        Assert.False(AdService.IsReady("Reward_20"));
        Assert.True(AdService.IsReady("Reward_15"), "other placements stay loaded");
        Assert.Equal(0f, Time.TimeScale);

        var scaledBefore = Time.TimeSinceStart;
        s.Game.RunUntil(() => s.Recorder.Calls.Count == 2, 400, "the commercial to finish");
        Assert.Equal("finished Reward_20 Finished", s.Recorder.Calls[1]);
        // Five seconds are 300 frames; the range leaves room for the frames in which the show
        // begins and its end is heard.
        Assert.InRange(s.Recorder.FrameOf("finished Reward_20 Finished") - start, 299, 303);
        Assert.Equal(scaledBefore, Time.TimeSinceStart, 4); // no game time passed while it played
        Assert.Equal(0.15f, Time.TimeScale);
        Assert.False(AdService.IsShowing);

        s.Game.Run();
        Assert.Null(GameObject.Find("Commercial"));
        // The new load takes the same 0.5 s, or 30 frames, so 40 are enough.
        s.Game.RunUntil(() => AdService.IsReady("Reward_20"), 40, "the placement to load again");
    }

    [Theory]
    [InlineData("Reward_10", 3f)]
    [InlineData("interstatial_20", 2f)]
    public void The_skip_button_works_only_after_its_delay_and_reports_skipped(string placement, float skipAfter)
    {
        using var s = ReadyScene();
        AdService.Show(placement);
        s.Game.Run();
        var skip = AdService.Current!.SkipButton.GetComponent<RectTransform>()!.CanvasRect.Center;

        // Stops ten frames short of the delay: for 3 s that is 180 - 10 = 170 frames.
        s.Game.Run((int)(skipAfter * 60f) - 10);
        s.Game.Tap(skip);
        Assert.True(AdService.IsShowing, "skipped too early");
        // Calling Skip directly is refused too, so the delay is kept by the player and not just by
        // the button.
        Assert.False(AdService.Current!.Skip());

        // Ten more frames, on top of the one after Show and those spent on the first tap, pass the
        // delay.
        s.Game.Run(Frames.Seconds(1f / 6f));
        s.Game.Tap(skip);
        Assert.Equal(new[] { $"started {placement}", $"finished {placement} Skipped" }, s.Recorder.Calls);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Touches_during_the_commercial_never_reach_the_game_underneath()
    {
        using var s = ReadyScene(length: 1f);
        // Proves that the button underneath does react, so a count that stays at 1 later means the
        // touch was blocked.
        s.Game.Tap(AdScene.Centre);
        Assert.Equal(1, s.GameTaps);

        AdService.Show("video");
        s.Game.Run();
        s.Game.Tap(AdScene.Centre);
        // A long press away from the centre, still over the full-screen button, checks that the
        // cover is not only in the middle.
        s.Game.Hold(new Vector2(40f, 600f), 10);
        Assert.Equal(1, s.GameTaps);
        // Confirms the commercial was still up during both touches; otherwise the unchanged count
        // would prove nothing.
        Assert.True(AdService.IsShowing);

        s.Game.RunUntil(() => !AdService.IsShowing, 120, "the commercial to end");
        s.Game.Run();
        s.Game.Tap(AdScene.Centre);
        Assert.Equal(2, s.GameTaps);
    }

    [Fact]
    public void The_commercial_outlives_a_scene_load_and_a_torn_down_one_reports_failed()
    {
        using var s = ReadyScene(length: 2f);
        AdService.Show("Reward_20");
        s.Game.Run(Frames.Seconds(0.5f));
        SceneManager.LoadScene(EngineGame.SceneName);
        s.Game.Run(Frames.ToStart);
        Assert.True(AdService.IsShowing);
        // Half a second of the two had played before the load, so at most 90 frames remain and 120
        // suffice.
        s.Game.RunUntil(() => s.Recorder.Calls.Contains("finished Reward_20 Finished"), 120, "the commercial to finish");

        // Reward_15 has been loaded since ReadyScene, so there is no need to wait for Reward_20 to
        // load again.
        AdService.Show("Reward_15");
        s.Game.Run();
        GameObject.Destroy(AdService.Current!.GameObject);
        s.Game.Run(2); // torn down at the end of one frame, heard in the next

        Assert.Equal("finished Reward_15 Failed", s.Recorder.Calls[^1]);
        // The scale comes back even though the player was destroyed instead of reaching its end.
        Assert.Equal(1f, Time.TimeScale);
    }
    [Theory]
    [InlineData("Reward_20", true)]
    [InlineData("video", false)]
    public void The_player_wears_the_words_it_is_handed_at_each_show_and_the_plain_film_its_title(string placement, bool hint)
    {
        using var s = ReadyScene(length: 1f);
        // Five distinct texts, so each label can be traced to its word. "Spot" is left out of the
        // expected list because test mode shows "Trial spot" in its place.
        var words = new CommercialTexts("Pass", "Trial spot", "Spot", "Stay for a prize", "Our spot");
        AdService.Texts = () => words;
        AdService.Show(placement);
        s.Game.Run();
        var shown = AdService.Current!.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        // The service runs in test mode here, so the test badge's words show; the film is the plain one.
        var expected = new List<string> { "Trial spot", "Pass", "Our spot" };
        if (hint) expected.Add("Stay for a prize");
        // Values made only of digits are dropped, and so are empty ones, since All is true for an
        // empty string. Sorting both sides keeps the order of the objects out of the comparison.
        Assert.Equal(expected.Order(), shown.Where(v => !v.All(char.IsDigit)).Order());

        // Words changed between shows (a new language) are worn by the next one; none handed, the plain ones.
        s.Game.RunUntil(() => !AdService.IsShowing, 120, "the commercial to end");
        AdService.Texts = null;
        s.Game.RunUntil(() => AdService.IsReady(placement), 120, "the placement to load again");
        AdService.Show(placement);
        s.Game.Run();
        shown = AdService.Current!.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains(CommercialTexts.Plain.Skip, shown);
        Assert.Contains(CommercialTexts.Plain.PlainTitle, shown);
        Assert.DoesNotContain("Stay for a prize", shown);
    }
}
