/*
 * Exercises scrolling by drag, swipe, wheel and code on a headless host, where nothing moves until
 * the test steps frames. The nested fixture builds a masked viewport, its content and one button
 * row, and counts the clicks on that button. Tests queue pointer input, step the host, then
 * compare the content's anchored Y, which equals the distance scrolled from the top. Disposing the
 * fixture disposes the host, so the tests hold it in a using declaration.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // A 400 x 600 viewport at (100, 100) with a 1500-high content pinned to its top: 900 can be scrolled.
    private sealed class Fixture : IDisposable
    {
        public Fixture(float contentHeight = 1500f)
        {
            Host = new HeadlessHost();
            SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
            var canvas = UiTestKit.CreateCanvas();
            var viewport = UiTestKit.CreateImage(canvas.Owner, "Viewport", 100, 100, 400, 600).Owner;
            viewport.AddComponent<RectMask>();
            View = viewport.AddComponent<ScrollView>();
            var content = SceneObject.CreateUI("Content", viewport).RectTransform!;
            // With both anchors and the pivot at the viewport's top-left corner,
            // AnchoredPosition.Y is 0 at the top and grows as the content rises. The tests rely on
            // this to read it as the scrolled distance.
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 1);
            content.SizeDelta = new Vector2(400, contentHeight);
            View.Content = content;
            Content = content;
            // CreateImage measures from the parent's bottom, so contentHeight - 200 puts the row
            // at the very top: 1300 to 1500 inside a 1500-high content.
            Button = UiTestKit.CreateImage(content.Owner, "Row", 0, contentHeight - 200, 400, 200).Owner.AddComponent<Button>();
            Button.OnClick.AddListener(() => Clicks++);
        }

        public HeadlessHost Host { get; }

        public ScrollView View { get; }

        public RectTransform Content { get; }

        public Button Button { get; }

        public int Clicks { get; private set; }

        /// <summary>Presses at a canvas point, moves up by <paramref name="up"/> in steps, and releases.</summary>
        public void Drag(float x, float y, float up, int steps = 6)
        {
            // The pointer goes down at the start point, takes equal steps with the button held,
            // and is released at the last point without further movement. That makes steps + 2
            // inputs, matched by the number of frames stepped at the end.
            Host.Pointer.Move(UiTestKit.At(x, y), down: true);
            for (var i = 1; i <= steps; i++)
            {
                Host.Pointer.Move(UiTestKit.At(x, y + up * i / steps), down: true);
            }
            Host.Pointer.Move(UiTestKit.At(x, y + up), down: false);
            Host.Step(steps + 2);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData("part way down", 300f, 300f)]
    [InlineData("past the bottom clamps", 1200f, 900f)]
    [InlineData("past the top clamps", -200f, 0f)]
    public void Dragging_moves_the_content_with_the_pointer_and_clamps_at_the_ends(string name, float up, float expected)
    {
        _ = name;
        using var f = new Fixture();
        // Without this the content could glide on after the release and miss the exact distance.
        f.View.Inertia = false;

        f.Drag(300, 300, up);

        Assert.Equal(expected, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, f.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_button_scrolls_and_does_not_click_it()
    {
        using var f = new Fixture();
        f.View.Inertia = false;

        // The row spans 500 to 700 and moves up with the finger, so the release lands on it again.
        f.Host.Pointer.Move(UiTestKit.At(300, 520), down: true);
        // A frame has to run between the press and the first move, or the pressed state could not
        // be seen before the drag takes it away.
        f.Host.Step();
        Assert.True(f.Button.IsPressed);
        f.Host.Pointer.Move(UiTestKit.At(300, 560), down: true);
        f.Host.Pointer.Move(UiTestKit.At(300, 670), down: true);
        f.Host.Step(2);
        Assert.False(f.Button.IsPressed);
        f.Host.Pointer.Move(UiTestKit.At(300, 670), down: false);
        f.Host.Step(2);

        // The release is over the button, so zero clicks shows that starting a drag cancelled the
        // press for good.
        Assert.Equal(0, f.Clicks);
        // 670 - 520 = 150: the content follows the whole movement from the press point, including
        // the part made before the drag was recognised.
        Assert.Equal(150f, f.Content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void A_tap_on_a_button_inside_the_list_still_clicks_it(float wobble)
    {
        using var f = new Fixture();

        f.Host.Pointer.Move(UiTestKit.At(300, 600), down: true);
        // A wobble of 12 must still count as a tap: the click arrives and the content does not
        // move at all.
        f.Host.Pointer.Move(UiTestKit.At(300, 600 + wobble), down: true);
        f.Host.Pointer.Move(UiTestKit.At(300, 600 + wobble), down: false);
        f.Host.Step(4);

        Assert.Equal(1, f.Clicks);
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void After_a_fast_swipe_the_content_glides_slows_and_stops_inside_its_limits()
    {
        using var f = new Fixture(contentHeight: 6000f);

        // Three steps of 100 leave the content moving at release. With 6000 of content in a 600
        // viewport the limit is 5400, far enough away for the glide to be seen.
        f.Drag(300, 200, 300, steps: 3);
        var released = f.Content.AnchoredPosition.Y;
        f.Host.Step(5);
        var gliding = f.Content.AnchoredPosition.Y;
        f.Host.Step(600);

        Assert.True(gliding > released, $"No glide: {released} then {gliding}.");
        // The velocity must reach exactly zero, not just become small. The range check below also
        // proves that the content never ended up behind where it was while gliding.
        Assert.Equal(Vector2.Zero, f.View.Velocity);
        Assert.InRange(f.Content.AnchoredPosition.Y, gliding, 5400f);
    }

    [Fact]
    public void Disabling_the_view_stops_a_glide_and_time_scale_does_not_matter()
    {
        using var f = new Fixture(contentHeight: 6000f);
        // Game time stands still here, so the velocity checked below can only come from a glide
        // that ignores the time scale.
        f.Host.Context.Clock.TimeScale = 0f;

        f.Drag(300, 200, 300, steps: 3);
        f.Host.Step(2);
        Assert.NotEqual(Vector2.Zero, f.View.Velocity);

        // Switching off and straight on again must drop the remaining velocity; otherwise the
        // glide would resume in the ten frames that follow.
        f.View.Enabled = false;
        f.View.Enabled = true;
        var held = f.Content.AnchoredPosition;
        f.Host.Step(10);

        Assert.Equal(held, f.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(-2f, 240f)]
    [InlineData(-10f, 900f)]
    [InlineData(3f, 0f)]
    public void The_wheel_scrolls_toward_the_top_when_turned_away(float notches, float expected)
    {
        using var f = new Fixture();
        // Turning by -2 notches gives 2 * 120 = 240 downward. -10 would give 1200 and is clamped
        // to 900, while 3 pushes above the top and stays at 0.
        f.View.ScrollSensitivity = 120f;

        f.Host.Pointer.Scroll(UiTestKit.At(300, 600), notches);
        f.Host.Step(2);

        Assert.Equal(expected, f.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_over_something_else_scrolls_nothing()
    {
        using var f = new Fixture();

        // The viewport spans x 100 to 500, so 800 lies outside it at the same height.
        f.Host.Pointer.Scroll(UiTestKit.At(800, 600), -3f);
        f.Host.Step(2);

        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 900f)]
    [InlineData(0.25f, 675f)]
    [InlineData(-4f, 900f)]
    public void Normalized_position_set_from_code_moves_the_content(float normalized, float expected)
    {
        using var f = new Fixture();

        // 1 is the top and 0 the bottom, so Y is (1 - normalized) * 900, and 0.25 gives 675. The
        // value is clamped first, and the move shows without stepping a frame.
        f.View.VerticalNormalizedPosition = normalized;

        Assert.Equal(expected, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), f.View.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Scroll_to_top_shows_the_first_row_again()
    {
        using var f = new Fixture();
        // Inertia stays on, so motion left over from this drag would push Y away from 0 in the
        // three frames after ScrollToTop.
        f.Drag(300, 200, 500);

        f.View.ScrollToTop();
        f.Host.Step(3);

        Assert.Equal(0f, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, f.View.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_shorter_than_the_view_stays_at_the_top()
    {
        using var f = new Fixture(contentHeight: 300f);

        f.Drag(300, 500, 200);
        // Writes past the view's own setters, so the next frame has to bring the content back to
        // the top by itself.
        f.Content.AnchoredPosition = new Vector2(0, -50);
        f.Host.Step();

        Assert.Equal(Vector2.Zero, f.Content.AnchoredPosition);
    }

    [Fact]
    public void A_list_that_grows_through_its_layout_can_be_scrolled_to_its_last_row()
    {
        using var f = new Fixture(contentHeight: 0f);
        // The fixture's button is a child of the content and would otherwise be laid out as an
        // extra row.
        SceneObject.Destroy(f.Button.Owner);
        var layout = f.Content.Owner.AddComponent<VerticalLayout>();
        layout.Spacing = 10f;
        layout.Padding = LayoutPadding.All(20f);
        f.Content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
        {
            UiTestKit.CreateRect(f.Content.Owner, $"Row {i}", 0, 0, 360, 100);
        }
        // This frame lets the layout and the fitter size the content. Until then its height is 0
        // and there is no range to scroll through.
        f.Host.Step();

        f.View.VerticalNormalizedPosition = 0f;
        f.Host.Step();

        // Twenty rows of 100, nineteen gaps of 10 and padding of 20 at top and bottom make 2230,
        // which leaves 2230 - 600 = 1630 to scroll.
        Assert.Equal(20 * 100 + 19 * 10 + 40f, f.Content.Size.Y);
        Assert.Equal(2230f - 600f, f.Content.AnchoredPosition.Y, 2);
    }
}
