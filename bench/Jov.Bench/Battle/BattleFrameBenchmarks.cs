using System.Numerics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Bench.Battle;

/// <summary>
/// One second of a fight on the real battlefield (pooled unit templates, target search, navigation,
/// attacks, projectiles and floating numbers): two armies of warriors and archers, each unit at its
/// shipped level-1 stats, in formation and fighting for three seconds already, so pools and buffers
/// are warm. The baseline is a bare loop over plain arrays doing the same checks for the same units:
/// each unit's nearest living enemy, the crowd's look-ahead and overlap checks over every pair, and
/// a small step. The ratio column is the battle's cost over that floor. The loop's methods are
/// compiled fully optimised at once: a method called a few dozen times in a run would otherwise be
/// measured before the JIT tiers it up, while the game's code is called thousands of times.
/// Each iteration is a fresh battle, so the first ones still run code the JIT has not yet
/// optimised: ten warm-up iterations come before the measured ones.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(15)]
public class BattleFrameBenchmarks
{
    private const int Archer = 1001;
    private const int Warrior = 1004;
    private const int FramesPerSecond = 60;
    private const float FrameDelta = 1f / FramesPerSecond;
    private const int BattleSeed = 11;
    private const int QuietMilliseconds = 50;
    private const int WarmUpSeconds = 3;

    private string _folder = null!;
    private BenchGame _game = null!;
    private SceneObject _world = null!;
    private Vector2[] _position = [];
    private float[] _radius = [];
    private float[] _health = [];
    private int[] _target = [];
    private int _players;

    /// <summary>Units on each side.</summary>
    [Params(10, 40, 80)]
    public int UnitsPerSide { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-battle-" + Guid.NewGuid().ToString("N"));
        _game = new BenchGame(_folder);
        var registry = _game.SignInAndLoadRegistry();

        BattlefieldParts parts;
        using (Runtime.Current.World.Authoring())
        {
            _world = SceneObject.Create("World");
            parts = BattlefieldBuilder.Build(_world);
        }
        _game.Host.Step(2);
        var field = parts.CharacterManager;
        var characters = registry.CharacterManager!;
        // The same fight in every iteration, so iterations differ by timing only.
        Runtime.Random.InitState(BattleSeed);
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
        // Past the special cards' wait and the first seconds of fighting, so the measured second is
        // steady: with few units the archers' first volleys (which fill the projectile pools) come late.
        _game.Host.Step(10 + FramesPerSecond * WarmUpSeconds);
        Snapshot(field.PlayerCharacters, field.EnemyCharacters);
        // Let the backend's workers finish what sign-in and the first saves started, and collect
        // the set-up's garbage, so neither lands in the measured second (the memory diagnoser
        // counts every thread's allocations).
        Thread.Sleep(QuietMilliseconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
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
    public void OneSecondOfFighting() => _game.Host.Step(FramesPerSecond);

    /// <summary>Sixty frames of the bare checks, for the same units where they stood.</summary>
    [Benchmark(Baseline = true)]
    public int BareLoop()
    {
        var hits = 0;
        for (var frame = 0; frame < FramesPerSecond; frame++)
        {
            hits += Target();
            hits += Crowd();
            Step();
        }
        return hits;
    }

    private void Snapshot(List<JOVCombatCharacterComponent> players, List<JOVCombatCharacterComponent> enemies)
    {
        var all = players.Concat(enemies).ToArray();
        _players = players.Count;
        _position = all.Select(u => new Vector2(u.Transform.Position.X, u.Transform.Position.Y)).ToArray();
        _radius = all.Select(u => u.navAgent?.Radius ?? 0.5f).ToArray();
        _health = all.Select(u => u.CurrentHealth).ToArray();
        _target = new int[all.Length];
    }

    // Every unit's nearest living enemy.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Target()
    {
        var found = 0;
        for (var i = 0; i < _position.Length; i++)
        {
            var (from, to) = i < _players ? (_players, _position.Length) : (0, _players);
            var best = float.PositiveInfinity;
            var kept = -1;
            for (var j = from; j < to; j++)
            {
                if (_health[j] <= 0f)
                {
                    continue;
                }
                var distance = Vector2.DistanceSquared(_position[i], _position[j]);
                if (distance < best)
                {
                    best = distance;
                    kept = j;
                }
            }
            _target[i] = kept;
            found += kept >= 0 ? 1 : 0;
        }
        return found;
    }

    // The look-ahead check of every ordered pair and the overlap check of every pair.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Crowd()
    {
        var n = _position.Length;
        var hits = 0;
        for (var i = 0; i < n; i++)
        {
            var direction = _target[i] >= 0 ? Vector2.Normalize(_position[_target[i]] - _position[i] + new Vector2(1e-6f, 0f)) : Vector2.UnitX;
            for (var j = 0; j < n; j++)
            {
                var d = _position[j] - _position[i];
                var look = _radius[i] + _radius[j] + 0.5f;
                if (j != i && Vector2.Dot(d, direction) > 0f && d.LengthSquared() < look * look)
                {
                    hits++;
                }
            }
        }
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                var reach = _radius[i] + _radius[j];
                var d = _position[j] - _position[i];
                var distanceSquared = d.LengthSquared();
                if (distanceSquared < reach * reach && distanceSquared > 1e-12f)
                {
                    var push = d * ((reach / MathF.Sqrt(distanceSquared) - 1f) * 0.5f);
                    _position[i] -= push;
                    _position[j] += push;
                    hits++;
                }
            }
        }
        return hits;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Step()
    {
        for (var i = 0; i < _position.Length; i++)
        {
            if (_target[i] >= 0)
            {
                var d = _position[_target[i]] - _position[i];
                var length = d.Length();
                if (length > _radius[i] * 2f)
                {
                    _position[i] += d / length * FrameDelta;
                }
            }
        }
    }
}
