using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// The fixed-size render texture every frame is drawn into, then scaled into the window with
/// letterboxing and bilinear filtering.
/// </summary>
internal sealed class RaylibCanvas : IDisposable
{
    private readonly RenderTexture2D _target;
    private bool _disposed;

    public RaylibCanvas(int width, int height)
    {
        _target = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(_target))
        {
            throw new WindowUnavailableException($"The graphics driver could not create a {width}x{height} render target.");
        }
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Size = new Vector2(width, height);
    }

    public Vector2 Size { get; }

    public void BeginDraw()
    {
        Rl.BeginTextureMode(_target);
        Rl.ClearBackground(Color.Black);
        // Plain alpha blending would also blend the target's alpha, leaving translucent holes that
        // darken when the canvas is shown; alpha accumulates towards opaque instead.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndDraw()
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    /// <summary>Shows the canvas in the window, centred and scaled to fit.</summary>
    public void Present(Vector2 windowSize)
    {
        var box = Letterbox.Fit(windowSize, Size).Destination;
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        // Render textures are stored bottom-up; a negative source height flips them.
        Rl.DrawTexturePro(
            _target.Texture,
            new Rectangle(0, 0, Size.X, -Size.Y),
            new Rectangle(box.X, box.Y, box.Width, box.Height),
            Vector2.Zero,
            0f,
            Color.White);
        Rl.EndDrawing();
    }

    /// <summary>
    /// Writes the canvas as drawn by the last frame to a PNG file, at canvas size and without alpha.
    /// The file appears whole or not at all (written beside it, then moved into place).
    /// </summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            // Raylib picks the encoder by extension, so the partial file keeps ".png".
            var partial = Path.Combine(folder, "." + Path.GetFileNameWithoutExtension(full) + ".partial.png");
            if (!Export(partial))
            {
                File.Delete(partial);
                throw new IOException("the image encoder failed");
            }
            File.Move(partial, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The screenshot could not be written to '{full}': {ex.Message}", ex);
        }
    }

    private bool Export(string path)
    {
        var image = Rl.LoadImageFromTexture(_target.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            Rl.UnloadRenderTexture(_target);
        }
    }
}
