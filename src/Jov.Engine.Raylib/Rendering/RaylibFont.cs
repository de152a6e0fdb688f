using System.Numerics;
using System.Text;
using Jov.Engine.Diagnostics;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// The game font. Layout metrics are raylib's at <see cref="DefaultBaseSize"/> pixels (read from the
/// file), whatever the window size; drawing uses an atlas rasterised near the size the text has on screen (sizes come
/// in steps of at most 19%, and text is drawn at most that much smaller than rasterised), so text
/// stays sharp in a small window. Only characters the font really has go into an atlas, so a
/// missing one is drawn and measured as '?' rather than vanishing. Loading needs no window (it may
/// run while one opens); drawing and putting atlases on the GPU need the window's thread.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel size the layout metrics are taken at.</summary>
    public const int DefaultBaseSize = 96;

    private const int SmallestAtlas = 8;
    private const double AtlasStep = 1.19;

    // Rims wider than this many texels are given no atlas (the renderer draws them as shifted copies).
    private const int LargestRim = 16;

    private readonly string _path;
    private readonly byte[] _file;
    private readonly int[] _codepoints;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly Dictionary<int, Task<FontAtlasImage>> _rasterising = new();
    private readonly Dictionary<long, FontAtlas?> _outlined = new();
    private readonly Dictionary<long, Task<FontAtlasImage>> _outlining = new();
    private bool _disposed;

    private RaylibFont(string path, byte[] file, int[] codepoints, RaylibTextMeasurer measurer, IReadOnlyList<int> missing)
    {
        _path = path;
        _file = file;
        _codepoints = codepoints;
        Measurer = measurer;
        MissingCharacters = missing;
    }

    /// <summary>Where a font atlas that cannot be made is reported.</summary>
    public EngineLog? Log { get; set; }

    /// <summary>Metrics that agree with <see cref="Draw"/>.</summary>
    public RaylibTextMeasurer Measurer { get; }

    /// <summary>Characters the game's texts use that the font has no glyph for.</summary>
    public IReadOnlyList<int> MissingCharacters { get; }

    /// <summary>Loads a TrueType file with the characters of <paramref name="characters"/> it contains, on any thread.</summary>
    public static RaylibFont Load(string path, FontCharacterSet characters, int baseSize = DefaultBaseSize)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The game font '{path}' is missing.", path);
        }
        var file = File.ReadAllBytes(path);
        var info = TrueTypeInfo.Read(file, path);
        var codepoints = characters.All.Where(info.HasGlyph).ToArray();
        var missing = characters.Required.Where(c => !info.HasGlyph(c)).Order().ToArray();
        var font = new RaylibFont(path, file, codepoints, new RaylibTextMeasurer(info, codepoints, baseSize), missing);
        try
        {
            // A file raylib cannot rasterise fails here, at start-up, rather than at the first text drawn.
            font._rasterising.Add(SmallestAtlas, Task.FromResult(FontAtlasImage.Rasterise(font._file, codepoints, SmallestAtlas, path)));
        }
        catch
        {
            font.Dispose();
            throw;
        }
        return font;
    }

    /// <summary>The atlas size text of <paramref name="pixelSize"/> (raylib's size, on screen) is drawn from.</summary>
    public static int AtlasSizeFor(float pixelSize)
    {
        var size = SmallestAtlas;
        while (size < pixelSize)
        {
            size = NextAtlasSize(size);
        }
        return size;
    }

    /// <summary>Every atlas size from the smallest up to the one for <paramref name="pixelSize"/>, ascending.</summary>
    public static IEnumerable<int> AtlasSizesUpTo(float pixelSize)
    {
        var last = AtlasSizeFor(pixelSize);
        for (var size = SmallestAtlas; size <= last; size = NextAtlasSize(size))
        {
            yield return size;
        }
    }

    private static int NextAtlasSize(int size) => Math.Max(size + 1, (int)(size * AtlasStep));

    /// <summary>Raylib's size (ascender to descender) for an em size.</summary>
    public float PixelSizeOf(float emSize) => emSize * Measurer.SizePerEm;

    /// <summary>True when the atlas of one size is rasterised.</summary>
    public bool HasAtlas(int atlasSize) => _atlases.ContainsKey(atlasSize);

    /// <summary>Rasterises the atlas of one size now, so drawing at that size never waits for it.</summary>
    public void Preload(int atlasSize) => Atlas(atlasSize);

    /// <summary>
    /// Starts rasterising the atlas of one size on a worker thread; the atlas is put on the GPU when
    /// it is first asked for (drawing, <see cref="Preload"/>), which then waits only for the upload.
    /// </summary>
    public void BeginRasterise(int atlasSize)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_atlases.ContainsKey(atlasSize) && !_rasterising.ContainsKey(atlasSize))
        {
            _rasterising.Add(atlasSize, Task.Run(() => FontAtlasImage.Rasterise(_file, _codepoints, atlasSize, _path)));
        }
    }

    /// <summary>True when the atlas of one size is on the GPU or asking for it would not wait for its rasterising.</summary>
    public bool IsRasterised(int atlasSize) =>
        _atlases.ContainsKey(atlasSize) || (_rasterising.TryGetValue(atlasSize, out var task) && task.IsCompleted);

    /// <summary>
    /// Draws one line with its top-left at the position; the size is an em size in target units, and
    /// <paramref name="pixelsPerUnit"/> is how many screen pixels one target unit covers.
    /// </summary>
    public void Draw(string text, Vector2 position, float fontSize, float pixelsPerUnit, Raylib_cs.Color color)
    {
        var size = PixelSizeOf(fontSize);
        var atlas = Atlas(AtlasSizeFor(size * pixelsPerUnit));
        DrawRun(atlas, text, position, fontSize, size / atlas.PixelSize, pixelsPerUnit, color, rim: false);
    }

    /// <summary>
    /// Draws one line as <see cref="Draw"/> does over a rim reaching <paramref name="rimWidth"/> target
    /// units round the glyphs: every rim first, then the text, two quads a glyph from one texture.
    /// The atlas with rims for that size is made on a worker thread when first asked for; false
    /// (nothing drawn) until it is ready, or for a rim too wide to be given one.
    /// </summary>
    public bool TryDrawOutlined(string text, Vector2 position, float fontSize, float pixelsPerUnit, Raylib_cs.Color color, Raylib_cs.Color rim, float rimWidth)
    {
        var (atlasSize, scale, quarters) = RimOf(fontSize, pixelsPerUnit, rimWidth);
        if (OutlinedAtlas(atlasSize, quarters) is not { } outlined)
        {
            return false;
        }
        DrawRun(outlined, text, position, fontSize, scale, pixelsPerUnit, rim, rim: true);
        DrawRun(outlined, text, position, fontSize, scale, pixelsPerUnit, color, rim: false);
        return true;
    }

    private void DrawRun(FontAtlas atlas, string text, Vector2 position, float fontSize, float scale, float pixelsPerUnit, Raylib_cs.Color color, bool rim)
    {
        var pen = position;
        var span = text.AsSpan();
        while (!span.IsEmpty)
        {
            // A lone surrogate decodes to U+FFFD, which draws as '?' as it measures.
            Rune.DecodeFromUtf16(span, out var rune, out var used);
            span = span[used..];
            if (rune.Value is not (' ' or '\t'))
            {
                atlas.DrawGlyph(rune.Value, pen, scale, pixelsPerUnit, color, rim);
            }
            pen.X += Measurer.Advance(rune.Value, fontSize);
        }
    }

    /// <summary>Starts making the atlas with rims <see cref="TryDrawOutlined"/> would draw from; done once it is rasterised.</summary>
    internal Task PrepareOutlined(float fontSize, float pixelsPerUnit, float rimWidth)
    {
        var (atlasSize, _, quarters) = RimOf(fontSize, pixelsPerUnit, rimWidth);
        OutlinedAtlas(atlasSize, quarters);
        return _outlining.TryGetValue(Key(atlasSize, quarters), out var task) ? task : Task.CompletedTask;
    }

    // The atlas size, target units per atlas texel and the rim's width in quarter texels.
    private (int AtlasSize, float Scale, int Quarters) RimOf(float fontSize, float pixelsPerUnit, float rimWidth)
    {
        var size = PixelSizeOf(fontSize);
        var atlasSize = AtlasSizeFor(size * pixelsPerUnit);
        var scale = size / atlasSize;
        // Quarter texels: text growing smoothly on screen asks for few distinct rims per atlas size.
        var quarters = float.IsFinite(rimWidth / scale) ? (int)MathF.Min(int.MaxValue, MathF.Round(MathF.Abs(rimWidth) / scale * 4f)) : 0;
        return (atlasSize, scale, quarters);
    }

    private static long Key(int atlasSize, int quarters) => ((long)atlasSize << 32) | (uint)quarters;

    // The atlas with rims of one size and radius, put on the GPU once its worker is done; null until
    // then, and for no rim or one too wide.
    private FontAtlas? OutlinedAtlas(int atlasSize, int quarters)
    {
        if (quarters <= 0 || quarters > LargestRim * 4)
        {
            return null;
        }
        var key = Key(atlasSize, quarters);
        if (_outlined.TryGetValue(key, out var atlas))
        {
            return atlas;
        }
        if (!_outlining.TryGetValue(key, out var task))
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var radius = quarters / 4f;
            _outlining.Add(key, Task.Run(() => FontAtlasImage.RasteriseOutlined(_file, _codepoints, atlasSize, radius, _path)));
            return null;
        }
        if (!task.IsCompleted)
        {
            return null;
        }
        _outlining.Remove(key);
        // One that failed stays drawn the slower way: the same font rasterised for the plain atlas.
        atlas = task.IsCompletedSuccessfully ? FontAtlas.Upload(task.Result) : null;
        if (atlas is null)
        {
            Log?.Warning($"Outlined text at {atlasSize} px is drawn as shifted copies: {task.Exception?.GetBaseException().Message}");
        }
        _outlined.Add(key, atlas);
        return atlas;
    }

    /// <summary>Releases every atlas.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var atlas in _atlases.Values.Concat(_outlined.Values))
        {
            atlas?.Dispose();
        }
        _atlases.Clear();
        _outlined.Clear();
        foreach (var task in _rasterising.Values.Concat(_outlining.Values))
        {
            // Waited for, so no worker is left holding memory that nothing frees.
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            if (task.IsCompletedSuccessfully)
            {
                task.Result.Dispose();
            }
        }
        _rasterising.Clear();
        _outlining.Clear();
    }

    private FontAtlas Atlas(int atlasSize)
    {
        if (!_atlases.TryGetValue(atlasSize, out var atlas))
        {
            var image = _rasterising.Remove(atlasSize, out var rasterising)
                ? rasterising.GetAwaiter().GetResult()
                : FontAtlasImage.Rasterise(_file, _codepoints, atlasSize, _path);
            atlas = FontAtlas.Upload(image);
            _atlases.Add(atlasSize, atlas);
        }
        return atlas;
    }
}
