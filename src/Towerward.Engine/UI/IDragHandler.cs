namespace Towerward.Engine.UI;

/// <summary>
/// A widget that follows a dragging finger (scroll views, sliders, scrollbars). When the press belongs to another
/// widget (a button in a scrolling list), the drag starts once the finger has moved past
/// <see cref="UIInput.DragThreshold"/> and the press is cancelled; a widget that takes both drags at once.
/// </summary>
public interface IDragHandler
{
    /// <summary>A finger went down somewhere inside: stop any coasting so the content can be caught.</summary>
    void OnInitializeDrag(in PointerEventData e);
    void OnBeginDrag(in PointerEventData e);
    void OnDrag(in PointerEventData e);
    void OnEndDrag(in PointerEventData e);
}
