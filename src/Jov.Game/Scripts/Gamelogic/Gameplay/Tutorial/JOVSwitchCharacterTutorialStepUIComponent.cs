using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// A step over several real buttons at once (the deck slots of the slot choice): a tap on any of the
/// step's buttons ends the step and is passed on to the real button under it.
/// </summary>
public sealed class JOVSwitchCharacterTutorialStepUIComponent : JOVBaseTutorialStepUIComponent
{
    private JOVSwitchCharacterTutorial[] _switchCharacterTutorials = [];
    private readonly List<(JOVSwitchCharacterTutorial Pair, Action Listener)> _bound = [];

    /// <summary>The slot pairs.</summary>
    public IReadOnlyList<JOVSwitchCharacterTutorial> SwitchCharacterTutorials => _switchCharacterTutorials;

    /// <summary>Sets the slot pairs; call before the step is first shown.</summary>
    public void Configure(JOVSwitchCharacterTutorial[] switchCharacterTutorials) =>
        _switchCharacterTutorials = switchCharacterTutorials ?? [];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        foreach (var pair in _switchCharacterTutorials)
        {
            if (pair?.TutorialButton is null)
            {
                continue;
            }
            void Listener()
            {
                // One tap ends the step once; a second pair's tap in the same frame finds it hidden.
                if (!Owner.ActiveSelf)
                {
                    return;
                }
                OnClickButton();
                pair.TargetButton?.OnClick.Invoke();
            }
            pair.TutorialButton.OnClick.AddListener(Listener);
            _bound.Add((pair, Listener));
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        foreach (var (pair, listener) in _bound)
        {
            pair.TutorialButton?.OnClick.RemoveListener(listener);
        }
        _bound.Clear();
        base.OnDestroyed();
    }

    /// <summary>Ends the step: normal speed again, hidden, <see cref="JOVEventName.OnShowNextTutorialStep"/>.</summary>
    public void OnClickButton()
    {
        ResumeTimeIfPausing();
        Owner.SetActive(false);
        ShowNextStep();
    }
}
