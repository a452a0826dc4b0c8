using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>
/// Puts a contact shadow under a figure. Any figure that stands on the road gets one with a single call:
/// <c>ContactShadows.Add(figure, widthInPixels, body)</c>, where <c>figure</c> is the object at the feet and
/// <c>body</c> the child its clips lift (jumps, hops); the shadow scales with the figure's own scale, so a
/// figure shrunk by perspective casts a smaller shadow.
/// </summary>
public static class ContactShadows
{
    /// <summary>Below the scenery and the figures, above the road's own layers.</summary>
    public const int SortingOrder = 5;

    public static ContactShadowCR Add(Transform figure, int widthPixels, Transform? body = null, Vector2 offsetPixels = default)
    {
        var go = new GameObject("ContactShadow", figure);
        go.Transform.LocalPosition = new Vector3(offsetPixels / RoadLayout.PixelsPerUnit, 0f);
        var r = go.AddComponent(new SpriteRenderer { Sprite = ShadowArt.Contact(widthPixels) });
        r.SortingLayerName = "Ground";
        r.SortingOrder = SortingOrder;
        return figure.GameObject.AddComponent(new ContactShadowCR { Shadow = r, Body = body });
    }
}
