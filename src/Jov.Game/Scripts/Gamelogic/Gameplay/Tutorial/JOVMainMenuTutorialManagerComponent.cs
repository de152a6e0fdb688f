using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// Guides the first visit of the summon screen, the character cards and the formation switch. The
/// step shown is the saved one, and every advance is saved; a new player's tutorial starts when the
/// summon screen has been unlocked, a returning player's where the saved step says.
/// </summary>
public sealed class JOVMainMenuTutorialManagerComponent : JOVBaseTutorialManagerComponent
{
    private readonly Dictionary<int, JOVBottomButtonType> _resumePages = [];
    private bool _isListening;
    private bool _isWaitingForUnlock;

    /// <summary>
    /// Sets the page each step is shown on, opened first when a restart resumes the tutorial at that
    /// step; a step without a page is shown over whatever page is open.
    /// </summary>
    public void ConfigureResumePages(IReadOnlyDictionary<int, JOVBottomButtonType> pages)
    {
        _resumePages.Clear();
        foreach (var (step, page) in pages ?? new Dictionary<int, JOVBottomButtonType>())
        {
            _resumePages[step] = page;
        }
    }

    /// <summary>True while the tutorial waits for the summon screen to be unlocked.</summary>
    public bool IsWaitingForUnlock => _isWaitingForUnlock;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var tutorial = GameManager?.TutorialManager;
        if (tutorial is null || tutorial.GetIsFinishMainMenuTutorial())
        {
            SetActiveWithNullCheck(BlockBg, false);
            return;
        }
        var step = tutorial.GetMainMenuTutorialStep();
        if (step == 0)
        {
            StartFirstStep();
        }
        else
        {
            ResumeStep(step);
        }
        AddListener(JOVEventName.OnShowNextTutorialStep, OnShowNextTutorialStep);
        _isListening = true;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        StopWaitingForUnlock();
        if (_isListening)
        {
            RemoveListener(JOVEventName.OnShowNextTutorialStep, OnShowNextTutorialStep);
            _isListening = false;
        }
    }

    /// <summary>Shows the components of the saved step and reports it; past the finish step it also reports the tutorial completed.</summary>
    private void ShowSavedStep()
    {
        var tutorial = GameManager?.TutorialManager;
        if (tutorial is null)
        {
            return;
        }
        var step = tutorial.GetMainMenuTutorialStep();
        Report(JOVEventType.jov_mainmenu_tutorial_step, JOVDataKeys.jov_tutorial_step, step);
        ShowStepComponents(step);
        if (tutorial.GetIsFinishMainMenuTutorial())
        {
            Report(JOVEventType.jov_mainmenu_tutorial_completed);
        }
    }

    private void StartFirstStep()
    {
        var locks = GameManager?.LockManager;
        if (locks is null || !locks.GetAlreadyShowed(JOVLockType.Summon))
        {
            // The blocker stays down while waiting: the unlock comes from a battle started in the
            // lobby, so covering the lobby now would keep the tutorial from ever starting.
            SetActiveWithNullCheck(BlockBg, false);
            AddListener(JOVEventName.OnSummonScreenUnlocked, OnSummonScreenUnlocked);
            _isWaitingForUnlock = true;
            return;
        }
        if (locks.GetLockConfig(JOVLockType.Summon) is null)
        {
            // Nothing to open and nothing to show: the menu must stay usable.
            SetActiveWithNullCheck(BlockBg, false);
            return;
        }
        SetActiveWithNullCheck(BlockBg, true);
        // One frame on, so the bottom bar has opened its first page and does not cover the summon screen again.
        WaitForFrame(() =>
        {
            InvokeEvent(JOVEventName.OnClickBottomButton, JOVBottomButtonType.Summon);
            ShowSavedStep();
        });
    }

    // A restart resumes at the saved step (the store has moved it to the start of its group): its
    // page opens one frame on, once the bottom bar has opened its first page, then the step shows.
    private void ResumeStep(int step)
    {
        SetActiveWithNullCheck(BlockBg, true);
        WaitForFrame(() =>
        {
            if (_resumePages.TryGetValue(step, out var page) && page != JOVBottomButtonType.None)
            {
                InvokeEvent(JOVEventName.OnClickBottomButton, page);
            }
            ShowSavedStep();
        });
    }

    private void OnSummonScreenUnlocked(object? payload)
    {
        StopWaitingForUnlock();
        // The unlock popup opens only the last feature it presented, which need not be this one.
        InvokeEvent(JOVEventName.OnClickBottomButton, JOVBottomButtonType.Summon);
        ShowSavedStep();
    }

    private void OnShowNextTutorialStep(object? payload)
    {
        var tutorial = GameManager?.TutorialManager;
        if (tutorial is null)
        {
            return;
        }
        tutorial.AddMainMenuTutorialStep();
        ShowSavedStep();
    }

    private void StopWaitingForUnlock()
    {
        if (!_isWaitingForUnlock)
        {
            return;
        }
        RemoveListener(JOVEventName.OnSummonScreenUnlocked, OnSummonScreenUnlocked);
        _isWaitingForUnlock = false;
    }
}
