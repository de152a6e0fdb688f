/*
 * Lays out the quests page once and hands its pieces to the task, achievement and tab components.
 * Build places the title, stacks three pages in one dark frame below the tab strip, then makes a
 * tab for each page and wires the two together. Tab returns the parts a tab's component needs, and
 * Timer returns the label that the daily panel is given for its reset time. The starting state is
 * set in two places that must agree: Build hides the weekly and achievement pages, while Tab
 * covers the tabs other than the first.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>The quests page: tabs for the daily tasks, the weekly tasks and the achievements, each a scrolling list of rows.</summary>
public static class QuestsPageBuilder
{
    /// <summary>Height of the tab strip.</summary>
    public const float TabHeight = 150f;

    /// <summary>Height of the daily reset strip above the daily rows.</summary>
    public const float TimerHeight = 100f;

    /// <summary>
    /// Vertical space kept for the title. The pill starts 10 down and is 20 shorter than this, so
    /// it fills 10 to 110 and the tab strip can begin at 120.
    /// </summary>
    private const float TitleHeight = 120f;
    /// <summary>
    /// Step from one tab's left edge to the next, not the drawn width: a tab is 330 wide with a gap
    /// of 10, and three steps add up to the strip's 1020.
    /// </summary>
    private const float TabWidth = 340f;

    /// <summary>Fills the quests page of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var page = layout.Pages[JOVBottomButtonType.Quests];

        var title = UiPlace.TopLeft(page, "Title", 290, 10, 500, TitleHeight - 20);
        UiBuilder.Pill(title, Palette.Gold, Palette.GoldDeep, 40, 8);
        UiBuilder.Text(UiBuilder.Stretched(title, "Text", Spacing.CaptionInset), "Quests", 66, TextStyles.Light);

        var pages = UiBuilder.Stretched(page, "TabPages");
        var pagesRect = pages.RectTransform!;
        var pagesTop = TitleHeight + TabHeight;
        // With pagesTop at 120 + 150 = 270, the height delta of -290 takes 145 off each end of the
        // stretched frame. Moving it down by 125 then turns that into 270 at the top and 20 at the
        // bottom, so the size and the position must change together.
        pagesRect.SizeDelta = new Vector2(-40, -(pagesTop + 20));
        pagesRect.AnchoredPosition = new Vector2(0, (20 - pagesTop) / 2f);
        UiBuilder.Panel(pages, Palette.PanelDark, 40, Palette.Outline, Outlines.Normal).RaycastTarget = false;

        var daily = UiBuilder.Stretched(pages, "DailyTasks");
        var dailyPanel = daily.AddComponent<JOVDailyTaskPanelUIComponent>();
        // This list is given TimerHeight where the other two pass 0, because the reset strip
        // shares the page and occupies 20 to 90 of it.
        dailyPanel.Configure(JOVTaskSortType.Daily, ScrollList.Create(daily, "List", TimerHeight, 0, 16).Content!.Owner);
        dailyPanel.ConfigureTimer(Timer(daily));

        var weekly = UiBuilder.Stretched(pages, "WeeklyTasks");
        weekly.AddComponent<JOVTaskPanelUIComponent>()
            .Configure(JOVTaskSortType.Weekly, ScrollList.Create(weekly, "List", 0, 0, 16).Content!.Owner);
        weekly.SetActive(false);

        var achievements = UiBuilder.Stretched(pages, "Achievements");
        achievements.AddComponent<JOVAchievementPanelUIComponent>()
            .Configure(ScrollList.Create(achievements, "List", 0, 0, 16).Content!.Owner);
        achievements.SetActive(false);

        // The tabs' sibling order is their index: daily, weekly, achievements.
        var tabs = UiPlace.TopLeft(page, "Tabs", 30, TitleHeight, 1020, TabHeight - 10);
        var (dailyButton, dailyOff, dailyMark) = Tab(tabs, "DailyTab", "Daily", 0);
        // Tab does not return the tab object itself, so it is fetched by child index. Creating the
        // tabs in another order, or adding another child to the strip before them, would attach
        // the component to the wrong object.
        tabs.Transform.GetChild(0).Owner.AddComponent<JOVTaskTypeButtonUIComponent>()
            .Configure(dailyButton, daily, dailyOff, dailyMark, JOVTaskSortType.Daily);
        var (weeklyButton, weeklyOff, weeklyMark) = Tab(tabs, "WeeklyTab", "Weekly", 1);
        tabs.Transform.GetChild(1).Owner.AddComponent<JOVTaskTypeButtonUIComponent>()
            .Configure(weeklyButton, weekly, weeklyOff, weeklyMark, JOVTaskSortType.Weekly);
        var (achievementButton, achievementOff, achievementMark) = Tab(tabs, "AchievementsTab", "Achievements", 2);
        tabs.Transform.GetChild(2).Owner.AddComponent<JOVAchievementButtonUIComponent>()
            .Configure(achievementButton, achievements, achievementOff, achievementMark);
    }

    private static Label Timer(SceneObject daily)
    {
        var strip = UiPlace.TopLeft(daily, "ResetTimer", 40, 20, 960, TimerHeight - 30);
        var back = UiBuilder.Panel(strip, Palette.Outline.WithAlpha(0.6f), 30);
        back.ShadowColor = null;
        back.RaycastTarget = false;
        UiBuilder.Icon(UiPlace.TopLeft(strip, "Icon", 20, 5, 60, 60), "Icons/UI/Timer");
        UiBuilder.Text(UiPlace.TopLeft(strip, "Caption", 100, 0, 420, TimerHeight - 30), "New tasks in", FontSizes.StripCaption, TextStyles.Muted, TextAlignment.Left);
        return UiBuilder.Text(UiPlace.TopLeft(strip, "Time", 520, 0, 420, TimerHeight - 30), "00:00:00", 48, TextStyles.Gold, TextAlignment.Right);
    }

    private static (Button Button, SceneObject Off, SceneObject Mark) Tab(SceneObject tabs, string name, string caption, int index)
    {
        var tab = UiPlace.TopLeft(tabs, name, index * TabWidth, 0, TabWidth - 10, TabHeight - 10);
        var face = UiBuilder.Panel(tab, Palette.Gold, 32, Palette.Outline, Outlines.Normal);
        face.GradientTop = Palette.Gold;
        face.GradientBottom = Palette.GoldDeep;
        face.RaycastTarget = true;
        var button = tab.AddComponent<Button>();
        button.TargetGraphic = face;

        var off = UiBuilder.Stretched(tab, "Off");
        var offFace = UiBuilder.Panel(off, Palette.TabOff, 32, Palette.Outline, Outlines.Normal);
        offFace.GradientTop = Palette.TabOffTop;
        offFace.GradientBottom = Palette.TabOffBottom;
        // The cover lies over the button's face, so it must let presses through to it; the
        // highlight dot does the same.
        offFace.RaycastTarget = false;
        off.SetActive(index != 0);

        // Created after the cover so that the caption is drawn on top of it and stays readable in
        // both states.
        var label = UiBuilder.Text(UiBuilder.Stretched(tab, "Text", 10), caption, FontSizes.SmallButton, TextStyles.Light);
        label.FitOnOneLine(36);

        var mark = UiPlace.TopLeft(tab, "Highlight", TabWidth - 70, -14, 56, 56);
        var dot = UiBuilder.Panel(mark, Palette.ButtonRed, 28, Palette.Outline, Outlines.Fine);
        dot.RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Stretched(mark, "Text"), "!", 40, Palette.TextLight);
        mark.SetActive(false);
        return (button, off, mark);
    }
}
