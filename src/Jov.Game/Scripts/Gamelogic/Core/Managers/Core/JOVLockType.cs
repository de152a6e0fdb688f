namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The lockable main-menu features, in the order their unlock popups are queued (written as their numbers).</summary>
public enum JOVLockType
{
    /// <summary>Never locked.</summary>
    None = 0,
    Quests = 1,
    Leaderboard = 2,
    Collection = 3,
    Summon = 4,
    Store = 5,
    LoginReward = 6,
}
