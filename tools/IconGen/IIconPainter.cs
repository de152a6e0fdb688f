using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>One visual style: draws a glyph onto a transparent square canvas of the given size.</summary>
internal interface IIconPainter
{
    void Paint(SKCanvas canvas, int size, GlyphLayers glyph);
}
