using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>One arena's tuning: its goal, what a match there is worth, and its rewards.</summary>
public sealed class JOVLeagueConfig
{
    /// <summary>The arena's number, 1 for the first; the key of every lookup.</summary>
    public int ArenaNumber;

    /// <summary>Display name.</summary>
    public string? ArenaName;

    /// <summary>Trophies that move the player up from this arena (compared as floats).</summary>
    public float TrophiesGoal;

    /// <summary>Trophies lost by a defeat here.</summary>
    public int LoseTrophies;

    /// <summary>Trophies won by a victory here.</summary>
    public int WinTrophies;

    /// <summary>Weekly leaderboard trophies added by a victory here.</summary>
    public int LeaderboardProgress;

    /// <summary>Currency granted for a victory.</summary>
    public JOVScoreHelper? WinReward;

    /// <summary>Currency granted for a defeat.</summary>
    public JOVScoreHelper? LoseReward;
}
