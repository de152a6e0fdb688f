// One fighting unit: its state, its set-up and the start of its fight (the loop itself is FightRun).
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Navigation;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tweening;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>
/// One fighting unit: walks toward the nearest living enemy, attacks it in melee or with projectiles,
/// takes damage (a one-hit shield reflects part of it), respawns a fixed number of times and may
/// split into units of the tier below when it dies for good. The registry spawns it from its pool,
/// calls <see cref="Init"/>, sends it into formation and starts its fight.
/// </summary>
public partial class JOVCombatCharacterComponent : JOVPoolable
{
    /// <summary>Animator bool: the unit walks.</summary>
    public const string MovingBoolParam = "IsMoving";

    /// <summary>Animator float: attacks per second.</summary>
    public const string AttackSpeedFloatParam = "AttackSpeed";

    /// <summary>Animator float: walking speed.</summary>
    public const string MoveSpeedFloatParam = "MoveSpeed";

    /// <summary>The character whose units come back at half health after each respawn.</summary>
    public const int HALF_HEALTH_CHARACTER_ID = 1005;

    /// <summary>Width a unit takes in a formation row per unit of its navigation radius.</summary>
    public const float SizePerRadius = 2.3f;

    private const float MinDirectionDistance = 0.00001f;

    /// <summary>
    /// A target closer to straight ahead than this (world units across) does not turn the figure:
    /// the crowd's jostling would otherwise turn it back and forth every frame.
    /// </summary>
    public const float FacingDeadBand = 0.05f;
    private const float ZeroScaleSquared = 1e-10f;

    /// <summary>Raised when a unit leaves the battle for good (not on a respawn).</summary>
    public static JOVNotification<JOVCombatCharacterComponent> OnCharacterDeath => OnCharacterDeathSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification<JOVCombatCharacterComponent>> OnCharacterDeathSlot = new();

    protected JOVCharacterStats? _characterStats;
    protected float _currentHealth;
    protected bool _isPlayerTeam;
    protected bool _isFighting;

    /// <summary>The unit's navigation agent (radius, height and speed are read and set).</summary>
    public NavigationAgent? navAgent;

    /// <summary>Plays the floating damage number; its intensity is the number shown.</summary>
    public FeedbackPlayer? OnTakeDamage;

    /// <summary>The swing; the blow lands when it ends.</summary>
    public FeedbackPlayer? OnAttackFeedback;

    /// <summary>The death.</summary>
    public FeedbackPlayer? OnDeathFeedback;

    /// <summary>Optional death of the enemy side's units, used instead of <see cref="OnDeathFeedback"/>.</summary>
    public FeedbackPlayer? OnEnemyDeathFeedback;

    protected Animator? _animator;
    protected List<SpriteResolver> _spriteResolvers = [];

    /// <summary>Where projectiles leave; the unit itself when absent.</summary>
    public Transform? ProjectileSpawnPoint;

    /// <summary>One of the two appear feedbacks.</summary>
    public FeedbackPlayer? SpawnFeedback;

    /// <summary>The other appear feedback.</summary>
    public FeedbackPlayer? RotatedSpawnFeedback;

    /// <summary>Particles shown while shielded (optional).</summary>
    public Jov.Engine.Sprites.ParticleSystem? Shield;

    /// <summary>The body's resolver, switched between the "body" and "Headless" looks (optional).</summary>
    public SpriteResolver? BodySprite;


    /// <summary>The projectile pool of a ranged unit; <see cref="JOVPoolName.None"/> for melee.</summary>
    public JOVPoolName ProjectilePoolName;

    protected bool _isShielded;
    protected float _deflectionPercent;

    /// <summary>Respawns used in this battle life.</summary>
    public float timesRespawned;

    private RoutineHandle? _moveToPosition;
    private RoutineHandle? _spawnCoroutine;
    private Tween? _facing;
    private float _facingSign;
    private Engine.Routines.WaitForSeconds? _cooldownWait;
    private float _cooldownSeconds;
    private readonly ReusableRoutines<AttackRun> _attackRuns;

    /// <summary>Makes a unit with the attack and respawn bodies its overlapping runs take turns on.</summary>
    public JOVCombatCharacterComponent()
    {
        _attackRuns = new(() => new AttackRun(this));
        _respawnRuns = new(() => new DeathRun(this, respawns: true));
    }

    /// <summary>The unit's character.</summary>
    public CharacterConfig? CharacterConfig { get; set; }

    /// <summary>The unit's character level.</summary>
    public int CharacterLevel { get; set; }

    /// <summary>The unit's tier.</summary>
    public int UpgradeLevel { get; set; }

    /// <summary>The optional animation controller.</summary>
    public Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    /// <summary>The resolvers whose label follows the side; their categories are kept.</summary>
    public List<SpriteResolver> SpriteResolvers
    {
        get => _spriteResolvers;
        set => _spriteResolvers = value ?? [];
    }

    /// <summary>The stats of the current life; none before <see cref="Init"/>.</summary>
    public JOVCharacterStats? CharacterStats => _characterStats;

    /// <summary>Hit points left.</summary>
    public float CurrentHealth => _currentHealth;

    /// <summary>True for the player's side.</summary>
    public bool IsPlayerTeam => _isPlayerTeam;

