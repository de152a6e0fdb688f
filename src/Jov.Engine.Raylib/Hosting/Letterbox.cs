using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Where the fixed-size canvas sits in a window of any size: scaled uniformly to fit and centred,
/// with bars on the sides or top and bottom. Maps window points back into canvas pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    /// <summary>Fits a canvas into a window; a window of no area gives a scale of zero.</summary>
    public static Letterbox Fit(Vector2 windowSize, Vector2 canvasSize)
    {
        if (windowSize.X <= 0 || windowSize.Y <= 0 || canvasSize.X <= 0 || canvasSize.Y <= 0)
        {
            return new Letterbox(0f, Vector2.Zero, canvasSize);
        }
        var scale = MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y);
        var offset = (windowSize - canvasSize * scale) / 2f;
        return new Letterbox(scale, offset, canvasSize);
    }

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public RectF Destination => new(Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    /// <summary>
    /// A window point in canvas pixels. Points on the bars map outside the canvas (so nothing is
    /// hit there); with a zero scale (minimised window) the result is (-1, -1), the no-pointer position.
    /// </summary>
    public Vector2 ToCanvas(Vector2 windowPoint) =>
        Scale > 0f ? (windowPoint - Offset) / Scale : new Vector2(-1f, -1f);
}
