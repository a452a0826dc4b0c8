namespace Towerward.Items;

/// <summary>A label floating over something on the road, with a line pointing down at it.</summary>
public sealed class PanelPickUpCR : UIBase
{
    public UIObjectChaser? UIObjectChaser;

    /// <summary>What the label follows and points at; none clears both.</summary>
    public Transform? Target
    {
        get => LineRenderer?.Transform_To;
        set
        {
            if (UIObjectChaser != null) UIObjectChaser.ChaseTarget = value;
            if (LineRenderer != null) LineRenderer.Transform_To = value;
        }
    }

    UILineRendererCR? LineRenderer => Line as UILineRendererCR;
}
