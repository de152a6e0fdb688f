using BenchmarkDotNet.Attributes;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Game.Scenes;

namespace Jov.Bench.Gamelogic;

/// <summary>
/// One second of the main menu standing open on the lobby, for a returning player who has
/// finished the tutorials, on the real embedded backend: a steady menu frame should cost little
/// and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private const int FramesPerSecond = 60;

    private string _folder = null!;
    private BenchGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-menu-" + Guid.NewGuid().ToString("N"));
        _game = new BenchGame(_folder);
        _game.OpenLobby();
        if (_game.Host.HasQuit || Runtime.Scenes.ActiveScene.BuildIndex != GameScenes.MainMenu)
        {
            throw new InvalidOperationException("The menu is not open.");
        }
        Console.WriteLine($"// Menu open: {Runtime.Current.World.LiveBehaviourCount} behaviours awake.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Sixty frames of the open menu.</summary>
    [Benchmark]
    public void OneSecondOfMenu() => _game.Host.Step(FramesPerSecond);
}
