/*
 * Checks that UpdateAsync treats its dictionary as one unit. A batch with a bad entry changes
 * nothing and reports its problems, the input is copied during the call, and batches sent in
 * parallel do not overwrite each other's work. Each test case gets its own instance and so its own
 * empty database. Batches under test go straight to _db for the result, while TreeAssert handles
 * set-up and reading back.
 */
using Jov.Backend.Database;
using Jov.Backend.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Tests.Database;

public sealed class TreeUpdateBatchTests : IDisposable
{
    private readonly BackendContext _context = new();
    private readonly ITreeDatabase _db;

    public TreeUpdateBatchTests()
    {
        _db = _context.Open().Database;
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The rows cover three kinds of fault. The path may be malformed, a property name inside the
    /// value may be malformed at the top or deeper down, or, in the last row, path and value are
    /// fine alone but the object at users_data/u1 covers nodes that the same batch writes below it.
    /// </summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        // path of the bad entry, its value as JSON, a word the error must name
        { "", "\"x\"", "Invalid path" },
        { "users_data//JOVScoreData", "\"x\"", "Invalid path" },
        { "users_data/./JOVScoreData", "\"x\"", "Invalid path" },
        { "users_data/../JOVScoreData", "\"x\"", "Invalid path" },
        { "users_data/u#1", "\"x\"", "Invalid path" },
        { "users_data/$u1", "\"x\"", "Invalid path" },
        { "users_data/u[1]", "\"x\"", "Invalid path" },
        { "users_data/u1]", "\"x\"", "Invalid path" },
        { "users_data/u2", "{\"bad.key\":1}", "Invalid key" },
        { "users_data/u2", "{\"ok\":{\"\":1}}", "Invalid key" },
        { "users_data/u1", "{\"JOVScoreData\":\"x\"}", "overlap" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public async Task One_bad_entry_refuses_the_whole_batch(string badPath, string badJson, string expectedError)
    {
        // Gives the batch something to overwrite: if part of it were applied, "old" would read
        // back as "new".
        await TreeAssert.Updated(_db, new() { ["users_data/u1/JOVCombatData"] = "old" });

        var result = await _db.UpdateAsync(new Dictionary<string, JToken?>
        {
            ["users_data/u1/JOVCombatData"] = "new",
            ["users_data/u1/JOVScoreData"] = "added",
            [badPath] = JToken.Parse(badJson),
            ["leaderboard_users/u1/JOVLeaderBoardData"] = "added",
        });

        Assert.False(result.Succeeded);
        Assert.Contains(result.Errors, e => e.Contains(expectedError, StringComparison.Ordinal));
        var root = await TreeAssert.Read(_db, "users_data");
        Assert.Equal("{\"u1\":{\"JOVCombatData\":\"old\"}}", root.GetRawJsonValue());
        Assert.False((await TreeAssert.Read(_db, "leaderboard_users")).Exists);
    }

    [Fact]
    public async Task Every_problem_of_a_batch_is_listed()
    {
        // Two of the three paths are bad, so two errors are expected: checking must go on after
        // the first, and "c" must not add one.
        var result = await _db.UpdateAsync(new Dictionary<string, JToken?> { ["a/#"] = 1, ["b/$"] = 2, ["c"] = 3 });

        Assert.Equal(2, result.Errors.Count);
    }

    [Fact]
    public async Task Batch_is_copied_when_the_call_is_made()
    {
        var value = new JObject { ["n"] = 1 };
        var updates = new Dictionary<string, JToken?> { ["a"] = value };

        var pending = _db.UpdateAsync(updates);
        // The task is not awaited yet, so the write may still be under way. Changing the nested
        // object and the dictionary here must have no effect, which requires a deep copy before
        // UpdateAsync returns.
        value["n"] = 2;
        updates["b"] = 3;
        await pending;

        Assert.Equal("{\"a\":{\"n\":1}}", JsonOf(await TreeAssert.Read(_db, "a"), "a"));
        Assert.False((await TreeAssert.Read(_db, "b")).Exists);
    }

    [Fact]
    public async Task Concurrent_updates_from_many_threads_lose_nothing()
    {
        const int writers = 8;
        const int writesEach = 40;

        // The 8 writers add 40 distinct children each, W0_0 to W7_39, under one user, so 320 must
        // be there at the end. Each also overwrites its own leaderboard leaf in the same batch.
        var tasks = Enumerable.Range(0, writers).Select(w => Task.Run(async () =>
        {
            for (var i = 0; i < writesEach; i++)
            {
                // Every writer touches the same user node, as the periodic commit and the pause commit would.
                var result = await _db.UpdateAsync(new Dictionary<string, JToken?>
                {
                    [$"users_data/u1/W{w}_{i}"] = $"{{\"i\":{i}}}",
                    [$"leaderboard_users/u{w}/JOVLeaderBoardData"] = i,
                });
                Assert.True(result.Succeeded, string.Join("; ", result.Errors));
            }
        }));
        await Task.WhenAll(tasks);

        var user = await TreeAssert.Read(_db, "users_data/u1");
        var board = await TreeAssert.Read(_db, "leaderboard_users");
        Assert.Equal(writers * writesEach, user.Children.Count());
        // A writer awaits each update before the next, so its leaf must end at its last i, 39. The
        // count below makes sure that no writer's node is missing from this check.
        Assert.All(board.Children, c => Assert.Equal(writesEach - 1, c.Child("JOVLeaderBoardData").GetValue()!.Value<int>()));
        Assert.Equal(writers, board.Children.Count());
    }

    private static string JsonOf(DataSnapshot snapshot, string key) =>
        new JObject { [key] = snapshot.GetValue() }.ToString(Newtonsoft.Json.Formatting.None);
}
