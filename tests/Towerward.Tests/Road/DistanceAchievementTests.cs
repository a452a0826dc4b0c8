/*
 * Tests the celebrations that come as the road passes set distances: which milestone is picked,
 * what is held while its banner shows, and what makes it wait. Data.Distance is the distance still
 * to go, so a test names the metres walked and Walking turns them into what is left. The game then
 * runs until a ground frame passes the mark, and the tests read the flags, the banner and the held
 * controls.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Road;

public class DistanceAchievementTests
{
    /// <summary>
    /// Starts a walking game with the given milestones already flagged. The item tutorial flag is
    /// needed because without it the walk is held at 19000 to go. The distance is set only after
    /// the walk has begun, so the start-up frames do not use up any of it.
    /// </summary>
    static HeadlessGame Walking(float walked, params GameFlagType[] flags)
    {
        var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            foreach (var f in flags) d.AddGameFlag(f);
        });
        RunUntilWalking(g);
        Data.Distance = Constants.MAX_DISTANCE - walked;
        return g;
    }

    static DistanceAchiveManager Milestones => Param.DistanceAchiveManager!;

    static PanelDistanceAchievementCR? Banner => Panels.GetUIShowing(UIType.DistanceAchivement) as PanelDistanceAchievementCR;

    [Theory]
    [InlineData(999f, new GameFlagType[0], null)]
    [InlineData(1000f, new GameFlagType[0], GameFlagType.Arrive_1000m)]
    // Two due at once: the lower first, the other on a later ground frame.
    [InlineData(5200f, new GameFlagType[0], GameFlagType.Arrive_1000m)]
    [InlineData(5200f, new[] { GameFlagType.Arrive_1000m, GameFlagType.Arrive_3000m }, GameFlagType.Arrive_5000m)]
    // The last milestone comes 500 m before the tower.
    [InlineData(19500f, new[] { GameFlagType.Arrive_1000m, GameFlagType.Arrive_3000m, GameFlagType.Arrive_5000m, GameFlagType.Arrive_8000m,
        GameFlagType.Arrive_10000m, GameFlagType.Arrive_13000m, GameFlagType.Arrive_15000m, GameFlagType.Arrive_18000m }, GameFlagType.Arrive_20000m)]
    public void The_first_milestone_walked_past_and_not_yet_flagged_is_celebrated_and_saved_at_once(float walked, GameFlagType[] done, GameFlagType? expected)
    {
        using var g = Walking(walked - 1f, done);
        // The walk starts one metre short and stops at the first ground frame that reaches the
        // mark. That is why the count is 1 even when several milestones are due: the next one has
        // had no ground frame yet.
        g.RunUntil(() => Data.Distance <= Constants.MAX_DISTANCE - walked, 30, "a ground frame");
        if (expected == null)
        {
            Assert.Equal(0, Milestones.CelebratedCount);
            return;
        }
        Assert.Equal(1, Milestones.CelebratedCount);
        Assert.True(Data.IsGameFlagOn(expected.Value));
        // Reads the stored slot, not the live data, to show that the flag was saved with the
        // celebration and did not wait for the save made every 200 m.
        var stored = Data.GetGameInfo(0)!;
        Assert.True(stored.GameFlags[(int)expected.Value]);
        Assert.Equal(PanelDistanceAchievementCR.Text(Milestones.MetresOf(expected.Value)), Banner!.TextMain!.Value);
    }

    [Fact]
    public void A_celebration_freezes_the_combos_and_the_gate_until_the_banner_has_gone_then_the_road_walks_on()
    {
        using var g = Walking(999f);
        var confetti = Param.ParticleManager!;
        g.RunUntil(() => Milestones.IsCelebrating, 30, "the 1000 m milestone");
        Assert.Equal("1000m踏破しました！", Banner!.TextMain!.Value);
        Assert.False(Param.ComboInfoManager!.EnableCountDown);
        Assert.False(Panels.AllowShowUI);
        Assert.Equal(1f, Param.Camera!.Param.TargetOrthographicSize);
        Assert.Contains(confetti.Pool, p => p.ParticleType == ParticleType.Kamifubuki && p.GameObject.ActiveSelf);
        var distance = Data.Distance;

        Assert.True(Param.FeverTimeCR!.Pause);
        Assert.False(Param.TouchDetector!.TouchEnable);
        g.RunUntil(() => !Milestones.IsCelebrating, 60 * 5, "the banner to go");
        Assert.True(Data.Distance < distance, "the road keeps walking during a celebration");
        // Fever was only paused: its status is still Fever once the banner has gone.
        Assert.Equal(FeverTimeCR.StatusType.Fever, Param.FeverTimeCR.Status);
        Assert.True(Param.TouchDetector.TouchEnable);
        Assert.True(Param.ComboInfoManager.EnableCountDown);
        Assert.True(Panels.AllowShowUI);
        Assert.Equal(1.5f, Param.Camera.Param.TargetOrthographicSize);
        Assert.Equal(1, Milestones.CelebratedCount);
    }

    [Fact]
    public void An_executioner_arriving_during_the_celebration_keeps_the_controls_it_took()
    {
        using var g = Walking(999f);
        g.RunUntil(() => Milestones.IsCelebrating, 30, "the 1000 m milestone");
        MainSceneCR.Instance!.AxeManEventStart();
        g.RunUntil(() => !Milestones.IsCelebrating, 60 * 5, "the banner to go");
        // The end of the celebration gives back only its own holds. If it simply switched the
        // combos and panels on again, it would undo what the axe man event took in the meantime.
        Assert.False(Param.ComboInfoManager!.EnableCountDown);
        Assert.False(Panels.AllowShowUI);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_milestone_met_during_a_memory_reaction_or_with_the_gate_closed_waits_and_comes_after(bool memory)
    {
        using var g = Walking(999f);
        var reactions = Param.OmoideReactionManager!;
        if (memory) reactions.IsStarted = true;
        else MainSceneCR.Instance!.Holds.Take(HoldName.Menu, Held.Panels, nameof(DistanceAchievementTests));
        // Half a second is about six ground frames at 0.08 s each, so the road is well past 1000 m
        // while the milestone is blocked. It must still be celebrated later, though the exact
        // metre has gone by.
        g.Run(Frames.Seconds(0.5f));
        Assert.False(Data.IsGameFlagOn(GameFlagType.Arrive_1000m));
        Assert.True(Param.ComboInfoManager!.EnableCountDown);

        reactions.IsStarted = false;
        if (!memory) MainSceneCR.Instance!.Holds.Release(HoldName.Menu);
        g.RunUntil(() => Milestones.IsCelebrating, 30, "the 1000 m milestone");
        Assert.True(Data.IsGameFlagOn(GameFlagType.Arrive_1000m));
    }
}
