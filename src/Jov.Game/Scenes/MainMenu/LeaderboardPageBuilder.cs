/*
 * Builds the leaderboard tab's page and hands the finished parts to the components that run it.
 * Build lays title, week strip and board from the top down, pins the player's own row to the foot,
 * then configures the panel component with the list content, that row, its hide and show component
 * and the countdown label that Timer returns. RewardPopup adds a separate window to the overlay
 * canvas with its own component. No scores are read here: the countdown starts empty and the
 * reward labels start at zero.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard.LeaderboardRewards;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>The leaderboard page: the weekly board in a scroll list, its countdown, the player's sticky row, and last week's reward popup.</summary>
public static class LeaderboardPageBuilder
{
    /// <summary>
    /// The two heights place everything above the board by hand: the title spans 10 to 110, the
    /// timer strip 120 to 200, and the board starts at 220. Changing one shifts what lies below it.
    /// </summary>
    private const float TitleHeight = 120f;
    private const float TimerHeight = 100f;
    private const float StickyMargin = 12f;

    /// <summary>Fills the leaderboard page of <paramref name="layout"/> and adds the reward popup to its overlay.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var page = layout.Pages[JOVBottomButtonType.Leaderboard];

        var title = UiPlace.TopLeft(page, "Title", 240, 10, 600, TitleHeight - 20);
        UiBuilder.Pill(title, Palette.Gold, Palette.GoldDeep, 40, 8);
        UiBuilder.Text(UiBuilder.Stretched(title, "Text", Spacing.CaptionInset), "Leaderboard", 66, TextStyles.Light);

        var timer = Timer(page);

        var boardArea = UiBuilder.Stretched(page, "Board");
        var areaRect = boardArea.RectTransform!;
        var top = TitleHeight + TimerHeight;
        // A stretched rect takes its size relative to the parent, so negative values inset it.
        // With top at 220 the height is 230 less than the page, and the shift of (10 - 220) / 2 =
        // -105 turns an even 115 at both ends into 220 above and 10 below.
        areaRect.SizeDelta = new Vector2(-40, -(top + 10));
        areaRect.AnchoredPosition = new Vector2(0, (10 - top) / 2f);
        UiBuilder.Panel(boardArea, Palette.PanelDark, 40, Palette.Outline, Outlines.Normal).RaycastTarget = false;
        // The foot stays free for the sticky row, so the last place can scroll above it.
        var list = ScrollList.Create(boardArea, "List", 0, 0, 12, padding: 20);
        list.Content!.Owner.GetComponent<VerticalLayout>()!.Padding =
            new LayoutPadding(0, 0, 20, LeaderboardRowTemplates.PlayerRowHeight + StickyMargin * 2);

        var stickyArea = UiBuilder.Placed(page, "StickyPlayer", new Vector2(0.5f, 0f), new Vector2(LeaderboardRowTemplates.RowWidth, LeaderboardRowTemplates.PlayerRowHeight));
        var stickyRect = stickyArea.RectTransform!;
        // With the pivot at the foot, the offset set next is exactly the gap under the row.
        stickyRect.Pivot = new Vector2(0.5f, 0f);
        stickyRect.AnchoredPosition = new Vector2(0f, StickyMargin);
        var sticky = UiBuilder.Stretched(stickyArea, "Row");
        var stickyFace = UiBuilder.Panel(sticky, LeaderboardRowTemplates.OwnRowColor, 34, Palette.ButtonBlueDeep, 8);
        stickyFace.RaycastTarget = true;
        var current = sticky.AddComponent<JOVLeaderBoardCurrentPlayerComponent>();
        var (place, icon, name, trophies) = LeaderboardRowTemplates.PlayerRowParts(sticky);
        current.Configure(place, name, trophies, icon);

        // It gets the stretched inner row rather than the placed area around it, so the area keeps
        // its spot whatever happens to the row.
        var hideShow = page.AddComponent<JOVLeaderBoardHideShowCurrentPlayerComponent>();
        hideShow.Configure(list.Content!, sticky.RectTransform!);

        page.AddComponent<JOVLeaderBoardPanelComponent>().Configure(list.Content!.Owner, current, hideShow, timer);

        RewardPopup(layout.OverlayCanvas);
    }

    private static Label Timer(SceneObject page)
    {
        var strip = UiPlace.TopLeft(page, "WeekTimer", 60, TitleHeight, 960, TimerHeight - 20);
        var back = UiBuilder.Panel(strip, Palette.Outline.WithAlpha(0.6f), 30);
        back.ShadowColor = null;
        back.RaycastTarget = false;
        UiBuilder.Icon(UiPlace.TopLeft(strip, "Icon", 20, 10, 60, 60), "Icons/UI/Timer");
        UiBuilder.Text(UiPlace.TopLeft(strip, "Caption", 100, 0, 420, TimerHeight - 20), "Week ends in", FontSizes.StripCaption, TextStyles.Muted, TextAlignment.Left);
        return UiBuilder.Text(UiPlace.TopLeft(strip, "Time", 480, 0, 460, TimerHeight - 20), string.Empty, 46, TextStyles.Gold, TextAlignment.Right);
    }

    private static void RewardPopup(SceneObject overlay)
    {
        // The holder stays active so the popup decides at the scene's creation whether to open.
        var holder = UiBuilder.Stretched(overlay, "LeaderboardRewardPopup");
        var modal = PanelKit.Modal(holder, "Panel");
        var window = PanelKit.Window(modal, "Weekly Reward", 900);
        PanelKit.Body(window, "Last week you finished in place", 190, 90);
        var place = UiBuilder.Text(UiPlace.TopCentre(window, "Place", 290, 600, 140),
            "0", 110, TextStyles.Gold);
        // Icon and amount read as one pair: the icon spans -165 to -15 from the centre, the
        // left-aligned amount starts at -20, and both are centred at height 540.
        var rewardIcon = UiBuilder.Icon(UiPlace.TopCentre(window, "RewardIcon", 465, 150, 150, -90));
        var rewardText = UiBuilder.Text(UiPlace.TopCentre(window, "RewardAmount", 480, 260, 120, 110),
            "0", 72, TextStyles.Dark, TextAlignment.Left);
        var claim = PanelKit.Button(window, "ClaimButton", "Claim", Palette.ButtonGreen, Palette.ButtonGreenDeep, new Vector2(400, 140), new Vector2(0, 120));
        // Closed before the component is attached, so the component starts from a closed window.
        modal.SetActive(false);
        holder.AddComponent<JOVLeaderBoardRewardPanelComponent>().Configure(modal, claim, place, rewardIcon, rewardText);
    }
}
