/*
 * Checks which graphics a UiRaycaster reports under a point, and in what order. BuildScene sets up
 * overlapping, hidden, masked and pass-through images for the table of points, while the other
 * tests build small scenes of their own. They call Raycast directly without stepping the host, so
 * the results must follow from the current state of the scene. UiTestKit.At converts the canvas
 * coordinates used here into the point that Raycast takes.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class RaycastTests
{
    /// <summary>
    /// Two canvases; the overlay is created first but sorts above. Coordinates in canvas space.
    /// </summary>
    private static UiRaycaster BuildScene()
    {
        // Made first but given the higher sort order, so "O" can come out on top only if sort
        // order beats creation order.
        var overlay = UiTestKit.CreateCanvas("Overlay", sortOrder: 10);
        UiTestKit.CreateImage(overlay.Owner, "O", 450, 450, 100, 100);

        var main = UiTestKit.CreateCanvas("Main", sortOrder: 0);
        var panel = UiTestKit.CreateImage(main.Owner, "P", 0, 0, 500, 500);
        UiTestKit.CreateImage(panel.Owner, "C", 100, 100, 200, 200);
        // Covers exactly the same area as "C" but is no raycast target, so (150, 150) must report
        // "C" and "P" without it.
        UiTestKit.CreateImage(panel.Owner, "D", 100, 100, 200, 200).RaycastTarget = false;
        UiTestKit.CreateImage(main.Owner, "S", 400, 400, 300, 300);

        var hidden = UiTestKit.CreateImage(main.Owner, "H", 800, 0, 200, 200);
        hidden.Owner.SetActive(false);
        UiTestKit.CreateImage(main.Owner, "E", 800, 300, 200, 200).Enabled = false;

        var group = UiTestKit.CreateImage(main.Owner, "G", 800, 800, 200, 200);
        // Set on the parent only; the point (850, 850) lies in both "G" and its child "GC", and
        // neither may be hit.
        group.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiTestKit.CreateImage(group.Owner, "GC", 0, 0, 100, 100);

        var mask = UiTestKit.CreateImage(main.Owner, "M", 0, 1000, 200, 200);
        mask.Owner.AddComponent<RectMask>();
        // Spans x from 150 to 350, while the mask ends at 200. The point at 175 hits it and the
        // one at 250, though inside its rect, does not.
        UiTestKit.CreateImage(mask.Owner, "MC", 150, 0, 200, 200);

        var pass = UiTestKit.CreateRect(main.Owner, "Pass", 0, 1500, 200, 200).AddComponent<Image>();
        // Opting out affects this image alone: its child "PC" can still be hit, but the bare area
        // around the child gives nothing.
        pass.RaycastTarget = false;
        UiTestKit.CreateImage(pass.Owner, "PC", 50, 50, 50, 50);

        return new UiRaycaster(main.Owner.World);
    }

    /// <summary>
    /// At (450, 450) the overlay's "O" comes first, then "S", a later sibling drawn over "P". A
    /// child likewise precedes its parent, as in "C,P".
    /// </summary>
    [Theory]
    [InlineData(150, 150, "C,P")]
    [InlineData(50, 50, "P")]
    [InlineData(450, 450, "O,S,P")]
    [InlineData(600, 600, "S")]
    [InlineData(900, 100, "")]
    [InlineData(900, 400, "")]
    [InlineData(850, 850, "")]
    [InlineData(175, 1050, "MC,M")]
    [InlineData(250, 1050, "")]
    [InlineData(75, 1575, "PC")]
    [InlineData(25, 1525, "")]
    [InlineData(1500, 3000, "")]
    public void Hits_are_ordered_topmost_first(float x, float y, string expected)
    {
        using var host = new HeadlessHost();
        var raycaster = BuildScene();

        var hits = raycaster.Raycast(UiTestKit.At(x, y));

        Assert.Equal(expected, string.Join(",", hits.Select(g => g.Name)));
    }

    [Fact]
    public void Sort_order_changes_and_disabled_canvases_take_effect_at_once()
    {
        using var host = new HeadlessHost();
        var first = UiTestKit.CreateCanvas("First", sortOrder: 0);
        UiTestKit.CreateImage(first.Owner, "A", 0, 0, 100, 100);
        var second = UiTestKit.CreateCanvas("Second", sortOrder: 1);
        UiTestKit.CreateImage(second.Owner, "B", 0, 0, 100, 100);
        // One raycaster serves all three queries, so sort order and enabled state have to be read
        // anew by each call.
        var raycaster = new UiRaycaster(host.Context.World);
        var point = UiTestKit.At(50, 50);

        Assert.Equal(["B", "A"], raycaster.Raycast(point).Select(g => g.Name));
        first.SortOrder = 2;
        Assert.Equal(["A", "B"], raycaster.Raycast(point).Select(g => g.Name));
        first.Enabled = false;
        Assert.Equal(["B"], raycaster.Raycast(point).Select(g => g.Name));
    }

    [Fact]
    public void Scale_shrinks_the_hit_area_around_the_pivot()
    {
        using var host = new HeadlessHost();
        var canvas = UiTestKit.CreateCanvas();
        var image = UiTestKit.CreateImage(canvas.Owner, "Big", 0, 0, 200, 200);
        var rect = image.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The centre is at (100, 100), so the half-scaled image covers 50 to 150 on both axes.
        // (10, 10) lies only in the unscaled rect, (60, 140) in both.
        rect.AnchoredPosition = new Vector2(100, 100);
        rect.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var raycaster = new UiRaycaster(host.Context.World);

        Assert.Empty(raycaster.Raycast(UiTestKit.At(10, 10)));
        Assert.Single(raycaster.Raycast(UiTestKit.At(60, 140)));
    }

    [Fact]
    public void Destroyed_objects_are_not_hit()
    {
        using var host = new HeadlessHost();
        var canvas = UiTestKit.CreateCanvas();
        var image = UiTestKit.CreateImage(canvas.Owner, "Gone", 0, 0, 100, 100);
        var raycaster = new UiRaycaster(host.Context.World);

        // No frame runs before the query, so the object has to drop out of the hits right after
        // the call.
        SceneObject.Destroy(image.Owner);

        Assert.Empty(raycaster.Raycast(UiTestKit.At(50, 50)));
    }
}
