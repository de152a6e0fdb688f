using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scenes.Templates;

/// <summary>The templates of the object pools, in the order of the asset "AllPoolables".</summary>
public static class PoolTemplates
{
    /// <summary>Builds every pool template.</summary>
    public static JOVPoolable[] Build() => new[]
    {
        Sound(),
    };

    /// <summary>The pitched-sound object: one pooled object per sound that needs its own pitch.</summary>
    public static JOVPoolable Sound() =>
        Prefab.CreateTemplate("SoundPrefab", o => o.AddComponent<JOVPoolable>().PoolName = JOVPoolName.SoundPrefab)
            .GetComponent<JOVPoolable>()!;
}
