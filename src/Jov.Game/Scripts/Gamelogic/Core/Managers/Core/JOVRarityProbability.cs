namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The weight of one rarity in a summon roll.</summary>
public sealed class JOVRarityProbability
{
    /// <summary>The rarity.</summary>
    public JOVRarityType RarityType;

    /// <summary>Its whole-number weight; 0 is never rolled.</summary>
    public int Probability;
}
