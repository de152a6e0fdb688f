using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lock;

/// <summary>An overlay over a locked feature's button; tapping it asks the locked panel to say how to unlock it.</summary>
public sealed class JOVLockButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private JOVLockType _lockType;
    private JOVGamelogic? _registry;

    /// <summary>Sets the overlay button and the feature it covers.</summary>
    public void Configure(Button? button, JOVLockType lockType)
    {
        _button = button;
        _lockType = lockType;
    }

    /// <summary>The feature this overlay covers.</summary>
    public JOVLockType LockType => _lockType;

    protected override void OnCreate()
    {
        _registry = GameManager;
        _button ??= Owner.GetComponent<Button>();
        _button?.OnClick.AddListener(OnClickButton);
        UpdateVisibility();
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Add(OnFinishLobbyAnimation);
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClickButton);
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Remove(OnFinishLobbyAnimation);
    }

    /// <summary>A feature unlocked by the last match loses its overlay once the lobby has settled.</summary>
    public void OnFinishLobbyAnimation()
    {
        if (IsStale())
        {
            return;
        }
        UpdateVisibility();
    }

    private void UpdateVisibility()
    {
        var unlocked = GameManager?.LockManager?.GetIsUnLock(_lockType) ?? true;
        SetActiveWithNullCheck(_button?.Owner ?? Owner, !unlocked);
    }

    private void OnClickButton() => InvokeEvent(JOVEventName.OnLockedPanel, _lockType);

    // The notification outlives scenes; a world dropped without destroying its objects (a host torn
    // down in tests) would leave this subscribed to act on the next registry's state.
    private bool IsStale()
    {
        if (IsDestroyed || !ReferenceEquals(_registry, GameManager))
        {
            JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Remove(OnFinishLobbyAnimation);
            return true;
        }
        return false;
    }
}
