/*
 * Records drawing calls for a test to inspect and puts nothing on a screen. The three kinds of
 * filled rectangle go to one list and texts to another, both in call order, while strokes,
 * circles, rings, lines and textures leave no trace. Both lists hold what was drawn since the last
 * Clear.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.UI;

namespace Jov.Game.Tests.Support;

/// <summary>A renderer that draws nothing and keeps the texts drawn with their positions and the filled shapes.</summary>
public sealed class TextRecordingRenderer : IRenderer
{
    public Vector2 TargetSize => Canvas.ReferenceResolution;

    public List<(string Text, Vector2 Position, float Size)> Texts { get; } = new();

    public List<RectF> Shapes { get; } = new();

    /// <summary>
    /// Empties the lists in place, so a test that compares two frames must copy the first one's
    /// entries before this runs again.
    /// </summary>
    public void Clear()
    {
        Texts.Clear();
        Shapes.Clear();
    }

    public void FillRect(RectF rect, Color color) => Shapes.Add(rect);

    public void FillRoundedRect(RectF rect, float radius, Color color) => Shapes.Add(rect);

    public void FillGradientRect(RectF rect, float radius, Color top, Color bottom) => Shapes.Add(rect);

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
    }

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
    }

    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint)
    {
    }

    /// <summary>
    /// Kept whatever clip is pushed, so a text outside the visible area is listed too.
    /// </summary>
    public void DrawText(string text, Vector2 position, float fontSize, Color color) => Texts.Add((text, position, fontSize));

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }
}
