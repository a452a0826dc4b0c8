namespace Towerward.Items;

/// <summary>
/// What a stored run may say about the trash, checked when the road starts: kinds that are not part of the
/// collection cannot have been found, the blue stone every run starts with cannot be missing, and a pick count
/// cannot be negative. A damaged or hand-edited save is put right with one warning and plays on.
/// </summary>
public static class ItemSaveCheck
{
    /// <summary>More than anyone could pick in many lifetimes of walking.</summary>
    public const int MaxItemCount = 99_999_999;

    /// <summary>Puts the stored items right; returns what was changed (empty when the save was sound).</summary>
    public static List<string> Apply(DataCR data, ItemGetManager catalogue)
    {
        var changed = new List<string>();
        var unlocked = data._GameInfo.ItemUnlocked;
        for (var i = 0; i < unlocked.Count; i++)
        {
            if (!unlocked[i]) continue;
            var type = (ItemType)i;
            if (Enum.IsDefined(type) && !catalogue.ExcludeItemTypes.Contains(type) && catalogue.itemTypes.Contains(type)) continue;
            unlocked[i] = false;
            changed.Add($"{type} cannot be found");
        }
        if (!data.IsItemUnlocked(ItemType.Rock_Blue))
        {
            unlocked[(int)ItemType.Rock_Blue] = true;
            changed.Add("Rock_Blue was missing");
        }
        var counts = data._FixedInfo.ItemCount;
        for (var i = 0; i < counts.Count; i++)
        {
            var kept = Math.Clamp(counts[i], 0, MaxItemCount);
            if (kept == counts[i]) continue;
            changed.Add($"count of {(ItemType)i} {counts[i]} → {kept}");
            counts[i] = kept;
        }
        if (changed.Count == 0) return changed;
        // The cached list of found kinds has to follow the corrected record.
        data.ListUnlockItems = null;
        Log.Warning($"Stored items did not add up, now put right: {string.Join(", ", changed)}.");
        return changed;
    }
}
