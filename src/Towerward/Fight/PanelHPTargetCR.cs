namespace Towerward.Fight;

/// <summary>
/// A mark over the girl's health gauge when an item changes her health. It keeps under the HUD's columns, marks and
/// offer and above the cards; where it would have to be pushed off her head to keep clear of them, it stays unseen
/// for that moment (the health row's "+3" says the same).
/// </summary>
public sealed class PanelHPTargetCR : UIAutoCloseBase
{
    public UIObjectChaser? UIObjectChaser;
    /// <summary>Fades the mark out while it has no room over her head.</summary>
    public CanvasGroup? Group;

    /// <summary>How far the mark may be pushed from her head and still point at it (canvas units).</summary>
    const float Slack = 6f;

    protected internal override void Start()
    {
        var gauge = Param?.Charactor?.GuagePosition;
        if (UIObjectChaser != null && gauge != null) UIObjectChaser.ChaseTarget = gauge;
        if (UIObjectChaser != null)
        {
            UIObjectChaser.Ceiling = HudZones.CeilingOf(UIObjectChaser);
            UIObjectChaser.Floor = HudZones.FloorOf(UIObjectChaser);
            UIObjectChaser.LeftWall = HudZones.HerLeftWall;
            // Placed again the moment a card comes up (not only once a frame): it fades then, never standing on it.
            UIObjectChaser.Placed = Fade;
        }
    }

    protected internal override void LateUpdate() => UIObjectChaser?.Chase();

    void Fade()
    {
        var chaser = UIObjectChaser;
        if (Group == null || chaser?.ChaseTarget is not { } target || target.GameObject.IsDestroyed) return;
        var at = FollowCache.PositionOf(target);
        var c = Constants.WorldToLocalPosition(new Microsoft.Xna.Framework.Vector2(at.X, at.Y), UIObjectChaser.ActiveCanvas);
        var pushed = MathF.Abs(Transform.LocalPosition.X - (c.X + chaser.Offset.X)) > Slack + chaser.Padding
            || MathF.Abs(Transform.LocalPosition.Y - (c.Y + chaser.Offset.Y)) > Slack + chaser.Padding;
        Group.Alpha = pushed || Squeezed(chaser) ? 0f : 1f;
    }

    /// <summary>
    /// True when the card under her and the panels above leave the mark less room than its height: the ceiling wins,
    /// so it would stand on the card, however near her head that is.
    /// </summary>
    static bool Squeezed(UIObjectChaser chaser)
    {
        if (chaser.Floor?.Invoke() is not float floor || floor == float.NegativeInfinity) return false;
        if (chaser.Ceiling?.Invoke() is not float ceiling || ceiling == float.PositiveInfinity) return false;
        var h = chaser.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;
        return ceiling - floor < h + 2f * chaser.Padding;
    }
}
