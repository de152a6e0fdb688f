using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

/// <summary>
/// Guides the player's first battle. The battle tutorial is not saved step by step: it runs from
/// step 0 until it is marked finished, which happens when step <see cref="FINISH_STEP"/> is shown.
/// </summary>
public sealed class JOVTutorialManagerComponent : JOVBaseTutorialManagerComponent
{
    /// <summary>The step whose showing marks the battle tutorial finished.</summary>
    public const int FINISH_STEP = 3;

    private int _currentTutorialStep;
    private bool _isListening;

    /// <summary>The step shown last.</summary>
    public int CurrentTutorialStep => _currentTutorialStep;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var tutorial = GameManager?.TutorialManager;
        if (tutorial is null || tutorial.GetIsFinishTutorial())
        {
            SetActiveWithNullCheck(BlockBg, false);
            return;
        }
        SetActiveWithNullCheck(BlockBg, true);
        ShowTutorialStep(0);
        AddListener(JOVEventName.OnShowTutorialStep, OnShowTutorialStep);
        AddListener(JOVEventName.OnShowNextTutorialStep, OnShowNextTutorialStep);
        AddListener(JOVEventName.OnStartBattle, OnStartBattle);
        _isListening = true;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (!_isListening)
        {
            return;
        }
        RemoveListener(JOVEventName.OnShowTutorialStep, OnShowTutorialStep);
        RemoveListener(JOVEventName.OnShowNextTutorialStep, OnShowNextTutorialStep);
        RemoveListener(JOVEventName.OnStartBattle, OnStartBattle);
        _isListening = false;
    }

    /// <summary>Shows step <paramref name="step"/> with no tutorial hold on the game speed and reports it; step 3 also marks the tutorial finished.</summary>
    private void ShowTutorialStep(int step)
    {
        _currentTutorialStep = step;
        Runtime.Time.ReleaseTimeScaleFactor(JOVBaseTutorialStepUIComponent.TimeScaleOwner);
        Report(JOVEventType.jov_combat_tutorial_step, JOVDataKeys.jov_tutorial_step, step);
        ShowStepComponents(step);
        if (step == FINISH_STEP)
        {
            GameManager?.TutorialManager?.SetIsFinishTutorial();
            Report(JOVEventType.jov_combat_tutorial_completed);
        }
    }

    private void OnShowTutorialStep(object? payload)
    {
        if (payload is int step)
        {
            ShowTutorialStep(step);
        }
    }

    private void OnShowNextTutorialStep(object? payload) => ShowTutorialStep(_currentTutorialStep + 1);

    private void OnStartBattle(object? payload)
    {
        if (payload is int round)
        {
            Report(JOVEventType.jov_tutorial_round_completed, JOVDataKeys.jov_round, round);
        }
    }
}
