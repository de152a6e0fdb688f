/*
 * Starts the game on copies of a returning player's saves after damaging one cloud record,
 * database row or local file. ReturningPlayerSaves supplies the intact saves and is shared by the
 * tests. Start copies them, applies the damage, boots to the main menu and forces a commit, then
 * hands back a SecondRun. Its AssertReported looks for the damaged name in the crash reports, and
 * its AssertKept compares what is stored now with what the first run stored. Tests then check for
 * themselves that the damaged original was kept aside.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scenarios;

/// <summary>
/// A returning player whose saves were damaged in one place starts the game: it reaches the main
/// menu, the report names the record, and every value that was stored and could be read is still
/// stored after the next commit.
/// </summary>
public sealed class DamagedSavesTests : IClassFixture<ReturningPlayerSaves>
{
    private const string SettingsFile = "JOV.Gamelogic.JOVSettingsData.JOV";
    private const string SoundFile = "JOV.Gamelogic.JOVSoundData.JOV";

    // Records every start rewrites from the clock or the build (login days, time away, version).
    private static readonly string[] Rewritten =
        ["JOVOfflineTimeData", "JOVLoginData", "JOVFirstWeekLoginData", "JOVPlayerAnalyticData", "JOVLeaderBoardRewardData", "JOVTaskData"];

    /// <summary>
    /// One fixture instance serves the whole class, so a test damages a copy of these saves and
    /// leaves the fixture's own untouched.
    /// </summary>
    private readonly ReturningPlayerSaves _saves;

    public DamagedSavesTests(ReturningPlayerSaves saves) => _saves = saves;

    /// <summary>
    /// Each name serves as the key below users_data and the player's id, and as the text expected
    /// in the report.
    /// </summary>
    public static TheoryData<string> CloudRecordTypes() =>
    [
        "JOVOfflineTimeData", "JOVCharacterData", "JOVCombatData", "JOVOpponentData", "JOVSummonData", "JOVLockData",
        "JOVPlayerAnalyticData", "JOVReedemData", "JOVTutorialData", "JOVFirstWeekLoginData", "JOVLoginData", "JOVScoreData",
        "JOVLeaderBoardPersonalData", "JOVLeaderBoardRewardData", "JOVAchievementData", "JOVTaskData",
    ];

    [Fact]
    public void Undamaged_saves_reach_the_main_menu_and_keep_every_value()
    {
        // The baseline: with no damage the same checks must hold, otherwise a failure elsewhere
        // would not point to the damage.
        using var run = Start(_ => { });
        run.AssertKept(except: null);
        // Looks at the running manager, since AssertKept sees storage and not what the game loaded
        // from it.
        Assert.Equal(5000, JOVGamelogic.Instance!.ScoreManager!.GetScore(JOVScoreType.Coin));
        Assert.False(JOVNotice.IsShown(JOVStorageNotices.UNREADABLE_KEY));
    }

    [Theory]
    [MemberData(nameof(CloudRecordTypes))]
    public void A_garbage_cloud_record_is_kept_aside_and_everything_else_stays(string typeName)
    {
        using var run = Start(db => db.Seed($"users_data/{_saves.UserId}/{typeName}", "garbage{"));

        run.AssertReported(typeName);
        run.AssertKept(except: typeName);
        // The backup's key is derived from both the record name and the damaged text, so a test
        // can work it out without searching.
        var backup = $"{JOVSaveDBManager.USERS_DATA_BACKUP}/{_saves.UserId}/{JOVSaveDBManager.BackupName(typeName, "garbage{")}";
        Assert.Equal("garbage{", run.Game.Backend.Database.Peek(backup).GetValue()!.Value<string>());
        Assert.Equal(JOVStorageNotices.UNREADABLE_TEXT, JOVNotice.Board!.TextOf(JOVStorageNotices.UNREADABLE_KEY));
    }

    [Fact]
    public void A_later_fault_of_the_same_cloud_record_never_replaces_the_backup_of_an_earlier_one()
    {
        // Owned by this test and passed as reuse, because both starts have to see the same
        // database and the first run must not delete it.
        using var folder = new TempDataFolder();
        _saves.CopyTo(folder.Path);
        var record = $"users_data/{_saves.UserId}/JOVCharacterData";
        string Backup(string text) => $"{JOVSaveDBManager.USERS_DATA_BACKUP}/{_saves.UserId}/{JOVSaveDBManager.BackupName("JOVCharacterData", text)}";
        // The body is empty because Start has already booted and committed. Leaving the block
        // disposes the first game before the second opens the same folder.
        using (Start(db => db.Seed(record, "first fault{"), reuse: folder))
        {
        }

        using var second = Start(db => db.Seed(record, "second fault{"), reuse: folder);

        var db = second.Game.Backend.Database;
        // Both texts are looked up after the second start: different damage gives a different
        // backup key, so the first copy survives.
        Assert.Equal("first fault{", db.Peek(Backup("first fault{")).GetValue()!.Value<string>());
        Assert.Equal("second fault{", db.Peek(Backup("second fault{")).GetValue()!.Value<string>());
        second.AssertReported(Backup("second fault{"));
    }

    [Fact]
    public void A_garbage_public_record_is_kept_aside_and_everything_else_stays()
    {
        using var run = Start(db => db.Seed($"leaderboard_users/{_saves.UserId}/JOVLeaderBoardData", "garbage{"));

        run.AssertReported("JOVLeaderBoardData");
        // Private records are all expected intact; the public one is left out because it is the
        // damaged one.
        run.AssertKept(except: null, publicRecord: false);
        var backup = $"{JOVSaveDBManager.LEADER_BOARD_USERS_BACKUP}/{_saves.UserId}/{JOVSaveDBManager.BackupName("JOVLeaderBoardData", "garbage{")}";
        Assert.Equal("garbage{", run.Game.Backend.Database.Peek(backup).GetValue()!.Value<string>());
    }

    /// <summary>
    /// The change is read by Apply. An empty last value means that no particular path is checked
    /// after the commit, just the backup and the values stored before.
    /// </summary>
    public static TheoryData<string, string, string> PartlyReadableCloudRecords() => new()
    {
        // record, change to its stored JSON (path to a map or the root, key, value), what must be stored after the commit
        { "JOVScoreData", "s|Ruby|3", "s.Ruby" },
        { "JOVScoreData", "t|Ruby|3", "t.Ruby" },
        { "JOVOpponentData", "di|Luck|4", "di.Luck" },
        { "JOVCombatData", "|zz|{\"a\":1}", "zz" },
        { "JOVCharacterData", "da|+|\"x\"", "" },
    };

    [Theory]
    [MemberData(nameof(PartlyReadableCloudRecords))]
    public void A_cloud_record_with_one_part_this_build_cannot_read_keeps_all_the_rest(string typeName, string change, string writtenBack)
    {
        var stored = JObject.Parse(_saves.Records[typeName]);
        Apply(stored, change);
        // This exact text is seeded, hashed out of no other form, and later compared with the
        // backup, so it is made once and reused.
        var text = stored.ToString(Newtonsoft.Json.Formatting.None);
        using var run = Start(db => db.Seed($"users_data/{_saves.UserId}/{typeName}", text));

        run.AssertReported(typeName);
        // No exception for the damaged record here: its readable values must survive along with
        // those of the other records.
        run.AssertKept(except: null);
        var after = JObject.Parse(run.Stored[typeName]);
        if (writtenBack.Length > 0)
        {
            Assert.Equal(stored.SelectToken(writtenBack)!.ToString(), after.SelectToken(writtenBack)!.ToString());
        }
        var backup = $"{JOVSaveDBManager.USERS_DATA_BACKUP}/{_saves.UserId}/{JOVSaveDBManager.BackupName(typeName, text)}";
        Assert.Equal(text, run.Game.Backend.Database.Peek(backup).GetValue()!.Value<string>());
    }

    [Theory]
    [InlineData("JOVCombatData")]
    [InlineData("JOVScoreData")]
    [InlineData("JOVCharacterData")]
    public void One_unparsable_row_in_the_players_node_is_left_out_reported_and_kept_and_the_rest_loads(string typeName)
    {
        var path = $"users_data/{_saves.UserId}/{typeName}";
        // Changed in the database file before the game opens it. The value is a JSON string whose
        // quote is never closed, so the row itself cannot be parsed, unlike a seeded value, which
        // is a well-formed string holding garbage.
        using var run = Start(_ => { }, folder => Sql(folder, "UPDATE tree_nodes SET value = '\"{broken' WHERE path = $p;", ("$p", path)));

        run.AssertReported(typeName);
        // The damaged record is exempt because its former values were overwritten in the row.
        run.AssertKept(except: typeName);
        // Still in its row, or copied aside when the record was written again.
        Assert.Equal(1, Sql(run.Game.DataPath,
            "SELECT (SELECT COUNT(*) FROM tree_nodes_damaged WHERE value = '\"{broken') + (SELECT COUNT(*) FROM tree_nodes WHERE value = '\"{broken');"));
        if (typeName == "JOVCharacterData")
        {
            // A roster it cannot read is never replaced by the starting one unasked.
            Assert.Equal(1, Sql(run.Game.DataPath, "SELECT COUNT(*) FROM tree_nodes WHERE path = $p AND value = '\"{broken';", ("$p", path)));
        }
    }

    /// <summary>
    /// Pairs both local files with three kinds of damage: no bytes at all, bytes that are not text,
    /// and JSON cut off in the middle.
    /// </summary>
    public static TheoryData<string, string, byte[]> DamagedLocalFiles()
    {
        var rows = new TheoryData<string, string, byte[]>();
        foreach (var file in new[] { SettingsFile, SoundFile })
        {
            rows.Add(file, "empty", []);
            rows.Add(file, "garbage", [0xFF, 0x00, 0x13, 0x37, 0xC3]);
            rows.Add(file, "truncated", "{\"sd\":[{\"st\":1,"u8.ToArray());
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(DamagedLocalFiles))]
    public void A_damaged_local_file_is_kept_aside_and_everything_else_stays(string file, string damage, byte[] bytes)
    {
        // The label is there to tell the cases apart in the test's name; the discard marks it as
        // deliberately unused.
        _ = damage;
        using var run = Start(_ => { }, folder => File.WriteAllBytes(Path.Combine(folder, file), bytes));

        run.AssertReported(file);
        run.AssertKept(except: null);
        // Compared byte for byte, as the garbage case could not survive a round trip through text.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(run.Game.DataPath, file + JOVSaveManager.UNREADABLE_SUFFIX)));
        Assert.Equal(JOVStorageNotices.UNREADABLE_TEXT, JOVNotice.Board!.TextOf(JOVStorageNotices.UNREADABLE_KEY));
    }

    [Theory]
    [InlineData(SoundFile, "{\"SoundDatas\":{\"SFX\":false,\"Voice\":false,\"Music\":true}}", "\"Voice\":false")]
    [InlineData(SettingsFile, "{\"sd\":[{\"st\":1,\"io\":false},{\"st\":\"x\"}],\"zz\":2}", "\"zz\":2")]
    public void A_local_file_with_one_part_this_build_cannot_read_keeps_all_the_rest(string file, string text, string writtenBack)
    {
        using var run = Start(_ => { }, folder => File.WriteAllText(Path.Combine(folder, file), text));

        run.AssertReported(file);
        run.AssertKept(except: null);
        // Written back at the next save of the record: the menu's own toggles save it.
        if (file == SoundFile)
        {
            JOVGamelogic.Instance!.SoundManager!.SetSound(Jov.Game.Scripts.Gamelogic.Core.Managers.Core.JOVSoundType.SFX, false);
        }
        else
        {
            JOVGamelogic.Instance!.SettingsManager!.SetSettingIsOn(Jov.Game.Scripts.Gamelogic.Core.Managers.Core.JOVSettingsType.Vibration, false);
        }
        // The value this build cannot use must still be in the file after the record was saved
        // again.
        Assert.Contains(writtenBack, File.ReadAllText(Path.Combine(run.Game.DataPath, file)));
        // The copy keeps the text from before the start, unaffected by the save just made.
        Assert.Equal(text, File.ReadAllText(Path.Combine(run.Game.DataPath, file + JOVSaveManager.UNREADABLE_SUFFIX)));
    }

    /// <summary>
    /// Applies a change of the form path, key, value, separated by bars. "di|Luck|4" sets di.Luck
    /// to 4, and an empty path, as in "|zz|...", means the root of the record. If the path leads to
    /// an array, the value is appended and the key goes unused.
    /// </summary>
    private static void Apply(JObject record, string change)
    {
        // At most three parts, so a bar inside the JSON value would stay in it.
        var parts = change.Split('|', 3);
        var container = parts[0].Length == 0 ? record : record.SelectToken(parts[0])!;
        var value = JToken.Parse(parts[2]);
        if (container is JArray list)
        {
            list.Add(value);
        }
        else
        {
            ((JObject)container)[parts[1]] = value;
        }
    }

    private static long Sql(string folder, string sql, params (string Name, object Value)[] parameters)
    {
        // Without pooling, disposing the connection closes the file, which the game has to open
        // and the temporary folder has to delete.
        var builder = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "backend.db"), Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        // A COUNT comes back from ExecuteScalar as a long. The UPDATE has no result row, so it
        // goes on to ExecuteNonQuery and the number of changed rows is returned; a statement
        // passed here must therefore bear being executed again.
        return command.ExecuteScalar() is long count ? count : command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns once the game has reached the scene and its saves are committed, so callers can
    /// inspect storage right away. With reuse the given folder is taken as it stands, without
    /// copying the saves into it.
    /// </summary>
    private SecondRun Start(
        Action<ScriptedDatabase> damageCloud, Action<string>? damageFolder = null, int scene = GameScenes.MainMenu, TempDataFolder? reuse = null)
    {
        var folder = reuse ?? new TempDataFolder();
        if (reuse is null)
        {
            _saves.CopyTo(folder.Path);
        }
        // File damage comes before the host is built, so that the game does not yet have these
        // files open.
        damageFolder?.Invoke(folder.Path);
        var game = new GameTestHost(new HeadlessOptions { DataPath = folder.Path });
        // Cloud damage needs the host's database, but has to be in place before the Boot scene
        // starts and the game reads its records.
        damageCloud(game.Backend.Database);
        // A reused folder is passed as null, which leaves its disposal to the caller.
        var run = new SecondRun(_saves, reuse is null ? folder : null, game);
        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == scene, 1200), $"the game did not reach scene {scene}");
        var cloud = JOVManager.Instance!.SaveDBManager!;
        cloud.ForceCommitPendingSaves();
        // Waits for the running update and for both queues, private and leaderboard; otherwise the
        // checks might read values from before the commit.
        Assert.True(game.Host.RunUntil(() => !cloud.IsUpdating && cloud.PendingUserDataSaves.Count == 0 && cloud.PendingLeaderBoardSaves.Count == 0, 120));
        return run;
    }

    private sealed class SecondRun(ReturningPlayerSaves saves, TempDataFolder? folder, GameTestHost game) : IDisposable
    {
        public GameTestHost Game { get; } = game;

        /// <summary>
        /// Reads the database anew at each access, so it reflects commits made after Start
        /// returned.
        /// </summary>
        public Dictionary<string, string> Stored => ReturningPlayerSaves.ReadRecords(Game.Backend.Database, saves.UserId);

        public void AssertReported(string name) =>
            Assert.Contains(Game.Crash.ExceptionMessages, m => m.Contains(name, StringComparison.Ordinal));

        /// <summary>Every value the first run stored is stored still, but in the damaged record and in records each start rewrites.</summary>
        public void AssertKept(string? except, bool publicRecord = true)
        {
            var now = Stored;
            foreach (var (typeName, text) in saves.Records)
            {
                // Records rewritten at each start differ for good reason, so comparing them would
                // fail without any damage.
                if (typeName == except || Rewritten.Contains(typeName))
                {
                    continue;
                }
                Assert.True(now.ContainsKey(typeName), $"{typeName} is no longer stored");
                // Compares single values instead of whole records, so fields added by the second
                // run are allowed. For {"s":{"Gem":5}} the leaf path is s.Gem, and the check fails
                // if that is gone or no longer 5.
                foreach (var leaf in Leaves(JToken.Parse(text)))
                {
                    var after = JToken.Parse(now[typeName]).SelectToken(leaf.Path);
                    Assert.True(after is not null && JToken.DeepEquals(leaf, after), $"{typeName}.{leaf.Path} was {leaf}, now {after}");
                }
            }
            if (publicRecord)
            {
                Assert.Equal(saves.PublicRecord, Game.Backend.Database.Peek($"leaderboard_users/{saves.UserId}/JOVLeaderBoardData").GetValue()!.Value<string>());
            }
        }

        /// <summary>
        /// Descends to the values that hold no others, stepping from a property to its value. An
        /// empty object or array yields nothing and so is not compared.
        /// </summary>
        private static IEnumerable<JToken> Leaves(JToken token) =>
            token is JContainer container ? container.Children().SelectMany(c => c is JProperty p ? Leaves(p.Value) : Leaves(c)) : [token];

        public void Dispose()
        {
            // The game goes first, since it works on files inside the folder that is deleted next.
            Game.Dispose();
            folder?.Dispose();
        }
    }
}
