using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Engine;

/// <summary>A game pad as it stands this frame (MonoGame's GamePad, or a test's script).</summary>
public readonly record struct PadState(bool Connected, Vector2 Stick, bool Up, bool Down, bool Left, bool Right, bool A, bool B, bool Start)
{
    public static readonly PadState None = default;

    public static PadState From(GamePadState s) => !s.IsConnected ? None : new PadState(true,
        s.ThumbSticks.Left, s.DPad.Up == ButtonState.Pressed, s.DPad.Down == ButtonState.Pressed,
        s.DPad.Left == ButtonState.Pressed, s.DPad.Right == ButtonState.Pressed,
        s.Buttons.A == ButtonState.Pressed, s.Buttons.B == ButtonState.Pressed, s.Buttons.Start == ButtonState.Pressed);
}

/// <summary>Who moves the cursor: nobody (the mouse or a finger plays), a game pad, or the keyboard's arrows.</summary>
public enum CursorSource { None, Pad, Keyboard }

/// <summary>
/// A finger for players without a mouse. With a pad, the left stick or the pad's arrows move a visible cursor and
/// A is the finger (tap, hold, and drag while held), B is the back key (Esc) and Start opens the menu (the
/// keyboard's menu key). Tab shows the same cursor for the keyboard: the arrows move it and Space is the finger,
/// and Tab again or a move of the mouse hides it. While no cursor shows, the arrows and Space are the game's as
/// always. The cursor plays through <see cref="Input"/> like any finger (finger 0), so everything it does is
/// recorded and replayed as a finger is; where it is drawn is recorded beside it.
/// </summary>
public sealed class PadCursor
{
    /// <summary>View pixels a second at full tilt (the width of the view in a little over a second).</summary>
    public const float Speed = 300f;
    /// <summary>Below this the stick is resting: pads rarely read quite zero.</summary>
    public const float StickRest = 0.25f;

    public static readonly Keys MenuKey = Keys.Apps;

    CursorSource source;
    Vector2 position = new(Screen.VirtualWidth / 2f, Screen.VirtualHeight / 2f);
    bool fingerDown;
    bool padA, padB, padStart;
    bool keyUp, keyDown, keyLeft, keyRight, keySpace;

    public CursorSource Source => source;
    public bool Visible => source != CursorSource.None;
    /// <summary>Screen pixels, origin bottom left, like a touch.</summary>
    public Vector2 Position => position;

    /// <summary>
    /// A key from the window's events. Returns true when the cursor takes it (Tab, and the arrows and Space while
    /// the keyboard cursor shows): the game does not see those.
    /// </summary>
    public bool OnKey(Keys key, bool down)
    {
        if (key == Keys.Tab)
        {
            if (down) Show(source == CursorSource.Keyboard ? CursorSource.None : CursorSource.Keyboard);
            return true;
        }
        if (source != CursorSource.Keyboard)
        {
            // Keys that went up after the cursor went away are not held any more either.
            if (!down) SetArrow(key, false);
            return false;
        }
        switch (key)
        {
            case Keys.Up or Keys.Down or Keys.Left or Keys.Right:
                SetArrow(key, down);
                return true;
            case Keys.Space:
                if (down != keySpace)
                {
                    keySpace = down;
                    Finger(down);
                }
                return true;
            default:
                return false;
        }
    }

    void SetArrow(Keys key, bool down)
    {
        switch (key)
        {
            case Keys.Up: keyUp = down; break;
            case Keys.Down: keyDown = down; break;
            case Keys.Left: keyLeft = down; break;
            case Keys.Right: keyRight = down; break;
        }
    }

    /// <summary>The mouse moved or clicked: it takes over, and the cursor goes.</summary>
    public void OnMouse()
    {
        if (source != CursorSource.None) Show(CursorSource.None);
    }

    /// <summary>Before each frame: the pad as it stands, and the frame's time for the cursor's speed.</summary>
    public void Step(PadState pad, float dt)
    {
        if (!pad.Connected)
        {
            // Unplugged mid-game: the mouse plays again at once, and nothing stays pressed.
            if (source == CursorSource.Pad) Show(CursorSource.None);
            padA = padB = padStart = false;
        }
        else StepPad(pad, dt);
        if (source == CursorSource.Keyboard)
        {
            var keys = new Vector2((keyRight ? 1 : 0) - (keyLeft ? 1 : 0), (keyUp ? 1 : 0) - (keyDown ? 1 : 0));
            Move(keys == Vector2.Zero ? keys : Vector2.Normalize(keys), dt);
        }
    }

    void StepPad(PadState pad, float dt)
    {
        var stick = pad.Stick.Length() >= StickRest ? pad.Stick : Vector2.Zero;
        var arrows = new Vector2((pad.Right ? 1 : 0) - (pad.Left ? 1 : 0), (pad.Up ? 1 : 0) - (pad.Down ? 1 : 0));
        var anything = stick != Vector2.Zero || arrows != Vector2.Zero || pad.A || pad.B || pad.Start;
        if (anything && source != CursorSource.Pad)
        {
            // The press that wakes the cursor shows where it is; it taps nothing.
            Show(CursorSource.Pad);
            padA = pad.A;
        }

        if (pad.B && !padB) Input.PressKey(Keys.Escape);
        if (pad.Start && !padStart) Input.PressKey(MenuKey);
        padB = pad.B;
        padStart = pad.Start;

        if (source == CursorSource.Pad)
        {
            // Squared, so a slight tilt aims finely and a full one crosses the screen.
            var tilt = stick * stick.Length();
            Move(tilt + (arrows == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(arrows)), dt);
            if (pad.A != padA) Finger(pad.A);
        }
        padA = pad.A;
    }

    /// <summary>Before each frame without a pad to read (the keyboard cursor still moves).</summary>
    public void Step(float dt) => Step(PadState.None, dt);

    void Move(Vector2 direction, float dt)
    {
        if (direction == Vector2.Zero || !(dt > 0f)) return;
        position = Vector2.Clamp(position + direction * Speed * MathF.Min(dt, 0.1f), Vector2.Zero, new Vector2(Screen.VirtualWidth - 1, Screen.VirtualHeight - 1));
        if (fingerDown) Input.ReportPointer(0, true, position);
        Input.ShowCursor(position);
    }

    void Finger(bool down)
    {
        if (down == fingerDown) return;
        fingerDown = down;
        Input.ReportPointer(0, down, position);
    }

    void Show(CursorSource now)
    {
        if (now == source) return;
        // Whatever held the finger lets go of it where the cursor is.
        Finger(false);
        keySpace = false;
        keyUp = keyDown = keyLeft = keyRight = false;
        source = now;
        if (now == CursorSource.None) Input.HideCursor();
        else Input.ShowCursor(position);
    }
}
