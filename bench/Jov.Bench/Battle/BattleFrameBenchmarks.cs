using BenchmarkDotNet.Attributes;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Bench.Battle;

/// <summary>
/// One second of a fight on the real battlefield (pooled unit templates, target search, navigation,
/// attacks, projectiles and floating numbers): two armies of warriors and archers, each unit at its
/// shipped level-1 stats, in formation and fighting.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(2)]
[IterationCount(15)]
public class BattleFrameBenchmarks
{
    private const int Archer = 1001;
    private const int Warrior = 1004;

    private string _folder = null!;
    private BenchGame _game = null!;
    private SceneObject _world = null!;

    /// <summary>Units on each side.</summary>
    [Params(10, 40)]
    public int UnitsPerSide { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-battle-" + Guid.NewGuid().ToString("N"));
        _game = new BenchGame(_folder);
        if (!_game.StartAndSignIn())
        {
            throw new InvalidOperationException("Sign-in failed.");
        }
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        _game.Pump(() => ready);

        BattlefieldParts parts;
        using (Runtime.Current.World.Authoring())
        {
            _world = SceneObject.Create("World");
            parts = BattlefieldBuilder.Build(_world);
        }
        _game.Host.Step(2);
        var field = parts.CharacterManager;
        var characters = registry.CharacterManager!;
        foreach (var isPlayer in new[] { true, false })
        {
            for (var i = 0; i < UnitsPerSide; i++)
            {
                var config = characters.GetCharacterConfig(i % 2 == 0 ? Warrior : Archer)!;
                field.Spawn(config, 1, 0, isPlayer, default);
            }
        }
        var formation = field.StartRoutine(field.MakeFormation());
        _game.Pump(() => !formation.IsRunning);
        field.StartBattle();
        // Past the special cards' wait, into the fight.
        _game.Host.Step(10);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        SceneObject.Destroy(_world);
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Sixty frames of the fight at 60 frames a second.</summary>
    [Benchmark]
    public void OneSecondOfFighting() => _game.Host.Step(60);
}
