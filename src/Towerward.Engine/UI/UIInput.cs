using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// Touches on the canvases. Every frame, right after the touches are read and before any Update, a finger that
/// went down is given to the topmost raycast target under it (canvases from the front one back, and within a
/// canvas the last drawn first); its press, drag and release go to the widgets above that graphic.
/// Game code asks <see cref="IsPointerOverUI"/> so a tap on a panel is not also a tap on the road.
/// </summary>
public static class UIInput
{
    const int MaxFingers = 10;

    struct FingerState
    {
        public bool Down;
        public bool OverUI;
        public Vector2 PressPosition;
        public IPointerPressHandler? Press;
        public IDragHandler? Drag;
        public bool Dragging;
    }

    static readonly FingerState[] fingers = new FingerState[MaxFingers];
    static readonly List<Canvas> order = new();
    static readonly Comparison<Canvas> byDrawOrder = Canvas.CompareDrawOrder;
    static bool hooked;

    /// <summary>How far (screen pixels) a finger must move before a press turns into a drag of a scroll view.</summary>
    public static float DragThreshold { get; set; } = 8f;

    /// <summary>
    /// The first finger of this frame is over a raycast target, or its press began on one (a press or drag that
    /// started on a panel stays the panel's until the finger lifts). False with no finger on the screen.
    /// </summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>Whether a screen point lies on any raycast target of an enabled canvas.</summary>
    public static bool PointerOverUI(Vector2 screen) => Raycast(screen).Graphic != null;

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public static Graphic? RaycastGraphic(Vector2 screen) => Raycast(screen).Graphic;

    /// <summary>Called by every canvas as it wakes, so scenes without a canvas pay nothing.</summary>
    internal static void EnsureHooked()
    {
        if (hooked) return;
        hooked = true;
        GameLoop.InputRead += ProcessTouches;
        GameLoop.Resetting += Reset;
    }

    static void Reset()
    {
        Array.Clear(fingers);
        IsPointerOverUI = false;
    }

    internal static void ProcessTouches()
    {
        IsPointerOverUI = false;
        var count = Input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if ((uint)touch.FingerId >= MaxFingers) continue;
            ref var f = ref fingers[touch.FingerId];
            switch (touch.Phase)
            {
                case TouchPhase.Began: Began(ref f, touch); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Moved(ref f, touch); break;
                case TouchPhase.Ended: Ended(ref f, touch); break;
                case TouchPhase.Canceled: Canceled(ref f, touch); break;
            }
            if (i == 0) IsPointerOverUI = f.OverUI || (touch.Phase != TouchPhase.Began && PointerOverUI(touch.Position));
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) f = default;
        }
    }

    static void Began(ref FingerState f, in Touch touch)
    {
        f = default;
        f.Down = true;
        f.PressPosition = touch.Position;
        var hit = Raycast(touch.Position);
        if (hit.Graphic == null) return;
        f.OverUI = true;
        var e = Event(touch, f, true);
        if (hit.Interactable)
        {
            f.Press = FindAbove<IPointerPressHandler>(hit.Graphic.GameObject);
            f.Drag = FindAbove<IDragHandler>(hit.Graphic.GameObject);
        }
        f.Press?.OnPointerDown(e);
        f.Drag?.OnInitializeDrag(e);
    }

    static void Moved(ref FingerState f, in Touch touch)
    {
        if (!f.Down) return;
        if (f.Drag is Component dc && !dc.IsActiveAndEnabled) { f.Drag = null; f.Dragging = false; }
        if (f.Drag == null || touch.Phase == TouchPhase.Stationary && !f.Dragging) return;
        var e = Event(touch, f, true);
        if (!f.Dragging)
        {
            var own = ReferenceEquals(f.Drag, f.Press);
            if (!own && Vector2.Distance(touch.Position, f.PressPosition) < DragThreshold) return;
            if (!own && f.Press != null)
            {
                var press = f.Press;
                f.Press = null;
                if (Usable(press)) press.OnPointerCancel();
            }
            f.Dragging = true;
            f.Drag.OnBeginDrag(e);
        }
        if (touch.Phase == TouchPhase.Moved) f.Drag.OnDrag(e);
    }

    static void Ended(ref FingerState f, in Touch touch)
    {
        if (!f.Down) return;
        if (f.Dragging && f.Drag is { } drag && Usable(drag)) drag.OnEndDrag(Event(touch, f, false));
        if (f.Press is { } press && Usable(press))
        {
            var hit = Raycast(touch.Position);
            var over = hit.Graphic != null && hit.Interactable && ReferenceEquals(FindAbove<IPointerPressHandler>(hit.Graphic.GameObject), press);
            press.OnPointerUp(Event(touch, f, over));
        }
    }

    static void Canceled(ref FingerState f, in Touch touch)
    {
        if (!f.Down) return;
        if (f.Dragging && f.Drag is { } drag && Usable(drag)) drag.OnEndDrag(Event(touch, f, false));
        if (f.Press is { } press && Usable(press)) press.OnPointerCancel();
    }

    static bool Usable(object handler) => handler is not Component c || c.IsAlive;

    static PointerEventData Event(in Touch touch, in FingerState f, bool over) =>
        new(touch.FingerId, touch.Position, touch.DeltaPosition, f.PressPosition, over);

    /// <summary>The first enabled component of the kind on the object or its parents, up to the canvas.</summary>
    static T? FindAbove<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    internal static UIRaycaster.Hit Raycast(Vector2 screen)
    {
        order.Clear();
        var active = Canvas.Active;
        for (var i = 0; i < active.Count; i++)
            if (active[i].IsActiveAndEnabled) order.Add(active[i]);
        if (order.Count > 1) order.Sort(byDrawOrder);
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var hit = UIRaycaster.Cast(order[i], screen);
            if (hit.Graphic != null) return hit;
        }
        return default;
    }
}
