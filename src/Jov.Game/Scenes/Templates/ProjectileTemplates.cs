/*
 * Builds the pooled templates for two projectiles, an arrow drawn as a sprite and a bolt drawn as
 * a line. Both follow one pattern: create the visual, create an "Effects" child, then add the
 * projectile component with references to both, plus a hit and a fail feedback made by Sparks. The
 * particles come from UnitEffects.Burst, so changes there also alter these sparks. Nothing is
 * launched or played here.
 */
using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Scenes.Templates;

/// <summary>The projectile templates: the archer's curved arrow and the thunder caster's chain bolt.</summary>
public static class ProjectileTemplates
{

    /// <summary>Builds both projectile templates.</summary>
    public static IEnumerable<JOVPoolable> Build() => [Arrow(), Bolt()];

    /// <summary>The arrow: a side-coloured arrow sprite pointing along its up axis, with a spark on a hit and a puff when cancelled.</summary>
    public static JOVPoolable Arrow() =>
        Prefab.CreateTemplate(nameof(JOVPoolName.Artemis_Projectile), o =>
        {
            var look = SceneObject.Create("Sprite", o);
            // The renderer gets a size but no sprite, as the resolver supplies the sprite from its
            // library by category and label. "Blue" is only the starting label; the projectile
            // keeps the resolver, through which the label can be changed.
            look.AddComponent(new SpriteRenderer { Size = new Vector2(0.22f, 0.7f), SortingLayer = BattleSorting.Projectiles });
            var resolver = look.AddComponent(new SpriteResolver());
            resolver.SetCategoryAndLabel("arrow", "Blue");
            resolver.Library = BattleArt.Library(BattleArt.PROJECTILE_LIBRARY);
            // Both feedbacks hang under this one object, apart from the sprite, so the projectile
            // can handle them together through EffectsRoot.
            var effects = SceneObject.Create("Effects", o);
            o.AddComponent(new JOVProjectile
            {
                PoolName = JOVPoolName.Artemis_Projectile,
                speed = 10f,
                spriteResolver = resolver,
                EffectsRoot = effects,
                hitFeedback = Sparks(effects, "Hit", Palette.HitSpark, 10),
                OnFailFeedback = Sparks(effects, "Fail", Palette.MissSpark, 6),
            });
        }).GetComponent<JOVPoolable>()!;

    /// <summary>The bolt: a bright two-point line that crackles where it strikes.</summary>
    public static JOVPoolable Bolt() =>
        Prefab.CreateTemplate(nameof(JOVPoolName.Zeus_Projectile), o =>
        {
            // The line starts disabled and without points, so a fresh copy draws nothing until the
            // line is enabled.
            var line = o.AddComponent(new LineRenderer
            {
                Width = 0.12f,
                Color = Palette.Bolt,
                SortingLayer = BattleSorting.Projectiles,
                Enabled = false,
            });
            var effects = SceneObject.Create("Effects", o);
            o.AddComponent(new JOVChainProjectile
            {
                PoolName = JOVPoolName.Zeus_Projectile,
                lineRenderer = line,
                EffectsRoot = effects,
                hitFeedback = Sparks(effects, "Hit", Palette.Bolt, 14),
                OnFailFeedback = Sparks(effects, "Fail", Palette.BoltMissSpark, 6),
            });
        }).GetComponent<JOVPoolable>()!;

    /// <summary>
    /// Creates a named object with a particle child and a player that triggers it. The speed of 1.6
    /// gives sparks between 0.8 and 2.4, since Burst spreads it from half to one and a half times.
    /// </summary>
    private static FeedbackPlayer Sparks(SceneObject effects, string name, Color color, int count)
    {
        var obj = SceneObject.Create(name, effects);
        var sparks = SceneObject.Create("Sparks", obj).AddComponent(UnitEffects.Burst(color, count, 1.6f, BattleSorting.Effects));
        var player = obj.AddComponent(new FeedbackPlayer());
        // The feedback lasts 0.1 seconds, but the sparks live for up to 0.55, so they are still
        // visible after the feedback's own duration has passed.
        player.Add(new ParticlesFeedback { Label = name, BoundParticleSystem = sparks, Duration = 0.1f });
        return player;
    }
}
