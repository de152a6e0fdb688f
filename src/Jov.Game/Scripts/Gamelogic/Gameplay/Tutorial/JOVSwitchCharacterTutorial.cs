using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>One slot of the slot-choice step: the step's button over it and the real button it stands for.</summary>
public sealed class JOVSwitchCharacterTutorial
{
    /// <summary>The real button a tap is passed on to.</summary>
    public Button? TargetButton { get; init; }

    /// <summary>The step's button over it.</summary>
    public Button? TutorialButton { get; init; }
}
