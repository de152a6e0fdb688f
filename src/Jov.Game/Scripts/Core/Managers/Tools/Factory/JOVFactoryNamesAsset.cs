namespace Jov.Game.Scripts.Core.Managers.Tools.Factory;

/// <summary>The asset "AllFactoryPrefabs": the list-item templates, authored with the scenes.</summary>
public sealed class JOVFactoryNamesAsset
{
    private JOVFactoryPrefab[] _allFactoryPrefabs;

    /// <summary>Holds the given templates.</summary>
    public JOVFactoryNamesAsset(JOVFactoryPrefab[] allFactoryPrefabs) => _allFactoryPrefabs = allFactoryPrefabs ?? Array.Empty<JOVFactoryPrefab>();

    /// <summary>The templates by factory name; when two carry the same name the first wins.</summary>
    public Dictionary<JOVFactoryName, JOVFactoryPrefab> GetAllFactoryPrefabsDictionary()
    {
        var map = new Dictionary<JOVFactoryName, JOVFactoryPrefab>();
        foreach (var template in _allFactoryPrefabs)
        {
            if (template is not null)
            {
                map.TryAdd(template.FactoryName, template);
            }
        }
        return map;
    }

    /// <summary>Replaces the templates.</summary>
    public void UpdateFactoryPrefabs(JOVFactoryPrefab[] allFactoryPrefabs) => _allFactoryPrefabs = allFactoryPrefabs ?? Array.Empty<JOVFactoryPrefab>();
}
