namespace Towerward.Tests.Combo;

/// <summary>
/// The real road with a small set of combos of our choosing in place of the game's own, the drone tutorial done,
/// so a test can script picks and read what the tracker did.
/// </summary>
static class ComboGame
{
    public static HeadlessGame Start(params ComboInfoData[] defs)
    {
        var g = MainSceneGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_Drone);
            foreach (var t in new[] { ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Screw }) d.SetItemUnlocked(t, true);
        });
        if (defs.Length > 0) Use(defs);
        return g;
    }

    public static ComboInfoManager Manager => MainSceneGame.Param.ComboInfoManager!;

    /// <summary>Swaps the definitions and rebuilds what can be offered.</summary>
    public static void Use(params ComboInfoData[] defs)
    {
        Manager.ComboInfoDatas = defs.ToList();
        Manager.ComboInfoSelector!.UpdatePossibilityList();
    }

    public static ComboInfoData Def(ComboInfoType type, float time, ComboEffectType effect, params (ItemType Type, int Count)[] cells) => new()
    {
        ComboType = type,
        ComboName = type.ToString(),
        ComboDescription = "test",
        DestroyTime = time,
        Cells = cells.Select(c => new ComboInfoCell(c.Type, c.Count)).ToList(),
        Exp = 1,
        HP = 1,
        Event = 1,
        Effect = effect,
    };

    /// <summary>Counted picks until the offers are up (the first pick only runs the refill delay down).</summary>
    public static void Offer(ItemType warmUp = ItemType.Bread)
    {
        while (Manager.Actives.Count == 0 && Manager.ActiveUpdateDelay >= 0)
        {
            var before = Manager.ActiveUpdateDelay;
            Manager.HitItem(warmUp);
            if (before == 0 && Manager.Actives.Count == 0) throw new InvalidOperationException("No combo could be offered.");
        }
    }

    public static ComboInfoActive Offer(ComboInfoType type) => Manager.Actives.Single(a => a.ComboInfoType == type);
}
