namespace Towerward.Targets;

/// <summary>
/// The pointer at the edge of the screen for a drone out of sight: it follows the drone, held inside the view,
/// and points a line at it. Made by the drone's own pointer manager straight under the canvas, not by the panel
/// manager.
/// </summary>
public sealed class PanelDroneCR : UIBase
{
    public UIObjectChaser? UIObjectChaser;
    /// <summary>The little drone on the disc, and its pictures for a normal and a gold drone.</summary>
    public Image? Icon;
    public Sprite? IconNormal;
    public Sprite? IconGold;

    /// <summary>A gold drone's pointer shows a gold drone: worth turning the head for.</summary>
    public bool Gold
    {
        set
        {
            if (Icon != null) Icon.Sprite = value ? IconGold ?? IconNormal : IconNormal;
        }
    }

    UILineRendererCR? LineRenderer => Line as UILineRendererCR;

    /// <summary>The object the pointer follows and points at.</summary>
    public Transform? Drone
    {
        set
        {
            if (UIObjectChaser != null) UIObjectChaser.ChaseTarget = value;
            if (LineRenderer != null) LineRenderer.Transform_To = value;
        }
    }
}
