using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// Conversions between canvas space (y up, origin bottom-left, the space of
/// <see cref="Scenes.RectTransform"/>) and render space (y down, origin top-left, the space of
/// <see cref="IRenderer"/> and pointer positions). Both are measured in reference-resolution pixels.
/// </summary>
public static class UiSpace
{
    /// <summary>A canvas-space rectangle in render space.</summary>
    public static RectF CanvasToRender(RectF rect) =>
        new(rect.X, Canvas.ReferenceResolution.Y - (rect.Y + rect.Height), rect.Width, rect.Height);

    /// <summary>A canvas-space point in render space.</summary>
    public static Vector2 CanvasToRender(Vector2 point) => new(point.X, Canvas.ReferenceResolution.Y - point.Y);

    /// <summary>A render-space point (a pointer position) in canvas space.</summary>
    public static Vector2 RenderToCanvas(Vector2 point) => new(point.X, Canvas.ReferenceResolution.Y - point.Y);

    /// <summary>A canvas-space offset (y up) as a render-space offset (y down).</summary>
    public static Vector2 OffsetToRender(Vector2 offset) => new(offset.X, -offset.Y);
}
