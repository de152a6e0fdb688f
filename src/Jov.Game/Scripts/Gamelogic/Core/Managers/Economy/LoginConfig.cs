namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>One day of the monthly login track.</summary>
public sealed class LoginConfig
{
    /// <summary>The day number, 1 to 30.</summary>
    public int Day;

    /// <summary>Granted on claim unless its currency is <see cref="JOVScoreType.None"/>.</summary>
    public JOVScoreHelper? ScoreReward;
}
