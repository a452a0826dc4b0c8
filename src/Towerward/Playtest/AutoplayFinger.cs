using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// The bot's one finger: gestures are queued as frames of "down here" or "up", and each frame the next one is
/// reported through the same pointer input a real finger uses. Between two gestures the finger is up for at
/// least a frame, so every gesture begins with a fresh touch.
/// </summary>
public sealed class AutoplayFinger
{
    readonly Queue<(bool Down, Vector2 At)> frames = new();
    Vector2 last;

    /// <summary>A gesture is still being played.</summary>
    public bool Busy => frames.Count > 0;

    /// <summary>Down for <paramref name="holdFrames"/> frames at one point, then up.</summary>
    public void Tap(Vector2 screen, int holdFrames = 1)
    {
        for (var i = 0; i < Math.Max(1, holdFrames); i++) frames.Enqueue((true, screen));
        frames.Enqueue((false, screen));
    }

    /// <summary>Down at one point, moved evenly to another over <paramref name="moveFrames"/> frames, then up.</summary>
    public void Slide(Vector2 from, Vector2 to, int moveFrames)
    {
        frames.Enqueue((true, from));
        moveFrames = Math.Max(1, moveFrames);
        for (var i = 1; i <= moveFrames; i++) frames.Enqueue((true, Vector2.Lerp(from, to, i / (float)moveFrames)));
        frames.Enqueue((false, to));
    }

    /// <summary>Drops whatever is queued; the finger lifts on the next frame.</summary>
    public void Cancel()
    {
        frames.Clear();
        frames.Enqueue((false, last));
    }

    /// <summary>Reports the next frame of the gesture, or a lifted finger.</summary>
    internal void Report()
    {
        if (frames.Count == 0)
        {
            Input.ReportPointer(0, false, last);
            return;
        }
        var (down, at) = frames.Dequeue();
        last = at;
        Input.ReportPointer(0, down, at);
    }

    /// <summary>A world point as the screen sees it through the main camera, or none without a camera.</summary>
    public static Vector2? WorldToScreen(Vector3 world)
    {
        var cam = Camera.Main;
        if (cam == null) return null;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Whether a screen point lies inside the view (with a margin).</summary>
    public static bool OnScreen(Vector2 screen, float margin = 8f) =>
        screen.X >= margin && screen.X <= Screen.Width - margin && screen.Y >= margin && screen.Y <= Screen.Height - margin;
}
