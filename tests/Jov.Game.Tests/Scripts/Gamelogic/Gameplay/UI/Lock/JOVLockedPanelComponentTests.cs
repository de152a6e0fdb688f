/*
 * Checks the message shown when a locked tab is tapped and the lock overlay that sits on such a
 * tab. Each test opens MenuBarsFixture with no battles counted, so the tabs used here start
 * locked, and runs only the lock panel and bottom bar builders. Input arrives as a tab click, a
 * raised event or the lobby's finish notification, and the result is read from the message holder
 * or the overlay.
 */
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lock;

public sealed class JOVLockedPanelComponentTests
{
    /// <summary>
    /// Passed to Open as one builder, so that every test has both the tabs to tap and the panel
    /// that answers.
    /// </summary>
    private static void Build(MainMenuLayout layout)
    {
        LockPanelsBuilder.Build(layout);
        BottomBarBuilder.Build(layout);
    }

    // Shipped locks: the store opens at arena 2, the others at arena 1 after some battles; the
    // message names the feature as its tab does.
    [Theory]
    [InlineData(JOVBottomButtonType.Store, "Unlock at Arena 2")]
    [InlineData(JOVBottomButtonType.Quests, "Quests Locked")]
    [InlineData(JOVBottomButtonType.Leaderboard, "Ranks Locked")]
    [InlineData(JOVBottomButtonType.Collection, "Heroes Locked")]
    [InlineData(JOVBottomButtonType.Summon, "Summon Locked")]
    public void A_locked_tab_tap_shows_how_it_opens_for_a_while(JOVBottomButtonType tab, string message)
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, Build);
        var holder = menu.Layout.Panel(MainMenuPanels.LockedPanel).Find("Holder")!;
        Assert.False(holder.ActiveSelf);

        game.Click(menu.Tab(tab));

        Assert.True(holder.ActiveSelf);
        Assert.Equal(message, holder.Find("Text")!.GetComponent<Label>()!.Text);
        // The extra 0.1 s steps just past the display time, so the holder must have hidden itself.
        game.Host.RunSeconds(LockPanelsBuilder.LockedMessageSeconds + 0.1);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_while_a_message_shows_changes_nothing()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, Build);
        var holder = menu.Layout.Panel(MainMenuPanels.LockedPanel).Find("Holder")!;

        game.Click(menu.Tab(JOVBottomButtonType.Store));
        game.Host.RunSeconds(1);
        game.Click(menu.Tab(JOVBottomButtonType.Quests));

        Assert.Equal("Unlock at Arena 2", holder.Find("Text")!.GetComponent<Label>()!.Text);
        // Still the first message's time: it hides on its own schedule, not restarted by the second tap.
        game.Host.RunSeconds(LockPanelsBuilder.LockedMessageSeconds - 1 + 0.1);
        // LockedMessageSeconds + 0.1 have passed since the first tap. A timer restarted by the
        // second tap would have about 0.9 s left and the holder would still be active.
        Assert.False(holder.ActiveSelf);
    }

    /// <summary>
    /// The string has the wrong type although it names a real feature; None has the right type but
    /// no lock configured for it.
    /// </summary>
    [Theory]
    [InlineData("Quests")]
    [InlineData(JOVLockType.None)]
    public void Payloads_that_name_no_configured_lock_are_ignored(object payload)
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, Build);

        // Raising the event directly lets the test send payloads of its own choice without going
        // through a tab.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnLockedPanel, payload);

        Assert.False(menu.Layout.Panel(MainMenuPanels.LockedPanel).Find("Holder")!.ActiveSelf);
    }

    [Fact]
    public void An_overlay_leaves_once_the_lobby_settles_after_its_feature_opened()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, Build);
        var overlay = menu.Tab(JOVBottomButtonType.Summon).Find("LockButton")!;
        Assert.True(overlay.ActiveSelf);

        // One battle is enough to open Summon, yet the overlay stays until the lobby reports that
        // its animation has finished.
        menu.Registry.LockManager!.AddUnlockProgress();
        Assert.True(overlay.ActiveSelf);
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Invoke();

        Assert.False(overlay.ActiveSelf);
    }
}
