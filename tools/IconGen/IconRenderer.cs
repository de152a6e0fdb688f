/*
 * Builds a job's glyph and paints it on a cleared, transparent square bitmap. Canvas and glyph are
 * disposed here; the returned bitmap belongs to the caller.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

internal sealed class IconRenderer(IconLibrary library)
{
    public SKBitmap Render(IconJob job)
    {
        var bitmap = new SKBitmap(new SKImageInfo(job.Size, job.Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var glyph = job.Glyph.Build(library);
        job.Painter.Paint(canvas, job.Size, glyph);
        canvas.Flush();
        return bitmap;
    }
}
