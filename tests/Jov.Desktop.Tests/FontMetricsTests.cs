/*
 * Compares the advances RaylibTextMeasurer takes from the font file with those raylib reports
 * after rasterising the same codepoints. Text measured without a window must agree with text drawn
 * in one, so the measurer is built before the window opens and only the raylib side needs it.
 */
using Jov.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Desktop.Tests;

[Collection(NativeWindowCollection.NAME)]
public class FontMetricsTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf");

    [DisplayFact]
    public void Advances_read_from_the_font_file_equal_the_ones_raylib_rasterises()
    {
        var info = TrueTypeInfo.Read(FontPath);
        var codepoints = FontCharacterSet.Build(null, "").All.Where(info.HasGlyph).ToArray();
        var measurer = new RaylibTextMeasurer(info, codepoints, RaylibFont.DefaultBaseSize);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(64, 64, "metrics");
        try
        {
            var font = Rl.LoadFontEx(FontPath, RaylibFont.DefaultBaseSize, codepoints, codepoints.Length);
            // Mismatches are gathered instead of asserted one by one, so a failure lists them
            // together.
            var differing = new List<string>();
            // The em size whose raylib size is the base size, so the advance comes out in base-size pixels.
            var em = RaylibFont.DefaultBaseSize / measurer.SizePerEm;
            foreach (var codepoint in codepoints)
            {
                var glyph = Rl.GetGlyphInfo(font, codepoint);
                // Raylib leaves some blank glyphs (the no-break space) without an advance; the file has it.
                if (glyph.AdvanceX == 0)
                {
                    continue;
                }
                // Uses the value of the glyph raylib returned, so both advances belong to the same
                // character.
                var measured = measurer.Advance(glyph.Value, em);
                if (MathF.Abs(measured - glyph.AdvanceX) > 1e-3f)
                {
                    differing.Add($"U+{glyph.Value:X4}: {measured} vs {glyph.AdvanceX}");
                }
            }
            Rl.UnloadFont(font);

            // Font is a struct, so its count is still readable after UnloadFont. An equal count
            // shows that raylib dropped no requested codepoint.
            Assert.Equal(codepoints.Length, font.GlyphCount);
            Assert.Empty(differing);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }
}
