/*
 * Drives the unlock popup on a headless main menu and checks which feature it presents, when it
 * can be closed and what it raises at the end. Each test opens the menu through MenuBarsFixture,
 * with Build adding the lock panels and the bottom bar, then invokes the static
 * OnFinishLobbyAnimation by hand to start the presentation. The number passed to Open sets the
 * case: 1 gives two new features, 0 gives none.
 */
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Unlock;

public sealed class JOVUnlockPanelComponentTests
{
    private static void Build(MainMenuLayout layout)
    {
        LockPanelsBuilder.Build(layout);
        BottomBarBuilder.Build(layout);
    }

    private static string Headline(MenuBarsFixture menu) =>
        menu.Layout.Panel(MainMenuPanels.UnlockPopup).Find("Holder/Headline/Text")!.GetComponent<Label>()!.Text;

    // One battle opens the collection and the summon screen (shipped locks), presented in that order.
    [Fact]
    public void Two_new_features_are_presented_in_turn_and_only_the_last_opens_its_screen()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 1, Build);
        var locks = menu.Registry.LockManager!;
        var holder = menu.Layout.Panel(MainMenuPanels.UnlockPopup).Find("Holder")!;
        var close = holder.Find("CloseButton")!;
        var hint = holder.Find("TapToContinue")!;
        var raised = GameState.Record(JOVEventName.OnSummonScreenUnlocked, JOVEventName.OnClickBottomButton);

        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Invoke();

        Assert.True(holder.ActiveSelf);
        Assert.Equal("<color=yellow>Heroes</color> unlocked!", Headline(menu));
        // The lock counts as showed while its presentation is still on screen, before any click on
        // the close button.
        Assert.True(locks.GetAlreadyShowed(JOVLockType.Collection));
        Assert.False(close.ActiveSelf);
        // The hint is still off at 3.3 s; 0.25 s later, at 3.55 s, the hint and the close button
        // are both on.
        game.Host.RunSeconds(3.3);
        Assert.False(hint.ActiveSelf);
        game.Host.RunSeconds(0.25);
        Assert.True(hint.ActiveSelf);
        Assert.True(close.ActiveSelf);

        game.Click(close);
        Assert.True(holder.ActiveSelf);
        Assert.Equal("<color=yellow>Summon</color> unlocked!", Headline(menu));
        Assert.True(locks.GetAlreadyShowed(JOVLockType.Summon));
        // The record listens for both events, so an empty list shows that closing Heroes neither
        // raised the unlock event nor pressed a bottom button.
        Assert.Empty(raised);

        // Longer than the 3.55 s after which the first presentation had its close button.
        game.Host.RunSeconds(3.6);
        game.Click(close);

        Assert.False(holder.ActiveSelf);
        Assert.Equal(JOVEventName.OnSummonScreenUnlocked, raised[0].Name);
        Assert.Equal((JOVEventName.OnClickBottomButton, (object?)JOVBottomButtonType.Summon), raised[1]);
        game.Host.Step(1);
        Assert.Equal([JOVBottomButtonType.Summon], menu.OpenPages());
    }

    [Fact]
    public void With_nothing_new_the_notification_keeps_the_popup_hidden()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, Build);

        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Invoke();

        Assert.False(menu.Layout.Panel(MainMenuPanels.UnlockPopup).Find("Holder")!.ActiveSelf);
    }
}
