/*
 * Turns an ArtJob into a bitmap of the job's size by letting its painter draw on a cleared,
 * transparent canvas; the caller owns the bitmap and must dispose it.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

internal static class ArtRenderer
{
    public static SKBitmap Render(ArtJob job)
    {
        var bitmap = new SKBitmap(new SKImageInfo(job.Width, job.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        job.Painter.Paint(canvas, job.Width, job.Height);
        canvas.Flush();
        return bitmap;
    }
}
