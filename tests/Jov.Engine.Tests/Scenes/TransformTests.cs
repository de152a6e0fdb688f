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
    public void WorldPositionGoesThroughEveryParent(
        string gpPos, float gpRot, string gpScale, string pPos, float pRot, string pScale, string childLocal, string expectedWorld)
    {
        using var host = new HeadlessHost();
        var grandparent = Place(SceneObject.Create("GP"), gpPos, gpRot, gpScale);
        var parent = Place(SceneObject.Create("P", grandparent), pPos, pRot, pScale);
        var child = SceneObject.Create("C", parent);
        child.Transform.LocalPosition = Near.V3(childLocal);

        Near.Equal(Near.V3(expectedWorld), child.Transform.Position);
        var origin = Vector2.Transform(Vector2.Zero, child.Transform.LocalToWorld());
        Near.Equal(new Vector2(child.Transform.Position.X, child.Transform.Position.Y), origin);

        var target = new Vector3(-7, 13, 2);
        child.Transform.Position = target;
        Near.Equal(target, child.Transform.Position);
    }

    [Fact]
    public void RootPositionIsItsLocalPosition()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("R");

        root.Transform.Position = new Vector3(4, 5, 6);

        Assert.Equal(new Vector3(4, 5, 6), root.Transform.LocalPosition);
    }

    private static SceneObject Place(SceneObject obj, string position, float rotation, string scale)
    {
        obj.Transform.LocalPosition = Near.V3(position);
        obj.Transform.LocalRotation = rotation;
        var s = Near.V2(scale);
        obj.Transform.LocalScale = new Vector3(s.X, s.Y, 1);
        return obj;
    }
}
