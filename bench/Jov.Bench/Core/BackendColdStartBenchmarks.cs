using BenchmarkDotNet.Attributes;
using Jov.Game.Scripts.Core;

namespace Jov.Bench.Core;

/// <summary>
/// A returning player's cold start of the backend: open the database, sign in with the stored
/// account (full-strength password hashing) and preload the player's cloud node, through the core
/// start-up and the sign-in chain.
/// </summary>
[MemoryDiagnoser]
public class BackendColdStartBenchmarks
{
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-start-" + Guid.NewGuid().ToString("N"));
        // A first run makes the account and a player node, so every measured start is a returning one.
        using var first = new BenchGame(_folder);
        if (!first.StartAndSignIn())
        {
            throw new InvalidOperationException("Sign-in failed.");
        }
        var cloud = JOVManager.Instance!.SaveDBManager!;
        cloud.CommitPendingSaves();
        first.Pump(() => !cloud.IsUpdating);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool ColdStartSignInAndPreload()
    {
        using var game = new BenchGame(_folder);
        return game.StartAndSignIn();
    }
}
