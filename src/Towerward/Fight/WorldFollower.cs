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
    /// <summary>Stand beside the target on the side toward the middle of the screen, so the panel stays in view.</summary>
    public bool Beside;

    RectTransform? rect;

    protected internal override void LateUpdate() => Follow();

    public void Follow()
    {
        if (Target == null || Target.GameObject.IsDestroyed || Camera.Main == null) return;
        rect ??= GetComponent<RectTransform>();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (rect == null || parent == null) return;
        var at = RectTransformUtility.WorldToLocalPoint(Target.Position, parent);
        var offset = Offset;
        if (Beside && at.X > 0f) offset.X = -offset.X;
        var local = at + offset;
        rect.AnchoredPosition = Vector2.Clamp(local, -Limit, Limit);
    }
}
