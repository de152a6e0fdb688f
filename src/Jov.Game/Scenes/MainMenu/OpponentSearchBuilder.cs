using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the opponent search panel: the closing clouds, the player's card and the strip of rival cards.</summary>
public static class OpponentSearchBuilder
{
    /// <summary>Width of one rival card; the strip's scroll comes to rest with the last card centred for this width.</summary>
    public const float CardWidth = 500f;

    private const float CardHeight = 560f;
    private const float StripSpacing = 40f;
    private const string EnemyCardName = "SearchingEnemyCard";

    /// <summary>Fills the opponent search panel of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var root = layout.Panel(MainMenuPanels.OpponentSearch);

        // Takes every press while the search runs.
        var cover = UiBuilder.Stretched(root, "Cover").AddComponent<Image>();
        cover.Color = new Color(0f, 0f, 0f, 0.35f);

        var effect = UiBuilder.Stretched(root, "CloudEffect").AddComponent<CloudTransition>();
        effect.RaycastTarget = false;

        var clouds = new[]
        {
            Cloud(root, "CloudTop", 430f),
            Cloud(root, "CloudBottom", -330f),
        };

        var cards = UiBuilder.Stretched(root, "Cards");
        var group = cards.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        var title = UiBuilder.Text(
            UiBuilder.Placed(cards, "Title", new Vector2(0.5f, 0.5f), new Vector2(900, 110), new Vector2(0, 820)),
            "Searching for an opponent...", 60, Palette.TextLight, TextAlignment.Center, Palette.Outline);
        title.OutlineThickness = 4f;

        var player = UiBuilder.Placed(cards, "PlayerCard", new Vector2(0.5f, 0.5f), new Vector2(CardWidth, CardHeight), new Vector2(0, 430));
        var playerCard = player.AddComponent<JOVSearchingOpponentPlayerPrefabUIComponent>();
        FillCard(player, playerCard, Palette.ButtonBlue, Palette.ButtonBlueDeep);

        var versus = UiBuilder.Text(
            UiBuilder.Placed(cards, "Versus", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(0, 60)),
            "VS", 110, Palette.Gold, TextAlignment.Center, Palette.Outline);
        versus.OutlineThickness = 6f;

        var strip = UiBuilder.Placed(cards, "Strip", new Vector2(0.5f, 0.5f), new Vector2(CardWidth, CardHeight), new Vector2(-250, -330));
        strip.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var layoutGroup = strip.AddComponent<HorizontalLayout>();
        layoutGroup.Spacing = StripSpacing;


        root.AddComponent<JOVSearchingOpponentPanelUIComponent>().Configure(
            effect,
            clouds,
            group,
            playerCard,
            layoutGroup,
            EnemyCard,
            CardWidth);
    }

    private static JOVSearchingOpponentPlayerPrefabUIComponent EnemyCard(SceneObject strip)
    {
        var obj = SceneObject.CreateUI(EnemyCardName, strip);
        obj.RectTransform!.SizeDelta = new Vector2(CardWidth, CardHeight);
        var card = obj.AddComponent<JOVSearchingOpponentPlayerPrefabUIComponent>();
        FillCard(obj, card, Palette.ButtonRed, Palette.ButtonRedDeep);
        return card;
    }

    private static RectTransform Cloud(SceneObject root, string name, float y)
    {
        var cloud = UiBuilder.Placed(root, name, new Vector2(0.5f, 0.5f), new Vector2(1400, 260), new Vector2(0, y));
        var image = UiBuilder.Panel(cloud, new Color(1f, 1f, 1f, 0.85f), 130);
        image.GradientTop = Color.Hex("#FFFFFF");
        image.GradientBottom = Color.Hex("#B9C6E8");
        image.ShadowColor = null;
        image.RaycastTarget = false;
        return cloud.RectTransform!;
    }

    private static void FillCard(SceneObject card, JOVSearchingOpponentPlayerPrefabUIComponent component, Color top, Color bottom)
    {
        UiBuilder.Pill(card, top, bottom, 48, 8);

        var frame = UiBuilder.Placed(card, "IconFrame", new Vector2(0.5f, 1f), new Vector2(300, 300), new Vector2(0, -190));
        var frameImage = UiBuilder.Panel(frame, Palette.PanelFill, 40, Palette.Outline, 6);
        frameImage.RaycastTarget = false;
        var icon = UiBuilder.Icon(UiBuilder.Stretched(frame, "Icon", 18));

        var name = UiBuilder.Text(
            UiBuilder.Placed(card, "NameText", new Vector2(0.5f, 0f), new Vector2(460, 80), new Vector2(0, 170)),
            string.Empty, 48, Palette.TextLight, TextAlignment.Center, Palette.Outline);
        name.RichText = false;
        name.AutoSize = true;
        name.WordWrap = false;
        name.OutlineThickness = 3f;

        var trophyRow = UiBuilder.Placed(card, "Trophies", new Vector2(0.5f, 0f), new Vector2(300, 80), new Vector2(0, 75));
        UiBuilder.Icon(UiBuilder.Placed(trophyRow, "TrophyIcon", new Vector2(0f, 0.5f), new Vector2(70, 70), new Vector2(45, 0)), "Icons/ScoreTypes/Trophy");
        var trophies = UiBuilder.Text(
            UiBuilder.Placed(trophyRow, "TrophiesText", new Vector2(0.5f, 0.5f), new Vector2(200, 80), new Vector2(45, 0)),
            string.Empty, 50, Palette.Gold, TextAlignment.Left, Palette.Outline);
        trophies.OutlineThickness = 3f;

        component.Configure(icon, name, trophies);
    }
}
