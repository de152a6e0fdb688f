namespace Jov.Engine.UI;

/// <summary>
/// A component that is dragged (a scroll view). A press goes to the nearest drag handler at or
/// above the topmost graphic hit, beside the press handler that <see cref="IPointerHandler"/>
/// describes. Once the pointer has moved <see cref="UiPointerProcessor.DragThreshold"/> from where
/// it went down, the drag begins: a press handler that is not also this drag handler is released
/// without a click, so a swipe across a button in a list scrolls the list and clicks nothing.
/// </summary>
public interface IDragHandler
{
    /// <summary>The pointer passed the drag threshold; <see cref="PointerEvent.PressPosition"/> is where it went down.</summary>
    void OnBeginDrag(PointerEvent e);

    /// <summary>The pointer moved while dragging (also sent right after <see cref="OnBeginDrag"/>).</summary>
    void OnDrag(PointerEvent e);

    /// <summary>The pointer was released, or the drag was cancelled.</summary>
    void OnEndDrag(PointerEvent e);
}
