namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Strength class of a generated leaderboard rival; only a key into the tuning rows (written as its number).</summary>
public enum JOVFakeUserType
{
    /// <summary>The player's own row in the sorted board.</summary>
    None = 0,
    ZeroTrophies = 1,
    Weakest = 2,
    Weak = 3,
    /// <summary>Fills the board up to the full number of rivals.</summary>
    Regular = 4,
    RegularPlus = 5,
    Strong = 6,
}