    /// <summary>True from <see cref="StartFight"/> until the unit leaves the battle.</summary>
    public bool IsFighting => _isFighting;

    /// <summary>True while the one-hit shield holds.</summary>
    public bool IsShielded => _isShielded;

    /// <summary>The registry of the battle scene.</summary>
    protected JOVCharacterManagerComponent? _manager => JOVCharacterManagerComponent.Instance;

    /// <summary>The formation line: the line priority stat, truncated.</summary>
    public int Priority => (int)(_characterStats?.LinePriority ?? 0f);

    /// <summary>Width the unit takes in a formation row.</summary>
    public float Size => (navAgent?.Radius ?? 0f) * SizePerRadius;

    /// <summary>Depth the unit takes in a formation row.</summary>
    public float Height => navAgent?.Height ?? 0f;

    /// <summary>True at zero health or below.</summary>
    public bool IsDead => _currentHealth <= 0f;

    /// <summary>Number of the unit's current life: it changes at every death and every trip to or from the pool (see <see cref="JOVUnitHandle"/>).</summary>
    public int Life { get; private set; }

    /// <summary>True once the unit stands at its place with its agent on and no appear feedback playing.</summary>
    public bool IsReadyToStart =>
        (navAgent is null || navAgent.Enabled)
        && !(SpawnFeedback is not null && SpawnFeedback.IsPlaying)
        && !(RotatedSpawnFeedback is not null && RotatedSpawnFeedback.IsPlaying);

    private string SideLabel => TeamLabel(_isPlayerTeam);

    /// <summary>The sprite label of a side's look: "Blue" for the player, "Red" for the enemy.</summary>
    public static string TeamLabel(bool isPlayerTeam) => isPlayerTeam ? "Blue" : "Red";

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Life++;
        if (navAgent is not null)
        {
            navAgent.Warp(Transform.Position);
            navAgent.Enabled = true;
        }
        timesRespawned = 0f;
        Transform.LocalScale = Vector3.Zero;
        _isShielded = false;
        _deflectionPercent = 0f;
        if (Shield is not null)
        {
            Shield.Stop(clear: true);
            Shield.Transform.LocalScale = Vector3.Zero;
        }
        BodySprite?.SetCategoryAndLabel("body", SideLabel);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Life++;

    /// <summary>Sets the unit up for a new life of the given character, level, tier and side.</summary>
    public virtual void Init(CharacterConfig characterConfig, int characterLevel, int upgradeLevel, bool isPlayerTeam)
    {
        ArgumentNullException.ThrowIfNull(characterConfig);
        KeepRoutineBodies();
        PrepareTurns();
        navAgent?.Warp(Transform.Position);
        ApplySideLabel(isPlayerTeam);
        CharacterConfig = characterConfig;
        CharacterLevel = characterLevel;
        UpgradeLevel = upgradeLevel;
        // Tuning records do not change once read: a life of the same character, level and tier (a
        // respawn, a pooled unit spawned again) keeps the numbers it has.
        if (_characterStats is null || !_characterStats.AreFor(characterConfig, characterLevel, upgradeLevel))
        {
            _characterStats = new JOVCharacterStats(characterConfig, characterLevel, upgradeLevel);
        }
        _isPlayerTeam = isPlayerTeam;
        var missing = _characterStats.MissingRequiredStat();
        if (missing != JOVStatType.None)
        {
            // A tuning fault: the unit cannot fight, so it leaves the field instead of standing there at zero health.
            Manager?.CrashManager?.LogException(
                $"JOVCombatCharacterComponent.Init: character {characterConfig.UniqueId} has no {missing} stat, the unit cannot be built. Fix it!");
            _currentHealth = 0f;
            Die(isAbsoluteDie: true);
            return;
        }
        if (navAgent is not null)
        {
            navAgent.Speed = _characterStats.MoveSpeed;
        }
        if (_animator is not null)
        {
            _animator.SetFloat(MoveSpeedFloatParam, _characterStats.MoveSpeed);
            _animator.SetFloat(AttackSpeedFloatParam, 1f / _characterStats.AttackCooldown);
        }
        _currentHealth = _characterStats.Health;
        // Made with the life's stats, so the fight's first cooldown makes nothing.
        _ = CooldownWait();
        if (OnAttackFeedback is not null)
        {
            OnAttackFeedback.DurationMultiplier = _characterStats.AttackCooldown;
            OnAttackFeedback.Initialization();
        }
        StopFight();
    }

    /// <summary>Gives every sprite resolver the side's label; their categories are kept.</summary>
    protected void ApplySideLabel(bool isPlayerTeam)
    {
        var label = TeamLabel(isPlayerTeam);
        foreach (var resolver in _spriteResolvers)
        {
            resolver?.SetCategoryAndLabel(resolver.Category, label);
        }
    }

    /// <summary>Starts (or restarts) the unit's fight.</summary>
    public virtual void StartFight()
    {
        if (_characterStats is null || !Owner.ActiveInHierarchy)
        {
            return;
        }
        _isFighting = true;
        RestartFight();
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var length = delta.Length();
        return length < MinDirectionDistance ? Vector3.Zero : delta / length;
    }
}
