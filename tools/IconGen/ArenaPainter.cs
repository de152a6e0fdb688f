/*
 * Paints from back to front on one canvas: outer ground, slabs, optional cracks, rim, floor,
 * speckles and end glows, markings, then a vignette over it all. Paint derives a world unit from
 * the picture's width and hands it to most helpers, so their sizes scale with the picture. One
 * seeded Random passes through DrawSlabs, DrawCracks and DrawSpeckles in that order, so adding,
 * dropping or moving a draw changes all the random detail after it.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// A portrait arena floor covering the whole battle view (9 x 16 world units): paved ground with slabs
/// around a rounded sand (grass, frost, ember) floor with a stone rim, a centre line and circle, and
/// the player's end (bottom) washed in blue, the opponent's (top) in red. Deterministic per seed.
/// </summary>
internal sealed class ArenaPainter(ArenaTheme theme, int seed) : IArtPainter
{
    // Board of the battle layout in world units (9 x 16 view): the floor reaches a little past it.
    private const float ViewWidth = 9f;
    /// <summary>
    /// Half extents around the picture's centre. At 720 x 1280 a unit is 80 pixels, so the floor
    /// measures 632 x 896 with its top left corner at (44, 192).
    /// </summary>
    private const float FloorHalfWidth = 3.95f;
    private const float FloorHalfHeight = 5.6f;
    /// <summary>
    /// Blue and Red hold the same values as the side colours in BattleArtCatalog; change both
    /// places together or the floor's ends no longer match the figures.
    /// </summary>
    private static readonly SKColor Blue = new(0x3C, 0x8F, 0xE0);
    private static readonly SKColor Red = new(0xE0, 0x50, 0x3C);

    public void Paint(SKCanvas canvas, int width, int height)
    {
        // Only the width sets the scale. At a ratio other than 9:16 the floor stays centred but
        // covers a different share of the height.
        var unit = width / ViewWidth;
        var random = new Random(seed);
        var full = SKRect.Create(width, height);
        using var paint = new SKPaint { IsAntialias = true };

        paint.Shader = GlyphDrawer.VerticalGradient(full, theme.OuterTop, theme.OuterBottom);
        canvas.DrawRect(full, paint);
        // A shader takes the place of the paint's colour, so it must be cleared before this paint
        // is used with a plain colour again.
        paint.Shader = null;
        DrawSlabs(canvas, width, height, unit, random);
        if (theme.Cracks is { } cracks)
        {
            DrawCracks(canvas, width, height, cracks, random);
        }

        var floor = SKRect.Create(width / 2f - FloorHalfWidth * unit, height / 2f - FloorHalfHeight * unit, 2f * FloorHalfWidth * unit, 2f * FloorHalfHeight * unit);
        var radius = unit * 0.7f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, unit * 0.2f);
            canvas.DrawRoundRect(Inflate(floor, unit * 0.2f), radius, radius, shadow);
        }
        // The rim is two nested fills, the larger first: the stone colour reaches 0.22 units past
        // the floor, then a darker band 0.06 units wide covers its inner part, and the floor
        // itself later hides the middle of both.
        paint.Color = theme.Rim;
        canvas.DrawRoundRect(Inflate(floor, unit * 0.22f), radius + unit * 0.2f, radius + unit * 0.2f, paint);
        paint.Color = ColorMath.Darker(theme.Rim, 0.35f);
        canvas.DrawRoundRect(Inflate(floor, unit * 0.06f), radius + unit * 0.05f, radius + unit * 0.05f, paint);
        DrawRimStones(canvas, floor, unit, radius);

        // The radius is chosen against the corners: at 720 x 1280 it is about 556 pixels and a
        // floor corner lies about 548 from the centre, so the corners come out almost fully in the
        // edge colour while the sides stay lighter in the blend.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(floor.MidX, floor.MidY), floor.Height * 0.62f,
            [theme.FloorCentre, theme.FloorEdge], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(floor, radius, radius, paint);
        paint.Shader = null;

        // Speckles and glows are placed in the plain rectangle, so without this clip they would
        // spill over the rounded corners onto the rim.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(floor, radius), antialias: true);
        DrawSpeckles(canvas, floor, unit, random);
        DrawEndGlow(canvas, floor, unit, Red, top: true);
        DrawEndGlow(canvas, floor, unit, Blue, top: false);
        canvas.Restore();
        DrawMarkings(canvas, floor, unit);

        // The vignette stays clear up to 70% of its radius. At 720 x 1280 that is about 556
        // pixels, just beyond the floor's corners, so it darkens the surroundings and leaves the
        // floor's colours alone.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), height * 0.62f,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 120)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(full, paint);
    }

    private void DrawSlabs(SKCanvas canvas, int width, int height, float unit, Random random)
    {
        var slab = unit * 0.75f;
        using var fill = new SKPaint { IsAntialias = true };
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = unit * 0.045f, Color = new SKColor(0, 0, 0, 70) };
        var row = 0;
        for (var y = 0f; y < height; y += slab, row++)
        {
            // Odd rows start half a slab to the left, which staggers the joints like brickwork and
            // still covers the left edge.
            var offset = row % 2 == 0 ? 0f : slab / 2f;
            for (var x = -offset; x < width; x += slab)
            {
                var rect = SKRect.Create(x, y, slab, slab);
                // One random number picks both tint and strength: 0.25 gives white at alpha 7, 0.9
                // gives black at alpha 20. The number of slabs, and so of draws, depends on the
                // picture's size.
                var shade = (float)random.NextDouble();
                fill.Color = shade < 0.5f ? SKColors.White.WithAlpha((byte)(shade * 30)) : SKColors.Black.WithAlpha((byte)((shade - 0.5f) * 50));
                canvas.DrawRect(rect, fill);
                canvas.DrawRect(rect, joint);
            }
        }
    }

    private static void DrawCracks(SKCanvas canvas, int width, int height, SKColor colour, Random random)
    {
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.012f, Color = colour, StrokeCap = SKStrokeCap.Round };
        // The solid blur style keeps the line itself opaque to its edge and adds the soft halo
        // only outside it.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, width * 0.006f);
        for (var i = 0; i < 14; i++)
        {
            using var pathBuilder = new SKPathBuilder();
            var x = (float)random.NextDouble() * width;
            var y = (float)random.NextDouble() * height;
            pathBuilder.MoveTo(x, y);
            for (var step = 0; step < 5; step++)
            {
                // Each crack is a random walk of five segments, moving at most 6% of the width and
                // 3% of the height per step. It may leave the picture or run under the arena,
                // where the rim and floor cover it.
                x += ((float)random.NextDouble() - 0.5f) * width * 0.12f;
                y += ((float)random.NextDouble() - 0.5f) * height * 0.06f;
                pathBuilder.LineTo(x, y);
            }
            using var path = pathBuilder.Detach();
            canvas.DrawPath(path, glow);
        }
    }

    private void DrawRimStones(SKCanvas canvas, SKRect floor, float unit, float radius)
    {
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = unit * 0.04f, Color = ColorMath.Darker(theme.Rim, 0.5f) };
        var outer = Inflate(floor, unit * 0.22f);
        var step = unit * 0.6f;
        // Joints start and end one floor radius in from the outer corners, which keeps them off
        // most of the curve. At 720 x 1280 that gives 12 joints, 48 pixels apart, along the top
        // and the same along the bottom.
        for (var x = outer.Left + radius; x < outer.Right - radius; x += step)
        {
            canvas.DrawLine(x, outer.Top, x, floor.Top, joint);
            canvas.DrawLine(x, floor.Bottom, x, outer.Bottom, joint);
        }
        for (var y = outer.Top + radius; y < outer.Bottom - radius; y += step)
        {
            canvas.DrawLine(outer.Left, y, floor.Left, y, joint);
            canvas.DrawLine(floor.Right, y, outer.Right, y, joint);
        }
    }

    private void DrawSpeckles(SKCanvas canvas, SKRect floor, float unit, Random random)
    {
        using var dot = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 700; i++)
        {
            var x = floor.Left + (float)random.NextDouble() * floor.Width;
            var y = floor.Top + (float)random.NextDouble() * floor.Height;
            // Radii run from 0.015 to 0.05 units, 1.2 to 4 pixels at 80 pixels a unit. The alpha
            // below lies between 40 and 99, as the upper bound of Next is exclusive.
            var r = unit * (0.015f + (float)random.NextDouble() * 0.035f);
            dot.Color = (i % 3 == 0 ? SKColors.White : theme.Speckle).WithAlpha((byte)(40 + random.Next(60)));
            canvas.DrawCircle(x, y, r, dot);
        }
    }

    private static void DrawEndGlow(SKCanvas canvas, SKRect floor, float unit, SKColor colour, bool top)
    {
        using var glow = new SKPaint { IsAntialias = true };
        var depth = unit * 2.4f;
        var band = top ? SKRect.Create(floor.Left, floor.Top, floor.Width, depth) : SKRect.Create(floor.Left, floor.Bottom - depth, floor.Width, depth);
        // The gradient runs from the floor's outer edge inwards for 2.4 units and reaches alpha 0
        // at the band's inner edge, so no seam shows there. Both points share one x, which makes
        // it purely vertical.
        var from = top ? new SKPoint(0, band.Top) : new SKPoint(0, band.Bottom);
        var to = top ? new SKPoint(0, band.Bottom) : new SKPoint(0, band.Top);
        glow.Shader = SKShader.CreateLinearGradient(from, to, [colour.WithAlpha(110), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(band, glow);
    }

    private static void DrawMarkings(SKCanvas canvas, SKRect floor, float unit)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = unit * 0.07f, Color = new SKColor(255, 255, 255, 90) };
        // The line stops 0.3 units short of the floor's edges, exactly on the inset border drawn
        // below, so the two meet.
        canvas.DrawLine(floor.Left + unit * 0.3f, floor.MidY, floor.Right - unit * 0.3f, floor.MidY, line);
        canvas.DrawCircle(floor.MidX, floor.MidY, unit * 1.1f, line);
        line.StrokeWidth = unit * 0.04f;
        canvas.DrawRoundRect(Inflate(floor, -unit * 0.3f), unit * 0.45f, unit * 0.45f, line);
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
        canvas.DrawCircle(floor.MidX, floor.MidY, unit * 0.12f, dot);
    }

    /// <summary>
    /// The instance method SKRect.Inflate changes the rectangle in place and returns nothing; this
    /// wrapper gives back a value that can go straight into a draw call. A negative amount shrinks,
    /// as the inset border needs.
    /// </summary>
    private static SKRect Inflate(SKRect rect, float by)
    {
        var copy = rect;
        copy.Inflate(by, by);
        return copy;
    }
}
