using Microsoft.Xna.Framework;

namespace Towerward.Content.Items;

/// <summary>
/// Her head as a thing to pick: the picture, a generous trigger to tap (the whole story waits on this one tap), its
/// pick-up labels, and the animator that takes it when it is picked. The road lays it on the ground; the ending
/// scene has it in the boy's hands, at the scene's scale.
/// </summary>
public static class HeadItem
{
    public static Template Make(string name, string layer, int order, float tapSize, float scale = 1f) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = new GameObject("Sprite", go.Transform);
        var r = sprite.AddComponent<SpriteRenderer>();
        r.Sprite = FigureArt.Head();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        var box = sprite.AddComponent<BoxCollider2D>();
        box.QueryOnly = true;
        box.IsTrigger = true;
        box.Size = new Vector2(tapSize, tapSize);
        var labels = go.AddComponent<PanelPickUpManager>();
        go.AddComponent(new FalledItemPickUpAnimator { Type = ItemType.Head, Sprite = r, Collider = box, PanelPickUpManager = labels });
        return go;
    });
}
