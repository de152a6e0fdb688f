namespace Jov.Engine.UI;

/// <summary>
/// A component that takes the mouse wheel: it goes to the nearest scroll handler at or above the
/// topmost graphic under the pointer, pressed or not.
/// </summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned by <paramref name="amount"/> notches (positive when turned away from the player).</summary>
    void OnScroll(PointerEvent e, float amount);
}
