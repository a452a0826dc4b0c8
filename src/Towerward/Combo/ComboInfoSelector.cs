namespace Towerward.Combo;

/// <summary>
/// Fills free offer places at random from the combos whose every item kind has been found in this run. The same
/// combo is never on offer twice at once.
/// </summary>
public sealed class ComboInfoSelector : Component
{
    public ComboInfoManager? ComboInfoManager;

    /// <summary>The most offers at a time.</summary>
    public const int MaxComboCount = 3;

    List<ComboInfoData>? possibilityList;
    readonly List<ComboInfoData> candidates = new();

    /// <summary>The combos that can be offered now, in the order of the definitions; built on first use.</summary>
    public List<ComboInfoData> PossibilityList => possibilityList ??= BuildPossibilityList();

    /// <summary>Rebuilds the list now (after a new kind of trash is found).</summary>
    public void UpdatePossibilityList() => possibilityList = BuildPossibilityList();

    List<ComboInfoData> BuildPossibilityList()
    {
        var list = new List<ComboInfoData>();
        var defs = ComboInfoManager?.ComboInfoDatas;
        if (defs == null) return list;
        var data = DataCR.Instance;
        foreach (var def in defs)
            if (IsPossible(def, data)) list.Add(def);
        return list;
    }

    /// <summary>Every cell's kind is unlocked; a combo without cells is always possible.</summary>
    public static bool IsPossible(ComboInfoData def, DataCR data)
    {
        foreach (var cell in def.Cells)
            if (!data.IsItemUnlocked(cell.ItemType)) return false;
        return true;
    }

    /// <summary>Tops <paramref name="actives"/> up to <see cref="MaxComboCount"/> offers and returns the same list.</summary>
    public List<ComboInfoActive> UpdateComboInfoActives(List<ComboInfoActive> actives)
    {
        if (actives.Count >= MaxComboCount) return actives;

        // Finished offers still in the list block their combo too: it comes back only after they are dropped.
        candidates.Clear();
        foreach (var def in PossibilityList)
            if (!IsOffered(actives, def.ComboType)) candidates.Add(def);

        while (actives.Count < MaxComboCount && candidates.Count > 0)
        {
            var i = Rand.Range(0, candidates.Count);
            var def = candidates[i];
            candidates.RemoveAt(i);
            actives.Add(new ComboInfoActive { ComboInfoData = def });
        }
        candidates.Clear();
        return actives;
    }

    static bool IsOffered(List<ComboInfoActive> actives, ComboInfoType type)
    {
        foreach (var a in actives)
            if (a._ComboInfoData?.ComboType == type) return true;
        return false;
    }
}
