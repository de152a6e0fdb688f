namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Leaderboard identity tuning (kind <c>LeaderboardConfig</c>).</summary>
public sealed class JOVLeaderBoardConfig
{
    /// <summary>The pool of rival names.</summary>
    public string[]? RandomNames;
}
