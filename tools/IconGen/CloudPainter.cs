using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// One cumulus cloud: overlapping puffs over a flat base, lit from above (white to a lavender
/// underside), with the menu's dark outline, so a screen full of them still reads as clouds.
/// </summary>
internal sealed class CloudPainter : IArtPainter
{
    // Puffs as (centre x, centre y, radius), in fractions of the picture's width.
    private static readonly (float X, float Y, float R)[] Puffs =
    [
        (0.22f, 0.40f, 0.17f), (0.40f, 0.28f, 0.22f), (0.62f, 0.30f, 0.20f), (0.79f, 0.43f, 0.15f),
        (0.30f, 0.47f, 0.18f), (0.52f, 0.46f, 0.21f), (0.70f, 0.49f, 0.16f),
    ];

    private static readonly SKColor Outline = new(0x1A, 0x10, 0x30);
    private static readonly SKColor Top = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor Under = new(0xC4, 0xBC, 0xEE);
    private static readonly SKColor Shade = new(0x9A, 0x8E, 0xD8);

    public void Paint(SKCanvas canvas, int width, int height)
    {
        using var shape = Shape(width, height);
        var bounds = shape.Bounds;
        var stroke = width * 0.022f;
        using var paint = new SKPaint { IsAntialias = true };

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = stroke * 2f;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = Outline;
        canvas.DrawPath(shape, paint);

        paint.Style = SKPaintStyle.Fill;
        paint.Shader = GlyphDrawer.VerticalGradient(bounds, Top, Top, Under);
        canvas.DrawPath(shape, paint);
        paint.Shader = null;

        // The underside: a soft band along the base, clipped to the cloud.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        paint.Color = Shade.WithAlpha(150);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.02f);
        canvas.DrawOval(new SKRect(bounds.Left - width * 0.05f, bounds.Bottom - height * 0.16f, bounds.Right + width * 0.05f, bounds.Bottom + height * 0.22f), paint);
        // Highlights on the upper puffs.
        paint.Color = SKColors.White.WithAlpha(200);
        foreach (var (x, y, r) in Puffs.Take(4))
        {
            canvas.DrawCircle(width * (x - r * 0.25f), width * (y - r * 0.35f) + OffsetY(width, height), width * r * 0.35f, paint);
        }
        paint.MaskFilter = null;
        canvas.Restore();
    }

    // The puffs' union, cut flat a little above the lowest puff and centred vertically.
    private static SKPath Shape(int width, int height)
    {
        var dy = OffsetY(width, height);
        var union = new SKPath();
        foreach (var (x, y, r) in Puffs)
        {
            using var puffBuilder = new SKPathBuilder();
            puffBuilder.AddCircle(width * x, width * y + dy, width * r);
            using var puff = puffBuilder.Detach();
            using var next = union.Op(puff, SKPathOp.Union);
            union.Dispose();
            union = new SKPath(next);
        }
        var baseLine = width * 0.60f + dy;
        using var cutBuilder = new SKPathBuilder();
        cutBuilder.AddRect(new SKRect(0, 0, width, baseLine));
        using var roundedBuilder = new SKPathBuilder();
        roundedBuilder.AddRoundRect(new SKRect(width * 0.12f, baseLine - width * 0.12f, width * 0.88f, baseLine), width * 0.06f, width * 0.06f);
        using var cut = cutBuilder.Detach();
        using var clipped = union.Op(cut, SKPathOp.Intersect);
        using var rounded = roundedBuilder.Detach();
        var result = clipped.Op(rounded, SKPathOp.Union);
        union.Dispose();
        return result;
    }

    // Centres the cloud (from 0.06 to 0.60 of the width, top to base) in the picture's height.
    private static float OffsetY(int width, int height) => height / 2f - width * 0.33f;
}
