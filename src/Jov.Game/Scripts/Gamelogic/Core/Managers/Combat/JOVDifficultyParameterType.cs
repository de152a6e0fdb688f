namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The three knobs of the opponent's adaptive difficulty (map keys as member names).</summary>
public enum JOVDifficultyParameterType
{
    /// <summary>How the deck is built: against the player's deck, at random, or weak against it.</summary>
    DeckIntelligenceLevel = 0,

    /// <summary>The character level of the opponent's units.</summary>
    CharacterLevel = 1,

    /// <summary>How cleverly the opponent picks its card each round.</summary>
    PickCardLevel = 2,
}
