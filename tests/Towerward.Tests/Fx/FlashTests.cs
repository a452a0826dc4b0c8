/*
 * Times the full-screen flashes of the running main scene in frames. The tests wait until she
 * walks, request a flash from the FlashGenerator, and run until its panel goes inactive, which is
 * how a flash ends and its panel becomes free again. Callbacks write to local counters or lists,
 * so the tests can tell when they came and that they came once.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Fx;

public class FlashTests
{
    static FlashGenerator Flashes => Param.FlashGenerator!;

    // The panel's machine takes the start on its first frame, so the clip runs from the frame after the request.
    [Theory]
    [InlineData(1f, 34, 61)]
    [InlineData(5f, 8, 13)]
    public void A_black_out_calls_back_once_at_its_darkest_and_not_at_the_end(float speed, int middleFrame, int endFrame)
    {
        using var g = Start();
        RunUntilWalking(g);
        // Fast forward raises the speed to 5 and shortens the clip with it: 60 frames plus the
        // starting one give 61, while 60 / 5 + 1 gives 13.
        if (speed > 1f) Param.FFManager!.FF();
        Assert.Equal(speed, FlashGenerator.GetNowSpeed());
        var calls = new List<(int Frame, byte Alpha)>();
        var start = g.Frame;
        // The alpha is read inside the callback, so it is the darkness at the moment of the call
        // and not at the request.
        Flashes.BlackOut1Sec(Color.Black, () => calls.Add((g.Frame - start, Flashes.Pool[0].Image!.Color.A)));
        var panel = Assert.Single(Flashes.GetActiveFlashes());
        Assert.Equal(0, panel.Transform.GetSiblingIndex());

        var took = g.RunUntil(() => !panel.GameObject.ActiveSelf, endFrame + 5, "the black-out to end");
        Assert.InRange(took, endFrame - 1, endFrame + 1);
        var (frame, alpha) = Assert.Single(calls);
        Assert.InRange(frame, middleFrame - 1, middleFrame + 1);
        Assert.True(alpha >= 250, $"the screen was only {alpha}/255 dark at the call");
        // Half a second more would expose a late second call.
        g.Run(Frames.Seconds(0.5f));
        Assert.Single(calls);
    }

    [Fact]
    public void A_finished_flash_panel_is_reused_and_its_new_request_calls_back_again()
    {
        using var g = Start();
        RunUntilWalking(g);
        var first = 0;
        var second = 0;
        Flashes.BlackOut1Sec(Color.White, () => first++);
        var panel = Flashes.GetActiveFlashes()[0];
        g.RunUntil(() => !panel.GameObject.ActiveSelf, 90, "the first black-out to end");

        // Uses its own counter, so a callback left on the reused panel from the first request
        // would show up as a second count in first.
        Flashes.BlackOut1Sec(Color.White, () => second++);
        Assert.Same(panel, Assert.Single(Flashes.GetActiveFlashes()));
        g.RunUntil(() => !panel.GameObject.ActiveSelf, 90, "the second black-out to end");
        Assert.Equal((1, 1), (first, second));
        Assert.Single(Flashes.Pool);
    }

    [Fact]
    public void Flashes_at_the_same_time_use_separate_panels_and_each_ends_by_itself()
    {
        using var g = Start();
        RunUntilWalking(g);
        Flashes.Flash(Color.Red);
        Flashes.Flash1Sec(Color.White);
        // Copied, so both panels stay at hand after they have left the active ones.
        var both = Flashes.GetActiveFlashes().ToList();
        Assert.Equal(2, both.Count);
        // The clip animates the alpha, so only red, green and blue are compared.
        Assert.Equal(Color.Red, both[0].Image!.Color with { A = 255 });

        var shortOne = g.RunUntil(() => !both[0].GameObject.ActiveSelf, 60, "the short flash to end");
        Assert.InRange(shortOne, 17, 19);
        Assert.True(both[1].GameObject.ActiveSelf);
        var longOne = g.RunUntil(() => !both[1].GameObject.ActiveSelf, 90, "the one-second flash to end");
        // The second wait starts where the first ended, so their sum is the length of the long
        // flash: about 18 frames and then 43 make 61.
        Assert.InRange(shortOne + longOne, 60, 62);

        // A flash on a reused panel plays and ends too.
        Flashes.Flash(Color.Red);
        // Both panels were free, so this request must not add a third.
        Assert.Equal(2, Flashes.Pool.Count);
        g.RunUntil(() => Flashes.GetActiveFlashes().Count == 0, 30, "the reused flash to end");
    }

    [Fact]
    public void Black_to_fade_calls_its_finish_once_after_three_seconds()
    {
        using var g = Start();
        RunUntilWalking(g);
        var frames = new List<int>();
        var start = g.Frame;
        Flashes.BlackToFade(() => frames.Add(g.Frame - start));
        Assert.Single(Flashes.Pool);
        // Runs a second past the expected end at frame 180, so that a repeated call would be
        // caught too.
        g.Run(Frames.Seconds(4f));
        var frame = Assert.Single(frames);
        Assert.InRange(frame, 179, 181);
        Assert.Empty(Flashes.GetActiveFlashes());
    }
}
