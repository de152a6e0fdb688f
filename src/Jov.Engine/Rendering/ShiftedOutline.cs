using System.Numerics;

namespace Jov.Engine.Rendering;

/// <summary>Outlined text drawn with plain text calls: the rim is the text four times, shifted left, right, up and down.</summary>
public static class ShiftedOutline
{
    /// <summary>Draws the four shifted copies in the rim's colour, then the text over them.</summary>
    public static void Draw(IRenderer renderer, string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth)
    {
        renderer.DrawText(text, position + new Vector2(-outlineWidth, 0f), fontSize, outlineColor);
        renderer.DrawText(text, position + new Vector2(outlineWidth, 0f), fontSize, outlineColor);
        renderer.DrawText(text, position + new Vector2(0f, -outlineWidth), fontSize, outlineColor);
        renderer.DrawText(text, position + new Vector2(0f, outlineWidth), fontSize, outlineColor);
        renderer.DrawText(text, position, fontSize, color);
    }
}
