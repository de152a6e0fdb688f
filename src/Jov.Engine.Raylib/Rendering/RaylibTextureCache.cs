using Jov.Engine.Diagnostics;
using Jov.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// GPU textures by image path, with mipmaps and trilinear filtering (icons are drawn well below
/// their size). <see cref="Preload"/> decodes a file and builds its mipmaps on a worker thread, and
/// <see cref="UploadDecoded"/> moves finished ones to the GPU; an image drawn before that is loaded
/// on the spot. A file that fails to load is reported once and then skipped.
/// </summary>
public sealed class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image>> _decoding = new(StringComparer.Ordinal);
    private readonly List<string> _finished = new();
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    /// <summary>Where load failures are reported; set once the engine exists (the cache is made before it).</summary>
    public EngineLog? Log { get; set; }

    /// <summary>Number of textures on the GPU.</summary>
    public int Count => _loaded.Count;

    /// <summary>Images being decoded or waiting for their upload.</summary>
    public int Pending => _decoding.Count;

    /// <summary>Starts decoding an image off the main thread; false when it is already loaded, queued or failed.</summary>
    public bool Preload(Texture texture)
    {
        var path = texture.Path;
        if (_loaded.ContainsKey(path) || _failed.Contains(path) || _decoding.ContainsKey(path))
        {
            return false;
        }
        _decoding.Add(path, Task.Run(() => Decode(path)));
        return true;
    }

    /// <summary>
    /// Uploads decoded images until <paramref name="deadline"/> (a <see cref="System.Diagnostics.Stopwatch"/>
    /// timestamp) passes, at least one when any is ready; returns how many were taken off the queue.
    /// </summary>
    public int UploadDecoded(long deadline)
    {
        _finished.Clear();
        foreach (var (path, task) in _decoding)
        {
            if (task.IsCompleted)
            {
                _finished.Add(path);
            }
        }
        var done = 0;
        foreach (var path in _finished)
        {
            if (done > 0 && System.Diagnostics.Stopwatch.GetTimestamp() >= deadline)
            {
                break;
            }
            Upload(path);
            done++;
        }
        return done;
    }

    /// <summary>The GPU texture of an image, loading it now if need be; false when it cannot be loaded.</summary>
    public bool TryGet(Texture texture, out Texture2D loaded)
    {
        if (_loaded.TryGetValue(texture.Path, out loaded))
        {
            return true;
        }
        if (_failed.Contains(texture.Path))
        {
            return false;
        }
        if (!_decoding.ContainsKey(texture.Path))
        {
            _decoding.Add(texture.Path, Task.FromResult(Decode(texture.Path)));
        }
        Upload(texture.Path);
        return _loaded.TryGetValue(texture.Path, out loaded);
    }

    /// <summary>Releases every texture, after any decode still running.</summary>
    public void Dispose()
    {
        foreach (var task in _decoding.Values)
        {
            var image = task.GetAwaiter().GetResult();
            if (Rl.IsImageValid(image))
            {
                Rl.UnloadImage(image);
            }
        }
        _decoding.Clear();
        foreach (var texture in _loaded.Values)
        {
            Rl.UnloadTexture(texture);
        }
        _loaded.Clear();
    }

    // No GPU work here: runs on worker threads.
    private static Image Decode(string path)
    {
        if (!File.Exists(path))
        {
            return default;
        }
        var image = Rl.LoadImage(path);
        if (Rl.IsImageValid(image))
        {
            Rl.ImageMipmaps(ref image);
        }
        return image;
    }

    private void Upload(string path)
    {
        var image = _decoding[path].GetAwaiter().GetResult();
        _decoding.Remove(path);
        if (!Rl.IsImageValid(image))
        {
            Fail(path, File.Exists(path) ? "it is not a readable image" : "the file does not exist");
            return;
        }
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        if (!Rl.IsTextureValid(texture))
        {
            Fail(path, "the graphics driver refused it");
            return;
        }
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        _loaded.Add(path, texture);
    }

    private void Fail(string path, string reason)
    {
        _failed.Add(path);
        Log?.Warning($"Texture '{path}' is not drawn: {reason}.");
    }
}
