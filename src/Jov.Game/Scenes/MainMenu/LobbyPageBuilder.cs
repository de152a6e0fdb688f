/*
 * Assembles the lobby tab from small helpers that each build one control and return the parts that
 * change at run time. Build collects those parts into a JOVLobbyPanelParts and gives them to the
 * lobby component on the page, while the start button gets its own component tied to the opponent
 * search. The two reward flights are measured between controls that already exist, so they come
 * after the stakes row and the trophy bar. Coins aim at CoinDisplay/Icon in the top bar, or at the
 * whole bar if that is not found, so the top bar should be filled before this runs.
 */
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the lobby page: the arena card, its arrows, the trophy bar and the match start button.</summary>
public static class LobbyPageBuilder
{
    /// <summary>Name of the input cover over the whole menu while the trophy animation runs.</summary>
    public const string BlockBgName = "LobbyBlockBg";

    // One picture per arena (Icons/Arena/Lobby1..); arenas beyond the list repeat them.
    private const int StagePictures = 10;

    private const int FlightPieces = 8;
    private const float FlightPieceSize = 84f;
    private const float FlightSpread = 46f;

    /// <summary>Fills the lobby page of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var page = layout.Pages[JOVBottomButtonType.Lobby];

        // The card's rect and CanvasGroup go to the lobby component, so moving or fading the card
        // takes stage, title and stakes along. Arrows, trophy bar and start button are children of
        // the page and stay put.
        var card = UiPlace.Centre(page, "ArenaCard", 1080, 1490);
        var cardGroup = card.AddComponent<CanvasGroup>();
        var stages = BuildStages(card);
        var arenaName = BuildTitle(card);
        var (winText, lossText, rewardIcon, rewardText) = BuildStakes(card);

        var left = Arrow(page, "LeftButton", -1);
        var right = Arrow(page, "RightButton", 1);
        var (sliderHolder, slider, sliderText) = BuildTrophyBar(page);
        var (startButton, disableBattle) = BuildStartButton(page);

        // Created before the flights on the same canvas, so the flying icons are drawn above the
        // cover.
        var block = UiBuilder.Stretched(layout.OverlayCanvas, BlockBgName);
        block.AddComponent<Image>().Color = Color.Clear;
        block.SetActive(false);

        // The effects fly over the bars, so they sit on the overlay canvas.
        var coinsEffect = Flight(layout.OverlayCanvas, "LobbyCoinsEffect", "Icons/ScoreTypes/Coin",
            rewardIcon.Owner, layout.TopBar.Find("CoinDisplay/Icon") ?? layout.TopBar);
        // Both ends are found by name: Stake makes WinIcon inside the Stakes row, and
        // BuildTrophyBar makes TrophyIcon. Renaming either breaks this lookup at run time, not at
        // compile time.
        var trophiesEffect = Flight(layout.OverlayCanvas, "LobbyTrophiesEffect", "Icons/ScoreTypes/Trophy",
            card.Find("Stakes/WinIcon")!, sliderHolder.Owner.Find("TrophyIcon")!);

        // The search component is looked up, not created, so the opponent search panel has to be
        // filled before the lobby page.
        var search = layout.Panel(MainMenuPanels.OpponentSearch).GetComponent<JOVSearchingOpponentPanelUIComponent>();
        startButton.Owner.AddComponent<JOVStartButtonUIComponent>().Configure(search, startButton);

