
/*
 * Runs the game's AdServiceCR against a simulated ad service and checks what requesters hear and
 * what is counted. Adapter builds the scene, lets the component start the service and waits until
 * it is ready. A test then calls ShowAD and runs frames until the result is due. AdService and
 * DataCR are reached through static members, so the scene is held in a using for the length of
 * each test.
 */
namespace Towerward.Tests.Ads;

public class AdServiceCRTests
{
    /// <summary>The test scene with the game's adapter listening (it starts the service itself).</summary>
    static (AdScene Scene, List<AdResult> Results) Adapter(AdServiceOptions options)
    {
        // The scene must not start the service, because the component added next does that.
        var s = new AdScene(options, initialise: false);
        new GameObject("AdServiceCR").AddComponent<AdServiceCR>();
        s.Game.Run(Frames.ToStart);
        s.WaitUntilReady();
        return (s, new List<AdResult>());
    }

    [Fact]
    public void The_best_ready_placement_plays_and_a_watched_one_is_counted_and_saved_at_once()
    {
        // Loading takes longer than a commercial, 1 against 0.5, so Reward_20 is still loading
        // when the second request comes and Reward_15 has to step in.
        var (s, results) = Adapter(new AdServiceOptions { LoadDelay = 1f, CommercialLength = 0.5f });
        using var scene = s;
        var count = DataCR.Instance.ADCount;
        Assert.True(AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, results.Add));
        Assert.Equal(AdServiceCR.PlacementID_Reward_20, AdService.Current!.PlacementId);
        s.Game.RunUntil(() => results.Count > 0, 120, "the first commercial");
        // Reward_20 loads again; the next best one plays meanwhile.
        Assert.True(AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, results.Add));
        Assert.Equal(AdServiceCR.PlacementID_Reward_15, AdService.Current!.PlacementId);
        s.Game.RunUntil(() => results.Count > 1, 120, "the second commercial");
        Assert.Equal(new[] { AdResult.Finished, AdResult.Finished }, results);
        Assert.Equal(count + 2, DataCR.Instance.ADCount);
        // Reading the stored data again would bring back the old count if it had only been raised
        // in memory.
        DataCR.Instance.LoadFixedInfo();
        Assert.Equal(count + 2, DataCR.Instance.ADCount);
    }

    [Fact]
    public void A_skipped_commercial_is_not_counted_and_a_failing_one_answers_once()
    {
        // The commercial is long and can be skipped early, which leaves ample time to skip it
        // before it finishes by itself.
        var (s, results) = Adapter(new AdServiceOptions { LoadDelay = 0f, CommercialLength = 3f, RewardedSkipAfter = 0.2f });
        using var scene = s;
        AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, results.Add);
        s.Game.RunUntil(() => AdService.Current!.CanSkip, 60, "the skip button");
        AdService.Current!.Skip();
        s.Game.Run(Frames.ToReact);
        Assert.Equal(new[] { AdResult.Skipped }, results);
        Assert.Equal(0, DataCR.Instance.ADCount);

        // The service reports an error and then a failed finish for one request: the requester hears one failure.
        AdService.Options = new AdServiceOptions { FailOnShow = true };
        results.Clear();
        // A placement has to be ready again first, or the request would be turned down and never
        // reach the failing show.
        s.Game.RunUntil(() => AdServiceCR.IsReady(AdServiceCR.PlacementType.Reward), 60, "a placement");
        AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, results.Add);
        s.Game.Run(Frames.ToReact);
        Assert.Equal(new[] { AdResult.Failed }, results);
        Assert.False(AdServiceCR.IsWaiting);
    }

    [Fact]
    public void With_nothing_ready_a_request_changes_nothing_and_before_any_the_last_show_is_long_ago()
    {
        // Adapter waits for a ready placement, which never comes with these options, so this test
        // builds its scene itself.
        using var s = new AdScene(new AdServiceOptions { NeverReady = true }, initialise: false);
        new GameObject("AdServiceCR").AddComponent<AdServiceCR>();
        s.Game.Run(Frames.Seconds(0.5f));
        Assert.True((WallClock.Now - AdServiceCR.Time_AdLastShow).TotalDays > 365);
        var before = AdServiceCR.Time_AdLastShow;
        // The callback throws if it is called: a refused request answers through the return value
        // alone.
        Assert.False(AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, _ => throw new InvalidOperationException("never called")));
        Assert.Equal(before, AdServiceCR.Time_AdLastShow);
        Assert.False(AdServiceCR.IsWaiting);
    }

    [Fact]
    public void A_result_whose_requester_has_gone_with_its_scene_is_dropped()
    {
        var (s, _) = Adapter(new AdServiceOptions { LoadDelay = 0f, CommercialLength = 0.3f });
        using var scene = s;
        var requester = new GameObject("Requester").AddComponent<ResultCatcher>();
        // The callback is a method of the component itself, so the delegate's target is the very
        // object destroyed on the next line.
        AdServiceCR.ShowAD(AdServiceCR.PlacementType.Reward, requester.OnResult);
        GameObject.Destroy(requester.GameObject);
        s.Game.RunUntil(() => !AdService.IsShowing, 60, "the commercial");
        // A late result gets some more frames to arrive before the count is checked.
        s.Game.Run(Frames.ToStart);
        Assert.Equal(0, requester.Calls);
        // Dropping the result must still end the waiting, even though nobody heard it.
        Assert.False(AdServiceCR.IsWaiting);
    }

    /// <summary>
    /// Has to be a component so that it can go with its game object; the count stays readable after
    /// that.
    /// </summary>
    sealed class ResultCatcher : Component
    {
        public int Calls;
        public void OnResult(AdResult result) => Calls++;
    }
}
