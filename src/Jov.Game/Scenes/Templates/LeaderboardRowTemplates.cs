/*
 * Builds two leaderboard rows as object trees in code: a player row and a reward bracket row. In
 * both, the root is sized first, the visuals are added, and the row component comes last, because
 * its Configure call needs the finished labels, images and backgrounds. The player row creates
 * five alternative backgrounds through Look, all inactive, before PlayerRowParts adds the labels
 * and icons. PlayerRowParts is public and takes any row object, so another row can share the same
 * columns, but its fixed positions need a row of about 1000 by 150 units.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard.LeaderboardRewards;

namespace Jov.Game.Scenes.Templates;

/// <summary>The row templates of the weekly board: a player row and a reward bracket row.</summary>
public static class LeaderboardRowTemplates
{
    /// <summary>Width of a board row.</summary>
    public const float RowWidth = 1000f;

    /// <summary>Height of a player row.</summary>
    public const float PlayerRowHeight = 150f;

    /// <summary>Height of a bracket row.</summary>
    public const float RewardRowHeight = 110f;

    /// <summary>Podium colours of places 1, 2 and 3.</summary>
    public static readonly Color[] PodiumColors = [Palette.PodiumFirst, Palette.PodiumSecond, Palette.PodiumThird];

    /// <summary>The look of the player's own row.</summary>
    public static readonly Color OwnRowColor = Palette.OwnRow;

    /// <summary>The board row.</summary>
    public static JOVFactoryPrefab PlayerRow() =>
        Prefab.CreateTemplate("LeaderboardPrefab", o =>
        {
            o.RectTransform!.SizeDelta = new Vector2(RowWidth, PlayerRowHeight);
            // The backgrounds are separate objects rather than one recoloured panel, so the row
            // component changes its look by activating one of them.
            var notOwn = Look(o, "NotOwnPlayer", Palette.PanelFill, Palette.PanelEdge);
            var ranks = new JOVLeaderBoardPrefabComponent.JOVLeaderboardRankHelper[PodiumColors.Length];
            for (var i = 0; i < PodiumColors.Length; i++)
            {
                // Places count from 1 while the array counts from 0: i = 0 gives place 1, the
                // object "Rank1" and the first podium colour. A further entry in PodiumColors
                // would add a place here without other changes to this loop.
                ranks[i] = new JOVLeaderBoardPrefabComponent.JOVLeaderboardRankHelper(i + 1, Look(o, "Rank" + (i + 1), PodiumColors[i], Palette.PanelEdge));
            }
            var own = Look(o, "OwnPlayer", OwnRowColor, Palette.ButtonBlueDeep);

            var (place, icon, name, trophies) = PlayerRowParts(o);

            var row = o.AddComponent<JOVLeaderBoardPrefabComponent>();
            row.FactoryName = JOVFactoryName.LeaderboardPrefab;
            row.Configure(place, name, trophies, icon, notOwn, own, ranks);
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;

    /// <summary>The reward bracket row, shown after the last place of its bracket.</summary>
    public static JOVFactoryPrefab RewardRow() =>
        Prefab.CreateTemplate("LeaderboardRewardPrefab", o =>
        {
            // The row is 920 wide, 80 less than a player row. The amount is the rightmost part and
            // ends at 750 + 160 = 910, so a narrower row would cut into it.
            o.RectTransform!.SizeDelta = new Vector2(RowWidth - 80, RewardRowHeight);
            var strip = UiBuilder.Panel(o, Palette.Outline.WithAlpha(0.75f), 30, Palette.Gold, 4);
            strip.ShadowColor = null;
            strip.RaycastTarget = false;
            var places = UiBuilder.Text(UiPlace.TopLeft(o, "Places", 30, 10, 520, 90), string.Empty, 40, TextStyles.Muted, TextAlignment.Left);
            places.WordWrap = false;
            UiBuilder.Icon(UiPlace.TopLeft(o, "Gift", 560, 20, 70, 70), "Icons/UI/Gift");
            // No sprite is given here, because the reward differs from row to row; the component
            // receives the image through Configure.
            var image = UiBuilder.Icon(UiPlace.TopLeft(o, "Icon", 660, 15, 80, 80));
            var amount = UiBuilder.Text(UiPlace.TopLeft(o, "Amount", 750, 10, 160, 90), "0", 46, TextStyles.Gold, TextAlignment.Left);
            amount.WordWrap = false;

            var row = o.AddComponent<JOVLeaderBoardRewardPrefabComponent>();
            row.FactoryName = JOVFactoryName.LeaderboardRewardPrefab;
            row.Configure(image, amount, places);
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;

    /// <summary>The place, icon, name and trophies of a player row, shared by the board rows and the sticky own row.</summary>
    public static (Label Place, Image Icon, Label Name, Label Trophies) PlayerRowParts(SceneObject row)
    {
        // The columns run left to right without overlap: place 20 to 150, icon 160 to 280, name
        // 300 to 750, trophy 760 to 830, trophies 835 to 985. Widening one means moving those
        // after it.
        var place = UiBuilder.Text(UiPlace.TopLeft(row, "Place", 20, 25, 130, 100), "0", 56, TextStyles.Dark);
        place.FitOnOneLine(36);
        var icon = UiBuilder.Icon(UiPlace.TopLeft(row, "Icon", 160, 15, 120, 120));
        var name = UiBuilder.Text(UiPlace.TopLeft(row, "Name", 300, 25, 450, 100), string.Empty, FontSizes.Row, TextStyles.Dark, TextAlignment.Left);
        // The name is shown literally; with rich text on, tag-like characters in it would be read
        // as formatting.
        name.RichText = false;
        name.FitOnOneLine(36);
        UiBuilder.Icon(UiPlace.TopLeft(row, "TrophyIcon", 760, 40, 70, 70), "Icons/ScoreTypes/Trophy");
        var trophies = UiBuilder.Text(UiPlace.TopLeft(row, "Trophies", 835, 25, 150, 100), "0", FontSizes.Row, TextStyles.Dark, TextAlignment.Left);
        trophies.FitOnOneLine(36);
        return (place, icon, name, trophies);
    }

    /// <summary>
    /// Makes one background that fills the row and ignores the pointer. It is returned inactive, so
    /// a fresh copy of the row shows no background until one is activated.
    /// </summary>
    private static SceneObject Look(SceneObject row, string name, Color fill, Color edge)
    {
        var look = UiBuilder.Stretched(row, name);
        var image = UiBuilder.Panel(look, fill, 34, edge, 6);
        image.RaycastTarget = false;
        look.SetActive(false);
        return look;
    }
}
