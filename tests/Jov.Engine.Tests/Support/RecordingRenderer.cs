/*
 * Stands in for a real renderer by turning each call into a DrawCall and appending it to Calls, so
 * the list order is the drawing order. Nothing is drawn or checked here: clips are recorded as
 * plain entries and do not affect the calls between them. Tests read Calls directly or filter it
 * by Kind, which equals the method's name.
 */
using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Support;

/// <summary>A renderer that keeps every call and its arguments, for checking what the UI and the 2D world drew and where.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public List<DrawCall> Calls { get; } = new();

    public Vector2 TargetSize => new(1080, 1920);

    /// <summary>
    /// The filter is lazy: a result kept and enumerated again also shows calls recorded in between.
    /// </summary>
    public IEnumerable<DrawCall> OfKind(string kind) => Calls.Where(c => c.Kind == kind);

    public void FillRect(RectF rect, Color color) => Calls.Add(new("FillRect", rect, color));

    public void FillRoundedRect(RectF rect, float radius, Color color) =>
        Calls.Add(new("FillRoundedRect", rect, color) { Radius = radius });

    public void FillGradientRect(RectF rect, float radius, Color top, Color bottom) =>
        Calls.Add(new("FillGradientRect", rect, top) { Color2 = bottom, Radius = radius });

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) =>
        Calls.Add(new("StrokeRoundedRect", rect, color) { Radius = radius, Size = thickness });

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Calls.Add(new("FillCircle", default, color) { Point = centre, Radius = radius });

    /// <summary>
    /// Both radii need a slot, so the inner one goes in Size and the outer one in Radius.
    /// </summary>
    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Calls.Add(new("FillRing", default, color) { Point = centre, Size = innerRadius, Radius = outerRadius, Start = startAngle, End = endAngle });

    /// <summary>
    /// The end points go in as min and max in the order given; Point and Point2 keep the line's
    /// direction.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Calls.Add(new("DrawLine", RectF.FromMinMax(from, to), color) { Point = from, Point2 = to, Size = thickness });

    public void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint) =>
        Calls.Add(new("DrawTexture", destination, tint) { Source = source, Text = texture.Path, Rotation = rotation, Origin = origin });

    /// <summary>
    /// Text is not measured, so the rectangle carries only the position, with zero width and
    /// height.
    /// </summary>
    public void DrawText(string text, Vector2 position, float fontSize, Color color) =>
        Calls.Add(new("DrawText", new RectF(position.X, position.Y, 0, 0), color) { Text = text, Size = fontSize, Point = position });

    public void PushClip(RectF rect) => Calls.Add(new("PushClip", rect, default));

    public void PopClip() => Calls.Add(new("PopClip", default, default));
}
