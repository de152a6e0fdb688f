/*
 * Checks that the sticky row writes places up to 999 as they are and larger ones as "999+". The
 * row is built from bare labels and an image, configured with them, and then given a player.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

public sealed class JOVLeaderBoardCurrentPlayerComponentTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "999+")]
    [InlineData(12345, "999+")]
    public void The_sticky_row_caps_its_place_at_999_plus(int place, string text)
    {
        using var host = new HeadlessHost();
        var row = SceneObject.CreateUI("Row");
        Label Add(string name) => SceneObject.CreateUI(name, row).AddComponent<Label>();
        var placeText = Add("Place");
        var sticky = row.AddComponent<JOVLeaderBoardCurrentPlayerComponent>();
        sticky.Configure(placeText, Add("Name"), Add("Trophies"), SceneObject.CreateUI("Icon", row).AddComponent<Image>());

        // The picture is passed as null, which the row has to accept.
        sticky.SetLeaderBoardPlayer(place, "Hero", null, 42);

        Assert.Equal(text, placeText.Text);
    }
}
