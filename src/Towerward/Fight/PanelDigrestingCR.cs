namespace Towerward.Fight;

/// <summary>The boy's caption in the ending; it points at him when the ending scene hands him over.</summary>
public sealed class PanelDigrestingCR : UIAutoCloseBase
{
    public UIObjectChaser? UIObjectChaser;
    protected internal override void Start()
    {
        // It points at the boy's new body, in the ending scene only.
        var boy = EndingSceneCR.Instance.Alive() ? EndingSceneCR.Instance.Param.Boy : null;
        if (!boy.Alive() || boy.NewBody is not { } body) return;
        if (UIObjectChaser != null)
        {
            UIObjectChaser.ChaseTarget = body;
            if (boy.CaptionOffset is { } offset) UIObjectChaser.Offset = offset;
        }
        if (Line is UILineRendererCR line) line.Transform_To = body;
    }
}
