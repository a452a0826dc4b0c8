namespace Towerward.Combo;

/// <summary>
/// Puts stored combo completions right before play reads them. The store already trims a list longer than there
/// are combos and clamps the record; a negative count can still come from a damaged or edited save, and the combo
/// list would show it as it is, so it counts as 0.
/// </summary>
public static class ComboSaveCheck
{
    public static readonly int ComboKindCount = Enum.GetValues<ComboInfoType>().Length;

    public static void Repair(DataCR data)
    {
        var list = data._FixedInfo.ListComboCount;
        var negative = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] >= 0) continue;
            list[i] = 0;
            negative++;
        }
        if (negative > 0) Log.Warning($"Stored combo counts held {negative} negative entries; they count as 0.");
    }
}
