/*
 * Assembles the battle effects of units in code: shield, body animation, and the feedbacks for
 * appearing, attacking, being hit, dying and card effects. Methods that return a FeedbackPlayer
 * create a named object under the given feedbacks object, add timed feedbacks aimed at the
 * transforms or renderers passed in, and leave playing to the caller. ArrowRain also puts its
 * visuals under the unit's root, where Shield and Animator work as well. Burst returns a particle
 * system that belongs to no object yet, and its caller must attach it. Feedback curves run from 0
 * to 1 over their Duration, while the animator's curves are keyed in seconds.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using ParticleSystem = Jov.Engine.Sprites.ParticleSystem;

namespace Jov.Game.Scenes.Templates;

/// <summary>The feedbacks, particles and animator of the unit templates.</summary>
internal static class UnitEffects
{

    /// <summary>The shield bubble: a ring with glints circling the body; hidden (scale 0) until shielded.</summary>
    public static ParticleSystem Shield(SceneObject root, float bodySize)
    {
        var shield = SceneObject.Create("Shield", root);
        // Measured from the root and scaled with the body: a body size of 1 puts the centre 0.42
        // above the root.
        shield.Transform.LocalPosition = new Vector3(0f, bodySize * 0.42f, 0f);
        // With 16 glints a second living 0.5 to 0.9 seconds, about 11 are visible at a time. The
        // alpha keys fade them in and out, so they do not pop at either end of their life.
        var particles = shield.AddComponent(new ParticleSystem
        {
            Loop = true,
            Duration = 1f,
            EmissionRate = 16f,
            Radius = bodySize * 0.55f,
            StartLifetime = new ParticleRange(0.5f, 0.9f),
            StartSpeed = new ParticleRange(0.1f, 0.35f),
            StartSize = new ParticleRange(0.08f, 0.16f),
            StartColor = Palette.Shield,
            Direction = 90f,
            Spread = 60f,
            Sprite = BattleArt.Sprite(BattleArt.SPARK),
            ColorOverLifetime = new ColorGradient(
                [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
                [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.3f), new GradientAlphaKey(0f, 1f)]),
            SortingLayer = BattleSorting.Projectiles,
        });
        // A child of the shield object, so scaling that object scales ring and glints together.
        // The ring is 1.1 body sizes wide, twice the emission radius of 0.55, so the glints start
        // within its outline.
        var bubble = SceneObject.Create("Bubble", shield);
        bubble.AddComponent(new SpriteRenderer
        {
            Sprite = BattleArt.Sprite(BattleArt.RING),
            // Little wider than the body: the bubbles of a shielded row barely overlap.
            Size = new Vector2(bodySize * 1.1f, bodySize * 1.1f),
            Color = Palette.Shield.WithAlpha(0.75f),
            SortingLayer = BattleSorting.Projectiles,
        });
        // Only the particle system is returned; the caller reaches the ring through the object it
        // sits on. The scale is not set here, so hiding the shield at first is up to the caller.
        return particles;
    }

    /// <summary>
    /// Idle breathing and a walking waddle of the body (at <paramref name="bodyPath"/> under the root),
    /// switched by "IsMoving" and sped up by "MoveSpeed".
    /// </summary>
    public static void Animator(SceneObject root, string bodyPath)
    {
        var animator = root.AddComponent(new Animator());
        // The parameter names come from the character component's constants, so the names used
        // there and here cannot drift apart.
        animator.AddParameter(JOVCombatCharacterComponent.MovingBoolParam, AnimatorParameterType.Bool);
        animator.AddParameter(JOVCombatCharacterComponent.MoveSpeedFloatParam, AnimatorParameterType.Float, 1f);
        animator.AddParameter(JOVCombatCharacterComponent.AttackSpeedFloatParam, AnimatorParameterType.Float, 1f);
        // Idle also drives the rotation, with a constant 0. This brings the body back upright
        // after Walk, which can leave it tilted by up to 7 degrees.
        animator.AddState(new AnimatorState("Idle") { Loop = true }
            .With(new CurveTrack(AnimatedProperty.PositionY, Wave(1.2f, 0.03f), bodyPath))
            .With(new CurveTrack(AnimatedProperty.Rotation, AnimationCurve.Constant(0f, 1.2f, 0f), bodyPath)));
        // Hop peaks at 0.125 and 0.375 seconds, just where Wave reaches +7 and -7 degrees. Each
        // hop therefore leans to the opposite side of the one before; changing only one of the two
        // periods would break the waddle.
        animator.AddState(new AnimatorState("Walk") { Loop = true, SpeedParameter = JOVCombatCharacterComponent.MoveSpeedFloatParam, Speed = 0.7f }
            .With(new CurveTrack(AnimatedProperty.PositionY, Hop(0.5f, 0.08f), bodyPath))
            .With(new CurveTrack(AnimatedProperty.Rotation, Wave(0.5f, 7f), bodyPath)));
        // No source state is given in either transition, so the bool alone decides between Walk
        // and Idle.
        animator.AddTransition(new AnimatorTransition(null, "Walk", JOVCombatCharacterComponent.MovingBoolParam, true));
        animator.AddTransition(new AnimatorTransition(null, "Idle", JOVCombatCharacterComponent.MovingBoolParam, false));
    }

    /// <summary>The appear pop from nothing; the rotated kind also spins the body once.</summary>
    public static FeedbackPlayer Appear(SceneObject feedbacks, string name, Transform unit, Transform? spin)
    {
        var player = SceneObject.Create(name, feedbacks).AddComponent(new FeedbackPlayer());
        // Starting from scale 0, the unit overshoots to 1.18 after about 0.21 seconds (0.65 of
        // 0.32) and settles at 1. The starting scale is not set here, so the pop depends on the
        // unit being small when this plays.
        player.Add(new ScaleFeedback
        {
            Label = "Pop",
            Target = unit,
            Mode = CurveMode.ToDestination,
            DestinationScale = Vector3.One,
            Duration = 0.32f,
            Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.65f, 1.18f), new Keyframe(1f, 1f)),
        });
        if (spin is not null)
        {
            // The curve falls from 1 to 0, so the angle runs from 360 down to 0 and the body ends
            // unrotated. The spin has its own target, which keeps it apart from the transform
            // being scaled.
            player.Add(new RotationFeedback
            {
                Label = "Spin",
                Target = spin,
                Mode = CurveMode.Absolute,
                RemapZero = 0f,
                RemapOne = 360f,
                Duration = 0.36f,
                Curve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f),
            });
        }
        return player;
    }

    /// <summary>The swing: a lunge and lean forward and back; stretched to the unit's attack cooldown, the blow lands at its end.</summary>
    public static FeedbackPlayer Swing(SceneObject feedbacks, Transform sprite)
    {
        var player = SceneObject.Create("Attack", feedbacks).AddComponent(new FeedbackPlayer());
        // The negative key is a wind-up: the motion goes back by 30 percent, reaches full strength
        // at 0.7 and returns to 0, so the sprite ends where it rests. With the offset of 0.2 the
        // lunge first moves to -0.06.
        var outAndBack = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, -0.3f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));
        player.Add(new PositionFeedback
        {
            Label = "Lunge",
            Target = sprite,
            Mode = CurveMode.Absolute,
            Offset = new Vector3(0.2f, 0.04f, 0f),
            Duration = 0.45f,
            Curve = outAndBack,
        });
        // Shares the curve and the duration with the lunge so that the two stay in step; change
        // them together.
        player.Add(new RotationFeedback
        {
            Label = "Lean",
            Target = sprite,
            Mode = CurveMode.Absolute,
            RemapOne = -16f,
            Duration = 0.45f,
            Curve = outAndBack,
        });
        return player;
    }

    /// <summary>A hit: the floating number (the play's intensity) and a red flash of the body and the figure's <paramref name="otherParts"/>.</summary>
    public static FeedbackPlayer Hit(SceneObject feedbacks, SpriteRenderer body, List<SpriteRenderer?> otherParts, SceneObject damageText, float bodySize)
    {
        var player = SceneObject.Create("TakeDamage", feedbacks).AddComponent(new FeedbackPlayer());
        // The number starts just under the top of the body, at 0.95 of its size, and moves up 0.7
        // units during its 0.7 seconds.
        player.Add(new FloatingTextFeedback
        {
            Label = "Number",
            Template = damageText,
            Offset = new Vector3(0f, bodySize * 0.95f, 0f),
            Movement = new Vector3(0f, 0.7f, 0f),
            Lifetime = 0.7f,
        });
        // White is the neutral tint, so starting and ending on it returns the sprites to their own
        // colours. The red peaks at 0.35 of 0.16 seconds, about 0.06, and alpha stays at 1
        // throughout.
        player.Add(new SpriteRenderersFeedback
        {
            Label = "Flash",
            BoundSpriteRenderer = body,
            AdditionalRenderers = otherParts,
            Mode = ColorFeedbackMode.OverTime,
            Duration = 0.16f,
            ColorOverTime = new ColorGradient(
                [new GradientColorKey(Color.White, 0f), new GradientColorKey(Palette.HitFlash, 0.35f), new GradientColorKey(Color.White, 1f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]),
        });
        return player;
    }

    /// <summary>The death: a puff of the side's colour and the unit shrinking away.</summary>
    public static FeedbackPlayer Death(SceneObject feedbacks, string name, Transform unit, Color side)
    {
        var obj = SceneObject.Create(name, feedbacks);
        // The puff is a child of the feedback's object and not of the transform passed as the
        // unit. Its 14 dots start at speeds from 0.25 to 0.75.
        var puff = SceneObject.Create("Puff", obj).AddComponent(Burst(side, 14, 0.5f, BattleSorting.Effects));
        var player = obj.AddComponent(new FeedbackPlayer());
        player.Add(new ParticlesFeedback { Label = "Puff", BoundParticleSystem = puff, Duration = 0.1f });
        // The dip to -0.15 moves away from the destination first: a unit at scale 1 swells to 1.15
        // at 0.09 seconds and then shrinks to 0. It stays at 0 afterwards, so a reused unit needs
        // its scale restored, as Appear does.
        player.Add(new ScaleFeedback
        {
            Label = "Shrink",
            Target = unit,
            Mode = CurveMode.ToDestination,
            DestinationScale = Vector3.Zero,
            Duration = 0.3f,
            Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, -0.15f), new Keyframe(1f, 1f)),
        });
        return player;
    }

    /// <summary>The shield card's flash of cyan glints.</summary>
    public static FeedbackPlayer ShieldBurst(SceneObject feedbacks)
    {
        var obj = SceneObject.Create("ShieldBurst", feedbacks);
        var glints = SceneObject.Create("Glints", obj).AddComponent(Burst(Palette.Shield, 24, 1.2f, BattleSorting.Effects));
        var player = obj.AddComponent(new FeedbackPlayer());
        // MoveToPosition is off, so the glints stay at their own object instead of moving to the
        // position given to the play.
        player.Add(new ParticlesFeedback { Label = "Glints", BoundParticleSystem = glints, MoveToPosition = false, Duration = 0.2f });
        return player;
    }

    /// <summary>The arrow rain: arrows dropping on a marked circle around the play's position, kept upright on the enemy's turned card.</summary>
    public static FeedbackPlayer ArrowRain(SceneObject root, SceneObject feedbacks)
    {
        // Arrows and marker share this object, so they move and are kept upright together.
        var rain = SceneObject.Create("Rain", root);
        rain.AddComponent(new JOVUprightComponent());
        // A rate of 55 over 0.7 seconds gives about 38 arrows. They move down (270 degrees) at 2.5
        // to 3.5 for 0.25 to 0.4 seconds, so each falls between roughly 0.6 and 1.4 units.
        var arrows = rain.AddComponent(new ParticleSystem
        {
            Loop = false,
            Duration = 0.7f,
            EmissionRate = 55f,
            Radius = 1.6f,
            StartLifetime = new ParticleRange(0.25f, 0.4f),
            StartSpeed = new ParticleRange(2.5f, 3.5f),
            StartSize = new ParticleRange(0.45f, 0.6f),
            Direction = 270f,
            Spread = 4f,
            Sprite = BattleArt.Sprite(BattleArt.RAIN_ARROW),
            ColorOverLifetime = new ColorGradient(
                [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
                [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.25f), new GradientAlphaKey(1f, 0.8f), new GradientAlphaKey(0f, 1f)]),
            SortingLayer = BattleSorting.Effects,
        });
        var marker = SceneObject.Create("Marker", rain);
        // Scale 0 hides the ring before the first play; the marker feedback's curve also ends at
        // 0, which hides it again afterwards.
        marker.Transform.LocalScale = Vector3.Zero;
        // The width of 3.4 slightly exceeds the arrows' emission diameter of 3.2, and the smaller
        // height makes the ring look flat on the ground.
        marker.AddComponent(new SpriteRenderer
        {
            Sprite = BattleArt.Sprite(BattleArt.RING),
            Size = new Vector2(3.4f, 1.9f),
            Color = Palette.TargetRing,
            SortingLayer = BattleSorting.Ground,
            SortingOrder = 5,
        });
        var player = SceneObject.Create("ArrowRain", feedbacks).AddComponent(new FeedbackPlayer());
        player.Add(new ParticlesFeedback { Label = "Arrows", BoundParticleSystem = arrows, Duration = 0.9f });
        // Lasts 0.9 seconds like the arrow feedback, longer than the 0.7 seconds of emission, so
        // the ring is still closing as the last arrows fall. It is full by 0.18 seconds and starts
        // to close at 0.72.
        player.Add(new ScaleFeedback
        {
            Label = "Marker",
            Target = marker.Transform,
            Mode = CurveMode.Absolute,
            Duration = 0.9f,
            Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1.1f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0f)),
        });
        return player;
    }

    /// <summary>A one-shot burst of soft dots in every direction.</summary>
    public static ParticleSystem Burst(Color color, int count, float speed, int layer)
    {
        // The speed is a middle value: 1.2 gives dots between 0.6 and 1.8, so they spread unevenly
        // instead of forming a ring. Each dot shrinks to a fifth of its size over its life.
        var burst = new ParticleSystem
        {
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            StartLifetime = new ParticleRange(0.3f, 0.55f),
            StartSpeed = new ParticleRange(speed * 0.5f, speed * 1.5f),
            StartSize = new ParticleRange(0.1f, 0.22f),
            StartColor = color,
            Spread = 360f,
            Sprite = BattleArt.Sprite(BattleArt.SPARK),
            SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f),
            SortingLayer = layer,
        };
        // With an emission rate of 0, this single burst at time 0 is the only source of particles,
        // so count is the exact number asked for.
        burst.Bursts.Add(new ParticleBurst(0f, count));
        return burst;
    }

    /// <summary>
    /// One smooth swing up and down that starts and ends at 0, so a looping state repeats without a
    /// jump. Wave(1.2, 0.03) peaks at 0.3 seconds and is lowest at 0.9.
    /// </summary>
    private static AnimationCurve Wave(float period, float amplitude) => new(
        new Keyframe(0f, 0f), new Keyframe(period * 0.25f, amplitude), new Keyframe(period * 0.75f, -amplitude), new Keyframe(period, 0f));

    /// <summary>
    /// Two equal hops per period that return to 0 between them and have no key below it, unlike
    /// Wave. Hop(0.5, 0.08) touches down at 0, 0.25 and 0.5 seconds.
    /// </summary>
    private static AnimationCurve Hop(float period, float height) => new(
        new Keyframe(0f, 0f), new Keyframe(period * 0.25f, height), new Keyframe(period * 0.5f, 0f), new Keyframe(period * 0.75f, height), new Keyframe(period, 0f));
}
