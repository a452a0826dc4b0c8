
/*
 * Drives the gallery scene's commercial button through a headless game, from loading to the
 * watched reward, and checks that frames with a spot playing allocate no memory. Taps land on the
 * centre of the button's canvas rectangle, and the status text tells the test how far the ad has
 * come.
 */
namespace Towerward.Tests.UI;

public class GallerySceneTests
{
    [Fact]
    public void The_commercial_button_waits_for_a_load_then_plays_a_rewarded_spot_and_reports_how_it_ended()
    {
        using var g = new HeadlessGame(GalleryScene.Name);
        g.Run();
        var button = GameObject.Find("Commercial button")!;
        var status = GameObject.Find("Commercial status")!.GetComponent<Text>()!;
        var press = button.GetComponent<RectTransform>()!.CanvasRect.Center;
        Assert.True(AdService.IsInitialized);
        Assert.Equal(GalleryAdButton.Loading, status.Value);

        // The ad is still loading here, so this tap must not start a spot.
        g.Tap(press);
        Assert.False(AdService.IsShowing);

        g.RunUntil(() => status.Value == GalleryAdButton.Ready, 180, "the ad to load");
        g.Tap(press);
        Assert.Equal("Reward_20", button.GetComponent<GalleryAdButton>()!.Requested);
        Assert.Equal(GalleryAdButton.Playing, status.Value);
        g.RunUntil(() => status.Value == GalleryAdButton.Watched, 330, "the spot to end");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_commercial_frame_allocates_nothing()
    {
        using var g = new HeadlessGame(GalleryScene.Name);
        AdService.Options = new AdServiceOptions { LoadDelay = 0f };
        g.Run(Frames.ToStart);
        AdService.Show("Reward_20");
        g.Run(Frames.Seconds(0.5f));
        var before = GC.GetAllocatedBytesForCurrentThread();
        g.Run(Frames.Seconds(3f));
        // Shows the spot outlasted the three measured seconds; without it the zero could come from
        // frames with no commercial playing.
        Assert.True(AdService.IsShowing);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
