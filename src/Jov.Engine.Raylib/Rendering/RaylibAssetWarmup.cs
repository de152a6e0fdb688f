using System.Diagnostics;
using Jov.Engine.Audio;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// Loads queued textures and sounds and every font atlas size the window needs, a slice of each
/// frame at a time (<see cref="Step"/>, called by the host before drawing). Images are decoded and font
/// atlases rasterised on worker threads; only their upload takes main-thread time.
/// </summary>
public sealed class RaylibAssetWarmup : IAssetWarmup
{
    private readonly RaylibTextureCache _textures;
    private readonly RaylibFont _font;
    private readonly Queue<int> _atlasSizes = new();
    private readonly Queue<AudioClip> _sounds = new();
    private readonly IAudioDevice _audio;
    private int _texturesQueued;
    private int _atlasesQueued;
    private int _atlasesDone;
    private int _soundsQueued;

    /// <summary>A warm-up over the host's texture cache, font and sound device.</summary>
    public RaylibAssetWarmup(RaylibTextureCache textures, RaylibFont font, IAudioDevice audio)
    {
        _textures = textures;
        _font = font;
        _audio = audio;
    }

    /// <inheritdoc />
    public void Enqueue(Texture texture)
    {
        if (_textures.Preload(texture))
        {
            _texturesQueued++;
        }
    }

    /// <inheritdoc />
    public void Enqueue(AudioClip clip)
    {
        if (!clip.Streamed && !_sounds.Contains(clip))
        {
            _sounds.Enqueue(clip);
            _soundsQueued++;
        }
    }

    /// <summary>Queues the font atlases text up to <paramref name="largestEmSize"/> canvas units needs at <paramref name="pixelsPerUnit"/>.</summary>
    public void EnqueueFontSizes(float largestEmSize, float pixelsPerUnit)
    {
        foreach (var size in RaylibFont.AtlasSizesUpTo(_font.PixelSizeOf(largestEmSize) * pixelsPerUnit))
        {
            if (!_atlasSizes.Contains(size) && !_font.HasAtlas(size))
            {
                // Rasterised on worker threads from now on; Step only puts them on the GPU.
                _font.BeginRasterise(size);
                _atlasSizes.Enqueue(size);
                _atlasesQueued++;
            }
        }
    }

    /// <inheritdoc />
    /// <remarks>A queued image drawn early is uploaded by the cache itself, so texture progress is read from it.</remarks>
    public float Progress
    {
        get
        {
            var queued = _texturesQueued + _atlasesQueued + _soundsQueued;
            var done = _texturesQueued - _textures.Pending + _atlasesDone + _soundsQueued - _sounds.Count;
            return queued == 0 ? 1f : (float)done / queued;
        }
    }

    /// <inheritdoc />
    public bool IsDone => _textures.Pending == 0 && _atlasSizes.Count == 0 && _sounds.Count == 0;

    /// <summary>Loads what is ready until <paramref name="budget"/> is spent (at least one item when any waits).</summary>
    public void Step(TimeSpan budget)
    {
        if (IsDone)
        {
            return;
        }
        var deadline = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        var stepped = _textures.UploadDecoded(deadline);
        // An atlas still rasterising is left for a later frame rather than waited for.
        while (_atlasSizes.Count > 0 && _font.IsRasterised(_atlasSizes.Peek()) && (stepped == 0 || Stopwatch.GetTimestamp() < deadline))
        {
            _font.Preload(_atlasSizes.Dequeue());
            _atlasesDone++;
            stepped++;
        }
        while (_sounds.Count > 0 && (stepped == 0 || Stopwatch.GetTimestamp() < deadline))
        {
            _sounds.Dequeue().Preload(_audio);
            stepped++;
        }
    }
}
