/*
 * Composes the picture from back to front: sky and glow, two hill layers, the far landmark parts,
 * the ground, the colosseum, then the near landmark parts. Sizes are fractions of the canvas, so
 * the layout follows any width and height. Paint creates one Random for the hills and both
 * landmark calls, whose order therefore fixes the result, and one fill paint that DrawHills and
 * DrawColosseum recolour and expect to receive without a shader.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// A lobby picture of one arena: a colosseum with two tiers of arches and banners on its rim, standing
/// on its own ground under its own sky, with far hills, a glow behind and the arena's landmark around it.
/// Deterministic per seed.
/// </summary>
internal sealed class ArenaPicturePainter(ArenaPictureTheme theme, int seed) : IArtPainter
{
    private static readonly SKColor Outline = new(0x1A, 0x10, 0x30);

    public void Paint(SKCanvas canvas, int width, int height)
    {
        var random = new Random(seed);
        var full = SKRect.Create(width, height);
        using var paint = new SKPaint { IsAntialias = true };

        paint.Shader = GlyphDrawer.VerticalGradient(full, theme.SkyTop, theme.SkyBottom);
        canvas.DrawRect(full, paint);
        // The glow fades to its own colour at alpha 0, so it blends into the sky without an edge.
        // At 840 x 700 it is centred on (420, 266) with a radius of 378 pixels, behind the bowl's
        // upper part.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(width * 0.5f, height * 0.38f), width * 0.45f,
            [theme.Glow, theme.Glow.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(full, paint);
        paint.Shader = null;

        DrawHills(canvas, width, height, random, paint);
        ArenaLandmarkPainter.DrawFar(canvas, theme, width, height, random);

        // The ground is drawn after the hills and hides their lower part. It starts at 70% of the
        // height while the wall spans 40% to 82%, so the building crosses the horizon and appears
        // to stand on the ground.
        var groundTop = height * 0.70f;
        paint.Shader = GlyphDrawer.VerticalGradient(new SKRect(0, groundTop, width, height), theme.Ground, ColorMath.Darker(theme.Ground, 0.35f));
        canvas.DrawRect(new SKRect(0, groundTop, width, height), paint);
        paint.Shader = null;

        DrawColosseum(canvas, width, height, paint);
        ArenaLandmarkPainter.DrawNear(canvas, theme, width, height, random);
    }

    private void DrawHills(SKCanvas canvas, int width, int height, Random random, SKPaint paint)
    {
        for (var layer = 0; layer < 2; layer++)
        {
            using var pathBuilder = new SKPathBuilder();
            // The second layer sits lower, has more and flatter hills, and is painted over the
            // first, which is mixed with the sky's colour to look farther away.
            var baseY = height * (0.56f + layer * 0.08f);
            pathBuilder.MoveTo(0, height);
            pathBuilder.LineTo(0, baseY);
            var steps = 7 + layer * 2;
            for (var i = 0; i <= steps; i++)
            {
                var x = width * i / (float)steps;
                var peak = baseY - height * (0.08f + (float)random.NextDouble() * (0.16f - layer * 0.05f));
                // The peak is a control point, not a point on the curve: the hill rises only
                // halfway from its feet towards it. In the first layer controls lie 8% to 24% of
                // the height above the base, so the tops reach about 5.5% to 13.5%. The step at
                // zero only makes the short rise at the left edge.
                pathBuilder.QuadTo(x - width / (steps * 2f), peak, x, baseY - height * 0.03f);
            }
            pathBuilder.LineTo(width, height);
            pathBuilder.Close();
            paint.Color = layer == 0 ? ColorMath.Mix(theme.Hills, theme.SkyBottom, 0.45f) : theme.Hills;
            using var path = pathBuilder.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    // An elliptical bowl seen from the front: the far rim, the wall with arches, banners on the rim.
    private void DrawColosseum(SKCanvas canvas, int width, int height, SKPaint paint)
    {
        var stroke = width * 0.012f;
        // At 840 x 700 the wall spans x 100.8 to 739.2 and y 280 to 574, with a rim height of 84;
        // the worked numbers below use this size.
        var wall = new SKRect(width * 0.12f, height * 0.40f, width * 0.88f, height * 0.82f);
        var rimHeight = height * 0.12f;

        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = Outline, StrokeJoin = SKStrokeJoin.Round };

        // Shadow on the ground.
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.02f) })
        {
            canvas.DrawOval(new SKRect(wall.Left - width * 0.04f, wall.Bottom - height * 0.05f, wall.Right + width * 0.04f, wall.Bottom + height * 0.06f), shadow);
        }

        // The wall: a band whose top and bottom are arcs of the same ellipse.
        using var bodyBuilder = new SKPathBuilder();
        // Both edges are quadratic curves with the control 1.1 rim heights below their ends, so
        // each sags 0.55 rim heights in the middle. The band thus keeps one height throughout, 210
        // pixels here, with its top edge falling from 322 to 368.2.
        bodyBuilder.MoveTo(wall.Left, wall.Top + rimHeight / 2f);
        bodyBuilder.QuadTo(wall.MidX, wall.Top + rimHeight * 1.6f, wall.Right, wall.Top + rimHeight / 2f);
        bodyBuilder.LineTo(wall.Right, wall.Bottom - rimHeight / 2f);
        bodyBuilder.QuadTo(wall.MidX, wall.Bottom + rimHeight * 0.6f, wall.Left, wall.Bottom - rimHeight / 2f);
        bodyBuilder.Close();
        paint.Shader = GlyphDrawer.VerticalGradient(wall, ColorMath.Lighter(theme.Stone, 0.15f), ColorMath.Darker(theme.Stone, 0.25f));
        using var body = bodyBuilder.Detach();
        canvas.DrawPath(body, paint);
        paint.Shader = null;

        // The far rim seen over the bowl.
        var far = new SKRect(wall.Left, wall.Top, wall.Right, wall.Top + rimHeight * 1.3f);
        paint.Color = ColorMath.Darker(theme.Stone, 0.35f);
        canvas.DrawOval(far, paint);
        paint.Color = ColorMath.Darker(theme.Stone, 0.55f);
        canvas.DrawOval(SKRect.Inflate(far, -width * 0.03f, -rimHeight * 0.25f), paint);

        // Two tiers of arches following the wall's curve.
        canvas.Save();
        // The clip is needed for the lower tier: its middle arch runs from 548.8 to 611.8, but the
        // wall ends near 578 there.
        canvas.ClipPath(body, antialias: true);
        for (var tier = 0; tier < 2; tier++)
        {
            const int arches = 9;
            var tierTop = wall.Top + rimHeight * 1.25f + tier * (wall.Height - rimHeight) * 0.42f;
            var archHeight = (wall.Height - rimHeight) * 0.30f;
            for (var i = 0; i < arches; i++)
            {
                var t = (i + 0.5f) / arches;
                var cx = wall.Left + wall.Width * t;
                // A parabola that is 0 at the wall's ends and 0.9 rim heights in the middle. The
                // outermost arch, at t = 1/18, drops 15.9 pixels and the middle one 75.6.
                var sag = rimHeight * 0.9f * (1f - MathF.Pow(2f * t - 1f, 2f));
                var archWidth = wall.Width / arches * 0.56f;
                var top = tierTop + sag;
                using var archBuilder = new SKPathBuilder();
                // A corner radius of half the width makes both ends round, so each arch is an
                // upright capsule.
                archBuilder.AddRoundRect(new SKRect(cx - archWidth / 2f, top, cx + archWidth / 2f, top + archHeight), archWidth / 2f, archWidth / 2f);
                paint.Color = ColorMath.Darker(theme.Stone, 0.62f);
                using var arch = archBuilder.Detach();
                canvas.DrawPath(arch, paint);
                canvas.DrawPath(arch, outline);
            }
            // A ledge under each tier.
            paint.Color = ColorMath.Lighter(theme.Stone, 0.25f);
            using var ledgeBuilder = new SKPathBuilder();
            var ledgeY = tierTop + archHeight + height * 0.012f;
            ledgeBuilder.MoveTo(wall.Left, ledgeY);
            // A control 1.8 rim heights down gives exactly the arches' sag of 0.9, so the gap
            // between arches and ledge stays at 1.2% of the height along the whole tier. Change
            // one factor and the other must follow.
            ledgeBuilder.QuadTo(wall.MidX, ledgeY + rimHeight * 1.8f, wall.Right, ledgeY);
            using var ledgeStroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.014f, Color = ColorMath.Lighter(theme.Stone, 0.3f) };
            using var ledge = ledgeBuilder.Detach();
            canvas.DrawPath(ledge, ledgeStroke);
        }
        // The outlines come after the clip is lifted; inside it the outer half of the stroke would
        // be cut away.
        canvas.Restore();
        canvas.DrawPath(body, outline);
        canvas.DrawOval(far, outline);

        // Banners on poles along the near rim.
        for (var i = 0; i < 5; i++)
        {
            var t = 0.1f + i * 0.2f;
            var x = wall.Left + wall.Width * t;
            // The pole's foot follows a parabola too: 355.3 for the outer banners at t = 0.1 and
            // 0.9, 414.4 for the middle one. Each pole then rises 16% of the height from its own
            // foot.
            var rimY = wall.Top + rimHeight / 2f + rimHeight * 1.1f * (1f - MathF.Pow(2f * t - 1f, 2f));
            var poleTop = rimY - height * 0.16f;
            using var pole = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 0.9f, Color = Outline, StrokeCap = SKStrokeCap.Round };
            canvas.DrawLine(x, rimY, x, poleTop, pole);
            using var flagBuilder = new SKPathBuilder();
            flagBuilder.MoveTo(x, poleTop);
            flagBuilder.LineTo(x + width * 0.07f, poleTop + height * 0.025f);
            flagBuilder.LineTo(x, poleTop + height * 0.06f);
            flagBuilder.Close();
            // Even positions use the plain banner colour, so both outer flags and the middle one
            // match.
            paint.Color = i % 2 == 0 ? theme.Banner : ColorMath.Lighter(theme.Banner, 0.35f);
            using var flag = flagBuilder.Detach();
            canvas.DrawPath(flag, paint);
            using var flagOutline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 0.6f, Color = Outline, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(flag, flagOutline);
        }

        // The gate.
        var gateWidth = wall.Width * 0.12f;
        // This comes to 0.1 rim heights below the wall's box, 582.4 here, which puts the gate's
        // foot just past the sagging bottom edge at 578.2. Being drawn last, the gate covers the
        // arches and the wall's outline behind it.
        var gateBottom = wall.Bottom - rimHeight * 0.4f + rimHeight * 0.5f;
        var gate = new SKRect(wall.MidX - gateWidth / 2f, gateBottom - wall.Height * 0.3f, wall.MidX + gateWidth / 2f, gateBottom);
        paint.Color = Outline;
        canvas.DrawRoundRect(gate, gateWidth / 2f, gateWidth / 2f, paint);
        paint.Color = theme.Glow.WithAlpha(160);
        canvas.DrawRoundRect(SKRect.Inflate(gate, -gateWidth * 0.18f, -gateWidth * 0.18f), gateWidth * 0.35f, gateWidth * 0.35f, paint);
    }
}
