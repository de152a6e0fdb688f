/*
 * Checks three small UI widgets on bare canvases: a button that opens and closes panels, a button
 * that closes its panel after an animation, and a text that blinks. JOVWidgetFixture.Add attaches
 * each widget while its object is switched off and configures it before switching it back on. The
 * tests then invoke the click or step frames and look at the resulting active flags, scale and
 * alpha.
 */
using System.Numerics;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Core;

public sealed class JOVCoreWidgetsTests
{
    [Fact]
    public void A_base_button_opens_then_closes_so_a_panel_in_both_lists_ends_hidden()
    {
        using var game = new GameTestHost();
        var canvas = JOVWidgetFixture.Canvas();
        var open = UiBuilder.Stretched(canvas, "Open");
        open.SetActive(false);
        var both = UiBuilder.Stretched(canvas, "Both");
        var close = UiBuilder.Stretched(canvas, "Close");
        var obj = UiBuilder.Stretched(canvas, "Button");
        var button = obj.AddComponent<Button>();
        // The null among the panels to open must be skipped without stopping the ones around it.
        JOVWidgetFixture.Add<JOVBaseButtonUIComponent>(obj, b => b.Configure(null, [open, both, null], [close, both]));

        button.OnClick.Invoke();

        Assert.True(open.ActiveSelf);
        Assert.False(both.ActiveSelf);
        Assert.False(close.ActiveSelf);
    }

    [Fact]
    public void A_close_button_hides_its_panel_when_the_closing_animation_ends()
    {
        using var game = new GameTestHost();
        var canvas = JOVWidgetFixture.Canvas();
        var panel = UiBuilder.Stretched(canvas, "Panel");
        var window = UiBuilder.Stretched(panel, "Window");
        var a = UiBuilder.Stretched(window, "A").AddComponent<Button>();
        var b = UiBuilder.Stretched(window, "B").AddComponent<Button>();
        JOVWidgetFixture.Add<JOVCloseAnimationButtonUIComponent>(UiBuilder.Stretched(canvas, "Closer"), c => c.Configure(window.Transform, [a, b], panel));

        // The second button of the list is used, and one frame later the panel must still be there
        // because the animation has only begun.
        b.OnClick.Invoke();
        game.Host.Step(1);
        Assert.True(panel.ActiveSelf);
        game.Host.RunSeconds(JOVCloseAnimationButtonUIComponent.CLOSE_DURATION + 0.05);

        Assert.False(panel.ActiveSelf);
        // Opened again, the window is whole.
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blinking_text_swings_its_alpha_between_the_two_ends_and_keeps_its_colour(bool realTime)
    {
        using var game = new GameTestHost();
        var obj = UiBuilder.Stretched(JOVWidgetFixture.Canvas(), "Hint");
        var label = UiBuilder.Text(obj, "Tap", 40, Jov.Engine.Rendering.Color.Hex("#FF8000"));
        // No label is passed in, yet the one built on this object must blink between alpha 1 and
        // 0.2.
        JOVWidgetFixture.Add<JOVTextToggleAlphaAnimationComponent>(obj, t => t.Configure(null, 0.5f, 1f, 0.2f, realTime));
        var seen = new List<float>();

        for (var i = 0; i < 70; i++)
        {
            game.Host.Step(1);
            seen.Add(label.Color.A);
        }

        // Alpha is sampled once a frame and may miss the exact ends, hence the slack in both
        // ranges.
        Assert.InRange(seen.Min(), 0.19f, 0.3f);
        Assert.InRange(seen.Max(), 0.9f, 1.01f);
        // Back up after the low point: the loop turns round rather than stopping.
        Assert.True(seen[^1] > seen.Min() + 0.3f);
        Assert.Equal(Jov.Engine.Rendering.Color.Hex("#FF8000").WithAlpha(label.Color.A), label.Color);

        obj.SetActive(false);
        // Read after switching off, so a change made by the disabling itself does not count as
        // blinking.
        var frozen = label.Color.A;
        game.Host.Step(10);
        Assert.Equal(frozen, label.Color.A, 2);
    }
}
