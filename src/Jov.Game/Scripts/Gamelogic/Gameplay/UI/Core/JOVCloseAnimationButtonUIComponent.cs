using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.Tweening;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;

/// <summary>
/// Close buttons of a panel that first play the panel's closing animation ("Close": the window
/// shrinks away) and hide the panel when it ends.
/// </summary>
public sealed class JOVCloseAnimationButtonUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Name of the closing animation.</summary>
    public const string CLOSE = "Close";

    /// <summary>Seconds the closing animation takes.</summary>
    public const float CLOSE_DURATION = 0.15f;

    private Transform? _animator;
    private Button?[] _closeButtons = [];
    private SceneObject? _panel;

    /// <summary>Sets the authored parts: the transform the animation shrinks, the close buttons and the panel they hide.</summary>
    public void Configure(Transform? animator, Button?[]? closeButtons, SceneObject? panel)
    {
        _animator = animator;
        _closeButtons = closeButtons ?? [];
        _panel = panel;
    }

    protected override void OnCreate()
    {
        foreach (var button in _closeButtons)
        {
            button?.OnClick.AddListener(OnClickClose);
        }
    }

    /// <summary>Called when the closing animation ends: hides the panel and restores the window for its next opening.</summary>
    public void ClosePanelAnimationEvent()
    {
        if (_animator is not null)
        {
            _animator.LocalScale = Vector3.One;
        }
        SetActiveWithNullCheck(_panel, false);
    }

    private void OnClickClose()
    {
        PlaySound(JOVSoundName.GenericSound);
        PlayClose();
    }

    private void PlayClose()
    {
        if (_animator is null)
        {
            ClosePanelAnimationEvent();
            return;
        }
        // Starts at once, even over a closing already under way.
        Tweens.Kill(_animator);
        _animator.LocalScale = Vector3.One;
        _animator.TweenScale(new Vector3(0.6f, 0.6f, 1f), CLOSE_DURATION).OnComplete(ClosePanelAnimationEvent);
    }
}
