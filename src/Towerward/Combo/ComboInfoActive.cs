namespace Towerward.Combo;

/// <summary>
/// One combo on offer: its time left and one counter per required kind. Only a running (<see cref="StatusType.Normal"/>)
/// offer counts down, takes items or gets extra time; a finished one waits in the list until the manager drops it.
/// </summary>
public sealed class ComboInfoActive
{
    public enum StatusType
    {
        Normal = 0,
        TimeUp = 1,
        Complete = 2,
    }

    public float LeftTime;
    public float DestroyTime;

    /// <summary>
    /// One counter per cell, keyed by kind. Entries are only ever added, in the order of the cells, so walking the
    /// map walks the combo's list in its display order (item generation relies on that).
    /// </summary>
    public Dictionary<ItemType, ComboInfoCellCounter>? DicCounter;

    public StatusType Status = StatusType.Normal;

    ComboInfoData? data;

    /// <summary>The definition; setting it starts the offer afresh (full time, full counts).</summary>
    public ComboInfoData? ComboInfoData
    {
        get => data;
        set
        {
            data = value;
            if (value == null) return;
            LeftTime = value.DestroyTime;
            DestroyTime = value.DestroyTime;
            DicCounter = new Dictionary<ItemType, ComboInfoCellCounter>(value.Cells.Count);
            foreach (var cell in value.Cells)
            {
                // The data loader refuses such combos; one that slips through keeps its first cell of the kind.
                if (!DicCounter.TryAdd(cell.ItemType, new ComboInfoCellCounter { ComboInfoCell = cell }))
                    Log.Error($"Combo {value.ComboType} lists {cell.ItemType} twice; the second cell is ignored.");
            }
        }
    }

    /// <summary>The same definition, without starting the offer afresh.</summary>
    public ComboInfoData? _ComboInfoData
    {
        get => data;
        set => data = value;
    }

    public ComboInfoType ComboInfoType
    {
        get
        {
            if (data != null) return data.ComboType;
            Log.Error("ComboInfoData is null");
            return ComboInfoType.Blue3;
        }
    }

    /// <summary>Counts one picked item toward this offer; false when the offer does not need that kind (any more).</summary>
    public bool HitItem(ItemType itemType)
    {
        if (DicCounter == null || !DicCounter.TryGetValue(itemType, out var counter) || counter.LeftCount <= 0) return false;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.HitCombo);
        counter.LeftCount -= 1;
        return true;
    }

    /// <summary>Every counter is at 0.</summary>
    public bool IsCompleted()
    {
        if (DicCounter == null) return false;
        foreach (var counter in DicCounter.Values)
            if (counter.LeftCount > 0) return false;
        return true;
    }
}
