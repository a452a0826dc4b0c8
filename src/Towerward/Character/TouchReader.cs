using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>
/// The first finger as the rescues read it: its phase from the game's one touch reader, and how far it moved this
/// frame in world units (its own measure, so no other reader's bookkeeping changes a stroke's length).
/// </summary>
public static class TouchReader
{
    public static TouchInfo GetTouch() => AppUtil.GetTouch();

    /// <summary>The finger's movement this frame in world units (zero with no finger or no camera).</summary>
    public static Vector2 WorldDelta()
    {
        if (AppUtil.GetTouch() == TouchInfo.None || Input.TouchCount == 0 || Camera.Main == null) return Vector2.Zero;
        var t = Input.GetTouch(0);
        var cam = Camera.Main;
        var now = cam.ScreenToWorldPoint(new Vector3(t.Position, 0f));
        var before = cam.ScreenToWorldPoint(new Vector3(t.Position - t.DeltaPosition, 0f));
        return new Vector2(now.X - before.X, now.Y - before.Y);
    }
}
