namespace Towerward.Fight;

/// <summary>The warning that points at the executioner as he arrives.</summary>
public sealed class PanelAxeManCautionCR : UIAutoCloseBase
{
    public WorldFollower? UIObjectChaser;

    protected internal override void Start()
    {
        var axeMan = Param?.Axeman;
        if (axeMan != null && UIObjectChaser != null) UIObjectChaser.Target = axeMan.LinePosition ?? axeMan.Transform;
    }
}
