using BenchmarkDotNet.Attributes;
using Jov.Game.Scripts.Core;

namespace Jov.Bench.Core;

/// <summary>
/// A returning player's cold start of the backend: open the database, sign in with the stored
/// account (full-strength password hashing) and preload the player's cloud node, through the core
/// start-up and the sign-in chain; once as the loader alone does it, once with the password check
/// started at launch.
/// </summary>
[MemoryDiagnoser]
public class BackendColdStartBenchmarks
{
    private string _folder = null!;
    private BenchGame? _game;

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

    // Each start is a new game on the folder; making it (the host, the assets) is not measured.
    [IterationSetup(Target = nameof(ColdStartSignInAndPreload))]
    public void NewGame() => _game = new BenchGame(_folder);

    // At launch the check runs beside the window's opening, which takes longer: the start-up finds it done.
    [IterationSetup(Target = nameof(ColdStartOnceThePasswordWasCheckedAtLaunch))]
    public void NewGameCheckedAtLaunch()
    {
        _game = new BenchGame(_folder);
        _game.BeginEarlySignIn().GetAwaiter().GetResult();
    }

    [IterationCleanup]
    public void EndGame() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public bool ColdStartSignInAndPreload() => _game!.StartAndSignIn();

    [Benchmark]
    public bool ColdStartOnceThePasswordWasCheckedAtLaunch() => _game!.StartAndSignIn();
}
