/*
 * Tests outlined text at two levels. The first test examines the rasterised atlas image texel by
 * texel and needs no window; the second draws text into an offscreen texture and compares the
 * plain, not yet prepared and prepared results. Render produces the frames for the second test,
 * while NearestLit and DistanceToLit measure how far a rim pixel lies from the glyph it surrounds.
 */
using System.Numerics;
using Jov.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Desktop.Tests;

[Collection(NativeWindowCollection.NAME)]
public class OutlinedTextTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf");

    [Theory]
    [InlineData(27, 1f)]
    [InlineData(53, 2.75f)]
    [InlineData(88, 7.5f)]
    public unsafe void Each_rim_covers_its_glyph_grown_by_the_radius_and_stays_inside_the_glyphs_own_cell(int size, float radius)
    {
        var info = TrueTypeInfo.Read(FontPath);
        var codepoints = "14W?g".Select(c => (int)c).Where(info.HasGlyph).ToArray();
        using var image = FontAtlasImage.RasteriseOutlined(File.ReadAllBytes(FontPath), codepoints, size, radius, FontPath);
        var atlas = image.Atlas;
        Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
        // The upper half holds the glyphs and the lower half their rims, each RimRows high.
        Assert.Equal(2 * image.RimRows, atlas.Height);
        var width = atlas.Width;
        // Each texel takes two bytes, grey then alpha, hence the factor 2 here and the + 1 in the
        // lookups.
        var alpha = new ReadOnlySpan<byte>(atlas.Data, width * atlas.Height * 2).ToArray();
        byte Glyph(int x, int y) => alpha[(y * width + x) * 2 + 1];
        // A rim sits at its glyph's own position, moved down by RimRows, so the same x and y
        // address both.
        byte Rim(int x, int y) => alpha[((y + image.RimRows) * width + x) * 2 + 1];
        var cells = Enumerable.Range(0, image.GlyphCount).Select(i => image.Recs[i]).ToArray();
        for (var y = 0; y < image.RimRows; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Rim(x, y) == 0)
                {
                    continue;
                }
                Assert.True(Rim(x, y) >= Glyph(x, y), $"rim lighter than its glyph at {x},{y}");
                // Lit only within the radius (and its faded texel) of some lit glyph texel of one cell.
                var owners = cells.Where(c => x >= c.X - image.Padding && x < c.X + c.Width + image.Padding
                    && y >= c.Y - image.Padding && y < c.Y + c.Height + image.Padding).ToList();
                // Exactly one cell, widened by the padding, may contain the texel. Two would mean
                // that neighbouring rims can show up in each other's glyphs.
                Assert.Single(owners);
                // The search reaches half a texel beyond the limit. If it finds no lit texel the
                // distance is infinite, which fails too.
                Assert.True(NearestLit(alpha, width, image.RimRows, x, y, radius + 1.5f) <= radius + 1f, $"rim lit too far out at {x},{y}");
            }
        }
        // Solid glyph texels grow into a solid rim a radius wide (the atlas's corner of white for
        // shapes is no glyph).
        var solid = 0;
        // Whole texels that must be solid: radius 1 gives 0, 2.75 gives 2 and 7.5 gives 7.
        var step = (int)(radius - 0.5f);
        foreach (var c in cells)
        {
            for (var y = (int)c.Y; y < (int)(c.Y + c.Height); y++)
            {
                for (var x = (int)c.X; x < (int)(c.X + c.Width); x++)
                {
                    if (Glyph(x, y) == 255)
                    {
                        // Only right and up are sampled, at the full step from each solid texel.
                        Assert.Equal(255, Rim(x + step, y));
                        Assert.Equal(255, Rim(x, y - step));
                        solid++;
                    }
                }
            }
        }
        // Makes sure the loops above met at least one solid texel and so checked something.
        Assert.True(solid > 0);
    }

    [DisplayFact]
    public void Outlined_text_keeps_the_plain_texts_pixels_and_rims_them_alike_before_and_after_its_atlas_is_made()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(64, 64, "outline");
        try
        {
            // Font and textures are declared inside the try, so they are disposed before
            // CloseWindow runs in the finally.
            using var font = RaylibFont.Load(FontPath, FontCharacterSet.Build(null, ""));
            using var textures = new RaylibTextureCache();
            var renderer = new RaylibRenderer(font, textures, new Vector2(Width, Height));
            renderer.BeginFrame(1f);
            const float Em = 40f;
            // 40 * 0.07 gives a rim of 2.8 pixels.
            const float RimWidth = Em * 0.07f;
            var white = new Jov.Engine.Rendering.Color(1f, 1f, 1f);
            var black = new Jov.Engine.Rendering.Color(0f, 0f, 0f);
            // Fractional on purpose: plain and outlined text must round to the same pixels.
            var at = new Vector2(20.3f, 17.6f);
            var plain = Render(() => renderer.DrawText("14", at, Em, white));
            // Drawn before PrepareOutlined has been called, so this frame shows the outline
            // without its prepared atlas.
            var shifted = Render(() => renderer.DrawOutlinedText("14", at, Em, white, black, RimWidth));
            // Waited for on this thread: the window's context stays current only here.
            font.PrepareOutlined(Em, 1f, RimWidth).GetAwaiter().GetResult();
            var rimmed = Render(() => renderer.DrawOutlinedText("14", at, Em, white, black, RimWidth));

            // Dark pixel counts in drawing order: first the unprepared frame, then the prepared
            // one.
            var dark = new List<int>();
            foreach (var frame in new[] { shifted, rimmed })
            {
                var count = 0;
                for (var i = 0; i < plain.Length; i++)
                {
                    // Where the plain text is fully lit, the outlined text is too: it lands on the same pixels
                    // (sampled from another place in another texture, so within a level or two).
                    if (plain[i] == 255)
                    {
                        Assert.InRange(frame[i], (byte)250, (byte)255);
                    }
                    // The canvas is grey 128 and the text white, so only the black rim can bring a
                    // pixel below 40.
                    if (frame[i] < 40)
                    {
                        count++;
                        Assert.True(DistanceToLit(plain, i) <= RimWidth + 1.5f, $"rim pixel {i % Width},{i / Width} away from the text");
                    }
                }
                dark.Add(count);
            }
            Assert.True(dark[0] > 0, string.Join(", ", dark));
            // The two ways of drawing need not match exactly, but their rims must be of similar
            // size: 100 dark pixels before allow 70 to 150 after.
            Assert.True(dark[1] >= dark[0] * 0.7 && dark[1] <= dark[0] * 1.5, string.Join(", ", dark));
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private const int Width = 120;
    private const int Height = 80;

    // The red channel of a grey canvas with the drawing on it, row by row.
    private static unsafe byte[] Render(Action draw)
    {
        var target = Rl.LoadRenderTexture(Width, Height);
        try
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(new Raylib_cs.Color(128, 128, 128, 255));
            draw();
            // Ending texture mode flushes the batched drawing, so it has to come before the
            // texture is read back.
            Rl.EndTextureMode();
            var image = Rl.LoadImageFromTexture(target.Texture);
            try
            {
                // Fixes the layout at four bytes per pixel, which the span length and the i * 4
                // below rely on.
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new ReadOnlySpan<byte>(image.Data, Width * Height * 4);
                var red = new byte[Width * Height];
                for (var i = 0; i < red.Length; i++)
                {
                    // Canvas, text and rim are all shades of grey, so one channel carries the
                    // whole picture.
                    red[i] = pixels[i * 4];
                }
                return red;
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Distance in pixels from index at to the nearest pixel brighter than 200, found by scanning
    /// the whole frame; infinite when there is none.
    /// </summary>
    private static float DistanceToLit(byte[] plain, int at)
    {
        var (x, y) = (at % Width, at / Width);
        var best = float.PositiveInfinity;
        for (var i = 0; i < plain.Length; i++)
        {
            if (plain[i] > 200)
            {
                best = MathF.Min(best, Vector2.Distance(new Vector2(x, y), new Vector2(i % Width, i / Width)));
            }
        }
        return best;
    }

    /// <summary>
    /// Searches a square around the texel instead of the whole atlas. Passing RimRows as rows keeps
    /// it within the glyph half, so rims are not taken for glyphs.
    /// </summary>
    private static float NearestLit(byte[] alpha, int width, int rows, int x, int y, float within)
    {
        // Rounded up so the square covers the full distance: 2.75 + 1.5 = 4.25 gives a reach of 5.
        var reach = (int)MathF.Ceiling(within);
        var best = float.PositiveInfinity;
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var (sx, sy) = (x + dx, y + dy);
                if (sx >= 0 && sx < width && sy >= 0 && sy < rows && alpha[(sy * width + sx) * 2 + 1] > 0)
                {
                    best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy));
                }
            }
        }
        return best;
    }
}
