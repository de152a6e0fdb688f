/*
 * Paints a portrait back to front: gradient, rays, glow, drop shadow, rim light, silhouette and
 * vignette. The order matters, since later passes cover or tint earlier ones. Lengths are
 * fractions of the size, so the look scales, and the tones are mixed from the one constructor
 * colour. The incoming glyph stays unchanged; a fitted copy is drawn and disposed here.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>A large dark silhouette with a bright rim light, on a full-bleed gradient with a glow and soft rays.</summary>
internal sealed class PortraitPainter(SKColor colour) : IIconPainter
{
    private const int RayCount = 12;

    public void Paint(SKCanvas canvas, int size, GlyphLayers glyph)
    {
        float s = size;
        var full = SKRect.Create(0, 0, s, s);
        var centre = new SKPoint(s * 0.5f, s * 0.46f);

        using (var background = new SKPaint { IsAntialias = true })
        {
            background.Shader = GlyphDrawer.VerticalGradient(
                full, ColorMath.Lighter(colour, 0.3f), colour, ColorMath.Darker(colour, 0.6f));
            canvas.DrawRect(full, background);
        }

        DrawRays(canvas, centre, s);

        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(
                centre, s * 0.46f,
                [new SKColor(255, 255, 255, 150), ColorMath.Lighter(colour, 0.5f).WithAlpha(70), SKColors.Transparent],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(full, glow);
        }

        // At 512 px the glyph's larger side becomes about 389 px. The box is centred at 0.52 of
        // the height, a little below the glow's centre at 0.46.
        using var fitted = glyph.FitInto(SKRect.Create(s * 0.12f, s * 0.14f, s * 0.76f, s * 0.76f));
        GlyphDrawer.DrawShadow(canvas, fitted, s * 0.02f, new SKColor(0, 0, 0, 120), s * 0.025f, s * 0.015f);
        // With no offset and a light colour, the shadow pass becomes the rim light. Its stroke
        // reaches 0.015s beyond the shape and the later outline only 0.006s, so a bright edge of
        // about 0.009s remains visible, before blur.
        GlyphDrawer.DrawShadow(canvas, fitted, s * 0.03f, ColorMath.Lighter(colour, 0.85f).WithAlpha(230), 0, s * 0.006f);
        // The gradient spans the fitted glyph, not the canvas, so a wide, low glyph still gets the
        // full range from lighter to darker.
        using (var fill = GlyphDrawer.VerticalGradient(
                   fitted.Bounds, ColorMath.Darker(colour, 0.62f), ColorMath.Darker(colour, 0.85f)))
        {
            // A light seam keeps overlapping layers and the artwork's inner gaps apart on the dark fill.
            GlyphDrawer.DrawOutlined(canvas, fitted, ColorMath.Lighter(colour, 0.6f), s * 0.012f, fill);
        }

        // Clear up to 0.45s from the middle (0.6 of the radius), then darkening; corners, at about
        // 0.71s, reach an alpha near 103.
        using var vignette = new SKPaint { IsAntialias = true };
        vignette.Shader = SKShader.CreateRadialGradient(
            new SKPoint(s * 0.5f, s * 0.5f), s * 0.75f,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 120)], [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawRect(full, vignette);
    }

    private static void DrawRays(SKCanvas canvas, SKPoint centre, float s)
    {
        using var ray = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 26) };
        using var rays = new SKPathBuilder();
        // Long enough that the wedges' outer edges fall outside the canvas, whose farthest corner
        // is about 0.74s from the centre.
        var reach = s * 1.2f;
        // Half a ray's angle: 180 / 12 / 2 = 7.5 degrees. Rays are thus 15 degrees wide at 30
        // degree steps, leaving gaps of equal width.
        const float half = MathF.PI / RayCount / 2f;
        for (var i = 0; i < RayCount; i++)
        {
            var a = i * 2f * MathF.PI / RayCount;
            rays.MoveTo(centre);
            rays.LineTo(centre.X + (reach * MathF.Cos(a - half)), centre.Y + (reach * MathF.Sin(a - half)));
            rays.LineTo(centre.X + (reach * MathF.Cos(a + half)), centre.Y + (reach * MathF.Sin(a + half)));
            rays.Close();
        }

        using var path = rays.Detach();
        canvas.DrawPath(path, ray);
    }
}
