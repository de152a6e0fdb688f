/*
 * Loads the real main menu from saved data and checks the mark on its quests tab. The two cases
 * differ only in the saved unlock progress, so the same waiting reward must be marked in one and
 * not in the other.
 */
using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Task;

public sealed class QuestTabTests
{
    // The menu's quests tab carries the quest button's mark: shown while anything can be claimed,
    // but only once the quests are unlocked (read when the menu opens).
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_quests_tab_is_marked_while_a_reward_waits_once_the_quests_are_unlocked(int unlockProgress, bool marked)
    {
        using var game = new GameTestHost();
        // The unlock progress has to be saved before the managers and the menu load, since the
        // menu reads it on opening. The tutorial is stored as finished.
        SignIn(game,
            (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 99 }),
            (nameof(JOVLockData), new JOVLockData { UnlockProgress = unlockProgress }));
        LoadRegistry(game);
        var tasks = JOVGamelogic.Instance!.TaskManager!;
        Runtime.Scenes.LoadScene(GameScenes.MainMenu);
        // Scene loading spreads over frames, so the host runs until the menu is the active scene,
        // within a limit.
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
        game.Host.Step(2);
        var anything = tasks.GetIsThereAnyTaskToComplete() || JOVGamelogic.Instance!.AchievementManager!.GetCanClaimAnyAchievement();
        // Without something to claim, the locked case would pass for the wrong reason, so this is
        // asserted first.
        Assert.True(anything, "the shipped tasks should leave something to claim on a first visit");

        var mark = GameTestHost.Find("Canvas/BottomBar/QuestsTab/Notification")!;
        Assert.Equal(marked, mark.ActiveSelf);
    }
}
