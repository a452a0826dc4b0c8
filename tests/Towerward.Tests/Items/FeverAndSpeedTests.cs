/*
 * Runs the road headless and checks three things that change its pace: the fever, the timed
 * speed-up and the fast-forward under a held finger. The tests read the running scene through
 * MainSceneGame and ItemGame, so a game must be started, here by Walking, before any manager is
 * fetched. A test then writes a value or calls a method, runs a counted number of frames and reads
 * back the status or the speed. Long runs go through the RunHealthy helpers, which refill her
 * health as time passes.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

public class FeverAndSpeedTests
{
    /// <summary>
    /// The order matters: she must be walking first, and the road is cleared last so that items
    /// generated during the wait go too. The caller disposes the game.
    /// </summary>
    static HeadlessGame Walking()
    {
        var g = ItemGame.Start();
        MainSceneGame.RunUntilWalking(g);
        ItemGame.QuietRoad();
        return g;
    }

    /// <summary>Runs with her health kept full, so the fast walk of a speed-up never ends in a rescue.</summary>
    static void RunHealthy(HeadlessGame g, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            MainSceneGame.Data.HP = 100f;
            g.Run();
        }
    }

    /// <summary>
    /// The refill is part of the condition, so it happens whenever RunUntil asks, just before the
    /// caller's own condition is read.
    /// </summary>
    static void RunHealthyUntil(HeadlessGame g, Func<bool> condition, int maxFrames, string what) =>
        g.RunUntil(() => { MainSceneGame.Data.HP = 100f; return condition(); }, maxFrames, what);

    [Fact]
    public void A_fever_counts_down_from_twenty_speeds_her_up_then_cools_down_before_it_can_start_again()
    {
        using var g = Walking();
        var fever = ItemGame.Fever;
        fever.StartFeverTime();
        var panel = (PanelFeverCR)MainSceneGame.Panels.GetUIShowing(UIType.Fever)!;
        Assert.Equal("20.0", panel.TextCountDown!.Value);
        g.Run(Frames.Seconds(0.1f));
        Assert.Equal("19.9", panel.TextCountDown.Value);
        Assert.Equal(MainSceneGame.Param.SpeedUpEffect!.SpeedUpValue, MainSceneGame.Ground.Speed);
        // From here the road stands (she looks at the camera), so no milestone of the walk pauses the fever.
        MainSceneGame.Param.Charactor!.Animator!.SetInteger(CharactorCR.ParamStatus, (int)CharactorCR.StatusType.Camera);
        MainSceneGame.Ground.Speed = 0f;

        // The raised cap comes down after ten seconds whoever raised it.
        RunHealthy(g, 60 * 10 + 2);
        Assert.Equal(Constants.ITEM_GEN_COUNT, ItemGame.Manager.GenerateItemMax);
        RunHealthyUntil(g, () => fever.Status == FeverTimeCR.StatusType.CoolDown, 60 * 11, "the fever to end");
        // A start during the cool-down is refused and leaves the status as it was.
        fever.StartFeverTime();
        Assert.Equal(FeverTimeCR.StatusType.CoolDown, fever.Status);
        RunHealthyUntil(g, () => fever.Status == FeverTimeCR.StatusType.Wating, 60 * 21, "the cool-down to end");
    }

    [Fact]
    public void No_fever_while_the_executioner_comes_and_finishing_a_fever_that_never_began_still_cools_down()
    {
        using var g = Walking();
        var fever = ItemGame.Fever;
        MainSceneGame.Ground.AxeManEventStarted = true;
        fever.StartFeverTime();
        Assert.Equal(FeverTimeCR.StatusType.Wating, fever.Status);
        // Finishing does not ask whether a fever is running: the status goes from Wating straight
        // to CoolDown.
        fever.FinishFeverTime();
        Assert.Equal(FeverTimeCR.StatusType.CoolDown, fever.Status);
    }

    [Fact]
    public void A_fever_panel_hidden_by_a_menu_comes_back_in_the_first_frame_the_gate_opens()
    {
        using var g = Walking();
        ItemGame.Fever.StartFeverTime();
        var ui = MainSceneGame.Panels;
        ui.HideAllUI();
        MainSceneGame.Hold(Held.Panels, true);
        g.Run(Frames.PanelSettles);
        Assert.False(ui.GetUIShowing(UIType.Fever)!.Show);
        MainSceneGame.Hold(Held.Panels, false);
        // One frame and no more, since the panel has to be back in the very first one.
        g.Run();
        Assert.True(ui.GetUIShowing(UIType.Fever)!.Show);
    }

    [Fact]
    public void A_timed_speed_up_ends_after_its_seconds_restarts_when_written_again_and_ends_when_the_walk_stops()
    {
        using var g = Walking();
        var speedUp = MainSceneGame.Param.SpeedUpEffect!;
        var ground = MainSceneGame.Ground;
        speedUp.SpeedUpTime = 5f;
        g.Run(Frames.ToStart);
        Assert.Equal(5f, ground.Speed);
        RunHealthy(g, 60 * 3);
        // Eight seconds from here is eleven since the first write, so a speed-up still running
        // proves that the new ten seconds replaced the old five. Ending by 10.1 seconds proves
        // that the two left over were not added on top.
        speedUp.SpeedUpTime = 10f;
        RunHealthy(g, 60 * 8);
        Assert.True(speedUp.Started);
        RunHealthy(g, 60 * 2 + 5);
        Assert.False(speedUp.Started);
        Assert.Equal(1f, ground.Speed);

        speedUp.SpeedUpTime = 5f;
        g.Run(Frames.ToStart);
        // No frame runs between the stop and the check: writing a speed of zero ends the speed-up
        // at once.
        ground.Speed = 0f;
        Assert.False(speedUp.Started);
    }

    [Fact]
    public void A_speed_up_leaves_the_walk_alone_while_she_is_not_walking_and_still_runs_out()
    {
        using var g = Walking();
        var speedUp = MainSceneGame.Param.SpeedUpEffect!;
        var girl = MainSceneGame.Param.Charactor!;
        girl.Animator!.SetInteger(CharactorCR.ParamStatus, (int)CharactorCR.StatusType.Camera);
        speedUp.SpeedUpTime = 5f;
        g.Run(Frames.Seconds(1f));
        Assert.Equal(1f, MainSceneGame.Ground.Speed);
        // Together with the second above this makes the full five, so the time ran down although
        // the walk's speed never rose.
        g.Run(Frames.Seconds(4f) + Frames.ToReact);
        Assert.False(speedUp.Started);
        Assert.Equal(1f, MainSceneGame.Ground.Speed);
    }

    [Fact]
    public void Fast_forward_lasts_as_long_as_a_touch_that_began_while_it_was_allowed_and_new_panels_start_at_its_speed()
    {
        using var g = Walking();
        var ff = MainSceneGame.Param.FFManager!;
        var at = new Vector2(180f, 400f);
        // This finger is down before fast-forward is allowed, so allowing it later must not count
        // for this touch; only the fresh press further down may start it.
        g.Press(at);
        g.Run();
        ff.AllowFF = true;
        g.Run(Frames.ToReact);
        Assert.False(ff.FFNow);
        g.Release(at);
        g.Run();

        g.Press(at);
        g.Run();
        Assert.True(ff.FFNow);
        Assert.Equal(FFManager.FFSpeed, MainSceneGame.Panels.ShowUI(UIType.GetExp)!.AnimatorSpeed);
        Assert.Equal(FFManager.FFSpeed, MainSceneGame.Param.CharactorAnimator!.Speed);
        g.Release(at);
        g.Run();
        Assert.False(ff.FFNow);
        Assert.Equal(1f, MainSceneGame.Panels.ShowUI(UIType.GetExp)!.AnimatorSpeed);

        g.Press(at);
        g.Run();
        // The finger is still down and no frame follows, so withdrawing the permission has to stop
        // fast-forward by itself.
        ff.AllowFF = false;
        Assert.False(ff.FFNow);
    }
}
