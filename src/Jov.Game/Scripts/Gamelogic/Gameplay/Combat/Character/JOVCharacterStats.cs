using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>A unit's numbers for one battle life: every stat of its character at a character level and unit tier.</summary>
public sealed class JOVCharacterStats
{
    /// <summary>The stats a fighting unit cannot do without.</summary>
    public static readonly JOVStatType[] RequiredStats =
        [JOVStatType.Health, JOVStatType.Damage, JOVStatType.Range, JOVStatType.MovementSpeed, JOVStatType.AttackSpeed, JOVStatType.LinePriority];

    /// <summary>Reads every listed stat of the character at the level and tier.</summary>
    public JOVCharacterStats(CharacterConfig characterConfig, int level, int upgradeLevel)
    {
        ArgumentNullException.ThrowIfNull(characterConfig);
        _config = characterConfig;
        _level = level;
        _upgradeLevel = upgradeLevel;
        foreach (var stat in characterConfig.CharacterStats ?? [])
        {
            if (stat is not null)
            {
                Stats[stat.StatType] = characterConfig.GetFinalStat(stat.StatType, level, upgradeLevel);
            }
        }
    }

    private readonly CharacterConfig _config;
    private readonly int _level;
    private readonly int _upgradeLevel;

    /// <summary>The final stat values by kind.</summary>
    public Dictionary<JOVStatType, float> Stats { get; } = new();

    /// <summary>Hit points.</summary>
    public float Health => Get(JOVStatType.Health);

    /// <summary>Damage of one hit.</summary>
    public float Damage => Get(JOVStatType.Damage);

    /// <summary>Distance in world units from which the unit attacks.</summary>
    public float AttackRange => Get(JOVStatType.Range);

    /// <summary>Walking speed in world units per second.</summary>
    public float MoveSpeed => Get(JOVStatType.MovementSpeed);

    /// <summary>Seconds between two attacks.</summary>
    public float AttackCooldown => 1f / Get(JOVStatType.AttackSpeed);

    /// <summary>The formation line; lower lines stand first.</summary>
    public float LinePriority => Get(JOVStatType.LinePriority);

    /// <summary>Targets one chain shot hits.</summary>
    public float BounceAmount => Get(JOVStatType.Bounce);

    /// <summary>Projectiles of one volley.</summary>
    public float ProjectileAmount => Get(JOVStatType.Projectile);

    /// <summary>Push distance of a melee hit in world units, and the reach of the push.</summary>
    public float KnockBack => Get(JOVStatType.KnockBack);

    /// <summary>Units of the tier below that appear when the unit dies for good.</summary>
    public float SpawnAmount => Get(JOVStatType.SpawnAmount);

    /// <summary>Times the unit comes back in one battle life.</summary>
    public float RespawnAmount => Get(JOVStatType.RespawnAmount);

    /// <summary>Share of a hit a shield sends back (0.5 = half).</summary>
    public float DeflectionPercent => Get(JOVStatType.DeflectionPercent);

    /// <summary>The first required stat the character lacks, or <see cref="JOVStatType.None"/>.</summary>
    public JOVStatType MissingRequiredStat()
    {
        foreach (var stat in RequiredStats)
        {
            if (!Stats.ContainsKey(stat))
            {
                return stat;
            }
        }
        return JOVStatType.None;
    }

    /// <summary>True when these are the numbers of that character (the same tuning record) at that level and tier.</summary>
    internal bool AreFor(CharacterConfig characterConfig, int level, int upgradeLevel) =>
        ReferenceEquals(_config, characterConfig) && _level == level && _upgradeLevel == upgradeLevel;

    private float Get(JOVStatType statType) => Stats.TryGetValue(statType, out var value) ? value : 0f;
}
