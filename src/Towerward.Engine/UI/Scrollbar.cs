using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A vertical scrollbar: <see cref="HandleRect"/> (a child of the bar, anchored by the bar) shows how much of the
/// content is visible (<see cref="Size"/>) and where (<see cref="Value"/>, 1 at the top like the scroll view's
/// normalized position). Dragging on the bar moves the handle and reports the new value.
/// </summary>
public sealed class Scrollbar : Component, IPointerPressHandler, IDragHandler
{
    float value = 1f;
    float size = 0.2f;
    float grabOffset;

    public RectTransform? HandleRect { get; set; }
    public bool Interactable { get; set; } = true;
    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Share of the bar the handle covers, 0…1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    protected internal override void Awake() => UpdateVisuals();

    void UpdateVisuals()
    {
        if (HandleRect == null) return;
        var bottom = value * (1f - size);
        HandleRect.AnchorMin = new Vector2(0f, bottom);
        HandleRect.AnchorMax = new Vector2(1f, bottom + size);
    }

    public void OnPointerDown(in PointerEventData e)
    {
        if (!Interactable || !LocalY(e.Position, out var y, out var bar)) return;
        var handleBottom = bar.Y + value * (1f - size) * bar.Height;
        var handleTop = handleBottom + size * bar.Height;
        // Grabbing the handle keeps the finger where it took hold; a press on the track centres the handle there.
        grabOffset = y >= handleBottom && y <= handleTop ? y - (handleBottom + handleTop) / 2f : 0f;
        Follow(e.Position);
    }

    public void OnPointerUp(in PointerEventData e) { }
    public void OnPointerCancel() { }
    public void OnInitializeDrag(in PointerEventData e) { }
    public void OnBeginDrag(in PointerEventData e) => Follow(e.Position);
    public void OnDrag(in PointerEventData e) => Follow(e.Position);
    public void OnEndDrag(in PointerEventData e) { }

    bool LocalY(Vector2 screen, out float y, out RectangleF bar)
    {
        y = 0f;
        bar = default;
        if (GetComponent<RectTransform>() is not { } rt || !rt.CanvasToLocalPoint(screen, out var local)) return false;
        bar = rt.Rect;
        y = local.Y;
        return true;
    }

    void Follow(Vector2 screen)
    {
        if (!Interactable || !LocalY(screen, out var y, out var bar)) return;
        var travel = bar.Height * (1f - size);
        if (travel <= 0f) return;
        var handleCentre = y - grabOffset;
        Set((handleCentre - bar.Y - size * bar.Height / 2f) / travel, true);
    }
}
