using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// A battlefield figure: the glyph filled with the side's colour (blue player, red enemy) under a light rim
/// and a thick dark outline, so it reads on any floor. The headless look is a pale, see-through ghost of it.
/// </summary>
internal sealed class UnitPainter(SKColor side, bool headless) : IIconPainter
{
    public void Paint(SKCanvas canvas, int size, GlyphLayers glyph)
    {
        float s = size;
        using var fitted = glyph.FitInto(SKRect.Create(s * 0.08f, s * 0.06f, s * 0.84f, s * 0.84f));
        var outline = s * 0.055f;
        var alpha = headless ? (byte)150 : (byte)255;
        GlyphDrawer.DrawShadow(canvas, fitted, outline, new SKColor(0, 0, 0, (byte)(alpha / 2)), s * 0.025f, s * 0.012f);
        // A light halo outside the dark outline separates the figure from dark floors.
        GlyphDrawer.DrawShadow(canvas, fitted, outline * 1.9f, ColorMath.Lighter(side, 0.75f).WithAlpha((byte)(alpha * 0.8f)), 0f, s * 0.004f);
        var top = ColorMath.Lighter(side, headless ? 0.75f : 0.45f).WithAlpha(alpha);
        var bottom = ColorMath.Darker(side, headless ? 0f : 0.25f).WithAlpha(alpha);
        using var fill = GlyphDrawer.VerticalGradient(fitted.Bounds, top, side.WithAlpha(alpha), bottom);
        GlyphDrawer.DrawOutlined(canvas, fitted, ColorMath.Darker(side, 0.72f).WithAlpha(alpha), outline, fill);
    }
}
