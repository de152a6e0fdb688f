/*
 * Checks the two different orders used for the weekly board: the player's place and the displayed
 * list. Each test builds rivals named after their own trophy text, so a sorted board can be
 * compared as a single string of names.
 */
using System.Globalization;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class JOVLeaderBoardRankingTests
{
    /// <summary>
    /// The name keeps the text as written, so 40.000 and 40.001 stay distinguishable after sorting.
    /// An empty string gives an empty list.
    /// </summary>
    private static List<JOVFakeLeaderboardUser> Rivals(string trophies) =>
        trophies.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => new JOVFakeLeaderboardUser { Name = t, Trophies = float.Parse(t, CultureInfo.InvariantCulture), FakeUserType = JOVFakeUserType.Regular })
            .ToList();

    [Theory]
    // player's trophies, rivals' trophies -> place, sorted board ("P" = the player)
    [InlineData(40, "40.000,40.001,39.999", 2, "P 40.000 40.001 39.999")]
    [InlineData(10, "10.5", 2, "P 10.5")]
    [InlineData(10, "9.999,11,10", 2, "11 P 10 9.999")]
    [InlineData(0, "0,0,0", 1, "P 0 0 0")]
    [InlineData(5, "", 1, "P")]
    [InlineData(3, "7,3.2,9,8.9,2", 5, "9 8.9 7 P 3.2 2")]
    public void The_place_compares_exact_trophies_while_the_board_compares_whole_ones_with_the_player_first(int player, string rivals, int place, string board)
    {
        var users = Rivals(rivals);
        var row = new JOVFakeLeaderboardUser { Name = "P", Trophies = player, FakeUserType = JOVFakeUserType.None };

        // Only rivals with strictly more exact trophies push the player down: with 3 against 7,
        // 3.2, 9, 8.9 and 2, four are above, so place 5, although the board shows P fourth.
        Assert.Equal(place, JOVLeaderBoardRanking.GetPlayerRank(users, player));
        Assert.Equal(board, string.Join(" ", JOVLeaderBoardRanking.SortWithPlayer(users, row).Select(u => u.Name)));
        // Sorting must work on a copy, because the caller's rival list has to keep its order.
        Assert.Equal(rivals.Split(',', StringSplitOptions.RemoveEmptyEntries), users.Select(u => u.Name));
    }

    [Fact]
    public void Rivals_with_equal_whole_trophies_keep_their_list_order()
    {
        var users = Rivals("5.1,5.9,5.5,6");
        var row = new JOVFakeLeaderboardUser { Name = "P", Trophies = 4 };

        Assert.Equal("6 5.1 5.9 5.5 P", string.Join(" ", JOVLeaderBoardRanking.SortWithPlayer(users, row).Select(u => u.Name)));
    }
}
