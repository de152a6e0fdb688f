/*
 * Checks the top bar's corner buttons in the lobby scene: the profile and settings buttons open
 * their overlay panels, and the profile button displays the player's icon. Panels are opened and
 * closed by clicking real buttons. One test goes through a full open, close and reopen cycle to
 * show that the closing animation leaves nothing behind.
 */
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
        // The panel must start hidden, or the check after the click would prove nothing.
        Assert.False(root.ActiveSelf);

        scene.Game.Click(GameTestHost.Find("Canvas/TopBar/" + button)!);

        Assert.True(root.ActiveInHierarchy);
    }

    // Open, close through the window's own button, open again: the window is whole again each time
    // and nothing is reported on the way.
    [Theory]
    [InlineData("ProfileButton", MainMenuPanels.Profile)]
    [InlineData("SettingsButton", MainMenuPanels.Settings)]
    public void A_corner_panel_closes_with_its_animation_and_opens_again_whole(string button, string panel)
    {
        using var scene = LobbyScene.Open();
        var root = GameTestHost.Find("OverlayCanvas/" + panel)!;
        var window = root.Find("Modal/Window")!;
        var corner = GameTestHost.Find("Canvas/TopBar/" + button)!;
        // Exceptions recorded while the scene loaded are dropped, so the final check covers this
        // cycle alone.
        scene.Game.Crash.Clear();

        scene.Game.Click(corner);
        scene.Game.Click(window.Find("CloseButton")!);
        // The click only starts the closing animation; the panel stays active until it ends,
        // within the 0.3 seconds that follow.
        Assert.True(root.ActiveSelf);
        scene.RunSeconds(0.3);
        Assert.False(root.ActiveSelf);

        scene.Game.Click(corner);
        Assert.True(root.ActiveInHierarchy);
        // The window must be back at full scale on reopening, whatever scale the closing animation
        // left it with.
        Assert.Equal(System.Numerics.Vector3.One, window.Transform.LocalScale);
        Assert.Empty(scene.Game.Crash.Exceptions);
    }

    // The profile button wears the player's icon from the menu's first frame and follows a new choice.
    [Fact]
    public void The_profile_button_shows_the_players_icon_and_follows_a_new_choice()
    {
        using var scene = LobbyScene.Open();
        var board = Jov.Game.Scripts.Gamelogic.Core.JOVGamelogic.Instance!.LeaderBoardManager!;
        var icon = GameTestHost.Find("Canvas/TopBar/ProfileButton/Icon")!.GetComponent<Jov.Engine.UI.Image>()!;
        // Ensures the expected sprite exists; otherwise two nulls would count as the same sprite
        // below.
        Assert.NotNull(board.GetIconSprite(board.GetPlayerData().IconUniqueId));
        Assert.Same(board.GetIconSprite(board.GetPlayerData().IconUniqueId), icon.Sprite);

        // Any icon other than the current one will do, since choosing the same one would not show
        // a change.
        var other = board.GetAllPossibleIconsSprite().First(pair => pair.Key != board.GetPlayerData().IconUniqueId);
        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(Jov.Game.Scripts.Core.Managers.Tools.JOVEventName.OnClickProfileIcon, other.Key);

        // The button reacts while the event is being raised, so no frame has to pass.
        Assert.Same(other.Value, icon.Sprite);
    }
}
