using Jov.Engine;

namespace Jov.Game.Scripts.Core.Managers.Tools.Factory;

/// <summary>
/// Looks up list-item templates from the asset "AllFactoryPrefabs". Callers copy a template
/// (<c>JOVExtension.InstantiateTemplate</c>), place and later destroy the copy; the factory keeps no record of copies.
/// </summary>
public sealed class JOVFactoryManager
{
    /// <summary>Resource path of the templates.</summary>
    public const string ALL_FACTORY_PREFABS = "AllFactoryPrefabs";

    private readonly Dictionary<JOVFactoryName, JOVFactoryPrefab> _allFactoryPrefabs;

    /// <summary>Reads the templates and reports ready at once.</summary>
    public JOVFactoryManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var asset = Runtime.Resources.Load<JOVFactoryNamesAsset>(ALL_FACTORY_PREFABS);
        if (asset is null)
        {
            JOVManager.Instance?.CrashManager?.LogException($"JOVFactoryManager: the asset '{ALL_FACTORY_PREFABS}' is missing, no list item can be made. Fix it!");
        }
        _allFactoryPrefabs = asset?.GetAllFactoryPrefabsDictionary() ?? new Dictionary<JOVFactoryName, JOVFactoryPrefab>();
        onComplete();
    }

    /// <summary>The registered template, or none.</summary>
    public JOVFactoryPrefab? GetFactoryPrefab(JOVFactoryName factoryName) =>
        _allFactoryPrefabs.TryGetValue(factoryName, out var template) ? template : null;
}
