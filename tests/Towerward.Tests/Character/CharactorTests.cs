/*
 * Checks the girl in the running main scene: how her status, health, lid, idle moves, steps and
 * aim follow what is written to her. Tests start from Walking, except the idle-move test, which
 * needs her very first frame. They then set a value on Girl or the ground and run frames until her
 * animator or a timer answers. Girl reads Param on each use, so a game must be started before it
 * is touched.
 */
using Towerward.Tests.Road;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

public class CharactorTests
{
    static CharactorCR Girl => Param.Charactor!;

    static HeadlessGame Walking()
    {
        // With the pick-up lesson marked as finished, she goes straight to walking the road.
        var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        return g;
    }

    [Theory]
    [InlineData(CharactorCR.StatusType.Walk, true)]
    [InlineData(CharactorCR.StatusType.Handbreak, false)]
    [InlineData(CharactorCR.StatusType.GunPosition, false)]
    [InlineData(CharactorCR.StatusType.Camera, false)]
    [InlineData(CharactorCR.StatusType.QuickDraw, false)]
    [InlineData(CharactorCR.StatusType.CMTime, false)]
    [InlineData(CharactorCR.StatusType.OmoideReaction, false)]
    [InlineData(CharactorCR.StatusType.Handbreak_NadeNade, false)]
    [InlineData(CharactorCR.StatusType.Ending, false)]
    public void Leaving_walking_drops_a_pending_level_up_and_the_status_lives_in_her_state_machine(CharactorCR.StatusType status, bool kept)
    {
        using var g = Walking();
        // Freezes the state machine, so the parameters read below are those that LevelUp and the
        // status setter wrote, not ones a transition has already used up.
        Girl.Animator!.Speed = 0f;
        Girl.LevelUp();
        Girl.Status = status;
        Assert.Equal(kept, Girl.Animator.GetBool(CharactorCR.TriggerLevelUp));
        Assert.Equal((int)status, Girl.Animator.GetInteger(CharactorCR.ParamStatus));
        Assert.Equal(status, Girl.Status);
    }

    [Fact]
    public void A_quick_draw_written_again_restarts_her_quick_draw_timer()
    {
        using var g = Walking();
        var keeper = Girl.QuickDrawTimeKeeper!;
        Girl.Status = CharactorCR.StatusType.QuickDraw;
        g.Run(Frames.Seconds(0.5f));
        Assert.True(keeper.Timer > 0f);
        Girl.Status = CharactorCR.StatusType.QuickDraw;
        // Writing the status she already has is not ignored: it sets the timer back to 0.
        Assert.Equal(0f, keeper.Timer);
    }

