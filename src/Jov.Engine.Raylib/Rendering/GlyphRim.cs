using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// Grows a font atlas's glyphs into rims: each texel of a rim is the strongest glyph coverage
/// within the radius, fading over the last texel so the rim's edge stays smooth.
/// </summary>
internal static unsafe class GlyphRim
{
    /// <summary>
    /// A new grey-and-alpha image twice the atlas's height: the atlas on top, its glyphs' rims below.
    /// Only the texels within reach of a glyph are worked out; the rest of the rim half is empty.
    /// </summary>
    public static Image Stack(Image atlas, ReadOnlySpan<Rectangle> glyphs, float radius)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            throw new ArgumentException("The atlas must be grey and alpha.", nameof(atlas));
        }
        var (width, height) = (atlas.Width, atlas.Height);
        var half = width * height * 2;
        var data = (byte*)Rl.MemAlloc((uint)(half * 2));
        var top = new Span<byte>(data, half);
        new ReadOnlySpan<byte>(atlas.Data, half).CopyTo(top);
        var rims = new Span<byte>(data + half, half);
        rims.Clear();
        var reach = (int)MathF.Ceiling(radius + 0.5f);
        var kernel = Kernel(radius, reach);
        foreach (var glyph in glyphs)
        {
            var x0 = Math.Max(0, (int)glyph.X - reach);
            var y0 = Math.Max(0, (int)glyph.Y - reach);
            var x1 = Math.Min(width, (int)MathF.Ceiling(glyph.X + glyph.Width) + reach);
            var y1 = Math.Min(height, (int)MathF.Ceiling(glyph.Y + glyph.Height) + reach);
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var strongest = 0;
                    foreach (var (dx, dy, weight) in kernel)
                    {
                        var (sx, sy) = (x + dx, y + dy);
                        if ((uint)sx < (uint)width && (uint)sy < (uint)height)
                        {
                            strongest = Math.Max(strongest, top[(sy * width + sx) * 2 + 1] * weight);
                        }
                    }
                    var at = (y * width + x) * 2 + 1;
                    rims[at] = (byte)Math.Max(rims[at], (strongest + 127) / 255);
                }
            }
        }
        // White everywhere, so a tint gives the rim its colour.
        for (var i = 0; i < half; i += 2)
        {
            rims[i] = 255;
        }
        return new Image { Data = data, Width = width, Height = height * 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    // Offsets within the radius and how much of a texel there counts (0..255), the last texel faded.
    private static (int Dx, int Dy, int Weight)[] Kernel(float radius, int reach)
    {
        var kernel = new List<(int, int, int)>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0f)
                {
                    kernel.Add((dx, dy, (int)MathF.Round(weight * 255f)));
                }
            }
        }
        return kernel.ToArray();
    }
}
