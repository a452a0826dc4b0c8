/*
 * Tests how the walk turns time into ground steps and what a step does to the distance, her
 * health, the approach charge, the saves and the support request. A step is one metre, and
 * OnUpdateFrame(n) takes n of them in one call. Tests of timing let the game loop run; the others
 * call OnUpdateFrame themselves to control the step count exactly. Most saves carry the item
 * tutorial flag, since without it the walk is held at 19000 and nothing drains. Ground, Data,
 * Param and Panels are reached statically, so Start must come first.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Road;

public class GroundTests
{
    /// <summary>
    /// The span is 0.08 s divided by the speed: at speed 2 a step comes every 0.04 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.08f)]
    [InlineData(2f, 0.04f)]
    [InlineData(0.5f, 0.16f)]
    [InlineData(100f, 0.0008f)]
    public void The_update_span_shrinks_as_the_speed_grows(float speed, float span)
    {
        using var g = Start();
        Ground.Speed = speed;
        Assert.Equal(span, Ground.UpdateSpan, 1e-6f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0.5f, false)]
    [InlineData(3f, false)]
    public void Stopping_the_walk_ends_a_running_speed_up(float speed, bool ends)
    {
        using var g = Start();
        var speedUp = Param.SpeedUpEffect!;
        speedUp.SpeedUpTime = 5f;
        // Setting the speed is what ends the speed-up, with no frame run in between; zero and
        // below both count as stopping.
        Ground.Speed = speed;
        Assert.Equal(ends, !speedUp.Started);
    }

    [Fact]
    public void A_long_frame_gives_one_step_with_a_larger_count_and_keeps_the_remainder()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; });
        g.Run();
        var steps = new List<(int AddStep, float Distance)>();
        Ground.AfterGroundFrame += n => steps.Add((n, Data.Distance));
        Ground.Timer = 0f;
        // Raised so that the 0.25 s frame is not cut short. It holds three spans of 0.08 s, which
        // come as one call with a count of 3, and 0.01 s stays in the timer.
        Time.MaximumDeltaTime = 1f;
        GameLoop.Step(0.25f);
        Assert.Equal(new[] { (3, 9997f) }, steps);
        Assert.Equal(0.01f, Ground.Timer, 1e-4f);

        // With the engine's own limit a stall counts as 0.1 s: one step, 0.02 s left.
        Time.MaximumDeltaTime = 0.1f;
        Ground.Timer = 0f;
        steps.Clear();
        GameLoop.Step(0.25f);
        Assert.Equal(new[] { (1, 9996f) }, steps);
        Assert.Equal(0.02f, Ground.Timer, 1e-4f);
    }

    [Fact]
    public void A_stopped_road_saves_up_no_time_for_when_it_walks_again()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; });
        RunUntilWalking(g);
        var steps = new List<int>();
        Ground.AfterGroundFrame += steps.Add;
        MainSceneCR.Instance!.Pause(true);
        var distance = Data.Distance;
        g.Run(Frames.Seconds(5f));
        Assert.Equal(distance, Data.Distance);
        Assert.Empty(steps);

        MainSceneCR.Instance.Pause(false);
        g.Run(Frames.Seconds(1f));
        Assert.All(steps, n => Assert.Equal(1, n));
        // One second holds 12.5 spans of 0.08 s, hence 11 to 13 steps. Had the five paused seconds
        // been saved up, some 62 more steps would come, or one with a large count.
        Assert.InRange(steps.Count, 11, 13);
    }

    [Fact]
    public void Developer_mode_with_the_ground_stop_holds_the_road()
    {
        using var g = Start();
        g.Run();
        MainSceneCR.Instance!.TestMode = true;
        MainSceneCR.Instance.StopGroundOnTestMode = true;
        var distance = Data.Distance;
        g.Run(Frames.Seconds(1f));
        Assert.Equal(distance, Data.Distance);

        // TestMode stays on, so this shows that developer mode alone does not hold the road.
        MainSceneCR.Instance.StopGroundOnTestMode = false;
        g.Run(Frames.Seconds(1f));
        Assert.True(Data.Distance < distance);
    }

    [Fact]
    public void The_remaining_distance_stops_at_zero()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 5000f; });
        g.Run();
        Data.Distance = 20f;
        // Thirty steps with 20 m left would give -10 without the stop at zero.
        Ground.OnUpdateFrame(30);
        Assert.Equal(0f, Data.Distance);
    }

    [Fact]
    public void Before_the_item_tutorial_the_walk_stops_at_19000_and_nothing_drains_or_approaches()
    {
        using var g = Start(save: d => { d.Distance = 19004f; d.HP = 100f; d.AxeManCharge = 1000f; });
        // Two seconds are about 25 steps, far more than the four needed to reach 19000, so the
        // walk really runs into the line.
        g.Run(Frames.Seconds(2f));
        Assert.Equal(19000f, Data.Distance);
        Assert.Equal(100f, Data.HP);
        Assert.Equal(1000f, Data.AxeManCharge);
        Assert.False(Data.IsGameFlagOn(GameFlagType.PleaseSupport));
        Assert.False(PlayerPrefs.HasKey(DataCR.DicKey_GameInfo[0]));

        // A single long step is held at the same line.
        Ground.OnUpdateFrame(50);
        Assert.Equal(19000f, Data.Distance);
    }

    [Fact]
    public void After_the_tutorial_each_step_raises_the_approach_drains_health_and_saves_every_200_m()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; d.HP = 100f; });
        g.Run();
        // The save is due 200 m after this mark. The 2 steps and the 198 further down add up to
        // exactly that, so nothing is stored after the first call and 9800 is stored after the
        // second.
        Data.LastSavedDistance = 10000f;
        var charge = Data.AxeManCharge;
        Ground.OnUpdateFrame(2);
        Assert.Equal(charge + 2f, Data.AxeManCharge);
        Assert.Equal(100f - 0.4f, Data.HP, 1e-4f);
        Assert.False(PlayerPrefs.HasKey(DataCR.DicKey_GameInfo[0]));

        Ground.OnUpdateFrame(198);
        Assert.Equal(9800f, Data.Distance);
        Assert.Equal(9800f, Data.GetGameInfo(0)!.Distance);
    }

    /// <summary>
    /// The rows fit 0.2 * (1 - (1 - hp/100)^3) per step, kept between 0.05 and 0.5. At 50 health
    /// that is 0.2 * 0.875 = 0.175, and 0.35 for two steps. Three steps at 100 would be 0.6 and are
    /// cut to 0.5; 1 health would give about 0.006 and is raised to 0.05. Health above 100 drains
    /// as 100 does.
    /// </summary>
    [Theory]
    [InlineData(100f, 1, 0.2f)]
    [InlineData(50f, 1, 0.175f)]
    [InlineData(10f, 1, 0.0542f)]
    [InlineData(1f, 1, 0.05f)]
    [InlineData(0f, 1, 0.05f)]
    [InlineData(50f, 2, 0.35f)]
    [InlineData(100f, 3, 0.5f)]
    [InlineData(100f, 30, 0.5f)]
    [InlineData(150f, 1, 0.2f)]
    public void Health_drains_less_as_she_weakens_within_a_floor_and_a_ceiling(float hp, int addStep, float drain)
    {
        Assert.Equal(drain, GroundCR.GetDegHP(hp, addStep), 1e-4f);
    }

    [Theory]
    [InlineData(50f, 1, 0.175f)]
    [InlineData(10f, 1, 0.0542f)]
    [InlineData(1f, 1, 0.05f)]
    [InlineData(100f, 4, 0.5f)]
    public void A_ground_frame_takes_the_drain_from_her_health(float hp, int addStep, float drain)
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; d.HP = hp; });
        g.Run();
        Ground.OnUpdateFrame(addStep);
        Assert.Equal(hp - drain, Data.HP, 1e-4f);
    }

    /// <summary>
    /// Health this low loses the floor of 0.05, and the test for a rescue comes after the drain:
    /// 2.06 ends at 2.01 and walks on, while 2.05 ends at 2.00 and is rescued.
    /// </summary>
    [Theory]
    [InlineData(2.06f, false)]
    [InlineData(2.05f, true)]
    [InlineData(1f, true)]
    public void Health_at_two_or_less_after_a_drain_calls_for_a_rescue_with_a_heartbreak(float hp, bool rescued)
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; d.HP = hp; });
        g.Run();
        var heartbreak = new SoundProbe(SoundCR.SoundType.HeartBreak);
        Ground.OnUpdateFrame(1);
        Assert.Equal(rescued, Param.Charactor!.Status != CharactorCR.StatusType.Walk);
        Assert.Equal(rescued ? 1 : 0, heartbreak.Count);
    }

    /// <summary>
    /// HPZeroEventStarted is what keeps it to one rescue: it is set when health runs out and
    /// cleared by a ground frame that finds health restored. Without that clearing, the second
    /// spell would bring no rescue.
    /// </summary>
    [Fact]
    public void A_spell_of_low_health_calls_for_one_rescue_however_many_frames_it_lasts()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; d.HP = 1f; });
        g.Run();
        var heartbreak = new SoundProbe(SoundCR.SoundType.HeartBreak);
        // Ground frames before the rescue's clip stops the walk.
        for (var i = 0; i < 20; i++) Ground.OnUpdateFrame(1);
        Assert.Equal(1L, heartbreak.Count);
        Assert.True(Ground.HPZeroEventStarted);

        // The rescue restores her; the next time health runs out is a new spell.
        Data.HP = 50f;
        Ground.OnUpdateFrame(1);
        Assert.False(Ground.HPZeroEventStarted);
        Data.HP = 2f;
        for (var i = 0; i < 20; i++) Ground.OnUpdateFrame(1);
        Assert.Equal(2L, heartbreak.Count);
    }

    /// <summary>
    /// The choice depends on the seed, so new games are started until both kinds have been seen,
    /// with 16 seeds at most. Comparing the whole set also fails if any seed leaves her in another
    /// status, such as still walking.
    /// </summary>
    [Fact]
    public void The_rescue_is_petting_or_hand_holding_and_both_come_up_over_seeds()
    {
        var seen = new HashSet<CharactorCR.StatusType>();
        for (var seed = 1; seed <= 16 && seen.Count < 2; seed++)
        {
            using var g = Start(seed, d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; d.HP = 2f; });
            g.Run();
            Ground.OnUpdateFrame(1);
            seen.Add(Param.Charactor!.Status);
        }
        Assert.Equal(new HashSet<CharactorCR.StatusType> { CharactorCR.StatusType.Handbreak, CharactorCR.StatusType.Handbreak_NadeNade }, seen);
    }

    [Fact]
    public void A_ground_frame_moves_the_distance_panels_before_the_cartridges_follow()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 10000f; });
        RunUntilWalking(g);
        var mini = Assert.IsType<PanelDistanceMiniCR>(Panels.GetUIShowing(UIType.Distance_mini));
        var seen = new List<(float Distance, string Text, float Fill)>();
        // Taken inside the event, so the panel must already show the new distance when listeners
        // are called. If it were updated afterwards, its text and fill would be a step behind
        // Data.Distance.
        Ground.AfterGroundFrame += _ => seen.Add((Data.Distance, mini.TextDistance!.Value, mini.ImageGuage!.FillAmount));
        g.RunUntil(() => seen.Count >= 3, 30, "three ground frames");
        foreach (var (distance, text, fill) in seen)
        {
            Assert.Equal(PanelDistanceCR.DistanceText(distance), text);
            Assert.Equal(1f - distance / Constants.MAX_DISTANCE, fill, 1e-6f);
        }
    }

    [Fact]
    public void On_the_first_play_through_the_support_flag_is_set_silently_after_500_m()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 19900f; d.Loop = 0; });
        RunUntilWalking(g);
        PanelFixtures.AddTemplate(Panels, UIType.PleaseSupport);
        // The mark is 19500 to go: the first step ends at 19501 and sets nothing, the second
        // reaches it.
        Data.Distance = 19502f;
        Ground.OnUpdateFrame(1);
        Assert.False(Data.IsGameFlagOn(GameFlagType.PleaseSupport));
        Ground.OnUpdateFrame(1);
        Assert.True(Data.IsGameFlagOn(GameFlagType.PleaseSupport));
        Assert.Null(Panels.GetUIShowing(UIType.PleaseSupport));
        Assert.True(Panels.AllowShowUI);
        Assert.Equal(1f, Ground.Speed);
    }

    [Fact]
    public void On_the_second_play_through_the_support_panel_takes_over_once_panels_are_allowed()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.Distance = 19900f; d.Loop = 1; });
        RunUntilWalking(g);
        PanelFixtures.AddTemplate(Panels, UIType.PleaseSupport);
        // One step short of the mark, so the request falls due on the first step below. The second
        // step goes on to 19499, which shows that the road keeps walking while the request waits.
        Data.Distance = 19501f;

        // While panels are not allowed, the request waits.
        Hold(Held.Panels, true);
        Ground.OnUpdateFrame(1);
        Ground.OnUpdateFrame(1);
        Assert.False(Data.IsGameFlagOn(GameFlagType.PleaseSupport));
        Assert.Equal(19499f, Data.Distance);

        Hold(Held.Panels, false);
        Ground.OnUpdateFrame(1);
        Assert.True(Data.IsGameFlagOn(GameFlagType.PleaseSupport));
        Assert.True(Panels.GetUIShowing(UIType.PleaseSupport)!.Show);
        Assert.False(Panels.GetUIShowing(UIType.Distance_mini)!.Show);
        Assert.False(Panels.AllowShowUI);
        Assert.Equal(0f, Ground.Speed);

        // Shown once only.
        MainSceneCR.Instance!.Holds.Release(HoldName.PleaseSupport);
        Panels.HideUI(UIType.PleaseSupport);
        // Panels are allowed again and the distance is still past the mark, so only the flag set
        // earlier keeps the panel from coming back.
        Ground.OnUpdateFrame(1);
        Assert.False(Panels.GetUIShowing(UIType.PleaseSupport)!.Show);
    }
}
