namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Tutorial tuning (kind <c>TutorialConfig</c>).</summary>
public sealed class JOVTutorialConfig
{
    /// <summary>The last main-menu tutorial step; the tutorial is finished once the stored step passes it.</summary>
    public int FinishStep;

    /// <summary>Groups of steps that belong together; a resumed tutorial restarts its group.</summary>
    public List<MainMenuTutorialStep> MainMenuTutorialSteps = new();
}
