/*
 * Holds the arguments of one renderer call in shared slots whose meaning depends on Kind:
 * RecordingRenderer puts a thickness in Size for a line, a font size for text and the inner radius
 * for a ring.
 */
using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Support;

/// <summary>One recorded renderer call; fields a call does not use stay default.</summary>
internal sealed record DrawCall(string Kind, RectF Rect, Color Color)
{
    public Color Color2 { get; init; }
    public string? Text { get; init; }
    public float Size { get; init; }
    public float Radius { get; init; }
    public RectF Source { get; init; }
    public Vector2 Point { get; init; }
    public Vector2 Point2 { get; init; }
    public float Rotation { get; init; }
    public Vector2 Origin { get; init; }
    public float Start { get; init; }
    public float End { get; init; }
}
