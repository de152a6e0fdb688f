namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>The player's place among the rivals, and the board as the leaderboard screen draws it.</summary>
public static class JOVLeaderBoardRanking
{
    /// <summary>1 + the rivals with strictly more trophies than the player (exact values): ties rank below the player.</summary>
    public static int GetPlayerRank(IEnumerable<JOVFakeLeaderboardUser> users, int playerTrophies) =>
        1 + users.Count(user => user.Trophies > playerTrophies);

    /// <summary>
    /// A new list of the rivals and the player's row, by whole trophies descending, the player
    /// first among equal whole values, rivals otherwise in list order. Whole values only: a rival
    /// at 10.5 is drawn below a player at 10 though it ranks above in <see cref="GetPlayerRank"/>.
    /// </summary>
    public static List<JOVFakeLeaderboardUser> SortWithPlayer(IEnumerable<JOVFakeLeaderboardUser> users, JOVFakeLeaderboardUser player) =>
        users.Append(player)
            .OrderByDescending(user => (long)Math.Truncate(user.Trophies))
            .ThenBy(user => ReferenceEquals(user, player) ? 0 : 1)
            .ToList();
}
