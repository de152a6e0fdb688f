using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Scenes.Templates;

/// <summary>How one unit template looks and moves: its pool, art, tier, size and kind.</summary>
/// <param name="Pool">The pool the template serves.</param>
/// <param name="Art">The art name of the unit's sprites and library (Icons/Units/&lt;Art&gt;_Blue).</param>
/// <param name="Tier">0 for units as summoned; higher tiers are bigger.</param>
/// <param name="Kind">Fighter, shield card or arrow-rain card.</param>
/// <param name="BodySize">Drawn width and height of the body at tier 0, in world units.</param>
/// <param name="Projectile">The projectile pool of a ranged unit; none for melee.</param>
public sealed record UnitLook(JOVPoolName Pool, string Art, int Tier, UnitKind Kind, float BodySize, JOVPoolName Projectile)
{
    /// <summary>Growth of the body per tier.</summary>
    public float TierScale => Tier switch
    {
        0 => 1f,
        1 => 1.2f,
        _ => 1.42f,
    };

    /// <summary>Drawn width and height of the body at this tier, in world units.</summary>
    public float DrawnSize => BodySize * TierScale;

    /// <summary>
    /// Navigation radius. A formation row gives each unit its radius times
    /// <see cref="JOVCombatCharacterComponent.SizePerRadius"/>, so the radius follows the drawn body:
    /// neighbours in a row stand side by side instead of overlapping.
    /// </summary>
    public float AgentRadius => DrawnSize / JOVCombatCharacterComponent.SizePerRadius;

    /// <summary>Navigation height: the depth of the unit's formation row, as deep as the body is tall.</summary>
    public float AgentHeight => DrawnSize;

    /// <summary>
    /// Every unit template: seven characters in three tiers (tier 0 uses pool 1). Tier-0 bodies of 0.8
    /// let eight of them share a formation row of the battle's board.
    /// </summary>
    public static IReadOnlyList<UnitLook> All { get; } = Build();

    private static List<UnitLook> Build()
    {
        var looks = new List<UnitLook>();
        void Add(string art, UnitKind kind, float size, JOVPoolName projectile, params JOVPoolName[] pools)
        {
            for (var tier = 0; tier < pools.Length; tier++)
            {
                looks.Add(new UnitLook(pools[tier], art, tier, kind, size, projectile));
            }
        }
        Add("Archer", UnitKind.Fighter, 0.8f, JOVPoolName.Artemis_Projectile,
            JOVPoolName.CharacterArtemisPrefab1, JOVPoolName.CharacterArtemisPrefab2, JOVPoolName.CharacterArtemisPrefab3);
        Add("ThunderCaster", UnitKind.Fighter, 0.8f, JOVPoolName.Zeus_Projectile,
            JOVPoolName.CharacterZeusPrefab1, JOVPoolName.CharacterZeusPrefab2, JOVPoolName.CharacterZeusPrefab3);
        Add("Cerberus", UnitKind.Fighter, 0.92f, JOVPoolName.None,
            JOVPoolName.CharacterCerberusPrefab1, JOVPoolName.CharacterCerberusPrefab2, JOVPoolName.CharacterCerberusPrefab3);
        Add("Warrior", UnitKind.Fighter, 0.8f, JOVPoolName.None,
            JOVPoolName.CharacterAresPrefab1, JOVPoolName.CharacterAresPrefab2, JOVPoolName.CharacterAresPrefab3);
        Add("Harpy", UnitKind.Fighter, 0.84f, JOVPoolName.None,
            JOVPoolName.CharacterHarpyPrefab1, JOVPoolName.CharacterHarpyPrefab2, JOVPoolName.CharacterHarpyPrefab3);
        Add("ShieldBearer", UnitKind.ShieldCard, 0.76f, JOVPoolName.None,
            JOVPoolName.CharacterShieldPrefab1, JOVPoolName.CharacterShieldPrefab2, JOVPoolName.CharacterShieldPrefab3);
        Add("ArrowRain", UnitKind.ArrowRainCard, 0.76f, JOVPoolName.None,
            JOVPoolName.CharacterArrowRainPrefab1, JOVPoolName.CharacterArrowRainPrefab2, JOVPoolName.CharacterArrowRainPrefab3);
        return looks;
    }
}
