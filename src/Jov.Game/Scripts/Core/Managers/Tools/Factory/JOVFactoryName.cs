/*
 * Keys the dictionary JOVFactoryNamesAsset builds and JOVFactoryManager searches; a name with no
 * template there yields null.
 */
namespace Jov.Game.Scripts.Core.Managers.Tools.Factory;

/// <summary>The list-item templates of the factory.</summary>
public enum JOVFactoryName
{
    /// <summary>
    /// The enum's default, so a template whose FactoryName was never set is filed here.
    /// </summary>
    None = 0,
    ScoreRewardPrefab = 1,
    LeaderboardPrefab = 2,
    LeaderboardRewardPrefab = 3,
    TaskPrefab = 4,
    AchievementPrefab = 5,
    ProfilePossibleIconPrefab = 6,
    HeroPrefab = 7,
    BallPrefab = 8,
    BonusCoinPrefab = 9,
    CollectionDetailCardPrefab = 10,
}
