/*
 * Runs the weekly board manager inside a fully loaded game and checks growth, the Monday reset,
 * reward payment and saving. Most tests store a board, start a WeeklyBoardGame at a chosen time
 * and read the result through its static accessors, since loading already applies growth and any
 * due reset. Others then move time by running frames, by shifting the clock, or both, to reach a
 * rollover or an hourly step. The fixed tuning rates make the expected trophies computable as
 * hours times rate. Queued and QueuedPublic show what waits to be saved.
 */
using System.Globalization;
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social.WeeklyBoardGame;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

// 2024-06-03 and 2024-06-10 are Mondays.
public class JOVLeaderBoardRewardManagerTests
{
    private static readonly DateTime WeekOne = new(2024, 6, 3);
    private static readonly DateTime WeekTwo = new(2024, 6, 10);

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Uses the game's own three-decimal limiting, so expected values match the stored ones exactly
    /// instead of within a tolerance.
    /// </summary>
    private static float Expected(float trophies) => JOVExtension.LimitDecimals(trophies, 3);

    [Fact]
    public void A_new_player_on_Wednesday_noon_gets_a_full_board_grown_over_the_week_so_far_and_nothing_to_claim()
    {
        using var game = new WeeklyBoardGame(At("2024-06-05 12:00:00"));
        var data = Board.GetData();
        // Taken from the board's own growth time, not from the start time, because the clock runs
        // on a little while the managers load.
        var hours = JOVLeaderBoardWeek.GetHoursOfWeek(data.DateData.ToDateTime());

        // Monday midnight to Wednesday noon is 2 x 24 + 12 = 60 hours; the extra 0.01 hour allows
        // 36 seconds for loading.
        Assert.InRange(hours, 60f, 60.01f);
        Assert.Equal(new JOVDate(WeekOne), data.ResetDateData);
        Assert.Equal((true, 9999), (data.RewardClaimed, data.LastWeekPlace));
        Assert.Equal(99, data.FakeLeaderboardUsers.Count);
        Assert.Equal(5, data.FakeLeaderboardUsers.Count(u => u.FakeUserType == JOVFakeUserType.Strong));
        // With 5 Strong and 10 to 20 Weak rivals, the Regular class fills the other 74 to 84 of
        // the 99 seats.
        Assert.InRange(data.FakeLeaderboardUsers.Count(u => u.FakeUserType == JOVFakeUserType.Weak), 10, 20);
        Assert.All(data.FakeLeaderboardUsers, u => Assert.Equal(Expected(hours * RateOf(u.FakeUserType)), u.Trophies));
        Assert.All(data.FakeLeaderboardUsers, u => Assert.NotNull(Identity.GetIconSprite(u.IconUniqueId)));
        Assert.Equal(99, Queued<JOVLeaderBoardRewardData>()!.FakeLeaderboardUsers.Count);

        // The new board is marked as claimed and holds no place, so a claim must leave both
        // currencies at zero.
        Board.TryClaimRankingReward();
        Assert.Equal(0, Scores.GetScore(JOVScoreType.Gem) + Scores.GetScore(JOVScoreType.Coin));
    }

    [Fact]
    public void A_return_mid_week_grows_every_rival_by_the_whole_time_away_before_anything_else()
    {
        var stored = StoredBoard(WeekOne, At("2024-06-05 08:30:00"), (JOVFakeUserType.Strong, 12.5f), (JOVFakeUserType.Weak, 3f), (JOVFakeUserType.RegularPlus, 7f));
        using var game = new WeeklyBoardGame(At("2024-06-05 14:00:00"), stored, weeklyTrophies: 50);

        var data = Board.GetData();
        var away = JOVExtension.GetHoursPassedSince(data.DateData.ToDateTime(), At("2024-06-05 08:30:00"));
        Assert.InRange(away, 5.5f, 5.51f);
        // At exactly 5.5 hours away, Strong goes from 12.5 to 67.5 and Weak from 3 to 8.5.
        // RegularPlus has no rate in the tuning and stays at 7.
        Assert.Equal([Expected(12.5f + 10f * away), Expected(3f + away), 7f], data.FakeLeaderboardUsers.Select(u => u.Trophies));
        Assert.Equal((true, 9999, new JOVDate(WeekOne)), (data.RewardClaimed, data.LastWeekPlace, data.ResetDateData));
        // The growth made at load must also reach the save queue, or the next start would work
        // from the old values.
        Assert.Equal(data.FakeLeaderboardUsers[0].Trophies, Queued<JOVLeaderBoardRewardData>()!.FakeLeaderboardUsers[0].Trophies);
        Assert.Equal(50, Identity.GetPlayerData().TrophiesData);
    }

