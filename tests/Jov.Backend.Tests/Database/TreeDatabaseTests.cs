/*
 * Checks the JSON tree that the backend stores under slash-separated paths, using real reads and
 * writes on a backend in a temp folder. xUnit builds a new instance of the class for each test
 * case, so a case starts on an empty tree, and Dispose then closes the backend and removes its
 * folder. Tests mostly write through Update and read back through Read; they call _db directly
 * where the result object itself is under test, for its Succeeded, Errors or UnreadablePaths.
 * Expected values are mostly raw JSON text, so quoting and number format count too.
 */
using Jov.Backend.Database;
using Jov.Backend.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Tests.Database;

public sealed class TreeDatabaseTests : IDisposable
{
    private readonly BackendContext _context = new();
    /// <summary>
    /// Kept beside _db because some tests need the backend itself: one closes it to reopen the
    /// folder, another damages the file at its DatabaseFilePath.
    /// </summary>
    private readonly EmbeddedBackend _backend;
    private readonly ITreeDatabase _db;

    public TreeDatabaseTests()
    {
        _backend = _context.Open();
        _db = _backend.Database;
    }

    public void Dispose() => _context.Dispose();

    [Fact]
    public async Task Records_written_as_strings_read_back_as_the_user_node()
    {
        // The values are strings that happen to hold JSON. They must stay strings, so the parent's
        // raw JSON shows them quoted and escaped, not as nested objects. The u2 entry proves that
        // a read of u1 does not pull in its neighbour.
        await Update(new()
        {
            ["users_data/u1/JOVCombatData"] = "{\"t\":12,\"w\":3}",
            ["users_data/u1/JOVScoreData"] = "{\"s\":[1,2]}",
            ["users_data/u2/JOVCombatData"] = "{\"t\":1}",
        });

        var node = await Read("users_data/u1");

        Assert.True(node.Exists);
        Assert.Equal("u1", node.Key);
        Assert.Equal(
            "{\"JOVCombatData\":\"{\\\"t\\\":12,\\\"w\\\":3}\",\"JOVScoreData\":\"{\\\"s\\\":[1,2]}\"}",
            node.GetRawJsonValue());
        Assert.Equal(["JOVCombatData", "JOVScoreData"], node.Children.Select(c => c.Key));
        Assert.Equal("{\"t\":12,\"w\":3}", node.Child("JOVCombatData").GetValue()!.Value<string>());
    }

    [Fact]
    public async Task Whole_leaderboard_node_lists_every_user()
    {
        await Update(new()
        {
            ["leaderboard_users/u1/JOVLeaderBoardData"] = "{\"n\":\"Ann\"}",
            ["leaderboard_users/u2/JOVLeaderBoardData"] = "{\"n\":\"Bo\"}",
            ["users_data/u1/JOVCombatData"] = "{}",
        });

        var board = await Read("leaderboard_users");

        Assert.Equal(["u1", "u2"], board.Children.Select(c => c.Key));
        // Child accepts a path of several segments, and the raw JSON of a string leaf includes its
        // own quotes.
        Assert.Equal("\"{\\\"n\\\":\\\"Bo\\\"}\"", board.Child("u2/JOVLeaderBoardData").GetRawJsonValue());
        Assert.False(board.HasChild("u3/JOVLeaderBoardData"));
    }

    /// <summary>
    /// Each case is a string that a careless round trip would change: quotes and backslashes need
    /// escaping, Json.NET by default parses an ISO date into a date token, JSON text must not
    /// become an object, and the empty string must not count as a deletion the way null does.
    /// </summary>
    [Theory]
    [InlineData("a \"quoted\" name")]
    [InlineData("back\\slash\\\\")]
    [InlineData("2024-05-01T10:20:30Z")]
    [InlineData("{\"n\":\"x\\\"y\"}")]
    [InlineData("line\nbreak\u0001 and ünïcode ✓")]
    [InlineData("")]
    public async Task String_values_read_back_unchanged(string text)
    {
        await Update(new() { ["leaderboard_users/u1/JOVLeaderBoardData"] = text });

        var leaf = await Read("leaderboard_users/u1/JOVLeaderBoardData");
        // The same leaf is read by its own path and by way of its parent, since a value picked out
        // of a larger node must be identical to one read alone.
        var viaParent = (await Read("leaderboard_users")).Child("u1/JOVLeaderBoardData");

        Assert.Equal(text, leaf.GetValue()!.Value<string>());
        // The type is checked as well as the text, because a date token could still be converted
        // to a string and hide the change.
        Assert.Equal(JTokenType.String, viaParent.GetValue()!.Type);
        Assert.Equal(Newtonsoft.Json.JsonConvert.ToString(text), leaf.GetRawJsonValue());
        Assert.Equal(leaf.GetRawJsonValue(), viaParent.GetRawJsonValue());
    }

