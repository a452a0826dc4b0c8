/*
 * Drives memories through a headless game: the progress and unlock rule of a distance memory, the
 * reaction that follows a pick, the hint shown on the road, and the scene of thumbnails. The
 * longer tests start the main scene and chain named steps that act, run frames and assert, reading
 * results from DataCR.Instance and from the panels the UI manager reports as showing. PickOne and
 * InReach wait for an item that can be picked, so a test need not know where items land. Step
 * order matters, since later steps use panels captured by earlier ones.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Memories;

public class OmoideSceneTests
{
    /// <summary>
    /// Distance counts down from Constants.MAX_DISTANCE as she walks, so the rate is the ground
    /// covered divided by the metres tied to the flag. Unlocking goes by the flag and not by the
    /// rate: half way without the flag gives 0.5 and no unlock, while a full distance with the flag
    /// set gives 0 and an unlock.
    /// </summary>
    [Fact]
    public void Distance_rate_measures_this_loop_and_the_flag_keeps_it_unlockable()
    {
        using var g = MainSceneGame.Start();
        var manager = new GameObject("omoide").AddComponent(new OmoideManager());
        var m = new OmoideData_Distance { NeedFlagType = GameFlagType.Arrive_5000m, UnlockCondition = "authored" };
        var unknown = new OmoideData_Distance { NeedFlagType = GameFlagType.Arrive_23000m, UnlockCondition = "authored" };
        manager.OmoideDatas.AddRange(new OmoideData[] { m, unknown });
        // Both memories must be in the list before this frame, since running it puts the condition
        // text on the one whose flag has known metres. The other keeps its authored text and a
        // rate of 0.
        g.Run();
        var data = DataCR.Instance;

        Assert.Equal("5000mに到達する", m.UnlockCondition);
        Assert.Equal("authored", unknown.UnlockCondition);
        data.Distance = 17500.6f;
        // Half of 5000 m is 2500 m walked. The .6 in the distance would shift the rate by 0.00012,
        // which four decimals would show, so the fraction must drop out before the division.
        Assert.Equal(0.5f, m.AchievementRate(), 4);
        Assert.Equal(0f, unknown.AchievementRate());
        Assert.False(m.IsUnlock());

        // Flag set, then a new loop: the walk starts again from nothing but the memory still holds.
        data.AddGameFlag(GameFlagType.Arrive_5000m);
        data.Distance = Constants.MAX_DISTANCE;
        Assert.Equal(0f, m.AchievementRate());
        Assert.True(m.IsUnlock());
    }

    /// <summary>Taps the nearest item in reach and runs until it has reached her.</summary>
    static void PickOne(HeadlessGame g)
    {
        var param = MainSceneGame.Param;
        FalledItemPickUpAnimator? target = null;
        // The wait allows 1200 frames, 20 seconds at 60 frames a second. Its condition also stores
        // the item it finds, which is why target is not null afterwards.
        g.RunUntil(() => (target = InReach(param)) != null, 60 * 20, "an item in reach");
        // Read before the tap, because the last wait ends when this total rises, and that happens
        // only once the item has travelled to her.
        var before = DataCR.Instance.GetItemCount_Total();
        g.TapWorld(new Vector2(target!.Transform.Position.X, target.Transform.Position.Y));
        g.RunUntil(() => DataCR.Instance.GetItemCount_Total() > before, 60 * 3, "the picked item to reach her");
    }

    /// <summary>
    /// Gives the first item in FalledItems order that can be picked now; distances are not
    /// compared. It must be active, not yet hit, no bomb, waiting or falling, and grown to at least
    /// ReachScale, with a missing sprite counting as scale 0. Null means nothing qualifies yet.
    /// </summary>
    static FalledItemPickUpAnimator? InReach(MainSceneParam param)
    {
        // A missing detector is treated like one that is switched off, so the wait in PickOne
        // simply goes on.
        if (!(param.TouchDetector?.TouchEnable ?? false)) return null;
        foreach (var i in param.FalledItemManager!.FalledItems)
            if (i is FalledItemPickUpAnimator item && item.GameObject.ActiveInHierarchy && !item._Hit && item.Type != ItemType.Bomb
                && item.StatusNow is FalledItemPickUpAnimator.Status.Wating or FalledItemPickUpAnimator.Status.Falling
                && (item.Sprite?.Transform.LocalScale.X ?? 0f) >= ItemPickBehaviour.ReachScale)
                return item;
        return null;
    }

    /// <summary>
    /// Follows one unlock from the pick through caption, detail page, list and menu back to
    /// walking, then picks again. The second pick shows that the other memory was held back
    /// although its level was already met, and that the tutorial card comes only the first time.
    /// </summary>
    [Fact]
    public void A_pick_unlocks_a_memory_the_girl_reacts_and_the_road_walks_on()
    {
        // Her level already meets two memories (No.00 wants level 2, No.03 level 4): picks unlock them one at a time.
        using var g = MainSceneGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.Level = 4;
            d.HP = 100f;
        });
        var param = MainSceneGame.Param;
        var reaction = param.OmoideReactionManager!;
        var reactionSound = new SoundProbe(SoundCR.SoundType.OmoideReaction);
        PanelOmoideReactionCR? caption = null;
        PanelOmoideDetailCR? page = null;

        new Steps(g)
            .Do("walk", () => MainSceneGame.RunUntilWalking(g))
            .Do("a speed-up running", () => param.SpeedUpEffect!.SpeedUpTime = 30f)
            .Do("pick", () => PickOne(g))
            .Assert("the first memory unlocked, saved, and its reaction stops the road", () =>
            {
                Assert.True(DataCR.Instance.IsOmoideUnlocked(0));
                Assert.False(DataCR.Instance.IsOmoideUnlocked(3));
                // Reads the stored save and not the live data, so the unlock must already have
                // been written. Memory 0 is the first entry of the array, hence the opening [true.
                Assert.Contains("\"OmoideUnlocked\":[true", PlayerPrefsJson("FixedInfo"));
                Assert.True(reaction.IsStarted);
                Assert.Equal(0f, param.Ground!.Speed);
                Assert.False(param.TouchDetector!.TouchEnable);
                Assert.False(param.ComboInfoManager!.EnableCountDown);
                Assert.True(param.FeverTimeCR!.Pause);
                // The 30 set before the pick must be gone: a reaction ends a running speed-up and
                // does not merely pause it.
                Assert.Equal(0f, param.SpeedUpEffect!.SpeedUpTime);
                Assert.Equal(1, reactionSound.Count);
                Assert.Equal(CharactorCR.StatusType.OmoideReaction, param.Charactor!.Status);
                Assert.Same(DataCR.Instance.IsOmoideUnlocked(0) ? param.OmoideManager!.OmoideDatas[0] : null, param.Charactor.OmoideData);
                caption = Assert.IsType<PanelOmoideReactionCR>(param.UIManager!.GetUIShowing(UIType.OmoideReaction));
                // The caption names the level that memory No.00 asks for, 2, and not her present
                // level 4.
                Assert.Equal("2レベルになる", caption.TextCondition!.Value);
            })
            .Until("the caption has gone and the memory's page is up", () => param.UIManager!.GetUIShowing(UIType.OmoideDetail) is PanelOmoideDetailCR { Show: true } p && (page = p) != null, 60 * 4)
            .Assert("the page shows the memory, the first time with the tutorial card", () =>
            {
                Assert.False(caption!.GameObject.ActiveSelf);
                var centre = Assert.IsType<OmoideDetailInsideCR>(page!.PageAt(SlidablePosition.Center));
                Assert.Equal("No.00", centre.TextNo!.Value);
                Assert.Equal("めざめ", centre.TextName!.Value);
                Assert.Same(MemoryArt.Picture("waking"), centre.ImageMain!.Sprite);
                Assert.Null(param.UIManager!.GetUIShowing(UIType.NewOmoide));
                // The flag is already set while the card is still up, and the second unlock
                // further down shows no card.
                Assert.True(DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_Omoide));
                Assert.True(param.UIManager!.GetUIShowing(UIType.PanelTutrial_Omoide)?.Show);
                // The reaction outlasts its caption: it is still running under the detail page and
                // is over once the list is showing.
                Assert.True(reaction.IsStarted);
                Assert.Equal(0f, param.Ground!.Speed);
                Assert.Equal(CharactorCR.StatusType.Camera, param.Charactor!.Status);
            })
            .Run("looked at", 30)
            .Do("back to the list", () => page!.OnButtonPushed_Back())
            .Run("the list comes", 20)
            .Check("the reaction is over at the list, the tutorial card gone", () => !reaction.IsStarted
                && param.UIManager!.GetUIShowing(UIType.PanelOmoideList) is { Show: true }
                && param.UIManager.GetUIShowing(UIType.PanelTutrial_Omoide) is not { Show: true })
            .Do("back to the menu and close it", () =>
            {
                ((PanelOmoideListCR)param.UIManager!.GetUIShowing(UIType.PanelOmoideList)!).OnButtonBackPushed();
                // The menu is fetched and closed only after the change from list to menu has had
                // frames to settle.
                g.Run(Frames.PanelSettles);
                ((MainMenuCR)param.UIManager!.GetUIShowing(UIType.MainMenu)!).CloseMainMenu();
            })
            .Run("the menu closes", 3)
            .Assert("play resumes", () =>
            {
                // These are the same three switches the reaction turned over at the pick; closing
                // the menu has to give them all back.
                Assert.True(param.TouchDetector!.TouchEnable);
                Assert.True(param.ComboInfoManager!.EnableCountDown);
                Assert.False(param.FeverTimeCR!.Pause);
            })
            .Until("she walks again", () => param.Ground!.Speed > 0f && param.Charactor!.Status == CharactorCR.StatusType.Walk, 60 * 3)
            .Do("pick again", () => PickOne(g))
            .Assert("the other memory waited for this pick; no tutorial card the second time", () =>
            {
                Assert.True(DataCR.Instance.IsOmoideUnlocked(3));
                Assert.True(reaction.IsStarted);
                // The probe has counted since the start of the test, so the second reaction brings
                // it to 2.
                Assert.Equal(2, reactionSound.Count);
            })
            .Until("its page", () => param.UIManager!.GetUIShowing(UIType.OmoideDetail) is PanelOmoideDetailCR { Show: true } p && p.NowIndex == 3, 60 * 4)
            .Check("no tutorial card", () => param.UIManager!.GetUIShowing(UIType.PanelTutrial_Omoide) is not { Show: true });
    }

    /// <summary>
    /// Preferences are stored encrypted, so the value is decrypted before it can be searched as
    /// JSON.
    /// </summary>
    static string PlayerPrefsJson(string key) => Encrypter.DecryptString(PlayerPrefs.GetString(key));

    /// <summary>
    /// A hint falls due once she has walked more than 500 m since LastDistanceShow. The distance
    /// panel holds it back without using it up: the hint appears after the panel goes, and
    /// LastDistanceShow then moves to where she is.
    /// </summary>
    [Fact]
    public void Every_500_m_walked_a_memory_out_of_reach_is_hinted_unless_the_distance_panel_is_up()
    {
        using var g = MainSceneGame.Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        var param = MainSceneGame.Param;
        var data = DataCR.Instance;
        PanelConditionShowCR? hint = null;

        new Steps(g)
            .Do("walk", () => MainSceneGame.RunUntilWalking(g))
            .Do("500 m since the last hint, the big distance panel up", () =>
            {
                data.Distance = 19200f;
                // 19700 less 19200 is exactly 500; the 20 frames walked next carry the gap past
                // 500, as the check after them requires.
                data.LastDistanceShow = 19700f;
                param.UIManager!.ShowUI(UIType.Distance);
            })
            .Run("a few ground frames", 20)
            .Check("no hint over the distance panel, and the hint is still due", () =>
                param.UIManager!.GetUIShowing(UIType.ConditionShow) == null && data.LastDistanceShow - data.Distance > 500f,
                () => $"hint {param.UIManager!.GetUIShowing(UIType.ConditionShow)?.Show}, {data.LastDistanceShow} - {data.Distance}, distance panel {param.UIManager.GetUIShowing(UIType.Distance)?.GameObject.ActiveSelf}")
            .Do("the distance panel goes", () => param.UIManager!.HideUI(UIType.Distance))
            .Until("the hint", () => param.UIManager!.GetUIShowing(UIType.ConditionShow) is PanelConditionShowCR { Show: true } h && (hint = h) != null, 60 * 3)
            .Assert("it names a locked memory out of reach, never the first, and the hint position moved", () =>
            {
                Assert.Equal(data.Distance, data.LastDistanceShow, 0);
                // Memories 1 to 3 are the accepted candidates. Whichever of them is hinted passes,
                // so the test does not fix the choice.
                var texts = param.OmoideManager!.OmoideDatas.Skip(1).Take(3).Select(m => m.UnlockCondition);
                Assert.Contains(hint!.TextCondition!.Value, texts);
                Assert.EndsWith("%", hint.TextRatio!.Value);
            })
            .Until("it closes itself", () => !hint!.GameObject.ActiveSelf, 60 * 4);
    }

    /// <summary>
    /// A half goes up: 0.405 is 40.5 and reads 41%, where rounding to even would give 40%. A rate
    /// just short of complete, 0.999, already reads 100%.
    /// </summary>
    [Theory]
    [InlineData(0.404f, "40%")]
    [InlineData(0.405f, "41%")]
    [InlineData(0.999f, "100%")]
    [InlineData(0f, "0%")]
    public void The_hint_rounds_its_percentage_to_the_nearest_whole_number(float rate, string text) =>
        Assert.Equal(text, PanelConditionShowCR.RatioText(rate));

    [Fact]
    public void The_look_at_scene_shows_every_picture_as_a_numbered_thumbnail()
    {
        using var g = new HeadlessGame(MemoriesScene.Name);
        g.Run(Frames.ToStart);
        var cells = new List<Transform>();
        // Visits a parent before its children and children in order, so cells come out in
        // hierarchy order. The label check on cells[7] relies on that.
        void Walk(Transform t)
        {
            if (t.GameObject.Name.StartsWith("Memory", StringComparison.Ordinal)) cells.Add(t);
            for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        foreach (var root in SceneManager.ActiveScene.RootObjects) Walk(root.Transform);
        Assert.Equal(35, cells.Count);
        var sprites = cells.Select(c => c.Find("Picture")!.GameObject.GetComponent<Image>()!.Sprite!).ToList();
        // As many distinct sprites as cells means no picture is used twice.
        Assert.Equal(35, sprites.Distinct().Count());
        Assert.All(sprites, s => Assert.Equal((MemoryArt.ThumbWidth, MemoryArt.ThumbHeight), (s.Width, s.Height)));
        // Numbers start from zero, so index 7 carries 07 and not 08.
        Assert.Equal("07", cells[7].Find("No")!.Find("Label")!.GameObject.GetComponent<Text>()!.Value);
    }
}
