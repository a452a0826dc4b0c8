using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

/// <summary>The road with its trash, and shortcuts into it for item tests.</summary>
static class ItemGame
{
    /// <summary>The road walking with items, past the tutorial unless told otherwise.</summary>
    public static HeadlessGame Start(int seed = 1, Action<DataCR>? save = null, bool tutorialDone = true)
    {
        var g = MainSceneGame.Start(seed, data =>
        {
            if (tutorialDone) data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            save?.Invoke(data);
        });
        return g;
    }

    public static FalledItemManager Manager => MainSceneGame.Param.FalledItemManager!;
    public static TouchDetectorCR Touch => MainSceneGame.Param.TouchDetector!;
    public static FalledItemInfoComfirmer Effects => MainSceneGame.Param.FalledItemInfoComfirmer!;
    public static FeverTimeCR Fever => MainSceneGame.Param.FeverTimeCR!;

    /// <summary>Stops timed generation and clears the road, so a test places exactly what it needs.</summary>
    public static void QuietRoad()
    {
        Manager.EnableGenerateItem = false;
        foreach (var item in Manager.FalledItems.ToList()) Manager.OnItemFinishPosition(item);
    }

    /// <summary>Places a timed item of a kind on a lane ending at x, at a step, and returns it.</summary>
    public static FalledItemPickUpAnimator Place(ItemType type, int step, float laneX = 0f)
    {
        var lanes = Manager.Params;
        var keep = new List<GroundMoverParam>(lanes);
        lanes.Clear();
        lanes.Add(keep.OrderBy(l => MathF.Abs(l.Pos_Finish.X - laneX)).First());
        Manager.GenerateItem(type);
        lanes.Clear();
        lanes.AddRange(keep);
        var item = (FalledItemPickUpAnimator)Manager.FalledItems[^1];
        item.ForceSetStep(step);
        return item;
    }

    public static Vector2 ScreenOf(Component c) => HeadlessGame.WorldToScreen(new Vector2(c.Transform.Position.X, c.Transform.Position.Y));

    /// <summary>Runs until the item has reached the girl and is off the road.</summary>
    public static void RunUntilArrived(HeadlessGame g, FalledItemPickUpAnimator item) =>
        g.RunUntil(() => !Manager.FalledItems.Contains(item), 120, "the item to reach the girl");
}
