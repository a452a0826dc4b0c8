/*
 * Runs the road scene frame by frame to check what a stored run resumes with, how the road opens,
 * how the step counter brings the airship, and what pause and battle leave behind. Each test
 * starts its own game, then writes to Data, calls the controller or presses a key, and runs frames
 * until the scene has responded. Values written by hand, such as a counter just short of a limit,
 * save walking the whole way there.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Road;

public class MainSceneTests
{
    /// <summary>
    /// The charge is cut to 2000, which leaves 100 steps before the airship comes at 2100; 1500 is
    /// below that and stays. A distance of 160 or 161 is kept, while 100 and 0 are too near the
    /// tower and become 260.
    /// </summary>
    [Theory]
    [InlineData(2099f, 2000f, 5000f, 5000f)]
    [InlineData(99999f, 2000f, 161f, 161f)]
    [InlineData(2000f, 2000f, 160f, 160f)]
    [InlineData(1500f, 1500f, 100f, 260f)]
    [InlineData(0f, 0f, 0f, 260f)]
    public void A_resumed_run_keeps_some_approach_left_and_restarts_before_the_final_stretch(
        float savedCharge, float charge, float savedDistance, float distance)
    {
        using var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AxeManCharge = savedCharge;
            d.Distance = savedDistance;
        });
        g.Run();
        Assert.Equal(charge, Data.AxeManCharge);
        Assert.Equal(distance, Data.Distance);
    }

    [Fact]
    public void The_road_fades_in_then_trades_the_distance_panel_for_the_small_one_and_starts_the_music()
    {
        using var g = Start();
        g.Run();
        var fade = Assert.Single(Param.FlashGenerator!.GetActiveFlashes());
        Assert.Equal(0, fade.Transform.GetSiblingIndex());
        // This reference is kept so that the same panel can be seen to be hidden after the fade.
        var big = Assert.IsType<PanelDistanceCR>(Panels.GetUIShowing(UIType.Distance));
        Assert.True(big.Show);
        Assert.Null(Panels.GetUIShowing(UIType.Distance_mini));
        Assert.False(Param.SoundCR!.BGMIsPlaying());

        var frames = g.RunUntil(() => Panels.GetUIShowing(UIType.Distance_mini) != null, 60 * 4, "the small distance panel");
        // About three seconds at 60 frames a second, counted from after the frame already run
        // above.
        Assert.InRange(frames, 170, 185);
        Assert.True(Panels.GetUIShowing(UIType.Distance_mini)!.Show);
        Assert.False(big.Show);
        Assert.True(Param.SoundCR.BGMIsPlaying());
        Assert.Empty(Param.FlashGenerator.GetActiveFlashes());
    }

    /// <summary>
    /// The counter is moved close to each limit and the ground does the rest: 1599 gives no
    /// warning, 1600 brings the panel and the alarm, 1610 repeats neither, and from 2098 two more
    /// steps bring the airship.
    /// </summary>
    [Fact]
    public void The_last_500_steps_of_the_approach_show_the_incoming_panel_once_and_at_zero_the_airship_comes()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        PanelFixtures.AddTemplate(Panels, UIType.Incomming);
        // Counts from the moment it is made and silences the other typed sounds, so it is created
        // only once she walks and just before the counter is moved.
        var alarm = new SoundProbe(SoundCR.SoundType.ShieldLost);
        UIBase? incoming = null;

        new Steps(g)
            .Do("the counter one step short of the last 500", () => Data.AxeManCharge = 1598f)
            .Until("a ground frame", () => Data.AxeManCharge >= 1599f, 30)
            .Check("no warning yet", () => Panels.GetUIShowing(UIType.Incomming) == null && alarm.Count == 0)
            .Until("the ground frame that enters the last 500", () => Data.AxeManCharge >= 1600f, 30)
            .Assert("the incoming panel is up and the alarm sounded once", () =>
            {
                incoming = Panels.GetUIShowing(UIType.Incomming);
                Assert.True(incoming is { Show: true });
                Assert.Equal(1, alarm.Count);
            })
            .Until("ten more ground frames", () => Data.AxeManCharge >= 1610f, 300)
            .Assert("still the same panel, no second alarm, no airship", () =>
            {
                Assert.Equal(1, alarm.Count);
                Assert.Same(incoming, Panels.GetUIShowing(UIType.Incomming));
                Assert.Equal(0, ShipShadowCount());
            })
            .Do("the counter two short of full", () => Data.AxeManCharge = 2098f)
            .Until("the airship shadow", () => ShipShadowCount() > 0, 60)
            .Assert("the event has begun: counter reset, panels closed", () =>
            {
                // Zero here means the event has used the counter up; the last check shows it does
                // not start filling again while the event runs.
                Assert.Equal(0f, Data.AxeManCharge);
                Assert.True(Ground.AxeManEventStarted);
                Assert.False(Panels.AllowShowUI);
                Assert.False(Panels.GetUIShowing(UIType.Distance_mini)!.Show);
            })
            .Run("a second of the event", 60)
            .Check("the counter stands still while the event runs", () => Data.AxeManCharge == 0f && ShipShadowCount() == 1,
                () => $"counter {Data.AxeManCharge}, shadows {ShipShadowCount()}");
    }

    [Fact]
    public void Resuming_after_a_pause_walks_at_normal_speed_even_after_a_speed_up()
    {
        using var g = Start();
        RunUntilWalking(g);
        // A speed other than 1, so that the test can tell a return to normal from a return to the
        // speed before the pause.
        Ground.Speed = 3f;
        MainSceneCR.Instance!.Pause(true);
        Assert.Equal(0f, Ground.Speed);
        Assert.Equal(0f, Param.CharactorAnimator!.Speed);
        Assert.Equal(0f, Param.Cloud!.Speed);

        MainSceneCR.Instance.Pause(false);
        Assert.Equal(1f, Ground.Speed);
        Assert.Equal(GroundCR.UpdateSpanBase, Ground.UpdateSpan);
        Assert.Equal(1f, Param.CharactorAnimator.Speed);
        Assert.Equal(1f, Param.Cloud.Speed);
    }

    [Fact]
    public void The_F2_key_brings_the_airship_whose_alert_flashes_red_and_stops_the_walk()
    {
        using var g = Start(debug: true);
        RunUntilWalking(g);
        Input.PressKey(Keys.F2);
        g.Run();
        Assert.Equal(1, ShipShadowCount());
        Assert.True(Ground.AxeManEventStarted);

        // A second press while the event is running must not add another airship.
        Input.PressKey(Keys.F2);
        g.Run();
        Assert.Equal(1, ShipShadowCount());

        // Alpha is levelled before comparing, so the flash is recognised at any stage of its fade.
        g.RunUntil(() => Param.FlashGenerator!.GetActiveFlashes().Any(f => f.Image!.Color with { A = 255 } == Palette.Red), 60 * 6, "the red alert flash");
        g.RunUntil(() => Ground.Speed == 0f, 60 * 8, "the walk to stop");
        var distance = Data.Distance;
        g.Run(Frames.Seconds(1f));
        // Exact equality is meant: over a whole second without walking, the distance must not
        // change at all.
        Assert.Equal(distance, Data.Distance);
        Assert.Equal(0f, Param.CharactorAnimator!.Speed);
    }

    [Fact]
    public void After_a_battle_the_camera_glides_back_to_the_rest_view()
    {
        using var g = Start(debug: true);
        RunUntilWalking(g);
        var camera = Param.Camera!;
        // Taken before the airship is called, as this is the view the camera has to come back to.
        var rest = camera.Transform.Position;
        Input.PressKey(Keys.F2);
        g.Run();
        // The turn to the road glides: no frame drops the view by more than two screen pixels.
        var biggest = 0f;
        var last = camera.Transform.Position.Y;
        for (var i = 0; i < 60; i++)
        {
            g.Run();
            // The change in world units is turned into screen pixels, the measure the limit of two
            // is set in.
            biggest = MathF.Max(biggest, MathF.Abs(camera.Transform.Position.Y - last) * RoadLayout.PixelsPerUnit);
            last = camera.Transform.Position.Y;
        }
        Assert.True(biggest <= 2f, $"the camera jumped {biggest} px in one frame");
        // Without this a camera that never moved would pass the smoothness check; it must have
        // gone down by more than 0.1 units.
        Assert.True(rest.Y - last > 0.1f, "the camera did not turn to the road");

        g.RunUntil(() => Ground.Speed == 0f, 60 * 8, "the walk to stop");
        Towerward.Tests.Fight.BattleScript.WinBattle(g);
        // The order matters: the battle is won only after the walk has stopped, and the camera is
        // checked only after the airship has left and the view has settled.
        g.RunUntil(() => ShipShadowCount() == 0, 60 * 20, "the airship that takes him away to leave");
        g.RunUntil(() => camera.OnPositionNoticed, 120, "the camera to settle");
        Assert.Equal(rest.X, camera.Transform.Position.X, 4);
        Assert.Equal(rest.Y, camera.Transform.Position.Y, 4);
        Assert.Equal(1.5f, camera.Camera!.OrthographicSize);
    }
}
