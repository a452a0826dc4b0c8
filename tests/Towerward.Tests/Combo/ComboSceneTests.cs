/*
 * Plays a single combo through a headless road scene, from the first trash picked to the girl
 * walking on. A made-up combo replaces the game's own definitions, so the test controls exactly
 * which picks count. Picks go through real taps, and the combo manager, the offer list, the detail
 * card and the player's data are then read in turn. The order of the three picks matters, because
 * the first one only prepares the offer that the later two fill.
 */
using Towerward.Tests.Items;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Combo;

public class ComboSceneTests
{
    [Fact]
    public void Tapped_trash_fills_an_offer_its_card_and_bonus_follow_and_the_road_walks_on()
    {
        using var g = ItemGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_1stEvent);
            d.AddGameFlag(GameFlagType.Tut_Drone);
            d.AddGameFlag(GameFlagType.Tut_Combo);
            d.AddGameFlag(GameFlagType.Tut_MainMenu);
            d.SetItemUnlocked(ItemType.Rock_Red, true);
            d.HP = 50f;
        });
        RunUntilWalking(g);
        // Needs one blue and one red rock. The red rock picked before the offer does not count, so
        // blue then red completes it on the third pick.
        var signal = ComboGame.Def(ComboInfoType.Signal, 40f, ComboEffectType.SpeedUp, (ItemType.Rock_Blue, 1), (ItemType.Rock_Red, 1));
        signal.HP = 6f;
        ComboGame.Use(signal);
        ItemGame.QuietRoad();
        var manager = Param.ComboInfoManager!;

        // Returns only once the tapped item has arrived, so the asserts after a pick see its
        // effects.
        void Pick(ItemType type)
        {
            var item = ItemGame.Place(type, 150);
            g.Tap(ItemGame.ScreenOf(item));
            ItemGame.RunUntilArrived(g, item);
        }

        // The first counted pick only runs the refill delay down; the second brings the offer and counts toward it.
        Pick(ItemType.Rock_Red);
        Assert.Empty(manager.Actives);
        Pick(ItemType.Rock_Blue);
        var offer = Assert.Single(manager.Actives);
        var list = Assert.IsType<PanelComboInfoCR>(Panels.GetUIShowing(UIType.ComboInfos));
        Assert.True(list.Show);
        // The list already reports Show, but its rows are read only after one more frame.
        g.Run();
        Assert.Single(list.Rows);
        var hp = Data.HP;

        Pick(ItemType.Rock_Red);
        Assert.Equal(ComboInfoActive.StatusType.Complete, offer.Status);
        Assert.Equal(1, manager.ComboCount);
        Assert.Equal(1, Data.GetComboCount(ComboInfoType.Signal));
        var card = Assert.IsType<PanelComboDetailCR>(Panels.GetUIShowing(UIType.ComboDetail));
        // A lower bound with half a point of slack: starting from 50, at least 55.5 is needed, and
        // the item's own health may add more.
        Assert.True(Data.HP >= hp + 6f - 0.5f, "the combo's health comes on top of the item's");
        Assert.True(Param.SpeedUpEffect!.SpeedUpTime > 0f);
        // Its card waits for the pick's worth to have had its time, then shows.
        g.RunUntil(() => card.GameObject.ActiveSelf && card.Show, Frames.Seconds(2.5f), "the combo's card");
        Assert.Equal("+6", card.TextHP!.Value);

        // The card goes, the list comes back without the finished row, and she walks on.
        g.RunUntil(() => !card.GameObject.ActiveSelf, 60 * 4, "the combo card to go");
        Assert.Empty(manager.Actives);
        g.RunUntil(() => Param.SpeedUpEffect.SpeedUpTime <= 0f, 60 * 6, "the speed-up to end");
        // Distance counts down towards the tower, so walking on makes it smaller.
        var distance = Data.Distance;
        g.Run(Frames.Seconds(0.5f));
        Assert.True(Data.Distance < distance);
        Assert.True(Panels.AllowShowUI);
        Assert.True(Param.TouchDetector!.TouchEnable);
        Assert.Equal(CharactorCR.StatusType.Walk, Param.Charactor!.Status);
        Assert.True(manager.EnableCountDown);
    }
}
