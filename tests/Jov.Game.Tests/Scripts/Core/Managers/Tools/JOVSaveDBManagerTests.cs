/*
 * Drives the cloud save manager through a scripted backend and checks what reaches its database.
 * Records are queued by SaveDBData or SaveLeaderBoardDB, sent by CommitPendingSaves or by the
 * periodic, pause and quit triggers, and the answer is taken in when the host steps. The player's
 * own records are read at sign-in, so seeds must be in place before it: Start takes a seeding
 * callback and returns the user id, while Prepare leaves the sign-in to the test. HoldUpdates,
 * FailUpdates and FailReads on the database put an update in flight or make calls fail.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;
using Jov.Game.Tests.Support;
using Newtonsoft.Json.Linq;
using static Jov.Game.Tests.Scripts.Core.Managers.Tools.CloudSession;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public sealed class JOVSaveDBManagerTests
{
    /// <summary>
    /// The exact text Probe(2) serializes to: level under l, currency under t as its enum number,
    /// amounts under m keyed by enum name. Tests compare it as a string, so key order and spacing
    /// count too.
    /// </summary>
    private const string CloudJson = "{\"l\":2,\"t\":2,\"m\":{\"Coin\":5,\"Gem\":1}}";

    /// <summary>
    /// Only the level varies, so a test can tell from the level alone which save reached the
    /// database. The Amounts initializer sets entries in the map the record creates for itself and
    /// would throw if that map were null.
    /// </summary>
    private static ProbeCloudData Probe(int level) =>
        new() { Level = level, Currency = ProbeCurrency.Gem, Amounts = { [ProbeCurrency.Coin] = 5, [ProbeCurrency.Gem] = 1 } };

    [Fact]
    public void A_new_player_gets_no_record_of_any_type()
    {
        using var game = new GameTestHost();
        Start(game);

        Assert.Null(Cloud.AllUserDataJson);
        Assert.Null(Load<ProbeCloudData>());
        Assert.Null(Load<ProbeOtherCloudData>());
        // Having no record is the normal state of a new player, so it must not show up as a fault.
        Assert.Empty(game.Crash.Exceptions);
    }

    [Fact]
    public void A_returning_player_gets_each_record_from_the_copy_read_once_at_sign_in()
    {
        using var game = new GameTestHost();
        var uid = Start(game, (db, id) => db.Seed($"users_data/{id}", new JObject
        {
            ["ProbeCloudData"] = CloudJson,
            ["ProbeOtherCloudData"] = "{\"w\":9}",
        }));

        Assert.Equal(2, Load<ProbeCloudData>()!.Level);
        Assert.Equal(9, Load<ProbeOtherCloudData>()!.Wins);
        // Two loads of different types, one read: both are answered from the node fetched at
        // sign-in. The prefix also matches users_data_backup, so a read there would fail this too.
        Assert.Equal([$"users_data/{uid}"], game.Backend.Database.Reads.Where(p => p.StartsWith("users_data")));

        // The copy is never refreshed: a save during the run is not seen by a later load.
        Probe(8).SaveDBData();
        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.Equal(2, Load<ProbeCloudData>()!.Level);
    }

    [Fact]
    public void A_commit_sends_each_record_as_a_JSON_text_with_short_keys_and_enum_numbers_in_one_update()
    {
        using var game = new GameTestHost();
        var uid = Start(game);

        Probe(2).SaveDBData();
        new ProbeOtherCloudData { Wins = 3 }.SaveDBData();
        new ProbePublicData { Name = "Ann", Trophies = 4 }.SaveLeaderBoardDB();
        Cloud.CommitPendingSaves();
        // The update goes out inside the commit; the step lets its answer arrive, which empties
        // the queues and clears IsUpdating.
        game.Host.Step();

        var db = game.Backend.Database;
        // Three records make two updates, one per root node: both private records share the first,
        // the public one goes to leaderboard_users in the second.
        Assert.Equal(2, db.Updates.Count);
        // The keys are paths down to the single record, not to the user's node, so records that
        // are not in the update keep their stored value.
        Assert.Equal(
            new Dictionary<string, string?> { [$"users_data/{uid}/ProbeCloudData"] = CloudJson, [$"users_data/{uid}/ProbeOtherCloudData"] = "{\"w\":3}" },
            Values(db.Updates[0]));
        Assert.Equal(new Dictionary<string, string?> { [$"leaderboard_users/{uid}/ProbePublicData"] = "{\"n\":\"Ann\",\"t\":4}" }, Values(db.Updates[1]));
        Assert.Equal(CloudJson, Stored(db, $"users_data/{uid}/ProbeCloudData"));
        Assert.Empty(Cloud.PendingUserDataSaves);
        Assert.Empty(Cloud.PendingLeaderBoardSaves);
        Assert.False(Cloud.IsUpdating);
    }

    [Fact]
    public void Three_saves_of_one_record_send_one_value_the_last_and_all_leave_the_queue()
    {
        using var game = new GameTestHost();
        var uid = Start(game);
        var record = Probe(1);

        record.SaveDBData();
        record.Level = 2;
        record.SaveDBData();
        record.Level = 3;
        record.SaveDBData();
        // Queued texts are taken at the save: changing the object later alters nothing queued.
        record.Level = 99;
        Cloud.CommitPendingSaves();
        game.Host.Step();

        // Three queue entries share one path, so they collapse into one key holding the newest
        // text. The two older entries must leave the queue as well, or a later commit would send
        // them again.
        var update = Assert.Single(game.Backend.Database.Updates);
        Assert.Equal([$"users_data/{uid}/ProbeCloudData"], update.Keys);
        Assert.Equal(3, JOVJson.Deserialize<ProbeCloudData>(update.Values.Single()!.Value<string>()!)!.Level);
        Assert.Empty(Cloud.PendingUserDataSaves);
    }

    [Fact]
    public void A_save_queued_while_an_update_is_in_flight_goes_with_the_next_commit()
    {
        using var game = new GameTestHost();
        var uid = Start(game);
        var db = game.Backend.Database;
        // Updates are recorded but stay unanswered until ReleaseUpdates, which keeps the first
        // commit in flight for as long as the test needs.
        db.HoldUpdates = true;

        Probe(1).SaveDBData();
        Cloud.CommitPendingSaves();
        Probe(2).SaveDBData();
        Cloud.CommitPendingSaves();
        // The second commit sent nothing because the first is unanswered. Two overlapping updates
        // of one record could otherwise land in either order.
        Assert.Single(db.Updates);
        Assert.True(Cloud.IsUpdating);

        db.HoldUpdates = false;
        db.ReleaseUpdates();
        game.Host.Step();
        Assert.False(Cloud.IsUpdating);
        // The answer removes only the entries that were sent. Clearing the whole queue here would
        // lose level 2, which was saved after the update with level 1 had left.
        Assert.Equal(2, JOVJson.Deserialize<ProbeCloudData>(Assert.Single(Cloud.PendingUserDataSaves).Json)!.Level);
        Assert.Equal(1, JOVJson.Deserialize<ProbeCloudData>(Stored(db, $"users_data/{uid}/ProbeCloudData")!)!.Level);

        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.Equal(2, JOVJson.Deserialize<ProbeCloudData>(Stored(db, $"users_data/{uid}/ProbeCloudData")!)!.Level);
        Assert.Empty(Cloud.PendingUserDataSaves);
    }

    [Fact]
    public void A_commit_with_both_queues_empty_sends_nothing()
    {
        using var game = new GameTestHost();
        Start(game);

        Cloud.CommitPendingSaves();
        game.Host.Step();

        Assert.Empty(game.Backend.Database.Updates);
        // With nothing sent, no answer will come to clear the flag, so it must not stay set: a
        // commit that finds it set sends nothing.
        Assert.False(Cloud.IsUpdating);
    }

    [Fact]
    public void A_failed_update_reports_its_errors_keeps_its_entries_and_does_not_block_the_other_node_or_the_next_commit()
    {
        using var game = new GameTestHost();
        var uid = Start(game);
        var db = game.Backend.Database;
        // One failure hits the users_data update, as it is sent first; the leaderboard update that
        // follows goes through.
        db.FailUpdates = 1;

        Probe(5).SaveDBData();
        new ProbePublicData { Name = "Bo" }.SaveLeaderBoardDB();
        Cloud.CommitPendingSaves();
        game.Host.Step();

        // Checked on its own because Assert.All passes on an empty list.
        Assert.NotEmpty(game.Crash.ExceptionMessages);
        Assert.All(game.Crash.ExceptionMessages, m => Assert.StartsWith("JOV LogException:", m));
        Assert.Single(Cloud.PendingUserDataSaves);
        Assert.Empty(Cloud.PendingLeaderBoardSaves);
        Assert.Null(Stored(db, $"users_data/{uid}/ProbeCloudData"));
        // A failure has to clear the flag just as a success does, or the retry below would be
        // skipped.
        Assert.False(Cloud.IsUpdating);

        // No new save is made here: level 5 arrives because the failed update left its entry in
        // the queue.
        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.Empty(Cloud.PendingUserDataSaves);
        Assert.Equal(5, JOVJson.Deserialize<ProbeCloudData>(Stored(db, $"users_data/{uid}/ProbeCloudData")!)!.Level);
    }

    /// <summary>
    /// Names the sequences played by the switch in the test below. It is public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum PauseScript
    {
        TwiceWithinTwentySeconds,
        AgainAfterTwentySeconds,
        ComingBackOnly,
        WhileACommitRuns,
    }

    /// <summary>
    /// A pause commits and arms a 20 s delay. Pauses 5 s apart give one update, pauses 21 s apart
    /// give two, and an OnPause event carrying false gives none. In the last case the single update
    /// is the explicit commit: the pause at level 2 is skipped but arms the delay, so the pause at
    /// level 3, about a second later, is skipped as well.
    /// </summary>
    [Theory]
    [InlineData(PauseScript.TwiceWithinTwentySeconds, 1)]
    [InlineData(PauseScript.AgainAfterTwentySeconds, 2)]
    [InlineData(PauseScript.ComingBackOnly, 0)]
    [InlineData(PauseScript.WhileACommitRuns, 1)]
    public void Going_to_the_background_commits_at_most_once_per_twenty_seconds(PauseScript script, int updates)
    {
        using var game = new GameTestHost();
        Start(game);
        var host = game.Host;
        var db = game.Backend.Database;

        // Saves before each pause, because a commit with an empty queue sends nothing and would
        // look the same as one held back by the delay.
        void Background(int level, double secondsAway)
        {
            Probe(level).SaveDBData();
            host.SetPaused(true);
            host.Step();
            host.RunSeconds(secondsAway);
            host.SetPaused(false);
            host.Step();
        }

        switch (script)
        {
            case PauseScript.TwiceWithinTwentySeconds:
                Background(1, 5);
                Background(2, 5);
                break;
            case PauseScript.AgainAfterTwentySeconds:
                Background(1, 21);
                Background(2, 1);
                break;
            case PauseScript.ComingBackOnly:
                Probe(1).SaveDBData();
                // Raised directly rather than through SetPaused, so the return arrives with no
                // pause before it.
                JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnPause, false);
                host.Step();
                break;
            case PauseScript.WhileACommitRuns:
                db.HoldUpdates = true;
                Probe(1).SaveDBData();
                Cloud.CommitPendingSaves();
                // Skipped, as a commit runs, but the 20 s delay is still armed.
                Background(2, 1);
                db.HoldUpdates = false;
                db.ReleaseUpdates();
                host.Step();
                Background(3, 1);
                break;
        }

        Assert.Equal(updates, db.Updates.Count);
    }

    /// <summary>
    /// Scaled time away is scale times seconds: 2 x 11 = 22 s outlasts the delay, so the second
    /// pause commits; 0.5 x 21 = 10.5 s does not; at scale 0 the delay does not advance, however
    /// long the real wait.
    /// </summary>
    [Theory]
    [InlineData(2f, 11, 2)]
    [InlineData(0.5f, 21, 1)]
    [InlineData(0f, 30, 1)]
    public void The_twenty_second_pause_delay_counts_scaled_time(float timeScale, double secondsAway, int updates)
    {
        using var game = new GameTestHost();
        Start(game);
        var host = game.Host;
        Jov.Engine.Runtime.Time.TimeScale = timeScale;

        Probe(1).SaveDBData();
        host.SetPaused(true);
        host.Step();
        // In the 21 s and 30 s cases the periodic commit also comes due here, but the first pause
        // has already emptied the queue, so it adds no update to the count.
        host.RunSeconds(secondsAway);
        host.SetPaused(false);
        host.Step();
        Probe(2).SaveDBData();
        host.SetPaused(true);
        host.Step();

        Assert.Equal(updates, game.Backend.Database.Updates.Count);
    }

    /// <summary>
    /// A timer on scaled time would fail each case: at 0 it would not fire, at 0.25 it would come
    /// four times too late, and at 3 it would fire before the first check.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(3f)]
    public void The_periodic_commit_counts_real_time_whatever_the_time_scale(float timeScale)
    {
        using var game = new GameTestHost();
        Start(game);
        Jov.Engine.Runtime.Time.TimeScale = timeScale;
        var db = game.Backend.Database;

        Probe(1).SaveDBData();
        // Brackets the due moment: nothing half a second before it, one update half a second
        // after.
        game.Host.RunSeconds(Cloud.SaveInterval - 0.5);
        Assert.Empty(db.Updates);
        game.Host.RunSeconds(1);

        Assert.Single(db.Updates);
    }

    /// <summary>
    /// Label, SaveConfig text and the interval expected from it; null leaves the shipped config in
    /// place. One second is still accepted while 0.5, zero, negative and huge values fall back to
    /// the default. The key must be spelled as it is here, since that is the name the config is
    /// read by.
    /// </summary>
    public static TheoryData<string, string?, float> Intervals() => new()
    {
        { "shipped tuning", null, 20f },
        { "tuned interval", "{\"SaveIntreval\":12}", 12f },
        { "zero interval", "{\"SaveIntreval\":0}", JOVSaveDBManager.DEFAULT_SAVE_INTERVAL },
        { "negative interval", "{\"SaveIntreval\":-3}", JOVSaveDBManager.DEFAULT_SAVE_INTERVAL },
        { "beyond five minutes", "{\"SaveIntreval\":1e30}", JOVSaveDBManager.DEFAULT_SAVE_INTERVAL },
        { "under a second", "{\"SaveIntreval\":0.5}", JOVSaveDBManager.DEFAULT_SAVE_INTERVAL },
        { "at the limits", "{\"SaveIntreval\":1}", 1f },
        { "no record", "", JOVSaveDBManager.DEFAULT_SAVE_INTERVAL },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_periodic_commit_comes_every_interval_of_real_time_after_the_preload(string name, string? saveConfig, float interval)
    {
        // The name only labels the case in the test list; the discard marks it as used.
        _ = name;
        // Declared before the host, since the host takes the folder's path when it is built and,
        // with disposal in reverse order, is shut down before the folder goes.
        using var content = new ContentFolder();
        if (saveConfig is not null)
        {
            content.Write("SaveConfig", saveConfig);
        }
        using var game = new GameTestHost(contentDirectory: content.Path);
        Start(game);
        Assert.Equal(interval, Cloud.SaveInterval);
        var db = game.Backend.Database;

        Probe(1).SaveDBData();
        game.Host.RunSeconds(interval - 0.5);
        Assert.Empty(db.Updates);
        game.Host.RunSeconds(1);
        Assert.Single(db.Updates);

        // The period runs on from the last due moment, not from this save. With 12 s the checks
        // fall at about 11.5, 12.5 and 24.5 s, and the second commit is due at 24 s.
        Probe(2).SaveDBData();
        game.Host.RunSeconds(interval);
        Assert.Equal(2, db.Updates.Count);
    }

    [Fact]
    public void An_unusable_interval_is_reported_with_a_request_to_fix_the_tuning()
    {
        using var content = new ContentFolder();
        content.Write("SaveConfig", "{\"SaveIntreval\":-3}");
        using var game = new GameTestHost(contentDirectory: content.Path);

        Assert.True(game.SignIn());

        // The report must name the setting and the value found, so that whoever reads it knows
        // what to change.
        Assert.Contains(game.Crash.ExceptionMessages, m => m.StartsWith("JOV LogException:SaveConfig.SaveIntreval: -3", StringComparison.Ordinal) && m.EndsWith("Fix it!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_preload_is_retried_with_a_growing_pause_and_the_chain_waits_for_the_records()
    {
        using var game = new GameTestHost();
        // Prepare seeds without signing in, so the read failures can be set up before the preload
        // starts.
        var uid = Prepare(game, (db, id) => db.Seed($"users_data/{id}", new JObject { ["ProbeCloudData"] = CloudJson }));
        var manager = game.StartCore();
        // The next three reads fail and the fourth succeeds. The count of four reads of the
        // player's node below shows that the preload used up all three.
        game.Backend.Database.FailReads = 3;
        bool? result = null;

        manager.LoadAuthManager(ok => result = ok);
        var started = Jov.Engine.Runtime.Time.RealtimeSinceStartup;
        Assert.True(game.Host.RunUntil(() => result is not null, 600));

        Assert.True(result);
        // The pause doubles with each retry: 0.5 + 1 + 2 = 3.5 s of real time, with 0.2 s allowed
        // for the frames in between.
        Assert.InRange(Jov.Engine.Runtime.Time.RealtimeSinceStartup - started, 0.5 + 1 + 2, 0.5 + 1 + 2 + 0.2);
        Assert.Equal(4, game.Backend.Database.Reads.Count(p => p == $"users_data/{uid}"));
        // Retries are logged as breadcrumbs, one per failed read.
        var retries = game.Crash.Logs.Where(l => l.StartsWith("JOV LogBreadcrumb:Reading users_data/")).ToList();
        Assert.Equal(3, retries.Count);
        Assert.Contains("attempt 3", retries[2]);
        Assert.Equal(2, Load<ProbeCloudData>()!.Level);
    }

    /// <summary>
    /// Label, stored value and the text the backup must hold. A record is expected to be a string
    /// holding JSON; where an object is stored instead, its compact JSON is what is kept.
    /// </summary>
    public static TheoryData<string, JToken, string> UnreadableRecords() => new()
    {
        { "text, not JSON", "not json", "not json" },
        { "truncated JSON", "{\"l\":2,\"t\":", "{\"l\":2,\"t\":" },
        { "a record of another shape", "[1,2]", "[1,2]" },
        { "an object instead of a text", new JObject { ["l"] = 2 }, "{\"l\":2}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void A_cloud_record_that_does_not_parse_is_reported_and_its_text_kept_before_fresh_defaults_replace_it(string name, JToken stored, string kept)
    {
        _ = name;
        using var game = new GameTestHost();
        var uid = Start(game, (db, id) => db.Seed($"users_data/{id}", new JObject
        {
            ["ProbeCloudData"] = stored,
            ["ProbeOtherCloudData"] = "{\"w\":9}",
        }));

        Assert.Null(Load<ProbeCloudData>());
        // One bad record must not cost the player the good ones beside it.
        Assert.Equal(9, Load<ProbeOtherCloudData>()!.Wins);
        var report = Assert.Single(game.Crash.ExceptionMessages);
        Assert.Contains($"Cloud record ProbeCloudData of user {uid} does not parse", report);
        // The backup name is built from the record's name and the text kept, so the test can work
        // out the path before anything is written there.
        var backup = $"users_data_backup/{uid}/{JOVSaveDBManager.BackupName("ProbeCloudData", kept)}";
        Assert.Contains(backup, report);

        // The owner starts from defaults and saves them; the same update keeps the old text.
        var db = game.Backend.Database;
        // Makes the first commit fail, to show that the old text stays queued with the new record:
        // nothing is backed up after the failure, and the second commit writes both without
        // another save.
        db.FailUpdates = 1;
        Probe(0).SaveDBData();
        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.Null(Stored(db, backup));
        Cloud.CommitPendingSaves();
        game.Host.Step();

        Assert.Equal(kept, Stored(db, backup));
        Assert.Equal(0, JOVJson.Deserialize<ProbeCloudData>(Stored(db, $"users_data/{uid}/ProbeCloudData")!)!.Level);
        Assert.Equal("{\"w\":9}", Stored(db, $"users_data/{uid}/ProbeOtherCloudData"));
    }

    /// <summary>
    /// A string, a number and an array: valid JSON, but none can be looked up by record name.
    /// </summary>
    [Theory]
    [InlineData("\"garbage!\"")]
    [InlineData("42")]
    [InlineData("[\"a\",\"b\"]")]
    public void A_player_node_that_is_no_map_of_records_is_reported_answered_with_none_and_kept(string node)
    {
        using var game = new GameTestHost();
        var uid = Prepare(game, (db, id) => db.Seed($"users_data/{id}", JToken.Parse(node)));
        Assert.True(game.SignIn());

        Assert.Null(Load<ProbeCloudData>());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("the node is not a map of records"));

        Probe(0).SaveDBData();
        Cloud.CommitPendingSaves();
        game.Host.Step();
        // The whole node is kept as compact JSON, so the string case keeps its quotes, whereas a
        // single record that is a string is kept as its bare text.
        var kept = JToken.Parse(node).ToString(Newtonsoft.Json.Formatting.None);
        Assert.Equal(kept, Stored(game.Backend.Database, $"users_data_backup/{uid}/{JOVSaveDBManager.BackupName(JOVSaveDBManager.WHOLE_NODE_BACKUP, kept)}"));
    }

    /// <summary>
    /// Names that come back changed if escaping is missed or undone twice, as the record is JSON
    /// text stored inside a JSON value. The third must return a backslash followed by u0041, not
    /// the letter A.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("a \"quoted\" name")]
    [InlineData("back\\slash \\\" and \\u0041")]
    [InlineData("line\nbreak")]
    public void A_public_record_reads_back_unchanged_whatever_its_text_holds(string playerName)
    {
        using var game = new GameTestHost();
        Start(game);

        new ProbePublicData { Name = playerName, Trophies = 7 }.SaveLeaderBoardDB();
        Cloud.CommitPendingSaves();
        game.Host.Step();
        ProbePublicData? read = null;
        Cloud.GetLeaderBoardDBData<ProbePublicData>(r => read = r);
        game.Host.Step();

        Assert.Equal((playerName, 7), (read!.Name, read.Trophies));
    }

    [Fact]
    public void A_public_read_that_fails_tells_the_caller_apart_from_no_record()
    {
        using var game = new GameTestHost();
        Start(game);
        var answers = new List<string>();

        // Fails only the first read; the second gets through and finds no record, so the two
        // answers must differ.
        game.Backend.Database.FailReads = 1;
        Cloud.GetLeaderBoardDBData<ProbePublicData>(r => answers.Add(r is null ? "none" : "record"), () => answers.Add("failed"));
        Cloud.GetLeaderBoardDBData<ProbePublicData>(r => answers.Add(r is null ? "none" : "record"), () => answers.Add("failed"));
        game.Backend.Database.FailReads = 1;
        // A caller that passes no failure callback still gets an answer: null, the same as for no
        // record.
        Cloud.GetLeaderBoardDBData<ProbePublicData>(r => answers.Add(r is null ? "none" : "record"));
        game.Host.Step();

        Assert.Equal(["failed", "none", "none"], answers);
    }

    [Fact]
    public void The_players_public_record_that_does_not_parse_is_kept_before_a_fresh_one_replaces_it()
    {
        using var game = new GameTestHost();
        var uid = Start(game, (db, id) => db.Seed($"leaderboard_users/{id}/ProbePublicData", "{\"n\":"));
        // Starts out non-null, so the null checked at the end can only have come from the
        // callback.
        ProbePublicData? read = new();

        Cloud.GetLeaderBoardDBData<ProbePublicData>(r => read = r);
        game.Host.Step();
        // Read again before anything replaced it: still one report.
        Cloud.GetLeaderBoardDBData<ProbePublicData>(r => read = r);
        game.Host.Step();
        new ProbePublicData { Name = "Fresh" }.SaveLeaderBoardDB();
        Cloud.CommitPendingSaves();
        game.Host.Step();

        Assert.Null(read);
        Assert.Single(game.Crash.ExceptionMessages, m => m.Contains("Cloud record ProbePublicData"));
        // Public records have a backup node of their own, beside the one for private records.
        Assert.Equal("{\"n\":", Stored(game.Backend.Database, $"leaderboard_users_backup/{uid}/{JOVSaveDBManager.BackupName("ProbePublicData", "{\"n\":")}"));
    }

    [Fact]
    public void All_public_records_come_back_by_user_and_one_that_does_not_parse_is_left_out_with_a_report()
    {
        using var game = new GameTestHost();
        // Only u1 can be returned: the record of u2 does not parse, and u3 has no record of the
        // requested type.
        Start(game, (db, _) => db.Seed("leaderboard_users", new JObject
        {
            ["u1"] = new JObject { ["ProbePublicData"] = "{\"n\":\"One\",\"t\":1}" },
            ["u2"] = new JObject { ["ProbePublicData"] = "oops" },
            ["u3"] = new JObject { ["Other"] = "{}" },
        }));
        Dictionary<string, ProbePublicData>? all = null;

        Cloud.LoadAllUserData<ProbePublicData>(r => all = r);
        game.Host.Step();

        Assert.Equal(["u1"], all!.Keys);
        Assert.Equal("One", all["u1"].Name);
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("leaderboard_users/u2/ProbePublicData"));

        // A failed read answers null rather than an empty map, so the caller can tell it from a
        // list without entries.
        game.Backend.Database.FailReads = 1;
        var answered = false;
        Cloud.LoadAllUserData<ProbePublicData>(r =>
        {
            all = r;
            answered = true;
        });
        game.Host.Step();
        Assert.True(answered);
        Assert.Null(all);
    }

    [Fact]
    public void Quitting_waits_for_the_commit_in_flight_and_a_final_commit_of_what_came_in_meanwhile()
    {
        using var game = new GameTestHost();
        var uid = Start(game);
        var db = game.Backend.Database;
        // Stands for a manager that saves its record when it hears the quit, after the cloud database did.
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnApplicationQuit, _ => new ProbeOtherCloudData { Wins = 1 }.SaveDBData());
        db.HoldUpdates = true;
        Probe(1).SaveDBData();
        Cloud.CommitPendingSaves();
        // Queued behind the held update, so it can only reach the database through the final
        // commit.
        Probe(2).SaveDBData();

        game.Host.RequestQuit();
        game.Host.Step(10);
        // Still running after ten steps, because the held update has not been answered.
        Assert.False(game.Host.HasQuit);

        db.HoldUpdates = false;
        db.ReleaseUpdates();
        Assert.True(game.Host.RunUntil(() => game.Host.HasQuit, 60));

        // Level 1 was in flight at the quit. Level 2 and the record saved by the quit listener
        // prove that another commit followed its answer and that the quit waited for that one too.
        Assert.Equal(2, JOVJson.Deserialize<ProbeCloudData>(Stored(db, $"users_data/{uid}/ProbeCloudData")!)!.Level);
        Assert.Equal("{\"w\":1}", Stored(db, $"users_data/{uid}/ProbeOtherCloudData"));
    }

    [Fact]
    public void Quitting_gives_up_waiting_after_the_grace_time()
    {
        using var game = new GameTestHost();
        Start(game);
        // Not released in this test, so only the time limit can end the wait. The save below is
        // not committed by the test either; quitting has to send it.
        game.Backend.Database.HoldUpdates = true;
        Probe(1).SaveDBData();

        game.Host.RequestQuit();
        var started = Jov.Engine.Runtime.Time.RealtimeSinceStartup;
        Assert.True(game.Host.RunUntil(() => game.Host.HasQuit, 60 * 10));

        Assert.InRange(Jov.Engine.Runtime.Time.RealtimeSinceStartup - started, game.Host.QuitGraceSeconds - 0.1, game.Host.QuitGraceSeconds + 0.1);
    }
}
