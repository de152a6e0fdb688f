namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;

/// <summary>An enum shaped like the game's currencies, to check how saved records write enums.</summary>
public enum ProbeCurrency
{
    None = 0,
    Coin = 1,
    Gem = 2,
    Reroll = 3,
}
