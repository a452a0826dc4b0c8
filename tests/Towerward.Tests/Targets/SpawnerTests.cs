/*
 * Checks when the spawner sends a target by itself. Each ground frame calls Spawner.OnUpdateFrame,
 * which raises a counter per kind (DronePossibility, RabbitPossibility); past a floor a draw may
 * send a target, and the counter then starts again from 0. Lesson flags, held panels and a target
 * already about change that course. Some tests let the walking road make the calls, while others
 * call OnUpdateFrame themselves to get through thousands of ground frames without running the
 * game.
 */
using static Towerward.Tests.Targets.TargetScene;

namespace Towerward.Tests.Targets;

public class SpawnerTests
{
    [Fact]
    public void After_the_first_new_kind_the_first_drone_comes_on_the_next_ground_frame_with_its_card()
    {
        using var g = Start(droneTaught: false);
        // The walk loop asks the spawner on its first ground frame.
        g.RunUntil(() => Drones.IsActiveDroneExist(), 30, "the first drone");
        Assert.True(MainSceneGame.Panels.GetUIShowing(UIType.PanelTutrial_Drone)!.Show);
        Assert.Equal(0, Spawner.DronePossibility);
    }

    [Fact]
    public void A_first_drone_that_gets_away_takes_its_card_and_the_next_comes_at_once_with_it_again()
    {
        using var g = Start(droneTaught: false);
        g.RunUntil(() => Drones.IsActiveDroneExist(), 30, "the first drone");
        var first = Drones.Pool.Single();
        var card = MainSceneGame.Panels.GetUIShowing(UIType.PanelTutrial_Drone)!;
        g.RunUntil(() => !first.GameObject.ActiveSelf, (int)(TargetClips.FlightLength * 60) + 10, "the drone to get away");
        Assert.False(card.Show);
        // Getting away does not count as learning: the flag stays off, which is why the next drone
        // brings the card again.
        Assert.False(MainSceneGame.Data.IsGameFlagOn(GameFlagType.Tut_Drone));

        // She lowers her gun first; the road walks on, and its first ground frame sends the drone.
        g.RunUntil(() => Drones.IsActiveDroneExist(), 240, "the second try");
        Assert.True(card.Show);
        // The second try reuses the drone that got away.
        Assert.Single(Drones.Pool);
    }

    [Fact]
    public void A_drone_due_while_panels_are_held_back_waits_and_one_refused_its_card_spends_the_chance()
    {
        using var g = Start(droneTaught: false, save: d => d.RemoveGameFrag(GameFlagType.Tut_NewItem));
        MainSceneGame.RunUntilWalking(g);
        MainSceneGame.Hold(Held.Panels, true);
        // Far past the 10000 at which a drone is certain, so only the hold can keep it back. The
        // counter still goes up by one, to 20001, and the chance is not lost.
        Spawner.DronePossibility = 20000;
        Spawner.OnUpdateFrame();
        Assert.Equal(20001, Spawner.DronePossibility);
        Assert.Empty(Drones.Pool);

        // The gate opens, but an exclusive screen refuses the lesson card: no drone, and the chance starts over.
        MainSceneGame.Hold(Held.Panels, false);
        PanelFixtures.AddTemplate(MainSceneGame.Panels, UIType.MainMenu);
        MainSceneGame.Panels.ShowUI(UIType.MainMenu);
        Spawner.OnUpdateFrame();
        Assert.Equal(0, Spawner.DronePossibility);
        Assert.False(Drones.IsActiveDroneExist());
    }

    /// <summary>Ground frames between appearances of one kind, taking each target away as soon as it comes.</summary>
    static List<int> Gaps(Func<bool> appeared, int count)
    {
        var gaps = new List<int>();
        var frames = 0;
        // The loop has no limit of its own; it ends because a target is certain by the 10000th
        // frame, so it must not be used where the kind is held back.
        while (gaps.Count < count)
        {
            Spawner.OnUpdateFrame();
            // The frame that brings the target is counted too, so a floor of 1000 gives a shortest
            // gap of 1001.
            frames++;
            if (!appeared()) continue;
            gaps.Add(frames);
            frames = 0;
            // A target still about would hold back its own kind, and the next gap would not start
            // from here.
            ClearSky();
        }
        return gaps;
    }

