using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// World positions the screen followers ask for several times a frame: the camera's (every label and line asks)
/// and the last target's (a label and its line follow the same item, one right after the other). Each is worked
/// out once per frame; a world position walks the whole parent chain, and a fever road has twenty labels.
/// </summary>
public static class FollowCache
{
    static int cameraFrame = -1;
    static Vector3 cameraPosition;
    static Camera? cameraSeen;

    static int targetFrame = -1;
    static Transform? target;
    static Vector3 targetPosition;

    static FollowCache() => GameLoop.RegisterStaticReset(() => { cameraFrame = targetFrame = -1; cameraSeen = null; target = null; });

    /// <summary>The main camera's world position this frame (zero without a camera).</summary>
    public static Vector3 CameraPosition()
    {
        var cam = Camera.Main;
        if (cameraFrame == Time.FrameCount && cam == cameraSeen) return cameraPosition;
        cameraFrame = Time.FrameCount;
        cameraSeen = cam;
        cameraPosition = cam != null ? cam.Transform.Position : Vector3.Zero;
        return cameraPosition;
    }

    /// <summary>A target's world position this frame.</summary>
    public static Vector3 PositionOf(Transform t)
    {
        if (targetFrame == Time.FrameCount && ReferenceEquals(t, target)) return targetPosition;
        targetFrame = Time.FrameCount;
        target = t;
        targetPosition = t.Position;
        return targetPosition;
    }
}
