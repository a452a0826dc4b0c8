namespace Towerward.Combo;

/// <summary>How many items of one kind an offer still needs.</summary>
public sealed class ComboInfoCellCounter
{
    ComboInfoCell? cell;
    int leftCount;

    /// <summary>The cell counted; setting it starts the count at the cell's full number.</summary>
    public ComboInfoCell? ComboInfoCell
    {
        get => cell;
        set
        {
            cell = value;
            LeftCount = value?.Count ?? 0;
        }
    }

    /// <summary>Items still needed, never below 0.</summary>
    public int LeftCount
    {
        get => leftCount;
        set => leftCount = Math.Max(0, value);
    }
}
