using System.Numerics;

namespace Jov.Engine.Rendering;

/// <summary>
/// The drawing seam between the engine and a backend. Coordinates are pixels of the render target
/// (the 1080x1920 canvas), origin top-left, y down. Drawing only reads game state.
/// </summary>
public interface IRenderer
{
    /// <summary>Size of the render target in pixels.</summary>
    Vector2 TargetSize { get; }

    /// <summary>Fills a rectangle.</summary>
    void FillRect(RectF rect, Color color);

    /// <summary>Fills a rectangle with rounded corners (radius in pixels).</summary>
    void FillRoundedRect(RectF rect, float radius, Color color);

    /// <summary>Fills a rounded rectangle with a vertical gradient.</summary>
    void FillGradientRect(RectF rect, float radius, Color top, Color bottom);

    /// <summary>Outlines a rounded rectangle.</summary>
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color);

    /// <summary>Fills a circle.</summary>
    void FillCircle(Vector2 centre, float radius, Color color);

    /// <summary>Fills a ring sector from <paramref name="startAngle"/> to <paramref name="endAngle"/> degrees (0 = up, clockwise).</summary>
    void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);

    /// <summary>Draws a line segment.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Draws a region of a texture into a destination rectangle, rotated by degrees (clockwise)
    /// around <paramref name="origin"/> (relative to the destination's top-left), tinted.
    /// A negative source width or height draws the region mirrored left to right or top to bottom.
    /// </summary>
    void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint);

    /// <summary>Draws one line of plain text with its top-left at the position.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color);

    /// <summary>
    /// Draws one line of text over a rim of <paramref name="outlineColor"/> reaching
    /// <paramref name="outlineWidth"/> target units round its glyphs. By default the rim is the text
    /// drawn four times, shifted left, right, up and down; a renderer may draw it in one pass.
    /// </summary>
    void DrawOutlinedText(string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth) =>
        ShiftedOutline.Draw(this, text, position, fontSize, color, outlineColor, outlineWidth);

    /// <summary>Restricts drawing to a rectangle (intersected with the current clip) until <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    /// <summary>Restores the clip in force before the matching <see cref="PushClip"/>.</summary>
    void PopClip();
}
