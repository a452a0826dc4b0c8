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
            UIObjectChaser.Floor = HudZones.HerFloor;
            UIObjectChaser.LeftWall = HudZones.HerLeftWall;
        }
    }

    protected internal override void LateUpdate()
    {
        var chaser = UIObjectChaser;
        if (Group == null || chaser?.ChaseTarget is not { } target || target.GameObject.IsDestroyed) return;
        chaser.Chase();
        var at = FollowCache.PositionOf(target);
        var c = Constants.WorldToLocalPosition(new Microsoft.Xna.Framework.Vector2(at.X, at.Y), UIObjectChaser.ActiveCanvas);
        var pushed = MathF.Abs(Transform.LocalPosition.X - (c.X + chaser.Offset.X)) > Slack + chaser.Padding
            || MathF.Abs(Transform.LocalPosition.Y - (c.Y + chaser.Offset.Y)) > Slack + chaser.Padding;
        Group.Alpha = pushed ? 0f : 1f;
    }
}
