/*
 * Drives a game on a fixed clock and checks that important changes reach the backend database
 * within a few frames. The theory prepares a player who can perform the operation, empties the
 * save queue, lets Act make one change, and compares the JSON queued by it with the JSON stored
 * afterwards. The second test makes its change while an earlier commit is held open by the
 * scripted database, then releases it. Both write a SaveConfig with a long interval, so that a
 * periodic save cannot be what stored the change.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenarios;

/// <summary>
/// Progress a kill must not take away is committed the moment it is made, not at the next save
/// interval (set far off here): a booked match, every kind of claim, a level-up, a redeemed code.
/// </summary>
public sealed class CommitAtOnceTests
{
    /// <summary>
    /// Lies in the week that starts on Monday 3 June 2024, the date the stored leaderboard below is
    /// built with.
    /// </summary>
    private static readonly DateTime Wednesday = new(2024, 6, 5, 12, 0, 0);

    /// <summary>
    /// The first value picks the case in Act, the second is the record whose queued and stored JSON
    /// are compared. A new row needs a matching case, since Act does nothing for an unknown name.
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { "a won match", nameof(JOVCombatData) },
        { "a lost match", nameof(JOVCombatData) },
        { "a first-week claim", nameof(JOVFirstWeekLoginData) },
        { "a monthly claim", nameof(JOVLoginData) },
        { "a task claim", nameof(JOVTaskData) },
        { "an achievement claim", nameof(JOVAchievementData) },
        { "a place reward claim", nameof(JOVLeaderBoardRewardData) },
        { "a level-up", nameof(JOVCharacterData) },
        { "a redeemed code", nameof(JOVReedemData) },
    };

    private static void Act(string operation, JOVGamelogic game)
    {
        switch (operation)
        {
            case "a won match":
                JOVMatchBooking.Win(game, 2);
                break;
            case "a lost match":
                JOVMatchBooking.Lose(game, 2);
                break;
            case "a first-week claim":
                game.FirstWeekLoginManager!.TryClaimDayReward(1);
                break;
            case "a monthly claim":
                game.MonthlyLoginManager!.TryClaimReward(1);
                break;
            case "a task claim":
                game.TaskManager!.TryClaimReward(101);
                break;
            case "an achievement claim":
                game.AchievementManager!.TryClaimReward(1);
                break;
            case "a place reward claim":
                game.LeaderBoardRewardManager!.TryClaimRankingReward();
                break;
            case "a level-up":
                // Relies on the copies of character 1001 and the coins that the theory hands out
                // beforehand.
                game.CharacterManager!.TryUpgradeCharacterLevel(game.CharacterManager.GetCharacterConfig(1001));
                break;
            case "a redeemed code":
                Assert.True(game.ReedemManager!.TryReedemReward("WELCOME"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void The_change_is_stored_within_frames_without_waiting_for_the_save_interval(string operation, string record)
    {
        using var content = new ContentFolder().Write("SaveConfig", "{\"SaveIntreval\":300}");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var board = WeeklyBoardGame.StoredBoard(new DateTime(2024, 6, 3), Wednesday);
        // An unclaimed reward and a first place last week give the place reward claim something to
        // grant.
        board.RewardClaimed = false;
        board.LastWeekPlace = 1;
        // Progress stored in advance, so that achievement 1 can be claimed without playing for it.
        var achievements = new JOVAchievementData { AchievementDatas = { [1] = new AchievementData { ProgressData = 10 } } };
        var registry = NetworkClock.Load(game, Wednesday,
            (nameof(JOVLeaderBoardRewardData), board), (nameof(JOVAchievementData), achievements));
        registry.CharacterManager!.AddCharacterAmount(1001, 5);
        registry.ScoreManager!.ChangeScoreByAmount(JOVScoreType.Coin, 1000);
        // Flushes what loading and the two grants above queued, so that the queue read after Act
        // shows the operation's own change.
        NetworkClock.Commit(game);

        Act(operation, registry);
        // Read before any frame runs: the commit empties the queue, and the JSON to compare with
        // would be gone.
        var changed = GameStateSession.QueuedJson(record);
        Assert.NotNull(changed);
        game.Host.Step(3);

        // An empty queue alone could mean a lost change, so the stored text is compared as well.
        Assert.Empty(JOVManager.Instance!.SaveDBManager!.PendingUserDataSaves);
        var uid = JOVManager.Instance.AuthManager!.GetBackendUserId();
        Assert.Equal(changed, CloudSession.Stored(game.Backend.Database, $"users_data/{uid}/{record}"));
    }

    [Fact]
    public void A_change_made_while_a_commit_is_in_flight_follows_it_at_once()
    {
        using var content = new ContentFolder().Write("SaveConfig", "{\"SaveIntreval\":300}");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var registry = NetworkClock.Load(game, Wednesday);
        NetworkClock.Commit(game);
        // From here on updates stay unfinished. The gem change gives the next commit something to
        // send, which keeps it in flight while the match is booked.
        game.Backend.Database.HoldUpdates = true;
        registry.ScoreManager!.ChangeScoreByAmount(JOVScoreType.Gem, 5);
        JOVManager.Instance!.SaveDBManager!.CommitPendingSaves();

        JOVMatchBooking.Win(registry, 2);
        // Captured while the first commit is still held, so this is the booking that has to follow
        // it.
        var booked = GameStateSession.QueuedJson(nameof(JOVCombatData));
        // Cleared before the release, so that the follow-up commit is not held in its turn.
        game.Backend.Database.HoldUpdates = false;
        game.Backend.Database.ReleaseUpdates();
        game.Host.Step(4);

        var uid = JOVManager.Instance.AuthManager!.GetBackendUserId();
        Assert.Equal(booked, CloudSession.Stored(game.Backend.Database, $"users_data/{uid}/{nameof(JOVCombatData)}"));
        Assert.Empty(JOVManager.Instance.SaveDBManager.PendingUserDataSaves);
    }
}
