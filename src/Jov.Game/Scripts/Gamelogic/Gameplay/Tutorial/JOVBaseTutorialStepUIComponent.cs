using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// One numbered step of a tutorial: a tutorial manager shows it (activates it and calls
/// <see cref="SetTutorialStep"/>) when its number is current. Every kind ends the same way: it hides
/// itself, restores normal game speed if it stopped it, and raises
/// <see cref="JOVEventName.OnShowNextTutorialStep"/>. Every wait of a step runs on real time, so it
/// goes on while the game is stopped.
/// </summary>
public abstract class JOVBaseTutorialStepUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>
    /// The tutorial's own share of the time scale: a step holds the game at 0 through it and lets go
    /// of it, leaving a make-up's or the background's share alone.
    /// </summary>
    public static readonly object TimeScaleOwner = new();

    private bool _pause = true;
    private bool _hasStoppedTime;

    /// <summary>The step number this component shows.</summary>
    public int TutorialStep { get; set; }

    /// <summary>Whether the manager shows its full-screen blocker while this step is shown.</summary>
    public bool BlockUI { get; set; }

    /// <summary>Real seconds the manager waits, with its blocker shown, before showing this step; 0 shows it at once.</summary>
    public float Delay { get; set; }

    /// <summary>Whether the game stands still (time scale 0) while this step is shown.</summary>
    public bool IsPausing => _pause;

    /// <summary>Sets the values every step kind has; call before the step is first shown.</summary>
    public void ConfigureStep(int tutorialStep, bool pause = true, bool blockUI = false, float delay = 0f)
    {
        TutorialStep = tutorialStep;
        _pause = pause;
        BlockUI = blockUI;
        Delay = delay;
    }

    /// <summary>Called by the manager right after it has activated the step: stops the game when the step pauses.</summary>
    public virtual void SetTutorialStep()
    {
        if (_pause)
        {
            StopTime();
        }
    }

    /// <summary>Time scale 0, remembered so that a step destroyed while shown gives normal speed back.</summary>
    protected void StopTime()
    {
        Runtime.Time.SetTimeScaleFactor(TimeScaleOwner, 0f);
        _hasStoppedTime = true;
    }

    /// <summary>Normal speed again, as far as the tutorial holds it, when this step pauses the game.</summary>
    protected void ResumeTimeIfPausing()
    {
        if (_pause)
        {
            ResumeTime();
        }
    }

    /// <summary>Raises the event that moves the tutorial on.</summary>
    protected void ShowNextStep() => InvokeEvent(JOVEventName.OnShowNextTutorialStep);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // A scene left while this step holds the game still would otherwise start the next scene frozen.
        if (_hasStoppedTime && Runtime.IsRunning)
        {
            ResumeTime();
        }
    }

    private void ResumeTime()
    {
        Runtime.Time.ReleaseTimeScaleFactor(TimeScaleOwner);
        _hasStoppedTime = false;
    }
}
