using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>The rows of one task group, made once at creation and reordered when shown and after each claim.</summary>
public class JOVTaskPanelUIComponent : JOVLogicMonoBehaviour
{
    private JOVTaskPrefabUIComponent[] _taskPrefabs = [];
    private SceneObject? _contentHolder;
    private JOVTaskSortType _taskSortType;

    /// <summary>The rows made, in config order.</summary>
    public IReadOnlyList<JOVTaskPrefabUIComponent> TaskPrefabs => _taskPrefabs;

    /// <summary>Sets the group shown and the parent of its rows (scene authoring).</summary>
    public void Configure(JOVTaskSortType taskSortType, SceneObject contentHolder)
    {
        _taskSortType = taskSortType;
        _contentHolder = contentHolder;
    }

    /// <summary>Reorders the rows: claimable first, completed last.</summary>
    public void UpdateUI() =>
        JOVQuestRowOrder.Apply(_taskPrefabs, row => row.GetCanClaimReward(), row => row.GetIsCompletedTask());

    /// <summary>Reorders after a claim.</summary>
    public void OnClaimTask(object? payload) => UpdateUI();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var configs = GameManager?.TaskManager?.GetAllTasks(_taskSortType);
        if (configs is not { Length: > 0 })
        {
            return;
        }
        if (Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.TaskPrefab) is not JOVTaskPrefabUIComponent template)
        {
            return;
        }
        var rows = new List<JOVTaskPrefabUIComponent>(configs.Length);
        foreach (var config in configs)
        {
            var row = JOVExtension.InstantiateTemplate(template, _contentHolder);
            if (row is null)
            {
                continue;
            }
            row.SetTaskPrefab(_taskSortType, config);
            row.Transform.LocalScale = Vector3.One;
            rows.Add(row);
        }
        _taskPrefabs = rows.ToArray();
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        UpdateUI();
        AddListener(JOVEventName.OnClaimTask, OnClaimTask);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => RemoveListener(JOVEventName.OnClaimTask, OnClaimTask);
}
