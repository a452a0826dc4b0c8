/*
 * Plays the last stretch of the road, the fall at the tower's foot, the ending scene and the start
 * of the next loop. Tests start from a save placed near the tower. The long ones let the autoplay
 * bot act before each frame until a condition holds, while the short ones set Distance and call
 * the ground's update to reach the arrival at once. Progress is read from the flags of
 * EndingEventCR, which go from EndingBegun through Arrived to BoyEscapeStarted.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Ending;

/// <summary>The end of the road, the ending scene and the start of the next loop.</summary>
public class EndingTests
{
    /// <summary>A run near the tower, every lesson done, so the road walks on its own.</summary>
    static HeadlessGame NearTheTower(float distance, Action<DataCR>? more = null) => Start(save: d =>
    {
        d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
        d.AddGameFlag(GameFlagType.Tut_1stEvent);
        d.Distance = distance;
        more?.Invoke(d);
    });

    /// <summary>
    /// Looked up again on each use, because the next loop loads a new road with its own event
    /// object.
    /// </summary>
    static EndingEventCR Ending => Param.EndingEventCR!;

    /// <summary>
    /// The condition is tested before the first frame, so nothing runs if it already holds. The bot
    /// acts before the frame it is meant to influence. Running out of frames throws with the state
    /// of the road, which tells where a long playthrough got stuck.
    /// </summary>
    static void BotUntil(HeadlessGame g, AutoplayBot bot, Func<bool> done, int frames, string what)
    {
        for (var n = 0; !done(); n++)
        {
            if (n >= frames) throw new TimeoutException($"Waited {frames} frames for {what} (scene {SceneManager.ActiveSceneName}; {Describe()}).");
            bot.BeforeFrame();
            g.Run();
        }
    }

    static string Describe()
    {
        // The road is gone while the ending scene plays, and its data, panels and ground are read
        // only when it exists, so a timeout there still gets its message.
        var road = MainSceneCR.Instance;
        if (road == null) return "no road";
        var shown = string.Join(" ", Panels.GetUIShowingAll().Where(p => p.GameObject.ActiveSelf && p.Show).Select(p => p.UIType));
        return $"distance {Data.Distance}, girl {Param.Charactor?.Status}, ground {Ground.Speed}, paused {road.IsPaused}, panels [{shown}]";
    }

    [Fact]
    public void From_200_metres_before_the_tower_the_bot_plays_the_ending_and_walks_into_the_next_loop()
    {
        // The road starts a stored run 100 m before the final stretch at the latest: the whole approach plays.
        using var g = NearTheTower(360f, d => d.Level = 7);
        var bot = AutoplayBot.Steady();
        // Kept before playing, because the checks near the end compare against this number plus
        // one.
        var loops = Data.Loop;
        // Filled in by a later step, once the ending scene has loaded; the lambdas share the
        // variable and see the value only when they run.
        EndingSceneCR? scene = null;

        // The steps share one game and run in order, each starting from the state the previous one
        // left. Their frame limits are upper bounds and not durations, since waiting stops as soon
        // as the condition holds.
        new Steps(g)
            .Do("walking", () => RunUntilWalking(g))
            .Do("the final stretch", () => BotUntil(g, bot, () => Ending.EndingBegun, 60 * 120, "the approach"))
            .Assert("the arrival caption, no finger, the gate closed", () =>
            {
                // The pattern also fails when no such panel is showing, so a missing caption is
                // caught without a separate null check.
                Assert.True(Panels.GetUIShowing(UIType.Arrive) is { Show: true });
                Assert.False(Param.TouchDetector!.TouchEnable);
                Assert.False(Panels.AllowShowUI);
                Assert.False(Param.Charactor!.ShakeHandCR!.NormalEventMode);
            })
            .Do("the tower's foot", () => BotUntil(g, bot, () => Ending.Arrived, 60 * 20, "the arrival"))
            .Assert("the road stopped and the living tower in place of the painted one", () =>
            {
                Assert.Equal(0f, Ground.Speed);
                Assert.NotNull(Param.TowerAnimate);
                Assert.False(Param.Tower!.GameObject.ActiveSelf);
            })
            .Do("her last hand-holding and her fall", () => BotUntil(g, bot, () => Param.Charactor!.GetComponent<CharactorEndingEventCR>()!.HeadItem != null, 60 * 30, "her head on the road"))
            .Assert("the executioner fell beside her and the head waits for a finger", () =>
            {
                Assert.NotNull(Param.AxeManDeathRoll);
                Assert.True(Param.TouchDetector!.TouchEnable);
            })
            .Do("the boy's escape and the black-out", () => BotUntil(g, bot, () => SceneManager.ActiveSceneName == EndingSceneCR.SceneName, 60 * 40, "the ending scene"))
            .Do("the ending scene to the boy's caption", () =>
            {
                // Instance is read only now, after the previous step has seen the ending scene
                // become active.
                scene = EndingSceneCR.Instance;
                BotUntil(g, bot, () => scene!.Param.UIManager!.GetUIShowing(UIType.Digresting) is { Show: true }, 60 * 120, "the boy's caption");
                g.Run(Frames.ToStart);
            })
            .Check("it points at his new body", () =>
                (scene!.Param.UIManager!.GetUIShowing(UIType.Digresting) as PanelDigrestingCR)?.UIObjectChaser?.ChaseTarget == scene.Param.Boy!.NewBody)
            .Do("on to the next-loop panel", () => BotUntil(g, bot, () => scene!.LoopCounted, 60 * 120, "the loop counted"))
            .Assert("the loop counted once, with no skip button on a first clear", () =>
            {
                // Exactly one more: a loop counted twice on the way to the panel would fail here,
                // and the check after the new road has loaded repeats it.
                Assert.Equal(loops + 1, Data.Loop);
                Assert.Null(scene!.Param.UIManager!.GetUIShowing(UIType.ButtonEndingSkip));
            })
            .Do("the next loop", () => BotUntil(g, bot, () => SceneManager.ActiveSceneName == MainSceneCR.SceneName && MainSceneCR.Instance != null, 60 * 60, "the road again"))
            .Do("its first walking frame", () => BotUntil(g, bot, () => Ground.Timer > 0f && Ground.Speed > 0f && Data.Distance < Constants.MAX_DISTANCE, 60 * 10, "a ground frame"))
            .Assert("a fresh run: full distance, lessons kept, the finished loop saved", () =>
            {
                // A few units may already be walked, because the step before waits for a moving
                // ground frame.
                Assert.InRange(Data.Distance, Constants.MAX_DISTANCE - 5f, Constants.MAX_DISTANCE);
                Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished));
                Assert.Equal(loops + 1, Data.Loop);
                Assert.False(Ending.EndingBegun);
            });
    }

    /// <summary>The world rectangle a sprite's picture covers (its box, margins and all), as its transforms place it.</summary>
    static RectangleF BoxOf(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var size = sprite.WorldSize;
        // The pivot is a fraction of the size, so this finds the lower corner relative to it: a 2
        // by 4 sprite with pivot (0.5, 0) starts at (-1, 0).
        var (x0, y0) = (-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
        var corners = new[] { new Vector3(x0, y0, 0f), new Vector3(x0 + size.X, y0, 0f), new Vector3(x0, y0 + size.Y, 0f), new Vector3(x0 + size.X, y0 + size.Y, 0f) }
            .Select(r.Transform.TransformPoint).ToArray();
        // A rotated sprite's corners no longer line up with the axes, so the result is the upright
        // box around them, which can be larger than the picture.
        var (minX, maxX, minY, maxY) = (corners.Min(c => c.X), corners.Max(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.Y));
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Compares each pair once. Boxes that only touch pass, since their overlap has no width or
    /// height.
    /// </summary>
    static void Apart(params (string Name, SpriteRenderer Renderer)[] figures)
    {
        for (var i = 0; i < figures.Length; i++)
            for (var j = i + 1; j < figures.Length; j++)
            {
                var over = BoxOf(figures[i].Renderer).Intersect(BoxOf(figures[j].Renderer));
                Assert.True(over.Width <= 0f || over.Height <= 0f, $"{figures[i].Name} and {figures[j].Name} overlap by {over.Width:0.000} × {over.Height:0.000}");
            }
    }

    // Her fall once read as one knot of sprites: him, her body, the boy and her head on top of one another.
    [Fact]
    public void After_her_fall_the_executioner_her_body_her_head_and_then_the_boy_each_lie_apart()
    {
        using var g = NearTheTower(200f);
        var bot = AutoplayBot.Steady();
        RunUntilWalking(g);
        var ending = Param.Charactor!.GetComponent<CharactorEndingEventCR>()!;
        // HeadItem is set once her head is on the road; until then neither it nor the
        // executioner's death roll can be relied on below.
        BotUntil(g, bot, () => ending.HeadItem != null, 60 * 90, "her head on the road");
        var executioner = Param.AxeManDeathRoll!.Transform.Find(ExecutionerClips.BodyPath)!.GameObject.GetComponent<SpriteRenderer>()!;
        var body = Param.Charactor.Transform.Find(GirlClips.Body)!.GameObject.GetComponent<SpriteRenderer>()!;
        var head = ((FalledItemPickUpAnimator)ending.HeadItem!).Sprite!;
        Apart(("the executioner", executioner), ("her body", body), ("her head", head));
        BotUntil(g, bot, () => Param.Boy_EscapeCR != null, 60 * 10, "the boy's escape");
        // Out of the basket and down beside her, holding her head, while his caption shows.
        g.Run(Frames.Seconds(1.5f));
        var boy = Param.Boy_EscapeCR!.Boy!.GameObject.GetComponent<SpriteRenderer>()!;
        // Her head is left out this time, because the boy is holding it and the two are bound to
        // overlap.
        Apart(("the executioner", executioner), ("her body", body), ("the boy", boy));
    }

    [Fact]
    public void One_ground_frame_that_crosses_the_whole_final_stretch_runs_the_approach_then_the_arrival()
    {
        using var g = NearTheTower(400f);
        RunUntilWalking(g);
        Data.Distance = 161f;
        // A single call has to carry the run from 161 past both the start of the approach and the
        // tower's foot. The approach must still run first, or its caption would be missing.
        Ground.OnUpdateFrame(200);
        Assert.True(Ending.EndingBegun);
        Assert.True(Ending.Arrived);
        // No game frame has run since the arrival, so the event that follows it has not started
        // yet.
        Assert.False(Ending.EndingEventStarted);
        Assert.True(Panels.GetUIShowing(UIType.Arrive) is { Show: true });
        Assert.Equal(0f, Ground.Speed);
        Assert.NotNull(Param.TowerAnimate);
    }

    [Fact]
    public void Once_the_approach_has_begun_no_executioner_comes_and_a_finishing_celebration_gives_nothing_back()
    {
        using var g = NearTheTower(230f, d => d.AxeManCharge = Constants.AXEMAN_APPEAR_VALUE - 150);
        RunUntilWalking(g);
        // Something that began before the approach (holding the gate and the finger) ends during it.
        var holds = MainSceneCR.Instance!.Holds;
        // Taken before the approach so that its release falls inside it, as it would for a
        // celebration that was already playing.
        holds.Take(HoldName.Milestone, Held.Panels | Held.Touch, nameof(EndingTests));
        g.RunUntil(() => Ending.EndingBegun, 60 * 20, "the approach");
        // One short of the value that brings him, so almost any further charge during the approach
        // would make him appear.
        Data.AxeManCharge = Constants.AXEMAN_APPEAR_VALUE - 1;
        // Read before the release, so health handed out when the celebration ends would show up as
        // a difference.
        var hp = Data.HP;
        holds.Release(HoldName.Milestone);
        g.Run(Frames.Seconds(4f));
        Assert.Equal(0, ShipShadowCount());
        Assert.Equal(hp, Data.HP);
        // The milestone's hold is gone by now, so the gate and the touch stay off because of the
        // ending and not because of the test.
        Assert.False(Panels.AllowShowUI);
        Assert.False(Param.TouchDetector!.TouchEnable);
        Assert.False(Param.FalledItemManager!.EnableGenerateItem);
    }

    [Fact]
    public void Her_head_gives_nothing_when_it_is_picked_it_only_sets_the_boy_running()
    {
        using var g = NearTheTower(400f);
        RunUntilWalking(g);
        Data.Distance = 161f;
        Ground.OnUpdateFrame(200);
        // Puts the head on the road by hand instead of playing her fall, then ends its pick-up
        // animation directly.
        var head = (FalledItemPickUpAnimator)Param.FalledItemManager!.GetObject(ItemType.Head)!;
        head.GameObject.SetActive(true);
        Param.FalledItemManager.FalledItems.Add(head);
        // One tuple holds level, experience, health, event value and item total, so a change in
        // any of them fails the comparison.
        var before = (Data.Level, Data.EXP, Data.HP, Data.Event, Data.GetItemCount_Total());
        head.OnAnimationFinished();
        Assert.Equal(before, (Data.Level, Data.EXP, Data.HP, Data.Event, Data.GetItemCount_Total()));
        Assert.True(Ending.BoyEscapeStarted);
        Assert.NotNull(Param.Boy_EscapeCR);
    }

    [Fact]
    public void The_wall_speeds_up_from_half_a_unit_to_two_units_a_frame_over_seven_and_a_half_seconds_and_wraps()
    {
        using var g = NearTheTower(400f);
        RunUntilWalking(g);
        Data.Distance = 161f;
        Ground.OnUpdateFrame(200);
        var loop = Param.TowerAnimate!.LoopCR!;
        loop.LoopStart = true;
        // The speed grows by 0.2 a second from 0.5, downwards and so negative: about -1.1 after 3
        // seconds, with 0.05 seconds of slack either way.
        g.Run(Frames.Seconds(3f));
        Assert.InRange(loop.MoveSpeed, -0.5f - 0.2f * 3.05f, -0.5f - 0.2f * 2.95f);
        // Eight seconds in total, past the 1.5 / 0.2 = 7.5 seconds the limit takes; one second
        // more shows that it holds at -2.0.
        g.Run(Frames.Seconds(5f));
        Assert.Equal(-2.0f, loop.MoveSpeed);
        g.Run(Frames.Seconds(1f));
        Assert.Equal(-2.0f, loop.MoveSpeed);
        var a = loop.SR01!.Transform.Position.Y;
        var b = loop.SR02!.Transform.Position.Y;
        // Always one on the other, and neither ever below the wrap line after its frame.
        Assert.Equal(LoopCR.Height(loop.SR01), MathF.Abs(a - b), 3);
        // A piece can pass the wrap line by at most one frame's move, which is 2.0 at full speed.
        Assert.True(Math.Min(a, b) >= loop.LoopPosY - 2.0f);
    }

    [Fact]
    public void The_debug_key_puts_the_girl_just_before_the_final_stretch_and_never_during_the_ending()
    {
        using var g = NearTheTower(15000f);
        RunUntilWalking(g);
        EndingEventCR.JumpToTower(MainSceneCR.Instance!);
        // The jump stops a margin short of the final stretch, so the approach still begins by
        // walking into it.
        Assert.Equal(MainSceneCR.Instance!.LastStep + EndingEventCR.JumpMargin, Data.Distance);
        g.RunUntil(() => Ending.EndingBegun, 60 * 10, "the approach");
        var d = Data.Distance;
        EndingEventCR.JumpToTower(MainSceneCR.Instance!);
        // A jump that took effect now would put the distance back up to LastStep plus the margin,
        // so not rising shows that it was ignored.
        Assert.True(Data.Distance <= d);
    }
}
