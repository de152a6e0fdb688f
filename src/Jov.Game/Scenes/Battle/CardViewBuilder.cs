/*
 * Assembles one card as a button with a blank picture and texts, then hands its controls and three
 * animations to a JOVCardUIHandler, which CardChoicePanelBuilder collects into its list of views.
 * The card's transform and CanvasGroup are shared by the animations: all three players drive the
 * scale, and Appear and Deselect also drive the alpha. Build therefore adds the CanvasGroup before
 * it makes the players. Each player sits on its own stretched child of the card.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

namespace Jov.Game.Scenes.Battle;

/// <summary>Builds one card view of the choice panel: a card back by rarity and type, the card's picture, name and type.</summary>
public static class CardViewBuilder
{
    /// <summary>Size of a card view in canvas units.</summary>
    public static readonly Vector2 Size = new(300, 440);

    /// <summary>Builds a card view under <paramref name="parent"/>.</summary>
    public static JOVCardUIHandler Build(SceneObject parent, string name)
    {
        var card = UiPlace.Centre(parent, name, Size.X, Size.Y);
        var group = card.AddComponent<CanvasGroup>();

        var back = CardBacks.Back(card, Size);
        // The back is the button's target graphic and takes the clicks; the icon well over it opts
        // out, so that it does not catch a tap meant for the card.
        back.RaycastTarget = true;

        var well = UiPlace.TopCentre(card, "IconWell", 28, 200, 200);
        var wellFace = UiBuilder.Panel(well, Palette.Outline.WithAlpha(0.55f), 30, Palette.Outline, Outlines.Fine);
        wellFace.ShadowColor = null;
        wellFace.RaycastTarget = false;
        var icon = UiBuilder.Icon(UiBuilder.Stretched(well, "CardIcon", 8));

        var title = UiBuilder.Text(UiPlace.TopCentre(card, "Name", 233, 270, 58),
            string.Empty, 40, TextStyles.LightStrong);
        title.FitOnOneLine(26);

        var type = UiBuilder.Text(UiPlace.TopCentre(card, "Description", 288, 260, 40),
            string.Empty, 28, Palette.TextLight.WithAlpha(0.9f), TextAlignment.Center, Palette.Outline);
        type.OutlineThickness = 3f;
        type.FitOnOneLine(20);

        var button = card.AddComponent<Button>();
        button.TargetGraphic = back;

        var view = card.AddComponent<JOVCardUIHandler>();
        view.Configure(new JOVCardUIHandlerParts
        {
            CardIcon = icon,
            Name = title,
            Description = type,
            CardBack = back,
            RaritySprites = CardBacks.RaritySprites(),
            OnEnableFeedback = Appear(card, group),
            OnSelect = Select(card),
            OnDeselect = Deselect(card, group),
            Button = button,
        });
        return view;
    }

    // Pops the card in from a smaller, transparent start.
    private static FeedbackPlayer Appear(SceneObject card, CanvasGroup group)
    {
        var player = UiBuilder.Stretched(card, "OnEnableFeedback").AddComponent<FeedbackPlayer>();
        // Absolute values make this the reset as well: a card that Deselect left at scale 0.88 and
        // alpha 0.35 returns to 1 and 1. The fade ends at 0.2 s, 0.05 s before the scale.
        player.Add(new ScaleFeedback { Target = card.Transform, Duration = 0.25f, Mode = CurveMode.Absolute, RemapZero = 0.7f, RemapOne = 1f });
        player.Add(new CanvasGroupFeedback { Target = group, Duration = 0.2f, Mode = CurveMode.Absolute, RemapZero = 0f, RemapOne = 1f });
        return player;
    }

    // A pulse: up to 1.15 and back.
    private static FeedbackPlayer Select(SceneObject card)
    {
        var player = UiBuilder.Stretched(card, "OnSelect").AddComponent<FeedbackPlayer>();
        // The keys pair a fraction of the duration with a scale, so the peak comes at 0.45 x 0.4 =
        // 0.18 s and the card ends at its normal size. The player runs on game time, so the
        // tutorial's card step must not pause the game.
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.45f, 1.15f), new Keyframe(1f, 1f));
        player.Add(new ScaleFeedback { Target = card.Transform, Duration = 0.4f, Mode = CurveMode.Absolute, Curve = pulse });
        return player;
    }

    // The cards not taken shrink a little and fade.
    private static FeedbackPlayer Deselect(SceneObject card, CanvasGroup group)
    {
        var player = UiBuilder.Stretched(card, "OnDeselect").AddComponent<FeedbackPlayer>();
        // ToDestination starts from the card's current scale and alpha, so a card that is not at
        // full size does not jump first. Nothing here restores the end values; that is left to
        // Appear.
        player.Add(new ScaleFeedback { Target = card.Transform, Duration = 0.3f, Mode = CurveMode.ToDestination, DestinationScale = new Vector3(0.88f) });
        player.Add(new CanvasGroupFeedback { Target = group, Duration = 0.3f, Mode = CurveMode.ToDestination, DestinationAlpha = 0.35f });
        return player;
    }
}
