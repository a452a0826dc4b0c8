using Microsoft.Xna.Framework;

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

    /// <summary>
    /// How the panels show a picture tinted: black (a kind not found yet) as its silhouette in the outline colour,
    /// and half-transparent (the faint copy behind a combo slot) as half its pixels. Both keep to the palette where
    /// a multiply or a blend would not.
    /// </summary>
    public static TintCopies PictureLooks
    {
        get
        {
            if (pictureLooks == null || pictureLooksGeneration != Atlas.Generation)
            {
                var pictured = Enum.GetValues<ItemType>().Where(t => Array.IndexOf(Unpictured, t) < 0).Select(Of).ToArray();
                var silhouette = string.Join(' ', Palette.Letters.Keys.Where(l => l != 'k').Select(l => $"{l}k"));
                pictureLooks = TintCopies.Swapped(pictured, (Color.Black, silhouette)).WithHalves();
                pictureLooksGeneration = Atlas.Generation;
            }
            return pictureLooks;
        }
    }

    static TintCopies? pictureLooks;
    static int pictureLooksGeneration;
}
