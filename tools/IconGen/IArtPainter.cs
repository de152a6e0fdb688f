using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>A picture drawn from shapes alone (no glyph) onto a transparent canvas of any size.</summary>
internal interface IArtPainter
{
    void Paint(SKCanvas canvas, int width, int height);
}
