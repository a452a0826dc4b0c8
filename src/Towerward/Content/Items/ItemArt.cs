namespace Towerward.Content.Items;

/// <summary>
/// The trash on the road, 16 × 16 pixels each in the game's palette (files <c>sprites/items/item_&lt;kind&gt;.grid</c>):
/// outlined in near-black, lit from the upper left, and bright enough to stand out on the pale road from far away.
/// </summary>
public static class ItemArt
{
    /// <summary>The kinds that are no trash a player picks up, and so have no picture.</summary>
    static readonly ItemType[] Unpictured = [ItemType.Ground, ItemType.Hibi, ItemType.Head, ItemType.Nothing];

    public static Sprite Of(ItemType type) =>
        Array.IndexOf(Unpictured, type) < 0 ? PixelArt.Sprite("item_" + type)
            : throw new ArgumentOutOfRangeException(nameof(type), type, "No picture for this kind.");
}
