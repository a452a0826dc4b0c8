
/*
 * Drives the ad service through loading, refused shows, game id checks and listener changes. Each
 * test builds an AdScene, whose recorder logs the callbacks in order, then runs the headless game
 * forward and compares that log with what it expects. A refusal is heard in a later frame than the
 * call that caused it, so a test runs frames between acting and reading. The service is static, so
 * each scene is held by a using declaration and ends with its test.
 */
namespace Towerward.Engine.Tests.Ads;

public class AdServiceTests
{
    [Fact]
    public void Placements_load_after_the_delay_in_unscaled_time_and_say_so_once_each()
    {
        using var s = new AdScene(new AdServiceOptions { LoadDelay = 2f });
        // Slow motion must not stretch the load.
        Time.TimeScale = 0.15f;
        // At 60 frames a second this is 110 frames, ten short of the two-second delay.
        s.Game.Run(Frames.Seconds(2f - 1f / 6f));
        Assert.DoesNotContain(AdService.PlacementIds, AdService.IsReady);
        Assert.Empty(s.Recorder.Calls);

        // Twenty frames more make 130, past the load at 120. In scaled time only about 0.3 s has
        // gone by, so a load on the scaled clock would still be waiting.
        s.Game.Run(Frames.Seconds(1f / 3f));
        Assert.All(AdService.PlacementIds, id => Assert.True(AdService.IsReady(id), id));
        Assert.Equal(AdService.PlacementIds.Select(id => "ready " + id), s.Recorder.Calls);
        Assert.InRange(s.Recorder.Frames[0], 118, 122);

        // A further second shows that the announcements are not repeated: eight placements, eight
        // calls.
        s.Game.Run(Frames.Seconds(1f));
        Assert.Equal(8, s.Recorder.Calls.Count);
        Assert.False(AdService.IsReady("Reward_5"));
        Assert.False(AdService.IsReady(null!));
    }

    [Fact]
    public void Never_ready_keeps_every_placement_unloaded()
    {
        // With a delay of 0.1 s the ten seconds below are a hundred times the wait, so only
        // NeverReady can hold the placements back.
        using var s = new AdScene(new AdServiceOptions { NeverReady = true, LoadDelay = 0.1f });
        s.Game.Run(Frames.Seconds(10f));
        Assert.DoesNotContain(AdService.PlacementIds, AdService.IsReady);
        Assert.Empty(s.Recorder.Calls);
    }

    public enum Refusal { NotInitialised, UnknownPlacement, NotReady, FailOnShow, AnotherPlaying }

    /// <summary>
    /// "reward_20" differs from a real id only in its first letter, so ids must match by case.
    /// </summary>
    [Theory]
    [InlineData(Refusal.NotInitialised, "Reward_20")]
    [InlineData(Refusal.UnknownPlacement, "Reward_25")]
    [InlineData(Refusal.UnknownPlacement, "reward_20")]
    [InlineData(Refusal.NotReady, "video")]
    [InlineData(Refusal.FailOnShow, "interstatial_10")]
    [InlineData(Refusal.AnotherPlaying, "Reward_15")]
    public void A_show_that_cannot_play_reports_an_error_then_failed_and_leaves_the_game_running(Refusal refusal, string placement)
    {
        using var s = new AdScene(new AdServiceOptions { LoadDelay = refusal == Refusal.NotReady ? 100f : 0.5f, FailOnShow = refusal == Refusal.FailOnShow },
            initialise: refusal != Refusal.NotInitialised);
        // Waiting here would time out for these two: without initialising nothing loads, and a 100
        // s delay is 6000 frames against the wait's 600.
        if (refusal is not (Refusal.NotInitialised or Refusal.NotReady)) s.WaitUntilReady();
        // Reward_15 is loaded as well, so the commercial already playing is the only ground for
        // refusing it.
        if (refusal == Refusal.AnotherPlaying) AdService.Show("Reward_20");
        s.Game.Run();
        s.Recorder.Calls.Clear();
        var showing = AdService.Current;
        // A playing commercial already holds time at 0. Elsewhere 0.15 shows that a refusal
        // neither pauses the game nor resets its speed to 1.
        Time.TimeScale = refusal == Refusal.AnotherPlaying ? 0f : 0.15f;

        AdService.Show(placement);
        Assert.Empty(s.Recorder.Calls); // delivered inside the next frame, never from within Show
        s.Game.Run();

        Assert.Equal(new[] { "error", $"finished {placement} Failed" }, s.Recorder.Calls);
        Assert.Same(showing, AdService.Current);
        Assert.Equal(refusal == Refusal.AnotherPlaying ? 0f : 0.15f, Time.TimeScale);
        if (refusal == Refusal.FailOnShow) Assert.True(AdService.IsReady(placement), "a show that never played keeps its load");
    }

    [Theory]
    [InlineData("1234567", true)]
    [InlineData("0000000", true)]
    [InlineData("123456", false)]
    [InlineData("12345678", false)]
    [InlineData("12a4567", false)]
    [InlineData(" 123456", false)]
    [InlineData("１２３４５６７", false)] // full-width digits are digits to char.IsDigit, not to the service
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_game_id_is_seven_ascii_digits(string? id, bool valid)
    {
        using var s = new AdScene(new AdServiceOptions { LoadDelay = 0.1f }, initialise: false);
        AdService.Initialize(id!, testMode: false);
        // Five times the load delay, so an accepted id has its placements ready by now.
        s.Game.Run(Frames.Seconds(0.5f));
        Assert.Equal(valid, AdService.IsInitialized);
        Assert.Equal(valid, AdService.IsReady("Reward_20"));
        if (!valid) Assert.Equal(new[] { "error" }, s.Recorder.Calls);
    }

    [Fact]
    public void A_removed_or_destroyed_listener_hears_nothing_more_and_a_throwing_one_does_not_silence_the_rest()
    {
        using var s = new AdScene(new AdServiceOptions { LoadDelay = 0.5f });
        var removed = new AdRecorder();
        var thrower = new Thrower();
        var holder = new GameObject("Listener holder");
        var component = holder.AddComponent<ListeningComponent>();
        AdService.AddListener(thrower);
        AdService.AddListener(removed);
        AdService.AddListener(component);
        AdService.AddListener(removed); // twice is once
        // One removal must be enough after two adds; a second entry left behind would fill
        // removed.Calls.
        AdService.RemoveListener(removed);
        GameObject.Destroy(holder);
        // Destruction takes effect as the frame ends, so one frame passes well before the
        // placements load at half a second.
        s.Game.Run();

        s.WaitUntilReady();
        Assert.Empty(removed.Calls);
        Assert.Equal(0, component.Heard);
        Assert.Equal(8, s.Recorder.Calls.Count);
        // The count reaches eight only if the thrower stays registered after its first exception.
        Assert.Equal(8, thrower.Calls);
    }

    sealed class Thrower : IAdListener
    {
        public int Calls;
        public void OnAdReady(string placementId) { Calls++; throw new InvalidOperationException("listener bug"); }
        public void OnAdError(string message) { }
        public void OnAdStarted(string placementId) { }
        public void OnAdFinished(string placementId, AdResult result) { }
    }

    /// <summary>
    /// Counts all four callbacks, so any call after its object is destroyed shows up.
    /// </summary>
    sealed class ListeningComponent : Component, IAdListener
    {
        public int Heard;
        public void OnAdReady(string placementId) => Heard++;
        public void OnAdError(string message) => Heard++;
        public void OnAdStarted(string placementId) => Heard++;
        public void OnAdFinished(string placementId, AdResult result) => Heard++;
    }
}
