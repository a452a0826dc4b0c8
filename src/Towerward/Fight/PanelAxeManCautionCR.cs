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
        if (UIObjectChaser != null)
        {
            UIObjectChaser.ChaseTarget = target;
            UIObjectChaser.Ceiling = BelowBattleTitle;
        }
        if (Line is UILineRendererCR line) line.Transform_To = target;
    }

    // The airship comes in high, under the battle's title: the sticker stays below the title (and its level)
    // rather than on it, and follows the shadow freely once the title has gone.
    static float BelowBattleTitle()
    {
        var title = UIManager.OfActiveScene?.GetUIShowing(UIType.BattleTitle);
        if (title == null || !title.GameObject.ActiveInHierarchy || !title.Show) return float.PositiveInfinity;
        var rect = title.GetComponent<RectTransform>();
        return title.Transform.LocalPosition.Y - (rect?.SizeDelta.Y ?? 0f) / 2f;
    }
}
