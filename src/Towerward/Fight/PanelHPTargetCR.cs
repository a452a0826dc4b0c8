namespace Towerward.Fight;

/// <summary>A mark over the girl's health gauge when an item changes her health.</summary>
public sealed class PanelHPTargetCR : UIAutoCloseBase
{
    public UIObjectChaser? UIObjectChaser;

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
}
