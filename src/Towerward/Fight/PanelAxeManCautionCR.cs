namespace Towerward.Fight;

/// <summary>The warning that points at the executioner as he arrives.</summary>
public sealed class PanelAxeManCautionCR : UIAutoCloseBase
{
    public UIObjectChaser? UIObjectChaser;

    protected internal override void Start()
    {
        var axeMan = Param?.Axeman;
        if (axeMan == null) return;
        var target = axeMan.LinePosition ?? axeMan.Transform;
        if (UIObjectChaser != null) UIObjectChaser.ChaseTarget = target;
        if (Line is UILineRendererCR line) line.Transform_To = target;
    }
}
