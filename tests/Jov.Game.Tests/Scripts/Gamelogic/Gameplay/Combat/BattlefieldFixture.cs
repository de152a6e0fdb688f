using System.Numerics;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// A signed-in game with the whole registry loaded and the real battlefield built (camera, board,
/// spawn points, unit registry, real unit templates from the pools), plus test characters whose
/// stats a test chooses. Units of the test characters stand still unless given a speed.
/// </summary>
internal sealed class BattlefieldFixture : IDisposable
{
    /// <summary>The pools of the warrior's three tiers, used by test characters.</summary>
    public static readonly JOVPoolName[] MeleePools =
        [JOVPoolName.CharacterAresPrefab1, JOVPoolName.CharacterAresPrefab2, JOVPoolName.CharacterAresPrefab3];

    private readonly List<float> _powers = [];

    private BattlefieldFixture(GameTestHost game, BattlefieldParts parts)
    {
        Game = game;
        Parts = parts;
        JOVCharacterManagerComponent.OnPowerChange.Add(_powers.Add);
    }

    public GameTestHost Game { get; }

    public BattlefieldParts Parts { get; }

    public JOVCharacterManagerComponent Registry => Parts.CharacterManager;

    /// <summary>Every power balance raised since the fixture opened.</summary>
    public IReadOnlyList<float> Powers => _powers;

    public static BattlefieldFixture Open()
    {
        var game = new GameTestHost();
        try
        {
            SignIn(game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 99 }));
            LoadRegistry(game);
            BattlefieldParts parts;
            using (Runtime.Current.World.Authoring())
            {
                parts = BattlefieldBuilder.Build(SceneObject.Create("World"));
            }
            game.Host.Step(2);
            return new BattlefieldFixture(game, parts);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A shipped character by id.</summary>
    public static CharacterConfig Shipped(int uniqueId) =>
        JOVGamelogic.Instance!.CharacterManager!.GetCharacterConfig(uniqueId) ?? throw new InvalidOperationException("no character " + uniqueId);

    /// <summary>
    /// A test character: the required stats (health, damage, range, speed 0, one attack a second,
    /// priority 1) and any others given, on the warrior's unit templates unless other pools are given.
    /// </summary>
    public static CharacterConfig Character(int uniqueId = 9001, float health = 100f, float damage = 10f, float range = 0.5f,
        float speed = 0f, float attackSpeed = 1f, float priority = 1f, JOVPoolName[]? pools = null, JOVCharacterType type = JOVCharacterType.Spawnable,
        params (JOVStatType Stat, float Value)[] extra)
    {
        var values = new Dictionary<JOVStatType, float>
        {
            [JOVStatType.Health] = health,
            [JOVStatType.Damage] = damage,
            [JOVStatType.Range] = range,
            [JOVStatType.MovementSpeed] = speed,
            [JOVStatType.AttackSpeed] = attackSpeed,
            [JOVStatType.LinePriority] = priority,
        };
        foreach (var (stat, value) in extra)
        {
            values[stat] = value;
        }
        return new CharacterConfig
        {
            UniqueId = uniqueId,
            CharacterName = "Test " + uniqueId,
            CharacterType = type,
            CharacterStats = values.Select(v => Stat(v.Key, v.Value)).ToArray(),
            CharacterMappings = (pools ?? MeleePools).Select((pool, tier) => new JOVCharacterMapping { UpgradeLevel = tier, PrefabPoolName = pool }).ToArray(),
        };
    }

    /// <summary>Spawns a unit at a place on the board (the side's spawn point for the zero vector).</summary>
    public JOVCombatCharacterComponent Spawn(CharacterConfig config, bool isPlayer, Vector3 position = default, int tier = 0) =>
        Registry.Spawn(config, 0, tier, isPlayer, position) ?? throw new InvalidOperationException("the pool gave no unit");

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void Run(double seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Runs the registry's formation routine to its end.</summary>
    public void MakeFormation(int maxFrames = 600)
    {
        var routine = Registry.StartRoutine(Registry.MakeFormation());
        Assert.True(Game.Host.RunUntil(() => !routine.IsRunning, maxFrames), "the formation did not settle");
    }

    /// <summary>The texts of the floating numbers shown so far (copies of the damage text template).</summary>
    public static List<string> FloatingNumbers() =>
        Runtime.Current.World.Roots
            .Where(o => o.Name == nameof(JOVPoolName.DamageTextPrefab))
            .Select(o => o.GetComponent<Jov.Engine.Sprites.TextRenderer2D>()!.Text)
            .ToList();

    private static JOVCharacterStat Stat(JOVStatType type, float value) => new() { StatType = type, Values = [value] };

    public void Dispose()
    {
        JOVCharacterManagerComponent.OnPowerChange.Remove(_powers.Add);
        // The registry leaves the units' static death list, and no projectile of this engine stays listed.
        SceneObject.Destroy(Parts.Root);
        JOVProjectile.ForgetAllForTests();
        Game.Dispose();
    }
}
