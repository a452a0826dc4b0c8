using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>The first finger as the gun sees it: its phase and where it is on the road.</summary>
static class GunTouch
{
    public static TouchInfo Phase()
    {
        if (Input.TouchCount == 0) return TouchInfo.None;
        return Input.GetTouch(0).Phase switch
        {
            TouchPhase.Began => TouchInfo.Began,
            TouchPhase.Moved => TouchInfo.Moved,
            TouchPhase.Stationary => TouchInfo.Stationary,
            TouchPhase.Ended => TouchInfo.Ended,
            _ => TouchInfo.Canceled,
        };
    }

    public static Vector3 WorldPosition()
    {
        if (Input.TouchCount == 0) return Vector3.Zero;
        var camera = Camera.Main;
        var screen = Input.GetTouch(0).Position;
        if (camera == null) return new Vector3(screen, 0f);
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(w.X, w.Y, 0f);
    }
}
