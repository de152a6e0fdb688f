using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>
/// The quest button of the main menu: opens the quests screen on the tab with something to claim,
/// and carries a mark while anything can be claimed (once the quests are unlocked).
/// </summary>
public sealed class JOVTaskButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _panel;
    private SceneObject? _highlight;
    private bool _isUnLock;
    private bool _listening;

    /// <summary>Sets the button, the screen it opens and its mark (scene authoring).</summary>
    public void Configure(Button button, SceneObject panel, SceneObject highlight)
    {
        _button = button;
        _panel = panel;
        _highlight = highlight;
    }

    /// <summary>Refreshes the mark.</summary>
    public void UpdateUI(object? payload)
    {
        var anything = GameManager?.TaskManager?.GetIsThereAnyTaskToComplete() == true
            || GameManager?.AchievementManager?.GetCanClaimAnyAchievement() == true;
        SetActiveWithNullCheck(_highlight, _isUnLock && anything);
    }

    /// <summary>Closes the screen.</summary>
    public void OnClickTaskGoButton(object? payload) => SetActiveWithNullCheck(_panel, false);

    /// <summary>The tab to open: the first group with something to claim, daily when none has.</summary>
    public int GetTabToOpen()
    {
        var tasks = GameManager?.TaskManager;
        if (tasks?.GetCanClaimAnyTask(JOVTaskSortType.Daily) == true)
        {
            return 0;
        }
        if (tasks?.GetCanClaimAnyTask(JOVTaskSortType.Weekly) == true)
        {
            return 1;
        }
        return GameManager?.AchievementManager?.GetCanClaimAnyAchievement() == true ? 2 : 0;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _button?.OnClick.AddListener(OnClick);
        _isUnLock = GameManager?.LockManager?.GetIsUnLock(JOVLockType.Quests) == true;
        UpdateUI(null);
        _listening = true;
        AddListener(JOVEventName.OnClaimTask, UpdateUI);
        AddListener(JOVEventName.OnClaimAchievement, UpdateUI);
        AddListener(JOVEventName.OnUpdateTaskProgress, UpdateUI);
        AddListener(JOVEventName.OnClickTaskGoButton, OnClickTaskGoButton);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (!_listening)
        {
            return;
        }
        _listening = false;
        RemoveListener(JOVEventName.OnClaimTask, UpdateUI);
        RemoveListener(JOVEventName.OnClaimAchievement, UpdateUI);
        RemoveListener(JOVEventName.OnUpdateTaskProgress, UpdateUI);
        RemoveListener(JOVEventName.OnClickTaskGoButton, OnClickTaskGoButton);
    }

    private void OnClick()
    {
        SetActiveWithNullCheck(_panel, true);
        PlaySound(JOVSoundName.ButtonQuestsPanel);
        WaitForFrame(() => InvokeEvent(JOVEventName.OnClickTaskSortTypeButton, GetTabToOpen()));
    }
}
