using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>
/// A tab of the main menu's bottom bar. Tabs know each other only through
/// <see cref="JOVEventName.OnClickBottomButton"/>: every tab opens its page for its own type and
/// closes it for any other.
/// </summary>
public class JOVBottomButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _buttonFocus;
    private SceneObject? _panel;
    private JOVBottomButtonType _bottomButtonType;
    private JOVLockType _lockType;
    private JOVSoundName _soundName = JOVSoundName.GenericSound;
    private bool _isUnlock;
    private bool _redirectToLobby;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(Button? button, SceneObject? buttonFocus, SceneObject? panel, JOVBottomButtonType bottomButtonType, JOVLockType lockType, JOVSoundName soundName = JOVSoundName.GenericSound)
    {
        _button = button;
        _buttonFocus = buttonFocus;
        _panel = panel;
        _bottomButtonType = bottomButtonType;
        _lockType = lockType;
        _soundName = soundName;
    }

    /// <summary>The page this tab opens.</summary>
    public JOVBottomButtonType BottomButtonType => _bottomButtonType;

    /// <summary>Whether the tab's feature was open at its last check.</summary>
    public bool IsUnlock => _isUnlock;

    protected override void OnCreate()
    {
        SetActiveWithNullCheck(_buttonFocus, false);
        _button?.OnClick.AddListener(OnClickButton);
        _isUnlock = _lockType == JOVLockType.None || GetIsUnLock();
        AddListener(JOVEventName.OnClickBottomButton, OnClickBottomButton);
    }

    protected override void OnFirstFrame() => OnClickBottomButton(JOVBottomButtonType.Lobby);

    protected override void OnLateFrame()
    {
        // Raised here rather than inside the delivery that found the tab locked: tabs later in that
        // delivery would otherwise close the lobby again after the nested event opened it.
        if (_redirectToLobby)
        {
            _redirectToLobby = false;
            InvokeEvent(JOVEventName.OnClickBottomButton, JOVBottomButtonType.Lobby);
        }
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClickButton);
        RemoveListener(JOVEventName.OnClickBottomButton, OnClickBottomButton);
    }

    /// <summary>Opens this tab's page for its own type (or sends a locked one back to the lobby) and closes it for any other.</summary>
    public void OnClickBottomButton(object? payload)
    {
        if (payload is not JOVBottomButtonType type)
        {
            return;
        }
        if (type == _bottomButtonType)
        {
            _isUnlock = GetIsUnLock();
            if (!_isUnlock)
            {
                _redirectToLobby = true;
                return;
            }
            SetActiveWithNullCheck(_buttonFocus, true);
            SetActiveWithNullCheck(_panel, true);
            return;
        }
        SetActiveWithNullCheck(_buttonFocus, false);
        SetActiveWithNullCheck(_panel, false);
    }

    private bool GetIsUnLock() => GameManager?.LockManager?.GetIsUnLock(_lockType) ?? true;

    private void OnClickButton()
    {
        if (_panel is not null && _panel.ActiveInHierarchy)
        {
            return;
        }
        InvokeEvent(JOVEventName.OnClickBottomButton, _bottomButtonType);
        PlaySound(_soundName);
    }
}