    [Fact]
    public void Drones_come_no_sooner_than_1000_ground_frames_apart_and_surely_by_the_10000th()
    {
        using var g = Start(seed: 3);
        MainSceneGame.RunUntilWalking(g);
        var gaps = Gaps(() => Drones.IsActiveDroneExist(), 300);
        Assert.InRange(gaps.Min(), 1001, 10000);
        Assert.InRange(gaps.Max(), 1001, 10000);
        // A chance rising linearly from the floor makes the gap a little over the floor as a rule (about 1120).
        Assert.InRange(gaps.Average(), 1080, 1170);
    }

    [Fact]
    public void Microwaves_come_no_sooner_than_1500_ground_frames_apart_and_surely_by_the_10000th()
    {
        using var g = Start(seed: 4);
        MainSceneGame.RunUntilWalking(g);
        var gaps = Gaps(() => Rabbits.IsActiveRabbitExist(), 300);
        Assert.InRange(gaps.Min(), 1501, 10000);
        Assert.InRange(gaps.Max(), 1501, 10000);
        // The same kind of rise from a floor of 1500 puts the usual gap near 1620, the middle of
        // this range.
        Assert.InRange(gaps.Average(), 1570, 1670);
    }

    [Fact]
    public void No_microwave_comes_before_the_first_drone_is_shot_down()
    {
        using var g = Start(droneTaught: false, save: d => d.RemoveGameFrag(GameFlagType.Tut_NewItem));
        MainSceneGame.RunUntilWalking(g);
        // Twice the frames by which a microwave would be certain, so its absence is no accident of
        // the draw.
        for (var i = 0; i < 20000; i++)
        {
            Spawner.OnUpdateFrame();
            // Drones are taken away without being shot, so the lesson stays open throughout.
            ClearSky();
        }
        Assert.Empty(Rabbits.Pool);
        // Before the lesson is over the microwave counter does not even start.
        Assert.Equal(0, Spawner.RabbitPossibility);
        // Shows that the spawner was at work during the loop.
        Assert.NotEmpty(Drones.Pool);
    }

    [Fact]
    public void A_target_about_holds_back_its_own_kind_only()
    {
        using var g = Start();
        MainSceneGame.RunUntilWalking(g);
        Rabbits.GenerateRabbit();
        Spawner.RabbitPossibility = Spawner.DronePossibility = 0;
        // 500 stays below the drones' floor of 1000, so no drone can come and stop the other
        // counter.
        for (var i = 0; i < 500; i++) Spawner.OnUpdateFrame();
        Assert.Equal(0, Spawner.RabbitPossibility);
        Assert.Equal(500, Spawner.DronePossibility);

        // Waves from combos do not ask: a second one joins the first.
        Rabbits.GenerateRabbit();
        Assert.Equal(2, Rabbits.Pool.Count(r => r.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Six in a hundred of 2000 draws is 120, and 35 either way is a little over three standard
    /// deviations. The limit is exclusive here: at 18000 exactly there is no gold microwave, though
    /// gold drones already come.
    /// </summary>
    [Theory]
    [InlineData(18000f, 0, 0)]
    [InlineData(17999f, 85, 155)]
    [InlineData(400f, 85, 155)]
    public void Gold_microwaves_come_six_in_a_hundred_once_the_road_is_below_18000(float distance, int minGold, int maxGold)
    {
        using var g = Start(distance, seed: 11);
        var gold = 0;
        for (var i = 0; i < 2000; i++)
        {
            var r = Rabbits.GenerateRabbit()!;
            if (r.Gold) gold++;
            r.GameObject.SetActive(false);
        }
        Assert.InRange(gold, minGold, maxGold);
    }
}
