/*
 * Plays the road scene headlessly to check how named holds share the road's switches: while one
 * hold covers a switch, releasing another must not turn it back on. Walking starts a game with its
 * tutorials marked done, a test then lets real sequences overlap or takes holds by hand, and
 * RunUntilFree or AssertHeld reads the result from the scene itself as well as from the list of
 * holds. The helpers reach the scene through statics, so they are of use only after Walking has
 * started a game.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Support;
using static Towerward.Tests.Road.MainSceneGame;
using static Towerward.Tests.GameOver.GameOverScript;

namespace Towerward.Tests.Road;

/// <summary>
/// Sequences that overlap on the road: whichever ends first, the other keeps what it holds, and when both are over
/// nothing holds the road and she walks.
/// </summary>
public class HoldsTests
{
    /// <summary>
    /// Looked up on each use and not stored, so the checks after a retry read the holds of
    /// whichever controller is current by then.
    /// </summary>
    static Holds Holds => MainSceneCR.Instance!.Holds;
    static CharactorCR Girl => Param.Charactor!;

    /// <summary>
    /// The distance is what remains to the tower, so a smaller value starts her further along. The
    /// extra changes run last and can override the values set here; after them Start marks the
    /// milestones already walked past as done.
    /// </summary>
    static HeadlessGame Walking(float distance = 15000f, Action<DataCR>? more = null)
    {
        var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AddGameFlag(GameFlagType.Tut_1stEvent);
            d.AddGameFlag(GameFlagType.Tut_Handbreak);
            d.AddGameFlag(GameFlagType.Tut_Combo);
            d.Distance = distance;
            more?.Invoke(d);
        });
        RunUntilWalking(g);
        g.Run(Frames.ToReact);
        return g;
    }

    /// <summary>
    /// A panel counts as up only if it is registered, shown and its object is active, so one that
    /// is registered but hidden gives null.
    /// </summary>
    static UIBase? Up(UIType type) => Panels.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveSelf ? p : null;

    /// <summary>
    /// Asks the switches themselves as well as the list of holds, so a switch left off after the
    /// last hold has gone still keeps this false. The ad offer and the animator's speed are not
    /// part of it.
    /// </summary>
    static bool FreeAndWalking =>
        Holds.Alive.Count == 0 && Girl.Status == CharactorCR.StatusType.Walk && Ground.Speed > 0f
        && Panels.AllowShowUI && Param.TouchDetector!.TouchEnable && Param.ShootingCR!.AllowShooting
        && !Param.DroneManager!.Paused && !Param.RabbitManager!.Paused && !Param.FeverTimeCR!.Pause && Param.ComboInfoManager!.EnableCountDown;

    /// <summary>
    /// Text for failure messages; line breaks in the holds' description become spaces so that it
    /// stays on one line.
    /// </summary>
    static string State() =>
        $"{Holds.Describe().Replace('\n', ' ')}; girl {Girl.Status}, ground {Ground.Speed}, gate {Panels.AllowShowUI}, touch {Param.TouchDetector!.TouchEnable}";

    static void RunUntilFree(HeadlessGame g, float seconds = 30f) =>
        g.RunUntil(() => FreeAndWalking, Frames.Seconds(seconds), "nothing to hold the road and her walking");

    /// <summary>
    /// The menu opens some frames after it is asked for, because her camera pose comes first, so
    /// closing has to wait for the panel to exist.
    /// </summary>
    static void CloseMenu(HeadlessGame g)
    {
        g.RunUntil(() => Up(UIType.MainMenu) != null, Frames.Seconds(5f), "the menu to open");
        ((MainMenuCR)Up(UIType.MainMenu)!).CloseMainMenu();
    }

    /// <summary>
    /// A new value needs an InlineData row to be run and a case in the switch to do anything, as
    /// the switch has no default.
    /// </summary>
    public enum Overlap
    {
        MenuDuringMilestone,
        MilestoneDueDuringMenu,
        CommercialTimeDuringLevelUp,
        GameOverDuringMemoryReaction,
        RescueDuringDroneWave,
        FinalStretchDuringFever,
    }

    /// <summary>
    /// Five cases finish in RunUntilFree. The final stretch finishes at the tower instead, where
    /// the ending's own hold is expected to remain.
    /// </summary>
    [Theory]
    [InlineData(Overlap.MenuDuringMilestone)]
    [InlineData(Overlap.MilestoneDueDuringMenu)]
    [InlineData(Overlap.CommercialTimeDuringLevelUp)]
    [InlineData(Overlap.GameOverDuringMemoryReaction)]
    [InlineData(Overlap.RescueDuringDroneWave)]
    [InlineData(Overlap.FinalStretchDuringFever)]
    public void Two_sequences_that_overlap_end_with_nothing_holding_the_road_and_her_walking(Overlap overlap)
    {
        switch (overlap)
        {
            case Overlap.MenuDuringMilestone:
            {
                using var g = Walking(Constants.MAX_DISTANCE - 500f);
                // The save had 500 m walked, which leaves the 1000 m milestone out of those Start
                // marks as done. Now 999 m are walked, so the next metre brings the celebration.
                Data.Distance = Constants.MAX_DISTANCE - 999f;
                var milestones = Param.DistanceAchiveManager!;
                g.RunUntil(() => milestones.IsCelebrating, Frames.Seconds(1f), "the 1000 m milestone");
                MainSceneCR.Instance!.MainMenu();
                g.RunUntil(() => !milestones.IsCelebrating, Frames.Seconds(5f), "the banner to go");
                // The milestone is over but the menu still holds the road.
                Assert.False(Panels.AllowShowUI);
                Assert.Equal(0f, Ground.Speed);
                CloseMenu(g);
                RunUntilFree(g);
                break;
            }
            case Overlap.MilestoneDueDuringMenu:
            {
                // The seed-5 stall: the menu button, then a clip of the moment before sets the road walking and a
                // fever comes up, then a milestone comes due. It waits for the menu, which opens and closes as usual.
                using var g = Walking();
                // 2999 m walked, one short of the 3000 m milestone that is asked for by hand
                // below.
                Data.Distance = Constants.MAX_DISTANCE - 2999f;
                MainSceneCR.Instance!.MainMenu();
                // Plays the part of the late clip event: it sets the ground moving although the
                // menu has already been asked for.
                Girl.OnGroundSpeed(1f);
                Param.FeverTimeCR!.StartFeverTime();
                Param.DistanceAchiveManager!.StartDistanceAchieveEvent(GameFlagType.Arrive_3000m);
                Assert.False(Param.DistanceAchiveManager.IsCelebrating);
                // Neither the late walk event nor the fever may have set the drones moving again
                // under the menu.
                Assert.True(Param.DroneManager!.Paused);
                CloseMenu(g);
                RunUntilFree(g);
                break;
            }
            case Overlap.CommercialTimeDuringLevelUp:
            {
                using var g = Walking();
                AdService.Options = new AdServiceOptions { LoadDelay = 0f, CommercialLength = 1f };
                var offer = Param.ButtonADCallManager!;
                // Puts the timer a second past its span, so the offer is due at once and the test
                // need not wait the span out.
                offer.Timer = offer.ADShowSpan + 1f;
                g.RunUntil(() => Up(UIType.ButtonADCall) != null, Frames.Seconds(0.5f), "the ad button");
                g.Run(Frames.PanelSettles);
                TapButton(g, Up(UIType.ButtonADCall)!, "Body");
                g.RunUntil(() => Up(UIType.ConfirmAD) is PanelConfirmADCR { IsLoading: false }, Frames.Seconds(1f), "the choice of rewards");
                g.Run(Frames.PanelSettles);
                TapButton(g, Up(UIType.ConfirmAD)!, "Body/Rewards/HPMax");
                g.RunUntil(() => AdService.Current != null, Frames.Seconds(3f), "the commercial");
                // A level-up while the commercial plays (the gate is open behind its banner).
                Data.EXP = 0;
                Param.FalledItemInfoComfirmer!.LevelUp();
                Assert.True(Holds.Has(HoldName.LevelUp));
                g.RunUntil(() => !Param.CMTimeManager!.Waiting, Frames.Seconds(8f), $"the commercial to end ({State()})");
                // Commercial time is over; the level-up still holds what it took.
                Assert.True(Holds.Has(HoldName.LevelUp), State());
                // The switches are read as well as the hold's name, because the end of commercial
                // time could turn them back on while the level-up is still listed.
                Assert.False(Param.TouchDetector!.TouchEnable);
                Assert.True(Param.DroneManager!.Paused);
                RunUntilFree(g);
                break;
            }
            case Overlap.GameOverDuringMemoryReaction:
            {
                using var g = Walking();
                // Kept from before the retry, because the wait for her to walk again is given the
                // earlier controller.
                var before = MainSceneCR.Instance!;
                OmoideReactionManager.DebugUnlockNext(before);
                Assert.True(Holds.Has(HoldName.MemoryReaction));
                GameOverEventCR.DebugStrikeDown(before);
                g.RunUntil(() => GameOverSettled, Frames.Seconds(10f), "the game-over card");
                TapButton(g, GameOverPanel!, "Body/Retry");
                RunUntilWalkingAgain(g, before, Frames.Seconds(30f));
                RunUntilFree(g);
                break;
            }
            case Overlap.RescueDuringDroneWave:
            {
                using var g = Walking();
                Param.DroneManager!.GenerateDrones();
                Data.HP = 1f;
                // The rescue comes in two forms and either will do here, since Rescue plays
                // whichever has begun.
                g.RunUntil(() => Girl.Status is CharactorCR.StatusType.Handbreak or CharactorCR.StatusType.Handbreak_NadeNade, Frames.Seconds(5f), "the rescue");
                Rescue(g);
                // The drones fly off in their own time; the quick draw they began is over with the rescue.
                RunUntilFree(g, 60f);
                break;
            }
            case Overlap.FinalStretchDuringFever:
            {
                using var g = Walking(400f);
                Param.FeverTimeCR!.StartFeverTime();
                var ending = Param.EndingEventCR!;
                // The fever is started first, with 400 m left, so that the ending begins while it
                // is running.
                g.RunUntil(() => ending.EndingBegun, Frames.Seconds(20f), "the final stretch");
                // A fever that comes up during the approach shows its panel but does not open the gate the ending holds.
                Param.FeverTimeCR.FinishFeverTime();
                // Fills the cool-down, so that it does not stand in the way of the second fever.
                Param.FeverTimeCR.CoolTimer = Param.FeverTimeCR.CoolTime;
                g.Run();
                Param.FeverTimeCR.StartFeverTime();
                Assert.False(Panels.AllowShowUI);
                g.RunUntil(() => ending.Arrived, Frames.Seconds(30f), "the tower");
                // At the tower the ending is the only hold, and it holds the walk.
                Assert.Equal(new[] { HoldName.Ending }, Holds.Alive.Select(h => h.Name));
                Assert.Equal(0f, Ground.Speed);
                break;
            }
        }
    }

    /// <summary>
    /// Must be called once the rescue's status is set, as that picks the input: taps for the hands,
    /// strokes for the petting. Both branches first wait for Started; without that the loop would
    /// see false at once and end with no input given.
    /// </summary>
    static void Rescue(HeadlessGame g)
    {
        var middle = new Vector2(180f, 300f);
        if (Girl.Status == CharactorCR.StatusType.Handbreak)
        {
            g.RunUntil(() => Girl.ShakeHandCR!.Started, Frames.Seconds(2.5f), "the chase to start");
            // Taps until the hands meet. The check follows the tap, so 60 taps may pass and a 61st
            // fails the test instead of looping for ever.
            for (var taps = 0; Girl.ShakeHandCR!.Started; taps++)
            {
                g.Tap(middle);
                Assert.True(taps < 60, "the hands never met");
            }
        }
        else
        {
            g.RunUntil(() => Girl.NadeNadeCR!.Started, Frames.Seconds(2.5f), "the petting to start");
            for (var n = 0; Girl.NadeNadeCR!.Started; n++)
            {
                // Each stroke goes from x 60 to x 300 at y 300, and the 201st fails the test.
                g.Drag(middle - new Vector2(120f, 0f), middle + new Vector2(120f, 0f), 8);
                Assert.True(n < 200, "the petting never ended");
            }
        }
    }

    /// <summary>
    /// Each row gives two holds and the switches they take. Some rows overlap, as Menu and
    /// Milestone do in Panels; Battle and Pose share none, so there each release must free all that
    /// its hold took.
    /// </summary>
    public static TheoryData<HoldName, Held, HoldName, Held> Pairs => new()
    {
        { HoldName.Menu, Held.Controls | Held.Panels | Held.Walk, HoldName.Milestone, Held.Fever | Held.CountDown | Held.Touch | Held.Shooting | Held.Labels | Held.Panels },
        { HoldName.LevelUp, Held.Play | Held.Targets | Held.Panels, HoldName.CommercialTime, Held.Panels | Held.Play | Held.Road },
        { HoldName.MemoryReaction, Held.Labels | Held.Touch | Held.Fever | Held.Targets | Held.Shooting | Held.CountDown | Held.Walk, HoldName.GameOver, Held.Play | Held.Targets | Held.Walk },
        { HoldName.Rescue, Held.Touch | Held.Shooting | Held.Fever | Held.CountDown | Held.Labels | Held.Walk | Held.Panels, HoldName.Pause, Held.Road },
        { HoldName.Battle, Held.Fever | Held.CountDown | Held.Labels | Held.Panels | Held.AdOffer | Held.Touch | Held.Shooting, HoldName.Pose, Held.Walk },
    };

    /// <summary>
    /// Tries both orders of release. With Battle and Pose, releasing Battle must leave only the
    /// walk stopped; then Battle is taken again, Pose is released, and she must walk while touch
    /// and panels stay off. A frame runs before each check so that the scene has acted on the
    /// change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Releasing_one_hold_while_another_is_alive_leaves_every_switch_the_other_holds_held(HoldName first, Held firstHolds, HoldName second, Held secondHolds)
    {
        using var g = Walking();
        Holds.Take(first, firstHolds, nameof(HoldsTests));
        Holds.Take(second, secondHolds, nameof(HoldsTests));
        Holds.Release(first);
        g.Run();
        AssertHeld(secondHolds);
        Holds.Take(first, firstHolds, nameof(HoldsTests));
        Holds.Release(second);
        g.Run();
        AssertHeld(firstHolds);
        Holds.Release(first);
        g.Run();
        AssertHeld(Held.None);
    }

    /// <summary>
    /// Checks both directions: a switch in the given set must be held and one outside it must be
    /// free, so a hold that takes too much fails too. Labels are not read here.
    /// </summary>
    static void AssertHeld(Held held)
    {
        // Any shared bit is enough, so a combined value counts as holding each switch it contains.
        bool On(Held h) => (held & h) != 0;
        Assert.Equal(!On(Held.Panels), Panels.AllowShowUI);
        Assert.Equal(!On(Held.Touch), Param.TouchDetector!.TouchEnable);
        Assert.Equal(!On(Held.Shooting), Param.ShootingCR!.AllowShooting);
        Assert.Equal(!On(Held.AdOffer), Param.ButtonADCallManager!.AllowShowButtonADCall);
        Assert.Equal(On(Held.Fever), Param.FeverTimeCR!.Pause);
        Assert.Equal(!On(Held.CountDown), Param.ComboInfoManager!.EnableCountDown);
        Assert.Equal(On(Held.Targets), Param.DroneManager!.Paused);
        Assert.Equal(On(Held.Targets), Param.RabbitManager!.Paused);
        Assert.Equal(On(Held.Walk), Ground.Speed == 0f);
        Assert.Equal(On(Held.Motion) ? 0f : 1f, Param.CharactorAnimator!.Speed);
    }

    /// <summary>
    /// No frame runs after the level-up begins, so the order is fixed by the calls alone:
    /// celebration, rescue, end of celebration, end of rescue.
    /// </summary>
    [Fact]
    public void A_celebration_that_ends_during_a_rescue_leaves_the_camera_on_her_and_the_rescue_brings_it_home()
    {
        using var g = Walking();
        Data.EXP = 0;
        var effects = Param.FalledItemInfoComfirmer!;
        effects.LevelUp();
        Girl.ShakeHandCR!.StartHandBreak();
        // Reads the size the camera is heading for, not its present one, so there is no glide to
        // wait for.
        var closeUp = Param.Camera!.Param.TargetOrthographicSize;
        Assert.Equal(1.0f, closeUp);
        // Calls the end of the animation directly. It must release the level-up's hold yet leave
        // the camera's target to the rescue.
        effects.OnLevelUpAnimationFinished();
        Assert.False(Holds.Has(HoldName.LevelUp));
        Assert.Equal(closeUp, Param.Camera.Param.TargetOrthographicSize);
        RescueSwitches.Restore(Girl, Param);
        Assert.Equal(CameraDirectMover.DefaultSize, Param.Camera.Param.TargetOrthographicSize);
    }

    /// <summary>
    /// Covers two slips. A second release warns with the type of the owner that took the hold; a
    /// destroyed owner has its hold dropped within a few frames, which also gives touch back.
    /// </summary>
    [Fact]
    public void A_hold_released_twice_or_left_alive_by_an_owner_that_is_gone_is_one_warning_naming_the_owner()
    {
        using var log = new LogCapture();
        using var g = Walking().ExpectWarnings("Holds:");
        Holds.Take(HoldName.Milestone, Held.Touch, Param.DistanceAchiveManager!);
        Holds.Release(HoldName.Milestone);
        Holds.Release(HoldName.Milestone);
        Assert.Single(log.Warnings, w => w.Contains("Milestone") && w.Contains("DistanceAchiveManager"));

        var owner = new GameObject("Owner").AddComponent<Owner>();
        Holds.Take(HoldName.LevelUp, Held.Touch, owner);
        GameObject.Destroy(owner.GameObject);
        g.Run(Frames.ToStart);
        // The filter asks for LevelUp, so the Milestone warning from the first half is not counted
        // again.
        Assert.Single(log.Warnings, w => w.Contains("LevelUp") && w.Contains(nameof(Owner)));
        Assert.False(Holds.Has(HoldName.LevelUp));
        Assert.True(Param.TouchDetector!.TouchEnable);
    }

    /// <summary>
    /// Samples once a frame through a 2 s hold and then a 0.5 s one. The second is taken straight
    /// after the first is released, so a report that ran them together would give about 2.5 s and
    /// miss the range.
    /// </summary>
    [Fact]
    public void The_report_gives_the_longest_a_single_hold_stayed_alive()
    {
        using var g = Walking();
        var section = new Towerward.Playtest.HoldReportSection();
        Holds.Take(HoldName.Menu, Held.Panels, nameof(HoldsTests));
        for (var i = 0; i < Frames.Seconds(2f); i++)
        {
            g.Run();
            section.Sample();
        }
        Holds.Release(HoldName.Menu);
        Holds.Take(HoldName.Milestone, Held.Panels, nameof(HoldsTests));
        for (var i = 0; i < Frames.Seconds(0.5f); i++)
        {
            g.Run();
            section.Sample();
        }
        var w = new Towerward.Playtest.RunReportWriter();
        section.Write(w);
        using var json = System.Text.Json.JsonDocument.Parse(w.ToJson());
        Assert.InRange(json.RootElement.GetProperty("longest_hold_s").GetDouble(), 1.95, 2.05);
        Assert.StartsWith("Menu", json.RootElement.GetProperty("longest_hold").GetString());
    }

    /// <summary>
    /// Has no behaviour; it is there to be destroyed while its hold is alive, and its type name is
    /// what the warning must contain.
    /// </summary>
    sealed class Owner : Component;
}
