namespace Towerward.Engine.UI;

/// <summary>
/// A widget that takes presses (buttons, sliders). The canvas gives the press to the nearest handler above the
/// topmost graphic under the finger; the release goes to the same handler, telling whether the finger is still over it.
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerDown(in PointerEventData e);
    void OnPointerUp(in PointerEventData e);
    /// <summary>The press was taken away: a scroll view started dragging, or the system cancelled the touch.</summary>
    void OnPointerCancel();
}
