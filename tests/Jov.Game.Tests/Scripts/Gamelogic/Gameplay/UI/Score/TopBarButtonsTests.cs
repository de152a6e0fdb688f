using Jov.Game.Scenes.MainMenu;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Score;

public sealed class TopBarButtonsTests
{
    [Theory]
    [InlineData("ProfileButton", MainMenuPanels.Profile)]
    [InlineData("SettingsButton", MainMenuPanels.Settings)]
    public void A_corner_button_of_the_top_bar_opens_its_panel(string button, string panel)
    {
        using var scene = LobbyScene.Open();
        var root = GameTestHost.Find("OverlayCanvas/" + panel)!;
        Assert.False(root.ActiveSelf);

        scene.Game.Click(GameTestHost.Find("Canvas/TopBar/" + button)!);

        Assert.True(root.ActiveInHierarchy);
    }
}
