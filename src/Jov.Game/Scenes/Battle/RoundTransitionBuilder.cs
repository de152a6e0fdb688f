using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the round transition: two cloud banks that slide in from the sides until they cover the
/// screen (and widen while they stand), and the players' cards with their hearts in front. Hidden
/// until a transition plays.
/// </summary>
public static class RoundTransitionBuilder
{
    /// <summary>Bank centre, from the screen's middle, once the clouds have closed.</summary>
    public const float ClosedX = 230f;

    /// <summary>Bank centre, from the screen's middle, while the clouds are away.</summary>
    public const float OpenX = 1750f;

    /// <summary>Seconds the clouds take to close or to open.</summary>
    public const float SlideSeconds = 0.9f;

    private const float BankHeight = 2200f;

    // Clouds along a bank's inner edge and over its face: (fraction across from the outer edge, fraction up, size; a cloud is 1.6 sizes wide).
    private static readonly (float X, float Y, float Size)[] Puffs =
    [
        (0.92f, 0.06f, 420), (0.97f, 0.2f, 380), (0.9f, 0.33f, 460), (0.98f, 0.47f, 400), (0.91f, 0.6f, 440),
        (0.97f, 0.74f, 380), (0.9f, 0.87f, 430), (0.96f, 0.98f, 360), (0.55f, 0.15f, 520), (0.6f, 0.45f, 560),
        (0.5f, 0.78f, 540), (0.25f, 0.3f, 500), (0.3f, 0.62f, 520), (0.2f, 0.92f, 480),
    ];

    /// <summary>Builds the transition on <paramref name="canvas"/> with <paramref name="hearts"/> hearts per player card.</summary>
    public static JOVCombatTransitionUIComponent Build(SceneObject canvas, int hearts)
    {
        var root = UiBuilder.Stretched(canvas, "RoundTransition");
        var blocker = root.AddComponent<Image>();
        blocker.Color = Color.Clear;
        blocker.RaycastTarget = true;

        var clouds = UiBuilder.Stretched(root, "Clouds");
        var left = Bank(clouds, "Left", -1);
        var right = Bank(clouds, "Right", 1);

        var panel = UiBuilder.Stretched(root, "Players");
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var player = Card(panel, "PlayerCard", -ClosedX, hearts, BattleUiLook.PlayerSide);
        var opponent = Card(panel, "OpponentCard", ClosedX, hearts, BattleUiLook.EnemySide);
        Versus(panel);

        var animator = root.AddComponent<Animator>();
        animator.AddState(Slide("Idle", OpenX, OpenX, 0f));
        animator.AddState(Slide(JOVCombatTransitionUIComponent.CLOUD_IN_STATE, OpenX, ClosedX, SlideSeconds));
        animator.AddState(Slide(JOVCombatTransitionUIComponent.CLOUD_OUT_STATE, ClosedX, OpenX, SlideSeconds));

        var transition = root.AddComponent<JOVCombatTransitionUIComponent>();
        transition.Configure(new JOVCombatTransitionParts
        {
            Animator = animator,
            Clouds = [left, right],
            CanvasGroup = group,
            PlayerCard = player,
            OpponentCard = opponent,
        });
        root.SetActive(false);
        return transition;
    }

    // Both banks move mirrored: the left one from -from to -to, the right one from +from to +to.
    private static AnimatorState Slide(string name, float from, float to, float seconds)
    {
        var state = new AnimatorState(name);
        state.With(new CurveTrack(AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0f, -from, seconds, -to), "Clouds/Left"));
        state.With(new CurveTrack(AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0f, from, seconds, to), "Clouds/Right"));
        return state;
    }

    // A bank: a rounded body under drawn clouds along its inner edge and over its face; the clouds sit
    // at fractions of the bank, so they spread as it widens. Upper clouds first, so each lower cloud's
    // outline shows over the one above and the closed banks still read as clouds.
    private static RectTransform Bank(SceneObject clouds, string name, int side)
    {
        var bank = UiBuilder.Placed(clouds, name, new Vector2(0.5f, 0.5f),
            new Vector2(JOVCombatTransitionUIComponent.CLOUD_START_WIDTH, BankHeight), new Vector2(side * OpenX, 0));
        var body = UiBuilder.Stretched(bank, "Body", 120).AddComponent<Image>();
        body.GradientTop = Palette.Cloud;
        body.GradientBottom = Palette.CloudShade;
        body.CornerRadius = 260;
        body.RaycastTarget = false;
        var lights = UiBuilder.Stretched(bank, "Light");
        foreach (var (i, (x, y, size)) in Puffs.Index().OrderByDescending(p => p.Item.Y))
        {
            var across = side < 0 ? x : 1f - x;
            CloudArt.Cloud(lights, "Puff" + (i + 1), new Vector2(across, y), size * 1.6f, Vector2.Zero);
        }
        return bank.RectTransform!;
    }

    private static JOVCombatUserTransitionUIComponent Card(SceneObject panel, string name, float x, int hearts, (Color Top, Color Bottom) side)
    {
        var card = UiPlace.Centre(panel, name, 410, 560, x);
        var back = UiBuilder.Panel(card, Palette.PanelFill, 56, side.Bottom, 10);
        back.RaycastTarget = false;
        var band = UiPlace.TopCentre(card, "Band", 10, 390, 200);
        UiBuilder.Pill(band, side.Top, side.Bottom, 48, 0);
        var icon = BattleUiLook.Avatar(card, "Avatar", 230, new Vector2(0.5f, 1f), new Vector2(0, -165), side);
        var label = UiBuilder.Text(UiPlace.BottomCentre(card, "NameText", 155, 370, 70),
            string.Empty, 48, TextStyles.Dark);
        label.FitOnOneLine(28);
        var heartImages = BattleUiLook.Hearts(card, "Hearts", hearts, 88, new Vector2(0.5f, 0f), new Vector2(0, 86));
        var component = card.AddComponent<JOVCombatUserTransitionUIComponent>();
        component.Configure(icon, label, heartImages);
        return component;
    }

    private static void Versus(SceneObject panel)
    {
        var badge = UiPlace.Centre(panel, "Versus", 150, 150, 0, -40);
        UiBuilder.Pill(badge, Palette.Gold, Palette.GoldDeep, 75, 8);
        var text = UiBuilder.Text(UiBuilder.Stretched(badge, "Text"), "VS", 70, TextStyles.LightHeavy);
    }
}
