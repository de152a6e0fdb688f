/*
 * Builds the leaderboard and quests pages with the login reward, profile and settings panels,
 * opens them together, destroys them and compares listener counts with those taken before. The
 * counts cover the watched bus events and the lobby animation notification. A component that
 * subscribes when shown and does not unsubscribe on destruction leaves a count higher than its
 * baseline, which fails the test.
 */
using Jov.Engine.Scenes;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI;

public sealed class MenuScreensTeardownTests : IDisposable
{
    private static readonly JOVEventName[] Watched =
    [
        JOVEventName.OnSecondTick, JOVEventName.OnChangePlayerName, JOVEventName.OnClickProfileIcon,
        JOVEventName.OnClaimTask, JOVEventName.OnClaimAchievement, JOVEventName.OnUpdateTaskProgress,
        JOVEventName.OnResetTasksProgress, JOVEventName.OnClickTaskGoButton, JOVEventName.OnClickTaskSortTypeButton,
        JOVEventName.OnClaimFirstWeekReward, JOVEventName.OnClaimLoginReward,
    ];

    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static Dictionary<JOVEventName, int> Counts() =>
        Watched.ToDictionary(n => n, n => JOVManager.Instance!.EventManager!.ListenerCount(n));

    [Fact]
    public void Opened_screens_leave_no_listener_on_the_bus_or_the_lobby_notification_once_destroyed()
    {
        SignIn(_game);
        LoadRegistry(_game);
        // Queued listener changes are applied before each count, so the baseline and the later
        // figures both describe a settled bus.
        JOVManager.Instance!.EventManager!.ApplyPendingListeners();
        var before = Counts();
        var notified = JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Count;

        var layout = MenuPage.Build(JOVBottomButtonType.Leaderboard, l =>
        {
            LeaderboardPageBuilder.Build(l);
            QuestsPageBuilder.Build(l);
            LoginRewardPanelBuilder.Build(l);
            ProfilePanelBuilder.Build(l);
            SettingsPanelBuilder.Build(l);
        });
        // MenuPage.Build shows just the leaderboard page, so the quests page and the panels have
        // to be activated by hand before their components can subscribe.
        layout.Pages[JOVBottomButtonType.Quests].SetActive(true);
        foreach (var name in new[] { MainMenuPanels.LoginReward, MainMenuPanels.Profile, MainMenuPanels.Settings })
        {
            layout.Panel(name).SetActive(true);
        }
        _game.Host.Step(20);
        JOVManager.Instance.EventManager.ApplyPendingListeners();
        // Guards against an empty pass: if no screen had subscribed, the equality after
        // destruction would hold without proving anything.
        Assert.Contains(Watched, n => Counts()[n] > before[n]);

        // Pages hang under the main canvas and panels under the overlay canvas, so both trees must
        // go.
        SceneObject.Destroy(layout.Canvas);
        SceneObject.Destroy(layout.OverlayCanvas);
        _game.Host.Step(2);
        JOVManager.Instance.EventManager.ApplyPendingListeners();

        Assert.Equal(before, Counts());
        Assert.Equal(notified, JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Count);
    }
}
