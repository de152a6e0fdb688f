using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// The canvas in the window: as large as the letterboxed canvas is in the window, so no pixel is
/// drawn that the window does not show. The layout keeps its fixed size (<see cref="Size"/>);
/// drawing scales it by <see cref="PixelsPerUnit"/>. A frame is drawn either into the canvas
/// texture, which is then copied into the window pixel for pixel (<see cref="Present"/>), or straight
/// into the window over a copy of the cache texture (the retained canvas's image, same size).
/// </summary>
internal sealed class RaylibCanvas : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;
    private RenderTexture2D _cache;
    private bool _hasCache;
    private Letterbox _box;
    private bool _disposed;

    public RaylibCanvas(int width, int height, Vector2 windowSize)
    {
        Size = new Vector2(width, height);
        Resize(windowSize);
    }

    /// <summary>The layout size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Changes whenever the cache texture's pixels are lost: it or the canvas was made again.</summary>
    public int CacheGeneration { get; private set; }

    /// <summary>Size of the render texture in pixels.</summary>
    public Vector2 PixelSize => _hasTarget ? new Vector2(_target.Texture.Width, _target.Texture.Height) : Vector2.Zero;

    /// <summary>
    /// Fits the render texture to the window; a new texture only when the fitted size changes
    /// (then true). A window of no area (minimised) keeps the old texture.
    /// </summary>
    public bool Resize(Vector2 windowSize)
    {
        var box = Letterbox.Fit(windowSize, Size);
        if (box.Scale <= 0f)
        {
            if (_hasTarget)
            {
                return false;
            }
            // A window that starts with no area still needs a target to draw into.
            box = new Letterbox(1f, Vector2.Zero, Size);
        }
        _box = box;
        var width = Math.Max(1, (int)MathF.Round(Size.X * box.Scale));
        var height = Math.Max(1, (int)MathF.Round(Size.Y * box.Scale));
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return false;
        }
        var target = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(target))
        {
            throw new WindowUnavailableException($"The graphics driver could not create a {width}x{height} render target.");
        }
        if (_hasTarget)
        {
            Rl.UnloadRenderTexture(_target);
        }
        _target = target;
        _hasTarget = true;
        PixelsPerUnit = width / Size.X;
        DropCache();
        return true;
    }

    /// <summary>Binds the canvas texture for drawing in canvas units, cleared to black.</summary>
    public void BeginDraw() => Begin(_target, clear: true);

    public void EndDraw()
    {
        Rl.EndMode2D();
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    /// <summary>
    /// Binds the cache texture (as large as the canvas, made on first use) cleared to black; false
    /// when the driver cannot make one.
    /// </summary>
    public bool BeginCache()
    {
        if (!_hasCache)
        {
            var size = PixelSize;
            var cache = Rl.LoadRenderTexture((int)size.X, (int)size.Y);
            if (!Rl.IsRenderTextureValid(cache))
            {
                return false;
            }
            _cache = cache;
            _hasCache = true;
            CacheGeneration++;
        }
        Begin(_cache, clear: true);
        return true;
    }

    public void EndCache() => EndDraw();

    private Camera2D Camera => new(Vector2.Zero, Vector2.Zero, 0f, PixelsPerUnit);

    private void DropCache()
    {
        if (_hasCache)
        {
            Rl.UnloadRenderTexture(_cache);
            _hasCache = false;
        }
        CacheGeneration++;
    }

    private void Begin(RenderTexture2D target, bool clear)
    {
        Rl.BeginTextureMode(target);
        if (clear)
        {
            Rl.ClearBackground(Color.Black);
        }
        Rl.BeginMode2D(Camera);
        BeginCanvasBlend();
    }

    // Plain alpha blending would also blend the target's alpha, leaving translucent holes that
    // darken when the canvas is shown; alpha accumulates towards opaque instead.
    private static void BeginCanvasBlend()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Where the canvas's top-left pixel is in the window.</summary>
    public Vector2 WindowOffset => new(MathF.Round(_box.Offset.X), MathF.Round(_box.Offset.Y));

    /// <summary>True when the canvas leaves bars of the window around it.</summary>
    public bool HasBars => WindowOffset != Vector2.Zero || PixelSize != new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    /// <summary>
    /// Binds the window for drawing the canvas straight into it (centred), for a frame that needs
    /// no render texture of its own; <see cref="EndWindow"/> shows it. The window is cleared to black
    /// unless <paramref name="covered"/> says the whole canvas is about to be drawn over and there
    /// are no bars: what it held after the last swap is undefined.
    /// </summary>
    public void BeginWindow(bool covered)
    {
        Rl.BeginDrawing();
        if (!covered || HasBars)
        {
            Rl.ClearBackground(Color.Black);
        }
        Rl.BeginMode2D(WindowCamera);
        BeginCanvasBlend();
    }

    /// <summary>Copies the cache into the window where the canvas is, pixel for pixel, replacing what was there.</summary>
    public void DrawCacheToWindow()
    {
        if (!_hasCache)
        {
            return;
        }
        // A framebuffer copy rather than a textured quad: no sampling, no blending, and software GL
        // turns it into a plain copy of rows.
        Rl.EndMode2D();
        var at = WindowOffset;
        FramebufferBlit.ToWindow(_cache.Id, _cache.Texture.Width, _cache.Texture.Height, (int)at.X, (int)at.Y, Rl.GetScreenHeight());
        Rl.BeginMode2D(WindowCamera);
    }

    /// <summary>Ends drawing into the window.</summary>
    public void EndWindowDrawing()
    {
        Rl.EndMode2D();
        Rl.EndBlendMode();
    }

    /// <summary>Shows the window's frame.</summary>
    public void EndWindow() => Rl.EndDrawing();

    private Camera2D WindowCamera => new(WindowOffset, Vector2.Zero, 0f, PixelsPerUnit);

    /// <summary>Shows the canvas in the window, centred.</summary>
    public void Present()
    {
        var size = PixelSize;
        var at = WindowOffset;
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        // Render textures are stored bottom-up; a negative source height flips them.
        Rl.DrawTextureRec(_target.Texture, new Rectangle(0, 0, size.X, -size.Y), at, Color.White);
        Rl.EndDrawing();
    }

    /// <summary>
    /// Writes the canvas as drawn by the last frame to a PNG file, at the size the window shows it, without alpha.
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
            if (_hasTarget)
            {
                Rl.UnloadRenderTexture(_target);
            }
            DropCache();
        }
    }
}
