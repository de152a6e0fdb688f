using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// The game font rasterised at one pixel size, with its glyphs' atlas rectangles by character so
/// drawing never scans raylib's glyph list. Needs an open window.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private readonly Font _font;
    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly Glyph _fallback;
    private readonly Dictionary<int, Glyph> _rims;
    private readonly Glyph _rimFallback;

    // Texels of padding drawn round each glyph: enough for bilinear filtering to fade its edge out.
    private const float QuadMargin = 1f;

    private const float SnapPadding = FontAtlasImage.GlyphPadding;

    private unsafe FontAtlas(Font font, int rimRows, float rimRadius)
    {
        _font = font;
        // Beyond one texel round a glyph's bitmap the atlas is empty, so a quad that reaches further
        // only costs fill. Where the glyph lands is snapped as if the usual padding were drawn,
        // whatever this atlas's padding, so text lands alike from every atlas of one size.
        float pad = font.GlyphPadding;
        (_glyphs, _fallback) = Glyphs(font, MathF.Min(pad, QuadMargin), rows: 0);
        // A rim reaches its radius past the glyph, plus a texel for its faded edge. Without rims,
        // a rim asked for is the glyph itself.
        (_rims, _rimFallback) = rimRows > 0
            ? Glyphs(font, MathF.Min(pad, MathF.Ceiling(rimRadius) + 1f), rimRows)
            : (_glyphs, _fallback);
    }

    // Each glyph's quad, reaching `margin` texels past its bitmap, `rows` below where the bitmap is; and '?'.
    private static unsafe (Dictionary<int, Glyph> Glyphs, Glyph Fallback) Glyphs(Font font, float margin, int rows)
    {
        var glyphs = new Dictionary<int, Glyph>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var source = new Rectangle(rec.X - margin, rec.Y + rows - margin, rec.Width + 2f * margin, rec.Height + 2f * margin);
            glyphs[info.Value] = new Glyph(source, new Vector2(info.OffsetX - SnapPadding, info.OffsetY - SnapPadding), SnapPadding - margin);
        }
        glyphs.TryGetValue('?', out var fallback);
        return (glyphs, fallback);
    }

    /// <summary>The raylib font behind the atlas.</summary>
    internal Font Font => _font;

    /// <summary>The size the glyphs were rasterised at (raylib's size: ascender to descender), in pixels.</summary>
    public int PixelSize => _font.BaseSize;

    /// <summary>Puts a rasterised atlas on the GPU (on the window's thread); the atlas takes over the image's memory.</summary>
    public static unsafe FontAtlas Upload(FontAtlasImage image)
    {
        var texture = Rl.LoadTextureFromImage(image.Atlas);
        var (rimRows, rimRadius) = (image.RimRows, image.RimRadius);
        var (glyphs, recs) = image.Release();
        // The same font raylib's own loading assembles, so unloading it frees the same memory.
        var font = new Font
        {
            BaseSize = image.PixelSize,
            GlyphCount = image.GlyphCount,
            GlyphPadding = image.Padding,
            Texture = texture,
            Recs = (Rectangle*)recs,
            Glyphs = (GlyphInfo*)glyphs,
        };
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, rimRows, rimRadius);
    }

    /// <summary>
    /// Draws one glyph whose pen position is <paramref name="pen"/>, <paramref name="scale"/> target
    /// units per atlas pixel. <paramref name="pixelsPerUnit"/> snaps the glyph to whole target pixels,
    /// which keeps small text crisp. <paramref name="rim"/> draws the glyph's rim instead, placed alike.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 pen, float scale, float pixelsPerUnit, Raylib_cs.Color tint, bool rim = false)
    {
        if (!(rim ? _rims : _glyphs).TryGetValue(codepoint, out var glyph))
        {
            glyph = rim ? _rimFallback : _fallback;
        }
        var x = MathF.Round((pen.X + glyph.Offset.X * scale) * pixelsPerUnit) / pixelsPerUnit + glyph.Trim * scale;
        var y = MathF.Round((pen.Y + glyph.Offset.Y * scale) * pixelsPerUnit) / pixelsPerUnit + glyph.Trim * scale;
        var destination = new Rectangle(x, y, glyph.Source.Width * scale, glyph.Source.Height * scale);
        Rl.DrawTexturePro(_font.Texture, glyph.Source, destination, Vector2.Zero, 0f, tint);
    }

    public void Dispose() => Rl.UnloadFont(_font);

    // Offset: from the pen to the corner snapped to whole pixels (the glyph's bitmap less the usual
    // padding); the quad drawn starts Trim texels inside that corner (outside it when negative).
    private readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Trim);
}
