namespace Jov.Engine.UI;

/// <summary>
/// A component that takes the pointer. The event system gives a press to the nearest handler at or
/// above the topmost graphic hit; that handler then gets the drags, the release, and a click when
/// the release lands on it again. Calls arrive in the input phase, before any frame hook.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down on this handler.</summary>
    void OnPointerDown(PointerEvent e);

    /// <summary>The pointer moved while held after going down on this handler.</summary>
    void OnDrag(PointerEvent e);

    /// <summary>The pointer that went down on this handler was released, wherever it is now.</summary>
    void OnPointerUp(PointerEvent e);

    /// <summary>The pointer was released over this handler after going down on it (after <see cref="OnPointerUp"/>).</summary>
    void OnPointerClick(PointerEvent e);
}
