/*
 * Checks the rules by which combos are offered, counted, completed, timed out, chained and saved,
 * with hand-made definitions in the real road scene. Picks go in through Manager.HitItem, which
 * runs down a refill delay, brings up offers and counts the item toward them at once, without
 * waiting for a frame. Countdowns, the removal of finished offers and saving need g.Run, so the
 * place of each Run between picks matters. ComboGame.Start has already marked the drone tutorial
 * done, without which picks do not count.
 */
using static Towerward.Tests.Combo.ComboGame;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Combo;

public class ComboRulesTests
{
    /// <summary>
    /// The cells decide what is needed, not the name of the type: Blue3 takes two blue rocks here,
    /// and Red3 further down takes one red.
    /// </summary>
    static readonly ComboInfoData BlueTwo = Def(ComboInfoType.Blue3, 30f, ComboEffectType.DroneCall01, (ItemType.Rock_Blue, 2));
    static readonly ComboInfoData Signal = Def(ComboInfoType.Signal, 40f, ComboEffectType.RabbitCall02, (ItemType.Rock_Blue, 1), (ItemType.Rock_Red, 1));
    static readonly ComboInfoData RedOne = Def(ComboInfoType.Red3, 20f, ComboEffectType.Nothing, (ItemType.Rock_Red, 1));
    /// <summary>
    /// Light is not among the kinds that ComboGame.Start unlocks, so this combo cannot be offered
    /// until a test unlocks it.
    /// </summary>
    static readonly ComboInfoData Locked = Def(ComboInfoType.Light03, 20f, ComboEffectType.Nothing, (ItemType.Light, 1));
    static readonly ComboInfoData ScrewBlue = Def(ComboInfoType.ScrewRGB, 30f, ComboEffectType.DroneCall01, (ItemType.Screw, 1), (ItemType.Rock_Blue, 1));
    static readonly ComboInfoData Screws = Def(ComboInfoType.Screw3, 20f, ComboEffectType.Nothing, (ItemType.Screw, 1));

    [Fact]
    public void Only_combos_whose_kinds_are_all_found_are_offered_each_at_most_once_three_at_most()
    {
        using var g = Start(Locked);
        var selector = Manager.ComboInfoSelector!;
        Assert.Empty(selector.UpdateComboInfoActives(new List<ComboInfoActive>()));

        Use(BlueTwo, RedOne, Locked);
        var offered = selector.UpdateComboInfoActives(new List<ComboInfoActive>());
        // Sorted before comparing, because the test does not rely on the order in which new offers
        // are drawn.
        Assert.Equal(new[] { ComboInfoType.Blue3, ComboInfoType.Red3 }, offered.Select(a => a.ComboInfoType).OrderBy(t => t));

        // A finished offer still in the list blocks its combo until it is dropped.
        var finished = new ComboInfoActive { ComboInfoData = BlueTwo, Status = ComboInfoActive.StatusType.Complete };
        // The finished offer keeps its place at the front, and the only other possible combo is
        // added behind it.
        var list = selector.UpdateComboInfoActives(new List<ComboInfoActive> { finished });
        Assert.Equal(new[] { ComboInfoType.Blue3, ComboInfoType.Red3 }, list.Select(a => a.ComboInfoType));

        // A full list comes back as it was, even with more combos possible.
        Use(BlueTwo, RedOne, Signal, Screws);
        var full = selector.UpdateComboInfoActives(new List<ComboInfoActive>());
        // Four combos are possible here, so the three come from the limit and not from a lack of
        // choice.
        Assert.Equal(3, full.Count);
        // A copy, since the selector hands back the very same list and a change made in place
        // would otherwise go unnoticed.
        var same = full.ToList();
        Assert.Same(full, selector.UpdateComboInfoActives(full));
        Assert.Equal(same, full);

        // A newly found kind counts only once the possibilities are rebuilt.
        Use(Locked);
        Data.SetItemUnlocked(ItemType.Light, true);
        Assert.Empty(selector.UpdateComboInfoActives(new List<ComboInfoActive>()));
        selector.UpdatePossibilityList();
        Assert.Single(selector.UpdateComboInfoActives(new List<ComboInfoActive>()));
    }

    [Fact]
    public void A_new_offer_starts_full_and_counts_each_kind_down_to_zero_but_not_below()
    {
        using var g = Start(Signal);
        // Setting the definition is enough to fill in the time, the status and one counter per
        // kind.
        var offer = new ComboInfoActive { ComboInfoData = Signal };
        Assert.Equal((40f, 40f, ComboInfoActive.StatusType.Normal), (offer.LeftTime, offer.DestroyTime, offer.Status));
        Assert.Equal(new[] { ItemType.Rock_Blue, ItemType.Rock_Red }, offer.DicCounter!.Keys);

        var hits = new SoundProbe(SoundCR.SoundType.HitCombo);
        Assert.True(offer.HitItem(ItemType.Rock_Blue));
        // The one blue needed is already in, so the pick is refused, just like a kind the combo
        // does not use.
        Assert.False(offer.HitItem(ItemType.Rock_Blue));
        Assert.False(offer.HitItem(ItemType.Screw));
        Assert.False(offer.IsCompleted());
        // Three picks so far but one sound: refused picks are silent.
        Assert.Equal(1, hits.Count);
        Assert.True(offer.HitItem(ItemType.Rock_Red));
        Assert.True(offer.IsCompleted());
        Assert.Equal(0, offer.DicCounter[ItemType.Rock_Blue].LeftCount);
        // An offer without a definition has nothing to count and must not pass as complete.
        Assert.False(new ComboInfoActive().IsCompleted());
    }

