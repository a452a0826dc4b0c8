namespace Towerward.Fight;

/// <summary>The boy's caption in the ending; it points at him when the ending scene hands him over.</summary>
public sealed class PanelDigrestingCR : UIAutoCloseBase
{
    public UIObjectChaser? UIObjectChaser;
    /// <summary>The boy's new body in the ending scene, when there is one.</summary>
    public static Transform? NewBody;

    static PanelDigrestingCR() => GameLoop.RegisterStaticReset(() => NewBody = null);

    protected internal override void Start()
    {
        if (NewBody == null) return;
        if (UIObjectChaser != null) UIObjectChaser.ChaseTarget = NewBody;
        if (Line is UILineRendererCR line) line.Transform_To = NewBody;
    }
}
