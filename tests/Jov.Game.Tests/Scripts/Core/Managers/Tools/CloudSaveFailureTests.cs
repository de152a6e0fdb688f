/*
 * Checks that cloud saves survive failing database updates: values stay queued, commits are
 * retried at growing intervals, and a notice tells the player why. Start from CloudSession begins
 * a session and returns the user id, and Cloud gives access to the manager's queues. The tests
 * make the backend database fail or hold its updates, save probe records, commit, and step the
 * host so that the result arrives. They then look at the queues, the notice and the stored JSON.
 */
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Core.Managers.Tools.CloudSession;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public sealed class CloudSaveFailureTests
{
    private const string DiskFull = "Update failed: SQLite Error 13: 'database or disk is full'.";

    [Fact]
    public void On_a_full_disk_commits_retry_with_back_off_the_queue_keeps_one_value_per_record_and_the_player_is_told()
    {
        using var game = new GameTestHost();
        var uid = Start(game);
        var db = game.Backend.Database;
        // Fails each update until it is set back to null, unlike FailUpdates, which is used below
        // to fail just one.
        db.FailUpdatesWith = DiskFull;

        for (var level = 1; level <= 200; level++)
        {
            new ProbeCloudData { Level = level }.SaveDBData();
            new ProbeOtherCloudData { Wins = level }.SaveDBData();
            new ProbePublicData { Name = "P" + level }.SaveLeaderBoardDB();
            // Commits at levels 50, 100, 150 and 200, which makes the four failed updates counted
            // below. The step lets each failure come back before more saves are made.
            if (level % 50 == 0)
            {
                Cloud.CommitPendingSaves();
                game.Host.Step();
            }
            // Two user records are saved over and over, so more than two waiting entries would
            // mean that old values pile up.
            Assert.InRange(Cloud.PendingUserDataSaves.Count, 1, 2);
            Assert.Single(Cloud.PendingLeaderBoardSaves);
        }
        Assert.Equal(4, db.Updates.Count(u => u.Keys.Any(k => k.StartsWith("users_data/"))));
        Assert.Equal("Progress not saved: the disk is full. The game keeps trying.", JOVNotice.Board!.TextOf(JOVStorageNotices.UNSAVED_KEY));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("database or disk is full"));

        // Four failures in a row so far: the next try waits 8 s of real time, then 16, then the limit.
        var tries = new List<double>();
        var started = Jov.Engine.Runtime.Time.RealtimeSinceStartup;
        var sent = db.Updates.Count;
        while (Jov.Engine.Runtime.Time.RealtimeSinceStartup - started < 100)
        {
            game.Host.Step();
            // A grown update count means the manager has tried again by itself; the test makes no
            // commit in this loop.
            if (db.Updates.Count > sent)
            {
                sent = db.Updates.Count;
                tries.Add(Jov.Engine.Runtime.Time.RealtimeSinceStartup - started);
            }
        }
        var gaps = tries.Zip(tries.Skip(1), (a, b) => b - a).ToArray();
        // FailedCommits counts failures in a row, so it is the four from above plus the tries seen
        // in the loop.
        Assert.Equal(4, Cloud.FailedCommits - tries.Count);
        // Every try failed the same way: reported once, not at each try.
        Assert.Single(game.Crash.ExceptionMessages, m => m.Contains("database or disk is full"));
        Assert.InRange(tries[0], 7.9, 8.2);
        // Doubling gives 8, 16 and then 32, which is held at 30. The tries fall at about 8, 24, 54
        // and 84 s; the next, at 114 s, lies beyond the 100 s watched, which leaves three gaps.
        Assert.Equal([16, 30, 30], gaps.Select(g => Math.Round(g)).ToArray());
        // Other services save meanwhile too; still one waiting value per record.
        var waiting = Cloud.PendingUserDataSaves.Select(e => e.TypeName).ToArray();
        Assert.Equal(waiting.Distinct(), waiting);
        Assert.True(JOVNotice.IsShown(JOVStorageNotices.UNSAVED_KEY));

        // Room again: the next try writes the last values and the notice goes.
        db.FailUpdatesWith = null;
        // One second more than the longest wait, so a retry is sure to fall within it wherever the
        // current wait stands.
        game.Host.RunSeconds(JOVSaveDBManager.COMMIT_RETRY_MAX_SECONDS + 1);
        Assert.Empty(Cloud.PendingUserDataSaves);
        Assert.Empty(Cloud.PendingLeaderBoardSaves);
        // The last saved values must arrive, not those that were waiting when the first commit
        // failed.
        Assert.Equal(200, JOVJson.Deserialize<ProbeCloudData>(Stored(db, $"users_data/{uid}/ProbeCloudData")!)!.Level);
        Assert.Equal(200, JOVJson.Deserialize<ProbeOtherCloudData>(Stored(db, $"users_data/{uid}/ProbeOtherCloudData")!)!.Wins);
        Assert.Equal("P200", JOVJson.Deserialize<ProbePublicData>(Stored(db, $"leaderboard_users/{uid}/ProbePublicData")!)!.Name);
        Assert.False(JOVNotice.IsShown(JOVStorageNotices.UNSAVED_KEY));
        Assert.Equal(0, Cloud.FailedCommits);
        Assert.Contains(game.Crash.Logs, l => l.Contains("Cloud commit went through after"));
    }

    [Fact]
    public void One_failed_commit_shows_the_notice_until_the_next_good_commit_which_clears_it()
    {
        using var game = new GameTestHost();
        Start(game);
        var db = game.Backend.Database;
        // Only the next update fails, so the second commit can succeed.
        db.FailUpdates = 1;

        new ProbeCloudData { Level = 4 }.SaveDBData();
        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.Equal("Progress not saved: the save could not be written. The game keeps trying.", JOVNotice.Board!.TextOf(JOVStorageNotices.UNSAVED_KEY));

        new ProbeCloudData { Level = 5 }.SaveDBData();
        // A commit asked for directly goes out at once and does not wait for the retry delay.
        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.False(JOVNotice.IsShown(JOVStorageNotices.UNSAVED_KEY));
        Assert.Empty(Cloud.PendingUserDataSaves);
    }

    [Fact]
    public void A_save_made_while_a_failing_update_is_in_flight_is_the_one_value_left_waiting()
    {
        using var game = new GameTestHost();
        Start(game);
        var db = game.Backend.Database;
        // Keeps the update in flight until ReleaseUpdates, so saves can be made between sending
        // and failing.
        db.HoldUpdates = true;
        db.FailUpdatesWith = DiskFull;

        new ProbeCloudData { Level = 1 }.SaveDBData();
        Cloud.CommitPendingSaves();
        new ProbeCloudData { Level = 2 }.SaveDBData();
        new ProbeCloudData { Level = 3 }.SaveDBData();
        // Value 1 is in flight and stays listed, while 3 has replaced 2 among the values not yet
        // sent.
        Assert.Equal([1, 3], Cloud.PendingUserDataSaves.Select(e => JOVJson.Deserialize<ProbeCloudData>(e.Json)!.Level));

        db.ReleaseUpdates();
        game.Host.Step();

        // When the update fails, value 1 must give way to the newer 3. Keeping both would leave
        // two values for one record, and a retry could store the older one.
        Assert.Equal(3, JOVJson.Deserialize<ProbeCloudData>(Assert.Single(Cloud.PendingUserDataSaves).Json)!.Level);
    }

    /// <summary>
    /// The reason is found from the error text: SQLite error 13 and the system's own message about
    /// no space both lead to "the disk is full". An unknown text gets the general wording.
    /// </summary>
    [Theory]
    [InlineData("Update failed: SQLite Error 8: 'attempt to write a readonly database'.", "the save folder cannot be written")]
    [InlineData("Update failed: SQLite Error 5: 'database is locked'.", "the save file is in use by another program")]
    [InlineData("Update failed: No space left on device", "the disk is full")]
    [InlineData("Update failed: something else", "the save could not be written")]
    public void The_notice_says_in_plain_words_why_progress_is_not_saved(string error, string reason) =>
        Assert.Equal($"Progress not saved: {reason}. The game keeps trying.", JOVStorageNotices.UnsavedText([error]));
}
