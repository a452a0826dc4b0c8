using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

public class OpeningTests
{
    static readonly Vector2 Middle = new(180f, 320f);
    static CharactorCR Girl => Param.Charactor!;
    static OpeningEventCR Opening => Param.OpeningEventCR!;

    static bool Up(UIType type) => Panels.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveSelf;

    /// <summary>A new player's road, tapped through to the start of the pick-up lesson.</summary>
    static HeadlessGame AtTheLesson(Action<DataCR>? save = null)
    {
        var g = Start(save: save, opening: true);
        g.Run();
        g.Tap(Middle);
        g.RunUntil(() => Up(UIType.PanelTutrial_ItemPick), 60 * 15, "the pick-up lesson");
        return g;
    }

    [Fact]
    public void A_new_player_waits_on_tap_to_start_and_only_a_released_tap_begins_the_opening()
    {
        using var g = Start(opening: true);
        g.Run(Frames.PanelSettles);
        var tap = Assert.IsType<PanelTapToStartCR>(Panels.GetUIShowing(UIType.TapToStart));
        Assert.True(MainSceneCR.Instance!.IsPaused);
        Assert.Equal(0f, Ground.Speed);

        g.Press(Middle);
        g.Run(Frames.Seconds(2f / 3f));
        Assert.False(tap.IsStarted);
        Assert.Equal(0f, Ground.Speed);

        g.Release(Middle);
        g.Run();
        Assert.True(tap.IsStarted);
        Assert.Equal(1f, Ground.Speed);
        g.RunUntil(() => Panels.GetUIShowing(UIType.TapToStart) == null, 60, "the tap-to-start screen to go");
        // The fade opens on her hands, close up, with the distance panel low on the screen.
        Assert.Equal(0.6f, Param.Camera!.Param.TargetOrthographicSize);
        Assert.True(Up(UIType.Distance));
        Assert.False(Param.TouchDetector!.TouchEnable);
        Assert.False(Param.FalledItemManager!.EnableGenerateItem);
    }

    [Fact]
    public void After_the_fade_the_title_plays_and_the_lesson_starts_with_items_and_touch()
    {
        using var g = Start(opening: true);
        g.Run();
        g.Tap(Middle);
        g.RunUntil(() => Up(UIType.Title), 60 * 5, "the title");
        Assert.True(Param.SoundCR!.BGMIsPlaying());
        Assert.False(Param.TouchDetector!.TouchEnable);
        g.RunUntil(() => Panels.GetUIShowing(UIType.Title) == null, 60 * 9, "the title to end");
        Assert.True(Up(UIType.PanelTutrial_ItemPick));
        Assert.True(Param.TouchDetector.TouchEnable);
        Assert.True(Param.FalledItemManager!.EnableGenerateItem);
        Assert.Equal(1.5f, Param.Camera!.Param.TargetOrthographicSize);
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(7, false, true)]
    public void The_camera_card_comes_at_the_third_pick_once_per_save(int picks, bool cardSeenBefore, bool cardShows)
    {
        using var g = AtTheLesson(d => { if (cardSeenBefore) d.AddGameFlag(GameFlagType.Tut_Camera); });
        for (var i = 1; i <= picks; i++) Opening.Tut_ItemPickCount += 1;
        g.Run();
        // One card at a time: the camera card waits its turn behind the lesson, which stays until the eighth pick.
        Assert.Equal(cardShows, Panels.IsWaiting(UIType.PanelTutrial_Camera));
        Assert.False(Up(UIType.PanelTutrial_Camera));
        Assert.Equal(picks >= 3 || cardSeenBefore, Data.IsGameFlagOn(GameFlagType.Tut_Camera));
        Assert.True(Up(UIType.PanelTutrial_ItemPick));
        Assert.Equal(CharactorCR.StatusType.Walk, Girl.Status);
    }

    [Fact]
    public void The_eighth_pick_ends_the_lesson_with_her_strength_gone_and_always_a_hand_holding()
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            using var g = Start(seed: seed, opening: true);
            g.Run();
            g.Tap(Middle);
            g.RunUntil(() => Up(UIType.PanelTutrial_ItemPick), 60 * 15, "the pick-up lesson");
            for (var i = 0; i < 8; i++) Opening.Tut_ItemPickCount += 1;
            Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished));
            Assert.Equal(0f, Data.HP);
            Assert.Equal(CharactorCR.StatusType.Handbreak, Girl.Status);
            // The next ground frames see no strength left; the lesson's rescue stays the only one.
            g.Run(Frames.Seconds(1.5f));
            Assert.Equal(CharactorCR.StatusType.Handbreak, Girl.Status);
            Assert.False(Up(UIType.PanelTutrial_ItemPick));
            // The pick card has gone; the rescue's own lesson goes ahead of the camera card, which waits for the road.
            Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Camera));
            Assert.True(Up(UIType.PanelTutrial_Handbreak));
            Assert.True(Panels.IsWaiting(UIType.PanelTutrial_Camera));
        }
    }

    [Fact]
    public void Reloading_during_the_lesson_starts_over_at_tap_to_start_and_keeps_the_flags()
    {
        using var g = AtTheLesson();
        for (var i = 0; i < 5; i++) Opening.Tut_ItemPickCount += 1;
        Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Camera));
        SceneManager.LoadImmediately(MainSceneCR.SceneName);
        g.Run(Frames.ToStart);
        Assert.NotNull(Panels.GetUIShowing(UIType.TapToStart));
        Assert.Equal(0, Opening.Tut_ItemPickCount);
        Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Camera));
        Assert.False(Data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished));
    }

    [Fact]
    public void A_returning_player_skips_the_opening()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished), opening: true);
        g.Run();
        Assert.Null(Panels.GetUIShowing(UIType.TapToStart));
        RunUntilWalking(g);
        Assert.True(Param.FalledItemManager!.EnableGenerateItem);
    }

    [Fact]
    public void Lesson_cards_close_by_themselves_or_with_a_tap_except_those_that_wait_for_the_deed()
    {
        using var g = AtTheLesson();
        var pick = Assert.IsType<PanelTutrialCR>(Panels.GetUIShowing(UIType.PanelTutrial_ItemPick));
        pick.OnButtonPushed_Close();
        g.Run(Frames.Seconds(10f));
        Assert.True(Up(UIType.PanelTutrial_ItemPick));
        // The passing cards wait for the lesson that waits for the deed; once it is done they come.
        Panels.HideUI(UIType.PanelTutrial_ItemPick);

        Panels.ShowUI(UIType.PanelTutrial_Bomb);
        g.RunUntil(() => Up(UIType.PanelTutrial_Bomb), Frames.Seconds(1f), "the bomb card");
        g.Run(Frames.PanelSettles);
        var card = Assert.IsType<PanelTutrialCR>(Panels.GetUIShowing(UIType.PanelTutrial_Bomb));
        card.OnButtonPushed_Close();
        g.Run(Frames.PanelSettles);
        Assert.False(Up(UIType.PanelTutrial_Bomb));

        Panels.ShowUI(UIType.PanelTutrial_Fever);
        g.Run(Frames.Seconds(7f));
        Assert.False(Up(UIType.PanelTutrial_Fever));
    }
}
