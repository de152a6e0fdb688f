using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// A box, in canvas units, that holds every pixel a recorded call can touch. It only needs to be
/// large enough, never tight: two calls whose boxes do not meet can be drawn in either order with
/// the same pixels.
/// </summary>
public static class DrawBounds
{
    // Covers the rasteriser's rounding, the scissor's rounding to whole pixels and polygon edges.
    private const float Margin = 4f;

    /// <summary>False when the call draws nothing that can be bounded (a clip, an unmeasurable text, a bad number).</summary>
    public static bool TryGet(in DrawCommand command, ITextMeasurer? text, out RectF bounds)
    {
        bounds = default;
        RectF box;
        switch (command.Kind)
        {
            case DrawKind.FillRect:
            case DrawKind.FillRoundedRect:
            case DrawKind.FillGradientRect:
                box = Normalised(command.Rect);
                break;
            case DrawKind.StrokeRoundedRect:
                box = Normalised(command.Rect).Inflate(MathF.Abs(command.F1));
                break;
            case DrawKind.FillCircle:
                box = Around(command.A, MathF.Abs(command.F0));
                break;
            case DrawKind.FillRing:
                box = Around(command.A, MathF.Max(MathF.Abs(command.F0), MathF.Abs(command.F1)));
                break;
            case DrawKind.DrawLine:
                box = RectF.FromMinMax(Vector2.Min(command.A, command.B), Vector2.Max(command.A, command.B)).Inflate(MathF.Abs(command.F0));
                break;
            case DrawKind.DrawTexture:
                box = TextureBox(command.Rect, command.A, command.F0);
                break;
            case DrawKind.DrawText:
            case DrawKind.DrawOutlinedText:
                if (text is null || command.Reference is not string s)
                {
                    return false;
                }
                // Glyphs may reach past the pen's advance and the line box: grow by a whole line (and the rim).
                var line = text.LineHeight(command.F0);
                var rim = command.Kind == DrawKind.DrawOutlinedText ? MathF.Abs(command.F1) : 0f;
                box = new RectF(command.A.X, command.A.Y, text.MeasureWidth(s, command.F0), line).Inflate(MathF.Abs(line) + rim);
                break;
            default:
                return false;
        }
        bounds = box.Inflate(Margin);
        return float.IsFinite(bounds.X) && float.IsFinite(bounds.Y) && float.IsFinite(bounds.Width) && float.IsFinite(bounds.Height);
    }

    /// <summary>True when the boxes share some area.</summary>
    public static bool Overlap(in RectF a, in RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>A clip grown by what the scissor's rounding to whole pixels can add.</summary>
    public static RectF Clip(RectF clip) => clip.Inflate(Margin);

    private static RectF Normalised(RectF r) =>
        RectF.FromMinMax(new Vector2(MathF.Min(r.X, r.X + r.Width), MathF.Min(r.Y, r.Y + r.Height)),
            new Vector2(MathF.Max(r.X, r.X + r.Width), MathF.Max(r.Y, r.Y + r.Height)));

    private static RectF Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

    // The destination's corners turned about its origin point, as the renderer places the quad.
    private static RectF TextureBox(RectF destination, Vector2 origin, float rotation)
    {
        var pivot = new Vector2(destination.X, destination.Y) + origin;
        if (rotation == 0f)
        {
            return Normalised(destination);
        }
        var radians = rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector2((corner & 1) == 0 ? 0f : destination.Width, (corner & 2) == 0 ? 0f : destination.Height) - origin;
            var turned = pivot + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        return RectF.FromMinMax(min, max);
    }
}
