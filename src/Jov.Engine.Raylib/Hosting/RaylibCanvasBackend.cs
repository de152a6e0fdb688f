using Jov.Engine.Raylib.Rendering;
using Jov.Engine.Raylib.Rendering.Retained;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>The window's canvas and its cache texture, drawn with the raylib renderer, for <see cref="RetainedCanvas"/>.</summary>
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

    public void BeginCanvas(bool clear)
    {
        canvas.BeginDraw(clear);
        renderer.BeginFrame(canvas.PixelsPerUnit);
    }

    public void DrawCache() => canvas.DrawCache();

    public void EndCanvas()
    {
        renderer.EndFrame();
        canvas.EndDraw();
    }
}
