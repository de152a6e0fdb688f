/*
 * Checks that a scroll view returns to its top when its object is hidden and shown again. The
 * reset happens on activation, and the view is disabled for a moment and comes back within the
 * next frames.
 */
using System.Numerics;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Score;

public sealed class JOVResetScrollRectUIComponentTests
{
    [Fact]
    public void A_scroll_view_shown_again_starts_at_its_top()
    {
        using var game = new GameTestHost();
        var obj = UiBuilder.Stretched(JOVWidgetFixture.Canvas(), "Scroll");
        var content = UiBuilder.Stretched(obj, "Content").RectTransform!;
        var scroll = obj.AddComponent<ScrollView>();
        scroll.Content = content;
        JOVWidgetFixture.Add<JOVResetScrollRectUIComponent>(obj, _ => { });
        game.Host.Step(2);

        // Stands in for a list scrolled 640 units down.
        content.AnchoredPosition = new Vector2(0, 640);
        obj.SetActive(false);
        obj.SetActive(true);

        // No frame runs between activation and this check, so the old offset is never drawn.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.False(scroll.Enabled);
        game.Host.Step(2);
        Assert.True(scroll.Enabled);
    }
}
