using System.Numerics;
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

    private const float StripSpacing = 40f;
    private const string EnemyCardName = "SearchingEnemyCard";

    /// <summary>Fills the opponent search panel of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var root = layout.Panel(MainMenuPanels.OpponentSearch);

        // Takes every press while the search runs.
        var cover = UiBuilder.Stretched(root, "Cover").AddComponent<Image>();
        cover.Color = Palette.SearchCover;

        var effect = CloudArt.Cover(root, "CloudEffect");
        effect.RaycastTarget = false;

        // The cards come in on the menu's own backdrop once the clouds have closed.
        var cards = UiBuilder.Stretched(root, "Cards");
        var group = cards.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var (clouds, playerCard) = OpponentCardLook.Stage(cards, "Searching for an opponent...");

        var strip = UiPlace.Centre(cards, "Strip", OpponentCardLook.Size.X, OpponentCardLook.Size.Y, -250, 380);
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
        obj.RectTransform!.SizeDelta = OpponentCardLook.Size;
        return OpponentCardLook.Fill(obj, Palette.ButtonRed, Palette.ButtonRedDeep);
    }
}
