namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>A card kind that a demanding opponent prefers from a given round on.</summary>
public sealed class JOVStrongChoose
{
    /// <summary>The preferred card kind.</summary>
    public JOVCardType CardType;

    /// <summary>The first round from which the preference applies.</summary>
    public int minRound;
}