    [Fact]
    public void Picks_count_only_after_the_drone_tutorial_and_the_first_offers_come_with_the_second_pick()
    {
        using var g = Start(BlueTwo);
        // ComboGame.Start sets this flag, so it has to be taken away again first.
        Data.RemoveGameFrag(GameFlagType.Tut_Drone);
        Manager.HitItem(ItemType.Rock_Blue);
        Manager.HitItem(ItemType.Rock_Blue);
        Assert.Empty(Manager.Actives);
        // The ignored picks must not run the delay down either.
        Assert.Equal(1, Manager.ActiveUpdateDelay);

        Data.AddGameFlag(GameFlagType.Tut_Drone);
        // This pick takes the delay from 1 to 0, and the next one, finding it at 0, brings the
        // offer.
        Manager.HitItem(ItemType.Rock_Blue);
        Assert.Empty(Manager.Actives);
        Manager.HitItem(ItemType.Rock_Blue);
        var offer = Assert.Single(Manager.Actives);
        // The pick that brings the offer already counts toward it.
        Assert.Equal(1, offer.DicCounter![ItemType.Rock_Blue].LeftCount);
        Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Combo));
    }

    [Fact]
    public void One_pick_counts_toward_every_offer_that_needs_it_and_may_finish_two_at_once_in_offer_order()
    {
        using var g = Start(ScrewBlue, Signal);
        Offer();
        // Red and screw leave both offers lacking only a blue rock, so that one more pick finishes
        // the two together.
        Manager.HitItem(ItemType.Rock_Red);
        Manager.HitItem(ItemType.Screw);
        Assert.Equal(0, Manager.ComboCount);
        Assert.All(Manager.Actives, a => Assert.Equal(ComboInfoActive.StatusType.Normal, a.Status));

        Manager.HitItem(ItemType.Rock_Blue);
        // Each completion adds to the chain, even when one pick causes both.
        Assert.Equal(2, Manager.ComboCount);
        Assert.All(Manager.Actives, a => Assert.Equal(ComboInfoActive.StatusType.Complete, a.Status));
        // Both effects ran: a wave of 1-2 drones and one of 8-11 microwaves.
        Assert.True(Param.DroneManager!.GenStarted);
        Assert.InRange(Param.DroneManager.GenerateCount, 1, 2);
        Assert.InRange(Param.RabbitManager!.GenCount, 8, 11);
        Assert.Equal(2, Data.ComboCount_Total);
        Assert.Equal(1, Data.GetComboCount(ComboInfoType.ScrewRGB));
        Assert.Equal(1, Data.GetComboCount(ComboInfoType.Signal));
        Assert.Equal(2, Data.MaxComboCount);

        // Finished offers stay in the list until a frame has run.
        g.Run();
        Assert.Empty(Manager.Actives);
        Assert.Equal(ComboInfoManager.RefillDelayAfterFinish, Manager.ActiveUpdateDelay);
        // Three picks take the delay from 3 to 0 without an offer; the fourth finds it at 0 and
        // refills the list.
        for (var i = 0; i < 3; i++)
        {
            Manager.HitItem(ItemType.Bread);
            Assert.Empty(Manager.Actives);
        }
        Manager.HitItem(ItemType.Bread);
        Assert.Equal(2, Manager.Actives.Count);
    }

    [Fact]
    public void An_offer_close_to_its_end_brings_the_kinds_it_still_needs_onto_the_road_in_its_own_order()
    {
        using var g = Start(ScrewBlue);
        Offer();
        var items = Param.FalledItemManager!;
        // With the generator off and the road cleared, items already lying there cannot sway the
        // choice below.
        items.EnableGenerateItem = false;
        foreach (var item in items.FalledItems.ToList()) items.OnItemFinishPosition(item);
        Offer(ComboInfoType.ScrewRGB).LeftTime = 5f;
        // Screw is the first cell of the combo; once it is picked, the choice moves on to blue.
        Assert.Equal(ItemType.Screw, items.ChooseType());
        Manager.HitItem(ItemType.Screw);
        Assert.Equal(ItemType.Rock_Blue, items.ChooseType());
    }

    [Fact]
    public void A_completion_and_a_time_out_in_the_same_frame_count_once_each_and_the_chain_ends_at_zero()
    {
        using var g = Start(RedOne, BlueTwo);
        Offer();
        // Takes the blue offer from two to one, so it is still unfinished when its time runs out.
        Manager.HitItem(ItemType.Rock_Blue);
        // Both offers are left with less than a frame, so the next one would end either of them.
        foreach (var a in Manager.Actives) a.LeftTime = 0.001f;

        // The pick lands first in the frame: the red offer is complete and no longer counts down.
        Manager.HitItem(ItemType.Rock_Red);
        Assert.Equal(1, Manager.ComboCount);
        g.Run();
        // The completion took the chain to 1 and the time-out in the same frame set it back to 0,
        // while the best chain stays at 1.
        Assert.Equal((1, 1, 0), (Manager.CompletedCount, Manager.FailedCount, Manager.ComboCount));
        Assert.False(Manager.NewRecord);
        Assert.Equal(1, Data.MaxComboCount);
        Assert.Empty(Manager.Actives);
        // Raised: it waits its turn behind the finished combo's card.
        Assert.True(Panels.GetUIShowing(UIType.ComboFailed) is { Show: true } || Panels.IsWaiting(UIType.ComboFailed));
    }

    [Fact]
    public void Combo_support_holds_every_offer_and_itself_waits_while_the_countdown_is_off()
    {
        using var g = Start(BlueTwo);
        Offer();
        var offer = Offer(ComboInfoType.Blue3);
        Manager.StartComboSupport();
        g.Run(Frames.Seconds(1f));
        // No frame runs between the offer and the support, so all 30 seconds must still be there.
        Assert.Equal(30f, offer.LeftTime);
        // Support starts at 120 seconds, and one second has gone.
        Assert.Equal(119f, Manager.ComboSupportLeftTime, 2);

        Manager.EnableCountDown = false;
        g.Run(Frames.Seconds(1f));
        Assert.Equal(119f, Manager.ComboSupportLeftTime, 2);
        Assert.Equal(30f, offer.LeftTime);

        Manager.EnableCountDown = true;
        // Support uses up the first half of the coming second and the offer loses only the other
        // half, from 30 to 29.5.
        Manager.ComboSupportLeftTime = 0.5f;
        g.Run(Frames.Seconds(1f));
        Assert.Equal(29.5f, offer.LeftTime, 1);

        // Added time may go past the starting time: about 49.5 against 30.
        Manager.TimeCountUp(20f);
        Assert.True(offer.LeftTime > offer.DestroyTime);
    }

    // Chain after each completion → banner shown, and the record mark it carries.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, new[] { 3, 4, 5, 10 })]
    public void The_chain_banner_appears_at_three_four_and_every_fifth_and_shows_the_record_mark_from_the_next_banner_on(int[] chains, int[] bannered)
    {
        using var g = Start(RedOne);
        // A record of 3 puts the change of record in the middle of the run.
        Data.MaxComboCount = 3;
        var shown = new List<(int Chain, bool Record)>();
        foreach (var chain in chains)
        {
            // With no delay left, one pick both brings the red offer and completes it, so each
            // turn adds one to the chain.
            Manager.ActiveUpdateDelay = 0;
            Manager.HitItem(ItemType.Rock_Red);
            Assert.Equal(chain, Manager.ComboCount);
            // Raised, whether up already or waiting its turn behind the finished combo's card.
            if (Panels.GetUIShowing(UIType.ComboChain) is PanelComboChainCR banner && (banner.Show || Panels.IsWaiting(UIType.ComboChain)))
            {
                shown.Add((chain, banner.GetComponent<Animator>()!.GetBool("NewRecord")));
                // Put away, so that the next turn cannot mistake this banner for a new one.
                Panels.HideUI(UIType.ComboChain);
            }
            // Drops the finished offer, which would otherwise block its combo from being offered
            // again.
            g.Run();
        }
        Assert.Equal(bannered, shown.Select(s => s.Chain));
        // The record of 3 is passed at 4: that banner still carries the old mark, the next ones the new.
        Assert.Equal(new[] { false, false, true, true }, shown.Select(s => s.Record));
        Assert.Equal(10, Data.MaxComboCount);
    }

    [Fact]
    public void Completions_within_a_second_are_saved_together()
    {
        using var g = Start(RedOne);
        Manager.ActiveUpdateDelay = 0;
        Manager.HitItem(ItemType.Rock_Red);
        g.Run(Frames.Seconds(0.5f));
        // Half a second after the first completion nothing has been written yet.
        Assert.False(PlayerPrefs.HasKey(DataCR.Key_FixedInfo));
        Manager.ActiveUpdateDelay = 0;
        Manager.HitItem(ItemType.Rock_Red);
        // A full second and one frame after the first completion, but only half a second after the
        // second: a later completion must not start the wait again.
        g.Run(Frames.Seconds(0.5f) + 1);
        Assert.True(PlayerPrefs.HasKey(DataCR.Key_FixedInfo));
        Assert.False(Manager.SaveCall);
    }
}