    [Theory]
    // Last grown Sunday 20:00, four hours before the reset. Strong rivals (10 an hour) at 100 reach
    // 140 by the end of the week: below the player's 150. Had they grown through the absence, they
    // would stand far above.
    [InlineData("2024-06-10 00:00:00")]
    [InlineData("2024-06-12 12:00:00")]
    [InlineData("2024-06-26 09:00:00")]
    public void An_absence_across_the_weekly_reset_takes_last_weeks_place_from_the_board_as_that_week_ended(string now)
    {
        var rivals = Enumerable.Repeat((JOVFakeUserType.Strong, 100f), 5).ToArray();
        var stored = StoredBoard(WeekOne, At("2024-06-09 20:00:00"), rivals);
        using var game = new WeeklyBoardGame(At(now), stored, weeklyTrophies: 150);

        var data = Board.GetData();
        // Place 1 holds only if growth stopped at Sunday midnight: 100 + 4 x 10 = 140 is below
        // 150, while growth up to Wednesday noon would give 740.
        Assert.Equal(1, data.LastWeekPlace);
        Assert.False(data.RewardClaimed);
        // After several missed weeks the new week is the current one, not the one after the stored
        // week: for 26 June it begins on 24 June.
        Assert.Equal(JOVExtension.GetLastMonday(At(now)), data.ResetDateData);
        // The weekly trophies must be zeroed in memory and in the queued public record, otherwise
        // last week's score would count again after a restart.
        Assert.Equal(0, Identity.GetPlayerData().TrophiesData);
        Assert.Equal(0, QueuedPublic<JOVLeaderBoardData>()!.TrophiesData);
        var hours = JOVLeaderBoardWeek.GetHoursOfWeek(data.DateData.ToDateTime());
        Assert.Equal(99, data.FakeLeaderboardUsers.Count);
        // The new rivals start from zero at the latest Monday and are grown to the present, as for
        // a new player: 60 hours on 12 June at noon, 57 on 26 June at 09:00.
        Assert.All(data.FakeLeaderboardUsers, u => Assert.Equal(Expected(hours * RateOf(u.FakeUserType)), u.Trophies));
        Assert.Equal(1, Queued<JOVLeaderBoardRewardData>()!.LastWeekPlace);
    }

    [Fact]
    public void Minimised_on_Sunday_evening_and_restored_on_Monday_morning_the_place_is_taken_from_the_board_as_the_week_ended()
    {
        // As above: Strong rivals at 100 reach 140 by the week's end, below the player's 150, however
        // many hourly steps pass while the window is minimised and the clock stands still.
        var rivals = Enumerable.Repeat((JOVFakeUserType.Strong, 100f), 5).ToArray();
        var stored = StoredBoard(WeekOne, At("2024-06-09 20:00:00"), rivals);
        // Frames of ten seconds cover the twelve hours below in 4320 steps.
        using var game = new WeeklyBoardGame(At("2024-06-09 20:00:00"), stored, weeklyTrophies: 150, frameDelta: 10.0);

        game.Game.Host.SetPaused(true);
        // Host time passes first and the clock moves afterwards, so hourly steps can fire while
        // the date still says Sunday. Twelve uncapped steps would lift the rivals to 220 and push
        // the player to place 6.
        game.Game.Host.RunSeconds(12 * 3600);
        game.Clock.MoveTo(At("2024-06-10 08:00:00"));
        // The last frames after resuming let the game notice the new date and carry out the reset.
        game.Game.Host.SetPaused(false);
        game.Game.Host.Step(3);

        var data = Board.GetData();
        Assert.Equal(new JOVDate(WeekTwo), data.ResetDateData);
        Assert.Equal((1, false), (data.LastWeekPlace, data.RewardClaimed));
    }

