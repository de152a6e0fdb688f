using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>The tab of one task group: shows its page when its index is chosen, marked while a task of the group can be claimed.</summary>
public sealed class JOVTaskTypeButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _panel;
    private SceneObject? _buttonOff;
    private SceneObject? _highlight;
    private JOVTaskSortType _tasksType;
    private int _index;

    /// <summary>The tab index, its sibling index.</summary>
    public int Index => _index;

    /// <summary>Sets the tab's parts and group (scene authoring).</summary>
    public void Configure(Button button, SceneObject panel, SceneObject buttonOff, SceneObject highlight, JOVTaskSortType tasksType)
    {
        _button = button;
        _panel = panel;
        _buttonOff = buttonOff;
        _highlight = highlight;
        _tasksType = tasksType;
    }

    /// <summary>Shows the page exactly when the chosen tab is this one.</summary>
    public void OnClickTaskTypeButton(object? payload)
    {
        if (payload is not int index)
        {
            return;
        }
        SetActiveWithNullCheck(_panel, index == _index);
        SetActiveWithNullCheck(_buttonOff, index != _index);
        UpdateUI(null);
    }

    /// <summary>Refreshes the mark.</summary>
    public void UpdateUI(object? payload) =>
        SetActiveWithNullCheck(_highlight, GameManager?.TaskManager?.GetCanClaimAnyTask(_tasksType) == true);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _index = Transform.GetSiblingIndex();
        _button?.OnClick.AddListener(() =>
        {
            PlaySound(JOVSoundName.GenericSound);
            InvokeEvent(JOVEventName.OnClickTaskSortTypeButton, _index);
        });
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        UpdateUI(null);
        AddListener(JOVEventName.OnClickTaskSortTypeButton, OnClickTaskTypeButton);
        AddListener(JOVEventName.OnClaimTask, UpdateUI);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => OnClickTaskTypeButton(0);

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        RemoveListener(JOVEventName.OnClickTaskSortTypeButton, OnClickTaskTypeButton);
        RemoveListener(JOVEventName.OnClaimTask, UpdateUI);
    }
}
