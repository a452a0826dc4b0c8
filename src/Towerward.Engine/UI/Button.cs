using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A press and a release on the same button call <see cref="OnClick"/>; lifting the finger anywhere else, or a
/// scroll view taking the touch over, does not. The feedback (tint or shrink) never touches the colour and scale
/// that animation clips drive.
/// </summary>
public sealed class Button : Component, IPointerPressHandler
{
    bool interactable = true;
    bool pressed;

    /// <summary>The handler, bound by the panel that owns the button.</summary>
    public Action? OnClick { get; set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) pressed = false;
            Refresh();
        }
    }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    /// <summary>The graphic that shows the feedback; the first graphic of the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color PressedColor { get; set; } = new(200, 200, 200, 255);
    public Color DisabledColor { get; set; } = new(160, 160, 160, 200);
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed => pressed;

    /// <summary>Calls the handler as a completed tap would (keyboard shortcuts, tests); nothing when not interactable.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    public void OnPointerDown(in PointerEventData e)
    {
        if (!interactable) return;
        pressed = true;
        Refresh();
    }

    public void OnPointerUp(in PointerEventData e)
    {
        var wasPressed = pressed;
        pressed = false;
        Refresh();
        if (wasPressed && e.IsOverPressTarget) Click();
    }

    public void OnPointerCancel()
    {
        pressed = false;
        Refresh();
    }

    protected internal override void Awake() => Refresh();

    protected internal override void OnDisable()
    {
        pressed = false;
        Refresh();
    }

    void Refresh()
    {
        if (GetComponent<RectTransform>() is { } rt)
            rt.PressScale = Transition == ButtonTransition.Scale && pressed ? new Vector2(PressedScale) : Vector2.One;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target == null) return;
        target.Tint = Transition != ButtonTransition.ColorTint ? (interactable ? Color.White : DisabledColor)
            : !interactable ? DisabledColor : pressed ? PressedColor : Color.White;
    }
}
