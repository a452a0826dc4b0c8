using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame. Positions are screen pixels, origin bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

/// <summary>
/// The one input seam of the game. Hosts report raw pointers (down or up, where) before each frame;
/// the game reads touches with phases. The mouse's left button is finger 0.
/// </summary>
public static class Input
{
    internal const int MaxFingers = 10;

    struct Pointer { public bool Down; public bool WasDown; public bool Canceled; public Vector2 Position; public Vector2 Previous; public bool Reported; }

    static readonly Pointer[] pointers = new Pointer[MaxFingers];
    static readonly Touch[] touches = new Touch[MaxFingers];
    static int touchCount;
    static readonly HashSet<Keys> keysDown = new();
    static readonly HashSet<Keys> keysPressedThisFrame = new();
    static readonly HashSet<Keys> keysPending = new();
    static float wheelPending;
    static float wheelThisFrame;

    /// <summary>With multi-touch off (the game's setting) only the first finger counts.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static int TouchCount => touchCount;

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    /// <summary>
    /// Host side: where finger <paramref name="id"/> is and whether it touches the screen, for the next frame. A
    /// host that reads the window's events reports each press and release as it came: a finger put down and lifted
    /// again before the next frame is a touch that begins in that frame and ends in the one after, never nothing.
    /// Each frame takes at most one press or release of a finger; the rest wait, in order, for the frames after.
    /// </summary>
    public static void ReportPointer(int id, bool down, Vector2 screenPosition)
    {
        if ((uint)id >= MaxFingers) return;
        var queue = waiting[id];
        if (queue.Count > 0)
        {
            // A move after a press or release still waiting moves that one; a change of state waits behind it.
            var last = queue[^1];
            if (last.Down == down) queue[^1] = (down, screenPosition);
            else queue.Add((down, screenPosition));
            return;
        }
        ref var p = ref pointers[id];
        if (p.Down != p.WasDown && p.Down != down)
        {
            // This frame already has its press (or release): the opposite one waits for the next frame.
            queue.Add((down, screenPosition));
            return;
        }
        p.Down = down;
        p.Position = screenPosition;
        p.Reported = true;
    }

    static readonly List<(bool Down, Vector2 Position)>[] waiting = Enumerable.Range(0, MaxFingers).Select(_ => new List<(bool, Vector2)>()).ToArray();

    /// <summary>Moves each finger's oldest waiting press or release into the frame about to begin.</summary>
    internal static void TakeWaitingPointers()
    {
        for (var id = 0; id < MaxFingers; id++)
        {
            var queue = waiting[id];
            if (queue.Count == 0) continue;
            ref var p = ref pointers[id];
            if (p.Down != p.WasDown) continue; // this frame has its press or release already
            p.Down = queue[0].Down;
            p.Position = queue[0].Position;
            p.Reported = true;
            queue.RemoveAt(0);
        }
    }

    /// <summary>Presses and releases still waiting for a frame of their own (a host drains them before it idles).</summary>
    public static bool HasWaitingPointers
    {
        get
        {
            foreach (var q in waiting) if (q.Count > 0) return true;
            return false;
        }
    }

    /// <summary>Host side: the system took the touch away (focus lost, gesture stolen).</summary>
    public static void CancelPointer(int id)
    {
        if ((uint)id >= MaxFingers) return;
        ref var p = ref pointers[id];
        if (p.WasDown) p.Canceled = true;
        p.Down = false;
        waiting[id].Clear();
    }

    /// <summary>Host side: a key went down since the last frame.</summary>
    public static void ReportKeys(KeyboardState state)
    {
        var count = state.GetPressedKeyCount();
        if (count > pressedBuffer.Length) return; // a keyboard mashed flat: keep last frame's keys
        state.GetPressedKeys(pressedBuffer);
        for (var i = 0; i < count; i++)
            if (!keysDown.Contains(pressedBuffer[i])) keysPending.Add(pressedBuffer[i]);
        keysDown.Clear();
        for (var i = 0; i < count; i++) keysDown.Add(pressedBuffer[i]);
    }

    /// <summary>
    /// Host side: a key went down or up, as the window's events tell it. A key pressed and let go between two
    /// frames is still pressed in the next one.
    /// </summary>
    public static void ReportKeyEvent(Keys key, bool down)
    {
        if (down)
        {
            if (!keysDown.Contains(key)) keysPending.Add(key);
            keysDown.Add(key);
        }
        else keysDown.Remove(key);
    }

    // Read into a reused buffer: the host reports the keyboard every frame.
    static readonly Keys[] pressedBuffer = new Keys[32];

    /// <summary>Host or test side: a key press for the next frame.</summary>
    public static void PressKey(Keys key) => keysPending.Add(key);

    /// <summary>True in the one frame after the key went down.</summary>
    public static bool GetKeyDown(Keys key) => keysPressedThisFrame.Contains(key);
    public static bool GetKey(Keys key) => keysDown.Contains(key) || keysPressedThisFrame.Contains(key);

