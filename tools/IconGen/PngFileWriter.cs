/*
 * Encodes a bitmap as PNG at compression level 9 and writes it through AtomicFile. Write disposes
 * the bitmap, even on failure, so callers must not use it afterwards.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

internal static class PngFileWriter
{
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static void Write(string path, SKBitmap bitmap)
    {
        using (bitmap)
        {
            using var pixmap = bitmap.PeekPixels();
            using var data = pixmap.Encode(Options)
                ?? throw new IconSourceException($"PNG encoding failed for {path}");
            AtomicFile.Write(path, data.ToArray());
        }
    }
}
