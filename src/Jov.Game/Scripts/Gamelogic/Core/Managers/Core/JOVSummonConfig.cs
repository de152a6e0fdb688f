using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Summon tuning (kind <c>SummonConfig</c>): the prices and the rarity weights.</summary>
public sealed class JOVSummonConfig
{
    /// <summary>Price of a summon of one.</summary>
    public JOVScoreHelper? SummonSingalCost;

    /// <summary>Price of a summon of any other amount (the screens offer ten).</summary>
    public JOVScoreHelper? SummonTenCost;

    /// <summary>Rarity weights, in the order a roll walks them.</summary>
    public JOVRarityProbability[]? RarityProbabilities;
}