    [Fact]
    public void After_a_night_asleep_across_the_reset_the_rivals_have_grown_to_the_weeks_end_before_the_place_is_taken()
    {
        // Strong rivals at 100 reach 140 by the week's end, above the player's 130: place 6. Grown by
        // one hourly step only for the whole night, they would stand at 110, below the player.
        var rivals = Enumerable.Repeat((JOVFakeUserType.Strong, 100f), 5).ToArray();
        var stored = StoredBoard(WeekOne, At("2024-06-09 20:00:00"), rivals);
        using var game = new WeeklyBoardGame(At("2024-06-09 20:00:00"), stored, weeklyTrophies: 130);

        // Both clocks jump twelve hours with no frames in between, as when a computer sleeps. The
        // growth therefore has to come from the elapsed time, not from the number of steps run.
        game.Clock.MoveTo(At("2024-06-10 08:00:00"));
        game.Game.Host.ClockSource.Advance(12 * 3600);
        game.Game.Host.Step(3);

        var data = Board.GetData();
        Assert.Equal(new JOVDate(WeekTwo), data.ResetDateData);
        Assert.Equal(6, data.LastWeekPlace);
    }

    [Fact]
    public void A_return_before_the_reset_keeps_the_week_and_its_pending_reward()
    {
        var stored = StoredBoard(WeekOne, At("2024-06-09 20:00:00"), (JOVFakeUserType.Strong, 100f));
        // StoredBoard marks the reward as claimed, so a pending one has to be set by hand.
        stored.RewardClaimed = false;
        stored.LastWeekPlace = 7;
        using var game = new WeeklyBoardGame(At("2024-06-09 23:00:00"), stored, weeklyTrophies: 120);

        var data = Board.GetData();
        Assert.Equal((false, 7, new JOVDate(WeekOne)), (data.RewardClaimed, data.LastWeekPlace, data.ResetDateData));
        // Three hours at 10 an hour lift 100 to 130. Single also proves that a stored board is
        // kept as it is and not filled up to 99 rivals.
        Assert.InRange(data.FakeLeaderboardUsers.Single().Trophies, 130f, 130.1f);
        Assert.Equal(120, Identity.GetPlayerData().TrophiesData);
    }

    [Fact]
    public void Running_over_Sunday_midnight_resets_the_board_right_after_Monday_midnight()
    {
        // Rivals of a class without a tuning row keep their trophies, so last week's place is exact.
        var stored = StoredBoard(WeekOne, At("2024-06-09 23:58:00"),
            (JOVFakeUserType.RegularPlus, 40.000f), (JOVFakeUserType.RegularPlus, 40.001f), (JOVFakeUserType.RegularPlus, 39.999f));
        using var game = new WeeklyBoardGame(At("2024-06-09 23:58:00"), stored, weeklyTrophies: 40, frameDelta: 1.0);
        // Listening starts after the load, so the first event heard is the midnight rollover and
        // not one raised during start-up.
        var heard = Listen(JOVEventName.OnRefreshDay);
        Assert.Equal(9999, Board.GetData().LastWeekPlace);
        // Only 40.001 exceeds the player's 40, hence place 2; the board below compares whole
        // trophies and so still lists Hero first.
        Assert.Equal(2, Board.GetPlayerRank());
        Assert.Equal(["Hero", "Rival0", "Rival1", "Rival2"], Board.GetSortFakeUsersWithPlayer().Select(u => u.Name));

        // Midnight is two minutes away, so 300 seconds leave ample room, and a missing rollover
        // fails the test instead of hanging it.
        Assert.True(game.Game.Host.RunUntil(() => heard.Count > 0, 300), "no day rollover came");

        var data = Board.GetData();
        Assert.InRange(NetworkNow, WeekTwo, WeekTwo.AddSeconds(3));
        Assert.Equal((2, false, new JOVDate(WeekTwo)), (data.LastWeekPlace, data.RewardClaimed, data.ResetDateData));
        Assert.Equal(0, Identity.GetPlayerData().TrophiesData);
        Assert.Equal(99, data.FakeLeaderboardUsers.Count);
        // Three seconds at the highest rate, 10 an hour, make about 0.008 trophies, so the bound
        // shows that the rivals are new and not the old ones near 40.
        Assert.All(data.FakeLeaderboardUsers, u => Assert.InRange(u.Trophies, 0f, 0.01f));
    }

