using System.Collections;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Navigation;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// The units standing on the battlefield, per side, and the outcome of a round's fight: spawns units
/// from the pools, removes them when they leave, sends both armies into formation, starts a fight
/// (special cards first), answers target queries and keeps the power balance the HUD shows.
/// </summary>
public sealed class JOVCharacterManagerComponent : JOVLogicMonoBehaviour
{
    /// <summary>Outcome of a round's fight.</summary>
    public enum JOVWinnerType
    {
        InBattle = 0,
        Player = 1,
        Enemy = 2,
    }

    /// <summary>Board used without a navigation surface.</summary>
    public static readonly RectF DefaultFormationArea = new(-8f, -4f, 16f, 8f);

    private const float ZeroPositionSquared = 1e-10f;

    /// <summary>The player's share of the power balance, 0 to 1 (0.5 = even).</summary>
    public static JOVNotification<float> OnPowerChange => OnPowerChangeSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification<float>> OnPowerChangeSlot = new();

    /// <summary>Raised by every spawn with the unit (none when the pool yielded nothing) and its side.</summary>
    public static JOVNotification<JOVCombatCharacterComponent?, bool> OnCharacterSpawn => OnCharacterSpawnSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification<JOVCombatCharacterComponent?, bool>> OnCharacterSpawnSlot = new();

    /// <summary>Where the player's new units appear; pivot of the player's formation.</summary>
    public Transform? playerSpawnPoint;

    /// <summary>Where the opponent's new units appear; pivot of the opponent's formation.</summary>
    public Transform? enemySpawnPoint;

    private readonly List<JOVCombatCharacterComponent> _playerCharacters = [];
    private readonly List<JOVCombatCharacterComponent> _enemyCharacters = [];
    private JOVWinnerType _battleWinner;

    /// <summary>The battlefield's walkable surface; its source bounds are the formation's board.</summary>
    public NavigationSurface? navMeshSurface;

    /// <summary>Board borders used by the formation.</summary>
    public RectF formationArea = DefaultFormationArea;

    private Action<JOVCombatCharacterComponent>? _onDeath;

    /// <summary>The scene's registry; set on creation.</summary>
    public static JOVCharacterManagerComponent? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    private static readonly ContextSlot<JOVCharacterManagerComponent> InstanceSlot = new();

    /// <summary>The player's units, newest first.</summary>
    public List<JOVCombatCharacterComponent> PlayerCharacters => _playerCharacters;

    /// <summary>The opponent's units, newest first.</summary>
    public List<JOVCombatCharacterComponent> EnemyCharacters => _enemyCharacters;

    /// <summary>Outcome of the current round's fight.</summary>
    public JOVWinnerType BattleWinner => _battleWinner;

    /// <summary>The player's unit count when the armies were last put into formation.</summary>
    public int InitiailPlayerCount { get; private set; }

