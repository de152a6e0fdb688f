using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Character tuning (kind <c>CharacterConfig</c>): the catalogue, the level-up tables and the new player's roster and deck.</summary>
public sealed class JOVCharacterConfig
{
    /// <summary>Highest character level a player can reach.</summary>
    public int MaxLevel;

    /// <summary>Copies needed to level up; entry L−1 is the need at level L.</summary>
    public int[]? AmountToLevelUp;

    /// <summary>The new player's deck, slot by slot (slots 0-3 units, slot 4 the ability; -1 is an empty slot).</summary>
    public int[]? DeckCharacters;

    /// <summary>The characters a new player owns.</summary>
    public int[]? StartingCharacters;

    /// <summary>Currency cost of a level-up; entry L−1 is the cost at level L.</summary>
    public JOVScoreHelper[]? UpgradeCosts;

    /// <summary>The catalogue; its order is the display order and the order of every search.</summary>
    public CharacterConfig[]? CharacterConfigs;
}
