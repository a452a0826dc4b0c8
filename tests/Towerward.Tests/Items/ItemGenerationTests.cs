/*
 * Checks how items get onto the road and leave it: the timed tick, the choice of lane and kind,
 * the pool, drops and cracks. Most tests clear the road with QuietRoad, call FalledItemManager
 * directly and read FalledItems, whose last entry is the newest. Ground movement is often fed in
 * by hand as a number of steps, so a result does not depend on her walking speed. Offer puts a
 * combo in place for the tests where the kind depends on what is still needed.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

public class ItemGenerationTests
{
    [Fact]
    public void The_first_tick_places_an_item_at_once_and_a_full_road_places_nothing_but_still_waits_half_a_second()
    {
        using var g = ItemGame.Start();
        g.Run();
        var m = ItemGame.Manager;
        Assert.Single(m.FalledItems);

        m.GenerateItemMax = 1;
        // One frame adds about 0.017, which takes the timer to 0.507 and past the half second. The
        // road already holds its maximum of one, so the tick places nothing, yet the timer must
        // start again near zero.
        m.GenerateTimer = 0.49f;
        g.Run();
        Assert.Single(m.FalledItems);
        Assert.True(m.GenerateTimer < 0.05f, $"the tick restarted the interval, timer {m.GenerateTimer}");
    }

    [Fact]
    public void During_the_item_tutorial_every_item_comes_down_a_middle_lane()
    {
        using var g = ItemGame.Start(tutorialDone: false);
        var m = ItemGame.Manager;
        for (var i = 0; i < 40; i++)
        {
            ItemGame.QuietRoad();
            // Called directly, because ItemGame.Place narrows the lanes to one and would hide the
            // choice under test. Forty rounds give an outer lane many chances to show up.
            m.GenerateItem(ItemType.Rock_Blue);
            var x = m.FalledItems[^1].GroundMoverParam.Pos_Finish.X;
            Assert.InRange(x, -0.5f, 0.5f);
        }
    }

    [Fact]
    public void Items_are_pooled_an_item_that_left_the_road_is_woken_again_and_nothing_is_destroyed()
    {
        using var g = ItemGame.Start();
        g.Run();
        ItemGame.QuietRoad();
        var first = ItemGame.Place(ItemType.Rock_Blue, 10);
        var poolSize = ItemGame.Manager.Pool.Count;
        // A full lane's worth of steps carries the item over the end of its lane, which puts it to
        // sleep and takes it off the list.
        first.OnUpdateGroundFrame(ItemTemplates.LaneSteps);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.DoesNotContain(first, ItemGame.Manager.FalledItems);

        var again = ItemGame.Place(ItemType.Rock_Blue, 0);
        Assert.Same(first, again);

        // On its way to the girl it no longer moves with the ground, so it cannot reach the end of its lane.
        again.ForceSetStep(ItemTemplates.LaneSteps - 1);
        again.Hit();
        // Fifty steps would carry a lying item far past the end, as it stands one step before it.
        // The hit item keeps its step and stays listed until it arrives.
        ItemGame.Manager.OnUpdateFalledItems(ItemGame.Manager.FalledItems, 50);
        Assert.Contains(again, ItemGame.Manager.FalledItems);
        Assert.Equal(ItemTemplates.LaneSteps - 1, again.GroundMoverParam.Step_Now);
        ItemGame.RunUntilArrived(g, again);
        // The third use must get the same object with its state wiped: not hit, waiting, and the
        // pool no larger than after the first.
        again = ItemGame.Place(ItemType.Rock_Blue, 0);
        Assert.Same(first, again);
        Assert.Equal(poolSize, ItemGame.Manager.Pool.Count);
        Assert.False(again._Hit);
        Assert.Equal(FalledItemPickUpAnimator.Status.Wating, again.StatusNow);
    }

    [Fact]
    public void With_only_the_blue_stone_and_the_bomb_found_about_one_item_in_ten_is_a_bomb()
    {
        using var g = ItemGame.Start(save: d => d.SetItemUnlocked(ItemType.Bomb, true));
        var m = ItemGame.Manager;
        m.UpdateGenerateItemTypes();
        var bombs = 0;
        const int draws = 20000;
        for (var i = 0; i < draws; i++) if (m.RandomType() == ItemType.Bomb) bombs++;
        // 11 in 111 is 9.9 %.
        Assert.InRange(bombs / (float)draws, 0.085f, 0.113f);
    }

    /// <summary>One running offer on the road's own combo tracker, with its time left and what each kind still needs.</summary>
    static void Offer(float left, params (ItemType Type, int Left)[] cells)
    {
        // A kind with nothing left is still defined as needing one and is then hit once below. For
        // (Rock_Blue, 0) that makes a cell of 1 that is already filled, as it would be in the
        // middle of a real combo.
        var def = Combo.ComboGame.Def(ComboInfoType.Blue3, 60f, ComboEffectType.TimeCountUp, cells.Select(c => (c.Type, Math.Max(c.Left, 1))).ToArray());
        var offer = new ComboInfoActive { ComboInfoData = def };
        foreach (var (type, needed) in cells)
            if (needed == 0) offer.HitItem(type);
        offer.LeftTime = left;
        MainSceneGame.Param.ComboInfoManager!.Actives = new List<ComboInfoActive> { offer };
    }

    [Theory]
    // An offer about to run out always gets the first kind it still needs that is not already on the road.
    [InlineData(10f, false, ItemType.Rock_Red)]
    [InlineData(10f, true, ItemType.Rock_Yellow)]
    public void An_urgent_offer_gets_a_kind_it_still_needs(float left, bool redOnRoad, ItemType expected)
    {
        using var g = ItemGame.Start();
        ItemGame.QuietRoad();
        var m = ItemGame.Manager;
        Offer(left, (ItemType.Rock_Blue, 0), (ItemType.Rock_Red, 1), (ItemType.Rock_Yellow, 2));
        if (redOnRoad) ItemGame.Place(ItemType.Rock_Red, 5);
        // Asked fifty times, since a single right answer could also come from a random draw.
        for (var i = 0; i < 50; i++) Assert.Equal(expected, m.ChooseType());
    }

    [Fact]
    public void When_everything_the_offer_needs_is_on_the_road_or_the_road_is_crowded_the_choice_is_random()
    {
        using var g = ItemGame.Start();
        ItemGame.QuietRoad();
        var m = ItemGame.Manager;
        Offer(5f, (ItemType.Rock_Red, 1));
        ItemGame.Place(ItemType.Rock_Red, 5);
        Assert.False(m.TryNeededType(out _));

        // Clearing the road takes the red stone away, so the offer lacks it again. What holds the
        // choice back now is the number of items lying there, none of them red.
        ItemGame.QuietRoad();
        m.GenerateItemMax = 30;
        for (var i = 0; i < FalledItemManager.NeedBasedLimit; i++) ItemGame.Place(ItemType.Rock_Blue, 1);
        Assert.False(m.TryNeededType(out _));
    }

    [Fact]
    public void A_drop_by_count_holds_one_more_item_than_asked_and_never_a_bomb_a_drop_by_list_exactly_the_list()
    {
        using var g = ItemGame.Start(save: d => { d.SetItemUnlocked(ItemType.Bomb, true); d.SetItemUnlocked(ItemType.Screw, true); });
        ItemGame.QuietRoad();
        var m = ItemGame.Manager;
        m.UpdateGenerateItemTypes();
        for (var i = 0; i < 20; i++) m.GenerateDropItems(new Vector3(0f, 0.8f, 0f), 4, false);
        // Twenty drops of 4 + 1 items make 100. The bomb is unlocked above, so its absence comes
        // from the drop and not from the save.
        Assert.Equal(100, m.FalledItems.Count);
        Assert.DoesNotContain(m.FalledItems, x => x.Type == ItemType.Bomb);

        ItemGame.QuietRoad();
        m.GenerateDropItems(new List<ItemType> { ItemType.Bomb, ItemType.CPU, ItemType.CPU }, new Vector3(1f, 0.8f, 0f), true);
        // The list is kept in order, with its repeated kind and its bomb; the extra item and the
        // ban on bombs belong to drops by count.
        Assert.Equal(new[] { ItemType.Bomb, ItemType.CPU, ItemType.CPU }, m.FalledItems.Select(x => x.Type));
        Assert.True(DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_CPU));
    }

    [Fact]
    public void A_dropped_item_falls_for_half_a_second_without_moving_with_the_ground_then_lies_where_it_landed()
    {
        using var g = ItemGame.Start();
        ItemGame.QuietRoad();
        var m = ItemGame.Manager;
        var from = new Vector3(0.6f, 0.9f, 0f);
        m.GenerateDropItems(new List<ItemType> { ItemType.Rock_Blue }, from, false);
        var item = (FalledItemPickUpAnimator)m.FalledItems[0];
        var step = item.GroundMoverParam.Step_Now;
        Assert.InRange(step, 50, 129);
        Assert.Equal(from, item.Transform.Position);

        // While it falls the item ignores the ground's five steps; the same call after landing
        // moves it on.
        m.OnUpdateFalledItems(m.FalledItems, 5);
        Assert.Equal(step, item.GroundMoverParam.Step_Now);
        // Half a second is 30 frames, so a limit of 40 leaves little room for a longer fall.
        g.RunUntil(() => item.StatusNow == FalledItemPickUpAnimator.Status.Wating, 40, "the fall to end");
        Assert.True(Vector3.Distance(item.FallingPosition, item.Transform.Position) < 1e-4f);
        m.OnUpdateFalledItems(m.FalledItems, 5);
        Assert.True(item.GroundMoverParam.Step_Now > step);
    }

    [Fact]
    public void A_second_crack_reuses_a_sleeping_one_and_the_axe_breaks_only_the_oldest_on_the_road()
    {
        using var g = ItemGame.Start();
        ItemGame.QuietRoad();
        var m = ItemGame.Manager;
        m.GenerateHibi(new Vector3(0f, -0.2f, 0f));
        var first = (HibiCR)m.FalledItems[^1];
        Assert.Equal(110, first.GroundMoverParam.Step_Max);
        // The crack's whole way is 110 steps, so this one update brings it to its end and to
        // sleep, ready to be woken by the next call.
        first.OnUpdateGroundFrame(110);
        Assert.False(first.GameObject.ActiveSelf);
        m.GenerateHibi(new Vector3(0.3f, -0.2f, 0f));
        Assert.Same(first, m.FalledItems[^1]);

        // The first crack is awake again and lies on the road, so this one needs an object of its
        // own. The two are then on the list in order of age, which decides the one the axe breaks.
        m.GenerateHibi(new Vector3(-0.3f, -0.2f, 0f));
        var second = (HibiCR)m.FalledItems[^1];
        Assert.NotSame(first, second);
        m.OnAxeSwing();
        Assert.True(first.Animator!.GetBool("Piece"));
        Assert.False(second.Animator!.GetBool("Piece"));
    }
}
