using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>The title over her hands: while it plays the camera draws back to the whole road; at its end the lesson starts.</summary>
public sealed class PanelTitleCR : UIBase
{
    public float ChaseSpeed = 0.5f;
    public float ZoomSpeed = 0.1f;

    public void OnCameraCenter()
    {
        var camera = Param?.Camera;
        if (camera.Alive()) camera.SetTarget(Vector2.Zero, 1.5f, ChaseSpeed, ZoomSpeed);
    }

    public void OnAnimationFinished()
    {
        var param = Param;
        param?.UIManager?.DestroyUI(UIType.Title);
        param?.OpeningEventCR?.StartTutrial();
    }
}
