using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>The picture of an item kind, as panels show it: the sprite and colour of the kind's road template.</summary>
public static class ItemPictures
{
    public static (Sprite? Sprite, Color Color) Of(ItemType type)
    {
        var items = MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param.FalledItemManager : null;
        var picture = items.Alive() ? items.GetTemplate(type)?.Sprite : null;
        return picture == null ? (null, Color.Transparent) : (picture.Sprite, picture.Color);
    }
}
