/*
 * Checks what the combo list, its rows and the card of a finished combo show on screen. Offered
 * starts the road with the given combos, brings up their offers and runs a frame, after which the
 * tests change an offer or pick an item and read the panel. Rows outlive their offers for as long
 * as the closing clip plays, so several tests tell a row's status from its being alive. The combos
 * here are small, so that a single pick can finish or advance one.
 */
using static Towerward.Tests.Combo.ComboGame;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Combo;

public class ComboPanelTests
{
    /// <summary>
    /// The order of the cells is the order of the slots, so red is the second slot in the row.
    /// </summary>
    static readonly ComboInfoData Signal = Def(ComboInfoType.Signal, 40f, ComboEffectType.Nothing, (ItemType.Rock_Blue, 1), (ItemType.Rock_Red, 2));
    static readonly ComboInfoData RedOne = Def(ComboInfoType.Red3, 20f, ComboEffectType.Nothing, (ItemType.Rock_Red, 1));

    /// <summary>
    /// Looked up anew at each use, and it fails the test if the panel is missing or of another
    /// type.
    /// </summary>
    static PanelComboInfoCR List => Assert.IsType<PanelComboInfoCR>(Panels.GetUIShowing(UIType.ComboInfos));

    /// <summary>
    /// The offers are brought up with bread, which neither combo needs, so their counts are still
    /// full when the test begins.
    /// </summary>
    static HeadlessGame Offered(params ComboInfoData[] defs)
    {
        var g = Start(defs);
        RunUntilWalking(g);
        Offer();
        g.Run();
        return g;
    }

    [Fact]
    public void A_row_shows_one_slot_per_kind_with_the_item_picture_filling_as_it_is_gathered()
    {
        using var g = Offered(Signal);
        var row = Assert.Single(List.Rows).Value;
        // A row has five slots; two kinds light the first two and leave the rest off.
        Assert.Equal(new[] { true, true, false, false, false }, row.Cells.Select(c => c.GameObject.ActiveSelf));
        var red = row.Cells[1];
        Assert.Equal(ItemType.Rock_Red, red.ItemType);
        Assert.Same(Param.FalledItemManager!.GetTemplate(ItemType.Rock_Red)!.Sprite!.Sprite, red.ImageMain!.Sprite);
        Assert.Equal(128, red.ImageBG!.Color.A);
        // The fill is the share still to be gathered: 2 of 2 gives 1, and after one pick 1 of 2
        // gives 0.5.
        Assert.Equal(("2", 1f), (red.TextCount!.Value, red.ImageMain.FillAmount));

        Manager.HitItem(ItemType.Rock_Red);
        Assert.Equal(("1", 0.5f), (red.TextCount.Value, red.ImageMain.FillAmount));
        Assert.Equal("40.0", row.TextTime!.Value);
    }

    [Fact]
    public void A_time_out_while_the_list_is_up_sounds_once_plays_its_clip_and_the_empty_list_hides()
    {
        using var g = Offered(RedOne);
        var row = Assert.Single(List.Rows).Value;
        var fail = new SoundProbe(SoundCR.SoundType.ComboFail);
        // Less time than one frame lasts, so the next frame runs it out.
        Offer(ComboInfoType.Red3).LeftTime = 0.01f;
        g.Run();
        Assert.Equal(1, fail.Count);
        Assert.Equal(ComboInfoActive.StatusType.TimeUp, row.Status);
        g.Run(Frames.ToReact);
        Assert.Equal("TimeUp", row.GetComponent<Animator>()!.CurrentStateName());
        // Still one after more frames: the sound belongs to the moment of running out, not to the
        // time spent in that state.
        Assert.Equal(1, fail.Count);
        g.RunUntil(() => !row.IsAlive, 60, "the row's closing clip");
        // The list gets one more frame to notice that its last row is gone.
        g.Run();
        Assert.False(List.Show);
    }

    [Fact]
    public void Showing_or_hiding_the_list_clears_rows_that_are_still_closing()
    {
        using var g = Offered(RedOne, Signal);
        Offer(ComboInfoType.Red3).LeftTime = 0.01f;
        g.Run();
        var closing = List.Rows[ComboInfoType.Red3];
        Assert.Equal(ComboInfoActive.StatusType.TimeUp, closing.Status);
        // Hiding cuts the closing clip short, but the row of an offer still running is kept.
        List.Show = false;
        g.Run();
        Assert.False(closing.IsAlive);
        Assert.False(List.Rows.ContainsKey(ComboInfoType.Red3));
        Assert.True(List.Rows.ContainsKey(ComboInfoType.Signal));
    }

    /// <summary>
    /// The strip is full at 120 seconds: 60 gives 0.5, and 150 is held at 1 while the text still
    /// says 150.0.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, "")]
    [InlineData(60f, true, 0.5f, "60.0")]
    [InlineData(150f, true, 1f, "150.0")]
    public void The_support_strip_shows_only_while_support_runs(float seconds, bool on, float fill, string text)
    {
        using var g = Offered(Signal);
        // Emptied first, so that the text checked below must come from setting the time.
        List.TextComboSupportTime!.Value = "";
        List.ComboSuppoortTime = seconds;
        Assert.Equal(on, List.GetComponent<Animator>()!.GetBool("ComboSupport"));
        if (!on) return;
        Assert.Equal(fill, List.ComboSupportGuage!.FillAmount, 3);
        Assert.Equal(text, List.TextComboSupportTime.Value);
    }

    [Fact]
    public void The_card_of_a_finished_combo_shows_its_gains_and_brings_the_list_back_when_it_goes()
    {
        using var g = Offered(RedOne, Signal);
        // The first offers brought their lesson card; it has been read (else the combo's card waits its turn).
        Panels.HideUI(UIType.PanelTutrial_Combo);
        g.Run(Frames.PanelSettles);
        // Finishes the red combo, but only brings the other from two reds to one, so its row must
        // survive the card.
        Manager.HitItem(ItemType.Rock_Red);
        var card = Assert.IsType<PanelComboDetailCR>(Panels.GetUIShowing(UIType.ComboDetail));
        Assert.True(card.GameObject.ActiveSelf && card.Show);
        Assert.Equal(("Red3", "+1", "+1", "+1"), (card.TextComboName!.Value, card.TextExp!.Value, card.TextHP!.Value, card.TextEvent!.Value));
        Assert.False(List.Show);
        // This combo needs one kind, so the second picture slot is off.
        Assert.Equal(new[] { true, false }, card.ComboImageViewer!.Cells.Take(2).Select(c => c.GameObject.ActiveSelf));
        g.RunUntil(() => !card.GameObject.ActiveSelf, 60 * 4, "the card to go");
        Assert.True(List.Show);
        Assert.True(List.Rows.ContainsKey(ComboInfoType.Signal));
    }
}
