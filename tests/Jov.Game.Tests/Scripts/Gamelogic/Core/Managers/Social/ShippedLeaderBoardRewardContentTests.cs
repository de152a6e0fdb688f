/*
 * Checks the reward tuning that ships with the game, first the rival classes and then the reward
 * ranges by place. Each test collects its findings in one problems list, which the reader also
 * receives, and asserts only at the end, so one run reports every bad row.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class ShippedLeaderBoardRewardContentTests
{
    /// <summary>
    /// The board holds the rivals plus the player, so the last possible place is one more than the
    /// number of rivals.
    /// </summary>
    private const int LastPlace = JOVFakeUserFactory.MAX_FAKE_USERS + 1;

    [Fact]
    public void Every_rival_class_appears_once_with_sane_ranges_and_a_Regular_row_fills_the_board()
    {
        var problems = new List<string>();
        var rows = ShippedContent.Read<JOVLeaderBoardRewardConfig>("LeaderBoardRewardConfig", problems).FakeUserConfigs ?? [];

        // None marks the player's own row and is no rival class, so it needs no tuning.
        foreach (var type in Enum.GetValues<JOVFakeUserType>().Where(t => t != JOVFakeUserType.None))
        {
            var count = rows.Count(r => r.FakeUserType == type);
            if (count != 1)
            {
                problems.Add($"LeaderBoardRewardConfig.FakeUserConfigs: class {type} needs exactly one row, has {count}");
            }
        }
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var where = $"LeaderBoardRewardConfig.FakeUserConfigs[{i}]";
            // An enum read from a number can hold a value with no member, so being defined is
            // checked apart from being None.
            if (!Enum.IsDefined(row.FakeUserType) || row.FakeUserType == JOVFakeUserType.None)
            {
                problems.Add($"{where}.FakeUserType: {(int)row.FakeUserType} is no rival class");
            }
            // Regular is exempt because that class fills whatever seats the others leave, so its
            // own count range has no effect. Equal limits are allowed and give a fixed count.
            if (row.FakeUserType != JOVFakeUserType.Regular && (row.MinMaxUsers.X < 0 || row.MinMaxUsers.X > row.MinMaxUsers.Y))
            {
                problems.Add($"{where}.MinMaxUsers: {row.MinMaxUsers.X}..{row.MinMaxUsers.Y} is no count range");
            }
            if (row.MinMaxTrophiesPerHour.X < 0 || row.MinMaxTrophiesPerHour.X > row.MinMaxTrophiesPerHour.Y)
            {
                problems.Add($"{where}.MinMaxTrophiesPerHour: {row.MinMaxTrophiesPerHour.X}..{row.MinMaxTrophiesPerHour.Y} is no rate range");
            }
        }
        // Counts the worst case, with every other class at its maximum. Maxima of 5 and 20, for
        // instance, would leave 74 of 99 seats for Regular.
        var most = rows.Where(r => r.FakeUserType != JOVFakeUserType.Regular).Sum(r => (int)r.MinMaxUsers.Y);
        if (most >= JOVFakeUserFactory.MAX_FAKE_USERS)
        {
            problems.Add($"LeaderBoardRewardConfig.FakeUserConfigs.MinMaxUsers: up to {most} rivals before the Regular fill, which leaves it no room");
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void Every_place_from_1_to_100_lies_in_exactly_one_ascending_range_with_a_real_reward()
    {
        var problems = new List<string>();
        var ranges = ShippedContent.Read<JOVLeaderBoardRewardConfig>("LeaderBoardRewardConfig", problems).LeaderBoardRewardConfigs ?? [];

        for (var place = 1; place <= LastPlace; place++)
        {
            var holders = ranges.Count(r => r.Min <= place && place <= r.Max);
            // Zero holders is a gap, where a player would get no reward; two or more is an
            // overlap, where the later range would be ignored for that place.
            if (holders != 1)
            {
                problems.Add($"LeaderBoardRewardConfig.LeaderBoardRewardConfigs: place {place} lies in {holders} ranges, expected 1");
            }
        }
        for (var i = 0; i < ranges.Length; i++)
        {
            var range = ranges[i];
            var where = $"LeaderBoardRewardConfig.LeaderBoardRewardConfigs[{i}]";
            // The first range has no predecessor to compare with. After 11..50, a range 40..60 is
            // reported because 40 is not above 50.
            if (range.Min < 1 || range.Min > range.Max || (i > 0 && range.Min <= ranges[i - 1].Max))
            {
                problems.Add($"{where}.Min: {range.Min}..{range.Max} must be a range after the previous one (the board places its bracket rows in this order)");
            }
            var reward = range.ScoreReward;
            // A missing reward is tested first, so the later conditions can read its fields.
            if (reward is null || !Enum.IsDefined(reward.ScoreType) || reward.ScoreType == JOVScoreType.None || reward.ScoreAmount <= 0)
            {
                problems.Add($"{where}.ScoreReward: needs a currency and a positive amount");
            }
            else if (i > 0 && ranges[i - 1].ScoreReward is { } better && better.ScoreType == reward.ScoreType && better.ScoreAmount < reward.ScoreAmount)
            {
                // Amounts are compared only between neighbouring ranges of the same currency: 100
                // coins followed by 500 coins is reported, 100 gems followed by 500 coins is not.
                problems.Add($"{where}.ScoreReward: {reward.ScoreAmount} {reward.ScoreType} pays more than the better places before it");
            }
        }

        ShippedContent.AssertNone(problems);
    }
}
