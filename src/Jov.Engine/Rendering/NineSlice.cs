using System.Numerics;

namespace Jov.Engine.Rendering;

/// <summary>Draws a sprite with nine-slice borders: corners keep their size, edges and centre stretch.</summary>
public static class NineSlice
{
    /// <summary>
    /// Draws <paramref name="sprite"/> sliced into <paramref name="destination"/> (render space).
    /// Borders are drawn one texture pixel per render pixel, shrunk evenly when the destination is
    /// smaller than two borders.
    /// </summary>
    public static void Draw(IRenderer renderer, Sprite sprite, RectF destination, Color tint)
    {
        var region = sprite.Region;
        // Border is left, bottom, right, top.
        var b = sprite.Border;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        var sx = Shrink(left + right, destination.Width);
        var sy = Shrink(top + bottom, destination.Height);

        Span<float> srcX = [region.X, region.X + left, region.X + region.Width - right, region.X + region.Width];
        Span<float> srcY = [region.Y, region.Y + top, region.Y + region.Height - bottom, region.Y + region.Height];
        Span<float> dstX = [destination.X, destination.X + left * sx, destination.X + destination.Width - right * sx, destination.X + destination.Width];
        Span<float> dstY = [destination.Y, destination.Y + top * sy, destination.Y + destination.Height - bottom * sy, destination.Y + destination.Height];

        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dst = new RectF(dstX[col], dstY[row], dstX[col + 1] - dstX[col], dstY[row + 1] - dstY[row]);
                var src = new RectF(srcX[col], srcY[row], srcX[col + 1] - srcX[col], srcY[row + 1] - srcY[row]);
                if (dst.Width > 0f && dst.Height > 0f && src.Width > 0f && src.Height > 0f)
                {
                    renderer.DrawTexture(sprite.Texture, src, dst, 0f, Vector2.Zero, tint);
                }
            }
        }
    }

    /// <summary>True when the sprite has any border to slice by.</summary>
    public static bool IsSliced(Sprite sprite) => sprite.Border != Vector4.Zero;

    private static float Shrink(float borders, float available) =>
        borders > available && borders > 0f ? Math.Max(available, 0f) / borders : 1f;
}
