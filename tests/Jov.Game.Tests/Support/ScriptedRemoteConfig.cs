using Jov.Backend.Config;

namespace Jov.Game.Tests.Support;

/// <summary>
/// The embedded remote configuration with a fetch that can be made to fail or held back; answers
/// are otherwise complete when returned.
/// </summary>
public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    private readonly IRemoteConfig _inner;

    public ScriptedRemoteConfig(IRemoteConfig inner) => _inner = inner;

    /// <summary>While set, every fetch fails (as without network).</summary>
    public bool FailFetch { get; set; }

    /// <summary>
    /// When set, a fetch answers only once this task has ended (as a slow network would). The answer
    /// is made on the thread that ends the task, so a test that ends it stays deterministic.
    /// </summary>
    public Task? FetchGate { get; set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        _inner.SetDefaultsAsync(defaults).GetAwaiter().GetResult();
        return Task.CompletedTask;
    }

    public Task<ConfigFetchResult> FetchAsync()
    {
        if (FailFetch)
        {
            return Task.FromException<ConfigFetchResult>(new IOException("no network (test)"));
        }
        if (FetchGate is { } gate)
        {
            return gate.ContinueWith(_ => _inner.FetchAsync().GetAwaiter().GetResult(),
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        return Task.FromResult(_inner.FetchAsync().GetAwaiter().GetResult());
    }

    public Task<bool> ActivateAsync()
    {
        if (FailFetch)
        {
            return Task.FromResult(false);
        }
        return Task.FromResult(_inner.ActivateAsync().GetAwaiter().GetResult());
    }

    public string GetString(string key) => _inner.GetString(key);

    public bool ContainsKey(string key) => _inner.ContainsKey(key);
}
