namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The kinds of character stat the battle reads.</summary>
public enum JOVStatType
{
    None = 0,
    LinePriority = 1,
    Range = 2,
    AttackSpeed = 3,
    MovementSpeed = 4,
    Damage = 5,
    Health = 6,
    Bounce = 7,
    Projectile = 8,
    Poison = 9,
    Slow = 10,
    KnockBack = 11,
    SpawnAmount = 12,
    RespawnAmount = 13,
    DeflectionPercent = 14,
}