    [Theory]
    // last week's place -> currency paid (None = nothing); 45 lies in two ranges and the first wins
    [InlineData(1, JOVScoreType.Gem, 100)]
    [InlineData(2, JOVScoreType.Coin, 500)]
    [InlineData(10, JOVScoreType.Coin, 500)]
    [InlineData(45, JOVScoreType.Coin, 100)]
    [InlineData(55, JOVScoreType.Gem, 5)]
    public void A_pending_place_reward_is_paid_once(int place, JOVScoreType currency, int amount)
    {
        var stored = StoredBoard(WeekOne, At("2024-06-05 12:00:00"), (JOVFakeUserType.RegularPlus, 1f));
        stored.RewardClaimed = false;
        stored.LastWeekPlace = place;
        using var game = new WeeklyBoardGame(At("2024-06-05 12:00:00"), stored);
        var gains = Listen(JOVEventName.OnAddScoreType);

        // Looking up the reward pays nothing; the claim below does that.
        Assert.Equal(amount, Board.GetScoreHelper(place)!.ScoreAmount);
        Board.TryClaimRankingReward();
        // The second call must find the reward claimed and pay nothing, which the single gain
        // event and the unchanged score confirm.
        Board.TryClaimRankingReward();

        Assert.Equal(amount, Scores.GetScore(currency));
        Assert.Equal([(JOVEventName.OnAddScoreType, (object?)(currency, amount))], gains);
        Assert.True(Board.GetData().RewardClaimed);
        // The claimed mark must be queued for saving as well, or a restart would pay the same
        // place again.
        Assert.True(Queued<JOVLeaderBoardRewardData>()!.RewardClaimed);
        Assert.DoesNotContain(game.Game.Crash.ExceptionMessages, m => m.Contains("GetScoreHelpers"));
    }

