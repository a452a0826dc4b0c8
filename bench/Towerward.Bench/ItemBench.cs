
namespace Towerward.Bench;

/// <summary>
/// A walking frame with the road as full as fever allows, twenty items sliding along with their labels following,
/// beside the same walk on an empty road. The road starts as for a returning player still in the lesson's
/// first stretch, so no save or milestone falls into the frames measured.
/// </summary>
public static class ItemBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: walking, the road empty", () => Walk(0), 3000, Teardown);
        yield return new("frame: walking with twenty items and their labels", () => Walk(Constants.ITEM_GEN_FEVER_COUNT), 3000, Teardown);
    }

    static Action Walk(int items)
    {
        GirlBuilder.SkipOpening = true;
        game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
        game.Run(240);
        var manager = MainSceneCR.Instance!.Param.FalledItemManager!;
        manager.EnableGenerateItem = false;
        foreach (var old in manager.FalledItems.ToList()) manager.OnItemFinishPosition(old);
        manager.GenerateItemMax = Constants.ITEM_GEN_FEVER_COUNT;
        var kinds = new[] { ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Screw, ItemType.Battery };
        for (var i = 0; i < items; i++)
        {
            manager.GenerateItem(kinds[i % kinds.Length]);
            var item = (FalledItemPickUpAnimator)manager.FalledItems[^1];
            // Spread over every lane, going round it, so the road stays this full for the whole measurement.
            var lane = manager.Params[i % manager.Params.Count].Clone();
            lane.Loop = true;
            item.GroundMoverParam = lane;
            item.ForceSetStep(i * 8);
            item.PanelPickUpManager!.ShowPanel(UIType.PickUp);
        }
        game.Run(120);
        return () => game.Run();
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
        GirlBuilder.SkipOpening = false;
    }
}
