/*
 * Walks one canvas's object tree depth first, converting the touch point into each object's local
 * space on the way down. Cast starts at the root, Visit recurses through the children, and OwnHit
 * tests an object's own graphics once no child has answered. No state is kept between calls, and a
 * Hit with a null Graphic means nothing was found.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// Finds the graphic a touch lands on within one canvas: the reverse of drawing, so the last drawn (later siblings,
/// children over their parents) wins. Masks stop touches outside their rectangle, canvas groups can let them through.
/// </summary>
internal static class UIRaycaster
{
    internal readonly record struct Hit(Graphic? Graphic, bool Interactable);

    public static Hit Cast(Canvas canvas, Vector2 screen) =>
        Visit(canvas.GameObject, Canvas.RootRect, screen - Canvas.RootCenter, true);

    static Hit Visit(GameObject go, in RectangleF rect, Vector2 local, bool interactable)
    {
        var components = go.Components;
        var inside = rect.Contains(local);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group)
            {
                // Drops this object with its whole subtree; the caller then goes on to the next
                // sibling behind it.
                if (!group.BlocksRaycasts) return default;
                // A group can only take interaction away: below a false ancestor, a group set to
                // true still yields false.
                interactable &= group.Interactable;
            }
            else if (c is RectMask && !inside) return OwnHit(components, rect, local, interactable);
        }
        var t = go.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            var cgo = child.GameObject;
            // Nested canvases are skipped here because UIInput.Raycast casts into each active
            // canvas separately, in draw order.
            if (!cgo.ActiveInHierarchy || cgo.GetComponent<Canvas>() != null) continue;
            RectTransform.Place(child, cgo.GetComponent<RectTransform>(), rect, out var childRect, out var placement);
            // A scale near zero on either axis cannot be inverted, so that child's subtree is
            // passed over.
            if (!placement.ToLocal(local, out var childLocal)) continue;
            var hit = Visit(cgo, childRect, childLocal, interactable);
            if (hit.Graphic != null) return hit;
        }
        return OwnHit(components, rect, local, interactable);
    }

    static Hit OwnHit(IReadOnlyList<Component> components, in RectangleF rect, Vector2 local, bool interactable)
    {
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.Hit(local, rect))
                return new Hit(g, interactable);
        return default;
    }
}