    [Fact]
    public async Task Deep_write_creates_parents_and_keeps_siblings()
    {
        await Update(new() { ["a/b/keep"] = 1 });
        // Neither c nor d exists yet, so the write has to make both on the way to e, without
        // touching a/b/keep.
        await Update(new() { ["a/b/c/d/e"] = true });

        var a = await Read("a");

        // DeepEquals ignores the order of object properties, so this test fixes the content of the
        // node but not the order of its keys.
        Assert.True(JToken.DeepEquals(JObject.Parse("{\"b\":{\"c\":{\"d\":{\"e\":true}},\"keep\":1}}"), a.GetValue()));
    }

    [Fact]
    public async Task Writing_an_object_replaces_the_whole_subtree()
    {
        await Update(new() { ["a"] = JObject.Parse("{\"x\":{\"old\":1},\"y\":2}") });
        // A write sets the node, it does not merge into it: y and x/old are absent from the new
        // object and must be gone afterwards.
        await Update(new() { ["a"] = JObject.Parse("{\"x\":{\"new\":[1,\"two\"]}}") });

        Assert.True(JToken.DeepEquals(JObject.Parse("{\"x\":{\"new\":[1,\"two\"]}}"), (await Read("a")).GetValue()));
        Assert.False((await Read("a/y")).Exists);
        Assert.False((await Read("a/x/old")).Exists);
    }

    [Fact]
    public async Task Leaf_and_object_replace_each_other()
    {
        await Update(new() { ["a/b"] = "leaf" });
        // A node is either a leaf or an object. Writing below the leaf a/b drops its value and
        // leaves {"c":3}; writing 4.5 to a/b then drops c in turn.
        await Update(new() { ["a/b/c"] = 3 });
        Assert.Equal("{\"c\":3}", (await Read("a/b")).GetRawJsonValue());

        await Update(new() { ["a/b"] = 4.5 });
        Assert.Equal("4.5", (await Read("a/b")).GetRawJsonValue());
        Assert.False((await Read("a/b/c")).Exists);
    }

    /// <summary>
    /// All four inputs count as no value: a C# null, a JSON null token, an empty object, and an
    /// object whose only member is null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"only\":null}")]
    public async Task Null_or_empty_value_deletes_the_node_and_emptied_parents(string? json)
    {
        await Update(new() { ["p/q/r"] = "x", ["p/s"] = "y" });

        await Update(new() { ["p/q"] = json == null ? null : JToken.Parse(json) });

        Assert.False((await Read("p/q")).Exists);
        Assert.Equal("{\"s\":\"y\"}", (await Read("p")).GetRawJsonValue());

        // p outlived the removal of q because s was still there. With s gone it has no children
        // left, so it must stop existing too.
        await Update(new() { ["p/s"] = null });
        Assert.False((await Read("p")).Exists);
    }

    [Fact]
    public async Task Keys_that_share_a_prefix_stay_apart()
    {
        // These keys sit close to a/b in ordinal order, where '-' comes just before '/' and '0'
        // just after it. Deleting a must take a/b alone; matching on the bare prefix "a" would
        // take all four, and a range that ran one step too far would take a0.
        await Update(new() { ["ab"] = 1, ["a-b/c"] = 2, ["a/b"] = 3, ["a0"] = 4 });

        await Update(new() { ["a"] = null });

        Assert.False((await Read("a")).Exists);
        Assert.Equal("1", (await Read("ab")).GetRawJsonValue());
        Assert.Equal("{\"c\":2}", (await Read("a-b")).GetRawJsonValue());
        Assert.Equal("4", (await Read("a0")).GetRawJsonValue());
    }

    [Fact]
    public async Task Missing_node_is_a_successful_read_that_does_not_exist()
    {
        // An absent node is an answer, not an error: the read succeeds with a snapshot whose JSON
        // is null and whose children are an empty list.
        var result = await _db.GetAsync("users_data/nobody");

        Assert.True(result.Succeeded);
        Assert.False(result.Snapshot.Exists);
        Assert.Null(result.Snapshot.GetRawJsonValue());
        Assert.Empty(result.Snapshot.Children);
    }

