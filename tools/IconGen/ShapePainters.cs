/*
 * Draws pictures from ovals, lines, paths and gradients, without any glyph. Positions and line
 * widths are computed from the canvas width and height, so one painter serves different sizes.
 * Layers go back to front, and the order of draw calls decides what stays visible. Painters keep
 * only their constructor values, and the paints and paths they create are disposed within Paint,
 * so nothing carries over between calls.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>The soft ground disc under a unit: a shadow with a ring in the side's colour.</summary>
internal sealed class UnitBasePainter(SKColor side) : IArtPainter
{
    public void Paint(SKCanvas canvas, int width, int height)
    {
        // The inset leaves room for the ring, whose stroke is centred on this edge and reaches
        // 0.045 of the height beyond it, and for the shadow's blur.
        var oval = SKRect.Create(width * 0.06f, height * 0.1f, width * 0.88f, height * 0.8f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.05f);
            canvas.DrawOval(oval, shadow);
        }
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient is circular, with half the oval's width as radius, so the tint is weaker at
        // top and bottom. On a 200x100 canvas the sides reach alpha 120 at 88 px, while the top
        // edge, 40 px from the centre, gets about 76.
        fill.Shader = SKShader.CreateRadialGradient(
            new SKPoint(oval.MidX, oval.MidY), oval.Width / 2f,
            [side.WithAlpha(40), side.WithAlpha(120)], SKShaderTileMode.Clamp);
        canvas.DrawOval(oval, fill);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.09f, Color = ColorMath.Lighter(side, 0.25f) };
        canvas.DrawOval(oval, ring);
    }
}

/// <summary>A soft white dot for particles.</summary>
internal sealed class SparkPainter : IArtPainter
{
    public void Paint(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Fades to nothing at half the width, and clamping keeps the corners transparent. On a 64
        // px square, alpha is 255 at the centre, 160 at about 11 px and 0 at 32 px.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(width / 2f, height / 2f), width / 2f,
            [SKColors.White, new SKColor(255, 255, 255, 160), SKColors.Transparent], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(SKRect.Create(width, height), paint);
    }
}

/// <summary>A white ring with a soft glow inside, tinted in the game (shield bubble, target marker).</summary>
internal sealed class RingPainter : IArtPainter
{
    public void Paint(SKCanvas canvas, int width, int height)
    {
        var centre = new SKPoint(width / 2f, height / 2f);
        // Half the ring's stroke adds 0.03 of the width, so the ring ends at 0.45 and leaves 0.05
        // on either side for its soft edge. The height only sets the centre.
        var radius = width * 0.42f;
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // The glow is empty in the middle and strongest at the rim, where the ring drawn
            // afterwards covers its edge.
            glow.Shader = SKShader.CreateRadialGradient(centre, radius,
                [SKColors.Transparent, new SKColor(255, 255, 255, 30), new SKColor(255, 255, 255, 110)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, radius, glow);
        }
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.06f, Color = SKColors.White };
        // The Solid blur style keeps the stroke itself opaque and adds softness only outside it;
        // Normal would blur the line too.
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, width * 0.01f);
        canvas.DrawCircle(centre, radius, ring);
    }
}

/// <summary>An arrow pointing up (or down), wooden shaft, steel head and fletching in the given colour.</summary>
internal sealed class ArrowPainter(SKColor fletching, bool pointsDown) : IArtPainter
{
    public void Paint(SKCanvas canvas, int width, int height)
    {
        float w = width;
        float h = height;
        // A negative vertical scale about the centre mirrors the drawing, so y becomes h - y and
        // the tip moves from 0.02h to 0.98h. The geometry below is therefore written for the
        // upward arrow only. Save here needs the matching Restore at the end, or the flip would
        // stay on the caller's canvas.
        if (pointsDown)
        {
            canvas.Save();
            canvas.Scale(1f, -1f, w / 2f, h / 2f);
        }
        var outline = new SKColor(0x2A, 0x1A, 0x10);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.08f, Color = outline, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true };
        var shaft = SKRect.Create(w * 0.42f, h * 0.18f, w * 0.16f, h * 0.7f);
        fill.Color = new SKColor(0xC8, 0x96, 0x5A);
        // Stroke first, then fill: the fill covers the inner half of the line, leaving an outline
        // of 0.04w outside the shape. The head and feathers follow the same order.
        canvas.DrawRect(shaft, stroke);
        canvas.DrawRect(shaft, fill);
        using var headBuilder = new SKPathBuilder();
        headBuilder.MoveTo(w * 0.5f, h * 0.02f);
        headBuilder.LineTo(w * 0.82f, h * 0.22f);
        headBuilder.LineTo(w * 0.18f, h * 0.22f);
        headBuilder.Close();
        fill.Shader = GlyphDrawer.VerticalGradient(SKRect.Create(0, 0, w, h * 0.22f), new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0x8A, 0x94, 0xA4));
        using var head = headBuilder.Detach();
        canvas.DrawPath(head, stroke);
        canvas.DrawPath(head, fill);
        // A shader takes precedence over the paint's colour, so it must be cleared before the
        // fletching colour can show.
        fill.Shader = null;
        fill.Color = fletching;
        // The sign mirrors the feather about the shaft's centre line, putting its outer edge at
        // 0.08w or 0.92w. Feathers come after the shaft and cover its lower end.
        foreach (var sideSign in new[] { -1f, 1f })
        {
            using var featherBuilder = new SKPathBuilder();
            featherBuilder.MoveTo(w * 0.5f, h * 0.72f);
            featherBuilder.LineTo(w * (0.5f + 0.42f * sideSign), h * 0.84f);
            featherBuilder.LineTo(w * (0.5f + 0.42f * sideSign), h * 0.98f);
            featherBuilder.LineTo(w * 0.5f, h * 0.88f);
            featherBuilder.Close();
            using var feather = featherBuilder.Detach();
            canvas.DrawPath(feather, stroke);
            canvas.DrawPath(feather, fill);
        }
        if (pointsDown)
        {
            canvas.Restore();
        }
    }
}

/// <summary>A fluted marble column with a base and capital, lit from the left.</summary>
internal sealed class ColumnPainter : IArtPainter
{
    public void Paint(SKCanvas canvas, int width, int height)
    {
        float w = width;
        float h = height;
        var outline = new SKColor(0x4A, 0x40, 0x38);
        var marbleLight = new SKColor(0xF4, 0xEE, 0xE2);
        var marbleDark = new SKColor(0xB4, 0xA8, 0x96);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.04f, Color = outline };
        using var fill = new SKPaint { IsAntialias = true };
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.05f);
            canvas.DrawOval(SKRect.Create(w * 0.02f, h * 0.9f, w * 0.96f, h * 0.09f), shadow);
        }
        // Draws one stone block with the shared fill and stroke paints. The gradient is rebuilt
        // for the block's own left and right edges, so blocks of different width run through the
        // full light-to-dark range. The stroke comes last here, so its whole width shows.
        void Block(SKRect rect)
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [marbleLight, marbleDark], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, w * 0.03f, w * 0.03f, fill);
            canvas.DrawRoundRect(rect, w * 0.03f, w * 0.03f, stroke);
        }
        // The shaft goes first because the flutes are drawn over it, and the capital and base then
        // cover its ends; the base overlaps it by 0.02h, which leaves no gap.
        Block(SKRect.Create(w * 0.18f, h * 0.14f, w * 0.64f, h * 0.74f));
        using (var flute = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.025f, Color = marbleDark.WithAlpha(200) })
        {
            for (var i = 1; i < 5; i++)
            {
                // Four lines divide the shaft's width into five equal strips, at 0.308w, 0.436w,
                // 0.564w and 0.692w. Starting at 1 and stopping before 5 keeps lines off the
                // shaft's own edges.
                var x = w * (0.18f + 0.64f * i / 5f);
                canvas.DrawLine(x, h * 0.16f, x, h * 0.86f, flute);
            }
        }
        Block(SKRect.Create(w * 0.06f, h * 0.04f, w * 0.88f, h * 0.1f));
        Block(SKRect.Create(w * 0.1f, h * 0.86f, w * 0.8f, h * 0.08f));
    }
}

/// <summary>A bronze fire bowl on a stand with a bright flame.</summary>
internal sealed class BrazierPainter : IArtPainter
{
    public void Paint(SKCanvas canvas, int width, int height)
    {
        float w = width;
        float h = height;
        var outline = new SKColor(0x2E, 0x1C, 0x10);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.045f, Color = outline, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true };
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // Drawn first so the light lies behind stand, flame and bowl; it fades out at half the
            // width from a centre at 0.3h.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.3f), w * 0.5f,
                [new SKColor(0xFF, 0xC0, 0x40, 150), SKColors.Transparent], SKShaderTileMode.Clamp);
            canvas.DrawRect(SKRect.Create(w, h), glow);
        }
        using var standBuilder = new SKPathBuilder();
        standBuilder.MoveTo(w * 0.42f, h * 0.55f);
        standBuilder.LineTo(w * 0.58f, h * 0.55f);
        standBuilder.LineTo(w * 0.72f, h * 0.95f);
        standBuilder.LineTo(w * 0.28f, h * 0.95f);
        standBuilder.Close();
        // The stand uses the plain colour, so it has to be drawn before the flame's shader is set
        // on this shared paint.
        fill.Color = new SKColor(0x7A, 0x4E, 0x26);
        using var stand = standBuilder.Detach();
        canvas.DrawPath(stand, fill);
        canvas.DrawPath(stand, stroke);
        using var flameBuilder = new SKPathBuilder();
        flameBuilder.MoveTo(w * 0.5f, h * 0.04f);
        // Two curves meet at the tip and a straight line joins their lower ends. The control
        // points differ from left to right, so the flame is not symmetric.
        flameBuilder.CubicTo(w * 0.62f, h * 0.2f, w * 0.86f, h * 0.3f, w * 0.74f, h * 0.44f);
        flameBuilder.LineTo(w * 0.26f, h * 0.44f);
        flameBuilder.CubicTo(w * 0.14f, h * 0.3f, w * 0.42f, h * 0.22f, w * 0.5f, h * 0.04f);
        flameBuilder.Close();
        // The rectangle runs from 0.04h to 0.44h, the flame's own top and bottom, so pale yellow
        // falls on the tip, orange on the middle and red on the base.
        fill.Shader = GlyphDrawer.VerticalGradient(SKRect.Create(0, h * 0.04f, w, h * 0.4f), new SKColor(0xFF, 0xF4, 0xB0), new SKColor(0xFF, 0x9A, 0x20), new SKColor(0xE0, 0x40, 0x10));
        using var flame = flameBuilder.Detach();
        canvas.DrawPath(flame, fill);
        fill.Shader = null;
        var bowl = SKRect.Create(w * 0.12f, h * 0.38f, w * 0.76f, h * 0.22f);
        fill.Shader = GlyphDrawer.VerticalGradient(bowl, new SKColor(0xE8, 0xA8, 0x50), new SKColor(0x8A, 0x52, 0x1E));
        // Skia measures angles clockwise from the right, so 0 to 180 degrees is the lower half of
        // the oval, from 0.49h to 0.60h. Passing true joins the arc to the centre, which closes it
        // with a flat top that the stroke then outlines as the rim.
        canvas.DrawArc(bowl, 0f, 180f, true, fill);
        canvas.DrawArc(bowl, 0f, 180f, true, stroke);
    }
}
