/*
 * Tests the thirty-day login track: which days can be claimed, what a claim grants, and when a
 * complete track starts over. Games are loaded through NetworkClock with records built by the
 * LoginTracks helpers, then the manager's state is compared with the events and the queued record.
 * A full track restarts on a new calendar day, either at loading or at midnight during play, and
 * not at the moment of the thirtieth claim.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy.LoginTracks;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

public class JOVMonthlyLoginManagerTests
{
    private static readonly DateTime Today = new(2025, 3, 12, 8, 0, 0);

    /// <summary>
    /// A day can be claimed once it is reached and not yet claimed. With 3 days played, day 3 pays
    /// while day 4 is refused; day 1 is refused when it is already held. Day 30 is claimed with no
    /// change in coins, so the claim and the coins are checked apart.
    /// </summary>
    [Theory]
    // days played, days claimed before, day to claim -> claimed, coins granted
    [InlineData(3, "", 1, true, 200)]
    [InlineData(3, "1", 1, false, 0)]
    [InlineData(3, "1,2", 3, true, 300)]
    [InlineData(30, "", 30, true, 0)]
    [InlineData(12, "", 30, false, 0)]
    [InlineData(3, "1,2", 4, false, 0)]
    public void A_claim_of_a_reached_day_records_it_once_and_grants_its_reward(int played, string before, int day, bool claimed, int coins)
    {
        using var game = new GameTestHost();
        var days = before.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        // The first week is saved with its seven days claimed, so no first-week claim is left that
        // could restart the monthly track.
        var registry = NetworkClock.Load(game, Today, FirstWeek(7, Today, Days(7)), Monthly(played, Today, days));
        var monthly = registry.MonthlyLoginManager!;
        // The difference is compared, so the test does not depend on the coins a player starts
        // with.
        var coinsBefore = registry.ScoreManager!.GetScore(JOVScoreType.Coin);
        var heard = Listen(JOVEventName.OnClaimLoginReward);

        monthly.TryClaimReward(day);

        Assert.Equal(claimed ? 1 : 0, heard.Count);
        Assert.Equal(days.Length + (claimed ? 1 : 0), monthly.ClaimDays.Count);
        Assert.Equal(coins, registry.ScoreManager.GetScore(JOVScoreType.Coin) - coinsBefore);
        // A repeated claim is refused, yet the day still reads as claimed from before.
        Assert.Equal(claimed || days.Contains(day), monthly.GetIsClaimedReward(day));
    }

    /// <summary>
    /// On the same day the full track stays at 30 played and 30 claimed with nothing to claim. One
    /// day later it holds 1 played and 0 claimed, and day 1 can be claimed again.
    /// </summary>
    [Theory]
    // start: same day as the thirtieth claim, or the next day -> days played, claims held, a day claimable
    [InlineData(0, 30, 30, false)]
    [InlineData(1, 1, 0, true)]
    public void After_all_thirty_claims_the_track_starts_over_on_the_next_new_day(int daysLater, int played, int claims, bool claimable)
    {
        using var game = new GameTestHost();
        // The record stays dated Today while the clock moves by daysLater, which makes the load a
        // same-day or a next-day start.
        var monthly = NetworkClock.Load(game, Today.AddDays(daysLater), FirstWeek(7, Today, Days(7)), Monthly(30, Today, Days(30))).MonthlyLoginManager!;

        Assert.Equal((played, claims), (monthly.ConnectedAmount, monthly.ClaimDays.Count));
        Assert.Equal(claims == 30, monthly.GetClaimedAllRewards());
        Assert.Equal(claimable, monthly.GetCanClaimOneReward());
        Assert.Equal(claimable, monthly.GetCanClaimReward(1));
    }

    [Fact]
    public void A_complete_track_starts_over_at_midnight_while_playing()
    {
        using var game = new GameTestHost();
        // Twenty seconds before midnight, so the date changes while the game runs.
        var start = new DateTime(2025, 3, 12, 23, 59, 40);
        var monthly = NetworkClock.Load(game, start, FirstWeek(7, start, Days(7)), Monthly(30, start, Days(30))).MonthlyLoginManager!;
        // Shows that the full track offers nothing before midnight, so the reward found afterwards
        // belongs to the new round.
        Assert.False(monthly.GetCanClaimOneReward());

        NetworkClock.RunOverMidnight(game);

        Assert.Equal((1, 0), (monthly.ConnectedAmount, monthly.ClaimDays.Count));
        Assert.True(monthly.GetCanClaimOneReward());
        var saved = Queued<JOVLoginData>()!;
        // Dated the 13th, so a restart later that day does not count it twice.
        Assert.Equal((1, 13), (saved.ConnectedAmount, saved.DateData.Day));
    }

    [Fact]
    public void A_day_without_currency_is_recorded_and_announced_without_a_grant()
    {
        // Day 1 has currency 0 and amount 0, a row that exists but pays nothing. That differs from
        // a day with no row, which is reported as a fault.
        using var content = new ContentFolder().Write("MonthlyLoginConfig",
            "{\"LoginConfigs\":[{\"Day\":1,\"ScoreReward\":{\"ScoreType\":0,\"ScoreAmount\":0}},{\"Day\":2,\"ScoreReward\":{\"ScoreType\":2,\"ScoreAmount\":5}}]}");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var monthly = NetworkClock.Load(game, Today).MonthlyLoginManager!;
        var heard = Listen(JOVEventName.OnAddScoreType, JOVEventName.OnUpdateScoreType, JOVEventName.OnClaimLoginReward);

        monthly.TryClaimReward(1);

        // Listening to the balance and gain events as well proves that neither was raised; the
        // claim is the sole event.
        Assert.Equal([(JOVEventName.OnClaimLoginReward, (object?)null)], heard);
        Assert.Equal([1], Queued<JOVLoginData>()!.ClaimDays);
    }

    [Fact]
    public void A_day_without_config_is_reported_and_claims_nothing()
    {
        using var game = new GameTestHost();
        var monthly = NetworkClock.Load(game, Today).MonthlyLoginManager!;
        var heard = Listen(JOVEventName.OnClaimLoginReward);

        // The track has thirty days, so day 31 has no row to find.
        monthly.TryClaimReward(31);

        Assert.Empty(heard);
        Assert.Empty(monthly.ClaimDays);
        Assert.Contains(game.Crash.ExceptionMessages, m => m.EndsWith("GetLoginEventConfig, loginEventConfig is Null, day = 31 , Fix it!", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_monthly_tuning_every_claim_is_ignored_and_the_fault_reported()
    {
        using var content = new ContentFolder().Remove("MonthlyLoginConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var monthly = NetworkClock.Load(game, Today).MonthlyLoginManager!;

        monthly.TryClaimReward(1);

        Assert.Empty(monthly.ClaimDays);
        // The day is still counted without the tuning; what is lost is the ability to claim.
        Assert.Equal(1, monthly.ConnectedAmount);
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("MonthlyLoginConfig is missing"));
    }
}