    /// <summary>
    /// Health is divided by 100 and held within 0 to 1, so 50 shows 0.5, 150 shows 1 and -20 shows
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(150f, 1f)]
    [InlineData(100f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-20f, 0f)]
    public void Her_gauge_shows_health_as_a_fraction_of_full_and_never_past_its_ends(float hp, float gauge)
    {
        using var g = Walking();
        Girl.HP = hp;
        Assert.Equal(gauge, Girl.HPGauge, 1e-5f);
    }

    [Fact]
    public void The_lid_stays_open_until_a_close_is_reserved_and_a_new_pick_starts_the_second_again()
    {
        using var g = Walking();
        var lid = Girl.FutaCR!;
        lid.FutaOpen = true;
        g.Run(Frames.Seconds(2f));
        Assert.True(lid.FutaOpen);

        lid.FutaCloseReserve(1f);
        g.Run(Frames.Seconds(0.75f));
        // Another item arrives: open again, a fresh second.
        lid.FutaOpen = true;
        Assert.Equal(float.MaxValue, lid.FutaCloseTime);
        lid.FutaCloseReserve(1f);
        g.Run(Frames.Seconds(0.75f));
        // By now 1.5 s have passed since the first reservation, so the lid would be shut if
        // opening it again had not cancelled that one. The second has about 0.25 s to go.
        Assert.True(lid.FutaOpen);
        g.RunUntil(() => !lid.FutaOpen, 30, "the lid to close a second after the last pick");
    }

    [Fact]
    public void A_bad_item_keeps_the_lid_open_through_the_cross_mark_then_shuts_it_and_takes_her_strength()
    {
        using var g = Walking();
        Girl.FutaCR!.FutaOpen = true;
        Girl.Batu();
        g.RunUntil(() => Girl.Animator!.IsInState("Batu"), 5, "the cross-mark");
        g.Run(Frames.Seconds(1f));
        Assert.True(Girl.FutaCR.FutaOpen);
        // The cost falls due when the state ends, not when it begins: a second in, her strength is
        // still there.
        Assert.True(Data.HP > 10f);
        g.RunUntil(() => !Girl.Animator!.IsInState("Batu"), 120, "the cross-mark to end");
        Assert.False(Girl.FutaCR.FutaOpen);
        Assert.Equal(0f, Data.HP);
    }

    [Fact]
    public void The_first_idle_move_comes_on_her_first_frame_and_later_ones_whole_seconds_apart()
    {
        using var g = Start();
        var girl = Girl;
        // The timer starts far above any wait, so the first frame makes a move and sets it to 0.
        Assert.Equal(999f, girl.RandomMoveTimer);
        g.Run();
        Assert.Equal(0f, girl.RandomMoveTimer);
        var waits = new HashSet<float>();
        for (var move = 0; move < 24; move++)
        {
            var wait = girl.RandomMoveTime;
            waits.Add(wait);
            var before = girl.RandomMoveTimer;
            var frames = 0;
            // The timer grows each frame until a move resets it, so a value lower than the last
            // one marks the move. Counting frames up to that point measures the wait.
            while (true)
            {
                g.Run();
                frames++;
                if (girl.RandomMoveTimer < before) break;
                before = girl.RandomMoveTimer;
                Assert.True(frames < 60 * 5, "no idle move for five seconds");
            }
            // A wait of 2 s should take about 120 frames; one extra step is allowed because the
            // timer is looked at once a frame.
            Assert.InRange(frames * HeadlessGame.Step, wait - 0.02f, wait + HeadlessGame.Step + 0.02f);
        }
        // Sets are compared, so all four waits must turn up within the 24 moves and no other value
        // may.
        Assert.Equal(new HashSet<float> { 1f, 2f, 3f, 4f }, waits);
    }

    [Fact]
    public void Her_level_up_stops_the_road_and_hands_back_to_the_item_effects_at_its_end()
    {
        using var g = Walking();
        Girl.LevelUp();
        g.RunUntil(() => Girl.Animator!.IsInState("LevelUp"), 5, "the level-up pose");
        g.Run(Frames.ToStart);
        Assert.Equal(0f, Ground.Speed);
        g.RunUntil(() => Girl.Animator!.IsInState("Walk"), 150, "the pose to end");
        Assert.Equal(1f, Ground.Speed);
    }

    /// <summary>
    /// Her pace equals the ground speed between a floor of 0.6 and a ceiling of 2.5: a speed of 5
    /// gives 2.5, and 0.3 gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(5f, 2.5f)]
    [InlineData(0.3f, 0.6f)]
    public void Her_steps_keep_pace_with_the_road_within_reason(float groundSpeed, float pace)
    {
        using var g = Walking();
        Ground.Speed = groundSpeed;
        g.Run();
        Assert.Equal(pace, Girl.GetComponent<WalkPaceCR>()!.Pace, 1e-5f);
    }

    /// <summary>
    /// The size of the direction picks the arm, not its sign: 0.1 and -0.3 give the right sprite,
    /// 0.9 and -0.8 the left, and 0.5 the one between.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "girl_gun")]
    [InlineData(0.1f, "girl_gun_right")]
    [InlineData(-0.3f, "girl_gun_right")]
    [InlineData(0.9f, "girl_gun_left")]
    [InlineData(-0.8f, "girl_gun_left")]
    public void With_her_gun_up_her_arm_follows_the_aim(float direction, string sprite)
    {
        using var g = Walking();
        Girl.Status = CharactorCR.StatusType.QuickDraw;
        g.RunUntil(() => Girl.Animator!.IsInState("QuickDrawHold"), 60, "the quick draw");
        // Set once the hold state is reached, since the sprite looked for belongs to that pose.
        Girl.Animator!.SetFloat(CharactorGunCR.GunDirectionParameter, direction);
        g.Run();
        var body = Girl.Transform.Find("Rig/Body")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(sprite, body.Sprite!.Name);
    }

    [Fact]
    public void Every_clip_of_the_girl_and_her_lid_has_its_events_received()
    {
        using var g = Walking();
        Assert.Empty(Girl.Animator!.EventsWithoutReceiver());
        Assert.Empty(Girl.FutaCR!.Animator!.EventsWithoutReceiver());
    }
}
