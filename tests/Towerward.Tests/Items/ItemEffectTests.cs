/*
 * Checks what a picked item does to her health, EXP, Event gauge, memories and panels. A test
 * prepares the save through Walking, or changes the data afterwards, then sends one item through
 * Pick, which returns once the item has reached her, and reads the shared DataCR and managers. The
 * expected numbers rest on the blue stone, worth 5 EXP, 3 health and 2 Event here. Because the
 * road is stopped, they can mostly be compared exactly.
 */
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

public class ItemEffectTests
{
    /// <summary>
    /// The save callback runs while the game is being started, before she walks. The ground may be
    /// stopped only after RunUntilWalking, which waits for the walk.
    /// </summary>
    static HeadlessGame Walking(Action<DataCR>? save = null)
    {
        var g = ItemGame.Start(save: save);
        MainSceneGame.RunUntilWalking(g);
        ItemGame.QuietRoad();
        // The road stands still so her health does not drain under the numbers a test checks.
        MainSceneGame.Ground.Speed = 0f;
        return g;
    }

    /// <summary>
    /// Hit is called on the item itself, without a finger or a screen position. The effects are
    /// applied on arrival, so the wait must finish before a test reads any data.
    /// </summary>
    static void Pick(HeadlessGame g, ItemType type)
    {
        var item = ItemGame.Place(type, 150);
        item.Hit();
        ItemGame.RunUntilArrived(g, item);
    }

