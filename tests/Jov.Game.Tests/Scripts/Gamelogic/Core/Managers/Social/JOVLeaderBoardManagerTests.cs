/*
 * Tests the leaderboard manager, which holds the player's public name, icon and trophies, against
 * the test cloud backend. Each test signs in with or without a stored public record, constructs
 * the manager, and runs frames until it reports ready, since the stored record arrives later than
 * the constructor returns. Results are read from the player data and from the queue of pending
 * public saves. Loading itself queues the identity, so a test that needs an empty queue must
 * commit first.
 */
using System.Text.RegularExpressions;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class JOVLeaderBoardManagerTests
{
    private const string PublicPath = "leaderboard_users/{0}/JOVLeaderBoardData";

    /// <summary>
    /// The quotes and backslashes in the name make the save text depend on correct JSON escaping.
    /// </summary>
    private static readonly JOVLeaderBoardData Ann = new() { NameData = "Ann \"the\" \\Bold\\", IconUniqueId = 7, TrophiesData = 30 };

    /// <summary>
    /// Null seeds nothing, which stands for a new player; a string is stored as it is, so broken
    /// JSON can be seeded; anything else is serialized.
    /// </summary>
    private static string SignInWithPublic(GameTestHost game, object? stored) =>
        CloudSession.Start(game, (db, uid) =>
        {
            if (stored is not null)
            {
                db.Seed(string.Format(PublicPath, uid), stored as string ?? JOVJson.Serialize(stored));
            }
        });

    /// <summary>Constructs the manager and runs frames until it reports ready (the public read answers a frame later).</summary>
    private static JOVLeaderBoardManager Load(GameTestHost game, int maxFrames = 10)
    {
        var reports = 0;
        var manager = new JOVLeaderBoardManager(() => reports++);
        Assert.True(game.Host.RunUntil(() => reports > 0, maxFrames), "the leaderboard identity did not report ready");
        // Ready must be reported once, as a second report would run the caller's continuation
        // again.
        Assert.Equal(1, reports);
        return manager;
    }

    [Fact]
    public void A_new_player_gets_a_numbered_name_a_real_icon_and_no_trophies_queued_during_the_load()
    {
        using var game = new GameTestHost();
        SignInWithPublic(game, null);

        var board = Load(game);

        var player = board.GetPlayerData();
        Assert.Matches(new Regex("^User[0-9]{1,4}$"), player.NameData);
        // Skips the four letters of "User" and checks the number, which the pattern alone would
        // let be 0 or 9999.
        Assert.InRange(int.Parse(player.NameData![4..]), 1, 9998);
        Assert.NotNull(board.GetIconSprite(player.IconUniqueId));
        Assert.Equal((0, false), (player.TrophiesData, player.IsCheater));
        // No commit has run yet, so the record found here was queued by the load.
        Assert.Equal(player.NameData, QueuedPublic<JOVLeaderBoardData>()!.NameData);
        Assert.NotNull(board.GetPersonalData());
    }

    [Fact]
    public void A_returning_player_keeps_the_stored_identity_and_it_is_queued_again_unchanged()
    {
        using var game = new GameTestHost();
        SignInWithPublic(game, Ann);

        var board = Load(game);

        Assert.Equal((Ann.NameData, 7, 30), (board.GetPlayerData().NameData, board.GetPlayerData().IconUniqueId, board.GetPlayerData().TrophiesData));
        var queued = JOVManager.Instance!.SaveDBManager!.PendingLeaderBoardSaves.Single();
        // The whole text is compared, which fixes the keys, their order and the escaping: each
        // quote gains a backslash and each backslash is doubled.
        Assert.Equal("{\"na\":\"Ann \\\"the\\\" \\\\Bold\\\\\",\"fl\":7,\"lv\":30,\"cheat\":false}", queued.Json);
    }

    [Fact]
    public void A_failed_read_is_tried_again_and_never_replaces_the_stored_identity()
    {
        using var game = new GameTestHost();
        SignInWithPublic(game, Ann);
        // The next three reads fail, matching the three log entries counted at the end; the fourth
        // succeeds.
        game.Backend.Database.FailReads = 3;
        var reports = 0;

        var board = new JOVLeaderBoardManager(() => reports++);
        game.Host.RunSeconds(1.0);
        // While reads fail the manager must neither report ready nor queue anything: a new
        // identity queued now would overwrite Ann's stored one.
        Assert.Equal(0, reports);
        Assert.Empty(JOVManager.Instance!.SaveDBManager!.PendingLeaderBoardSaves);

        Assert.True(game.Host.RunUntil(() => reports > 0, 60 * 20));
        Assert.Equal(1, reports);
        Assert.Equal(Ann.NameData, board.GetPlayerData().NameData);
        Assert.Equal(Ann.NameData, QueuedPublic<JOVLeaderBoardData>()!.NameData);
        Assert.Equal(3, game.Crash.Logs.Count(l => l.Contains("Reading the public leaderboard identity failed")));
    }

    [Fact]
    public void An_unreadable_identity_is_reported_and_its_text_kept_before_a_new_one_is_made()
    {
        using var game = new GameTestHost();
        // The closing brace is missing and the trophies are a word, so the text can't be parsed as
        // the record.
        const string garbage = "{\"na\":\"Ann\",\"lv\":\"lots\"";
        var uid = SignInWithPublic(game, garbage);

        var board = Load(game);
        // The commit and two frames let queued writes reach the database before the backup is
        // looked up.
        JOVManager.Instance!.SaveDBManager!.CommitPendingSaves();
        game.Host.Step(2);

        Assert.StartsWith("User", board.GetPlayerData().NameData);
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("JOVLeaderBoardData") && m.Contains("does not parse"));
        // The backup name is derived from the type name and the text, and the stored text must
        // equal the unreadable one exactly.
        Assert.Equal(garbage, CloudSession.Stored(game.Backend.Database, $"{JOVSaveDBManager.LEADER_BOARD_USERS_BACKUP}/{uid}/{JOVSaveDBManager.BackupName("JOVLeaderBoardData", garbage)}"));
    }

    [Fact]
    public void Renaming_announces_and_saves_only_a_real_change()
    {
        using var game = new GameTestHost();
        SignInWithPublic(game, Ann);
        var board = Load(game);
        // Empties the queue of the record the load put there, so the check after the first rename
        // sees just what that rename does.
        JOVManager.Instance!.SaveDBManager!.CommitPendingSaves();
        game.Host.Step(2);
        var heard = Listen(JOVEventName.OnChangePlayerName);

        board.SetPlayerName(Ann.NameData!);
        Assert.Empty(heard);
        Assert.Empty(JOVManager.Instance.SaveDBManager.PendingLeaderBoardSaves);

        // Differs from the stored name in letter case alone, and still counts as a change.
        board.SetPlayerName("ann \"the\" \\bold\\");
        Assert.Equal([(JOVEventName.OnChangePlayerName, (object?)"ann \"the\" \\bold\\")], heard);
        Assert.Equal("ann \"the\" \\bold\\", QueuedPublic<JOVLeaderBoardData>()!.NameData);
    }

    /// <summary>
    /// Ann starts with 30 trophies: 30 + 12 = 42 and 30 - 10 = 20.
    /// </summary>
    [Theory]
    [InlineData(12, 42)]
    [InlineData(-10, 20)]
    [InlineData(0, 30)]
    public void Trophies_change_by_signed_amounts_and_are_saved(int change, int expected)
    {
        using var game = new GameTestHost();
        SignInWithPublic(game, Ann);
        var board = Load(game);

        board.ChangeTrophiesAmount(change);

        Assert.Equal(expected, board.GetPlayerData().TrophiesData);
        Assert.Equal(expected, QueuedPublic<JOVLeaderBoardData>()!.TrophiesData);
    }

    [Fact]
    public void The_icon_set_holds_the_twelve_shipped_icons_and_random_picks_come_from_it()
    {
        using var game = new GameTestHost();
        SignInWithPublic(game, Ann);
        var board = Load(game);

        // The keys are sorted before comparing, so the test asks for the ids 1 to 12 and not for
        // an order.
        Assert.Equal(Enumerable.Range(1, 12), board.GetAllPossibleIconsSprite().Keys.Order());
        // An unknown id gives null and doesn't throw.
        Assert.Null(board.GetIconSprite(99));
        for (var i = 0; i < 50; i++)
        {
            // A pick returns id and sprite together; the sprite must be the same object the set
            // holds under that id. Fifty draws cover many of the twelve.
            var (id, sprite) = board.GetRandomIcon();
            Assert.Same(board.GetIconSprite(id), sprite);
        }
        board.SetPlayerIcon(4);
        Assert.Equal(4, QueuedPublic<JOVLeaderBoardData>()!.IconUniqueId);
    }
}
