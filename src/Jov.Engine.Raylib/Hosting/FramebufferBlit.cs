using System.Runtime.InteropServices;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// rlgl's framebuffer copy, which the binding exposes without its arguments: a straight copy of
/// pixels from one framebuffer to another, with no texture sampling or blending.
/// </summary>
internal static partial class FramebufferBlit
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Copies the whole of <paramref name="source"/> (a framebuffer of <paramref name="width"/> x
    /// <paramref name="height"/>) into the window at a top-left pixel, the window being <paramref name="windowHeight"/> high.
    /// </summary>
    public static void ToWindow(uint source, int width, int height, int x, int y, int windowHeight)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // Framebuffer rows count from the bottom. rlgl passes its "sizes" on to GL as the far corners.
        var bottom = windowHeight - y - height;
        Blit(0, 0, width, height, x, bottom, x + width, bottom + height, ColorBufferBit);
        Raylib_cs.Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
