using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

namespace Jov.Game.Scenes.Authoring;

/// <summary>
/// The player cards of the opponent search and of the battle's intro, which continues it: a cream card
/// with a dark outline and a band in the side's colour, the profile icon, the name and the trophies.
/// </summary>
public static class OpponentCardLook
{
    /// <summary>Size of one card.</summary>
    public static readonly Vector2 Size = new(500f, 560f);

    /// <summary>Fills <paramref name="card"/> (already sized) and returns its component.</summary>
    public static JOVSearchingOpponentPlayerPrefabUIComponent Fill(SceneObject card, Color top, Color bottom)
    {
        var face = UiBuilder.Panel(card, Palette.PanelFill, 48, Palette.Outline, Outlines.Bold);
        face.RaycastTarget = false;
        var band = UiPlace.TopCentre(card, "Band", 8, Size.X - 16, 230);
        UiBuilder.Pill(band, top, bottom, 42, 0).RaycastTarget = false;

        var frame = UiPlace.TopCentre(card, "IconFrame", 40, 280, 280);
        UiBuilder.Panel(frame, Palette.PanelFill, 40, Palette.Outline, Outlines.Normal).RaycastTarget = false;
        var icon = UiBuilder.Icon(UiBuilder.Stretched(frame, "Icon", 16));

        // Long names shrink to fit the card rather than run past its edges.
        var name = UiBuilder.Text(
            UiPlace.BottomCentre(card, "NameText", 122, Size.X - 60, 76),
            string.Empty, 50, TextStyles.Dark);
        name.RichText = false;
        name.FitOnOneLine(22);

        var trophyRow = UiPlace.BottomCentre(card, "Trophies", 34, 300, 76);
        UiBuilder.Icon(UiPlace.LeftMiddle(trophyRow, "TrophyIcon", 12, 66, 66), "Icons/ScoreTypes/Trophy");
        var trophies = UiBuilder.Text(
            UiPlace.Centre(trophyRow, "TrophiesText", 200, 76, 45),
            string.Empty, 50, TextStyles.Gold, TextAlignment.Left);
        trophies.OutlineThickness = 3f;

        var component = card.AddComponent<JOVSearchingOpponentPlayerPrefabUIComponent>();
        component.Configure(icon, name, trophies);
        return component;
    }

    /// <summary>The menu's deep-violet backdrop over the whole screen, behind the cards.</summary>
    public static void Backdrop(SceneObject parent) => UiBuilder.Background(parent);

    /// <summary>A gold title ribbon with outlined white text, as the menu's page titles.</summary>
    public static void Title(SceneObject parent, string text, Vector2 offset)
    {
        var ribbon = UiBuilder.Placed(parent, "Title", new Vector2(0.5f, 0.5f), new Vector2(860, 130), offset);
        var face = UiBuilder.Panel(ribbon, Palette.Gold, 40, Palette.Outline, Outlines.Bold);
        face.GradientTop = Palette.Gold;
        face.GradientBottom = Palette.GoldDeep;
        face.RaycastTarget = false;
        var label = UiBuilder.Text(UiBuilder.Stretched(ribbon, "Text", 10), text, 60, TextStyles.Light);
        label.FitOnOneLine(30);
    }

    /// <summary>The gold "VS" between the two sides.</summary>
    public static void Versus(SceneObject parent, Vector2 offset)
    {
        var badge = UiBuilder.Placed(parent, "Versus", new Vector2(0.5f, 0.5f), new Vector2(170, 170), offset);
        UiBuilder.Pill(badge, Palette.Gold, Palette.GoldDeep, 85, 8).RaycastTarget = false;
        var text = UiBuilder.Text(UiBuilder.Stretched(badge, "Text"), "VS", 80, TextStyles.LightHeavy);
    }

    /// <summary>
    /// A band of clouds whose width the search animates: the clouds sit at fractions across it, so they
    /// spread as it widens.
    /// </summary>
    public static RectTransform CloudBand(SceneObject parent, string name, float y, bool flip)
    {
        var band = UiPlace.Centre(parent, name, 1400, 300, 0, -y);
        float[] across = [0.08f, 0.3f, 0.52f, 0.74f, 0.94f];
        for (var i = 0; i < across.Length; i++)
        {
            var lift = (i % 2 == 0 ? 40f : -30f) * (flip ? -1f : 1f);
            CloudArt.Cloud(band, "Cloud" + (i + 1), new Vector2(across[i], 0.5f), 420f, new Vector2(0, lift));
        }
        return band.RectTransform!;
    }

    /// <summary>
    /// The stage both screens share, under <paramref name="cards"/>: the backdrop, the two cloud bands,
    /// the title, the player's card and the "VS" between the cards; the opponent's side is each screen's own.
    /// </summary>
    public static (RectTransform[] Clouds, JOVSearchingOpponentPlayerPrefabUIComponent PlayerCard) Stage(SceneObject cards, string title)
    {
        Backdrop(cards);
        var clouds = new[]
        {
            CloudBand(cards, "CloudTop", 880f, flip: false),
            CloudBand(cards, "CloudBottom", -900f, flip: true),
        };
        Title(cards, title, new Vector2(0, 690));
        var player = UiPlace.Centre(cards, "PlayerCard", Size.X, Size.Y, 0, -310);
        var playerCard = Fill(player, Palette.ButtonBlue, Palette.ButtonBlueDeep);
        Versus(cards, new Vector2(0, -35));
        return (clouds, playerCard);
    }
}
