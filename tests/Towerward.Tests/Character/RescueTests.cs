/*
 * Plays the hand-holding and petting rescues in a headless run of the road and checks her status,
 * health, counters and panels. A test gets its game from Walking, starts a rescue directly or lets
 * low health bring one on, then feeds taps or strokes until the rescue's Started flag drops. That
 * flag drops before her return clip has ended, so restored health and road speed are checked only
 * after RunUntilWalkingAgain. The scene is reached through static members, so the shortcuts at the
 * top work only once a game has been started.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

public class RescueTests
{
    static CharactorCR Girl => Param.Charactor!;
    static CharactorShakeHandCR ShakeHand => Girl.ShakeHandCR!;
    static CharactorNadeNadeCR NadeNade => Girl.NadeNadeCR!;
    static readonly Vector2 Middle = new(180f, 300f);

    /// <summary>The road walking after its fade, her health then set to <paramref name="hp"/>.</summary>
    static HeadlessGame Walking(float hp = 80f)
    {
        var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        // Set last, so that the start-up and the wait cannot change the value the caller asked
        // for.
        Data.HP = hp;
        return g;
    }

    /// <summary>Taps as fast as a finger can until the hands meet.</summary>
    static int MashUntilJoined(HeadlessGame g)
    {
        // StartHandBreak does not open the chase at once; taps made before Started is true would
        // not test the mashing.
        g.RunUntil(() => ShakeHand.Started, 150, "the chase to start");
        var taps = 0;
        while (ShakeHand.Started)
        {
            g.Tap(Middle);
            // The count rises before it is compared, so 59 taps may pass and the 60th fails the
            // test instead of looping for ever.
            Assert.True(++taps < 60, "the hands never met");
        }
        return taps;
    }

    /// <summary>
    /// Strokes from x 60 to x 300, left to right, until the petting ends by itself. The limit is
    /// checked after the stroke, so 200 strokes may pass and the 201st fails.
    /// </summary>
    static void StrokeUntilDone(HeadlessGame g)
    {
        g.RunUntil(() => NadeNade.Started, 150, "the petting to start");
        for (var n = 0; NadeNade.Started; n++)
        {
            g.Drag(Middle - new Vector2(120f, 0f), Middle + new Vector2(120f, 0f), 8);
            Assert.True(n < 200, "the petting never ended");
        }
    }

    /// <summary>
    /// Both conditions are needed: she must be in her walk state and the road must be moving under
    /// her again.
    /// </summary>
    static void RunUntilWalkingAgain(HeadlessGame g) =>
        g.RunUntil(() => Girl.Animator!.IsInState("Walk") && Ground.Speed > 0f, 200, "her return clip to end");

    /// <summary>
    /// Health is set to 50, not topped up: 0 and 1.5 rise to it, while 80 drops to it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(80f)]
    public void Joining_hands_brings_her_back_walking_with_exactly_half_her_strength(float hp)
    {
        using var g = Walking(hp);
        var mashes = Data.MashCount_Total;
        // Started by hand, so the rescue runs even at a health of 80.
        ShakeHand.StartHandBreak();
        g.Run();
        Assert.Equal(CharactorCR.StatusType.Handbreak, Girl.Status);
        Assert.False(Param.TouchDetector!.TouchEnable);
        Assert.True(Param.FeverTimeCR!.Pause);

        MashUntilJoined(g);
        Assert.Equal(CharactorCR.StatusType.Walk, Girl.Status);
        // One rescue adds one to the total, however many taps it took.
        Assert.Equal(mashes + 1, Data.MashCount_Total);
        // Health comes back with her return clip, not with the meeting of the hands.
        Assert.Equal(hp, Data.HP, 0.25f);
        RunUntilWalkingAgain(g);
        Assert.Equal(50f, Data.HP);
        Assert.Equal(0.5f, Girl.HPGauge, 1e-5f);
        Assert.Equal(1f, Ground.Speed);
        Assert.True(Param.TouchDetector.TouchEnable);
        Assert.False(Param.FeverTimeCR.Pause);
        Assert.True(Panels.AllowShowUI);
        Assert.False(Girl.FutaCR!.FutaOpen);
    }

    [Fact]
    public void Only_the_frame_a_finger_comes_down_is_a_mash()
    {
        using var g = Walking();
        ShakeHand.StartHandBreak();
        g.RunUntil(() => ShakeHand.Started, 150, "the chase to start");
        var arm = ShakeHand.BigManArm!;
        // Read once the chase is on, so the difference below comes from the press alone.
        var start = arm.Transform.LocalRotation;
        g.Press(Middle);
        g.Run();
        var afterOne = arm.Transform.LocalRotation;
        // One press must turn the arm by one full step within a single frame.
        Assert.Equal(start + arm.AddAnglePerMash, afterOne, 0.01f);
        // Held down, the arm only sinks back.
        g.Run(Frames.Seconds(1f / 3f));
        Assert.True(arm.Transform.LocalRotation < afterOne);
        // Lifting the finger must neither count as a mash nor end the chase.
        g.Release(Middle);
        g.Run();
        Assert.True(ShakeHand.Started);
    }

    [Fact]
    public void Mashing_drives_the_arm_to_its_end_and_no_further_and_a_pause_lets_it_sink_back_to_its_start()
    {
        using var g = Walking();
        ShakeHand.StartHandBreak();
        g.RunUntil(() => ShakeHand.Started, 150, "the chase to start");
        var arm = ShakeHand.BigManArm!;
        // A known sinking speed, so that the waiting time below can be reckoned.
        arm.DegAnglePerSec = -45f;
        // Stop the meeting from ending the chase: only the arm's own mechanics are watched here.
        ShakeHand.BoyArm!.Transform.LocalPosition += new Vector3(5f, 0f, 0f);
        for (var i = 0; i < 30; i++) g.Tap(Middle);
        // The wide tolerance leaves room for the arm to sink a little between taps.
        Assert.Equal(arm.DestAngle.Z, arm.Transform.LocalRotation, 2f);
        // Six seconds at 45 degrees a second is time for 270 degrees of sinking, so an arm resting
        // at its start angle shows that the fall is stopped there.
        g.Run(Frames.Seconds(6f));
        Assert.Equal(arm.StartAngle.Z, arm.Transform.LocalRotation, 0.01f);
    }

    [Fact]
    public void The_first_hand_holding_shows_its_lesson_and_later_ones_do_not()
    {
        using var g = Walking();
        ShakeHand.StartHandBreak();
        g.RunUntil(() => ShakeHand.Started, 150, "the chase to start");
        Assert.True(Panels.GetUIShowing(UIType.PanelTutrial_Handbreak) is { Show: true });
        // The flag is on while the lesson is still showing, and it stays on for the second chase.
        Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Handbreak));
        MashUntilJoined(g);
        Assert.False(Panels.GetUIShowing(UIType.PanelTutrial_Handbreak)!.Show);
        RunUntilWalkingAgain(g);

        ShakeHand.StartHandBreak();
        g.RunUntil(() => ShakeHand.Started, 150, "the second chase");
        Assert.False(Panels.GetUIShowing(UIType.PanelTutrial_Handbreak)!.Show);
    }

    [Fact]
    public void In_the_ending_joined_hands_only_send_her_walking()
    {
        using var g = Walking();
        ShakeHand.StartHandBreak();
        // Switched off after the start but before the hands can meet, which is when the outcome is
        // decided.
        ShakeHand.NormalEventMode = false;
        g.RunUntil(() => ShakeHand.Started, 150, "the chase to start");
        // Eyes and camera target are fixed just before the hands meet, so a change to either by
        // the meeting would show below.
        Girl.EyeStatus = CharactorCR.EyeStatusType.Komaru;
        var camera = Param.Camera!.Param.TargetPos;
        MashUntilJoined(g);
        Assert.Equal(CharactorCR.StatusType.Walk, Girl.Status);
        Assert.Equal((int)CharactorCR.EyeStatusType.Komaru, Girl.Animator!.GetInteger(CharactorCR.ParamEyeStatus));
        Assert.Equal(camera, Param.Camera.Param.TargetPos);
    }

    [Fact]
    public void Petting_counts_only_finger_movement_and_ends_with_half_her_strength()
    {
        using var g = Walking(1f);
        var pettings = Data.NadeNadeCount_Total;
        NadeNade.StartNadeNade();
        g.RunUntil(() => NadeNade.Started, 150, "the petting to start");
        Assert.True(Panels.GetUIShowing(UIType.NadeNade) is { Show: true });

        // A finger that rests without moving must leave the counter at exactly zero.
        g.Hold(Middle, 120);
        Assert.Equal(0f, NadeNade.NadeNadeCounter);
        g.Drag(Middle, Middle + new Vector2(100f, 0f), 10);
        Assert.True(NadeNade.NadeNadeCounter > 0f);

        StrokeUntilDone(g);
        Assert.Equal(CharactorCR.StatusType.Walk, Girl.Status);
        Assert.Equal(pettings + 1, Data.NadeNadeCount_Total);
        RunUntilWalkingAgain(g);
        Assert.Equal(50f, Data.HP);
        Assert.True(Param.TouchDetector!.TouchEnable);
    }

    [Fact]
    public void A_spell_of_low_health_starts_one_rescue_that_stops_the_road()
    {
        using var g = Walking(2.1f);
        // Made before the rescue begins, so that it hears the sound from the first frame.
        var heartbreak = new Towerward.Tests.Road.SoundProbe(SoundCR.SoundType.HeartBreak);
        g.RunUntil(() => Girl.Status != CharactorCR.StatusType.Walk, 120, "a rescue");
        // Two more seconds give a second rescue or a repeated sound the time to show up in the
        // count.
        g.Run(Frames.Seconds(2f));
        Assert.Equal(1, heartbreak.Count);
        Assert.Equal(0f, Ground.Speed);
        // Either kind of rescue is accepted, as the test does not settle which one low health
        // brings.
        Assert.True(Girl.Status is CharactorCR.StatusType.Handbreak or CharactorCR.StatusType.Handbreak_NadeNade);
    }
}
