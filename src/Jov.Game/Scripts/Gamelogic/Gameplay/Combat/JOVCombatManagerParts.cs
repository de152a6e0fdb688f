using Jov.Engine.Feedbacks;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>The authored values of the battle controller, handed to <see cref="JOVCombatManagerComponent.Configure"/>.</summary>
public sealed class JOVCombatManagerParts
{
    /// <summary>Card picks per side in each round; a pick is made while its 0-based index is below this value.</summary>
    public float SelectionAmount { get; init; } = 3f;

    /// <summary>Hearts of each side at the start of the match.</summary>
    public int StartHP { get; init; } = 3;

    /// <summary>Full-screen blocker shown while an absence is being made up.</summary>
    public SceneObject? PauseBlockImage { get; init; }

    /// <summary>The card choice panel.</summary>
    public JOVCardUIParent? UIParent { get; init; }

    /// <summary>The battlefield unit registry.</summary>
    public JOVCharacterManagerComponent? CharacterManager { get; init; }

    /// <summary>The round transition.</summary>
    public JOVCombatTransitionUIComponent? TransitionUIComponent { get; init; }

    /// <summary>Played when a round's fight is decided.</summary>
    public FeedbackPlayer? WinFeedback { get; init; }
}
