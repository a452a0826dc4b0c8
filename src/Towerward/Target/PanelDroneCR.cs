namespace Towerward.Target;

/// <summary>
/// The pointer at the edge of the screen for a drone out of sight: it follows the drone, held inside the view,
/// and points a line at it. Made by the drone's own pointer manager straight under the canvas, not by the panel
/// manager.
/// </summary>
public sealed class PanelDroneCR : UIBase
{
    public UIObjectChaser? UIObjectChaser;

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
