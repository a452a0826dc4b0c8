using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>
/// The one reader of the finger. Every part of the game that reacts to touch asks here, so they all agree on
/// the phase and position of the first touch in a frame. A finger that was already down when the scene changed
/// belongs to the old scene: the new one sees it cancelled once and then nothing until it is lifted, so a press
/// held through a load never turns into a drag or a pick on the new road.
/// </summary>
public static class AppUtil
{
    /// <summary>The screen position of the last touch read (z is always 0). Shared by every reader.</summary>
    public static Vector3 TouchPosition;
    /// <summary>The last screen delta read.</summary>
    public static Vector3 PreviousPosition;

    static bool heldOverSceneChange;
    static bool cancelPending;

    static AppUtil()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
        GameLoop.RegisterStaticReset(Reset);
    }

    static void Reset()
    {
        // A reset of the engine drops every listener of scene loads; listen again for the next engine.
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
        TouchPosition = Vector3.Zero;
        PreviousPosition = Vector3.Zero;
        heldOverSceneChange = false;
        cancelPending = false;
    }

    static void OnSceneLoaded(string _)
    {
        if (Input.TouchCount == 0) return;
        var phase = Input.GetTouch(0).Phase;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) return;
        heldOverSceneChange = true;
        cancelPending = true;
    }

    static int readFrame = -1;
    static TouchInfo framePhase = TouchInfo.None;

    /// <summary>The phase of the first touch, or <see cref="TouchInfo.None"/> with no finger down.</summary>
    public static TouchInfo GetTouch()
    {
        if (readFrame != Time.FrameCount) ReadFrame();
        return framePhase;
    }

    static void ReadFrame()
    {
        readFrame = Time.FrameCount;
        if (Input.TouchCount == 0)
        {
            heldOverSceneChange = false;
            framePhase = TouchInfo.None;
            return;
        }
        var phase = Input.GetTouch(0).Phase;
        if (heldOverSceneChange)
        {
            if (phase is TouchPhase.Ended or TouchPhase.Canceled || phase == TouchPhase.Began) heldOverSceneChange = false;
            else
            {
                framePhase = cancelPending ? TouchInfo.Canceled : TouchInfo.None;
                cancelPending = false;
                return;
            }
            if (phase != TouchPhase.Began)
            {
                // The lift of a finger that the new scene never saw go down is not a tap.
                framePhase = TouchInfo.None;
                return;
            }
        }
        framePhase = (TouchInfo)(int)phase;
    }

    /// <summary>The first touch's screen position; with no touch (0, 0, 0), and the remembered one stays.</summary>
    public static Vector3 GetTouchPosition()
    {
        if (GetTouch() == TouchInfo.None) return Vector3.Zero;
        var p = Input.GetTouch(0).Position;
        TouchPosition = new Vector3(p.X, p.Y, 0f);
        return TouchPosition;
    }

    /// <summary>The first touch's screen movement this frame.</summary>
    public static Vector3 GetDeltaPosition_Screen()
    {
        if (GetTouch() == TouchInfo.None) return Vector3.Zero;
        var d = Input.GetTouch(0).DeltaPosition;
        PreviousPosition = new Vector3(d.X, d.Y, 0f);
        return PreviousPosition;
    }

    /// <summary>
    /// How far the finger moved in the world since the remembered position was last refreshed (by whichever
    /// reader did it), then refreshes it.
    /// </summary>
    public static Vector3 GetDeltaPosition_World()
    {
        if (GetTouch() == TouchInfo.None) return Vector3.Zero;
        var cam = Camera.Main;
        if (cam == null) return Vector3.Zero;
        var p = Input.GetTouch(0).Position;
        var now = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        var before = cam.ScreenToWorldPoint(TouchPosition);
        GetTouchPosition();
        return now - before;
    }

    /// <summary>The world point under the first touch (the remembered one with no finger down).</summary>
    public static Vector3 GetTouchWorldPosition(Camera? camera)
    {
        var screen = GetTouchPosition();
        var cam = camera ?? Camera.Main;
        return cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(screen);
    }
}
