/*
 * Checks how RectTransforms resolve into canvas rects and how those map to render space. The tests
 * build a 1080x1920 canvas, set anchors, pivot, size and position, and read WorldRect directly;
 * only the drawing test steps a frame, to capture what the renderer receives. Canvas space has its
 * origin at the bottom-left with y up, render space at the top-left with y down.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    [Fact]
    public void Canvas_covers_the_reference_resolution_even_if_its_rect_was_set_before()
    {
        using var host = new HeadlessHost();
        var obj = SceneObject.CreateUI("Canvas");
        // Values that would give a small, shifted rect; adding the Canvas afterwards has to
        // override both.
        obj.RectTransform!.SizeDelta = new Vector2(10, 10);
        obj.RectTransform.AnchoredPosition = new Vector2(300, 300);
        obj.AddComponent<Canvas>();

        UiTestKit.AssertRect(new RectF(0, 0, 1080, 1920), obj.RectTransform.WorldRect);
    }

    [Fact]
    public void Canvas_rect_is_ready_for_children_while_scene_hooks_are_held_back()
    {
        using var host = new HeadlessHost();
        // The assert stays inside this scope, because the point is that the canvas has its full
        // size before the held-back hooks run. The inset of 20 on each side then gives 1040x1880.
        using (host.Context.World.Authoring())
        {
            var canvas = SceneObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var child = SceneObject.CreateUI("Child", canvas);
            child.RectTransform!.Stretch(20);

            UiTestKit.AssertRect(new RectF(20, 20, 1040, 1880), child.RectTransform.WorldRect);
        }
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta; the pivot point sits at its fraction of the anchor
    /// span plus anchoredPosition. For the quarter anchors the width is 540 + 0 and the pivot x is
    /// 540 + 10 = 550, so the left edge is 550 - 270 = 280. When the anchors coincide the span is
    /// zero and sizeDelta is the size itself.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> canvas rect (x, y from bottom-left)
    [InlineData("centred", .5f, .5f, .5f, .5f, .5f, .5f, 200, 100, 0, 0, 440, 910, 200, 100)]
    [InlineData("bottom-left corner", 0, 0, 0, 0, 0, 0, 100, 50, 10, 20, 10, 20, 100, 50)]
    [InlineData("top-right corner", 1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 970, 1850, 100, 50)]
    [InlineData("centre pivot at a corner anchor", 0, 1, 0, 1, .5f, .5f, 100, 100, 0, 0, -50, 1870, 100, 100)]
    [InlineData("stretch with inset", 0, 0, 1, 1, .5f, .5f, -40, -40, 0, 0, 20, 20, 1040, 1880)]
    [InlineData("stretch, bottom-left pivot, shifted", 0, 0, 1, 1, 0, 0, -100, -100, 50, 50, 50, 50, 980, 1820)]
    [InlineData("top bar stretched across", 0, 1, 1, 1, .5f, 1, 0, 200, 0, 0, 0, 1720, 1080, 200)]
    [InlineData("left column stretched down", 0, 0, 0, 1, 0, .5f, 300, -200, 0, 0, 0, 100, 300, 1720)]
    [InlineData("quarter anchors", .25f, .25f, .75f, .75f, .5f, .5f, 0, 0, 10, 0, 280, 480, 540, 960)]
    public void Rect_resolves_against_the_canvas(string name,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float width, float height)
    {
        // The name only labels the case in test output; the discard counts as a use of the
        // parameter.
        _ = name;
        using var host = new HeadlessHost();
        var canvas = UiTestKit.CreateCanvas();
        var obj = SceneObject.CreateUI("Element", canvas.Owner);
        var rect = obj.RectTransform!;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        rect.AnchoredPosition = new Vector2(posX, posY);

        UiTestKit.AssertRect(new RectF(x, y, width, height), rect.WorldRect);
    }

    [Fact]
    public void Nested_rects_resolve_against_their_parent_and_draw_flipped_into_render_space()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        // The panel has no Image, so the inner one is the only rect filled and Assert.Single can
        // pick it out.
        var panel = UiTestKit.CreateRect(canvas.Owner, "Panel", 100, 100, 400, 300);
        var inner = SceneObject.CreateUI("Inner", panel);
        inner.RectTransform!.Stretch(10);
        inner.AddComponent<Image>();

        host.Step();

        UiTestKit.AssertRect(new RectF(110, 110, 380, 280), inner.RectTransform.WorldRect);
        // y down: the top edge at canvas y 390 is 1920 - 390 = 1530 from the top.
        UiTestKit.AssertRect(new RectF(110, 1530, 380, 280), Assert.Single(renderer.OfKind("FillRect")).Rect);
    }

    /// <summary>
    /// The flip keeps x and maps y to 1920 - y, which is its own inverse; the centre at 960
    /// therefore maps to itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1920)]
    [InlineData(100, 1920, 100, 0)]
    [InlineData(540, 960, 540, 960)]
    public void Points_flip_between_canvas_and_render_space(float cx, float cy, float rx, float ry)
    {
        Assert.Equal(new Vector2(rx, ry), UiSpace.CanvasToRender(new Vector2(cx, cy)));
        Assert.Equal(new Vector2(cx, cy), UiSpace.RenderToCanvas(new Vector2(rx, ry)));
    }
}
