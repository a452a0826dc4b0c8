namespace Towerward.Combo;

/// <summary>One line of a combo's shopping list: so many items of one kind.</summary>
public sealed class ComboInfoCell
{
    public ItemType ItemType;

    /// <summary>How many of that kind are needed; at least 1.</summary>
    public int Count = 1;

    public ComboInfoCell() { }

    public ComboInfoCell(ItemType itemType, int count)
    {
        ItemType = itemType;
        Count = count;
    }
}