    [Fact]
    public async Task Snapshot_is_a_copy_that_later_writes_and_callers_cannot_change()
    {
        await Update(new() { ["a/b"] = 1 });
        // Two changes follow the read: 99 is put into the object that GetValue returned, and 2 is
        // stored in the tree. The snapshot must still say 1 after both.
        var snapshot = await Read("a");

        ((JObject)snapshot.GetValue()!)["b"] = 99;
        await Update(new() { ["a/b"] = 2 });

        Assert.Equal("{\"b\":1}", snapshot.GetRawJsonValue());
    }

    [Fact]
    public async Task Values_outlive_the_backend_instance()
    {
        await Update(new() { ["users_data/u1/JOVCombatData"] = "{\"t\":5}" });
        // Closing comes before reopening, so the value can only come from disk. Open without
        // arguments uses the same data folder again.
        _context.Close(_backend);

        var reopened = _context.Open().Database;

        Assert.Equal("\"{\\\"t\\\":5}\"", (await TreeAssert.Read(reopened, "users_data/u1/JOVCombatData")).GetRawJsonValue());
    }

    /// <summary>
    /// The refused shapes are an empty path, an empty segment at the start, end or middle, dots,
    /// '#', '$', square brackets and a control character. The failure arrives in the result's
    /// Errors, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/a")]
    [InlineData("a/")]
    [InlineData("a//b")]
    [InlineData("a/./b")]
    [InlineData("a/../b")]
    [InlineData("a.b")]
    [InlineData("a/#")]
    [InlineData("a/$b")]
    [InlineData("a/[0]")]
    [InlineData("a/b]")]
    [InlineData("a/b\u0007")]
    public async Task BadPathFailsTheRead(string path)
    {
        var result = await _db.GetAsync(path);

        Assert.False(result.Succeeded);
        Assert.Contains(result.Errors, e => e.Contains("Invalid path"));
    }

    [Fact]
    public async Task An_unparsable_row_is_left_out_of_the_read_listed_and_kept_when_its_path_is_written_again()
    {
        await Update(new()
        {
            ["users_data/u1/JOVCombatData"] = "{\"tr\":5}",
            ["users_data/u1/JOVScoreData"] = "{\"s\":{}}",
        });
        // The new value opens a JSON string and does not close it, so the row cannot be parsed. It
        // is written over a separate connection, because the database's own update would not store
        // such text.
        DatabaseFile.Execute(_backend.DatabaseFilePath, "UPDATE tree_nodes SET value = $v WHERE path = $p;",
            ("$v", "\"{\\\"s\\\":{"), ("$p", "users_data/u1/JOVScoreData"));

        var read = await _db.GetAsync("users_data/u1");

        // One bad row does not fail the read: the healthy sibling is returned and the bad path is
        // listed in UnreadablePaths.
        Assert.True(read.Succeeded);
        Assert.Equal(["JOVCombatData"], read.Snapshot.Children.Select(c => c.Key));
        Assert.Equal(["users_data/u1/JOVScoreData"], read.UnreadablePaths);

        // The first write finds the damaged row and must keep its text in tree_nodes_damaged. The
        // second finds a good row and must add nothing there, so exactly one kept row is expected.
        await Update(new() { ["users_data/u1/JOVScoreData"] = "{\"s\":{\"Coin\":1}}" });
        await Update(new() { ["users_data/u1/JOVScoreData"] = "{\"s\":{\"Coin\":2}}" });
        var kept = DatabaseFile.Query(_backend.DatabaseFilePath, "SELECT path, value FROM tree_nodes_damaged;",
            r => { var rows = new List<(string, string)>(); while (r.Read()) { rows.Add((r.GetString(0), r.GetString(1))); } return rows; });
        Assert.Equal([("users_data/u1/JOVScoreData", "\"{\\\"s\\\":{")], kept);
        Assert.Empty((await _db.GetAsync("users_data/u1")).UnreadablePaths);
    }

    private Task Update(Dictionary<string, JToken?> updates) => TreeAssert.Updated(_db, updates);

    private Task<DataSnapshot> Read(string path) => TreeAssert.Read(_db, path);
}
