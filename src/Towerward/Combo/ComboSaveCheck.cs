namespace Towerward.Combo;

/// <summary>
/// Puts a stored list of combo completions right before play reads it. The list grows on demand, so a short one is
/// normal; a longer one than there are combos, or a negative count, can only come from a damaged or edited save.
/// </summary>
public static class ComboSaveCheck
{
    public static readonly int ComboKindCount = Enum.GetValues<ComboInfoType>().Length;

    /// <summary>Trims entries past the last combo and lifts negative counts to 0, with a warning for each repair.</summary>
    public static void Repair(DataCR data)
    {
        var list = data._FixedInfo.ListComboCount;
        if (list.Count > ComboKindCount)
        {
            Log.Warning($"Stored combo counts hold {list.Count} entries for {ComboKindCount} combos; the extra entries are dropped.");
            list.RemoveRange(ComboKindCount, list.Count - ComboKindCount);
        }
        var negative = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] >= 0) continue;
            list[i] = 0;
            negative++;
        }
        if (negative > 0) Log.Warning($"Stored combo counts held {negative} negative entries; they count as 0.");
        if (data._FixedInfo.MaxComboCount is < 0 or > 99999)
        {
            Log.Warning($"Stored combo record {data._FixedInfo.MaxComboCount} is out of range; it is clamped.");
            data.MaxComboCount = data._FixedInfo.MaxComboCount;
        }
    }
}
