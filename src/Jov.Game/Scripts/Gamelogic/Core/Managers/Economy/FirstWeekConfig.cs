namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>One day of the first-week login track.</summary>
public sealed class FirstWeekConfig
{
    /// <summary>The day number, 1 to 7.</summary>
    public int Day;

    /// <summary>Every entry is granted on claim, in order.</summary>
    public JOVScoreHelper[]? ScoreRewards;
}
