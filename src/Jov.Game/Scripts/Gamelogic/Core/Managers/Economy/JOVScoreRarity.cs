using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>The rarity shown for a currency (reward cells choose their look by it).</summary>
public sealed class JOVScoreRarity
{
    /// <summary>The currency.</summary>
    public JOVScoreType ScoreType;

    /// <summary>Its rarity.</summary>
    public JOVRarityType RarityType;
}
