using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A horizontal slider from 0 (left) to 1 (right). Pressing anywhere on it jumps the value there; dragging follows
/// the finger. <see cref="FillRect"/> is stretched from the left to the value and <see cref="HandleRect"/> sits at it
/// (both by their anchors, inside their parents).
/// </summary>
public sealed class Slider : Component, IPointerPressHandler, IDragHandler
{
    float value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new value whenever it changes (by touch or by <see cref="Value"/>).</summary>
    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Sets the value and moves the visuals without calling the handler (restoring saved settings).</summary>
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

    public void OnPointerDown(in PointerEventData e) => Follow(e.Position);
    public void OnPointerUp(in PointerEventData e) { }
    public void OnPointerCancel() { }
    public void OnInitializeDrag(in PointerEventData e) { }
    public void OnBeginDrag(in PointerEventData e) => Follow(e.Position);
    public void OnDrag(in PointerEventData e) => Follow(e.Position);
    public void OnEndDrag(in PointerEventData e) { }

    /// <summary>The value under a screen point: how far across the slider's rectangle it lies.</summary>
    public float ValueAt(Vector2 screen)
    {
        if (GetComponent<RectTransform>() is not { } rt) return value;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, null, out var local)) return value;
        var r = rt.Rect;
        return r.Width <= 0f ? value : Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
    }

    void Follow(Vector2 screen)
    {
        if (!Interactable) return;
        Set(ValueAt(screen), true);
    }

    void UpdateVisuals()
    {
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(value, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(value, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(value, HandleRect.AnchorMax.Y);
        }
    }
}
