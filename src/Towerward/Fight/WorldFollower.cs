using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>Keeps a panel over something on the road: after everything has moved, the panel goes where it shows on screen.</summary>
public sealed class WorldFollower : Component
{
    public Transform? Target;
    /// <summary>Canvas pixels from the target's point on screen.</summary>
    public Vector2 Offset;
    /// <summary>How far the panel may go from the middle of its parent, so it never leaves the screen.</summary>
    public Vector2 Limit = new(150f, 290f);

    RectTransform? rect;

    protected internal override void LateUpdate() => Follow();

    public void Follow()
    {
        if (Target == null || Target.GameObject.IsDestroyed || Camera.Main == null) return;
        rect ??= GetComponent<RectTransform>();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (rect == null || parent == null) return;
        var local = RectTransformUtility.WorldToLocalPoint(Target.Position, parent) + Offset;
        rect.AnchoredPosition = Vector2.Clamp(local, -Limit, Limit);
    }
}
