namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The stat bonuses one unit tier adds on top of the tiers below it.</summary>
public sealed class JOVUpgradeStat
{
    /// <summary>The bonuses of this tier.</summary>
    public JOVBaseStat[]? Stats;
}
