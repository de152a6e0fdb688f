namespace Jov.Engine.Rendering;

/// <summary>
/// Something that draws a whole layer of the frame (the 2D world, a UI canvas). Layers register
/// with <see cref="RenderLayers"/> while enabled and draw in ascending <see cref="RenderOrder"/>.
/// </summary>
public interface IRenderLayer
{
    /// <summary>Lower orders draw first (underneath).</summary>
    int RenderOrder { get; }

    /// <summary>Draws the layer. Must not change game state.</summary>
    void Render(IRenderer renderer);
}
