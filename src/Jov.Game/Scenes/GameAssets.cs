using Jov.Engine.Resources;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scenes;

/// <summary>The assets authored with the scenes: the pool and factory templates.</summary>
public static class GameAssets
{
    /// <summary>Builds the templates and registers every asset under its resource path.</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(JOVPoolManager.ALL_POOLABLES, new JOVPoolNamesAsset(PoolTemplates.Build()));
        resources.Register(JOVFactoryManager.ALL_FACTORY_PREFABS, new JOVFactoryNamesAsset(FactoryTemplates.Build()));
    }
}
