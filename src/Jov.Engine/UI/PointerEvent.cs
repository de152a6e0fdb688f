using System.Numerics;

namespace Jov.Engine.UI;

/// <summary>
/// A pointer event in render space (y down): where the pointer is, where the press began, and how
/// far it moved since the last event of this press.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    /// <summary>The position in canvas space (y up), the space of rect transforms.</summary>
    public Vector2 CanvasPosition => UiSpace.RenderToCanvas(Position);
}
