using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// The game font rasterised at one pixel size into an atlas image, not yet on the GPU. Made on any
/// thread (rasterising is the slow part of an atlas and needs no window); <see cref="FontAtlas.Upload"/>
/// turns it into a texture on the window's thread and takes over its memory.
/// </summary>
internal sealed unsafe class FontAtlasImage : IDisposable
{
    // What raylib's own TrueType loading pads every glyph with.
    public const int GlyphPadding = 4;

    private FontAtlasImage(int pixelSize, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas, int padding = GlyphPadding, int rimRows = 0, float rimRadius = 0f)
    {
        PixelSize = pixelSize;
        GlyphCount = glyphCount;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
        Padding = padding;
        RimRows = rimRows;
        RimRadius = rimRadius;
    }

    public int PixelSize { get; }

    /// <summary>Empty texels between a glyph and the edge of its cell.</summary>
    public int Padding { get; }

    /// <summary>How far below each glyph its rim is (the glyphs' rows); 0 when the atlas has no rims.</summary>
    public int RimRows { get; }

    /// <summary>How far, in texels, the rims reach round the glyphs.</summary>
    public float RimRadius { get; }

    public int GlyphCount { get; }

    public GlyphInfo* Glyphs { get; private set; }

    public Rectangle* Recs { get; private set; }

    public Image Atlas { get; private set; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType data as raylib's font loading does; throws <see cref="InvalidDataException"/> when it cannot.</summary>
    public static FontAtlasImage Rasterise(byte[] fontFile, int[] codepoints, int pixelSize, string path)
    {
        var glyphs = LoadGlyphs(fontFile, codepoints, pixelSize, path);
        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        return new FontAtlasImage(pixelSize, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// Rasterises as <see cref="Rasterise"/> does, with each glyph's rim (its shape grown by
    /// <paramref name="rimRadius"/> texels, edges smoothed) in a second copy of the atlas below the
    /// first, so text and rim are drawn from one texture. The cells are padded wide enough that no
    /// rim reaches into another glyph's.
    /// </summary>
    public static FontAtlasImage RasteriseOutlined(byte[] fontFile, int[] codepoints, int pixelSize, float rimRadius, string path)
    {
        var glyphs = LoadGlyphs(fontFile, codepoints, pixelSize, path);
        var padding = Math.Max(GlyphPadding, (int)MathF.Ceiling(rimRadius) + 2);
        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, padding, 0);
        try
        {
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
            {
                Rl.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            }
            var rows = atlas.Height;
            var combined = GlyphRim.Stack(atlas, new ReadOnlySpan<Rectangle>(recs, codepoints.Length), rimRadius);
            Rl.UnloadImage(atlas);
            return new FontAtlasImage(pixelSize, codepoints.Length, glyphs, recs, combined, padding, rows, rimRadius);
        }
        catch
        {
            Rl.UnloadImage(atlas);
            Rl.UnloadFontData(glyphs, codepoints.Length);
            Rl.MemFree(recs);
            throw;
        }
    }

    private static GlyphInfo* LoadGlyphs(byte[] fontFile, int[] codepoints, int pixelSize, string path)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
        {
            glyphs = Rl.LoadFontData(data, fontFile.Length, pixelSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            throw new InvalidDataException($"The game font '{path}' could not be rasterised at {pixelSize} px.");
        }
        return glyphs;
    }

    /// <summary>Hands the glyphs and rectangles over (the caller frees them from now on) and frees the atlas image.</summary>
    public (nint Glyphs, nint Recs) Release()
    {
        var taken = ((nint)Glyphs, (nint)Recs);
        Glyphs = null;
        Recs = null;
        Dispose();
        return taken;
    }

    public void Dispose()
    {
        if (Glyphs != null)
        {
            Rl.UnloadFontData(Glyphs, GlyphCount);
            Glyphs = null;
        }
        if (Recs != null)
        {
            Rl.MemFree(Recs);
            Recs = null;
        }
        if (Atlas.Data != null)
        {
            Rl.UnloadImage(Atlas);
            Atlas = default;
        }
    }
}
