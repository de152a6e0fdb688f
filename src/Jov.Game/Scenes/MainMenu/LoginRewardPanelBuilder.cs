using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>
/// Builds the login reward popup: the first-week track of seven days and the monthly track of thirty.
/// The panel root stays active and holds the popup's controller, so it can open a track by itself
/// after the lobby's entry animation; the tracks are its two inactive children.
/// </summary>
public static class LoginRewardPanelBuilder
{
    /// <summary>Days of the first-week track.</summary>
    public const int FirstWeekDays = 7;

    /// <summary>Days of the monthly track.</summary>
    public const int MonthDays = 30;

    /// <summary>Size of a first-week day cell.</summary>
    public static readonly Vector2 WeekCellSize = new(190, 270);

    /// <summary>Size of a monthly day cell.</summary>
    public static readonly Vector2 MonthCellSize = new(130, 170);

    /// <summary>Monthly cells per row.</summary>
    public const int MonthColumns = 6;

    // A first-week day pays up to this many rewards, each shown on its cell.
    public const int WeekRewardPlaces = 2;


    /// <summary>Fills the login reward panel root of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        var root = layout.Panel(MainMenuPanels.LoginReward);
        var (firstWeek, firstWeekClose) = FirstWeekTrack(root);
        var (monthly, monthlyClose) = MonthlyTrack(root);
        root.AddComponent<JOVLoginRewardUIComponent>().Configure(firstWeek, monthly, firstWeekClose, monthlyClose);
        root.SetActive(true);
    }

    private static (SceneObject Panel, Button Close) FirstWeekTrack(SceneObject root)
    {
        var modal = PanelKit.Modal(root, "FirstWeekPanel");
        modal.SetActive(false);
        var window = PanelKit.Window(modal, "First Week", 900);
        UiBuilder.Text(UiPlace.TopLeft(window, "Caption", 50, 175, PanelKit.WindowWidth - 100, 70), "Log in each day to claim a gift!", 42, TextStyles.Dark).WordWrap = false;

        const float gap = 16f;
        for (var day = 1; day <= FirstWeekDays; day++)
        {
            var row = day <= 4 ? 0 : 1;
            var inRow = row == 0 ? 4 : 3;
            var column = row == 0 ? day - 1 : day - 5;
            var rowWidth = inRow * WeekCellSize.X + (inRow - 1) * gap;
            var x = (PanelKit.WindowWidth - rowWidth) / 2f + column * (WeekCellSize.X + gap);
            var y = 265 + row * (WeekCellSize.Y + 24);
            var cell = UiPlace.TopLeft(window, "Day" + day, x, y, WeekCellSize.X, WeekCellSize.Y);
            var parts = DayCell(cell, WeekCellSize, 40, 86, 44, "DAY 0", WeekRewardPlaces);
            ClaimTag(parts.Claim.Owner);
            var component = cell.AddComponent<JOVFirstWeekPrefabUIComponent>();
            component.Configure(parts.Claim, parts.CanCollect, parts.Collected, parts.DayText, parts.RewardText, parts.RewardImage, day);
            component.ConfigureMoreRewards(parts.MoreRewards);
        }

        var close = OverlayWindowParts.CloseButton(window);
        window.AddComponent<JOVCloseAnimationButtonUIComponent>().Configure(window.Transform, [close], modal);
        return (modal, close);
    }

    private static (SceneObject Panel, Button Close) MonthlyTrack(SceneObject root)
    {
        var modal = PanelKit.Modal(root, "MonthlyLoginPanel");
        modal.SetActive(false);
        var window = PanelKit.Window(modal, "Monthly Rewards", 1190);

        var gridArea = UiPlace.TopLeft(window, "Days", 20, 185, PanelKit.WindowWidth - 40, 960);
        var grid = gridArea.AddComponent<GridLayout>();
        grid.CellSize = MonthCellSize;
        grid.Spacing = new Vector2(12, 26);
        grid.Columns = MonthColumns;
        grid.ChildAlignment = LayoutAlignment.UpperCenter;
        // The cells take their day from their order, so they are added in day order and nothing else goes here.
        for (var day = 1; day <= MonthDays; day++)
        {
            var cell = SceneObject.CreateUI("Day" + day, gridArea);
            cell.RectTransform!.SizeDelta = MonthCellSize;
            var parts = DayCell(cell, MonthCellSize, 40, 66, 38, "0", 1);
            cell.AddComponent<JOVMonthlyLoginPrefabUIComponent>().Configure(parts.Claim, parts.CanCollect, parts.Collected, parts.DayText, parts.RewardText, parts.RewardImage);
        }

        var close = OverlayWindowParts.CloseButton(window);
        window.AddComponent<JOVCloseAnimationButtonUIComponent>().Configure(window.Transform, [close], modal);
        return (modal, close);
    }

    // The first-week cells have room for a caption under the reward that says the tap pays.
    private static void ClaimTag(SceneObject claimButton)
    {
        var tag = UiPlace.BottomCentre(claimButton, "Tag", 8, WeekCellSize.X - 24, 52);
        UiBuilder.Pill(tag, Palette.ButtonGreen, Palette.ButtonGreenDeep, 24, 4);
        UiBuilder.Text(UiBuilder.Stretched(tag, "Text", 4), "CLAIM", 36, TextStyles.Light).WordWrap = false;
    }

    private sealed record DayCellParts(Button Claim, SceneObject CanCollect, SceneObject Collected, Label DayText, Label RewardText, Image RewardImage, JOVRewardSlot[] MoreRewards);

    // Locked days show the plain tile; a claimable day glows and takes the tap; a claimed day is shaded with a tick.
    private static DayCellParts DayCell(SceneObject cell, Vector2 size, float dayHeight, float iconSize, float amountSize, string dayPlaceholder, int places)
    {
        var tile = UiBuilder.Panel(cell, Palette.CalendarCell, 26, Palette.PanelEdge, Outlines.Thin);
        tile.RaycastTarget = false;

        var canCollect = UiBuilder.Stretched(cell, "CanCollect");
        var glow = canCollect.AddComponent<Image>();
        glow.GradientTop = Palette.CalendarGlow;
        glow.GradientBottom = Palette.Gold;
        glow.CornerRadius = 26;
        glow.OutlineColor = Palette.GoldDeep;
        glow.OutlineThickness = 8;
        glow.RaycastTarget = false;

        var dayText = UiBuilder.Text(UiPlace.TopLeft(cell, "DayText", 6, 6, size.X - 12, dayHeight), dayPlaceholder, 36, TextStyles.Dark);
        dayText.WordWrap = false;
        // The day's rewards stand side by side, centred; places a day does not use are hidden and take no room.
        var slotWidth = places == 1 ? size.X - 8 : (size.X - 14) / places;
        var row = UiPlace.TopLeft(cell, "Rewards", 0, dayHeight + 8, size.X, iconSize + amountSize + 16);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.ChildAlignment = LayoutAlignment.UpperCenter;
        var slots = new List<JOVRewardSlot>();
        for (var place = 1; place <= places; place++)
        {
            var slot = SceneObject.CreateUI("Reward" + place, row);
            slot.RectTransform!.SizeDelta = new Vector2(slotWidth, iconSize + amountSize + 16);
            var image = UiBuilder.Icon(UiPlace.TopLeft(slot, "RewardImage", (slotWidth - iconSize) / 2f, 0, iconSize, iconSize));
            var amount = UiBuilder.Text(UiPlace.TopLeft(slot, "RewardText", 0, iconSize + 2, slotWidth, amountSize + 6), string.Empty, 36, TextStyles.Light);
            amount.FitOnOneLine(24);
            slots.Add(new JOVRewardSlot(slot, image, amount));
        }

        var collected = UiBuilder.Stretched(cell, "Collected");
        var shade = collected.AddComponent<Image>();
        shade.Color = Palette.CollectedShade;
        shade.CornerRadius = 26;
        shade.RaycastTarget = false;
        var tickSize = MathF.Min(size.X, size.Y) * 0.6f;
        UiBuilder.Icon(UiPlace.Centre(collected, "Check", tickSize, tickSize), "Icons/UI/Check");
        collected.SetActive(false);

        var claimObj = UiBuilder.Stretched(cell, "ClaimButton");
        var hit = claimObj.AddComponent<Image>();
        hit.Color = Color.Clear;
        var claim = claimObj.AddComponent<Button>();
        claim.TargetGraphic = hit;
        claim.PressedScale = 0.97f;
        canCollect.SetActive(false);
        claimObj.SetActive(false);
        return new DayCellParts(claim, canCollect, collected, dayText, slots[0].Text, slots[0].Image, [.. slots.Skip(1)]);
    }
}
