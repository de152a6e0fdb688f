using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Something a <see cref="Canvas"/> draws inside its object's rect, and which a raycast can hit.
/// Drawing only reads state; a disabled graphic neither draws nor is hit.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The base colour (a tint for sprites).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether raycasts can hit this graphic; turn off for decoration over buttons.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier applied on top of <see cref="Color"/> by the widget that drives the graphic (a disabled button's grey).</summary>
    public Color Tint => TintSource?.Invoke() ?? Color.White;

    /// <summary>
    /// Set by the widget that drives this graphic. Read while drawing, so the look follows the
    /// widget's state in the same frame without the widget needing a frame hook.
    /// </summary>
    internal Func<Color>? TintSource { get; set; }

    /// <summary>
    /// Draws the graphic. <paramref name="rect"/> is the object's rect in render space (y down);
    /// <paramref name="alpha"/> is the product of the canvas groups above it.
    /// </summary>
    protected internal abstract void Draw(IRenderer renderer, RectF rect, float alpha);

    /// <summary>A colour multiplied by <see cref="Tint"/> and with its alpha scaled.</summary>
    protected Color Apply(Color color, float alpha)
    {
        var c = TintSource is null ? color : color * TintSource();
        return c.WithAlpha(c.A * alpha);
    }
}