    /// <summary>The opponent's unit count when the armies were last put into formation.</summary>
    public int InitialEnemyCount { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Instance = this;
        _playerCharacters.Clear();
        _enemyCharacters.Clear();
        _onDeath = OnCharacterDeath;
        JOVCombatCharacterComponent.OnCharacterDeath.Add(_onDeath);
        formationArea = CalculateFormationArea();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => OnPowerChange.Invoke(0.5f);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_onDeath is not null)
        {
            JOVCombatCharacterComponent.OnCharacterDeath.Remove(_onDeath);
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Takes a unit of the character's tier from its pool, places it (at its side's spawn point when
    /// <paramref name="overridePosition"/> is the zero vector), lists it first and initialises it.
    /// Announces the spawn either way; none when the pool yielded nothing.
    /// </summary>
    public JOVCombatCharacterComponent? Spawn(CharacterConfig characterConfig, int characterLevel, int upgradeLevel, bool isPlayer, Vector3 overridePosition = default)
    {
        ArgumentNullException.ThrowIfNull(characterConfig);
        var unit = Manager?.PoolManager?.GetPoolable(characterConfig.GetCharacterMappings(upgradeLevel)) as JOVCombatCharacterComponent;
        if (unit is not null)
        {
            var spawnPoint = isPlayer ? playerSpawnPoint : enemySpawnPoint;
            var position = overridePosition.LengthSquared() < ZeroPositionSquared
                ? spawnPoint?.Position ?? Vector3.Zero
                : overridePosition;
            unit.Transform.Position = position;
            unit.Transform.LocalRotation = 0f;
            var side = isPlayer ? _playerCharacters : _enemyCharacters;
            side.Insert(0, unit);
            unit.Init(characterConfig, characterLevel, upgradeLevel, isPlayer);
            // A unit that could not be built (a tuning fault) has left the field already: nothing was spawned.
            if (!side.Contains(unit))
            {
                unit = null;
            }
        }
        OnCharacterSpawn.Invoke(unit, isPlayer);
        return unit;
    }

    /// <summary>Removes a unit that left the battle and raises the new power balance.</summary>
    public void OnCharacterDeath(JOVCombatCharacterComponent unit)
    {
        _playerCharacters.Remove(unit);
        _enemyCharacters.Remove(unit);
        OnPowerChange.Invoke(PowerBalance(_playerCharacters.Count, _enemyCharacters.Count, InitiailPlayerCount, InitialEnemyCount));
    }

    /// <summary>
    /// The player's share of the power: each side's strength is its count at the formation over its
    /// count now, so the side that lost a larger part of its army gets the smaller share.
    /// </summary>
    public static float PowerBalance(int player, int enemy, int initialPlayer, int initialEnemy)
    {
        if (player + enemy == 0)
        {
            return 0.5f;
        }
        if (player > 0 && enemy > 0)
        {
            var playerLoss = (float)initialPlayer / player;
            var enemyLoss = (float)initialEnemy / enemy;
            var sum = playerLoss + enemyLoss;
            // No formation counts yet (units that died before any formation): nothing to compare.
            return sum > 0f ? enemyLoss / sum : 0.5f;
        }
        return player > 0 ? 1f : 0f;
    }

    /// <summary>Places both armies in formation and waits until every unit stands ready.</summary>
    public IEnumerator MakeFormation()
    {
        InitiailPlayerCount = _playerCharacters.Count;
        InitialEnemyCount = _enemyCharacters.Count;
        formationArea = CalculateFormationArea();
        JOVFormationManager.PlaceIntoFormation(_playerCharacters, playerSpawnPoint, formationArea, isAI: false);
        JOVFormationManager.PlaceIntoFormation(_enemyCharacters, enemySpawnPoint, formationArea, isAI: true);
        OnPowerChange.Invoke(0.5f);
        while (!AllReady(_playerCharacters) || !AllReady(_enemyCharacters))
        {
            yield return null;
        }
    }

    /// <summary>The board: the navigation surface's source bounds, or the default board without a surface.</summary>
    public RectF CalculateFormationArea()
    {
        if (navMeshSurface is null || navMeshSurface.IsDestroyed)
        {
            return DefaultFormationArea;
        }
        var bounds = navMeshSurface.SourceBounds;
        // The surface's depth axis (z) is the board's vertical range.
        return new RectF(bounds.Center.X - bounds.Extents.X, bounds.Center.Z - bounds.Extents.Z, 2f * bounds.Extents.X, 2f * bounds.Extents.Z);
    }

    /// <summary>Starts a round's fight: special cards act first, then every unit fights.</summary>
    public void StartBattle()
    {
        _battleWinner = JOVWinnerType.InBattle;
        StartRoutine(WaitForSpecialCards());
    }

    /// <summary>The player's special cards act and leave, then the opponent's, then every unit starts fighting.</summary>
    public IEnumerator WaitForSpecialCards()
    {
        var playerSpecials = Specials(_playerCharacters);
        var enemySpecials = Specials(_enemyCharacters);
        yield return ActAndWait(playerSpecials);
        yield return ActAndWait(enemySpecials);
        StartAll(_playerCharacters);
        StartAll(_enemyCharacters);
        StartRoutine(WaitForEndOfBattle());
    }

    /// <summary>Waits until a side has no unit left and names the winner; the opponent wins when both are empty.</summary>
    public IEnumerator WaitForEndOfBattle()
    {
        while (_playerCharacters.Count > 0 && _enemyCharacters.Count > 0)
        {
            yield return null;
        }
        _battleWinner = _playerCharacters.Count == 0 ? JOVWinnerType.Enemy : JOVWinnerType.Player;
    }

    /// <summary>Sends every unit of both sides back to its pool at once.</summary>
    public void KillAll()
    {
        foreach (var unit in _playerCharacters.ToArray())
        {
            unit.Die(isAbsoluteDie: true);
        }
        foreach (var unit in _enemyCharacters.ToArray())
        {
            unit.Die(isAbsoluteDie: true);
        }
    }

    /// <summary>Re-creates a side's army from its groups.</summary>
    public void Respawn(List<JOVCombatCardHelper> cards, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards.ToArray())
        {
            JOVCardAction.Factory(card)?.Reactivate(this, isAI: !isPlayer);
        }
    }