    [Fact]
    public void Enough_EXP_raises_the_level_drops_the_surplus_and_gives_the_road_back_when_her_pose_ends()
    {
        // 32 EXP and the stone's 5 make 37, enough for level 2; the EXP then restarts at 0 and
        // nothing is carried over.
        using var g = Walking(d => d.EXP = 32);
        Pick(g, ItemType.Rock_Blue);
        var data = MainSceneGame.Data;
        Assert.Equal(2, data.Level);
        Assert.Equal(0, data.EXP);
        Assert.False(ItemGame.Touch.TouchEnable);
        // The card comes as soon as the pick's worth, taken down with everything else, has gone.
        g.RunUntil(() => MainSceneGame.Panels.GetUIShowing(UIType.LevelUp) is { Show: true } p && p.GameObject.ActiveSelf, Frames.PanelSettles, "the level-up card");
        g.Run(Frames.ToStart);
        Assert.True(MainSceneGame.Param.FFManager!.AllowFF, "a held finger may hurry the celebration");
        g.RunUntil(() => ItemGame.Touch.TouchEnable, 60 * 8, "the level-up pose to end");
        Assert.True(MainSceneGame.Panels.AllowShowUI);
        // The permission to hurry is withdrawn a little after touch returns, hence the extra half
        // second.
        g.Run(Frames.Seconds(0.5f));
        Assert.False(MainSceneGame.Param.FFManager.AllowFF);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_level_up_waits_while_a_memory_reaction_plays_or_the_executioner_comes(bool reaction, bool executioner)
    {
        using var g = Walking(d => d.EXP = 32);
        MainSceneGame.Param.OmoideReactionManager!.IsStarted = reaction;
        MainSceneGame.Ground.AxeManEventStarted = executioner;
        Pick(g, ItemType.Rock_Blue);
        // The same 37 EXP that raises the level in the test above is kept in full here, so the
        // level-up is held back and no EXP is lost.
        Assert.Equal(1, MainSceneGame.Data.Level);
        Assert.Equal(37, MainSceneGame.Data.EXP);
    }

    [Fact]
    public void Filling_her_health_starts_fever_but_not_during_its_cool_down()
    {
        using var g = Walking();
        // 98 and the stone's 3 health pass the full 100, which is what sets off the fever.
        MainSceneGame.Data.HP = 98f;
        Pick(g, ItemType.Rock_Blue);
        Assert.Equal(FeverTimeCR.StatusType.Fever, ItemGame.Fever.Status);
        Assert.Equal(Constants.ITEM_GEN_FEVER_COUNT, ItemGame.Manager.GenerateItemMax);

        // Ending the fever by hand puts it into its cool-down without waiting twenty seconds, and
        // the second filling then falls inside it.
        ItemGame.Fever.FinishFeverTime();
        MainSceneGame.Data.HP = 98f;
        Pick(g, ItemType.Rock_Blue);
        Assert.Equal(FeverTimeCR.StatusType.CoolDown, ItemGame.Fever.Status);
    }

    [Fact]
    public void A_full_Event_gauge_finds_the_next_kind_only_after_the_first_hand_holding()
    {
        using var g = Walking(d => d.Event = 14f);
        Pick(g, ItemType.Rock_Blue);
        var data = MainSceneGame.Data;
        Assert.False(data.IsItemUnlocked(ItemType.Rock_Red));
        // 14 and the stone's 2: without the flag the gauge keeps its 16 and unlocks nothing. The
        // next pick, with the flag set, unlocks the red stone and empties the gauge to 0.
        Assert.Equal(16f, data.Event);

        data.AddGameFlag(GameFlagType.Tut_Handbreak);
        Pick(g, ItemType.Rock_Blue);
        Assert.True(data.IsItemUnlocked(ItemType.Rock_Red));
        Assert.Equal(0f, data.Event);
        Assert.True(data.IsGameFlagOn(GameFlagType.Tut_1stEvent));
        Assert.Contains(ItemType.Rock_Red, ItemGame.Manager.GenerateItemTypes);
        // Lets the presentation run to its end, which also shows that touch is given back.
        g.RunUntil(() => ItemGame.Touch.TouchEnable, 60 * 8, "the new-item presentation to end");
    }

    [Fact]
    public void A_bomb_takes_health_shows_its_minus_sign_and_makes_her_react_unless_a_memory_reaction_plays()
    {
        using var g = Walking();
        MainSceneGame.Data.HP = 60f;
        Pick(g, ItemType.Bomb);
        Assert.Equal(50f, MainSceneGame.Data.HP);
        var panel = (PanelHitItemCR)MainSceneGame.Panels.GetUIShowing(UIType.HitItem)!;
        Assert.Equal("-10", panel.TextHP!.Value);
        Assert.Equal("+0", panel.TextExp!.Value);
        Assert.True(MainSceneGame.Param.Charactor!.FutaCR!.FutaOpen);
    }

    [Fact]
    public void A_combo_the_pick_completes_pays_health_EXP_and_Event_before_the_items_own_EXP_health_and_Event()
    {
        using var g = Walking(d =>
        {
            d.AddGameFlag(GameFlagType.Tut_1stEvent);
            d.AddGameFlag(GameFlagType.Tut_Drone);
        });
        // One blue stone completes the only combo on offer, worth 1 EXP, 1 health and 1 Event.
        Combo.ComboGame.Use(Combo.ComboGame.Def(ComboInfoType.Blue3, 60f, ComboEffectType.TimeCountUp, (ItemType.Rock_Blue, 1)));
        Combo.ComboGame.Offer();
        // The totals afterwards could not tell the order of the payments, so it is read from the
        // log: the first three lines are the combo's, the last three the stone's own.
        var said = new List<string>();
        void Listen(Log.Level level, string message)
        {
            if (message.StartsWith("Exp = ", StringComparison.Ordinal) || message.StartsWith("HP = ", StringComparison.Ordinal) || message.StartsWith("Event = ", StringComparison.Ordinal))
                said.Add(message);
        }
        Log.Written += Listen;
        // Log.Written is static and outlives this game, so the listener is taken off even when the
        // pick throws; otherwise it would go on hearing later tests.
        try { Pick(g, ItemType.Rock_Blue); }
        finally { Log.Written -= Listen; }
        Assert.Equal(new[] { "HP = 1", "Exp = 1", "Event = 1", "Exp = 5", "HP = 3", "Event = 2" }, said);
        Assert.Equal(1, MainSceneGame.Data.ComboCount_Total);
    }

    [Fact]
    public void After_every_pick_at_most_one_memory_unlocks_and_its_reaction_starts()
    {
        // The first four are had; the executioner was driven off once, which is what the fifth asks.
        using var g = Walking(d =>
        {
            for (var no = 0; no < 4; no++) d.SetOmoideUnlocked(no, true);
            d.AxeManDestroyCount = 1;
        });
        Pick(g, ItemType.Rock_Blue);
        var reactions = MainSceneGame.Param.OmoideReactionManager!;
        Assert.True(reactions.IsStarted);
        // Memories are numbered from 0, so No 4 is the fifth.
        Assert.Equal(4, reactions.Current!.No);
        Assert.True(MainSceneGame.Data.IsOmoideUnlocked(4));
        Assert.False(MainSceneGame.Data.IsOmoideUnlocked(5));
    }

    [Fact]
    public void Near_the_tower_an_item_only_counts()
    {
        using var g = Walking();
        var data = MainSceneGame.Data;
        // Moves her to the last step of the way, from where a pick is counted but pays no EXP or
        // health.
        data.Distance = MainSceneCR.Instance!.LastStep;
        var hp = data.HP;
        Pick(g, ItemType.Rock_Blue);
        Assert.Equal(1, data.GetItemCount(ItemType.Rock_Blue));
        Assert.Equal(0, data.EXP);
        // Half a point allows for small drift and is still less than the 3 health the stone would
        // have given.
        Assert.Equal(hp, data.HP, 0.5f);
    }

    /// <summary>
    /// A maximum of 0 gives the dash whatever the gauge holds, and a gauge above its maximum is
    /// shown as the maximum: 40 of 15 reads 15/15.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, "-")]
    [InlineData(7f, 15f, "7/15")]
    [InlineData(40f, 15f, "15/15")]
    public void The_Event_panel_shows_the_gauge_or_a_dash_when_nothing_is_left_to_find(float now, float max, string text)
    {
        using var g = Walking();
        var panel = (PanelEventCR)MainSceneGame.Panels.ShowUI(UIType.Event)!;
        panel.UpdateValue(now, max);
        Assert.Equal(text, panel.TextValue!.Value);
    }

    [Fact]
    public void The_unlock_order_runs_through_eighteen_kinds_and_ends_with_nothing()
    {
        using var g = Walking();
        var catalogue = MainSceneGame.Param.ItemGetManager!;
        Assert.Equal(18, catalogue.GetTotalItemCount());
        Assert.Equal(ItemType.Rock_Red, catalogue.GetNewItem());
        // The catalogue reads what is unlocked from the save data, so marking the kinds there is
        // enough to run it dry.
        foreach (var t in catalogue.itemTypes) MainSceneGame.Data.SetItemUnlocked(t, true);
        Assert.Equal(ItemType.Nothing, catalogue.GetNewItem());
        Assert.Equal(18, catalogue.GetUnlockItemCount());
    }
}
