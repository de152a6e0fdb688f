/*
 * Tests the first-week login track and its link to the monthly track, on a test host whose clock
 * is set through NetworkClock. A test loads a game at a chosen time, sometimes with saved records,
 * then claims days and compares the managers' state, the events heard by Listen and the record
 * queued for saving. Both tracks count the same distinct calendar days, and the seventh first-week
 * claim restarts the monthly one. Listen must come before the claims it is to record.
 */
using System.Globalization;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy.LoginTracks;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

public class JOVFirstWeekLoginManagerTests
{
    // A Monday morning.
    private static readonly DateTime Monday = new(2025, 3, 10, 8, 0, 0);

    [Fact]
    public void A_new_player_has_played_one_day_on_both_tracks_and_can_claim_only_the_first_day()
    {
        using var game = new GameTestHost();
        var registry = NetworkClock.Load(game, Monday);
        var firstWeek = registry.FirstWeekLoginManager!;

        // The first start already counts as day one, so a reward is waiting before the player has
        // come back once.
        Assert.Equal((1, 1), (firstWeek.ConnectedAmount, registry.MonthlyLoginManager!.ConnectedAmount));
        Assert.True(firstWeek.GetCanClaimReward(1));
        Assert.False(firstWeek.GetCanClaimReward(2));
        Assert.True(firstWeek.GetCanClaimOneReward());
        Assert.Equal(1, Queued<JOVFirstWeekLoginData>()!.ConnectedAmount);
        // The 10 is the day of the month of the Monday above.
        Assert.Equal((1, 10), (Queued<JOVLoginData>()!.ConnectedAmount, Queued<JOVLoginData>()!.DateData.Day));
    }

    /// <summary>
    /// What counts is the calendar date, not the hours passed. "0,16,40,41" starts at Monday 08:00,
    /// Tuesday 00:00, Wednesday 00:00 and Wednesday 01:00, which is 3 days. "0,48" skips Tuesday
    /// and gives 2. "0,744" lands on 10 April, the same day of another month, and must still count
    /// as new.
    /// </summary>
    [Theory]
    // hours after Monday 08:00 at which the game is started -> distinct days counted on both tracks
    [InlineData("0,2,5", 1)]
    [InlineData("0,48", 2)]
    [InlineData("0,16,40,41", 3)]
    [InlineData("0,744", 2)]
    public void Starts_count_distinct_calendar_days_across_restarts(string starts, int days)
    {
        using var data = new TempDataFolder();
        JOVFirstWeekLoginManager? firstWeek = null;
        JOVMonthlyLoginManager? monthly = null;
        var hours = starts.Split(',').Select(h => int.Parse(h, CultureInfo.InvariantCulture)).ToArray();
        for (var i = 0; i < hours.Length; i++)
        {
            using var game = new GameTestHost(NetworkClock.On(data));
            var at = Monday.AddHours(hours[i]);
            // The first start loads the game and later ones restart it on the same data folder, so
            // the count has to come from what was saved.
            var registry = i == 0 ? NetworkClock.Load(game, at) : NetworkClock.Restart(game, at);
            (firstWeek, monthly) = (registry.FirstWeekLoginManager, registry.MonthlyLoginManager);
            // Must run before the game is disposed at the end of the pass, so that the next start
            // finds this one's record.
            NetworkClock.Commit(game);
        }

        Assert.Equal((days, days), (firstWeek!.ConnectedAmount, monthly!.ConnectedAmount));
        Assert.Equal(days >= 2, firstWeek.GetCanClaimReward(2));
    }

    [Fact]
    public void Midnight_while_playing_counts_the_new_day_at_once()
    {
        using var game = new GameTestHost();
        var registry = NetworkClock.Load(game, new DateTime(2025, 3, 10, 23, 59, 40));
        var firstWeek = registry.FirstWeekLoginManager!;
        // Claiming day 1 first leaves nothing to claim, so a reward available after midnight can
        // come only from the new day.
        firstWeek.TryClaimDayReward(1);
        Assert.False(firstWeek.GetCanClaimOneReward());

        NetworkClock.RunOverMidnight(game);

        Assert.Equal((2, 2), (firstWeek.ConnectedAmount, registry.MonthlyLoginManager!.ConnectedAmount));
        Assert.True(firstWeek.GetCanClaimReward(2));
        // The new count is queued together with the new date, the 11th.
        Assert.Equal((2, 11), (Queued<JOVFirstWeekLoginData>()!.ConnectedAmount, Queued<JOVFirstWeekLoginData>()!.DateData.Day));
    }

