namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>Currency tuning (kind <c>ScoreConfig</c>).</summary>
public sealed class JOVScoreConfig
{
    /// <summary>The <see cref="JOVScoreType.Reroll"/> balance a new player starts with.</summary>
    public int StartReroll;

    /// <summary>The rarity shown for each currency; the first row of a currency counts.</summary>
    public JOVScoreRarity[]? ScoreRarities;
}