    /// <summary>Host side: the mouse wheel turned by this many notches since the last frame (up is positive).</summary>
    public static void ReportWheel(float notches)
    {
        if (float.IsFinite(notches)) wheelPending += notches;
    }

    /// <summary>Notches the mouse wheel turned before this frame; up is positive, 0 on devices without one.</summary>
    public static float ScrollWheelDelta => wheelThisFrame;

    /// <summary>The cursor a pad or the keyboard moves (see <see cref="PadCursor"/>): drawn by the host while it shows.</summary>
    public static bool CursorVisible { get; private set; }
    /// <summary>Screen pixels, origin bottom left.</summary>
    public static Vector2 CursorPosition { get; private set; }

    public static void ShowCursor(Vector2 screenPosition)
    {
        CursorVisible = true;
        CursorPosition = screenPosition;
    }

    public static void HideCursor() => CursorVisible = false;

    /// <summary>The device's back action (Esc on a desktop).</summary>
    public static bool BackPressed => GetKeyDown(Keys.Escape);

    /// <summary>Notes what changed since the last recorded frame: fingers, cancels, presses, held keys.</summary>
    internal static void CaptureReplayFrame(Replays.ReplayFrame into, (bool Down, Vector2 Position)[] last, List<Keys> lastHeld, ref (bool Visible, Vector2 Position) lastCursor)
    {
        var cursor = (CursorVisible, CursorVisible ? CursorPosition : Vector2.Zero);
        if (cursor != lastCursor)
        {
            into.Cursor = cursor;
            lastCursor = cursor;
        }
        for (var id = 0; id < MaxFingers; id++)
        {
            ref var p = ref pointers[id];
            if (p.Canceled) into.Cancels.Add(id);
            if (p.Down != last[id].Down || (p.Down && p.Position != last[id].Position) || (!p.Down && p.WasDown && p.Position != last[id].Position))
            {
                into.Pointers.Add((id, p.Down, p.Position));
                last[id] = (p.Down, p.Position);
            }
        }
        foreach (var k in keysPending) into.Presses.Add(k);
        into.Presses.Sort();
        into.Wheel = wheelPending;
        if (!keysDown.SetEquals(lastHeld))
        {
            lastHeld.Clear();
            lastHeld.AddRange(keysDown);
            lastHeld.Sort();
            into.Held = new List<Keys>(lastHeld);
        }
    }

    /// <summary>Puts a recorded frame's input in place of the host's.</summary>
    internal static void ApplyReplayFrame((bool Down, Vector2 Position)[] fingers, List<int> cancels, List<Keys> presses, List<Keys> held, float wheel, (bool Visible, Vector2 Position) cursor)
    {
        CursorVisible = cursor.Visible;
        CursorPosition = cursor.Position;
        wheelPending = wheel;
        foreach (var q in waiting) q.Clear();
        for (var id = 0; id < MaxFingers; id++)
        {
            ref var p = ref pointers[id];
            // A cancel came first (the game or the host took the touch away during the last frame), and then the
            // finger's state as it was reported after it: a finger put down again at once stays down.
            p.Canceled = p.WasDown && cancels.Contains(id);
            p.Down = fingers[id].Down;
            p.Position = fingers[id].Position;
            p.Reported = true;
        }
        keysPending.Clear();
        foreach (var k in presses) keysPending.Add(k);
        keysDown.Clear();
        foreach (var k in held) keysDown.Add(k);
    }

    internal static void BeginFrame()
    {
        keysPressedThisFrame.Clear();
        foreach (var k in keysPending) keysPressedThisFrame.Add(k);
        keysPending.Clear();
        wheelThisFrame = wheelPending;
        wheelPending = 0f;

        touchCount = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            ref var p = ref pointers[id];
            if (p.Canceled)
            {
                Add(new Touch(id, TouchPhase.Canceled, p.Previous, Vector2.Zero));
                p.Canceled = false;
                p.WasDown = false;
                continue;
            }
            if (p.Down && !p.WasDown) Add(new Touch(id, TouchPhase.Began, p.Position, Vector2.Zero));
            else if (p.Down) Add(new Touch(id, p.Position == p.Previous ? TouchPhase.Stationary : TouchPhase.Moved, p.Position, p.Position - p.Previous));
            else if (p.WasDown) Add(new Touch(id, TouchPhase.Ended, p.Position, p.Position - p.Previous));
            p.WasDown = p.Down;
            p.Previous = p.Position;
        }
    }

    static void Add(Touch t)
    {
        if (!MultiTouchEnabled && touchCount >= 1) return;
        touches[touchCount++] = t;
    }

    internal static void EndFrame() { }

    internal static void Reset()
    {
        Array.Clear(pointers);
        foreach (var q in waiting) q.Clear();
        touchCount = 0;
        keysDown.Clear();
        keysPressedThisFrame.Clear();
        keysPending.Clear();
        wheelPending = wheelThisFrame = 0f;
        MultiTouchEnabled = true;
        CursorVisible = false;
        CursorPosition = Vector2.Zero;
    }
}
