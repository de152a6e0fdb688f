using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// A renderer that draws nothing: it writes each call into a <see cref="DisplayList"/>, to be
/// compared with the previous frame's and drawn by <see cref="RetainedCanvas"/>.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly Func<Texture, uint> _resolve;
    private DisplayList _list = new();
    private int _clipDepth;

    /// <param name="targetSize">The canvas size in canvas units.</param>
    /// <param name="resolve">The backend's handle of a texture, loading it if need be (0 when it cannot be drawn).</param>
    public RecordingRenderer(Vector2 targetSize, Func<Texture, uint> resolve)
    {
        TargetSize = targetSize;
        _resolve = resolve;
    }

    /// <inheritdoc />
    public Vector2 TargetSize { get; }

    /// <summary>Starts recording a frame into <paramref name="list"/> (cleared first).</summary>
    public void Begin(DisplayList list)
    {
        _list = list;
        _list.Clear();
        _clipDepth = 0;
    }

    /// <summary>Ends the frame, closing any clip a layer forgot to pop so it cannot leak into the next frame.</summary>
    public void End()
    {
        while (_clipDepth > 0)
        {
            PopClip();
        }
    }

    /// <inheritdoc />
    public void FillRect(RectF rect, Color color) => _list.Add(new DrawCommand(DrawKind.FillRect, rect, c0: color));

    /// <inheritdoc />
    public void FillRoundedRect(RectF rect, float radius, Color color) =>
        _list.Add(new DrawCommand(DrawKind.FillRoundedRect, rect, f0: radius, c0: color));

    /// <inheritdoc />
    public void FillGradientRect(RectF rect, float radius, Color top, Color bottom) =>
        _list.Add(new DrawCommand(DrawKind.FillGradientRect, rect, f0: radius, c0: top, c1: bottom));

    /// <inheritdoc />
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) =>
        _list.Add(new DrawCommand(DrawKind.StrokeRoundedRect, rect, f0: radius, f1: thickness, c0: color));

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, Color color) =>
        _list.Add(new DrawCommand(DrawKind.FillCircle, a: centre, f0: radius, c0: color));

    /// <inheritdoc />
    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        _list.Add(new DrawCommand(DrawKind.FillRing, a: centre, f0: innerRadius, f1: outerRadius, f2: startAngle, f3: endAngle, c0: color));

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _list.Add(new DrawCommand(DrawKind.DrawLine, a: from, b: to, f0: thickness, c0: color));

    /// <inheritdoc />
    public void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint) =>
        _list.Add(new DrawCommand(DrawKind.DrawTexture, destination, source, origin, f0: rotation, c0: tint, reference: texture, resolved: _resolve(texture)));

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float fontSize, Color color) =>
        _list.Add(new DrawCommand(DrawKind.DrawText, a: position, f0: fontSize, c0: color, reference: text));

    /// <inheritdoc />
    public void DrawOutlinedText(string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth) =>
        _list.Add(new DrawCommand(DrawKind.DrawOutlinedText, a: position, f0: fontSize, f1: outlineWidth, c0: color, c1: outlineColor, reference: text));

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
        _list.Add(new DrawCommand(DrawKind.PushClip, rect));
        _clipDepth++;
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip was called without a matching PushClip.");
        }
        _clipDepth--;
        _list.Add(new DrawCommand(DrawKind.PopClip));
    }
}
