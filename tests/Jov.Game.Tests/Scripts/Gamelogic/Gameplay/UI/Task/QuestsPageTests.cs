/*
 * Tests the quests screen with its daily, weekly and achievement groups against task and
 * achievement configs made for the tests. A test first loads the game at a fixed network time,
 * then raises progress events, and usually opens the page last so the rows start from that
 * progress. Clicks go through the host, and results are read both from the rows and from the
 * managers. The tests share the content folder and host built in the constructor.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Task;

public sealed class QuestsPageTests : IDisposable
{
    // A Wednesday morning, far from midnight.
    private static readonly DateTime Morning = new(2025, 3, 12, 8, 0, 0);

    /// <summary>
    /// Holds the test configs and must exist as long as the host that was started from its path.
    /// </summary>
    private readonly ContentFolder _content;
    private readonly GameTestHost _game;

    public QuestsPageTests()
    {
        // Both configs are written before the host is created, since it gets the folder path at
        // construction.
        _content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks).Write("AchievementConfig", TaskTuning.Achievements);
        _game = new GameTestHost(contentDirectory: _content.Path);
    }

    public void Dispose()
    {
        // The host goes first, because it was given the folder that is released next.
        _game.Dispose();
        _content.Dispose();
    }

    private JOVGamelogic Load(DateTime start) => NetworkClock.Load(_game, start);

    /// <summary>
    /// Goes through the event manager, as game progress does, so the game has to be loaded before
    /// this is called.
    /// </summary>
    private static void Win(int amount) =>
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.WinMatch, amount));

    private SceneObject OpenPage()
    {
        // Builds a menu with the quests page as the open one, then runs frames so the rows exist
        // and are sorted before a test reads them.
        var layout = MenuPage.Build(JOVBottomButtonType.Quests, QuestsPageBuilder.Build);
        _game.Host.Step(3);
        return layout.Pages[JOVBottomButtonType.Quests];
    }

    /// <summary>
    /// Single throws if the id is missing or appears twice, so a wrong row set fails here and not
    /// in a later check.
    /// </summary>
    private static JOVTaskPrefabUIComponent TaskRow(SceneObject page, int id) =>
        page.Find("TabPages/DailyTasks")!.GetComponent<JOVDailyTaskPanelUIComponent>()!.TaskPrefabs.Single(r => r.TaskConfig!.UniqueId == id);

    /// <summary>
    /// Reads the order on screen from sibling indices; the panel's own list keeps config order and
    /// would hide a wrong sort.
    /// </summary>
    private static List<int> DailyOrder(SceneObject page) =>
        page.Find("TabPages/DailyTasks")!.GetComponent<JOVDailyTaskPanelUIComponent>()!.TaskPrefabs
            .OrderBy(r => r.Transform.GetSiblingIndex()).Select(r => r.TaskConfig!.UniqueId).ToList();

    private static bool Shown(SceneObject row, string path) => row.Find(path)!.ActiveSelf;

    [Fact]
    public void Daily_rows_follow_the_config_and_a_click_on_the_claim_button_pays_through_the_task_manager()
    {
        var registry = Load(Morning);
        Win(3);
        var page = OpenPage();

        var panel = page.Find("TabPages/DailyTasks")!.GetComponent<JOVDailyTaskPanelUIComponent>()!;
        // The list follows the config even though claimable rows have already been moved up among
        // the siblings.
        Assert.Equal(["All daily", "Win 3", "Win 3, twice", "Win 3, always", "Log in"],
            panel.TaskPrefabs.Select(r => MenuPage.TextAt(r.Owner, "Title")));
        var row = TaskRow(page, 2);
        Assert.Equal("3/3", MenuPage.TextAt(row.Owner, "ProgressBar/Text"));
        Assert.Equal("100", MenuPage.TextAt(row.Owner, "RewardAmount"));
        Assert.True(row.Owner.Find("RewardButtonHolder")!.GetComponent<Button>()!.Interactable);
        Assert.True(Shown(row.Owner, "RewardButtonHolder/CanClaim"));
        // Read after the page opens and just before the click, so the difference is the reward of
        // 100 alone.
        var coins = registry.ScoreManager!.GetScore(JOVScoreType.Coin);

        _game.Click(row.Owner.Find("RewardButtonHolder")!);

        Assert.Equal(coins + 100, registry.ScoreManager!.GetScore(JOVScoreType.Coin));
        // The manager's record is checked beside the row, so a button that only changed its own
        // look would fail.
        Assert.Equal(1, registry.TaskManager!.GetTaskData(2)!.CompletionAmount);
        Assert.True(Shown(row.Owner, "Completed"));
        Assert.False(Shown(row.Owner, "RewardButtonHolder"));
        Assert.False(row.Owner.Find("RewardButtonHolder")!.GetComponent<Button>()!.Interactable);
        // The claim fed "complete all daily" (goal 2) by one: its row refreshed on the progress event.
        Assert.Equal("1/2", MenuPage.TextAt(TaskRow(page, 1).Owner, "ProgressBar/Text"));
        // Reordered on the claim: the completed row sinks to the bottom.
        Assert.Equal(2, DailyOrder(page)[^1]);
    }

    [Theory]
    // wins, then claims through the manager -> the row of task 3 (goal 3, limit 2)
    [InlineData(1, 0, "1/3", false, false)]
    [InlineData(5, 0, "3/3", true, false)]
    [InlineData(6, 1, "3/3", true, false)]
    [InlineData(6, 2, "3/3", false, true)]
    public void A_task_row_shows_the_goal_once_claimable_and_enables_its_button_only_then(int wins, int claims, string text, bool interactable, bool completed)
    {
        var registry = Load(Morning);
        // Wins go in before the claims. With goal 3 and limit 2, five wins cover one claim and
        // show 3/3, not 5/3. Six wins cover two, so one claim leaves the button enabled, and the
        // second completes the row.
        Win(wins);
        for (var i = 0; i < claims; i++)
        {
            registry.TaskManager!.TryClaimReward(3);
        }
        // The page opens only after the claims, so the row is drawn from stored state with no
        // claim event to refresh it.
        var row = TaskRow(OpenPage(), 3);

        Assert.Equal(text, MenuPage.TextAt(row.Owner, "ProgressBar/Text"));
        Assert.Equal(interactable, row.Owner.Find("RewardButtonHolder")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(completed, Shown(row.Owner, "Completed"));
        Assert.Equal(!completed, Shown(row.Owner, "RewardButtonHolder"));
    }

    [Fact]
    public void Claimable_rows_rise_to_the_top_in_config_order_when_the_page_opens()
    {
        Load(Morning);
        Win(3);
        var page = OpenPage();

        // Three wins meet the goals of tasks 2, 3 and 4 together, while task 1 waits for completed
        // dailies, so it falls below them despite being first in the config.
        var order = DailyOrder(page);
        // Win tasks 2, 3, 4 can be claimed; "All daily" (1) cannot yet.
        Assert.Equal([2, 3, 4], order.Where(id => id is 2 or 3 or 4));
        Assert.True(order.IndexOf(4) < order.IndexOf(1));
    }

    [Fact]
    public void Achievement_rows_step_through_their_tiers_with_a_star_per_claim()
    {
        var registry = Load(Morning);
        // The tiers ask for 10, 50 and 100 wins, so 70 wins allow two claims and stop short of the
        // third.
        Win(70);
        var page = OpenPage();

        _game.Click(page.Find("Tabs/AchievementsTab")!);
        Assert.True(page.Find("TabPages/Achievements")!.ActiveSelf);
        Assert.False(page.Find("TabPages/DailyTasks")!.ActiveSelf);
        // The Off object marks an unselected tab, so it must be active on the tab just left and
        // inactive on the one chosen.
        Assert.True(page.Find("Tabs/DailyTab/Off")!.ActiveSelf);
        Assert.False(page.Find("Tabs/AchievementsTab/Off")!.ActiveSelf);

        var row = page.Find("TabPages/Achievements")!.GetComponent<JOVAchievementPanelUIComponent>()!
            .AchievementPrefabs.Single(r => r.AchievementConfig!.UniqueId == 1).Owner;
        // Unlike a task row, an achievement shows its full progress past the goal, 70/10 and not
        // 10/10.
        Assert.Equal("70/10", MenuPage.TextAt(row, "ProgressBar/Text"));
        // Three tiers: three sockets of the five slots.
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(i => Shown(row, $"StarSocket{i}")));
        var coins = registry.ScoreManager!.GetScore(JOVScoreType.Coin);

        _game.Click(row.Find("RewardButtonHolder")!);
        Assert.Equal(coins + 10, registry.ScoreManager!.GetScore(JOVScoreType.Coin));
        // Progress is kept through a claim; only the goal moves on, from 10 to 50, and the reward
        // shown moves with it.
        Assert.Equal("70/50", MenuPage.TextAt(row, "ProgressBar/Text"));
        Assert.Equal("50", MenuPage.TextAt(row, "RewardAmount"));

        _game.Click(row.Find("RewardButtonHolder")!);
        Assert.Equal("70/100", MenuPage.TextAt(row, "ProgressBar/Text"));
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(i => Shown(row, $"StarSocket{i}/Star")));
        // 70 is below the third goal of 100, so the button locks after two claims and two stars.
        Assert.False(row.Find("RewardButtonHolder")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(2, registry.AchievementManager!.GetAchievementData(1)!.CompletionAmount);
    }

    [Fact]
    public void The_daily_tab_counts_down_to_the_network_clock_midnight_and_follows_the_second_tick()
    {
        // From 22:15:09 to midnight is 1:44:51. Opening the page uses up some of those seconds, so
        // only the hours and minutes are compared as fixed text.
        Load(new DateTime(2025, 3, 12, 22, 15, 9));
        var page = OpenPage();
        var timer = page.Find("TabPages/DailyTasks/ResetTimer/Time")!.GetComponent<Label>()!;

        // Works out the remaining time from the current network clock, so it must be called right
        // when the label is read. Total hours are cut to a whole number and each part is padded to
        // two digits.
        static string Expected()
        {
            var now = NetworkClock.Now;
            var left = now.Date.AddDays(1) - now;
            return $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
        }

        Assert.StartsWith("01:44:", timer.Text);
        Assert.Equal(Expected(), timer.Text);
        var before = timer.Text;
        // Runs enough frames for the countdown to move, without opening the page again.
        _game.Host.Step(150);
        Assert.NotEqual(before, timer.Text);
        Assert.Equal(Expected(), timer.Text);
    }

    [Fact]
    public void The_quest_button_opens_the_screen_on_the_first_group_with_something_to_claim()
    {
        var registry = Load(Morning);
        var tasks = registry.TaskManager!;
        // Two begun matches give a weekly task something to claim, which the loop over the daily
        // tasks below leaves in place.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.BeginMatch, 2));
        // The day's login task is claimable from the start: take it, so only a weekly task is left.
        foreach (var task in tasks.GetAllTasks(JOVTaskSortType.Daily))
        {
            tasks.TryClaimReward(task.UniqueId);
        }
        // Both checks pin the starting point: with a daily reward left, the screen would rightly
        // open on the daily group.
        Assert.False(tasks.GetCanClaimAnyTask(JOVTaskSortType.Daily));
        Assert.True(tasks.GetCanClaimAnyTask(JOVTaskSortType.Weekly));

        // Declared outside because the button is created inside the build callback but clicked
        // after it has returned.
        JOVTaskButtonUIComponent? questButton = null;
        var layout = MenuPage.Build(JOVBottomButtonType.Lobby, l =>
        {
            QuestsPageBuilder.Build(l);
            var obj = Jov.Game.Scenes.Authoring.UiBuilder.Placed(l.Pages[JOVBottomButtonType.Lobby], "QuestButton",
                new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(200, 200));
            // The image gives the pointer something to hit; the object has no other graphic.
            obj.AddComponent<Image>().RaycastTarget = true;
            var mark = SceneObject.CreateUI("Mark", obj);
            questButton = obj.AddComponent<JOVTaskButtonUIComponent>();
            questButton.Configure(obj.AddComponent<Button>(), l.Pages[JOVBottomButtonType.Quests], mark);
        });
        _game.Host.Step(2);
        var quests = layout.Pages[JOVBottomButtonType.Quests];
        // The lobby is the open page, so the quests page must start hidden for the click to prove
        // anything.
        Assert.False(quests.ActiveSelf);

        _game.Click(questButton!.Owner);

        Assert.True(quests.ActiveSelf);
        Assert.True(quests.Find("TabPages/WeeklyTasks")!.ActiveSelf);
        Assert.False(quests.Find("TabPages/DailyTasks")!.ActiveSelf);
        Assert.False(quests.Find("Tabs/WeeklyTab/Off")!.ActiveSelf);

        // The go button's event closes the quests screen, here raised directly instead of through
        // a row.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickTaskGoButton);
        Assert.False(quests.ActiveSelf);
    }
}
