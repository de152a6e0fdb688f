namespace Jov.Engine.Resources;

/// <summary>
/// Assets by path ("Icons/Characters/Archer", "SFX/Click"). The game's content loader fills it at
/// start-up; code loads by path instead of holding file names.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    /// <summary>Registers an asset under a path (replacing an earlier one).</summary>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _assets[Normalize(path)] = asset;
    }

    /// <summary>Registers every asset of <paramref name="other"/> under its path (replacing earlier ones here).</summary>
    public void RegisterAll(ResourceRegistry other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (path, asset) in other._assets)
        {
            _assets[path] = asset;
        }
    }

    /// <summary>The asset at the path if it has the requested type, else null.</summary>
    public T? Load<T>(string path) where T : class =>
        _assets.TryGetValue(Normalize(path), out var asset) ? asset as T : null;

    /// <summary>Every asset of the type directly in the folder or below it, ordered by path.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder) + "/";
        return _assets
            .Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal) && kv.Value is T)
            .OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => (T)kv.Value)
            .ToList();
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
