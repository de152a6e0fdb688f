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

    private FontAtlasImage(int pixelSize, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        PixelSize = pixelSize;
        GlyphCount = glyphCount;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
    }

    public int PixelSize { get; }

    public int GlyphCount { get; }

    public GlyphInfo* Glyphs { get; private set; }

    public Rectangle* Recs { get; private set; }

    public Image Atlas { get; private set; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType data as raylib's font loading does; throws <see cref="InvalidDataException"/> when it cannot.</summary>
    public static FontAtlasImage Rasterise(byte[] fontFile, int[] codepoints, int pixelSize, string path)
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
        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        return new FontAtlasImage(pixelSize, codepoints.Length, glyphs, recs, atlas);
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
