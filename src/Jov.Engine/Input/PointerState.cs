using System.Numerics;

namespace Jov.Engine.Input;

/// <summary>
/// The pointer (mouse or first touch) for one frame, in render-target pixels (origin top-left,
/// y down), the same space as <see cref="Rendering.IRenderer"/>.
/// </summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown, bool WentDown, bool WentUp, float Scroll = 0f)
{
    /// <summary>No pointer activity.</summary>
    public static readonly PointerState None = new(new Vector2(-1, -1), false, false, false);
}
