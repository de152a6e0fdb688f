using Jov.Engine.Routines;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// A step laid over a real button: a tap on the step's own button ends the step and is then passed
/// on to the real one, so the real button acts with the next step already shown.
/// </summary>
public class JOVTargetButtonTutorialStepUIComponent : JOVBaseTutorialStepUIComponent
{
    private Button? _targetButton;
    private Button? _button;
    private float _delayButtonDuration = 0.25f;
    private RoutineHandle? _revealCoroutine;

    /// <summary>The real button the tap is passed on to.</summary>
    public Button? TargetButton => _targetButton;

    /// <summary>The step's own button.</summary>
    public Button? Button => _button;

    /// <summary>Sets the authored parts; call before the step is first shown.</summary>
    public void Configure(Button targetButton, Button button, float delayButtonDuration = 0.25f)
    {
        _targetButton = targetButton;
        _button = button;
        _delayButtonDuration = delayButtonDuration;
    }

    /// <inheritdoc />
    protected override void OnCreate() => _button?.OnClick.AddListener(OnClickButton);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClickButton);
        base.OnDestroyed();
    }

    /// <summary>Stops the game when the step pauses, and hides the button for the first moment.</summary>
    public override void SetTutorialStep()
    {
        base.SetTutorialStep();
        SetActiveWithNullCheck(_button, false);
        StopAndStartWaitForSecondsRealtime(ref _revealCoroutine, _delayButtonDuration, () => SetActiveWithNullCheck(_button, true));
    }

    /// <summary>Ends the step, then runs every click handler of the real button.</summary>
    public virtual void OnClickButton()
    {
        // Hidden steps take no taps: the button could still be clicked from code after the step ended.
        if (!Owner.ActiveSelf)
        {
            return;
        }
        ResumeTimeIfPausing();
        Owner.SetActive(false);
        ShowNextStep();
        _targetButton?.OnClick.Invoke();
    }
}
