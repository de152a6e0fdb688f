/*
 * Checks the UiPlace helpers by placing a 200 x 100 widget in a 1000 x 600 parent and comparing
 * its rectangle with hand-worked corners. Place turns the case name into the matching call, and
 * the test converts both world rectangles to render space and subtracts the parent's corner, so
 * the result is relative to the parent.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;

namespace Jov.Game.Tests.Scenes.Authoring;

/// <summary>Every placement measures its distances inwards from the edge it names, y down, shifts right and down.</summary>
public sealed class UiPlaceTests
{
    private const float Width = 200f;
    private const float Height = 100f;

    /// <summary>
    /// The edge distances 30 and 40 differ so that swapped axes would show. From the right, 1000 -
    /// 30 - 200 gives left 770; from the bottom, 600 - 40 - 100 gives top 460. Centred cases start
    /// from (1000 - 200) / 2 = 400 or (600 - 100) / 2 = 250 and add the signed shift.
    /// </summary>
    private static SceneObject Place(string how, SceneObject parent) => how switch
    {
        "TopLeft" => UiPlace.TopLeft(parent, how, 30, 40, Width, Height),
        "TopRight" => UiPlace.TopRight(parent, how, 30, 40, Width, Height),
        "BottomLeft" => UiPlace.BottomLeft(parent, how, 30, 40, Width, Height),
        "TopCentre" => UiPlace.TopCentre(parent, how, 40, Width, Height, shift: 10),
        "BottomCentre" => UiPlace.BottomCentre(parent, how, 40, Width, Height, shift: -10),
        "LeftMiddle" => UiPlace.LeftMiddle(parent, how, 30, Width, Height, down: 20),
        "Centre" => UiPlace.Centre(parent, how, Width, Height, right: 10, down: 20),
        _ => throw new ArgumentOutOfRangeException(nameof(how)),
    };

    // Expected top-left corner inside a 1000 x 600 parent, measured from its top-left corner, y down.
    [Theory]
    [InlineData("TopLeft", 30, 40)]
    [InlineData("TopRight", 770, 40)]
    [InlineData("BottomLeft", 30, 460)]
    [InlineData("TopCentre", 410, 40)]
    [InlineData("BottomCentre", 390, 460)]
    [InlineData("LeftMiddle", 30, 270)]
    [InlineData("Centre", 410, 270)]
    public void A_placed_widget_keeps_its_size_and_lies_at_the_distances_from_the_named_edges(string how, float left, float top)
    {
        using var host = new HeadlessHost();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        // The parent sits away from the canvas corner, so a widget placed relative to the canvas
        // instead of its parent would miss the expected position.
        var parent = UiPlace.TopLeft(canvas, "Parent", 25, 75, 1000, 600);

        var frame = UiSpace.CanvasToRender(parent.RectTransform!.WorldRect);
        var placed = UiSpace.CanvasToRender(Place(how, parent).RectTransform!.WorldRect);

        Assert.Equal((25f, 75f), (frame.X, frame.Y));
        Assert.Equal(new RectF(left, top, Width, Height), new RectF(placed.X - frame.X, placed.Y - frame.Y, placed.Width, placed.Height));
    }
}
