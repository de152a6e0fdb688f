/*
 * Fades the label's alpha from start to end and back in an endless routine that lives from enable
 * to disable. Each fade hands its values to SetAlpha, which writes them to the label. The settings
 * must be in place before the first enable for the first fade to use them.
 */
using System.Collections;
using Jov.Engine.Routines;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;

/// <summary>Blinks a label's alpha back and forth while enabled.</summary>
public sealed class JOVTextToggleAlphaAnimationComponent : JOVLogicMonoBehaviour
{
    private Label? _text;
    private float _duration = 0.5f;
    private float _startAlpha = 1f;
    private float _endAlpha = 0.2f;
    private bool _isRealTime;
    private RoutineHandle? _toggleCoroutine;

    /// <summary>Sets the blink; a missing label is taken from the component's own object.</summary>
    public void Configure(Label? text, float duration = 0.5f, float startAlpha = 1f, float endAlpha = 0.2f, bool isRealTime = false)
    {
        _text = text;
        _duration = duration;
        _startAlpha = startAlpha;
        _endAlpha = endAlpha;
        _isRealTime = isRealTime;
    }

    /// <summary>
    /// A label given through Configure wins; the lookup runs only when none was set.
    /// </summary>
    protected override void OnCreate() => _text ??= Owner.GetComponent<Label>();

    protected override void OnEnabled() => StopAndStartCoroutine(ref _toggleCoroutine, Toggle());

    // The alpha stays where the loop left it.
    protected override void OnDisabled() => StopWithNullifyCoroutine(ref _toggleCoroutine);

    private IEnumerator Toggle()
    {
        // The loop has no exit of its own, so only OnDisabled ends it. With the default 0.5
        // duration a full blink, 1 to 0.2 and back to 1, takes about one second.
        while (true)
        {
            yield return Fade(_startAlpha, _endAlpha);
            yield return Fade(_endAlpha, _startAlpha);
        }
    }

    /// <summary>
    /// The fields are read as each fade starts, so a later Configure changes the next fade and not
    /// the running one.
    /// </summary>
    private IEnumerator Fade(float from, float to) => _isRealTime
        ? JOVExtension.ChangeValueOverRealTime(from, to, _duration, SetAlpha, null)
        : JOVExtension.ChangeValueOverTime(from, to, _duration, SetAlpha, null);

    private void SetAlpha(float alpha)
    {
        if (_text is not null)
        {
            JOVExtension.SetColorTextAlpha(_text, alpha);
        }
    }
}
