using System.Collections;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Unlock;

/// <summary>
/// Presents, once the lobby has settled, every feature that became unlocked and was not presented
/// yet, one after the other; closing the last one opens that feature's screen.
/// </summary>
public sealed class JOVUnlockPanelComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds into a presentation at which the unlock sound plays.</summary>
    public const float SOUND_DELAY = 1.1f;

    private Button? _closeButton;
    private SceneObject? _tapToContinue;
    private SceneObject? _holder;
    private Image? _image;
    private Label? _panelNameText;
    private JOVLockPanel[] _lockPanels = [];
    private float _duration = 3.467f;
    private List<LockConfig> _tryShowUnlocks = [];
    private readonly List<LockConfig> _presented = [];
    private bool _closeBound;
    private JOVGamelogic? _registry;
    private RoutineHandle? _openCoroutine;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(Button? closeButton, SceneObject? tapToContinue, SceneObject? holder, Image? image, Label? panelNameText, JOVLockPanel[]? lockPanels, float duration = 3.467f)
    {
        _closeButton = closeButton;
        _tapToContinue = tapToContinue;
        _holder = holder;
        _image = image;
        _panelNameText = panelNameText;
        _lockPanels = lockPanels ?? [];
        _duration = duration;
    }

    /// <summary>Sets the buttons that open each feature's screen (authored after the popup, with the screens' buttons).</summary>
    public void ConfigureLockPanels(JOVLockPanel[]? lockPanels) => _lockPanels = lockPanels ?? [];

    protected override void OnCreate()
    {
        _registry = GameManager;
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Add(OnFinishLobbyAnimation);
    }

    protected override void OnDestroyed()
    {
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Remove(OnFinishLobbyAnimation);
        if (_closeBound)
        {
            _closeButton?.OnClick.RemoveListener(OnClickClose);
        }
    }

    /// <summary>Reads the queue of features to present and presents the first.</summary>
    public void OnFinishLobbyAnimation()
    {
        if (IsStale())
        {
            return;
        }
        // A presentation under way keeps its place: reading the queue again now would record and
        // show a second feature over the one the player has not closed yet.
        if (_holder is not null && _holder.ActiveSelf && _tryShowUnlocks.Count > 0)
        {
            return;
        }
        _tryShowUnlocks = GameManager?.LockManager?.TryShowUnLockPanel() ?? [];
        _presented.Clear();
        if (_tryShowUnlocks.Count == 0)
        {
            SetActiveWithNullCheck(_holder, false);
            return;
        }
        if (!_closeBound)
        {
            _closeButton?.OnClick.AddListener(OnClickClose);
            _closeBound = true;
        }
        PresentFirst();
    }

    /// <summary>Clicks every button that opens the feature's screen, in table order.</summary>
    public void OpenLockPanel(JOVLockType lockType)
    {
        foreach (var lockPanel in _lockPanels)
        {
            if (lockPanel is not null && lockPanel.LockType == lockType)
            {
                lockPanel.ButtonPanel?.OnClick.Invoke();
            }
        }
    }

    private void PresentFirst()
    {
        var config = _tryShowUnlocks[0];
        if (_image is not null)
        {
            _image.Sprite = config.PanelSprite;
        }
        if (_panelNameText is not null)
        {
            _panelNameText.Text = "<color=yellow>" + config.PanelName + "</color> unlocked!";
        }
        GameManager?.LockManager?.AddAlreadyShowed(config.LockType);
        StopAndStartCoroutine(ref _openCoroutine, Open());
    }

    private IEnumerator Open()
    {
        SetActiveWithNullCheck(_holder, true);
        SetActiveWithNullCheck(_closeButton, false);
        SetActiveWithNullCheck(_tapToContinue, false);
        yield return WaitForSecondsCoroutine(SOUND_DELAY, null);
        PlaySound(JOVSoundName.NewPanelUnlock);
        yield return WaitForSecondsCoroutine(_duration - SOUND_DELAY, null);
        SetActiveWithNullCheck(_tapToContinue, true);
        SetActiveWithNullCheck(_closeButton, true);
    }

    private void OnClickClose()
    {
        SetActiveWithNullCheck(_holder, false);
        if (_tryShowUnlocks.Count == 1)
        {
            var config = _tryShowUnlocks[0];
            _tryShowUnlocks.Clear();
            // Every feature of the run announces itself, not only the last: listeners (the menu
            // tutorial waits for the summon screen) must not miss one that came earlier in the queue.
            _presented.Add(config);
            var presented = _presented.ToArray();
            _presented.Clear();
            foreach (var shown in presented)
            {
                if (shown.EventName != JOVEventName.None)
                {
                    InvokeEvent(shown.EventName);
                }
            }
            GameManager?.LockManager?.AddAlreadyShowed(config.LockType);
            OpenLockPanel(config.LockType);
            return;
        }
        if (_tryShowUnlocks.Count > 1)
        {
            _presented.Add(_tryShowUnlocks[0]);
            _tryShowUnlocks.RemoveAt(0);
            WaitForFrame(PresentFirst);
        }
    }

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
