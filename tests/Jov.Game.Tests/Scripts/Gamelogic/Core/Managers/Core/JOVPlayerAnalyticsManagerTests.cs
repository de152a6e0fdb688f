/*
 * Checks which analytics events the player analytics manager sends, in which order and with which
 * parameters, and what it stores about the player. AnalyticsGame starts a game with a chosen
 * network time, version and platform and collects the events sent. Most tests sign in with a
 * stored record or none, create the manager alone and then run frames, because the first open
 * waits for a country lookup and the session event for a timer. The match test loads the full
 * registry instead, since its events also read combat, opponent and leaderboard data.
 */
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public sealed class JOVPlayerAnalyticsManagerTests
{
    private static readonly DateTime Start = new(2025, 3, 14, 21, 30, 0);

    /// <summary>
    /// Creates this manager alone, without the rest of the registry. SignIn has to come first, so
    /// that the player's stored record is there to be read.
    /// </summary>
    private static JOVPlayerAnalyticsManager Analytics() => Create(ready => new JOVPlayerAnalyticsManager(ready));

    /// <summary>
    /// A record whose version equals the running one makes a plain returning player: neither a
    /// first open nor an update event is sent. Tests of other events use it to keep those two out.
    /// </summary>
    private static JOVPlayerAnalyticData Stored(string version, DateTime first) => new() { Version = version, FirstLoginDateTime = new JOVDate(first) };

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IOS)]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    public void A_first_start_sends_the_session_start_then_the_first_open_with_the_running_platform_then_the_session_at_30_seconds(RuntimePlatform platform)
    {
        using var analytics = new AnalyticsGame(Start, platform: platform);
        SignIn(analytics.Game);

        var manager = Analytics();
        // Taken right after the manager is created, so the 30 seconds below are measured from its
        // start and not from the start of the game.
        var loadedAt = Runtime.Time.RealtimeSinceStartup;
        // With no stored record the manager queues a new one, holding the running version and the
        // network time as the first login.
        var queued = Queued<JOVPlayerAnalyticData>()!;
        Assert.Equal(("1.0.0", Start), (queued.Version, queued.FirstLoginDateTime.ToDateTime()));

        Assert.Equal(new[] { "jov_session_start" }, analytics.Names);
        // The session start is already there before any frame has run and carries no parameters.
        // The first open needs the country, so the test has to run the game until it is sent.
        Assert.Empty(analytics.Events[0].Parameters);
        analytics.RunUntilSent("jov_first_open");
        Assert.Equal($"jov_platform={platform} jov_country=Portugal", analytics.Parameters("jov_first_open"));

        analytics.RunUntilSent("jov_session", 60 * 40);
        // The timer is checked once per frame, so the event may come slightly after 30 seconds but
        // not before; 0.05 leaves room for a few frames.
        Assert.InRange(Runtime.Time.RealtimeSinceStartup - loadedAt, 30.0, 30.05);
        Assert.Equal(new[] { "jov_session_start", "jov_first_open", "jov_session" }, analytics.Names);

        // The day of the first start counts as day 1, not 0.
        Assert.Equal(1, manager.GetTotalDaysPlayed());
    }

    [Fact]
    public void A_failed_country_lookup_still_sends_the_first_open_with_Unknown()
    {
        using var analytics = new AnalyticsGame(Start, lookupFails: true);
        SignIn(analytics.Game);

        Analytics();
        analytics.RunUntilSent("jov_first_open");

        // The lookup's failure must not hold the event back; only the country's value changes.
        Assert.Equal("jov_platform=Android jov_country=Unknown", analytics.Parameters("jov_first_open"));
    }

    [Fact]
    public void A_new_version_is_reported_before_the_session_start_once_and_the_next_start_reports_none()
    {
        // Both games use this folder, so the second start reads what the first one saved. It is
        // declared outside the inner using to outlive the first game.
        using var data = new TempDataFolder();
        using (var first = new AnalyticsGame(Start, version: "1.0.4", data: data))
        {
            SignIn(first.Game, (nameof(JOVPlayerAnalyticData), Stored("1.0.3", Start.AddDays(-20))));

            Analytics();
            // Two seconds give a country lookup time to go out if one were started. The empty
            // request list below shows that a returning player causes none.
            first.Server.RunSeconds(first.Game.Host, 2);

            Assert.Equal(new[] { "jov_app_update_detected", "jov_session_start" }, first.Names);
            Assert.Equal("jov_last_version=1.0.3 jov_current_version=1.0.4", first.Parameters("jov_app_update_detected"));
            Assert.Empty(first.Server.Requests);
            var queued = Queued<JOVPlayerAnalyticData>()!;
            // Only the version moves on to 1.0.4. The first login stays 20 days back, since the
            // days played are counted from it.
            Assert.Equal(("1.0.4", Start.AddDays(-20)), (queued.Version, queued.FirstLoginDateTime.ToDateTime()));
            // Writes the queued record before the first game is disposed; without it the second
            // start would not find version 1.0.4 and could report the update again.
            NetworkClock.Commit(first.Game);
        }

        using var second = new AnalyticsGame(Start.AddDays(1), version: "1.0.4", data: data);
        // Signs in without handing over records, so the player's data comes from the shared
        // folder.
        Assert.True(second.Game.SignIn());
        Analytics();
        second.Server.RunSeconds(second.Game.Host, 2);

        Assert.Equal(new[] { "jov_session_start" }, second.Names);
        // The stored version already matches, so there is nothing to change and no save is queued.
        Assert.Null(Queued<JOVPlayerAnalyticData>());
    }

    [Fact]
    public void Quitting_sends_the_session_end_with_the_network_seconds_counted_since_the_start()
    {
        using var analytics = new AnalyticsGame(Start);
        SignIn(analytics.Game, (nameof(JOVPlayerAnalyticData), Stored("1.0.0", Start)));
        var manager = Analytics();
        var ticks = 0;
        // The test counts the second ticks itself, which gives a figure for PlaySeconds that does
        // not come from the manager.
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnSecondTick, _ => ticks++);

        Assert.True(analytics.Game.Host.RunUntil(() => ticks == 95, 60 * 100));
        analytics.Game.Host.Context.App.Quit();
        // The host gets one more frame after Quit to carry it out before the events are read.
        analytics.Game.Host.Step();

        Assert.Equal(95, manager.PlaySeconds);
        Assert.Equal("jov_total_seconds=95", analytics.Parameters("jov_session_end"));
        // Nothing may be sent after the session end.
        Assert.Equal("jov_session_end", analytics.Names.Last());
    }

    [Theory]
    // first start, network now -> whole calendar days played, both counted
    [InlineData("2025-03-14 00:00:01", "2025-03-14 23:59:00", 1)]
    [InlineData("2025-03-12 23:59:00", "2025-03-14 00:01:00", 3)]
    [InlineData("2024-12-31 12:00:00", "2025-01-01 11:00:00", 2)]
    [InlineData("2025-03-20 10:00:00", "2025-03-14 10:00:00", 1)]
    public void Days_played_count_calendar_days_from_the_first_start_to_today(string first, string now, int days)
    {
        var nowTime = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        using var analytics = new AnalyticsGame(nowTime);
        SignIn(analytics.Game, (nameof(JOVPlayerAnalyticData), Stored("1.0.0", DateTime.Parse(first, System.Globalization.CultureInfo.InvariantCulture))));

        // Dates count, not hours: from 23:59 on the 12th to 00:01 on the 14th is little more than
        // 24 hours but touches three days, so 3. A first start later than now, the 20th against
        // the 14th, would give -5 and is held at 1.
        Assert.Equal(days, Analytics().GetTotalDaysPlayed());
    }

    [Fact]
    public void A_stored_record_that_does_not_read_is_kept_and_sends_no_first_open()
    {
        using var analytics = new AnalyticsGame(Start);
        // The text is cut off in the middle of a string, so it cannot be parsed as JSON.
        SignIn(analytics.Game, (nameof(JOVPlayerAnalyticData), "{\"f\":\"broken"));

        Analytics();
        analytics.Server.RunSeconds(analytics.Game.Host, 2);

        Assert.Equal(new[] { "jov_session_start" }, analytics.Names);
        // An unreadable record is not taken for a missing one: no new record is queued that would
        // overwrite it, no first open is sent, and the fault goes to the crash reports.
        Assert.Null(Queued<JOVPlayerAnalyticData>());
        Assert.Contains(analytics.Game.Crash.ExceptionMessages, m => m.Contains("JOVPlayerAnalyticData"));
    }

    [Fact]
    public void Match_events_carry_the_standing_from_before_the_result_and_follow_it_afterwards()
    {
        using var analytics = new AnalyticsGame(Start);
        var registry = NetworkClock.Load(analytics.Game, Start,
            (nameof(JOVPlayerAnalyticData), Stored("1.0.0", Start)),
            (nameof(JOVCombatData), new JOVCombatData { TotalWinAmount = 7, TotalLoseAmount = 5, Trophies = 30 }),
            (nameof(JOVOpponentData), new JOVOpponentData
            {
                DifficultyDatas = { [JOVDifficultyParameterType.DeckIntelligenceLevel] = 2, [JOVDifficultyParameterType.CharacterLevel] = 4, [JOVDifficultyParameterType.PickCardLevel] = 1 },
            }));
        registry.LeaderBoardManager!.SetTrophiesData(33);
        var manager = registry.PlayerAnalyticsManager!;
        // Drops what was sent while loading, so the name check below sees only the match events.
        analytics.Events.Clear();

        manager.StartMatchAnalytics();
        // Sent before the result is booked, so it still reports 7 + 5 = 12 matches and 30
        // trophies, the same standing as the match start.
        manager.WinMatchAnalytics(4);
        // The win raises the total to 13. The 20 trophies are only pending until
        // ApplyPendingTrophies, which makes 50; the leaderboard trophies stay at 33 because they
        // are set separately.
        registry.CombatManager!.SetMatchConclusion(true);
        registry.CombatManager.AddTrophies(20);
        registry.CombatManager.ApplyPendingTrophies();
        manager.LoseMatchAnalytics(2);

        Assert.Equal(new[] { "jov_start_match", "jov_win_match", "jov_lose_match" }, analytics.Names);
        Assert.Equal("jov_total_matches=12 jov_arena_trophies=30 jov_leaderboard_trohpies=33 jov_deck_intelligence_level=2 jov_character_level=4 jov_pick_card_level=1",
            analytics.Parameters("jov_start_match"));
        Assert.Equal("jov_total_matches=12 jov_arena_trophies=30 jov_leaderboard_trohpies=33 jov_round=4 jov_deck_intelligence_level=2 jov_character_level=4 jov_pick_card_level=1",
            analytics.Parameters("jov_win_match"));
        Assert.Equal("jov_total_matches=13 jov_arena_trophies=50 jov_leaderboard_trohpies=33 jov_round=2 jov_deck_intelligence_level=2 jov_character_level=4 jov_pick_card_level=1",
            analytics.Parameters("jov_lose_match"));
    }

    [Fact]
    public void The_requested_events_carry_their_parameters()
    {
        using var analytics = new AnalyticsGame(Start);
        SignIn(analytics.Game, (nameof(JOVPlayerAnalyticData), Stored("1.0.0", Start)));
        var manager = Analytics();
        analytics.Events.Clear();

        manager.CharacterUpgradeAnalytics(JOVCharacterType.Ability, 5);
        manager.SummonCharactersAnalytics(10);
        manager.FinishTaskAnalytics(2004);
        manager.CompletedDailyTasks();
        manager.CompletedWeeklyTasks();
        manager.FinishAchievementAnalytics(31, 3);

        // Each event is flattened to its name followed by name=value pairs, so the check covers
        // parameter order too. The two events without parameters come out as the bare name.
        Assert.Equal(
            new[]
            {
                "jov_character_upgrade jov_character_type=Ability jov_character_upgraded_level=5",
                "jov_summon_characters jov_summon_amount=10",
                "jov_complete_task jov_task_unique_id=2004",
                "jov_completed_daily_tasks",
                "jov_completed_weekly_tasks",
                "jov_complete_achievement jov_task_unique_id=31 jov_achievement_completion_amount=3",
            },
            analytics.Events.Select(e => string.Join(" ", e.Parameters.Select(p => $"{p.Name}={p.Value}").Prepend(e.Name))));
    }
}
