/*
 * Checks the shipped login reward tuning for both tracks against the limits the game code
 * declares. Each track test reads its file through ShippedContent.Read, which adds missing keys to
 * a shared problem list, then adds its own findings on day numbers and rewards. AssertNone comes
 * last, so one run names every problem found instead of stopping at the first. A further test ties
 * the index record to the file names.
 */
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

public class ShippedLoginContentTests
{
    [Fact]
    public void The_first_week_has_days_one_to_seven_each_with_real_rewards_that_fit_on_its_cell()
    {
        var problems = new List<string>();
        var days = ShippedContent.Read<JOVFirstWeekLoginConfig>("FirstWeekConfig", problems).FirstWeekConfigs ?? [];

        // The day check runs on the numbers alone, so a gap or a duplicate is reported even when
        // all rewards are fine.
        CheckDayNumbers(days.Select(d => d.Day).ToArray(), JOVFirstWeekLoginManager.FIRST_WEEK_DAYS, "FirstWeekConfig.FirstWeekConfigs", problems);
        for (var i = 0; i < days.Length; i++)
        {
            var rewards = days[i].ScoreRewards ?? [];
            if (rewards.Length == 0)
            {
                problems.Add($"FirstWeekConfig.FirstWeekConfigs[{i}].ScoreRewards: day {days[i].Day} grants nothing");
            }
            // The limit comes from the panel builder itself, so a layout with fewer reward places
            // makes oversized days fail here.
            if (rewards.Length > Jov.Game.Scenes.MainMenu.LoginRewardPanelBuilder.WeekRewardPlaces)
            {
                problems.Add($"FirstWeekConfig.FirstWeekConfigs[{i}].ScoreRewards: day {days[i].Day} pays {rewards.Length} rewards, its cell shows {Jov.Game.Scenes.MainMenu.LoginRewardPanelBuilder.WeekRewardPlaces}");
            }
            for (var r = 0; r < rewards.Length; r++)
            {
                if (!IsRealReward(rewards[r]))
                {
                    problems.Add($"FirstWeekConfig.FirstWeekConfigs[{i}].ScoreRewards[{r}]: a positive amount of a real currency expected");
                }
            }
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void The_monthly_track_has_days_one_to_thirty_each_with_a_reward()
    {
        var problems = new List<string>();
        var days = ShippedContent.Read<JOVLoginConfig>("MonthlyLoginConfig", problems).LoginConfigs ?? [];

        CheckDayNumbers(days.Select(d => d.Day).ToArray(), JOVMonthlyLoginManager.MONTH_DAYS, "MonthlyLoginConfig.LoginConfigs", problems);
        for (var i = 0; i < days.Length; i++)
        {
            // A monthly day holds a single reward, so a missing one arrives as null and is
            // reported like a zero amount.
            if (!IsRealReward(days[i].ScoreReward))
            {
                problems.Add($"MonthlyLoginConfig.LoginConfigs[{i}].ScoreReward: day {days[i].Day} needs a positive amount of a real currency");
            }
        }

        ShippedContent.AssertNone(problems);
    }

    [Theory]
    [InlineData(JOVConfigType.FirstWeekConfig, "FirstWeekConfig")]
    [InlineData(JOVConfigType.MonthlyLoginConfig, "MonthlyLoginConfig")]
    public void The_index_record_names_the_shipped_file_of_each_kind(JOVConfigType kind, string key)
    {
        // The problem list is thrown away: missing keys of the index record don't count here,
        // while a file that can't be parsed still fails inside Read.
        var index = ShippedContent.Read<JOVCurrentConfigs>(JOVConfigManager.CURRENT_CONFIGS_KEY, new List<string>());

        // Single fails on no row as well as on two rows of the same kind, so the lookup by kind
        // has one answer.
        Assert.Equal(key, Assert.Single(index.CurrentConfigs!, row => row.ConfigType == kind).CurrentConfig);
        Assert.True(ShippedContent.Exists(key), $"{key}.json is not shipped");
    }

    // The screens show one cell per day number from 1 up, so every number needs exactly one row.
    private static void CheckDayNumbers(int[] days, int count, string where, List<string> problems)
    {
        // Finds gaps and duplicates: days 1, 2, 2, 4 with a count of 4 report day 2 with 2 rows
        // and day 3 with 0.
        for (var day = 1; day <= count; day++)
        {
            var rows = days.Count(d => d == day);
            if (rows != 1)
            {
                problems.Add($"{where}: day {day} has {rows} rows, exactly one expected");
            }
        }
        // The loop above looks at 1 to count only, so a day 0 or count + 1 would pass unseen
        // without this second look.
        foreach (var day in days.Where(d => d < 1 || d > count))
        {
            problems.Add($"{where}: day {day} lies outside 1 to {count}");
        }
    }

    /// <summary>
    /// An enum variable can hold a number that has no member, so IsDefined is needed besides the
    /// None check. Zero and negative amounts are refused too.
    /// </summary>
    private static bool IsRealReward(JOVScoreHelper? reward) =>
        reward is not null && Enum.IsDefined(reward.ScoreType) && reward.ScoreType != JOVScoreType.None && reward.ScoreAmount > 0;
}
