/*
 * Builds a badge as a stack of ever smaller rounded rectangles: blurred shadow, dark border, light
 * band and shaded face, then a gloss and the glyph on top. Outline gives the outermost shape and
 * Inset derives the others from it, so a change there carries through the stack. Sizes are
 * fractions of the square canvas's edge, which keeps the proportions equal at any size.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// A white outlined glyph on a glossy coloured badge with a dark border and a light inner band. The
/// glyph fills the badge's middle unless <paramref name="glyphBox"/> (fractions of the canvas) places it.
/// </summary>
internal sealed class BadgePainter(SKColor colour, BadgeShape shape, SKRect? glyphBox = null) : IIconPainter
{
    public void Paint(SKCanvas canvas, int size, GlyphLayers glyph)
    {
        float s = size;
        var outer = Outline(s);

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.012f);
            // Moved down by 2% of the size, so the shadow shows mainly below the badge.
            canvas.DrawRoundRect(Inset(outer, 0f, s * 0.02f), shadow);
        }

        using (var border = new SKPaint { IsAntialias = true, Color = ColorMath.Darker(colour, 0.6f) })
        {
            canvas.DrawRoundRect(outer, border);
        }

        using (var band = new SKPaint { IsAntialias = true, Color = ColorMath.Lighter(colour, 0.35f) })
        {
            canvas.DrawRoundRect(Inset(outer, s * 0.022f), band);
        }

        var inner = Inset(outer, s * 0.045f);
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateRadialGradient(
                new SKPoint(s * 0.5f, s * 0.34f), s * 0.62f,
                [ColorMath.Lighter(colour, 0.25f), colour, ColorMath.Darker(colour, 0.35f)], [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(inner, face);
        }

        DrawGloss(canvas, inner);

        var box = SKRect.Create(s * 0.22f, s * 0.23f, s * 0.56f, s * 0.56f);
        if (shape == BadgeShape.Card)
        {
            box = SKRect.Create(s * 0.23f, s * 0.27f, s * 0.54f, s * 0.54f);
        }

        // An explicit box wins over the defaults of every shape.
        if (glyphBox is { } placed)
        {
            box = SKRect.Create(s * placed.Left, s * placed.Top, s * placed.Width, s * placed.Height);
        }

        using var fitted = glyph.FitInto(box);
        var outlineWidth = s * 0.042f;
        GlyphDrawer.DrawShadow(canvas, fitted, outlineWidth, new SKColor(0, 0, 0, 120), s * 0.018f, s * 0.006f);
        // The gradient is built from the fitted glyph's bounds, not from the box, so it spans the
        // glyph fully even where the glyph leaves part of the box empty.
        using var fill = GlyphDrawer.VerticalGradient(fitted.Bounds, SKColors.White, ColorMath.Lighter(colour, 0.72f));
        GlyphDrawer.DrawOutlined(canvas, fitted, ColorMath.Darker(colour, 0.72f), outlineWidth, fill);
    }

    private SKRoundRect Outline(float s) => shape switch
    {
        BadgeShape.Circle => new SKRoundRect(SKRect.Create(s * 0.04f, s * 0.03f, s * 0.92f, s * 0.92f), s * 0.46f),
        BadgeShape.Card => new SKRoundRect(SKRect.Create(s * 0.14f, s * 0.03f, s * 0.72f, s * 0.92f), s * 0.10f),
        _ => new SKRoundRect(SKRect.Create(s * 0.04f, s * 0.03f, s * 0.92f, s * 0.92f), s * 0.22f),
    };

    /// <summary>
    /// Shrinks the radius by the same amount as the sides, which keeps the rings concentric. A
    /// circle inset by 0.045 has half width and radius 0.415, so it stays a circle. The radius
    /// stops at 0, and only the first corner is read, so all four must be alike.
    /// </summary>
    private static SKRoundRect Inset(SKRoundRect rr, float by, float dy = 0f)
    {
        var rect = rr.Rect;
        rect.Inflate(-by, -by);
        rect.Offset(0, dy);
        var radius = Math.Max(0f, rr.Radii[0].X - by);
        return new SKRoundRect(rect, radius);
    }

    private static void DrawGloss(SKCanvas canvas, SKRoundRect inner)
    {
        canvas.Save();
        canvas.ClipRoundRect(inner, antialias: true);
        var r = inner.Rect;
        // The oval is centred on the face's top edge, and the clip removes its upper half. The
        // gradient therefore starts at the face's top, where the shine is strongest.
        var oval = new SKRect(r.Left - (r.Width * 0.1f), r.Top - (r.Height * 0.45f), r.Right + (r.Width * 0.1f), r.Top + (r.Height * 0.45f));
        using var gloss = new SKPaint { IsAntialias = true };
        gloss.Shader = GlyphDrawer.VerticalGradient(
            new SKRect(oval.Left, r.Top, oval.Right, oval.Bottom), new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 12));
        canvas.DrawOval(oval, gloss);
        canvas.Restore();
    }
}
