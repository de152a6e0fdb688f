/*
 * Loads the same font twice at several sizes, once through raylib's LoadFontEx and once through
 * FontAtlasImage.Rasterise and FontAtlas.Upload, and requires equal metrics, rectangles and
 * pixels. Both loads happen while one small window is open, since textures need its graphics
 * context.
 */
using Jov.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Desktop.Tests;

[Collection(NativeWindowCollection.NAME)]
public class FontAtlasRasteriseTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf");

    // Rasterised on a worker and uploaded on the window's thread: the very atlas raylib's own loading makes.
    [DisplayFact]
    public unsafe void An_atlas_rasterised_on_a_worker_thread_is_the_one_raylibs_font_loading_makes()
    {
        var info = TrueTypeInfo.Read(FontPath);
        // Codepoints without a glyph are dropped first, so both loaders get the same list and
        // index i means the same character in both.
        var codepoints = FontCharacterSet.Build(null, "").All.Where(info.HasGlyph).ToArray();
        var file = File.ReadAllBytes(FontPath);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(64, 64, "atlas");
        try
        {
            foreach (var size in new[] { 8, 27, 123 })
            {
                var expected = Rl.LoadFontEx(FontPath, size, codepoints, codepoints.Length);
                // Blocking on the worker, rather than awaiting it, keeps Upload on the thread that
                // opened the window, where the graphics context is current.
                using var atlas = FontAtlas.Upload(Task.Run(() => FontAtlasImage.Rasterise(file, codepoints, size, FontPath)).GetAwaiter().GetResult());
                var actual = atlas.Font;
                try
                {
                    Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (actual.BaseSize, actual.GlyphCount, actual.GlyphPadding));
                    for (var i = 0; i < expected.GlyphCount; i++)
                    {
                        Assert.Equal(expected.Recs[i], actual.Recs[i]);
                        var (e, a) = (expected.Glyphs[i], actual.Glyphs[i]);
                        Assert.Equal((e.Value, e.OffsetX, e.OffsetY, e.AdvanceX), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX));
                    }
                    Assert.Equal(Pixels(expected.Texture), Pixels(actual.Texture));
                }
                finally
                {
                    // The raylib font is released by hand and the atlas by its using, both before
                    // CloseWindow takes the context away.
                    Rl.UnloadFont(expected);
                }
            }
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static unsafe byte[] Pixels(Texture2D texture)
    {
        var image = Rl.LoadImageFromTexture(texture);
        try
        {
            // ToArray copies the pixels into managed memory before UnloadImage frees the native
            // buffer.
            return new ReadOnlySpan<byte>(image.Data, Rl.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