        page.AddComponent<JOVLobbyPanelUIComponent>().Configure(new JOVLobbyPanelParts
        {
            BlockBg = block,
            Holder = card.RectTransform,
            CanvasGroup = cardGroup,
            Stages = stages,
            StartButton = startButton,
            DisableBattle = disableBattle,
            LeftButton = left,
            RightButton = right,
            SliderHolder = sliderHolder,
            Slider = slider,
            SliderText = sliderText,
            ArenaNameText = arenaName,
            LossTrophiesText = lossText,
            WinTrophiesText = winText,
            RewardIcon = rewardIcon,
            RewardText = rewardText,
            CoinsEffect = coinsEffect,
            TrophiesEffect = trophiesEffect,
        });
    }

    // Icons that start on one control and fly to another, spreading a little so they read as many;
    // hidden until the lobby plays them.
    private static SceneObject Flight(SceneObject overlay, string name, string icon, SceneObject from, SceneObject to)
    {
        // The path is fixed once, at build time: travel is the target's centre minus the start's.
        // From (300, 900) to (900, 100) it is (600, -800). The flight's own rect is a 10 by 10
        // square around the start, hence the offset of 5. If a control moves later, the flight
        // does not follow.
        var start = TutorialHints.RectOf(from).Center;
        var travel = TutorialHints.RectOf(to).Center - start;
        var flight = TutorialHints.At(overlay, name, new RectF(start.X - 5f, start.Y - 5f, 10f, 10f));
        var sprite = Runtime.Resources.Load<Sprite>(icon);
        IconRing.Build(flight, sprite, FlightPieces, FlightPieceSize, FlightSpread, 0.5f, travel);
        flight.SetActive(false);
        return flight;
    }

    private static SceneObject[] BuildStages(SceneObject card)
    {
        var stages = new SceneObject[StagePictures];
        for (var i = 0; i < StagePictures; i++)
        {
            var stage = UiPlace.Centre(card, "Stage" + (i + 1), 900, 760, 0, -260);
            UiBuilder.Panel(stage, Palette.Outline, 60, Palette.PanelEdge, 10).RaycastTarget = false;
            var picture = UiBuilder.Icon(UiBuilder.Stretched(stage, "Picture", 24), "Icons/Arena/Lobby" + (i + 1));
            picture.PreserveAspect = false;
            // Only the first stage starts visible. Object and picture names count from 1 while the
            // array counts from 0, so stages[0] is Stage1 with picture Lobby1.
            stage.SetActive(i == 0);
            stages[i] = stage;
        }
        return stages;
    }

    private static Label BuildTitle(SceneObject card)
    {
        // The stage frame spans -640 to 120, so a ribbon centred on -640 straddles its top edge.
        // It has to be built after the stages to be drawn over them.
        var ribbon = UiPlace.Centre(card, "ArenaTitle", 760, 190, 0, -640);
        var face = UiBuilder.Panel(ribbon, Palette.GoldDeep, 40, Palette.Outline, Outlines.Bold);
        face.GradientTop = Palette.Gold;
        face.GradientBottom = Palette.GoldDeep;
        face.RaycastTarget = false;
        // The size tag sets the first line at 50, while text after the line break takes the
        // label's own 64. That second line is empty for now.
        var text = UiBuilder.Text(UiBuilder.Stretched(ribbon, "ArenaNameText", 10), "<size=50>Arena 1</size>\n", 64, TextStyles.LightStrong);
        text.LineSpacing = 1.05f;
        text.AutoSize = true;
        return text;
    }

    private static (Label Win, Label Loss, Image RewardIcon, Label RewardText) BuildStakes(SceneObject card)
    {
        var row = UiPlace.Centre(card, "Stakes", 900, 120, 0, 210);
        var back = UiBuilder.Panel(row, Palette.PanelDark, 40, Palette.Outline, Outlines.Normal);
        back.RaycastTarget = false;

        var trophy = Runtime.Resources.Load<Sprite>("Icons/ScoreTypes/Trophy");
        var win = Stake(row, "Win", -300, trophy, Palette.BarFillTop);
        var loss = Stake(row, "Loss", 0, trophy, Palette.ButtonRed);
        // Win and loss share one trophy sprite, so grey marks the loss. Stake returns just the
        // label, which is why the icon is fetched by the name Stake gave it.
        row.Find("LossIcon")!.GetComponent<Image>()!.Color = Palette.LossGrey;

        var rewardIcon = UiBuilder.Icon(UiPlace.Centre(row, "RewardIcon", 86, 86, 230));
        var rewardText = UiBuilder.Text(
            UiPlace.Centre(row, "RewardText", 170, 90, 360),
            string.Empty, 54, TextStyles.Gold, TextAlignment.Left);
        return (win, loss, rewardIcon, rewardText);
    }

    private static Label Stake(SceneObject row, string name, float x, Sprite? icon, Color color)
    {
        // x is the middle of the pair, not of either part. For the win stake at -300 the icon is
        // centred on -370 and the label on -240, which leaves a gap of 12 between them.
        UiBuilder.Icon(UiPlace.Centre(row, name + "Icon", 86, 86, x - 70), icon);
        var label = UiBuilder.Text(
            UiPlace.Centre(row, name + "TrophiesText", 150, 90, x + 60),
            string.Empty, 56, color, TextAlignment.Left, Palette.Outline);
        label.OutlineThickness = 3f;
        return label;
    }

    private static Button Arrow(SceneObject page, string name, int direction)
    {
        var obj = UiPlace.Centre(page, name, 130, 170, direction * 480, -285);
        var face = UiBuilder.Panel(obj, Palette.ButtonBlue, Spacing.ButtonCorner, Palette.Outline, Outlines.Normal);
        face.GradientTop = Palette.ButtonBlue;
        face.GradientBottom = Palette.ButtonBlueDeep;
        var glyph = UiBuilder.Icon(UiBuilder.Stretched(obj, "Glyph", 30), "Icons/UI/Arrow");
        // One arrow picture serves both sides: a direction of -1 mirrors the glyph and also puts
        // the button at x = -480. The value must be 1 or -1, as zero would flatten the glyph.
        glyph.Owner.Transform.LocalScale = new Vector3(direction, 1f, 1f);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    private static (RectTransform Holder, Slider Slider, Label Text) BuildTrophyBar(SceneObject page)
    {
        var holder = UiPlace.Centre(page, "TrophyBar", 860, 100, 0, 380);
        // Shifted by 40 so its right end meets the holder's at 430. Its left end at -350 runs
        // under the trophy icon, which reaches -315 and is added later to lie on top.
        var bar = UiPlace.Centre(holder, "Slider", 780, 80, 40);
        UiBuilder.Panel(bar, Palette.BarTrack, 40, Palette.Outline, Outlines.Normal).RaycastTarget = false;
        var (slider, text) = UiBuilder.BarFill(bar, inset: 8, radius: 32, textSize: 50);

        UiBuilder.Icon(UiPlace.Centre(holder, "TrophyIcon", 130, 130, -380), "Icons/ScoreTypes/Trophy");
        return (holder.RectTransform!, slider, text!);
    }

    private static (Button Start, SceneObject Disable) BuildStartButton(SceneObject page)
    {
        var obj = UiPlace.Centre(page, "StartButton", 640, 220, 0, 590);
        var face = UiBuilder.Panel(obj, Palette.ButtonGreen, 60, Palette.Outline, Outlines.Bold);
        face.GradientTop = Palette.ButtonGreen;
        face.GradientBottom = Palette.ButtonGreenDeep;
        UiBuilder.Icon(UiPlace.Centre(obj, "Icon", 130, 130, -190), "Icons/UI/Sword");
        var caption = UiBuilder.Text(UiPlace.Centre(obj, "Text", 420, 180, 60), "BATTLE", 92, TextStyles.LightHeavy);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;

        // Built last so that it covers the sword and the caption too, with the same corner radius
        // of 60 as the button's face.
        var disable = UiBuilder.Stretched(obj, "DisableBattle");
        var cover = UiBuilder.Panel(disable, Palette.LockedCover, 60);
        cover.ShadowColor = null;
        disable.SetActive(false);
        return (button, disable);
    }
}
