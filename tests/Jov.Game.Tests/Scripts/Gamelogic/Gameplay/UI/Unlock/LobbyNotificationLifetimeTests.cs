using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Unlock;

public sealed class LobbyNotificationLifetimeTests
{
    // The notification is process-wide: the lock buttons and the unlock popup of one menu visit must
    // leave it when the scene's objects go, or the next visit would call into destroyed screens.
    [Fact]
    public void Leaving_the_menu_removes_every_lock_subscriber_from_the_lobby_notification()
    {
        using var game = new GameTestHost();
        var before = JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Count;
        var menu = MenuBarsFixture.Open(game, 0, layout =>
        {
            LockPanelsBuilder.Build(layout);
            BottomBarBuilder.Build(layout);
        });
        Assert.True(JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Count > before);

        Jov.Engine.Scenes.SceneObject.Destroy(menu.Layout.Canvas);
        Jov.Engine.Scenes.SceneObject.Destroy(menu.Layout.OverlayCanvas);
        game.Host.Step(1);

        Assert.Equal(before, JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Count);
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Invoke();
    }
}