    /// <summary>
    /// The nearest living unit of the searched side (the enemies when <paramref name="isLookingForEnemy"/>
    /// is set), skipping <paramref name="except"/>; of equally near units the newest wins.
    /// </summary>
    public JOVCombatCharacterComponent? GetTarget(Transform? requester, bool isLookingForEnemy, List<JOVCombatCharacterComponent>? except)
    {
        if (requester is null || requester.Owner.IsDestroyed)
        {
            return null;
        }
        var from = requester.Position;
        JOVCombatCharacterComponent? kept = null;
        var best = float.PositiveInfinity;
        foreach (var unit in Side(isLookingForEnemy))
        {
            if (!Exists(unit) || unit.CurrentHealth <= 0f || (except is not null && except.Contains(unit)))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(from, unit.Transform.Position);
            // Strictly nearer only: the earlier (newer) of equally near units stays.
            if (kept is null || distance < best)
            {
                kept = unit;
                best = distance;
            }
        }
        return kept;
    }

    /// <summary>The units of the searched side within <paramref name="range"/> (0 = no limit), nearest first; health is not tested.</summary>
    public List<JOVCombatCharacterComponent> GetClosestTargets(Vector3 requester, bool isLookingForEnemy, float range, List<JOVCombatCharacterComponent>? except)
    {
        var side = Side(isLookingForEnemy);
        var found = new List<JOVCombatCharacterComponent>();
        if (side.Count == 0)
        {
            return found;
        }
        var ranked = new List<(JOVCombatCharacterComponent Unit, float Distance, int Index)>();
        for (var i = 0; i < side.Count; i++)
        {
            var unit = side[i];
            if (except is not null && except.Contains(unit))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(requester, unit.Transform.Position);
            if (range == 0f || distance <= range * range)
            {
                ranked.Add((unit, distance, i));
            }
        }
        ranked.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index));
        foreach (var entry in ranked)
        {
            found.Add(entry.Unit);
        }
        return found;
    }

    private List<JOVCombatCharacterComponent> Side(bool isLookingForEnemy) => isLookingForEnemy ? _enemyCharacters : _playerCharacters;

    private static List<JOVCombatSpecialCard> Specials(List<JOVCombatCharacterComponent> side)
    {
        var specials = new List<JOVCombatSpecialCard>();
        foreach (var unit in side)
        {
            if (unit is JOVCombatSpecialCard special)
            {
                specials.Add(special);
            }
        }
        return specials;
    }

    private static IEnumerator ActAndWait(List<JOVCombatSpecialCard> specials)
    {
        for (var i = specials.Count - 1; i >= 0; i--)
        {
            specials[i].StartFight();
        }
        // No time-out: a card whose effect never ends holds the fight.
        while (specials.Exists(static s => Exists(s) && s.Owner.ActiveInHierarchy))
        {
            yield return null;
        }
    }

    private static void StartAll(List<JOVCombatCharacterComponent> side)
    {
        for (var i = side.Count - 1; i >= 0; i--)
        {
            if (i < side.Count)
            {
                side[i].StartFight();
            }
        }
    }

    private static bool AllReady(List<JOVCombatCharacterComponent> side)
    {
        foreach (var unit in side)
        {
            if (!unit.IsReadyToStart)
            {
                return false;
            }
        }
        return true;
    }
}
