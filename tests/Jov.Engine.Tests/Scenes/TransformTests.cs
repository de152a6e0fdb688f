/*
 * Checks world positions through chains of parents, and that values read earlier do not go stale.
 * Place sets up local values from short strings, the host only has to exist, and no frame is
 * stepped, so every result comes straight from the transform's getters and setters. Expected
 * values come from the rows, or from Fresh, which recomputes the position from local values alone
 * and so cannot share a stale world value with the code under test.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>A grandparent, a parent and a child, each with a local position, rotation (degrees) and scale.</summary>
    [Theory]
    [InlineData("0,0", 0f, "1,1", "0,0", 0f, "1,1", "3,4", "3,4")]
    [InlineData("5,5", 0f, "1,1", "1,2", 0f, "1,1", "3,4", "9,11")]
    [InlineData("0,0", 90f, "1,1", "0,0", 0f, "1,1", "1,0", "0,1")]
    [InlineData("0,0", 90f, "1,1", "0,0", 0f, "2,2", "1,1", "-2,2")]
    [InlineData("0,0", 0f, "1,1", "0,0", 90f, "2,1", "1,0", "0,2")]
    [InlineData("0,0", 0f, "1,1", "0,0", 90f, "2,1", "0,1", "-1,0")]
    [InlineData("5,5", 90f, "1,1", "1,0", 0f, "2,2", "1,0", "5,8")]
    [InlineData("0,0", 45f, "1,1", "0,0", 0f, "1,1", "1,0", "0.70710677,0.70710677")]
    [InlineData("0,0", -90f, "3,3", "1,0", 0f, "1,1", "0,0", "0,-3")]
    [InlineData("0,0,1", 0f, "1,1", "0,0,2", 0f, "1,1", "0,0,3", "0,0,6")]
    public void World_position_goes_through_every_parent(
        string gpPos, float gpRot, string gpScale, string pPos, float pRot, string pScale, string childLocal, string expectedWorld)
    {
        using var host = new HeadlessHost();
        // For the row with grandparent "5,5" at 90 degrees, parent "1,0" scaled by 2 and child
        // "1,0", the child is scaled to (2,0), moved by the parent to (3,0), turned to (0,3) and
        // moved to (5,8). Each level scales, then turns, then moves. Z is neither scaled nor
        // turned but added up: 1 + 2 + 3 gives 6.
        var grandparent = Place(SceneObject.Create("GP"), gpPos, gpRot, gpScale);
        var parent = Place(SceneObject.Create("P", grandparent), pPos, pRot, pScale);
        var child = SceneObject.Create("C", parent);
        child.Transform.LocalPosition = Near.V3(childLocal);

        Near.Equal(Near.V3(expectedWorld), child.Transform.Position);
        // The matrix must agree with the position: the child's own origin, sent through
        // LocalToWorld, has to land on the X and Y of Position.
        var origin = Vector2.Transform(Vector2.Zero, child.Transform.LocalToWorld());
        Near.Equal(new Vector2(child.Transform.Position.X, child.Transform.Position.Y), origin);

        var target = new Vector3(-7, 13, 2);
        // Writing a world position has to undo every parent's move, turn and scale, so reading it
        // back gives the target. In the row with depths, the parents add 3 to Z, so the local Z
        // has to become -1.
        child.Transform.Position = target;
        Near.Equal(target, child.Transform.Position);
    }

    [Fact]
    public void Root_position_is_its_local_position()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("R");

        root.Transform.Position = new Vector3(4, 5, 6);

        // Compared exactly, without tolerance: with no parent there is nothing to convert.
        Assert.Equal(new Vector3(4, 5, 6), root.Transform.LocalPosition);
    }

    /// <summary>A grandchild read once (so its world values are kept), then a change further up; the row names the change.</summary>
    [Theory]
    [InlineData("grandparent moves")]
    [InlineData("grandparent turns")]
    [InlineData("grandparent grows")]
    [InlineData("parent moves")]
    [InlineData("child moves to another parent")]
    [InlineData("child moves to the root keeping its place")]
    [InlineData("rect parent resizes")]
    [InlineData("child leaves the rect parent")]
    public void A_change_anywhere_up_the_chain_reaches_a_position_read_before(string change)
    {
        using var host = new HeadlessHost();
        var grandparent = Place(SceneObject.Create("GP"), "1,2", 30f, "2,2");
        var parent = Place(SceneObject.Create("P", grandparent), "3,0", 0f, "1,1");
        var other = Place(SceneObject.Create("O"), "-4,4", 90f, "1,1");
        var rect = SceneObject.CreateUI("Rect");
        rect.RectTransform!.SizeDelta = new Vector2(100, 100);
        // The two rows with "rect" in their name hang the child below a UI object inside the rect.
        // The others use the plain parent.
        var child = SceneObject.Create("C", change.Contains("rect", StringComparison.Ordinal) ? SceneObject.CreateUI("Inner", rect) : parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        // The results are dropped. The reads are there so that world values exist before the
        // change, since without them nothing could be stale.
        _ = child.Transform.Position;
        _ = child.Transform.LocalToWorld();

        switch (change)
        {
            case "grandparent moves": grandparent.Transform.LocalPosition = new Vector3(-5, 7, 0); break;
            case "grandparent turns": grandparent.Transform.LocalRotation = -120f; break;
            case "grandparent grows": grandparent.Transform.LocalScale = new Vector3(3, 0.5f, 1); break;
            // Sets the world position, so the parent's local position is worked out through the
            // turned and scaled grandparent.
            case "parent moves": parent.Transform.Position = new Vector3(9, 9, 0); break;
            case "child moves to another parent": child.SetParent(other); break;
            case "child moves to the root keeping its place": child.SetParent(null, worldPositionStays: true); break;
            // Child 0 is "Inner", the child's direct parent. Moving its anchor changes its
            // rectangle without touching the child.
            case "rect parent resizes": rect.Transform.GetChild(0).Owner.RectTransform!.AnchorMin = Vector2.Zero; break;
            case "child leaves the rect parent": child.SetParent(parent); break;
        }

        Near.Equal(Fresh(child.Transform), child.Transform.Position);
        _ = child.Transform.Position;
        // A second change after another read shows that the first one did not use up the tracking.
        // Where the child no longer hangs below this parent, the turn must leave it alone, and
        // Fresh follows the current chain either way.
        parent.Transform.LocalRotation = 45f;
        Near.Equal(Fresh(child.Transform), child.Transform.Position);
    }

    // The world position worked out from the local values alone, walking up the chain.
    private static Vector3 Fresh(Transform t)
    {
        var p = t.LocalPosition;
        for (var up = t.Parent; up is not null; up = up.Parent)
        {
            // System.Numerics multiplies row vectors, so the left matrix acts first: scale, then
            // rotation, with degrees turned into radians. Swapping the factors gives other results
            // as soon as the scale is uneven. A local point (1,1) below a parent at (-4,4) turned
            // by 90 degrees becomes (-1,1) and then (-5,5).
            var m = Matrix3x2.CreateScale(up.LocalScale.X, up.LocalScale.Y) * Matrix3x2.CreateRotation(up.LocalRotation * MathF.PI / 180f);
            var xy = Vector2.Transform(new Vector2(p.X, p.Y), m) + new Vector2(up.LocalPosition.X, up.LocalPosition.Y);
            p = new Vector3(xy, p.Z + up.LocalPosition.Z);
        }
        return p;
    }

    private static SceneObject Place(SceneObject obj, string position, float rotation, string scale)
    {
        obj.Transform.LocalPosition = Near.V3(position);
        obj.Transform.LocalRotation = rotation;
        var s = Near.V2(scale);
        // Z scale stays 1 because the rows describe scale in the plane only.
        obj.Transform.LocalScale = new Vector3(s.X, s.Y, 1);
        return obj;
    }
}
