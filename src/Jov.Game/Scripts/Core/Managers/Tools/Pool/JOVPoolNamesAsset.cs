namespace Jov.Game.Scripts.Core.Managers.Tools.Pool;

/// <summary>The asset "AllPoolables": the templates of every pool, authored with the scenes.</summary>
public sealed class JOVPoolNamesAsset
{
    private JOVPoolable[] _allPoolables;

    /// <summary>Holds the given templates.</summary>
    public JOVPoolNamesAsset(JOVPoolable[] allPoolables) => _allPoolables = allPoolables ?? Array.Empty<JOVPoolable>();

    /// <summary>The templates by pool name; when two carry the same name the first wins.</summary>
    public Dictionary<JOVPoolName, JOVPoolable> GetAllPoolablesDictionary()
    {
        var map = new Dictionary<JOVPoolName, JOVPoolable>();
        foreach (var template in _allPoolables)
        {
            if (template is not null)
            {
                map.TryAdd(template.PoolName, template);
            }
        }
        return map;
    }

    /// <summary>Replaces the templates.</summary>
    public void UpdatePoolables(JOVPoolable[] allPoolables) => _allPoolables = allPoolables ?? Array.Empty<JOVPoolable>();
}
