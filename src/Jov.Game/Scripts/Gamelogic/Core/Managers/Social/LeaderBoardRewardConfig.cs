using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>The reward for a range of weekly leaderboard places.</summary>
public sealed class LeaderBoardRewardConfig
{
    /// <summary>First place of the range, inclusive.</summary>
    public int Min;

    /// <summary>Last place of the range, inclusive.</summary>
    public int Max;

    /// <summary>The reward for a place in the range.</summary>
    public JOVScoreHelper? ScoreReward;
}
