using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>The achievements tab: shows its page when its index is chosen, marked while an achievement can be claimed.</summary>
public sealed class JOVAchievementButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _panel;
    private SceneObject? _buttonOff;
    private SceneObject? _highlight;
    private int _index;
    private bool _listening;

    /// <summary>The tab index, its sibling index.</summary>
    public int Index => _index;

    /// <summary>Sets the tab's parts (scene authoring).</summary>
    public void Configure(Button button, SceneObject panel, SceneObject buttonOff, SceneObject highlight)
    {
        _button = button;
        _panel = panel;
        _buttonOff = buttonOff;
        _highlight = highlight;
    }

    /// <summary>Shows the page exactly when the chosen tab is this one.</summary>
    public void OnClickTasksTypeButton(object? payload)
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
        SetActiveWithNullCheck(_highlight, GameManager?.AchievementManager?.GetCanClaimAnyAchievement() == true);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _index = Transform.GetSiblingIndex();
        _button?.OnClick.AddListener(() =>
        {
            PlaySound(JOVSoundName.GenericSound);
            InvokeEvent(JOVEventName.OnClickTaskSortTypeButton, _index);
        });
        _listening = true;
        AddListener(JOVEventName.OnClickTaskSortTypeButton, OnClickTasksTypeButton);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        UpdateUI(null);
        AddListener(JOVEventName.OnClaimAchievement, UpdateUI);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => OnClickTasksTypeButton(0);

    /// <inheritdoc />
    protected override void OnDisabled() => RemoveListener(JOVEventName.OnClaimAchievement, UpdateUI);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_listening)
        {
            _listening = false;
            RemoveListener(JOVEventName.OnClickTaskSortTypeButton, OnClickTasksTypeButton);
        }
    }
}
