namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One stat bonus of a unit tier.</summary>
public sealed class JOVBaseStat
{
    /// <summary>The stat it raises.</summary>
    public JOVStatType StatType;

    /// <summary>The bonus: an amount in the stat's unit (additive) or a fraction of the base value (0.2 = +20 %).</summary>
    public float Value;

    /// <summary>How the bonus combines with the base value.</summary>
    public JOVCalculationType CalculationType;
}