    [Theory]
    [InlineData(75)]
    [InlineData(9999)]
    [InlineData(0)]
    public void A_place_no_range_covers_offers_nothing_and_leaves_the_record_as_it_was(int place)
    {
        var stored = StoredBoard(WeekOne, At("2024-06-05 12:00:00"), (JOVFakeUserType.RegularPlus, 1f));
        stored.RewardClaimed = false;
        stored.LastWeekPlace = place;
        using var game = new WeeklyBoardGame(At("2024-06-05 12:00:00"), stored);
        var gains = Listen(JOVEventName.OnAddScoreType, JOVEventName.OnUpdateScoreType);
        // Empties the save queue of what the load put there, so the null check after the claim
        // proves that the claim itself queued nothing.
        JOVManager.Instance!.SaveDBManager!.CommitPendingSaves();
        game.Game.Host.Step();

        Assert.Null(Board.GetScoreHelper(place));
        Board.TryClaimRankingReward();

        Assert.Empty(gains);
        // The reward stays unclaimed, so a failed lookup does not use up the player's claim.
        Assert.Equal((false, place), (Board.GetData().RewardClaimed, Board.GetData().LastWeekPlace));
        Assert.Null(Queued<JOVLeaderBoardRewardData>());
        Assert.Contains(game.Game.Crash.ExceptionMessages, m => m.EndsWith($"try GetScoreHelpers, JOVScoreHelper[] == null, place = {place}, fix config", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hourly_growth_steps_come_a_second_before_each_full_hour_and_add_one_hour_each()
    {
        var stored = StoredBoard(WeekOne, At("2024-06-05 10:20:30"), (JOVFakeUserType.Strong, 0f), (JOVFakeUserType.Weak, 0f));
        using var game = new WeeklyBoardGame(At("2024-06-05 10:20:30"), stored, frameDelta: 1.0);
        // The list and its users are held across the steps, so the test relies on growth changing
        // these same objects in place.
        var users = Board.GetData().FakeLeaderboardUsers;
        var loadedAt = Board.GetData().DateData.ToDateTime();
        // The seconds the load took were grown at load.
        var (start, weak) = (users[0].Trophies, users[1].Trophies);
        // A load ending at 10:20:31 leaves 2369 seconds to 11:00:00 and so a wait of 2368.
        var firstWait = JOVExtension.GetSecondsToNextRoundHour(loadedAt) - 1;

        Assert.True(game.Game.Host.RunUntil(() => users[0].Trophies > start, 3700), "no first growth step");
        var first = Runtime.Time.RealtimeSinceStartup;
        // The range allows one frame, here one second, on either side.
        Assert.InRange(first - game.ReadyAt, firstWait - 1, firstWait + 1);
        Assert.InRange(Board.GetData().DateData.ToDateTime(), At("2024-06-05 10:59:58"), At("2024-06-05 11:00:00"));
        Assert.Equal((Expected(start + 10f), Expected(weak + 1f)), (users[0].Trophies, users[1].Trophies));

        var afterFirst = users[0].Trophies;
        Assert.True(game.Game.Host.RunUntil(() => users[0].Trophies > afterFirst, 3700), "no second growth step");
        // The next step follows 3599 seconds later, yet it still adds a whole hour of trophies.
        Assert.Equal(3599, Runtime.Time.RealtimeSinceStartup - first, 6);
        // The Weak value is limited once per step, as the game does it; limiting only the final
        // sum could differ in the last decimal.
        Assert.Equal((Expected(afterFirst + 10f), Expected(Expected(weak + 1f) + 1f)), (users[0].Trophies, users[1].Trophies));
    }

    [Fact]
    public void The_board_is_saved_by_its_short_keys()
    {
        var stored = StoredBoard(WeekOne, At("2024-06-05 12:00:00"), (JOVFakeUserType.Weak, 2.5f));
        using var game = new WeeklyBoardGame(At("2024-06-05 12:00:00"), stored);

        // Stored boards are read back by these keys, so a renamed key would lose the value saved
        // under it. The second or less spent loading adds under 0.0003 trophies to a Weak rival,
        // which vanishes at three decimals and leaves 2.5.
        Assert.Equal(
            """{"rda":{"s":0,"mi":0,"h":0,"d":3,"mo":6,"y":2024},"da":{"s":0,"mi":0,"h":12,"d":5,"mo":6,"y":2024},"re":true,"pl":9999,"fl":[{"n":"Rival0","t":2.5,"i":1,"f":3}]}""",
            JOVJson.Serialize(Board.GetData()));
    }

    [Fact]
    public void Without_tuning_the_board_has_no_rivals_and_no_rewards_and_the_fault_is_reported()
    {
        // A null tuning removes the config from the content folder, and the game must still load
        // and rank the player first on an otherwise empty board.
        using var game = new WeeklyBoardGame(At("2024-06-05 12:00:00"), weeklyTrophies: 5, tuning: null);

        Assert.Empty(Board.GetData().FakeLeaderboardUsers);
        Assert.Equal(1, Board.GetPlayerRank());
        Assert.Equal(["Hero"], Board.GetSortFakeUsersWithPlayer().Select(u => u.Name));
        Assert.Null(Board.GetScoreHelper(1));
        Assert.Contains(game.Game.Crash.ExceptionMessages, m => m.Contains("LeaderBoardRewardConfig is missing"));
    }
}
