namespace Towerward.Combo;

/// <summary>Developer shortcuts into the combo game, for trying panels and taking screenshots.</summary>
public static class ComboDebug
{
    static readonly ItemType[] FirstKinds = { ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Screw };

    /// <summary>Fills the offer list now: the tutorials that hold combos back count as done, and a run that has found
    /// fewer than four kinds finds the first four, so three combos can be on offer.</summary>
    public static void FillOffers(MainSceneCR road)
    {
        if (road.Param.ComboInfoManager is not { } manager) return;
        var data = DataCR.Instance;
        data.AddGameFlag(GameFlagType.Tut_1stEvent);
        data.AddGameFlag(GameFlagType.Tut_Drone);
        if (data.ItemUnlockCount() < FirstKinds.Length)
            foreach (var kind in FirstKinds) data.SetItemUnlocked(kind, true);
        manager.ComboInfoSelector?.UpdatePossibilityList();
        manager.ActiveUpdateDelay = 0;
        manager.HitItem(ItemType.Nothing);
    }

    /// <summary>Picks for the first running offer everything it still needs, so it completes now.</summary>
    public static void FinishFirstOffer(MainSceneCR road)
    {
        if (road.Param.ComboInfoManager is not { } manager) return;
        foreach (var offer in manager.Actives)
        {
            if (offer.Status != ComboInfoActive.StatusType.Normal || offer.DicCounter == null) continue;
            var needs = new List<ItemType>();
            foreach (var (type, counter) in offer.DicCounter)
                for (var i = 0; i < counter.LeftCount; i++) needs.Add(type);
            foreach (var type in needs) manager.HitItem(type);
            return;
        }
    }
}
