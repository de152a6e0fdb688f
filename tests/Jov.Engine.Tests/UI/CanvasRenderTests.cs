/*
 * Checks what canvases draw and in which order by stepping a headless host whose renderer records
 * calls instead of painting. Each image gets a marker number hidden in its red channel, and
 * DrawnMarkers turns the recorded fills back into numbers, so an expected order reads as a short
 * list. The renderer must be set before the step, and it keeps adding calls, so tests that look at
 * several frames clear it in between.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class CanvasRenderTests
{
    /// <summary>
    /// Stores the number as hundredths of red, so it should stay between 0 and 100.
    /// </summary>
    private static Color Marker(int n) => new(n / 100f, 0, 0);

    /// <summary>
    /// Rounds instead of truncating, since a value such as 0.29 times 100 may fall just under 29.
    /// It sees plain FillRect calls only, which suits square images without a sprite.
    /// </summary>
    private static List<int> DrawnMarkers(RecordingRenderer renderer) =>
        renderer.OfKind("FillRect").Select(c => (int)MathF.Round(c.Color.R * 100)).ToList();

    [Fact]
    public void Subtree_draws_depth_first_in_sibling_order_skipping_inactive_objects()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var a = UiTestKit.CreateImage(canvas.Owner, "A", 0, 0, 100, 100, Marker(1));
        UiTestKit.CreateImage(a.Owner, "A1", 0, 0, 50, 50, Marker(2));
        var hidden = UiTestKit.CreateImage(a.Owner, "A2", 0, 0, 50, 50, Marker(3));
        UiTestKit.CreateImage(hidden.Owner, "A2a", 0, 0, 50, 50, Marker(4));
        UiTestKit.CreateImage(canvas.Owner, "B", 0, 0, 100, 100, Marker(5));
        var disabled = UiTestKit.CreateImage(canvas.Owner, "C", 0, 0, 100, 100, Marker(6));
        // Deactivating A2 also hides its child A2a, although that child is itself active. C is
        // left active with only its image disabled, so the two ways of hiding are both covered.
        hidden.Owner.SetActive(false);
        disabled.Enabled = false;

        host.Step();
        Assert.Equal([1, 2, 5], DrawnMarkers(renderer));

        renderer.Calls.Clear();
        // Moves A behind B in sibling order, and its child follows: the whole subtree now draws
        // after B, giving 5, 1, 2.
        a.Transform.SetAsLastSibling();
        host.Step();
        Assert.Equal([5, 1, 2], DrawnMarkers(renderer));
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_stop_drawing_when_disabled()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        // Created first but with the higher sort order, so creation order alone would give the
        // wrong result.
        var top = UiTestKit.CreateCanvas("Top", sortOrder: 5);
        UiTestKit.CreateImage(top.Owner, "T", 0, 0, 10, 10, Marker(1));
        var bottom = UiTestKit.CreateCanvas("Bottom", sortOrder: 0);
        UiTestKit.CreateImage(bottom.Owner, "B", 0, 0, 10, 10, Marker(2));

        host.Step();
        Assert.Equal([2, 1], DrawnMarkers(renderer));

        renderer.Calls.Clear();
        // Changing the order on a live canvas must count from the next frame on.
        bottom.SortOrder = 10;
        host.Step();
        Assert.Equal([1, 2], DrawnMarkers(renderer));

        renderer.Calls.Clear();
        top.Enabled = false;
        host.Step();
        Assert.Equal([2], DrawnMarkers(renderer));
    }

    [Fact]
    public void A_canvas_nested_in_another_is_drawn_once_by_itself()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var outer = UiTestKit.CreateCanvas("Outer", sortOrder: 0);
        UiTestKit.CreateImage(outer.Owner, "O", 0, 0, 10, 10, Marker(1));
        var innerObj = SceneObject.CreateUI("Inner", outer.Owner);
        innerObj.AddComponent<Canvas>().SortOrder = 3;
        UiTestKit.CreateImage(innerObj, "I", 0, 0, 10, 10, Marker(2));
        UiTestKit.CreateImage(outer.Owner, "O2", 0, 0, 10, 10, Marker(3));

        host.Step();

        // The outer canvas draws 1 and 3 and passes over the nested one, which then draws 2 in its
        // own turn because 3 sorts after 0. Drawing it within the outer pass would give 1, 2, 3,
        // or list 2 twice.
        Assert.Equal([1, 3, 2], DrawnMarkers(renderer));
    }

    /// <summary>
    /// The drawn alpha is the product of both groups and the image's own colour: 0.5 * 0.5 * 0.8 =
    /// 0.2. Each row brings in one more factor.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]
    public void Canvas_group_alpha_multiplies_down_the_tree(float outer, float inner, float colorAlpha, float expected)
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var panel = UiTestKit.CreateRect(canvas.Owner, "Panel", 0, 0, 100, 100);
        panel.AddComponent<CanvasGroup>().Alpha = outer;
        var box = UiTestKit.CreateRect(panel, "Box", 0, 0, 100, 100);
        box.AddComponent<CanvasGroup>().Alpha = inner;
        UiTestKit.CreateImage(box, "Leaf", 0, 0, 10, 10, new Color(1, 1, 1, colorAlpha));

        host.Step();

        Assert.Equal(expected, Assert.Single(renderer.OfKind("FillRect")).Color.A, 4);
    }

    [Fact]
    public void A_transparent_group_skips_its_subtree_including_its_own_graphic()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var panel = UiTestKit.CreateImage(canvas.Owner, "Panel", 0, 0, 100, 100);
        // The group sits on the same object as the panel's image, so it has to apply to that image
        // as well as to the child.
        panel.Owner.AddComponent<CanvasGroup>().Alpha = 0f;
        UiTestKit.CreateImage(panel.Owner, "Child", 0, 0, 10, 10);

        host.Step();

        // Looks at all recorded calls, not just fills, so even a fully transparent draw would
        // fail.
        Assert.Empty(renderer.Calls);
    }

    [Fact]
    public void Rect_mask_clips_children_but_not_its_own_graphic()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var view = UiTestKit.CreateImage(canvas.Owner, "View", 100, 100, 200, 200, Marker(1));
        view.Owner.AddComponent<RectMask>();
        // The item starts 150 up in a view 200 high and is 100 tall, so its top 50 stick out and
        // need the clip.
        UiTestKit.CreateImage(view.Owner, "Item", 0, 150, 200, 100, Marker(2));
        UiTestKit.CreateImage(canvas.Owner, "After", 0, 0, 10, 10, Marker(3));

        host.Step();

        // The view's own fill comes before the clip is pushed, and the image after it comes once
        // the clip is popped, so the mask does not leak to later siblings.
        Assert.Equal(["FillRect", "PushClip", "FillRect", "PopClip", "FillRect"], renderer.Calls.Select(c => c.Kind));
        // The renderer counts y from the top, so the clip's y is 1920 - 100 - 200 = 1620.
        UiTestKit.AssertRect(new RectF(100, 1620, 200, 200), renderer.Calls[1].Rect);
    }
}
