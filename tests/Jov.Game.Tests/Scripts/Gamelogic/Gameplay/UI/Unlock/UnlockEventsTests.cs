/*
 * Plays a whole main menu in which two features unlock together, and checks that the summon event
 * is still raised although its presentation is not the last. A temporary content folder supplies
 * the lock table and two saved records supply the progress. Clicking through both presentations
 * must raise the event once, after which the menu tutorial starts on the summon page.
 */
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;
using Jov.Game.Tests.Scenes.MainMenu;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scenes.MainMenu.MainMenuScene;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Unlock;

public sealed class UnlockEventsTests
{
    // The summon screen and the login gifts open with the same battle; the summon screen comes
    // first in the queue, so its presentation is not the last one.
    private const string SummonWithLoginGifts = """
        {"LockConfigs":[
          {"ShowLock":true,"LockType":4,"UnlockProgress":1,"UnlockArena":1,"PanelName":"Summon","EventName":43},
          {"ShowLock":true,"LockType":6,"UnlockProgress":1,"UnlockArena":1,"PanelName":"LoginReward","EventName":0}]}
        """;

    [Fact]
    public void A_feature_unlocked_with_another_still_raises_its_event_and_the_menu_tutorial_starts_on_the_summon_screen()
    {
        // Declared before the menu, so it is disposed after it and the folder outlives the menu
        // reading it. Write replaces the whole LockConfig text, which leaves just these two locks
        // in the table.
        using var content = new ContentFolder().Write("LockConfig", SummonWithLoginGifts);
        using var menu = MainMenuScene.Open(content: content.Path, records:
        [
            (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 0 }),
            (nameof(JOVLockData), new JOVLockData { UnlockProgress = 1 }),
        ]);
        var raised = Listen(JOVEventName.OnSummonScreenUnlocked);
        var close = Find("OverlayCanvas/" + MainMenuPanels.UnlockPopup + "/Holder/CloseButton");

        menu.ClickWhenShown(close);
        // The first click closes the summon presentation, yet its event is held until the second
        // one is closed too.
        Assert.Empty(raised);
        menu.ClickWhenShown(close);

        Assert.Single(raised);
        var freeSummon = Find("TutorialCanvas/FreeSummonStep");
        Assert.True(menu.Game.Host.RunUntil(() => freeSummon.ActiveSelf, 10), "the menu tutorial did not start");
        Assert.True(Find("Canvas/Pages/SummonPage").ActiveSelf);
        Assert.False(Find("TutorialCanvas").GetComponent<JOVMainMenuTutorialManagerComponent>()!.IsWaitingForUnlock);
    }
}
