/*
 * Checks how a finished run turns into the next one. The rules for carried data, clear messages
 * and count text are called directly, with no scene running. The scene tests create a
 * HeadlessGame, set DataCR.Instance, then advance frames and read panels from the scene's
 * UIManager. Two tests end one game and start a second on the same data directory, so only what
 * was written to disk can reach the second. The last test lets a bot play the ending while input
 * is disturbed.
 */
namespace Towerward.Tests.Ending;

/// <summary>The ending scene's own rules: the skip button, the loop count, the clear messages, the carry-overs and the save.</summary>
public class NextLoopTests
{
    /// <summary>
    /// Taken from a default LoopSettingCR, so both NextRun tests use the list the class itself
    /// holds and follow it when it changes.
    /// </summary>
    static readonly List<GameFlagType> Keep = new LoopSettingCR().Flag_NextLoop;

    /// <summary>
    /// Builds a late run whose experience, health, distance and flags are far from a new game, so a
    /// value wrongly kept by NextRun shows up in the comparison.
    /// </summary>
    static GameInfo FinishedRun()
    {
        var old = new GameInfo { Level = 17, Exp = 480, Distance = 0f, HP = 12f, ItemUnlocked = new() { true, true, false, true, true, true } };
        var flags = old.GameFlags;
        // Flags are stored by enum number and the list may be shorter than that. Flag 5 on an
        // empty list first appends six false entries, then sets the last one; without the padding
        // the write would throw.
        void On(GameFlagType f)
        {
            while (flags.Count <= (int)f) flags.Add(false);
            flags[(int)f] = true;
        }
        // The first four are expected to survive into the next run, the last three to be dropped.
        foreach (var f in new[] { GameFlagType.Tut_ItemPickFinished, GameFlagType.Tut_Battle, GameFlagType.Tut_Camera, GameFlagType.ClearMessage01,
                     GameFlagType.Arrive_1000m, GameFlagType.Arrive_20000m, GameFlagType.PleaseSupport })
            On(f);
        return old;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_next_run_keeps_the_lessons_and_messages_and_only_the_chosen_carry_overs(bool level, bool items)
    {
        var old = FinishedRun();
        var next = LoopSettingCR.NextRun(old, Keep, level, items);
        var fresh = new GameInfo();
        Assert.Equal(level ? 17 : fresh.Level, next.Level);
        // Experience starts over even when the level is kept: 480 must not come along with level
        // 17.
        Assert.Equal(fresh.Exp, next.Exp);
        Assert.Equal(items ? old.ItemUnlocked : fresh.ItemUnlocked, next.ItemUnlocked);
        // The new run needs its own list; with a shared one, an unlock in the next run would also
        // change the finished run.
        Assert.NotSame(old.ItemUnlocked, next.ItemUnlocked);
        Assert.Equal((Constants.MAX_DISTANCE, 50f), (next.Distance, next.HP));
        // A flag past the end of the list counts as off, where plain indexing would throw.
        bool On(GameFlagType f) => (int)f < next.GameFlags.Count && next.GameFlags[(int)f];
        Assert.True(On(GameFlagType.Tut_ItemPickFinished) && On(GameFlagType.Tut_Battle) && On(GameFlagType.Tut_Camera) && On(GameFlagType.ClearMessage01));
        Assert.False(On(GameFlagType.Arrive_1000m) || On(GameFlagType.Arrive_20000m) || On(GameFlagType.PleaseSupport));
        // Tut_Fever was not set in the finished run, so NextRun may not switch it on by itself.
        Assert.False(On(GameFlagType.Tut_Fever));
    }

    [Fact]
    public void A_level_above_the_limit_is_clamped_and_a_short_flag_list_carries_what_it_holds()
    {
        // With a single entry, any kept flag numbered above 0 lies past the end of the list, and
        // NextRun has to get by without reading it.
        var old = new GameInfo { Level = 999, GameFlags = new() { true } };
        var next = LoopSettingCR.NextRun(old, Keep, level: true, items: false);
        Assert.Equal(Constants.MAX_LEVEL, next.Level);
        // Slot 0 is the one flag set in the old list. It must come over if Tut_1stEvent has number
        // 0; otherwise the slot must be missing or off.
        Assert.Equal((int)GameFlagType.Tut_1stEvent == 0, next.GameFlags.Count > 0 && next.GameFlags[0]);
    }

    [Fact]
    public void Clear_messages_follow_the_loop_count_and_the_memories_left_and_each_all_found_message_shows_once()
    {
        using var g = new HeadlessGame();
        var data = DataCR.Instance;
        // At loop 1 the first-clear text is used whether no memories or seven are left.
        data.Loop = 1;
        Assert.Equal(Constants.String_FirstClear.Replace("[count]", "0"), PanelMessageCR.ClearMessage(data, 0));
        Assert.Equal(Constants.String_FirstClear.Replace("[count]", "7"), PanelMessageCR.ClearMessage(data, 7));
        data.Loop = 2;
        Assert.Equal(Constants.String_SecondClear_NotOmoideComp.Replace("[count_c]", "2").Replace("[count_o]", "3"), PanelMessageCR.ClearMessage(data, 3));
        // With memories left the all-found series must not start, or its first message would
        // already be used up when the last memory is found.
        Assert.False(data.IsGameFlagOn(GameFlagType.OmoideCompMessage));
        // The last text stands twice: once the earlier ones have been shown, the series stays on
        // it.
        var expected = new[]
        {
            Constants.String_SecondClear_OmoideComp_First, Constants.String_SecondClear_OmoideComp_01, Constants.String_SecondClear_OmoideComp_02,
            Constants.String_SecondClear_OmoideComp_03, Constants.String_SecondClear_OmoideComp_04, Constants.String_SecondClear_OmoideComp_04,
        };
        // The calls build on each other, because ClearMessage reads and sets flags in the shared
        // data. Loop 2 gives the First text, loop 6 gives text 04, and loop 7 gives 04 again.
        for (var i = 0; i < expected.Length; i++)
        {
            data.Loop = 2 + i;
            Assert.Equal(expected[i].Replace("[count_c]", (2 + i).ToString()), PanelMessageCR.ClearMessage(data, 0));
        }
        foreach (var f in new[] { GameFlagType.OmoideCompMessage, GameFlagType.ClearMessage01, GameFlagType.ClearMessage02, GameFlagType.ClearMessage03 })
            Assert.True(data.IsGameFlagOn(f));
    }

    [Fact]
    public void The_summary_writes_counts_with_two_digits_over_their_total()
    {
        Assert.Equal("05/20", PanelLoopCR.Ratio(5, 20));
        Assert.Equal("00/35", PanelLoopCR.Ratio(0, 35));
        // Two digits are a minimum width: 123 is neither cut nor limited to the total of 35.
        Assert.Equal("123/35", PanelLoopCR.Ratio(123, 35));
    }

    /// <summary>
    /// The loop count is set before any frame runs, so the scene starts with it. The caller owns
    /// the game and must dispose it.
    /// </summary>
    static HeadlessGame EndingScene(int loop)
    {
        var g = new HeadlessGame(EndingSceneCR.SceneName);
        DataCR.Instance.Loop = loop;
        return g;
    }

    /// <summary>
    /// Loop holds the clears counted before this ending, so 0 is the first clear and 1 the second.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void The_skip_button_is_offered_only_from_the_second_clear(int loop, bool offered)
    {
        using var g = EndingScene(loop);
        g.Run(Frames.ToStart);
        var ui = EndingSceneCR.Instance!.Param.UIManager!;
        // The pattern is false for a missing panel as well as a hidden one, so either passes as
        // not offered.
        Assert.Equal(offered, ui.GetUIShowing(UIType.ButtonEndingSkip) is { Show: true });
    }

    [Fact]
    public void Skipping_counts_the_loop_once_and_opens_the_summary_at_once()
    {
        using var g = EndingScene(1);
        g.Run(Frames.ToStart);
        var scene = EndingSceneCR.Instance!;
        var skip = Assert.IsType<ButtonSkipEndingCR>(scene.Param.UIManager!.GetUIShowing(UIType.ButtonEndingSkip));
        skip.OnButtonPushed_Skip();
        // A second push and a direct call to open the summary both follow the first push; the
        // count must still go from 1 to 2 and no further.
        skip.OnButtonPushed_Skip();
        scene.OnStartPanelLoop();
        Assert.Equal(2, DataCR.Instance.Loop);
        Assert.True(scene.Param.UIManager.GetUIShowing(UIType.PanelNextLoop) is { Show: true });
        Assert.False(scene.Param.Boy!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Holding_a_finger_runs_the_staff_roll_ten_times_as_fast_and_a_tap_before_the_last_picture_is_up_does_nothing()
    {
        using var g = EndingScene(0);
        g.Run(Frames.ToStart);
        var scene = EndingSceneCR.Instance!;
        var ui = scene.Param.UIManager!;
        var roll = Assert.IsType<PanelStaffRollCR>(ui.ShowUI(UIType.StaffRoll));
        g.Run(Frames.PanelSettles);
        var middle = new Microsoft.Xna.Framework.Vector2(180f, 320f);
        g.Press(middle);
        g.Run(Frames.ToReact);
        Assert.Equal(PanelStaffRollCR.FastSpeed, roll.AnimatorSpeed);
        g.Release(middle);
        g.Run(Frames.ToReact);
        Assert.Equal(1f, roll.AnimatorSpeed);
        // Held the whole way, the roll is over in a tenth of its time.
        g.Press(middle);
        // The limit is the roll's length at fast speed plus one second. If FastSpeed is 10, a
        // 100-second roll gets 600 + 60 = 660 frames, far too few for the roll at normal speed.
        g.RunUntil(() => ui.GetUIShowing(UIType.LastImage) is { Show: true }, (int)(60 * EndingScenePanels.RollSeconds() / PanelStaffRollCR.FastSpeed) + 60, "the last picture");
        var last = (PanelLastImageCR)ui.GetUIShowing(UIType.LastImage)!;
        // Lifted while the picture is still coming up: nothing happens.
        g.Release(middle);
        g.Run(Frames.ToReact);
        Assert.True(last.Show);
        Assert.Equal(0, DataCR.Instance.Loop);
        // A tap counts only once WatingTouch is set, so the test waits for it before tapping.
        g.RunUntil(() => last.WatingTouch, 60 * 3, "the picture to settle");
        g.Tap(middle);
        g.RunUntil(() => scene.LoopCounted, 60 * 3, "the loop to be counted");
        Assert.Equal(1, DataCR.Instance.Loop);
    }

    [Fact]
    public void A_game_that_ends_on_the_next_loop_panels_restarts_in_the_next_loop_with_the_finished_loop_counted()
    {
        // A fresh directory name for each run keeps saves of other or earlier test runs out of
        // this one.
        var dir = Path.Combine(Path.GetTempPath(), "towerward-loop-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = new HeadlessGame(EndingSceneCR.SceneName, dataDirectory: dir))
            {
                var data = DataCR.Instance;
                data.Loop = 0;
                data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
                data.AddGameFlag(GameFlagType.Arrive_1000m);
                data.Distance = 120f;
                // Puts the unfinished loop on disk, with one flag to keep and one to drop. The
                // second game can see loop 1 only if opening the summary saves again.
                data.SaveGameInfo(true);
                g.Run(Frames.ToStart);
                EndingSceneCR.Instance!.OnStartPanelLoop();
                g.Run(Frames.ToReact);
            }
            // The game was closed on the summary: the next start is the next loop, and the loop is not counted twice.
            using (var again = new HeadlessGame("MainScene", dataDirectory: dir).AllowAnyWarnings())
            {
                var data = DataCR.Instance;
                Assert.Equal(1, data.Loop);
                Assert.Equal(Constants.MAX_DISTANCE, data.Distance);
                Assert.True(data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished));
                Assert.False(data.IsGameFlagOn(GameFlagType.Arrive_1000m));
                // Gives the road a second to run, to show that the finished loop's ending does not
                // start again from the loaded data.
                again.Run(Frames.Seconds(1f));
                Assert.False(MainSceneCR.Instance!.Param.EndingEventCR!.EndingBegun);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_game_that_ends_during_the_ending_on_the_road_restarts_at_the_tower_s_foot()
    {
        var dir = Path.Combine(Path.GetTempPath(), "towerward-road-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = new HeadlessGame("MainScene", dataDirectory: dir).AllowAnyWarnings())
            {
                var data = DataCR.Instance;
                data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
                data.Distance = 50f;
                // The last save of the walk was just before the final stretch.
                data.SaveGameInfo(true);
                g.Run(Frames.Seconds(1f));
            }
            using (var again = new HeadlessGame("MainScene", dataDirectory: dir).AllowAnyWarnings())
            {
                var road = MainSceneCR.Instance!;
                // The restored distance must lie above LastStep, so that the final stretch is
                // still ahead and can trigger the ending once more.
                Assert.True(DataCR.Instance.Distance > road.LastStep);
                again.RunUntil(() => road.Param.EndingEventCR!.EndingBegun, 60 * 30, "the final stretch again");
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Esc_and_lost_focus_at_any_moment_of_the_ending_scene_never_leave_it_stuck()
    {
        using var g = EndingScene(0).AllowAnyWarnings();
        var bot = new AutoplayBot(new AutoplayBehaviour[] { new EndingBehaviour() });
        var frames = 0;
        while (SceneManager.ActiveSceneName != MainSceneCR.SceneName)
        {
            // The limit is 9000 frames, or 150 seconds at 60 frames a second; past it the test
            // fails and names the phase instead of looping forever.
            Assert.True(frames++ < 60 * 150, $"the ending scene is stuck (phase {EndingSceneCR.Instance?.Param.Boy?.PhaseNow})");
            // Esc now and then, and the window losing focus (the finger lifted under the hand) at other moments.
            if (frames % 97 == 0) Input.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
            if (frames % 131 == 0) Input.CancelPointer(0);
            bot.BeforeFrame();
            g.Run();
        }
        Assert.Equal(1, DataCR.Instance.Loop);
        // Warnings are tolerated in this test, but a logged error still fails it.
        Assert.DoesNotContain(g.LoggedWarnings, w => w.Level == Log.Level.Error);
    }
}
