namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One rarity roll of a summon.</summary>
public sealed class JOVSummonHelper
{
    /// <summary>The rolled rarity.</summary>
    public JOVRarityType RarityType;

    /// <summary>Characters still to draw at that rarity (1 per roll).</summary>
    public int Amount;
}
