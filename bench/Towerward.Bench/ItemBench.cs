
namespace Towerward.Bench;

/// <summary>A walking frame with the road as full as fever allows: twenty items sliding along, each with its label following it.</summary>
public static class ItemBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking with twenty items and their labels", () =>
        {
            game = new HeadlessGame(MainScene.Name);
            var data = DataCR.Instance;
            data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            data.AddGameFlag(GameFlagType.Tut_Bomb);
            game.Run(240);
            var manager = MainSceneCR.Instance!.Param.FalledItemManager!;
            manager.EnableGenerateItem = false;
            manager.GenerateItemMax = Constants.ITEM_GEN_FEVER_COUNT;
            var kinds = new[] { ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Screw, ItemType.Bomb };
            for (var i = 0; i < Constants.ITEM_GEN_FEVER_COUNT; i++)
            {
                manager.GenerateItem(kinds[i % kinds.Length]);
                var item = (FalledItemPickUpAnimator)manager.FalledItems[^1];
                // The items go round their lanes, so the road stays this full for the whole measurement.
                item.GroundMoverParam.Loop = true;
                item.ForceSetStep(i * 8);
                item.PanelPickUpManager!.ShowPanel(UIType.PickUp);
            }
            game.Run(120);
            return () =>
            {
                // Her health is kept up so no rescue interrupts the walk being measured.
                data.HP = 80f;
                game.Run();
            };
        }, 3000, () => { game?.Dispose(); game = null; });
    }
}
