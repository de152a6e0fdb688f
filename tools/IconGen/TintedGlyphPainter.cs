using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>The glyph itself in a coloured gradient with a thick dark outline and a drop shadow; no badge.</summary>
internal sealed class TintedGlyphPainter(SKColor tint) : IIconPainter
{
    public void Paint(SKCanvas canvas, int size, GlyphLayers glyph)
    {
        float s = size;
        using var fitted = glyph.FitInto(SKRect.Create(s * 0.1f, s * 0.08f, s * 0.8f, s * 0.8f));
        var outlineWidth = s * 0.06f;
        GlyphDrawer.DrawShadow(canvas, fitted, outlineWidth, new SKColor(0, 0, 0, 110), s * 0.025f, s * 0.01f);
        using var fill = GlyphDrawer.VerticalGradient(
            fitted.Bounds, ColorMath.Lighter(tint, 0.55f), tint, ColorMath.Darker(tint, 0.18f));
        GlyphDrawer.DrawOutlined(canvas, fitted, ColorMath.Darker(tint, 0.68f), outlineWidth, fill);
    }
}
