using System.Numerics;
using Jov.Engine.Navigation;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Scenes.Templates;

/// <summary>
/// The unit templates, one per character and tier: a navigation agent, a shadowed base in the side's
/// colour, the body drawn from the character's art (blue for the player, red for the enemy), tier
/// stars, shield particles, the appear, swing, hit and death feedbacks and a walk/idle animator.
/// A unit's navigation radius and height follow its drawn body, so formation rows stand side by side.
/// </summary>
public static class UnitTemplates
{
    /// <summary>A special card's holder of its ground ring, body, stars and shield, kept upright.</summary>
    public const string UPRIGHT_LOOK = "Look";

    /// <summary>Builds every unit template; the hit feedbacks copy <paramref name="damageText"/>.</summary>
    public static IEnumerable<JOVPoolable> Build(SceneObject damageText) =>
        UnitLook.All.Select(look => Build(look, damageText)).ToList();

    /// <summary>Builds the template of one look.</summary>
    public static JOVPoolable Build(UnitLook look, SceneObject damageText)
    {
        ArgumentNullException.ThrowIfNull(look);
        return Prefab.CreateTemplate(look.Pool.ToString(), o => Author(o, look, damageText)).GetComponent<JOVPoolable>()!;
    }

    private static void Author(SceneObject root, UnitLook look, SceneObject damageText)
    {
        var bodySize = look.DrawnSize;
        var agent = root.AddComponent(new NavigationAgent
        {
            Radius = look.AgentRadius,
            Height = look.AgentHeight,
            // Bigger units push through smaller ones.
            AvoidancePriority = 50 - 10 * look.Tier,
        });
        var library = BattleArt.Library(BattleArt.UnitLibrary(look.Art));

        // The enemy's special card is turned half a circle; its figure stays upright above its feet.
        var isCard = look.Kind != UnitKind.Fighter;
        var figure = root;
        if (isCard)
        {
            figure = SceneObject.Create(UPRIGHT_LOOK, root);
            figure.AddComponent(new JOVUprightComponent());
        }

        var ground = SceneObject.Create("Ground", figure);
        var groundRenderer = ground.AddComponent(new SpriteRenderer
        {
            // Narrower than the unit's place in a row, so the rings of neighbours do not overlap.
            Size = new Vector2(bodySize * 0.9f, bodySize * 0.45f),
            SortingLayer = BattleSorting.Ground,
        });
        var groundResolver = ground.AddComponent(new SpriteResolver());
        groundResolver.SetCategoryAndLabel("base", "Blue");
        groundResolver.Library = library;

        var body = SceneObject.Create("Body", figure);
        var sprite = SceneObject.Create("Sprite", body);
        sprite.Transform.LocalPosition = new Vector3(0f, bodySize * 0.42f, 0f);
        var spriteRenderer = sprite.AddComponent(new SpriteRenderer
        {
            Size = new Vector2(bodySize, bodySize),
            SortingLayer = BattleSorting.Units,
        });
        var bodyResolver = sprite.AddComponent(new SpriteResolver());
        bodyResolver.SetCategoryAndLabel("body", "Blue");
        bodyResolver.Library = library;

        AddStars(figure, look.Tier, bodySize);
        var shield = UnitEffects.Shield(figure, bodySize);
        var spawnPoint = SceneObject.Create("ProjectileSpawnPoint", root);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, bodySize * 0.6f, 0f);
        UnitEffects.Animator(root, isCard ? UPRIGHT_LOOK + "/Body" : "Body");

        var feedbacks = SceneObject.Create("Feedbacks", root);
        JOVCombatCharacterComponent unit = look.Kind switch
        {
            UnitKind.ShieldCard => root.AddComponent(new JOVShiedSpecialCard
            {
                specialCardFeedback = UnitEffects.ShieldBurst(feedbacks),
            }),
            UnitKind.ArrowRainCard => root.AddComponent(new JOVArrowRainSpecialCard
            {
                specialCardFeedback = UnitEffects.ArrowRain(root, feedbacks),
            }),
            _ => root.AddComponent(new JOVCombatCharacterComponent()),
        };
        unit.PoolName = look.Pool;
        unit.navAgent = agent;
        unit.ProjectilePoolName = look.Projectile;
        unit.ProjectileSpawnPoint = spawnPoint.Transform;
        unit.Shield = shield;
        unit.BodySprite = bodyResolver;
        unit.SpriteResolvers = [bodyResolver, groundResolver];
        unit.Animator = root.GetComponent<Animator>();
        unit.SpawnFeedback = UnitEffects.Appear(feedbacks, "Spawn", root.Transform, null);
        unit.RotatedSpawnFeedback = UnitEffects.Appear(feedbacks, "RotatedSpawn", root.Transform, body.Transform);
        unit.OnAttackFeedback = UnitEffects.Swing(feedbacks, sprite.Transform);
        // The flash tints the whole figure; the tier stars keep their own gold, which a tint that sets
        // every listed renderer to the body's colours would turn white.
        unit.OnTakeDamage = UnitEffects.Hit(feedbacks, spriteRenderer, [groundRenderer], damageText, bodySize);
        unit.OnDeathFeedback = UnitEffects.Death(feedbacks, "Death", root.Transform, Palette.ButtonBlue);
        unit.OnEnemyDeathFeedback = UnitEffects.Death(feedbacks, "EnemyDeath", root.Transform, Palette.ButtonRed);
    }

    // One star per tier above the head: a tier-3 unit carries three.
    private static void AddStars(SceneObject parent, int tier, float bodySize)
    {
        var star = BattleArt.Sprite(BattleArt.STAR);
        var stars = SceneObject.Create("Stars", parent);
        stars.Transform.LocalPosition = new Vector3(0f, bodySize * 0.95f, 0f);
        const float StarSize = 0.24f;
        var count = tier + 1;
        for (var i = 0; i < count; i++)
        {
            var one = SceneObject.Create("Star" + (i + 1), stars);
            one.Transform.LocalPosition = new Vector3((i - (count - 1) / 2f) * StarSize * 0.8f, 0f, 0f);
            one.AddComponent(new SpriteRenderer
            {
                Sprite = star,
                Size = new Vector2(StarSize, StarSize),
                Color = Palette.LevelStar,
                SortingLayer = BattleSorting.Units,
                SortingOrder = 2,
            });
        }
    }
}
