using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// Draws a panel's pointer line as a dotted leader: small dots along it and a larger dot at the far end, on what it
/// points at, so it reads as "this box is hers" rather than as a beam. The line's own image stays unseen; the dots
/// are laid out again only when its length changes.
/// </summary>
public sealed class LeaderDots : Component
{
    /// <summary>Pixels from one dot to the next.</summary>
    public float Spacing = 6f;
    /// <summary>The dots along the line, made with it (as many as the longest line needs); the last is the end dot.</summary>
    public readonly List<RectTransform> Dots = new();
    public RectTransform? EndDot;

    RectTransform? self;
    float laidOut = -1f;

    protected internal override void Awake() => self = GetComponent<RectTransform>();

    protected internal override void LateUpdate()
    {
        if (self == null) return;
        var length = self.SizeDelta.Y;
        if (MathF.Abs(length - laidOut) < 0.5f) return;
        laidOut = length;
        // From the panel's end (the line's pivot) out; the end dot sits on the target.
        var shown = Math.Min(Dots.Count, (int)MathF.Max(0f, (length - Spacing) / Spacing));
        for (var i = 0; i < Dots.Count; i++)
        {
            var on = i < shown;
            if (Dots[i].GameObject.ActiveSelf != on) Dots[i].GameObject.SetActive(on);
            if (on) Dots[i].AnchoredPosition = new Vector2(0f, Spacing * (i + 1));
        }
        if (EndDot != null)
        {
            EndDot.GameObject.SetActive(length > Spacing);
            EndDot.AnchoredPosition = new Vector2(0f, length);
        }
    }
}
