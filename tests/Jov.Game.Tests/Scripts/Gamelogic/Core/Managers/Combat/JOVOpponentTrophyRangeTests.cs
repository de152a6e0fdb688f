/*
 * Pins the trophy window for picking an opponent: thirty either side of the player's count, with
 * the included low end never under 1 and the excluded high end never under 2.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVOpponentTrophyRangeTests
{
    [Theory]
    // player trophies -> lowest (included), highest (excluded)
    [InlineData(0, 1, 30)]
    [InlineData(5, 1, 35)]
    [InlineData(31, 1, 61)]
    [InlineData(100, 70, 130)]
    [InlineData(1000, 970, 1030)]
    [InlineData(-100, 1, 2)]
    public void The_opponent_lies_within_thirty_trophies_and_has_at_least_one(int player, int low, int high)
    {
        Assert.Equal((low, high), JOVOpponentTrophyRange.GetRange(player));
    }
}
