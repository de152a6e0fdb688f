using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// One recorded drawing call with every argument it was given, so two frames can be compared
/// call by call. Fields a kind does not use stay at their defaults. A texture call also keeps the
/// GPU texture it resolved to (<see cref="Resolved"/>): the same image drawn before and after it
/// is loaded, or after it is replaced on the GPU, counts as a different call.
/// </summary>
public readonly struct DrawCommand : IEquatable<DrawCommand>
{
    public DrawCommand(DrawKind kind, RectF rect = default, RectF source = default, Vector2 a = default, Vector2 b = default,
        float f0 = 0f, float f1 = 0f, float f2 = 0f, float f3 = 0f, Color c0 = default, Color c1 = default,
        object? reference = null, uint resolved = 0)
    {
        Kind = kind;
        Rect = rect;
        Source = source;
        A = a;
        B = b;
        F0 = f0;
        F1 = f1;
        F2 = f2;
        F3 = f3;
        C0 = c0;
        C1 = c1;
        Reference = reference;
        Resolved = resolved;
    }

    public DrawKind Kind { get; }

    /// <summary>The rectangle drawn, a texture's destination, or the clip pushed.</summary>
    public RectF Rect { get; }

    /// <summary>A texture's source region.</summary>
    public RectF Source { get; }

    /// <summary>A circle's or ring's centre, a line's start, a text's position, a texture's origin.</summary>
    public Vector2 A { get; }

    /// <summary>A line's end.</summary>
    public Vector2 B { get; }

    /// <summary>Radius, font size, rotation, a line's thickness, a ring's inner radius.</summary>
    public float F0 { get; }

    /// <summary>A stroke's thickness, a ring's outer radius, a text's rim width.</summary>
    public float F1 { get; }

    /// <summary>A ring's start angle.</summary>
    public float F2 { get; }

    /// <summary>A ring's end angle.</summary>
    public float F3 { get; }

    /// <summary>The colour, tint, or a gradient's top.</summary>
    public Color C0 { get; }

    /// <summary>A gradient's bottom, a text's rim.</summary>
    public Color C1 { get; }

    /// <summary>The text (compared by content) or the texture (compared by identity).</summary>
    public object? Reference { get; }

    /// <summary>The backend's handle of the texture when recorded (0: not loaded).</summary>
    public uint Resolved { get; }

    public bool Equals(DrawCommand other) =>
        Kind == other.Kind
        && Rect.Equals(other.Rect)
        && Source.Equals(other.Source)
        && A.Equals(other.A)
        && B.Equals(other.B)
        && F0.Equals(other.F0)
        && F1.Equals(other.F1)
        && F2.Equals(other.F2)
        && F3.Equals(other.F3)
        && C0.Equals(other.C0)
        && C1.Equals(other.C1)
        && Resolved == other.Resolved
        && SameReference(Reference, other.Reference);

    public override bool Equals(object? obj) => obj is DrawCommand other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Rect, A, F0, C0, Reference is string s ? s.GetHashCode(StringComparison.Ordinal) : Reference?.GetHashCode() ?? 0);

    public static bool operator ==(DrawCommand left, DrawCommand right) => left.Equals(right);

    public static bool operator !=(DrawCommand left, DrawCommand right) => !left.Equals(right);

    /// <summary>Replays the call on a renderer.</summary>
    public void Play(IRenderer renderer)
    {
        switch (Kind)
        {
            case DrawKind.FillRect: renderer.FillRect(Rect, C0); break;
            case DrawKind.FillRoundedRect: renderer.FillRoundedRect(Rect, F0, C0); break;
            case DrawKind.FillGradientRect: renderer.FillGradientRect(Rect, F0, C0, C1); break;
            case DrawKind.StrokeRoundedRect: renderer.StrokeRoundedRect(Rect, F0, F1, C0); break;
            case DrawKind.FillCircle: renderer.FillCircle(A, F0, C0); break;
            case DrawKind.FillRing: renderer.FillRing(A, F0, F1, F2, F3, C0); break;
            case DrawKind.DrawLine: renderer.DrawLine(A, B, F0, C0); break;
            case DrawKind.DrawTexture: renderer.DrawTexture((Texture)Reference!, Source, Rect, F0, A, C0); break;
            case DrawKind.DrawText: renderer.DrawText((string)Reference!, A, F0, C0); break;
            case DrawKind.DrawOutlinedText: renderer.DrawOutlinedText((string)Reference!, A, F0, C0, C1, F1); break;
            case DrawKind.PushClip: renderer.PushClip(Rect); break;
            case DrawKind.PopClip: renderer.PopClip(); break;
            default: throw new InvalidOperationException($"Unknown draw command {Kind}.");
        }
    }

    private static bool SameReference(object? a, object? b) =>
        ReferenceEquals(a, b) || (a is string x && b is string y && string.Equals(x, y, StringComparison.Ordinal));
}
