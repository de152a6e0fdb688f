using System.Collections;
using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// A step that waits for a tap on a button of its own. The button (and its tap hint) stays hidden
/// for a moment after the step appears, so a tap meant for the screen before cannot skip it.
/// </summary>
public class JOVButtonTutorialStepUIComponent : JOVBaseTutorialStepUIComponent
{
    private SceneObject? _tapToContinue;
    private Button? _button;
    private float _delayButtonDuration = 0.25f;
    private RoutineHandle? _revealCoroutine;
    private bool _isTurningOff;

    /// <summary>Played in reverse when the step ends, before it hides; runs on real time (optional).</summary>
    public FeedbackPlayer? OnTurnOff { get; set; }

    /// <summary>The button whose tap ends the step.</summary>
    public Button? Button => _button;

    /// <summary>The hint shown with the button (optional).</summary>
    public SceneObject? TapToContinue => _tapToContinue;

    /// <summary>True from the accepted tap until the step has hidden.</summary>
    public bool IsTurningOff => _isTurningOff;

    /// <summary>Sets the authored parts; call before the step is first shown.</summary>
    public void Configure(Button button, SceneObject? tapToContinue = null, float delayButtonDuration = 0.25f, FeedbackPlayer? onTurnOff = null)
    {
        _button = button;
        _tapToContinue = tapToContinue;
        _delayButtonDuration = delayButtonDuration;
        OnTurnOff = onTurnOff;
    }

    /// <inheritdoc />
    protected override void OnCreate() => _button?.OnClick.AddListener(OnClickButton);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClickButton);
        base.OnDestroyed();
    }

    /// <summary>Stops the game when the step pauses, and hides the button and hint for the first moment.</summary>
    public override void SetTutorialStep()
    {
        base.SetTutorialStep();
        _isTurningOff = false;
        SetActiveWithNullCheck(_tapToContinue, false);
        SetActiveWithNullCheck(_button, false);
        StopAndStartWaitForSecondsRealtime(ref _revealCoroutine, _delayButtonDuration, () =>
        {
            SetActiveWithNullCheck(_tapToContinue, true);
            SetActiveWithNullCheck(_button, true);
        });
    }

    /// <summary>
    /// The button's tap: normal speed again, then the step turns off and moves the tutorial on. A
    /// second tap while it turns off is ignored, so one tap never skips a step.
    /// </summary>
    public virtual void OnClickButton()
    {
        if (_isTurningOff)
        {
            return;
        }
        _isTurningOff = true;
        ResumeTimeIfPausing();
        StartRoutine(TurnOff());
    }

    private IEnumerator TurnOff()
    {
        if (OnTurnOff is not null)
        {
            yield return OnTurnOff.PlayFeedbacksRoutine(Vector3.One, 1f, reverse: true);
        }
        Owner.SetActive(false);
        ShowNextStep();
    }
}
