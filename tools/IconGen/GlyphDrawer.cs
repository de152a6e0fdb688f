using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>Outline, fill and shadow passes shared by every icon style.</summary>
internal static class GlyphDrawer
{
    /// <summary>
    /// Strokes each layer then fills it: half the stroke shows outside the shape and narrow gaps inside the
    /// artwork close to dark lines, which keeps the detail readable at small sizes.
    /// </summary>
    public static void DrawOutlined(SKCanvas canvas, GlyphLayers glyph, SKColor outline, float outlineWidth, SKShader fill)
    {
        using var stroke = StrokePaint(outline, outlineWidth);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = fill };
        foreach (var path in glyph.Paths)
        {
            canvas.DrawPath(path, stroke);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A soft copy of the outlined glyph, offset, as if lit from above.</summary>
    public static void DrawShadow(SKCanvas canvas, GlyphLayers glyph, float outlineWidth, SKColor colour, float dy, float blur)
    {
        using var paint = StrokePaint(colour, outlineWidth);
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, dy);
        foreach (var path in glyph.Paths)
        {
            canvas.DrawPath(path, paint);
        }

        canvas.Restore();
    }

    public static SKShader VerticalGradient(SKRect over, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(
            new SKPoint(over.MidX, over.Top), new SKPoint(over.MidX, over.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    public static SKShader VerticalGradient(SKRect over, SKColor top, SKColor middle, SKColor bottom) =>
        SKShader.CreateLinearGradient(
            new SKPoint(over.MidX, over.Top), new SKPoint(over.MidX, over.Bottom), [top, middle, bottom], [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);

    private static SKPaint StrokePaint(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = colour,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
