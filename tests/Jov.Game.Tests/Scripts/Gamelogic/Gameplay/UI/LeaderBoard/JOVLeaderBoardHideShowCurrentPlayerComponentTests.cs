/*
 * Checks when the pinned player row slides out of view as the leaderboard content scrolls. The
 * component receives the content and the sticky holder through Configure and the player's own row
 * through SetHideShow, then works out a band of scroll offsets over the following frames. While
 * the content offset lies inside that band, the holder moves down out of sight.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

public sealed class JOVLeaderBoardHideShowCurrentPlayerComponentTests
{
    [Fact]
    public void The_sticky_row_hides_while_the_content_offset_lies_in_the_band_around_the_players_row()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.CreateUI("Root");
        var content = SceneObject.CreateUI("Content", root).RectTransform!;
        var holder = SceneObject.CreateUI("Sticky", root).RectTransform!;
        var playerRow = SceneObject.CreateUI("PlayerRow", content.Owner).RectTransform!;
        playerRow.AnchoredPosition = new Vector2(0, -2000);
        var hideShow = SceneObject.CreateUI("HideShow", root).AddComponent<JOVLeaderBoardHideShowCurrentPlayerComponent>();
        hideShow.Configure(content, holder);
        hideShow.SetHideShow(playerRow);
        host.Step(5);

        // The centre is |-2000 + 825| = 1175, and the band reaches 825 to either side: 350 to
        // 2000.
        Assert.Equal(new Vector2(350, 2000), hideShow.HideMinMax);
        Assert.Equal(0f, holder.AnchoredPosition.Y);

        // Both ends belong to the band, so 350 and 2000 hide the row while 349 and 2001 show it.
        foreach (var (offset, hidden) in new[] { (349f, false), (350f, true), (1200f, true), (2000f, true), (2001f, false), (100f, false) })
        {
            content.AnchoredPosition = new Vector2(0, offset);
            // Forty frames let the slide settle before the position is read.
            host.Step(40);
            Assert.Equal(hidden, hideShow.IsHidden);
            Assert.Equal(hidden ? -575f : 0f, holder.AnchoredPosition.Y, 0.5f);
            Assert.Equal(0f, holder.AnchoredPosition.X);
        }
    }

    [Fact]
    public void The_band_waits_for_a_player_row_handed_over_late()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.CreateUI("Root");
        var content = SceneObject.CreateUI("Content", root).RectTransform!;
        var holder = SceneObject.CreateUI("Sticky", root).RectTransform!;
        var hideShow = SceneObject.CreateUI("HideShow", root).AddComponent<JOVLeaderBoardHideShowCurrentPlayerComponent>();
        hideShow.Configure(content, holder);
        host.Step(10);
        var playerRow = SceneObject.CreateUI("PlayerRow", content.Owner).RectTransform!;
        playerRow.AnchoredPosition = new Vector2(0, -300);
        hideShow.SetHideShow(playerRow);
        host.Step(3);

        // |-300 + 825| = 525: the row is near the top, so the band starts at 0.
        Assert.Equal(new Vector2(0, 1350), hideShow.HideMinMax);
        // The content was not scrolled, and offset 0 is the lower end of this band.
        Assert.True(hideShow.IsHidden);
    }
}
