namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Rarity of a character or a currency; compared by value, a higher value is rarer. No member has the value 2.</summary>
public enum JOVRarityType
{
    None = 0,
    Common = 1,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
