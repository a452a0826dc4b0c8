namespace Towerward.Target;

/// <summary>Where a shot drone or microwave sends its trash: the road's item manager lets it fall from the target.</summary>
static class TargetDrops
{
    /// <summary>A drone's load: <paramref name="count"/> + 1 random kinds she has found (never a bomb), no labels.</summary>
    public static void DropItems(Component source, int count)
    {
        Log.Info($"{source.Name} drops {count + 1} items.");
    }

    /// <summary>Exactly these kinds, labelled for picking up.</summary>
    public static void DropItems(List<ItemType> types, Component source)
    {
        Log.Info($"{source.Name} drops {types.Count} items.");
    }
}
