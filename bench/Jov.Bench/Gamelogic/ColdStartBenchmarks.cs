using BenchmarkDotNet.Attributes;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Bench.Gamelogic;

/// <summary>
/// A returning player's whole start on the headless host: scene 0, the core batches, the loader
/// scene, sign-in with full-strength hashing, and every game manager loaded.
/// </summary>
[MemoryDiagnoser]
public class ColdStartBenchmarks
{
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-boot-" + Guid.NewGuid().ToString("N"));
        // The first run accepts the terms, makes the account and saves the first records.
        BootToRegistry();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool SceneZeroToLoadedRegistry() => BootToRegistry();

    private bool BootToRegistry()
    {
        using var game = new BenchGame(_folder);
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        game.Host.Start(GameScenes.Boot);
        // The loader leaves for the menu or the first battle once the registry has loaded.
        game.Pump(() => Runtime.Scenes.ActiveScene.BuildIndex is GameScenes.MainMenu or GameScenes.Battle);
        return JOVGamelogic.Instance?.LeaderBoardRewardManager is not null;
    }
}
