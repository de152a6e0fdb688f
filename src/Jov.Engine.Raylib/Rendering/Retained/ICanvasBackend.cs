using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// What <see cref="RetainedCanvas"/> draws with: an immediate renderer that draws into whichever
/// target is bound, the canvas target, and a cache target of the same size.
/// </summary>
public interface ICanvasBackend
{
    /// <summary>Draws at once into the bound target.</summary>
    IRenderer Renderer { get; }

    /// <summary>
    /// Changes whenever the cache's pixels can no longer be trusted: the cache or the canvas was
    /// created again (resized, lost), or the canvas scale changed.
    /// </summary>
    int CacheGeneration { get; }

    /// <summary>Binds the cache, cleared to opaque black, for drawing; false when no cache can be had (nothing bound then).</summary>
    bool BeginCache();

    /// <summary>Ends drawing into the cache.</summary>
    void EndCache();

    /// <summary>Binds the canvas for drawing, cleared to opaque black when <paramref name="clear"/>.</summary>
    void BeginCanvas(bool clear);

    /// <summary>Copies the whole cache into the bound canvas, pixel for pixel.</summary>
    void DrawCache();

    /// <summary>Ends drawing into the canvas.</summary>
    void EndCanvas();
}
