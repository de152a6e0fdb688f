using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>Makes the rows of a quest page: one copy of the row template per config, under the page's holder.</summary>
public static class JOVQuestRowList
{
    /// <summary>
    /// The rows in config order: each copy is set up with its config and shown at scale one; a copy
    /// that lacks the row component is left out.
    /// </summary>
    public static T[] Create<T, TConfig>(T template, SceneObject? holder, IReadOnlyList<TConfig> configs, Action<T, TConfig> setUp)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(setUp);
        var rows = new List<T>(configs.Count);
        foreach (var config in configs)
        {
            var row = JOVExtension.InstantiateTemplate(template, holder);
            if (row is null)
            {
                continue;
            }
            setUp(row, config);
            row.Transform.LocalScale = Vector3.One;
            rows.Add(row);
        }
        return rows.ToArray();
    }
}
