namespace Towerward.Target;

/// <summary>
/// The pointer at the edge of the screen for a drone out of sight: it follows the drone's height and points a
/// line at it. Made by the drone's own pointer manager straight under the canvas, not by the panel manager.
/// </summary>
public sealed class PanelDroneCR : UIBase
{
    Transform? drone;

    /// <summary>The object the pointer follows and points at.</summary>
    public Transform? Drone
    {
        set => drone = value;
    }
}