    [Fact]
    public void A_claim_grants_every_reward_of_the_day_in_order_before_it_is_announced_and_only_once()
    {
        // Gem stands before Coin here although its number is higher, so the events show that
        // grants follow the order of the config.
        using var content = new ContentFolder().Write("FirstWeekConfig",
            "{\"FirstWeekConfigs\":[{\"Day\":1,\"ScoreRewards\":[{\"ScoreType\":2,\"ScoreAmount\":20},{\"ScoreType\":1,\"ScoreAmount\":300}]}," +
            "{\"Day\":2,\"ScoreRewards\":[{\"ScoreType\":4,\"ScoreAmount\":1}]}]}");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var firstWeek = NetworkClock.Load(game, Monday).FirstWeekLoginManager!;
        var heard = Listen(JOVEventName.OnAddScoreType, JOVEventName.OnClaimFirstWeekReward);

        firstWeek.TryClaimDayReward(1);
        // Neither this repeat nor day 2, which is not reached yet, may add an event to the list
        // below.
        firstWeek.TryClaimDayReward(1);
        firstWeek.TryClaimDayReward(2);

        Assert.Equal(
            [(JOVEventName.OnAddScoreType, (object?)(JOVScoreType.Gem, 20)), (JOVEventName.OnAddScoreType, (JOVScoreType.Coin, 300)), (JOVEventName.OnClaimFirstWeekReward, null)],
            heard);
        Assert.Equal([1], Queued<JOVFirstWeekLoginData>()!.ClaimDays);
        Assert.True(firstWeek.GetIsClaimedReward(1));
        // Refusing a claimed or unreached day is normal play and reports no fault, unlike day 3
        // below, which has no row in the config.
        Assert.DoesNotContain(game.Crash.ExceptionMessages, m => m.Contains("FirstWeek", StringComparison.Ordinal));

        firstWeek.TryClaimDayReward(3);
        Assert.Contains(game.Crash.ExceptionMessages, m => m.EndsWith("FirstWeekDayConfig is Null, Fix it!", StringComparison.Ordinal));
        Assert.Single(heard, h => h.Name == JOVEventName.OnClaimFirstWeekReward);
    }

    /// <summary>
    /// The last claim falls on a middle, the last and the first day, so finishing depends on all
    /// seven being claimed, not on which one comes last.
    /// </summary>
    [Theory]
    // the six days claimed before, the day claimed last
    [InlineData("1,2,3,5,6,7", 4)]
    [InlineData("1,2,3,4,5,6", 7)]
    [InlineData("7,6,5,4,3,2", 1)]
    public void The_seventh_claim_finishes_the_week_and_restarts_the_monthly_track_whatever_it_held(string claimed, int last)
    {
        using var game = new GameTestHost();
        var days = claimed.Split(',').Select(int.Parse).ToArray();
        // The first week has 9 days played, so each of its seven days can be claimed. The monthly
        // record is three days old with 6 days played, and loading it on Monday adds one, which
        // gives the 7 checked below.
        var registry = NetworkClock.Load(game, Monday, FirstWeek(9, Monday, days), Monthly(6, Monday.AddDays(-3), 1, 2, 3));
        var monthly = registry.MonthlyLoginManager!;
        Assert.Equal(7, monthly.ConnectedAmount);

        registry.FirstWeekLoginManager!.TryClaimDayReward(last);

        Assert.True(registry.FirstWeekLoginManager.GetFinishClaimFirstWeekRewards());
        Assert.False(registry.FirstWeekLoginManager.GetCanClaimOneReward());
        // The restarted track counts today as its first day and drops the three old claims.
        Assert.Equal((1, 0), (monthly.ConnectedAmount, monthly.ClaimDays.Count));
        var saved = Queued<JOVLoginData>()!;
        // The queued record carries today's date, 10 March, in place of the one from three days
        // before.
        Assert.Equal((1, 0, 10, 3), (saved.ConnectedAmount, saved.ClaimDays.Count, saved.DateData.Day, saved.DateData.Month));
        Assert.True(monthly.GetCanClaimReward(1));
        Assert.False(monthly.GetCanClaimReward(2));
    }

    [Fact]
    public void Without_first_week_tuning_every_claim_is_ignored_and_the_fault_reported()
    {
        using var content = new ContentFolder().Remove("FirstWeekConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var firstWeek = NetworkClock.Load(game, Monday).FirstWeekLoginManager!;
        var heard = Listen(JOVEventName.OnClaimFirstWeekReward);

        firstWeek.TryClaimDayReward(1);

        Assert.Empty(heard);
        // The claim must not be recorded either, or the day would be lost without a reward.
        Assert.False(firstWeek.GetIsClaimedReward(1));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("FirstWeekConfig is missing"));
    }
}
