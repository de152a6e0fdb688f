using System.Numerics;
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>
/// A pooled projectile of a ranged unit: flies a two-leg curve with a half turn between the legs
/// and hits one target. Every enabled projectile is listed, so a decided fight can remove them all.
/// </summary>
public partial class JOVProjectile : JOVPoolable
{
    private const float MinDirectionDistance = 0.00001f;
    private const int HalfTurnFrames = 5;
    private const float HalfTurnStep = 36f;

    // One list per engine: hosts side by side never see each other's shots.
    private static List<JOVProjectile> _activeProjectiles => ActiveProjectilesSlot.GetOrCreate(static () => []);

    private static readonly ContextSlot<List<JOVProjectile>> ActiveProjectilesSlot = new();

    protected bool _isPlayerTeam;
    protected float _damage;

    /// <summary>The unit aimed at.</summary>
    public JOVCombatCharacterComponent? targetCharacter;

    /// <summary>Optional look of the projectile; its label follows the shooter's side.</summary>
    public SpriteResolver? spriteResolver;

    /// <summary>Played where the projectile hits.</summary>
    public FeedbackPlayer? hitFeedback;

    /// <summary>Played when the flight is cancelled.</summary>
    public FeedbackPlayer? OnFailFeedback;

    /// <summary>Flight speed in world units per second.</summary>
    public float speed = 10f;

    protected JOVCharacterStats? _shooterStats;
    protected JOVCombatCharacterComponent? _shooter;

    // The lives the shot was fired from and at: a pooled unit that died meanwhile may already be
    // someone else, on either side, and must be neither hit nor sent a reflected share.
    protected JOVUnitHandle _target;
    protected JOVUnitHandle _shooterLife;
    private Vector3 _lastTargetPosition;
    private readonly ReusableRoutines<FlightRun> _flights;

    /// <summary>
    /// The object holding the hit and fail feedbacks. It is moved beside the projectile when the
    /// projectile is first used, so an effect keeps playing after the projectile went back to its pool.
    /// </summary>
    public SceneObject? EffectsRoot;

    /// <summary>Makes a projectile with the flight bodies its shots take turns on.</summary>
    public JOVProjectile() => _flights = new(() => new FlightRun(this));

    /// <summary>Every enabled projectile, in the order they were enabled.</summary>
    public static IReadOnlyList<JOVProjectile> ActiveProjectiles => _activeProjectiles;

    /// <summary>Cancels every live projectile.</summary>
    public static void KillAll()
    {
        for (var i = _activeProjectiles.Count - 1; i >= 0; i--)
        {
            if (i >= _activeProjectiles.Count)
            {
                continue;
            }
            var projectile = _activeProjectiles[i];
            if (!Exists(projectile))
            {
                // Destroyed with its scene while flying: nothing to cancel.
                _activeProjectiles.RemoveAt(i);
                continue;
            }
            projectile.Kill(isAbsolute: true);
        }
    }

    /// <summary>Forgets every listed projectile: an engine that a test threw away leaves its projectiles behind.</summary>
    internal static void ForgetAllForTests() => _activeProjectiles.Clear();

    /// <summary>Fires from <paramref name="from"/> at <paramref name="to"/> with the shooter's damage.</summary>
    public virtual void Fire(Transform from, JOVCombatCharacterComponent to, JOVCharacterStats shooter, bool isPlayer, JOVCombatCharacterComponent _shooter)
    {
        Aim(from, to, shooter, isPlayer, _shooter);
        // A body still flying (a shot fired again mid-flight) is left to finish; the new flight takes another.
        var flight = _flights.Free();
        flight.Begin(from.Position);
        flight.Run(this);
        spriteResolver?.SetCategoryAndLabel(spriteResolver.Category, JOVCombatCharacterComponent.TeamLabel(isPlayer));
    }

    /// <summary>Takes the shot's shooter, side, damage and target, and moves to the start.</summary>
    protected void Aim(Transform from, JOVCombatCharacterComponent to, JOVCharacterStats shooter, bool isPlayer, JOVCombatCharacterComponent shooterUnit)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(shooter);
        _shooter = shooterUnit;
        _shooterLife = shooterUnit is null ? default : new JOVUnitHandle(shooterUnit);
        _isPlayerTeam = isPlayer;
        _damage = shooter.Damage;
        _shooterStats = shooter;
        Transform.Position = from.Position;
        targetCharacter = to;
        _target = new JOVUnitHandle(to);
        _lastTargetPosition = to.Transform.Position;
    }

    /// <summary>Where the target stands while its life lasts; once it is gone, where it stood last.</summary>
    protected Vector3 TargetPosition()
    {
        if (_target.Unit is { } unit)
        {
            _lastTargetPosition = unit.Transform.Position;
        }
        return _lastTargetPosition;
    }

    /// <summary>Lands the shot's damage on the target if its life lasts, with the shooter known by its own life.</summary>
    protected void HitTarget() => _target.Unit?.TakeDamage(_damage, _shooterLife);

    /// <summary>Ends the flight: absolute = cancelled (fail feedback), otherwise a hit (hit feedback at the target); back to the pool.</summary>
    public virtual void Kill(bool isAbsolute)
    {
        if (isAbsolute)
        {
            OnFailFeedback?.PlayFeedbacks(Transform.Position, 1f);
        }
        else if (targetCharacter is not null)
        {
            hitFeedback?.PlayFeedbacks(TargetPosition(), 1f);
        }
        StopAllRoutines();
        Manager?.PoolManager?.ReturnPoolable(this);
        // A projectile whose pool is gone still leaves the field.
        if (Owner.ActiveSelf)
        {
            Owner.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (SceneObject.Exists(EffectsRoot) && EffectsRoot!.Parent == Owner)
        {
            EffectsRoot.SetParent(Owner.Parent);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _activeProjectiles.Add(this);

    /// <inheritdoc />
    protected override void OnDisabled() => _activeProjectiles.Remove(this);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _activeProjectiles.Remove(this);
        if (EffectsRoot is not null && EffectsRoot.Parent != Owner)
        {
            SceneObject.Destroy(EffectsRoot);
        }
    }

    // Gone from the field: destroyed, or its life over and the object back in its pool.
    private bool TargetExists =>
        targetCharacter is not null && Exists(targetCharacter) && !targetCharacter.Owner.IsDestroyed
        && (_target.IsAlive || targetCharacter.Owner.ActiveInHierarchy);

    private Vector3 Up
    {
        get
        {
            var radians = Transform.LocalRotation * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
        }
    }

    private void PointUpAt(Vector3 end)
    {
        var delta = end - Transform.Position;
        if (delta.Length() < MinDirectionDistance)
        {
            return;
        }
        // The up axis (-sin, cos) of a counter-clockwise rotation points along the flight.
        Transform.LocalRotation = MathF.Atan2(-delta.X, delta.Y) * 180f / MathF.PI;
    }
}
