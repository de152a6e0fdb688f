/*
 * Checks how anchors, pivot, size delta and anchored position combine into a rectangle's size,
 * local position and world rectangle, and how the setters work back from a wanted result. Canvas
 * builds the root and Child places a rectangle under it, so both need an open host. Y grows
 * upwards, and local positions are measured from the parent's pivot.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Scenes;

/// <summary>Every case sits in a 200x100 root rectangle whose pivot (its centre) is at (300, 400): world rect (200, 350, 200, 100).</summary>
public sealed class RectTransformTests
{
    /// <summary>
    /// Does not set a pivot, so the expected numbers rely on CreateUI starting with a centred one.
    /// </summary>
    private static RectTransform Canvas()
    {
        var canvas = SceneObject.CreateUI("Canvas").RectTransform!;
        canvas.SizeDelta = new Vector2(200, 100);
        canvas.AnchoredPosition = new Vector2(300, 400);
        return canvas;
    }

    /// <summary>
    /// Takes vectors as text such as "0.5,1", because attribute arguments cannot hold a Vector2.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string anchorMin, string anchorMax, string pivot, string sizeDelta, string anchoredPosition)
    {
        var rt = SceneObject.CreateUI("Child", parent.Owner).RectTransform!;
        rt.AnchorMin = Near.V2(anchorMin);
        rt.AnchorMax = Near.V2(anchorMax);
        rt.Pivot = Near.V2(pivot);
        rt.SizeDelta = Near.V2(sizeDelta);
        rt.AnchoredPosition = Near.V2(anchoredPosition);
        return rt;
    }

    [Theory]
    [InlineData("0.5,0.5", "0.5,0.5", "0.5,0.5", "100,100", "0,0", "100,100", "0,0", "250,350,100,100")]
    [InlineData("0,0", "0,0", "0,0", "30,40", "10,20", "30,40", "-90,-30", "210,370,30,40")]
    [InlineData("1,1", "1,1", "1,1", "50,50", "0,0", "50,50", "100,50", "350,400,50,50")]
    [InlineData("0,0", "1,1", "0.5,0.5", "-20,-10", "0,0", "180,90", "0,0", "210,355,180,90")]
    [InlineData("0,0.5", "1,0.5", "0.5,0.5", "0,40", "0,0", "200,40", "0,0", "200,380,200,40")]
    [InlineData("0,0", "1,1", "0,0", "-10,-10", "5,5", "190,90", "-95,-45", "205,355,190,90")]
    [InlineData("0,1", "1,1", "0.5,1", "0,20", "0,0", "200,20", "0,50", "200,430,200,20")]
    [InlineData("0.25,0.25", "0.75,0.75", "0,0", "0,0", "0,0", "100,50", "-50,-25", "250,375,100,50")]
    public void Anchors_pivot_and_offset_place_the_rectangle(
        string anchorMin, string anchorMax, string pivot, string sizeDelta, string anchoredPosition,
        string expectedSize, string expectedLocal, string expectedWorldRect)
    {
        using var host = new HeadlessHost();
        // Take the row with anchors 0,0 to 1,1, pivot 0,0, size delta -10,-10 and offset 5,5. The
        // size is the anchored span plus the delta, 190 by 90. The pivot lands 5,5 from the canvas
        // corner (200, 350), at (205, 355), which is (-95, -45) from the canvas pivot.
        var rt = Child(Canvas(), anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition);

        var size = Near.V2(expectedSize);
        Near.Equal(size, rt.Size);
        // Rect is in the rectangle's own space with the pivot at the origin: a pivot of 0.5,1 and
        // a size of 200 by 20 give (-100, -20, 200, 20).
        Near.Equal(new RectF(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y), rt.Rect);
        Near.Equal(Near.V3(expectedLocal), rt.LocalPosition);
        Near.Equal(Near.Rect(expectedWorldRect), rt.WorldRect);
    }

    [Theory]
    [InlineData("0.5,0.5", "0.5,0.5")]
    [InlineData("0,0", "1,1")]
    [InlineData("0,0.5", "1,0.5")]
    [InlineData("0.2,0.1", "0.6,0.9")]
    public void Set_size_gives_that_size_whatever_the_anchors(string anchorMin, string anchorMax)
    {
        using var host = new HeadlessHost();
        var rt = Child(Canvas(), anchorMin, anchorMax, "0.5,0.5", "0,0", "0,0");

        // The size delta has to make up for the anchored span. Anchors 0.2,0.1 to 0.6,0.9 span 80
        // by 80, so 60 by 30 needs a delta of (-20, -50).
        rt.SetSize(new Vector2(60, 30));

        Near.Equal(new Vector2(60, 30), rt.Size);
        Near.Equal(new Vector2(60, 30), rt.WorldRect.Size);
        Near.Equal(Near.V2(anchorMin), rt.AnchorMin);
        Near.Equal(Near.V2(anchorMax), rt.AnchorMax);
    }

    [Theory]
    [InlineData("0.5,0.5", 0f)]
    [InlineData("0.5,0.5", 10f)]
    [InlineData("0,0", 10f)]
    [InlineData("1,1", 10f)]
    [InlineData("0.2,0.7", 10f)]
    [InlineData("0,1", -5f)]
    public void Stretch_fills_the_parent_with_the_same_inset_on_every_side(string pivot, float inset)
    {
        using var host = new HeadlessHost();
        // Starts from uneven anchors, size and offset, so Stretch has to replace them all and
        // cannot pass on defaults.
        var rt = Child(Canvas(), "0.3,0.3", "0.4,0.4", pivot, "17,23", "7,-9");

        rt.Stretch(inset);

        // An inset of 10 gives (210, 360, 180, 80); a negative one grows past the parent, so -5
        // gives (195, 345, 210, 110).
        Near.Equal(new RectF(200 + inset, 350 + inset, 200 - 2 * inset, 100 - 2 * inset), rt.WorldRect);
        Near.Equal(Near.V2(pivot), rt.Pivot);
    }

    [Fact]
    public void Local_position_setter_moves_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var rt = Child(Canvas(), "0,0", "1,1", "0,0", "0,0", "0,0");

        rt.LocalPosition = new Vector3(10, 20, 5);

        Assert.Equal(new Vector3(10, 20, 5), rt.LocalPosition);
        // The anchor point is the canvas corner, (-100, -50) from its pivot, so local (10, 20) is
        // 110 and 70 away from it. Z has no part in the anchoring and is kept as given.
        Near.Equal(new Vector2(110, 70), rt.AnchoredPosition);
    }

    [Fact]
    public void Scaled_parent_scales_the_world_rect()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        canvas.LocalScale = new Vector3(2, 2, 1);
        var rt = Child(canvas, "0.5,0.5", "0.5,0.5", "0.5,0.5", "100,100", "0,0");

        // Scaling works around the canvas pivot (300, 400): the 100 by 100 child doubles and
        // reaches 100 to each side.
        Near.Equal(new RectF(200, 300, 200, 200), rt.WorldRect);
    }

    [Fact]
    public void World_corners_follow_a_rotated_parent()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        canvas.LocalRotation = 90;
        var rt = Child(canvas, "0.5,0.5", "0.5,0.5", "0.5,0.5", "40,20", "0,0");
        var corners = new Vector2[4];

        rt.GetWorldCorners(corners);

        // Corners run lower left, upper left, upper right, lower right as seen before rotation.
        // The first, (-20, -10) from the centre, turns to (10, -20) and lands at (310, 380).
        Near.Equal(new Vector2(310, 380), corners[0]);
        Near.Equal(new Vector2(290, 380), corners[1]);
        Near.Equal(new Vector2(290, 420), corners[2]);
        Near.Equal(new Vector2(310, 420), corners[3]);
        // WorldRect is the axis-aligned box around the turned corners, so width and height swap
        // from 40 by 20 to 20 by 40.
        Near.Equal(new RectF(290, 380, 20, 40), rt.WorldRect);
        Assert.Throws<ArgumentException>(() => rt.GetWorldCorners(new Vector2[3]));
    }
}
