using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>Plain white glyph with a dark outline; the game tints the white.</summary>
internal sealed class UiGlyphPainter : IIconPainter
{
    private static readonly SKColor OutlineColour = new(0x1C, 0x1C, 0x26);

    public void Paint(SKCanvas canvas, int size, GlyphLayers glyph)
    {
        float s = size;
        using var fitted = glyph.FitInto(SKRect.Create(s * 0.08f, s * 0.08f, s * 0.84f, s * 0.84f));
        using var fill = SKShader.CreateColor(SKColors.White);
        GlyphDrawer.DrawOutlined(canvas, fitted, OutlineColour, s * 0.075f, fill);
    }
}
