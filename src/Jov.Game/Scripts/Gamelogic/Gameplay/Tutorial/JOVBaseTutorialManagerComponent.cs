using System.Globalization;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// What both tutorial managers share: the full-screen blocker, the step components of the scene,
/// and showing every component of one step number while hiding the others.
/// </summary>
public abstract class JOVBaseTutorialManagerComponent : JOVLogicMonoBehaviour
{
    private SceneObject? _blockBg;
    private JOVBaseTutorialStepUIComponent[] _tutorialSteps = [];
    private readonly List<RoutineHandle> _delayedShows = [];

    /// <summary>The full-screen blocker.</summary>
    public SceneObject? BlockBg => _blockBg;

    /// <summary>The step components of the scene, in the order they are shown.</summary>
    public IReadOnlyList<JOVBaseTutorialStepUIComponent> TutorialSteps => _tutorialSteps;

    /// <summary>Sets the authored parts; call before the scene's first frame.</summary>
    public void Configure(SceneObject? blockBg, JOVBaseTutorialStepUIComponent[] tutorialSteps)
    {
        _blockBg = blockBg;
        _tutorialSteps = tutorialSteps ?? [];
    }

    /// <summary>
    /// Hides every component of another number and shows each one of <paramref name="step"/>, at once or,
    /// for one with a delay, after that many real seconds with the blocker shown meanwhile.
    /// </summary>
    protected void ShowStepComponents(int step)
    {
        // A delayed show still waiting belongs to a step that is over now.
        foreach (var handle in _delayedShows)
        {
            StopRoutine(handle);
        }
        _delayedShows.Clear();

        var shown = false;
        foreach (var component in _tutorialSteps)
        {
            if (!Component.Exists(component))
            {
                continue;
            }
            if (component.TutorialStep != step)
            {
                SetActiveWithNullCheck(component, false);
                continue;
            }
            shown = true;
            if (component.Delay != 0f)
            {
                SetActiveWithNullCheck(_blockBg, true);
                _delayedShows.Add(WaitForSecondsRealtime(component.Delay, () => ShowStepComponent(component)));
            }
            else
            {
                ShowStepComponent(component);
            }
        }
        // Past the last step nothing is shown, and a blocker left up would lock the screen for good.
        if (!shown)
        {
            SetActiveWithNullCheck(_blockBg, false);
        }
    }

    /// <summary>Sets the blocker as the component asks, activates it and lets it set itself up.</summary>
    protected void ShowStepComponent(JOVBaseTutorialStepUIComponent component)
    {
        if (!Component.Exists(component))
        {
            return;
        }
        SetActiveWithNullCheck(_blockBg, component.BlockUI);
        SetActiveWithNullCheck(component, true);
        component.SetTutorialStep();
    }

    /// <summary>Sends an analytics event without parameters.</summary>
    protected void Report(JOVEventType eventType) => Manager?.AnalyticsManager?.ReportEvent(eventType);

    /// <summary>Sends an analytics event with one number parameter, as decimal text.</summary>
    protected void Report(JOVEventType eventType, JOVDataKeys key, int value) =>
        Manager?.AnalyticsManager?.ReportEvent(eventType, new Dictionary<JOVDataKeys, string> { [key] = value.ToString(CultureInfo.InvariantCulture) });
}
