using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;

/// <summary>
/// The login reward popup: opens the first-week track (or the monthly one once the first week is done)
/// after the lobby's entry animation when a day can be claimed, and closes it a second after the last
/// claimable day was taken.
/// </summary>
public sealed class JOVLoginRewardUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Scaled seconds between the last claim and the auto-close.</summary>
    public const float AUTO_CLOSE_SECONDS = 1f;

    private SceneObject? _firstWeekPanel;
    private SceneObject? _monthlyLoginPanel;
    private Button? _firstWeekCloseButton;
    private Button? _monthlyLoginCloseButton;
    private RoutineHandle? _autoClose;

    /// <summary>Sets the two track panels and their close buttons, whose click closes them (scene authoring).</summary>
    public void Configure(SceneObject firstWeekPanel, SceneObject monthlyLoginPanel, Button firstWeekCloseButton, Button monthlyLoginCloseButton)
    {
        _firstWeekPanel = firstWeekPanel;
        _monthlyLoginPanel = monthlyLoginPanel;
        _firstWeekCloseButton = firstWeekCloseButton;
        _monthlyLoginCloseButton = monthlyLoginCloseButton;
    }

    /// <summary>Opens the track that has a day to claim, if the feature is unlocked.</summary>
    public void OnFinishLobbyAnimation()
    {
        var registry = GameManager;
        if (registry?.LockManager is not { } locks || !locks.GetIsUnLock(JOVLockType.LoginReward))
        {
            return;
        }
        if (registry.FirstWeekLoginManager?.GetFinishClaimFirstWeekRewards() ?? false)
        {
            if (registry.MonthlyLoginManager?.GetCanClaimOneReward() ?? false)
            {
                SetActiveWithNullCheck(_firstWeekPanel, false);
                SetActiveWithNullCheck(_monthlyLoginPanel, true);
            }
            return;
        }
        if (registry.FirstWeekLoginManager?.GetCanClaimOneReward() ?? false)
        {
            SetActiveWithNullCheck(_firstWeekPanel, true);
            SetActiveWithNullCheck(_monthlyLoginPanel, false);
        }
    }

    /// <summary>After a claim: when nothing is left to claim on the shown track, its close button is pressed a second later.</summary>
    public void UpdateUI(object? payload)
    {
        var registry = GameManager;
        if (registry?.FirstWeekLoginManager?.GetFinishClaimFirstWeekRewards() ?? false)
        {
            // Right after the seventh claim the monthly track has day 1 open, so the first-week panel stays up.
            if (!(registry.MonthlyLoginManager?.GetCanClaimOneReward() ?? false))
            {
                StopAndStartWaitForSeconds(ref _autoClose, AUTO_CLOSE_SECONDS, () => _monthlyLoginCloseButton?.OnClick.Invoke());
            }
            return;
        }
        if (!(registry?.FirstWeekLoginManager?.GetCanClaimOneReward() ?? false))
        {
            StopAndStartWaitForSeconds(ref _autoClose, AUTO_CLOSE_SECONDS, () => _firstWeekCloseButton?.OnClick.Invoke());
        }
    }

    protected override void OnCreate()
    {
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Add(OnFinishLobbyAnimation);
        AddListener(JOVEventName.OnClaimFirstWeekReward, UpdateUI);
        AddListener(JOVEventName.OnClaimLoginReward, UpdateUI);
    }

    protected override void OnDestroyed()
    {
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Remove(OnFinishLobbyAnimation);
        RemoveListener(JOVEventName.OnClaimFirstWeekReward, UpdateUI);
        RemoveListener(JOVEventName.OnClaimLoginReward, UpdateUI);
    }
}
