namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Weekly leaderboard tuning (kind <c>LeaderBoardRewardConfig</c>): the rival classes and the place rewards.</summary>
public sealed class JOVLeaderBoardRewardConfig
{
    /// <summary>The rival strength classes, in the order their rivals are made.</summary>
    public JOVFakeUserConfig[]? FakeUserConfigs;

    /// <summary>The place ranges and their rewards; the first range holding a place wins.</summary>
    public LeaderBoardRewardConfig[]? LeaderBoardRewardConfigs;
}
