/*
 * Builds the complete running game that the weekly board tests act on. The constructor's order
 * matters: content is written before the host starts, the clock is registered and the cloud data
 * seeded before the managers load, because loading reads them all and at once grows or resets the
 * board. The static accessors go through the singletons set up by that load, so they are usable
 * only while an instance is alive. Tests then advance time through Game.Host, Clock or both.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>
/// A signed-in game with every manager loaded, its network clock started at a chosen time, the
/// weekly board tuning given by the test and, when given, a stored board and weekly trophies.
/// </summary>
internal sealed class WeeklyBoardGame : IDisposable
{
    // Fixed rates make every rival's trophies predictable: hours x rate.
    public const string Tuning = """
        {"FakeUserConfigs":[
          {"FakeUserType":6,"MinMaxUsers":{"x":5,"y":5},"MinMaxTrophiesPerHour":{"x":10,"y":10}},
          {"FakeUserType":3,"MinMaxUsers":{"x":10,"y":20},"MinMaxTrophiesPerHour":{"x":1,"y":1}},
          {"FakeUserType":4,"MinMaxUsers":{"x":0,"y":0},"MinMaxTrophiesPerHour":{"x":2,"y":2}}],
         "LeaderBoardRewardConfigs":[
          {"Min":1,"Max":1,"ScoreReward":{"ScoreType":2,"ScoreAmount":100}},
          {"Min":2,"Max":10,"ScoreReward":{"ScoreType":1,"ScoreAmount":500}},
          {"Min":11,"Max":50,"ScoreReward":{"ScoreType":1,"ScoreAmount":100}},
          {"Min":40,"Max":60,"ScoreReward":{"ScoreType":2,"ScoreAmount":5}}]}
        """;

    /// <summary>Rates of the tuning above, by class; <see cref="JOVFakeUserType.RegularPlus"/> has no row and never grows.</summary>
    public static float RateOf(JOVFakeUserType type) => type switch
    {
        JOVFakeUserType.Strong => 10f,
        JOVFakeUserType.Weak => 1f,
        JOVFakeUserType.Regular => 2f,
        _ => 0f,
    };

    /// <summary>
    /// Owned by this object, which deletes or replaces content only in here and disposes it last.
    /// </summary>
    private readonly ContentFolder _content;

    /// <summary>
    /// Without a board the player counts as new, and without weeklyTrophies no identity is stored.
    /// A null tuning takes the config away altogether. A larger frameDelta lets hours of play run
    /// in fewer frames.
    /// </summary>
    public WeeklyBoardGame(DateTime now, JOVLeaderBoardRewardData? board = null, int? weeklyTrophies = null,
        string? tuning = Tuning, double frameDelta = 1.0 / 60.0)
    {
        _content = new ContentFolder();
        if (tuning is null)
        {
            _content.Remove("LeaderBoardRewardConfig");
        }
        else
        {
            _content.Write("LeaderBoardRewardConfig", tuning);
        }
        Game = new GameTestHost(new HeadlessOptions { FrameDelta = frameDelta }, _content.Path);
        Clock = DeviceClock.StandingAt(now);
        // Has to come before the managers load, or they would take the date from another time
        // source.
        Runtime.Current.Services.Register<TimeProvider>(Clock);
        // The seeding callback receives the signed-in user's id, under which both records must lie
        // to be found by the managers.
        CloudSession.Start(Game, (db, uid) =>
        {
            if (board is not null)
            {
                db.Seed($"users_data/{uid}/{nameof(JOVLeaderBoardRewardData)}", JOVJson.Serialize(board));
            }
            if (weeklyTrophies is not null)
            {
                var identity = new JOVLeaderBoardData { NameData = "Hero", IconUniqueId = 3, TrophiesData = weeklyTrophies.Value };
                // The identity goes to the public leaderboard path, apart from the private board
                // record, so each can be given without the other.
                db.Seed($"leaderboard_users/{uid}/{nameof(JOVLeaderBoardData)}", JOVJson.Serialize(identity));
            }
        });
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        // Runs frames until the managers report ready, at most 600 seconds of host time, so a
        // manager that never answers fails with a message.
        Assert.True(Game.Host.RunUntil(() => ready, 600), "the game managers did not all report ready");
        ReadyAt = Runtime.Time.RealtimeSinceStartup;
    }

    public GameTestHost Game { get; }

    /// <summary>
    /// Holds the date and is shifted by tests with MoveTo, separately from the host time that
    /// frames and waits use. Moving just one of the two imitates a sleeping or minimised game.
    /// </summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>Real time at which the registry reported ready.</summary>
    public double ReadyAt { get; }

    public static JOVLeaderBoardRewardManager Board => JOVGamelogic.Instance!.LeaderBoardRewardManager!;

    public static JOVLeaderBoardManager Identity => JOVGamelogic.Instance!.LeaderBoardManager!;

    public static JOVScoreManager Scores => JOVGamelogic.Instance!.ScoreManager!;

    /// <summary>
    /// The date as the game sees it, which also advances with the frames run since the load.
    /// </summary>
    public static DateTime NetworkNow => JOVManager.Instance!.TimeManager!.GetCurrentDateTime();

    /// <summary>A stored board of the week begun at <paramref name="weekStart"/>, last grown at <paramref name="lastGrowth"/>.</summary>
    public static JOVLeaderBoardRewardData StoredBoard(DateTime weekStart, DateTime lastGrowth, params (JOVFakeUserType Type, float Trophies)[] rivals) => new()
    {
        ResetDateData = new JOVDate(weekStart),
        DateData = new JOVDate(lastGrowth),
        RewardClaimed = true,
        LastWeekPlace = JOVLeaderBoardRewardData.NO_PLACE,
        FakeLeaderboardUsers = rivals.Select((r, i) => new JOVFakeLeaderboardUser { Name = "Rival" + i, Trophies = r.Trophies, IconUniqueId = 1, FakeUserType = r.Type }).ToList(),
    };

    public void Dispose()
    {
        // The host goes first, because it was started on the content folder's path and may still
        // use it.
        Game.Dispose();
        _content.Dispose();
    }
}
