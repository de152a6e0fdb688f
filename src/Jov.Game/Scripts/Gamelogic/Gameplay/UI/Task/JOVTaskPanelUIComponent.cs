using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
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
        _taskPrefabs = JOVQuestRowList.Create(template, _contentHolder, configs, (row, config) => row.SetTaskPrefab(_taskSortType, config));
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
