/*
 * Answers drawing calls with empty bodies and holds no state, so RenderLayers.RenderAll can run
 * the layers' own code without producing output.
 */
using System.Numerics;

namespace Jov.Engine.Rendering;

/// <summary>A renderer that draws nothing: for tests, and to measure what walking the layers costs by itself.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>
    /// Matches the canvas size IRenderer documents, so layout derived from the target gets real
    /// dimensions without a window.
    /// </summary>
    public Vector2 TargetSize => new(1080, 1920);

    public void FillRect(RectF rect, Color color) { }

    public void FillRoundedRect(RectF rect, float radius, Color color) { }

    public void FillGradientRect(RectF rect, float radius, Color top, Color bottom) { }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) { }

    public void FillCircle(Vector2 centre, float radius, Color color) { }

    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) { }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }

    public void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint) { }

    /// <summary>
    /// DrawOutlinedText is not implemented here, so outlined text still runs the interface's
    /// default, ShiftedOutline.Draw, and its cost counts in measurements.
    /// </summary>
    public void DrawText(string text, Vector2 position, float fontSize, Color color) { }

    /// <summary>
    /// No clip stack is kept, so unbalanced PushClip and PopClip calls go unnoticed here.
    /// </summary>
    public void PushClip(RectF rect) { }

    public void PopClip() { }
}
