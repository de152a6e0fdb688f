using System.Numerics;
using Jov.Engine.Rendering;
using Raylib_cs;
using Color = Jov.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// Draws the engine's primitives with raylib into the canvas render texture (the host begins and
/// ends texture mode and scales canvas units to the texture's pixels). Coordinates are canvas
/// units, origin top-left, y down.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private const float MinRadius = 0.5f;

    private readonly RaylibFont _font;
    private readonly RaylibTextureCache _textures;
    private readonly List<RectF> _clips = new();
    private float _pixelsPerUnit = 1f;
    private Vector2 _pixelOffset;
    private bool _clipToCanvas;

    /// <summary>Creates a renderer for a canvas of the given size.</summary>
    public RaylibRenderer(RaylibFont font, RaylibTextureCache textures, Vector2 targetSize)
    {
        _font = font;
        _textures = textures;
        TargetSize = targetSize;
    }

    /// <inheritdoc />
    public Vector2 TargetSize { get; }

    /// <summary>
    /// Starts a frame with no clip in force, drawn at <paramref name="pixelsPerUnit"/> screen pixels
    /// per canvas unit into a target where the canvas starts <paramref name="pixelOffset"/> pixels
    /// in. With <paramref name="clipToCanvas"/> nothing is drawn outside the canvas (a window with
    /// bars around it; a render texture of the canvas's size clips by itself).
    /// </summary>
    public void BeginFrame(float pixelsPerUnit, Vector2 pixelOffset = default, bool clipToCanvas = false)
    {
        _clips.Clear();
        _pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
        _pixelOffset = pixelOffset;
        _clipToCanvas = clipToCanvas;
        if (clipToCanvas)
        {
            Scissor(Canvas);
        }
    }

    /// <summary>Ends the frame, dropping a clip a layer forgot to pop so it cannot leak into the next frame.</summary>
    public void EndFrame()
    {
        if (_clips.Count > 0 || _clipToCanvas)
        {
            _clips.Clear();
            _clipToCanvas = false;
            Rl.EndScissorMode();
        }
    }

    private RectF Canvas => new(0, 0, TargetSize.X, TargetSize.Y);

    /// <inheritdoc />
    public void FillRect(RectF rect, Color color)
    {
        if (!IsEmpty(rect))
        {
            Rl.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());
        }
    }

    /// <inheritdoc />
    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        if (IsEmpty(rect))
        {
            return;
        }
        var r = ClampRadius(rect, radius);
        if (r < MinRadius)
        {
            FillRect(rect, color);
            return;
        }
        Rl.DrawRectangleRounded(ToRectangle(rect), Roundness(rect, r), CornerSegments(r), color.ToRaylib());
    }

    /// <inheritdoc />
    /// <remarks>Drawn as one triangle fan whose vertex colours follow the height, so the corners are exact.</remarks>
    public void FillGradientRect(RectF rect, float radius, Color top, Color bottom)
    {
        if (IsEmpty(rect))
        {
            return;
        }
        var r = ClampRadius(rect, radius);
        var segments = r < MinRadius ? 0 : CornerSegments(r);
        var centre = rect.Center;
        ReadOnlySpan<Vector2> corners =
        [
            new(rect.X + rect.Width - r, rect.Y + r),
            new(rect.X + r, rect.Y + r),
            new(rect.X + r, rect.Y + rect.Height - r),
            new(rect.X + rect.Width - r, rect.Y + rect.Height - r),
        ];
        Rlgl.CheckRenderBatchLimit(4 * (segments + 1) * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Vector2 first = default, previous = default;
        var started = false;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var s = 0; s <= segments; s++)
            {
                // Counter-clockwise on screen, the winding raylib's culling keeps.
                var angle = (corner + (segments == 0 ? 0f : s / (float)segments)) * MathF.PI / 2f;
                var point = corners[corner] + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * r;
                if (started)
                {
                    GradientTriangle(rect, top, bottom, centre, previous, point);
                }
                else
                {
                    first = point;
                    started = true;
                }
                previous = point;
            }
        }
        GradientTriangle(rect, top, bottom, centre, previous, first);
        Rlgl.End();
    }

    /// <inheritdoc />
    /// <remarks>The line lies inside the rectangle, its outer edge on the rectangle's edge.</remarks>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        if (IsEmpty(rect) || thickness <= 0f)
        {
            return;
        }
        var inner = rect.Inflate(-thickness);
        if (IsEmpty(inner))
        {
            FillRoundedRect(rect, radius, color);
            return;
        }
        // Raylib grows rounded outlines outwards from the rectangle it is given.
        var innerRadius = ClampRadius(rect, radius) - thickness;
        if (innerRadius < MinRadius)
        {
            Rl.DrawRectangleLinesEx(ToRectangle(rect), thickness, color.ToRaylib());
            return;
        }
        Rl.DrawRectangleRoundedLinesEx(ToRectangle(inner), Roundness(inner, innerRadius), CornerSegments(innerRadius + thickness), thickness, color.ToRaylib());
    }

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        if (radius > 0f)
        {
            Rl.DrawCircleSector(centre, radius, 0f, 360f, 4 * CornerSegments(radius), color.ToRaylib());
        }
    }

    /// <inheritdoc />
    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (outerRadius <= 0f || endAngle == startAngle)
        {
            return;
        }
        // Raylib measures from +x (clockwise on screen); ours starts at the top.
        var sweep = MathF.Min(MathF.Abs(endAngle - startAngle), 360f) / 360f;
        var segments = Math.Max(1, (int)MathF.Ceiling(4 * CornerSegments(outerRadius) * sweep));
        Rl.DrawRing(centre, MathF.Max(0f, innerRadius), outerRadius, startAngle - 90f, endAngle - 90f, segments, color.ToRaylib());
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (thickness > 0f)
        {
            Rl.DrawLineEx(from, to, thickness, color.ToRaylib());
        }
    }

    /// <inheritdoc />
    public void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint)
    {
        if (!_textures.TryGet(texture, out var loaded))
        {
            return;
        }
        // Raylib places the origin point at the destination position; ours is the top-left corner.
        var placed = new Rectangle(destination.X + origin.X, destination.Y + origin.Y, destination.Width, destination.Height);
        Rl.DrawTexturePro(loaded, ToRectangle(source), placed, origin, rotation, tint.ToRaylib());
    }

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        if (!string.IsNullOrEmpty(text) && fontSize > 0f)
        {
            _font.Draw(text, position, fontSize, _pixelsPerUnit, color.ToRaylib());
        }
    }

    /// <inheritdoc />
    public void DrawOutlinedText(string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth)
    {
        if (!string.IsNullOrEmpty(text) && fontSize > 0f
            && !_font.TryDrawOutlined(text, position, fontSize, _pixelsPerUnit, color.ToRaylib(), outlineColor.ToRaylib(), outlineWidth))
        {
            ShiftedOutline.Draw(this, text, position, fontSize, color, outlineColor, outlineWidth);
        }
    }

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
        var clip = rect.Intersect(_clips.Count > 0 ? _clips[^1] : Canvas);
        _clips.Add(clip);
        Scissor(clip);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip was called without a matching PushClip.");
        }
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count == 0 && _clipToCanvas)
        {
            Scissor(Canvas);
        }
        else if (_clips.Count == 0)
        {
            Rl.EndScissorMode();
        }
        else
        {
            Scissor(_clips[^1]);
        }
    }

    // The scissor is in target pixels, untouched by the canvas scale; raylib flips it into
    // framebuffer rows itself, using the bound target's height.
    private void Scissor(RectF clip)
    {
        var s = _pixelsPerUnit;
        var x0 = (int)MathF.Round(clip.X * s);
        var y0 = (int)MathF.Round(clip.Y * s);
        var x1 = (int)MathF.Round((clip.X + clip.Width) * s);
        var y1 = (int)MathF.Round((clip.Y + clip.Height) * s);
        Rl.BeginScissorMode(x0 + (int)_pixelOffset.X, y0 + (int)_pixelOffset.Y, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void GradientTriangle(RectF rect, Color top, Color bottom, Vector2 a, Vector2 b, Vector2 c)
    {
        GradientVertex(rect, top, bottom, a);
        GradientVertex(rect, top, bottom, b);
        GradientVertex(rect, top, bottom, c);
    }

    private static void GradientVertex(RectF rect, Color top, Color bottom, Vector2 point)
    {
        var c = Color.LerpUnclamped(top, bottom, (point.Y - rect.Y) / rect.Height).ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static bool IsEmpty(RectF rect) => rect.Width <= 0f || rect.Height <= 0f;

    private static float ClampRadius(RectF rect, float radius) =>
        Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);

    // Raylib's roundness is the corner radius over half the shorter side.
    private static float Roundness(RectF rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);

    // Segments per quarter circle keeping the polygon within half a screen pixel of the true arc.
    private int CornerSegments(float radius)
    {
        radius *= _pixelsPerUnit;
        if (radius <= 1f)
        {
            return 2;
        }
        var step = MathF.Acos(2f * MathF.Pow(1f - 0.5f / radius, 2f) - 1f);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 2, 64);
    }

    private static Rectangle ToRectangle(RectF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
