/*
 * Drives drones through a headless scene and checks how they fly, take hits, spill trash, show
 * their pointers, alert the girl and come in waves. Each test calls Start first, because Drones,
 * MainSceneGame and the other static entry points are then used to reach the running scene.
 * FlyDrone or GenerateDrone supplies a drone, Shooted is called on its body or its crate, and
 * frames are run until a clip or a wave has played out. A drone that is finished stays in
 * Drones.Pool as an inactive object, so the pool serves both for reuse and for counting.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Targets.TargetScene;

namespace Towerward.Tests.Targets;

public class DroneTests
{
    [Fact]
    public void A_shot_on_the_body_brings_a_drone_down_at_once_and_it_goes_back_to_the_pool()
    {
        using var g = Start();
        var drone = FlyDrone(g);
        var critical = new SoundProbe(SoundCR.SoundType.Critical);
        // Kills are compared with the count before the shot, so only the change matters.
        var before = MainSceneGame.Data.DroneDestroyCount;

        drone.Shooted(drone.Transform.Position);
        Assert.Equal(0, drone.HP);
        Assert.Equal(1, critical.Count);
        Assert.Equal(before + 1, MainSceneGame.Data.DroneDestroyCount);
        // A falling drone is no longer an active one to the manager, yet its object stays on until
        // the clip ends. The two checks must not be taken for the same thing.
        Assert.False(Drones.IsActiveDroneExist());
        Assert.True(drone.GameObject.ActiveSelf);

        // The fall is only for show: a second shot counts nothing and scatters nothing.
        drone.Shooted(drone.Transform.Position);
        Crate(drone).Shooted(drone.Transform.Position);
        Assert.Equal(before + 1, MainSceneGame.Data.DroneDestroyCount);

        // The clip's length in seconds times 60 gives its frames, with five to spare.
        g.RunUntil(() => !drone.GameObject.ActiveSelf, (int)(TargetClips.DestroyLength * 60) + 5, "the fall to end");
        Assert.False(drone.GameObject.IsDestroyed);
        Assert.Contains(drone, Drones.Pool);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 11)]
    public void A_downed_drone_rains_its_load_of_found_trash_onto_the_road_and_never_a_bomb(bool gold, int items)
    {
        // Bomb is unlocked on purpose: if it were locked, finding no bomb in the load would prove
        // nothing.
        using var g = Start(save: d => { d.SetItemUnlocked(ItemType.Bomb, true); d.SetItemUnlocked(ItemType.Bread, true); });
        var drone = FlyDrone(g);
        drone.Gold = gold;
        var road = MainSceneGame.Param.FalledItemManager!;
        var before = road.FalledItems.Count;
        var at = drone.Transform.Position;

        // One hit on the crate costs a drone one of its three hit points and spills nothing. The
        // load falls only when the drone goes down, here by the body shot that follows.
        Crate(drone).Shooted(at);
        Assert.Equal(before, road.FalledItems.Count);
        drone.Shooted(at);
        // New items join the end of the list, so skipping the earlier count leaves just what this
        // drone dropped.
        var dropped = road.FalledItems.Skip(before).Cast<FalledItemPickUpAnimator>().ToList();
        Assert.Equal(items, dropped.Count);
        Assert.DoesNotContain(dropped, i => i.Type == ItemType.Bomb);
        Assert.All(dropped, i =>
        {
            Assert.Equal(FalledItemPickUpAnimator.Status.Falling, i.StatusNow);
            Assert.Equal(at.X, i.Transform.Position.X, 1e-4f);
        });
    }

    [Theory]
    [InlineData(false, SoundCR.SoundType.MachineHit, 3)]
    [InlineData(true, SoundCR.SoundType.Critical, 1)]
    public void The_crate_takes_three_hits_and_the_last_one_on_a_gold_drone_rings_out(bool gold, SoundCR.SoundType lastSound, int lastSoundCount)
    {
        using var g = Start();
        var drone = FlyDrone(g);
        drone.Gold = gold;
        // The probe counts one kind of sound over all three hits. For the gold row a count of 1
        // therefore also shows that the first two hits did not ring; for the normal row a count of
        // 3 shows that the last hit clanked like the others.
        var probe = new SoundProbe(lastSound);

        // The crate takes off one point per call even at the origin, so the position passed in
        // does not decide whether the hit counts.
        Crate(drone).Shooted(Vector3.Zero);
        Crate(drone).Shooted(Vector3.Zero);
        Assert.Equal(1, drone.HP);
        Assert.True(Drones.IsActiveDroneExist());
        Crate(drone).Shooted(Vector3.Zero);
        Assert.Equal(0, drone.HP);
        Assert.False(Drones.IsActiveDroneExist());
        // Normal drones clank on every hit; a gold one's last hit is the critical ring.
        Assert.Equal(lastSoundCount, probe.Count);
    }

    [Fact]
    public void A_paused_drone_holds_still_and_cannot_be_shot_on_its_body_but_its_crate_can_be()
    {
        using var g = Start();
        var drone = FlyDrone(g, 60);
        MainSceneCR.Instance!.Pause(true);
        var x = drone.Transform.Position.X;
        g.Run(Frames.Seconds(0.5f));
        // Compared without a tolerance: a paused drone may not drift at all.
        Assert.Equal(x, drone.Transform.Position.X);

        // The same point is used for both shots, so the difference in result comes from what was
        // hit: the body ignores it while paused, the crate still loses a point.
        drone.Shooted(drone.Transform.Position);
        Assert.Equal(DroneCR.StartHP, drone.HP);
        Crate(drone).Shooted(drone.Transform.Position);
        Assert.Equal(DroneCR.StartHP - 1, drone.HP);

        MainSceneCR.Instance.Pause(false);
        g.Run(Frames.Seconds(1f / 6f));
        Assert.NotEqual(x, drone.Transform.Position.X);
    }

    [Fact]
    public void A_drone_from_the_pool_starts_a_fresh_flight_from_the_right()
    {
        using var g = Start();
        var first = FlyDrone(g);
        // Noted before the reuse, so that an unchanged count proves the second flight made no new
        // object.
        var made = TargetTemplates.Drone.CreatedCount;
        first.Shooted(first.Transform.Position);
        g.RunUntil(() => !first.GameObject.ActiveSelf, 200, "the fall to end");

        var again = Drones.GenerateDrone()!;
        Assert.Same(first, again);
        Assert.Equal(made, TargetTemplates.Drone.CreatedCount);
        Assert.Equal(DroneCR.StartHP, again.HP);
        g.Run();
        var p = again.Transform.LocalPosition;
        // Drones fly leftwards, so after one frame X may already be a little below StartPosX; the
        // lower bound of 2.3 leaves room for that.
        Assert.InRange(p.X, 2.3f, Drones.StartPosX);
        Assert.InRange(p.Y, Drones.MinY, Drones.MaxY);
        // The scale follows from the height drawn for this flight, so it is worked out from the Y
        // just read and not from a fixed number.
        Assert.Equal(Drones.StartScale(p.Y), again.Transform.LocalScale.X, 1e-5f);

        // Left alone it flies off to the left and is put away by its own clip.
        g.RunUntil(() => !again.GameObject.ActiveSelf, (int)(TargetClips.FlightLength * 60) + 10, "the flight to end");
        Assert.True(again.Transform.Position.X < -2f);
        // Two flights, one pool entry: the same drone served both.
        Assert.Single(Drones.Pool);
    }

    [Fact]
    public void A_drone_out_of_sight_gets_its_pointer_at_once_and_loses_it_within_a_second_of_coming_into_view()
    {
        using var g = Start();
        MainSceneGame.RunUntilWalking(g);
        var drone = FlyDrone(g, 1);
        var pointer = drone.PanelDroneManager!.Panel!;
        Assert.True(pointer.Show);
        Assert.Same(MainSceneGame.Param.Canvas!.Transform, pointer.Transform.Parent);

        // Another event takes the screen: every pointer goes at once (and comes back with the next look).
        Drones.PanelDroneShow(false);
        Assert.False(pointer.Show);
        // The look comes round within a second, which is 60 frames, and two more are allowed as
        // slack.
        g.RunUntil(() => pointer.Show, 62, "the pointer to come back");

        var camera = Camera.Main!;
        // A viewport X of 1 is the right edge of the view, and the drone comes from beyond it, so
        // dropping below 1 means it has come into sight.
        g.RunUntil(() => camera.WorldToViewportPoint(drone.Transform.Position).X < 1f, 120, "the drone to come into view");
        g.RunUntil(() => !pointer.Show, 62, "the pointer to go");

        // A drone shot down out of sight loses its pointer at once.
        var far = Drones.GenerateDrone()!;
        g.Run(Frames.ToStart);
        Assert.True(far.PanelDroneManager!.Panel!.Show);
        far.Shooted(far.Transform.Position);
        Assert.False(far.PanelDroneManager.Panel.Show);
        // Longer than the second a look may take, so a pointer that was going to come back for the
        // falling drone would have done so by now.
        g.Run(Frames.Seconds(7f / 6f));
        Assert.False(far.PanelDroneManager.Panel.Show);

        // Back from an event that hid them: a drone in sight, and one resting in the pool, get no pointer.
        var resting = Drones.GenerateDrone()!;
        g.Run(Frames.ToStart);
        // Put to rest by hand, so that the show call below meets both cases at once: the first
        // drone, in view, and this one, in the pool.
        resting.OnInActive();
        Drones.PanelDroneShow(true);
        g.Run(Frames.ToStart);
        Assert.False(pointer.Show);
        Assert.False(resting.PanelDroneManager!.Panel!.Show);
    }

    [Fact]
    public void A_drone_in_the_sky_makes_the_walking_girl_draw_unless_a_finger_is_down()
    {
        using var g = Start();
        MainSceneGame.RunUntilWalking(g);
        var girl = MainSceneGame.Param.Charactor!;
        // With no drone about the check must leave her walking; this is the baseline for the two
        // checks below.
        Drones.QuickDrawCheck();
        Assert.Equal(CharactorCR.StatusType.Walk, girl.Status);

        var drone = FlyDrone(g, 30);
        g.Press(new Vector2(180f, 300f));
        // The press needs a frame to be read before the check can see the finger as down.
        g.Run();
        Drones.QuickDrawCheck();
        Assert.Equal(CharactorCR.StatusType.Walk, girl.Status);
        g.Release(new Vector2(180f, 300f));
        g.Run(Frames.ToStart);
        Drones.QuickDrawCheck();
        Assert.Equal(CharactorCR.StatusType.QuickDraw, girl.Status);
        // She draws for a drone that is still up, not for one already hit.
        Assert.True(drone.HP > 0);
    }

    /// <summary>
    /// The rows fix a straight line with a cap. From 0.359 to 0.858 the scale rises from 0.795 to
    /// 1, about 0.411 per unit of height, so at 0.6 it is 0.795 + 0.241 × 0.411 = 0.894. Above
    /// 0.858 it stays at 1, as the row for 1.217 shows.
    /// </summary>
    [Theory]
    [InlineData(0.359f, 0.7950f)]
    [InlineData(0.858f, 1.0f)]
    [InlineData(1.217f, 1.0f)]
    [InlineData(0.6f, 0.8940f)]
    public void Higher_drones_start_larger(float posY, float scale)
    {
        using var g = Start();
        Assert.Equal(scale, Drones.StartScale(posY), 1e-3f);
    }

    /// <summary>
    /// One in fifty of 2000 draws is 40, and 20 to 62 allows a little over three standard
    /// deviations (about 6.3 each) either way. The limit is inclusive: 18000 itself already brings
    /// gold, 18001 brings none.
    /// </summary>
    [Theory]
    [InlineData(18001f, 0, 0)]
    [InlineData(18000f, 20, 62)]
    [InlineData(5000f, 20, 62)]
    public void Gold_drones_come_one_in_fifty_once_the_road_is_down_to_18000(float distance, int minGold, int maxGold)
    {
        // A fixed seed keeps the draws the same from run to run, so the count cannot wander out of
        // its range by chance.
        using var g = Start(distance, seed: 7);
        var gold = 0;
        for (var i = 0; i < 2000; i++)
        {
            var d = Drones.GenerateDrone()!;
            if (d.Gold) gold++;
            // Switched off at once, so the next draw can take it from the pool again and 2000
            // draws do not fill the sky.
            d.GameObject.SetActive(false);
        }
        Assert.InRange(gold, minGold, maxGold);
    }

    [Fact]
    public void A_wave_sends_its_drones_a_third_of_a_second_apart_and_waits_while_the_game_is_frozen()
    {
        using var g = Start();
        // The upper bound is exclusive: 3 to 4 means exactly three drones.
        Drones.GenerateDrones(3, 4);
        Assert.True(Drones.GenStarted);
        // One frame short of the first gap there is one drone, so the first is sent without
        // waiting out a gap.
        g.Run(Frames.Seconds(1f / 3f) - 1);
        Assert.Equal(1, Active());
        MainSceneCR.Instance!.Pause(true);
        // A whole second would cover the two gaps left; still one drone shows that frozen time
        // does not count towards them.
        g.Run(Frames.Seconds(1f));
        Assert.Equal(1, Active());
        MainSceneCR.Instance.Pause(false);
        g.Run(Frames.Seconds(2f / 3f));
        Assert.Equal(3, Active());
        Assert.False(Drones.GenStarted);
        // Time enough for three more, to show that the wave has really ended.
        g.Run(Frames.Seconds(1f));
        Assert.Equal(3, Active());
    }

    [Fact]
    public void In_the_final_stretch_no_drone_comes_and_a_wave_stays_suspended()
    {
        using var g = Start();
        g.Run();
        // The road never starts inside the final stretch: the run walks into it.
        MainSceneGame.Data.Distance = 150f;
        // A single drone is refused outright, whereas the wave ordered next is kept: GenStarted
        // stays true though two seconds bring nothing.
        Assert.Null(Drones.GenerateDrone());
        Drones.GenerateDrones(2, 3);
        g.Run(Frames.Seconds(2f));
        Assert.Equal(0, Active());
        Assert.True(Drones.GenStarted);
    }

    [Fact]
    public void The_first_drone_needs_its_lesson_card_and_bringing_it_down_ends_the_lesson()
    {
        // Without Tut_NewItem the spawner does not send the first drone by itself on the way to
        // walking, which would spoil the empty pool checked below.
        using var g = Start(droneTaught: false, save: d => d.RemoveGameFrag(GameFlagType.Tut_NewItem));
        MainSceneGame.RunUntilWalking(g);
        MainSceneGame.Hold(Held.Panels, true);
        // The lesson card cannot show while panels are held, and an untaught drone does not come
        // without it: null is returned and nothing is added to the pool.
        Assert.Null(Drones.GenerateDrone());
        Assert.Empty(Drones.Pool);

        MainSceneGame.Hold(Held.Panels, false);
        var drone = Drones.GenerateDrone()!;
        var card = MainSceneGame.Panels.GetUIShowing(UIType.PanelTutrial_Drone)!;
        Assert.True(card.Show);
        g.Run(Frames.Seconds(5f / 3f));
        drone.Shooted(drone.Transform.Position);
        Assert.True(MainSceneGame.Data.IsGameFlagOn(GameFlagType.Tut_Drone));
        Assert.False(card.Show);
        // Later drones fly without it.
        g.RunUntil(() => !drone.GameObject.ActiveSelf, 200, "the fall to end");
        // The same hold that refused the first drone is set again; now that Tut_Drone is on, it no
        // longer matters.
        MainSceneGame.Hold(Held.Panels, true);
        Assert.NotNull(Drones.GenerateDrone());
    }

    /// <summary>
    /// Counts objects that are switched on, so a drone still falling is included, unlike in
    /// IsActiveDroneExist.
    /// </summary>
    static int Active() => Drones.Pool.Count(d => d.GameObject.ActiveSelf);
}
