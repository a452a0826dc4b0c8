using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// A thin image stretched from its anchor on a panel to something in the world, like the tail of a speech
/// bubble. It grows along its own up axis from its pivot, and is only recomputed when the target, the camera
/// or the line itself has moved.
/// </summary>
public sealed class UILineRendererCR : Component
{
    public Transform? Transform_To { get; set; }

    /// <summary>The rectangle the line image sits in (the panel, directly under the canvas).</summary>
    public RectTransform? ParentRect;

    RectTransform? self;
    Vector3 LastPosition = new(float.PositiveInfinity, float.PositiveInfinity, 0f);
    Vector3 LastMyPosition = new(float.PositiveInfinity, float.PositiveInfinity, 0f);
    Vector3 LastCameraPosition = new(float.PositiveInfinity);

    protected internal override void Awake()
    {
        self = GetComponent<RectTransform>();
        ParentRect ??= Transform.Parent?.GameObject.GetComponent<RectTransform>();
    }

    protected internal override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var canvas = UIObjectChaser.ActiveCanvas;
        if (Transform_To == null || Transform_To.GameObject.IsDestroyed || !canvas.Alive() || self == null) return;
        var target = FollowCache.PositionOf(Transform_To);
        // The line's own place on the canvas: its offset in the panel plus the panel's place (the canvas never moves).
        var s = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (ParentRect != null) s += new Vector2(ParentRect.Transform.LocalPosition.X, ParentRect.Transform.LocalPosition.Y);
        var mine = new Vector3(s, 0f);
        var camera = FollowCache.CameraPosition();
        if (target == LastPosition && camera == LastCameraPosition && mine == LastMyPosition) return;
        LastPosition = target;
        LastMyPosition = mine;
        LastCameraPosition = camera;

        var t = Constants.WorldToLocalPosition(new Vector2(target.X, target.Y), canvas);
        var d = t - s;
        var length = d.Length();
        // Turn the up axis onto the direction of the target (counter-clockwise degrees from up).
        if (length > 1e-4f) Transform.LocalRotation = MathHelper.ToDegrees(MathF.Atan2(-d.X, d.Y));
        self.SizeDelta = new Vector2(self.SizeDelta.X, length);
    }
}
