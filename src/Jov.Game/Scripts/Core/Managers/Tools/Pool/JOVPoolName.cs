/*
 * Keys by which the pool manager finds both templates and live pools; a request for a member that
 * has neither gives null.
 */
namespace Jov.Game.Scripts.Core.Managers.Tools.Pool;

/// <summary>The pools of reusable scene objects; each member names one template.</summary>
public enum JOVPoolName
{
    /// <summary>
    /// The default of an unset PoolName, so GetPoolable returns null for it before any lookup.
    /// </summary>
    None = 0,
    SoundPrefab = 1,
    HealTextPrefab = 2,
    DamageTextPrefab = 3,
    CharacterArtemisPrefab1 = 4,
    CharacterArtemisPrefab2 = 5,
    CharacterArtemisPrefab3 = 6,
    CharacterZeusPrefab1 = 7,
    CharacterZeusPrefab2 = 8,
    CharacterZeusPrefab3 = 9,
    CharacterCerberusPrefab1 = 10,
    CharacterCerberusPrefab2 = 11,
    CharacterCerberusPrefab3 = 12,
    CharacterAresPrefab1 = 13,
    CharacterAresPrefab2 = 14,
    CharacterAresPrefab3 = 15,
    CharacterArrowRainPrefab1 = 16,
    CharacterArrowRainPrefab2 = 17,
    CharacterArrowRainPrefab3 = 18,
    CharacterHarpyPrefab1 = 19,
    CharacterHarpyPrefab2 = 20,
    CharacterHarpyPrefab3 = 21,
    /// <summary>
    /// Member names also show in the scene: an on-demand pool's two copies are named
    /// "Zeus_Projectile 0" and "Zeus_Projectile 1".
    /// </summary>
    Zeus_Projectile = 22,
    Artemis_Projectile = 23,
    CharacterShieldPrefab1 = 24,
    CharacterShieldPrefab2 = 25,
    CharacterShieldPrefab3 = 26,
}
