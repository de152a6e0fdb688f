using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.Sprites;

/// <summary>
/// Something drawn in the 2D world by every enabled <see cref="Camera2D"/>. Renderers draw by
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, lower first (underneath); renderers
/// that tie keep their order in the hierarchy (depth first, later siblings on top). A disabled
/// renderer or one on an inactive object is not drawn.
/// </summary>
public abstract class Renderer2D : Behaviour
{
    /// <summary>The coarse draw group (background, units, effects); lower layers draw first.</summary>
    public int SortingLayer { get; set; }

    /// <summary>The order inside the sorting layer; lower orders draw first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws the renderer as the camera sees it. Must only read state.</summary>
    protected internal abstract void Draw(IRenderer renderer, Camera2D camera);
}
