using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>The first finger as the gun sees it: its phase and where it is on the road.</summary>
static class GunTouch
{
    public static TouchInfo Phase() => AppUtil.GetTouch();

    public static Vector3 WorldPosition()
    {
        var w = AppUtil.GetTouchWorldPosition(Camera.Main);
        return new Vector3(w.X, w.Y, 0f);
    }
}
