using Microsoft.Xna.Framework;

namespace Towerward.Content.Items;

/// <summary>
/// The road's item templates: the picture on a child (which carries the perspective scale), a touch box a little
/// larger than the picture on the same child, the item's values from the data file, and its label owner.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Touch box in pixels of art: items are small, fingers are not.</summary>
    public const float TouchPixels = 26f;

    public static List<ItemTemplate> All()
    {
        var list = new List<ItemTemplate>();
        foreach (var type in ItemData.Required)
            list.Add(new ItemTemplate(type, new Template("Item_" + type, parent => Build(type, parent))));
        list.Add(new ItemTemplate(ItemType.Hibi, RoadTemplates.HibiTemplate));
        list.Add(new ItemTemplate(ItemType.Head, EndingRoadBuilder.HeadTemplate));
        return list;
    }

    static GameObject Build(ItemType type, Transform? parent)
    {
        var go = new GameObject("Item_" + type, parent);
        var sprite = new GameObject("Sprite", go.Transform);
        var r = sprite.AddComponent<SpriteRenderer>();
        r.Sprite = ItemArt.Of(type);
        r.SortingLayerName = "Ground";
        r.SortingOrder = 10;
        var box = sprite.AddComponent<BoxCollider2D>();
        // Only ever tapped: no shape in the physics solver, so sliding and growing it every ground frame costs nothing.
        box.QueryOnly = true;
        box.IsTrigger = true;
        var size = TouchPixels / RoadLayout.PixelsPerUnit;
        box.Size = new Vector2(size, size);
        // A soft shadow under it, so the item lies on the road instead of floating over it (dithered in its file, not
        // blended, so it stays in the palette).
        var shadow = new GameObject("Shadow", sprite.Transform);
        shadow.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(0f, -6.5f / RoadLayout.PixelsPerUnit, 0f);
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.Sprite = Shadow;
        sr.SortingLayerName = "Ground";
        sr.SortingOrder = 9;
        var labels = go.AddComponent<PanelPickUpManager>();
        go.AddComponent(new FalledItemPickUpAnimator
        {
            Type = type,
            Sprite = r,
            Collider = box,
            Info = ItemData.Of(type).ToInfo(),
            PanelPickUpManager = labels,
            Shadow = shadow,
        });
        return go;
    }

    static Sprite Shadow => PixelArt.Sprite("item_shadow");

    /// <summary>
    /// The lanes: two on each side and three down the middle, all starting at the vanishing point. They end
    /// below the view, so an item nobody picks slides out of the picture before it is taken off the road.
    /// Every lane has more steps than a dropped item can start at (up to 129).
    /// </summary>
    public static List<GroundMoverParam> Lanes()
    {
        var list = new List<GroundMoverParam>();
        foreach (var x in new[] { -0.72f, -0.56f, -0.2f, 0f, 0.2f, 0.56f, 0.72f })
        {
            list.Add(new GroundMoverParam
            {
                Pos_Start = new Vector3(x * 0.012f, RoadLayout.HorizonY - 0.004f, 0f),
                Pos_Finish = new Vector3(x, LaneEndY, 0f),
                Scale_Start = 0.08f,
                Scale_Finish = 2.1f,
                Step_Max = LaneSteps,
            });
        }
        return list;
    }

    public const float LaneEndY = -1.66f;
    public const int LaneSteps = 170;
}
