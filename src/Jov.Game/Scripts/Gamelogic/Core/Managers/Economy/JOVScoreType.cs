namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>The currencies (written as their numbers; map keys as member names).</summary>
public enum JOVScoreType
{
    /// <summary>No currency: marks an empty reward slot and is never granted.</summary>
    None = 0,
    Coin = 1,
    Gem = 2,
    Reroll = 3,
    SummonScroll = 4,
}
