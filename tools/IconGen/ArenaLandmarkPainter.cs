/*
 * Paints the scenery around an arena picture in two passes, so that the arena can be drawn between
 * them. DrawFar has shapes for cliffs, volcano, temple and cloud sea; DrawNear has the rest and a
 * second part for the cloud sea. A landmark without a case in a pass draws nothing there.
 * Positions and sizes are fractions of the picture's width and height, with y growing downwards,
 * so the scene scales with the picture. Most shapes are filled first and then outlined, as the
 * fill would otherwise cover the inner half of the line.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// Draws an arena's landmark into its lobby picture: the far part before the arena is drawn, the near
/// part after it. Shapes only, outlined like the rest of the menu; deterministic per seed.
/// </summary>
internal static class ArenaLandmarkPainter
{
    /// <summary>
    /// The stroke colour used when Stroke is given none.
    /// </summary>
    private static readonly SKColor Outline = new(0x1A, 0x10, 0x30);

    /// <summary>The part that stands behind the arena.</summary>
    public static void DrawFar(SKCanvas canvas, ArenaPictureTheme theme, int width, int height, Random random)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var line = Stroke(width * 0.009f);
        switch (theme.Landmark)
        {
            case ArenaLandmark.Cliffs:
                // Each tuple is centre, width and height as fractions of the picture. The first
                // cliff stands on y 0.72 from x 0.01 to 0.15. Its top slopes from y 0.22 on the
                // left to 0.27 on the right, because the right corner gets just 90% of the height.
                foreach (var (x, w, h) in new[] { (0.08f, 0.14f, 0.5f), (0.9f, 0.16f, 0.58f), (0.22f, 0.1f, 0.36f) })
                {
                    using var cliff = Polygon((x - w / 2f) * width, height * 0.72f, (x - w * 0.2f) * width, height * (0.72f - h), (x + w * 0.25f) * width, height * (0.72f - h * 0.9f), (x + w / 2f) * width, height * 0.72f);
                    fill.Color = ColorMath.Darker(theme.Hills, 0.15f);
                    canvas.DrawPath(cliff, fill);
                    canvas.DrawPath(cliff, line);
                }
                break;
            case ArenaLandmark.Volcano:
                using (var volcano = Polygon(width * 0.2f, height * 0.62f, width * 0.43f, height * 0.18f, width * 0.57f, height * 0.18f, width * 0.8f, height * 0.62f))
                {
                    fill.Color = ColorMath.Darker(theme.Hills, 0.1f);
                    canvas.DrawPath(volcano, fill);
                    canvas.DrawPath(volcano, line);
                }
                // The glow is centred just above the crater's edge at 0.18 and is slightly wider
                // than it. Drawn last, it spreads over the outline of the rim.
                fill.Color = theme.Banner;
                fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.02f);
                canvas.DrawOval(new SKRect(width * 0.42f, height * 0.12f, width * 0.58f, height * 0.22f), fill);
                // The paint is shared by the whole method, so the blur is taken off again to keep
                // later fills sharp.
                fill.MaskFilter = null;
                break;
            case ArenaLandmark.Temple:
                // Runs for -1 and 1, mirroring the same group around the middle. On the right the
                // columns stand at x 0.93 and 0.87, on the left at 0.07 and 0.13.
                for (var side = -1; side <= 1; side += 2)
                {
                    for (var i = 0; i < 2; i++)
                    {
                        var x = width * (0.5f + side * (0.43f - i * 0.06f));
                        var column = new SKRect(x - width * 0.022f, height * 0.26f, x + width * 0.022f, height * 0.74f);
                        fill.Color = ColorMath.Lighter(theme.Stone, 0.1f);
                        canvas.DrawRect(column, fill);
                        canvas.DrawRect(column, line);
                    }
                    // The beam runs past the picture's edge: on the right it spans 0.89 to 1.05.
                    // It starts above the columns and ends at 0.27, just below their tops at 0.26,
                    // so it must be drawn after them to cover the joint. It keeps the fill colour
                    // set for the columns.
                    var beam = new SKRect(width * (0.5f + side * 0.47f) - width * 0.08f, height * 0.22f, width * (0.5f + side * 0.47f) + width * 0.08f, height * 0.27f);
                    canvas.DrawRect(beam, fill);
                    canvas.DrawRect(beam, line);
                }
                break;
            case ArenaLandmark.CloudSea:
                // Only the mountain top belongs to this pass; the clouds in front of it are drawn
                // by DrawNear.
                using (var peak = Polygon(width * 0.3f, height * 0.6f, width * 0.5f, height * 0.08f, width * 0.7f, height * 0.6f))
                {
                    fill.Color = ColorMath.Mix(theme.Hills, SKColors.White, 0.3f);
                    canvas.DrawPath(peak, fill);
                    canvas.DrawPath(peak, line);
                }
                break;
        }
    }

    /// <summary>The part that stands in front of the arena.</summary>
    public static void DrawNear(SKCanvas canvas, ArenaPictureTheme theme, int width, int height, Random random)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var line = Stroke(width * 0.008f);
        switch (theme.Landmark)
        {
            case ArenaLandmark.Flowers:
                for (var i = 0; i < 26; i++)
                {
                    // Each flower takes two numbers from the random, x before y. Adding, removing
                    // or swapping draws changes the picture a given seed produces.
                    var x = (float)random.NextDouble() * width;
                    var y = height * (0.84f + (float)random.NextDouble() * 0.14f);
                    // Every third flower is white, which makes 9 of the 26; the others take the
                    // banner colour.
                    fill.Color = i % 3 == 0 ? SKColors.White : theme.Banner;
                    canvas.DrawCircle(x, y, width * 0.011f, fill);
                    canvas.DrawCircle(x, y, width * 0.011f, line);
                }
                break;
            case ArenaLandmark.Maze:
                for (var i = 0; i < 4; i++)
                {
                    // The walls start at x 0.04, 0.31, 0.58 and 0.85 and are 0.18 wide, leaving
                    // gaps of 0.09. The last one runs off the right edge.
                    var x = width * (0.04f + i * 0.27f);
                    var wall = new SKRect(x, height * 0.88f, x + width * 0.18f, height * 0.94f);
                    fill.Color = ColorMath.Lighter(theme.Stone, 0.05f);
                    canvas.DrawRect(wall, fill);
                    canvas.DrawRect(wall, line);
                }
                break;
            case ArenaLandmark.River:
                using (var river = new SKPathBuilder())
                {
                    river.MoveTo(0, height * 0.88f);
                    // The upper bank goes left to right and the lower bank comes back right to
                    // left, so closing the path gives a band and not a crossed shape. The control
                    // points lie higher than the ends, which bows both banks upwards in the
                    // middle.
                    river.QuadTo(width * 0.5f, height * 0.84f, width, height * 0.9f);
                    river.LineTo(width, height * 0.97f);
                    river.QuadTo(width * 0.5f, height * 0.92f, 0, height * 0.96f);
                    river.Close();
                    using var path = river.Detach();
                    // Partly transparent, so whatever was drawn beneath shows through the water.
                    fill.Color = theme.Banner.WithAlpha(200);
                    canvas.DrawPath(path, fill);
                    canvas.DrawPath(path, line);
                }
                break;
            case ArenaLandmark.Spikes:
                for (var i = 0; i < 9; i++)
                {
                    var x = width * (0.05f + i * 0.112f);
                    // Tips alternate between y 0.84 for even and 0.88 for odd spikes, giving a
                    // jagged row. The bases sit on the bottom edge of the picture.
                    using var spike = Polygon(x - width * 0.03f, height, x, height * (0.84f + (i % 2) * 0.04f), x + width * 0.03f, height);
                    fill.Color = ColorMath.Darker(theme.Stone, 0.3f);
                    canvas.DrawPath(spike, fill);
                    canvas.DrawPath(spike, line);
                }
                break;
            case ArenaLandmark.Reeds:
                for (var i = 0; i < 16; i++)
                {
                    // Reeds stand at even steps of 0.064, and the random moves each by at most
                    // 0.02, so they look irregular but keep their order.
                    var x = width * (0.02f + i * 0.064f) + (float)random.NextDouble() * width * 0.02f;
                    var top = height * (0.8f + (float)random.NextDouble() * 0.08f);
                    // The stalk is a single thick line in the banner colour, without the dark
                    // outline the other shapes have.
                    using var reed = Stroke(width * 0.01f, theme.Banner);
                    canvas.DrawLine(x, height, x + width * 0.01f, top, reed);
                    fill.Color = ColorMath.Darker(theme.Banner, 0.45f);
                    // The stalk leans right by 0.01 of the width, and the head is 0.02 wide from
                    // x, so it is centred on the stalk's tip.
                    canvas.DrawOval(new SKRect(x, top - height * 0.03f, x + width * 0.02f, top + height * 0.01f), fill);
                }
                break;
            case ArenaLandmark.Boulders:
                foreach (var (x, r) in new[] { (0.07f, 0.08f), (0.93f, 0.1f), (0.2f, 0.05f) })
                {
                    fill.Color = ColorMath.Darker(theme.Stone, 0.15f);
                    // The radius is a fraction of the width in both directions, so a boulder keeps
                    // its shape whatever the picture's proportions. The oval reaches 0.2 radii
                    // below the bottom edge, which cuts it off and makes it look settled in the
                    // ground.
                    var boulder = new SKRect((x - r) * width, height - r * width * 1.3f, (x + r) * width, height + r * width * 0.2f);
                    canvas.DrawOval(boulder, fill);
                    canvas.DrawOval(boulder, line);
                }
                break;
            case ArenaLandmark.CloudSea:
                for (var i = 0; i < 7; i++)
                {
                    // Dividing by 6 puts the first of the seven clouds on the left edge and the
                    // last on the right. Their radius of 0.09 is more than half the spacing of
                    // about 0.167, so neighbours overlap.
                    var x = width * (i / 6f);
                    fill.Color = SKColors.White;
                    canvas.DrawCircle(x, height * 0.96f, width * 0.09f, fill);
                    canvas.DrawCircle(x, height * 0.96f, width * 0.09f, line);
                }
                fill.Color = SKColors.White;
                // Starts at the height of the cloud centres and must come after them: it hides the
                // lower halves with their outlines, leaving one white bank with a scalloped top.
                canvas.DrawRect(new SKRect(0, height * 0.96f, width, height), fill);
                break;
        }
    }

    /// <summary>
    /// The caller owns the paint and disposes it. Callers pass a width relative to the picture's,
    /// so lines keep their proportion at any size.
    /// </summary>
    private static SKPaint Stroke(float width, SKColor? colour = null) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = colour ?? Outline,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Takes corners as a flat list of x, y pairs, so the count must be even and at least 2.
    /// Closing the path makes the outline cover the last edge too. Detach hands the path over to
    /// the caller, who disposes it; the builder is released here.
    /// </summary>
    private static SKPath Polygon(params float[] xy)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            builder.LineTo(xy[i], xy[i + 1]);
        }
        builder.Close();
        return builder.Detach();
    }
}
