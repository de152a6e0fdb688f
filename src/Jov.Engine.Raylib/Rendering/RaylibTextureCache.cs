using Jov.Engine.Diagnostics;
using Jov.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// GPU textures by image path, loaded on first use with mipmaps and trilinear filtering (icons are
/// drawn well below their size). A file that fails to load is reported once and then skipped.
/// </summary>
public sealed class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    /// <summary>Creates an empty cache reporting load failures to the log.</summary>
    public RaylibTextureCache(EngineLog log) => _log = log;

    /// <summary>Number of textures on the GPU.</summary>
    public int Count => _loaded.Count;

    /// <summary>The GPU texture of an image, loading it on first use; false when it cannot be loaded.</summary>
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
        if (!File.Exists(texture.Path))
        {
            return Fail(texture.Path, "the file does not exist");
        }
        loaded = Rl.LoadTexture(texture.Path);
        if (!Rl.IsTextureValid(loaded))
        {
            return Fail(texture.Path, "it is not a readable image");
        }
        Rl.GenTextureMipmaps(ref loaded);
        Rl.SetTextureFilter(loaded, TextureFilter.Trilinear);
        _loaded.Add(texture.Path, loaded);
        return true;
    }

    /// <summary>Releases every texture.</summary>
    public void Dispose()
    {
        foreach (var texture in _loaded.Values)
        {
            Rl.UnloadTexture(texture);
        }
        _loaded.Clear();
    }

    private bool Fail(string path, string reason)
    {
        _failed.Add(path);
        _log.Warning($"Texture '{path}' is not drawn: {reason}.");
        return false;
    }
}
