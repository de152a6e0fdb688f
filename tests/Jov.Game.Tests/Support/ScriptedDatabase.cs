using Jov.Backend.Database;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Support;

/// <summary>
/// The embedded tree database with faults and delays on request: reads and updates can be made to
/// fail, updates can be held in flight until released, and every request is recorded.
/// Answers are complete when returned (or when released), so they reach the game at the next frame.
/// </summary>
public sealed class ScriptedDatabase : ITreeDatabase
{
    private readonly ITreeDatabase _inner;
    private readonly List<(Dictionary<string, JToken?> Updates, TaskCompletionSource<DatabaseUpdateResult> Answer)> _held = new();

    public ScriptedDatabase(ITreeDatabase inner) => _inner = inner;

    /// <summary>Number of coming reads that fail.</summary>
    public int FailReads { get; set; }

    /// <summary>Number of coming updates that fail (nothing of them is written).</summary>
    public int FailUpdates { get; set; }

    /// <summary>While set, every update fails with this message and writes nothing (a full disk, say).</summary>
    public string? FailUpdatesWith { get; set; }

    /// <summary>While set, updates wait in flight until <see cref="ReleaseUpdates"/>.</summary>
    public bool HoldUpdates { get; set; }

    /// <summary>Paths read, in order.</summary>
    public List<string> Reads { get; } = new();

    /// <summary>Update batches sent (as the game sent them), in order.</summary>
    public List<Dictionary<string, JToken?>> Updates { get; } = new();

    /// <summary>Number of updates waiting to be released.</summary>
    public int HeldCount => _held.Count;

    public Task<DatabaseReadResult> GetAsync(string path)
    {
        Reads.Add(path);
        if (FailReads > 0)
        {
            FailReads--;
            // A real failed read: the store refuses a path with a dot in it.
            return Task.FromResult(_inner.GetAsync("refused.by.test").GetAwaiter().GetResult());
        }
        return Task.FromResult(_inner.GetAsync(path).GetAwaiter().GetResult());
    }

    public Task<DatabaseUpdateResult> UpdateAsync(IReadOnlyDictionary<string, JToken?> updates)
    {
        var copy = updates.ToDictionary(p => p.Key, p => p.Value?.DeepClone());
        Updates.Add(copy);
        if (HoldUpdates)
        {
            var answer = new TaskCompletionSource<DatabaseUpdateResult>();
            _held.Add((copy, answer));
            return answer.Task;
        }
        return Task.FromResult(Apply(copy));
    }

    /// <summary>Lets every held update go through (or fail, as <see cref="FailUpdates"/> says).</summary>
    public void ReleaseUpdates()
    {
        var held = _held.ToList();
        _held.Clear();
        foreach (var (updates, answer) in held)
        {
            answer.SetResult(Apply(updates));
        }
    }

    /// <summary>Writes straight to the store, outside the game (to set up a test's starting data).</summary>
    public void Seed(string path, JToken? value) =>
        Assert.True(_inner.UpdateAsync(new Dictionary<string, JToken?> { [path] = value }).GetAwaiter().GetResult().Succeeded);

    /// <summary>Reads straight from the store, outside the game.</summary>
    public DataSnapshot Peek(string path)
    {
        var read = _inner.GetAsync(path).GetAwaiter().GetResult();
        Assert.True(read.Succeeded);
        return read.Snapshot;
    }

    private DatabaseUpdateResult Apply(Dictionary<string, JToken?> updates)
    {
        if (FailUpdatesWith is not null)
        {
            return DatabaseUpdateResult.Failure([FailUpdatesWith]);
        }
        if (FailUpdates > 0)
        {
            FailUpdates--;
            // A real refused batch: a path nested in another is refused as a whole by the store.
            var refused = new Dictionary<string, JToken?>(updates) { ["refused"] = "x", ["refused/by_test"] = "y" };
            return _inner.UpdateAsync(refused).GetAwaiter().GetResult();
        }
        return _inner.UpdateAsync(updates).GetAwaiter().GetResult();
    }
}
