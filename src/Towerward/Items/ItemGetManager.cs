namespace Towerward.Items;

/// <summary>The order in which kinds of trash are found, and how many of them count as a collection.</summary>
public sealed class ItemGetManager : Component
{
    public List<ItemType> itemTypes = new()
    {
        ItemType.Rock_Blue, ItemType.Rock_Red, ItemType.Rock_Yellow, ItemType.Screw, ItemType.Clock, ItemType.Battery,
        ItemType.Gear, ItemType.Condenser, ItemType.Plasma, ItemType.Bomb, ItemType.Letter, ItemType.Water,
        ItemType.Light, ItemType.Curry, ItemType.Varl, ItemType.Kuma, ItemType.Watch, ItemType.Bread,
    };

    /// <summary>Kinds that lie on the road but are not part of the collection.</summary>
    public List<ItemType> ExcludeItemTypes = new() { ItemType.CPU, ItemType.Ground, ItemType.Hibi, ItemType.Head, ItemType.Nothing };

    static readonly ItemType[] AllTypes = Enum.GetValues<ItemType>();

    // Before anything draws from the found kinds, a stored run that cannot be is put right.
    protected internal override void Awake() => ItemSaveCheck.Apply(DataCR.Instance, this);

    /// <summary>The next kind to find, or <see cref="ItemType.Nothing"/> when all are found.</summary>
    public ItemType GetNewItem()
    {
        var data = DataCR.Instance;
        foreach (var t in itemTypes)
            if (!data.IsItemUnlocked(t)) return t;
        return ItemType.Nothing;
    }

    public int GetUnlockItemCount()
    {
        var data = DataCR.Instance;
        var n = 0;
        foreach (var t in AllTypes)
            if (!ExcludeItemTypes.Contains(t) && data.IsItemUnlocked(t)) n++;
        return n;
    }

    public int GetTotalItemCount()
    {
        var n = 0;
        foreach (var t in AllTypes)
            if (!ExcludeItemTypes.Contains(t)) n++;
        return n;
    }
}
