namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>Monthly login tuning (kind <c>MonthlyLoginConfig</c>).</summary>
public sealed class JOVLoginConfig
{
    /// <summary>The thirty days.</summary>
    public LoginConfig[]? LoginConfigs;
}
