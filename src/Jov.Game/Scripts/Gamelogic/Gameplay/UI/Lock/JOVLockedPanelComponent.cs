/*
 * Turns a locked-feature event into a timed message: the listener added on creation looks up the
 * feature's lock config, shows the holder with a matching text and starts a timer that hides it
 * again.
 */
using System.Globalization;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lock;

/// <summary>A short message that says how a locked feature opens.</summary>
public sealed class JOVLockedPanelComponent : JOVLogicMonoBehaviour
{
    private SceneObject? _holder;
    private Label? _text;
    private float _duration = 2f;
    private RoutineHandle? _showCoroutine;

    /// <summary>Sets the message object, its label and how many seconds it stays.</summary>
    public void Configure(SceneObject? holder, Label? text, float duration)
    {
        _holder = holder;
        _text = text;
        _duration = duration;
    }

    protected override void OnCreate()
    {
        SetActiveWithNullCheck(_holder, false);
        AddListener(JOVEventName.OnLockedPanel, OnLockedPanel);
    }

    protected override void OnDestroyed() => RemoveListener(JOVEventName.OnLockedPanel, OnLockedPanel);

    /// <summary>Shows the message of a locked feature, unless one is already showing.</summary>
    public void OnLockedPanel(object? payload)
    {
        // A request made while a message is up is dropped, neither queued nor extending the time;
        // a payload of another type or a feature without a config also shows nothing.
        if (payload is not JOVLockType lockType || GameManager?.LockManager?.GetLockConfig(lockType) is not { } config || _showCoroutine is not null)
        {
            return;
        }
        PlaySound(JOVSoundName.GenericSound3);
        SetActiveWithNullCheck(_holder, true);
        if (_text is not null)
        {
            // An UnlockArena of 3 gives "Unlock at Arena 3"; 1 or less falls back to the panel
            // name.
            _text.Text = config.UnlockArena > 1
                ? string.Format(CultureInfo.InvariantCulture, "Unlock at Arena {0}", config.UnlockArena)
                : config.PanelName + " Locked";
        }
        StopAndStartWaitForSeconds(ref _showCoroutine, _duration, () =>
        {
            SetActiveWithNullCheck(_holder, false);
            // The non-null handle marks a message as showing, so without this reset later requests
            // would be ignored.
            _showCoroutine = null;
        });
    }
}
