using System.Collections;
using System.Globalization;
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
public class JOVCombatCharacterComponent : JOVPoolable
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

    private RoutineHandle? _updateCoroutine;

    /// <summary>The projectile pool of a ranged unit; <see cref="JOVPoolName.None"/> for melee.</summary>
    public JOVPoolName ProjectilePoolName;

    protected bool _isShielded;
    protected float _deflectionPercent;

    /// <summary>Respawns used in this battle life.</summary>
    public float timesRespawned;

    private RoutineHandle? _moveToPosition;
    private RoutineHandle? _spawnCoroutine;
    private RoutineHandle? _dieCoroutine;
    private Tween? _facing;
    private float _facingSign;
    private Engine.Routines.WaitForSeconds? _cooldownWait;
    private float _cooldownSeconds;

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
        navAgent?.Warp(Transform.Position);
        ApplySideLabel(isPlayerTeam);
        CharacterConfig = characterConfig;
        CharacterLevel = characterLevel;
        UpgradeLevel = upgradeLevel;
        _characterStats = new JOVCharacterStats(characterConfig, characterLevel, upgradeLevel);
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
        if (OnAttackFeedback is not null)
        {
            OnAttackFeedback.DurationMultiplier = _characterStats.AttackCooldown;
            OnAttackFeedback.Initialization();
        }
        StopWithNullCheckCoroutine(ref _updateCoroutine);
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
        StopAndStartCoroutine(ref _updateCoroutine, UpdateCoroutine());
    }

    /// <summary>Takes a hit; <paramref name="dealer"/> (may be none) receives the reflected share when the unit is shielded.</summary>
    public virtual void TakeDamage(float dmg, JOVCombatCharacterComponent? dealer) =>
        TakeDamage(dmg, dealer is null ? default : new JOVUnitHandle(dealer));

    /// <summary>
    /// Takes a hit whose dealer is known by the life it struck in (a shot lands after its shooter
    /// may have died): a shield still stops it, but the reflected share goes back only while that
    /// life lasts, never to whoever took the dealer's pooled object since.
    /// </summary>
    public virtual void TakeDamage(float dmg, JOVUnitHandle dealer)
    {
        if (_isShielded && dealer.IsGiven)
        {
            var reflected = _deflectionPercent * dmg;
            Runtime.Log.Debug("Deflected " + reflected.ToString(CultureInfo.InvariantCulture) + " damage to dealer");
            _isShielded = false;
            // No dealer: a reflected hit is never reflected again and costs the dealer no shield.
            dealer.Unit?.TakeDamage(reflected, null);
            if (Shield is not null)
            {
                Shield.Transform.TweenScale(Vector3.Zero, 0.2f);
                Shield.Stop(clear: true);
            }
            return;
        }
        if (_currentHealth <= 0f)
        {
            return;
        }
        var old = _currentHealth;
        _currentHealth -= dmg;
        // The number shows at most the health that was left.
        OnTakeDamage?.PlayFeedbacks(Transform.Position, MathF.Truncate(MathF.Min(dmg, old)));
        if (_currentHealth <= 0f)
        {
            Die(isAbsoluteDie: false);
        }
    }

    /// <summary>Gives the one-hit shield that sends back <paramref name="Deflect"/> of the hit it stops.</summary>
    public void GiveShield(float Deflect)
    {
        _isShielded = true;
        _deflectionPercent = Deflect;
        if (Shield is not null)
        {
            Shield.Stop(clear: true);
            Shield.Play();
            Shield.Transform.TweenScale(Vector3.One, 0.2f);
        }
    }

    /// <summary>Starts an attack on the target (attacks may overlap).</summary>
    public void Attack(JOVCombatCharacterComponent target)
    {
        ArgumentNullException.ThrowIfNull(target);
        StartRoutine(AttackCoroutine(target));
    }

    /// <summary>Pushes the unit by the force, pausing its behaviour while it slides.</summary>
    public void GiveKnockBack(Vector2 force)
    {
        // A unit that is down (respawning or dying for good) lies where it fell.
        if (IsDead)
        {
            return;
        }
        StopWithNullCheckCoroutine(ref _updateCoroutine);
        var to = Transform.Position + new Vector3(force.X, force.Y, 0f);
        StopAndStartCoroutine(ref _moveToPosition, MoveToPosition(to, 0.15f, ResumeAfterKnockBack));
    }

    // A unit pushed while it is down (respawning, or dying for good) stays out of the fight: its
    // respawn starts it again, and a dead one never fights.
    private void ResumeAfterKnockBack()
    {
        if (!IsDead)
        {
            StopAndStartCoroutine(ref _updateCoroutine, UpdateCoroutine());
        }
    }

    /// <summary>
    /// Leaves the battle. Absolute (the field is cleared, or an upgrade consumes the unit): back to
    /// the pool at once. Otherwise a respawn is used if one is left, else the unit dies for good.
    /// </summary>
    public void Die(bool isAbsoluteDie)
    {
        Life++;
        // A push under way would give a fallen unit its navigation agent back at its end.
        StopWithNullCheckCoroutine(ref _moveToPosition);
        if (isAbsoluteDie)
        {
            StopWithNullCheckCoroutine(ref _updateCoroutine);
            _isFighting = false;
            ReturnToPool();
            OnCharacterDeath.Invoke(this);
            return;
        }
        if (_characterStats is not null && _characterStats.RespawnAmount > timesRespawned)
        {
            timesRespawned += 1f;
            StartRoutine(DieAndRespawn());
            return;
        }
        _isFighting = false;
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        StopWithNullCheckCoroutine(ref _updateCoroutine);
        Split();
        OnCharacterDeath.Invoke(this);
        StopAndStartCoroutine(ref _dieCoroutine, DieCoroutine());
    }

    /// <summary>Turns the figure to face right or left.</summary>
    public void RotateTo(bool isRight)
    {
        var sign = isRight ? 1f : -1f;
        // Already turned (or turning) that way: asking again each frame changes nothing.
        if (_facing is { IsActive: true } ? _facingSign == sign : MathF.Sign(Transform.LocalScale.X) == sign)
        {
            return;
        }
        Tweens.Kill(Transform);
        _facingSign = sign;
        _facing = Transform.TweenScaleX(sign, 0.05f).SetEase(Ease.OutQuint);
    }

    // One wait per unit, begun afresh at each yield: the fight waits out a cooldown after every attack.
    private Engine.Routines.WaitForSeconds CooldownWait()
    {
        var seconds = _characterStats?.AttackCooldown ?? 0f;
        if (_cooldownWait is null || _cooldownSeconds != seconds)
        {
            _cooldownWait = new Engine.Routines.WaitForSeconds(seconds);
            _cooldownSeconds = seconds;
        }
        return _cooldownWait;
    }

    // Turns toward a point dx across, unless it lies within the dead band of straight ahead.
    private void FaceAcross(float dx)
    {
        if (MathF.Abs(dx) > FacingDeadBand)
        {
            RotateTo(dx > 0f);
        }
    }

    /// <summary>Sends the unit to its formation place (restarting the spawn routine).</summary>
    public void MoveInFormation(Vector3 position) => StopAndStartCoroutine(ref _spawnCoroutine, SpawnCoroutine(position));

    /// <summary>Halves the current health (a returning harpy).</summary>
    public void HarpyHalfHealth() => _currentHealth *= 0.5f;

    /// <summary>The behaviour: walk toward the nearest enemy and attack it when in reach.</summary>
    public IEnumerator UpdateCoroutine()
    {
        _animator?.SetBool(MovingBoolParam, true);
        while (SceneObject.Exists(Owner))
        {
            var target = _manager?.GetTarget(Transform, _isPlayerTeam, null);
            var position = Transform.Position;
            var destination = position;
            var range = _characterStats?.AttackRange ?? 0f;
            if (target is not null)
            {
                destination = target.Transform.Position - Direction(position, target.Transform.Position) * range;
            }
            FaceAcross(destination.X - position.X);
            if (navAgent is { Enabled: true, IsOnNavigationSurface: true })
            {
                navAgent.SetDestination(destination);
            }
            if (target is not null && Vector3.Distance(position, target.Transform.Position) < (navAgent?.Radius ?? 0f) + (target.navAgent?.Radius ?? 0f) + range)
            {
                FaceAcross(target.Transform.Position.X - position.X);
                _animator?.SetBool(MovingBoolParam, false);
                Attack(target);
                if (navAgent is { Enabled: true })
                {
                    navAgent.Stop();
                }
                yield return CooldownWait();
                if (navAgent is { Enabled: true })
                {
                    navAgent.Resume();
                }
                _animator?.SetBool(MovingBoolParam, true);
                yield return null;
                continue;
            }
            if (navAgent is { Enabled: true, IsOnNavigationSurface: true })
            {
                navAgent.Resume();
            }
            yield return null;
        }
    }

    /// <summary>One death of a unit with a respawn left: death feedback, the headless look, the appear feedback, a new life.</summary>
    public IEnumerator DieAndRespawn()
    {
        StopWithNullCheckCoroutine(ref _updateCoroutine);
        if (navAgent is { Enabled: true, IsOnNavigationSurface: true })
        {
            navAgent.Stop();
        }
        if (DeathFeedback() is { } death)
        {
            yield return death.PlayFeedbacksRoutine(Transform.Position, 1f);
        }
        BodySprite?.SetCategoryAndLabel("Headless", SideLabel);
        Transform.LocalScale = Vector3.Zero;
        yield return null;
        if (_animator is not null)
        {
            _animator.Rebind();
            _animator.Update(0f);
        }
        if (PickSpawnFeedback() is { } appear)
        {
            yield return appear.PlayFeedbacksRoutine(Vector3.One, 1f);
        }
        else
        {
            Transform.LocalScale = Vector3.One;
        }
        Init(CharacterConfig!, CharacterLevel, UpgradeLevel, _isPlayerTeam);
        if (CharacterConfig!.UniqueId == HALF_HEALTH_CHARACTER_ID)
        {
            HarpyHalfHealth();
        }
        StartFight();
    }

    /// <summary>The death for good: death feedback, then back to the pool.</summary>
    public IEnumerator DieCoroutine()
    {
        if (DeathFeedback() is { } death)
        {
            yield return death.PlayFeedbacksRoutine(Transform.Position, 1f);
        }
        ReturnToPool();
    }

    /// <summary>Places a fresh unit at once (or slides a placed one) to its slot, then shows it; farther units appear later.</summary>
    public IEnumerator SpawnCoroutine(Vector3 position)
    {
        var own = Transform.Position;
        var dX = own.X - position.X;
        var dY = (own.Y - position.Y) / 5f + 0.1f;
        if (IsInvisible)
        {
            Transform.Position = position;
        }
        else
        {
            yield return MoveToPosition(position, 0.35f, null);
        }
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        yield return new Engine.Routines.WaitForSeconds(MathF.Max(0f, (MathF.Sqrt(dX * dX + dY * dY) + MathF.Abs(dX) + MathF.Abs(dY)) * 0.1f));
        if (SpawnFeedback is not null && IsInvisible)
        {
            var appear = Runtime.Random.Value > 0.5f && RotatedSpawnFeedback is not null ? RotatedSpawnFeedback : SpawnFeedback;
            yield return appear.PlayFeedbacksRoutine(Vector3.One, 1f);
        }
        if (navAgent is not null)
        {
            navAgent.Enabled = true;
            navAgent.Warp(Transform.Position);
        }
    }

    /// <summary>Slides the unit to a place over scaled time with its agent off, then runs the completion.</summary>
    public IEnumerator MoveToPosition(Vector3 position, float duration, Action? completion)
    {
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        var distance = Vector3.Distance(Transform.Position, position);
        yield return null;
        if (_animator is not null && distance > 0.3f)
        {
            _animator.SetBool(MovingBoolParam, true);
            _animator.SetFloat(MoveSpeedFloatParam, (_characterStats?.MoveSpeed ?? 0f) * 1.5f);
        }
        yield return JOVExtension.ChangeValueOverTime(Transform.Position, position, duration, v => Transform.Position = v, null);
        if (_animator is not null)
        {
            _animator.SetFloat(MoveSpeedFloatParam, _characterStats?.MoveSpeed ?? 0f);
            _animator.SetBool(MovingBoolParam, false);
        }
        if (navAgent is not null)
        {
            navAgent.Enabled = true;
        }
        completion?.Invoke();
    }

    private bool IsInvisible => Transform.LocalScale.LengthSquared() < ZeroScaleSquared;

    private IEnumerator AttackCoroutine(JOVCombatCharacterComponent target)
    {
        if (target.CurrentHealth <= 0f)
        {
            yield break;
        }
        var aimed = new JOVUnitHandle(target);
        if (OnAttackFeedback is not null)
        {
            if (OnAttackFeedback.ElapsedTime > OnAttackFeedback.TotalDuration)
            {
                OnAttackFeedback.StopFeedbacks();
            }
            yield return OnAttackFeedback.PlayFeedbacksRoutine(target.Transform.Position, 1f);
        }
        if (!aimed.IsAlive || target.CurrentHealth <= 0f)
        {
            target = _manager?.GetTarget(Transform, _isPlayerTeam, null)!;
            if (target is null || target.CurrentHealth <= 0f)
            {
                yield break;
            }
            // A swing reaches no farther than a blow could land: past that, the blow is lost.
            if (ProjectilePoolName == JOVPoolName.None && !IsInAttackReach(target))
            {
                yield break;
            }
        }
        var stats = _characterStats!;
        if (ProjectilePoolName == JOVPoolName.None)
        {
            target.TakeDamage(stats.Damage, this);
            if (stats.KnockBack > 0f && _manager is { } manager)
            {
                var position = Transform.Position;
                foreach (var pushed in manager.GetClosestTargets(position, _isPlayerTeam, stats.KnockBack, null))
                {
                    var push = Direction(position, pushed.Transform.Position) * stats.KnockBack;
                    pushed.GiveKnockBack(new Vector2(push.X, push.Y));
                }
            }
            yield break;
        }
        var from = ProjectileSpawnPoint ?? Transform;
        for (var i = 0; i < stats.ProjectileAmount; i++)
        {
            if (Manager?.PoolManager?.GetPoolable(ProjectilePoolName) is not JOVProjectile projectile)
            {
                yield break;
            }
            projectile.Transform.Position = from.Position;
            projectile.Transform.LocalRotation = from.LocalRotation;
            projectile.Fire(from, target, stats, _isPlayerTeam, this);
            yield return new Engine.Routines.WaitForSeconds(0.05f);
        }
    }

    private bool IsInAttackReach(JOVCombatCharacterComponent target) =>
        Vector3.Distance(Transform.Position, target.Transform.Position)
        < (navAgent?.Radius ?? 0f) + (target.navAgent?.Radius ?? 0f) + (_characterStats?.AttackRange ?? 0f);

    private void Split()
    {
        if (_characterStats is null || CharacterConfig is null || _manager is not { } manager)
        {
            return;
        }
        var count = (int)_characterStats.SpawnAmount;
        for (var i = 0; i < count; i++)
        {
            var child = manager.Spawn(CharacterConfig, CharacterLevel, UpgradeLevel - 1, _isPlayerTeam, Transform.Position);
            if (child is null)
            {
                continue;
            }
            child.StartFight();
            child.PickSpawnFeedback()?.PlayFeedbacks(Vector3.One, 1f);
        }
    }

    private FeedbackPlayer? DeathFeedback() =>
        !_isPlayerTeam && OnEnemyDeathFeedback is not null ? OnEnemyDeathFeedback : OnDeathFeedback;

    private FeedbackPlayer? PickSpawnFeedback()
    {
        var rotated = Runtime.Random.Value > 0.5f;
        return rotated ? RotatedSpawnFeedback ?? SpawnFeedback : SpawnFeedback ?? RotatedSpawnFeedback;
    }

    private void ReturnToPool()
    {
        Manager?.PoolManager?.ReturnPoolable(this);
        // A unit whose pool is gone (destroyed before a scene change) still leaves the field.
        if (Owner.ActiveSelf)
        {
            Owner.SetActive(false);
        }
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var length = delta.Length();
        return length < MinDirectionDistance ? Vector3.Zero : delta / length;
    }
}
