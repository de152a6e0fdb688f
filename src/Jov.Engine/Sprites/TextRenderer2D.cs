using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;

namespace Jov.Engine.Sprites;

/// <summary>
/// One line of plain text in the 2D world, centred on its object's position (a floating damage
/// number). The size is in world units, so the text scales with the camera like the sprites around
/// it; an optional outline colour draws a dark rim under the text so it reads on any ground.
/// </summary>
public sealed class TextRenderer2D : Renderer2D, IFloatingText
{
    /// <summary>The text drawn; nothing is drawn when empty.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>The font size in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The text's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The rim's colour (its alpha follows the text's); transparent draws no rim.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>The rim's width as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <inheritdoc />
    public void SetText(string text) => Text = text ?? string.Empty;

    /// <inheritdoc />
    public void SetColor(Color color) => Color = color;

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, Camera2D camera)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }
        var pose = WorldPose.Of(Transform);
        var size = camera.WorldToPixels(FontSize * MathF.Abs(pose.Scale.Y));
        if (size <= 0f)
        {
            return;
        }
        var measurer = Owner.World.Context.Text;
        var width = measurer.MeasureWidth(Text, size);
        var centre = camera.WorldToScreenPoint(pose.Position);
        var topLeft = new Vector2(centre.X - width / 2f, centre.Y - measurer.LineHeight(size) / 2f);
        if (OutlineColor.A > 0f && OutlineWidth > 0f)
        {
            renderer.DrawOutlinedText(Text, topLeft, size, Color, OutlineColor.WithAlpha(OutlineColor.A * Color.A), size * OutlineWidth);
        }
        else
        {
            renderer.DrawText(Text, topLeft, size, Color);
        }
    }
}
