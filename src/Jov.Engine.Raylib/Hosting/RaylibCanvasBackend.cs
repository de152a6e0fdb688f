using Jov.Engine.Raylib.Rendering;
using Jov.Engine.Raylib.Rendering.Retained;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// The retained canvas's targets: the window itself (the canvas is drawn straight into it, so a
/// frame costs one copy of the cache, not a second copy of a whole canvas texture too) and the
/// canvas's cache texture, both drawn with the raylib renderer.
/// </summary>
internal sealed class RaylibCanvasBackend(RaylibCanvas canvas, RaylibRenderer renderer) : ICanvasBackend
{
    public IRenderer Renderer => renderer;

    public int CacheGeneration => canvas.CacheGeneration;

    public bool BeginCache()
    {
        if (!canvas.BeginCache())
        {
            return false;
        }
        renderer.BeginFrame(canvas.PixelsPerUnit);
        return true;
    }

    public void EndCache()
    {
        renderer.EndFrame();
        canvas.EndCache();
    }

    // Not clearing means the cache is copied over the whole canvas next.
    public void BeginCanvas(bool clear)
    {
        canvas.BeginWindow(covered: !clear);
        renderer.BeginFrame(canvas.PixelsPerUnit, canvas.WindowOffset, clipToCanvas: canvas.HasBars);
    }

    public void DrawCache() => canvas.DrawCacheToWindow();

    public void EndCanvas()
    {
        renderer.EndFrame();
        canvas.EndWindowDrawing();
    }
}
