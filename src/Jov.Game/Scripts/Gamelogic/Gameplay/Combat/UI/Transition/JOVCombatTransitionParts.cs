using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

/// <summary>The authored parts of the round transition, handed to <see cref="JOVCombatTransitionUIComponent.Configure"/>.</summary>
public sealed class JOVCombatTransitionParts
{
    /// <summary>Plays the states that close and open the clouds.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The cloud images whose width grows during a transition.</summary>
    public IReadOnlyList<RectTransform> Clouds { get; init; } = [];

    /// <summary>Fades the players' panel.</summary>
    public CanvasGroup? CanvasGroup { get; init; }

    /// <summary>The player's card.</summary>
    public JOVCombatUserTransitionUIComponent? PlayerCard { get; init; }

    /// <summary>The opponent's card.</summary>
    public JOVCombatUserTransitionUIComponent? OpponentCard { get; init; }
}
