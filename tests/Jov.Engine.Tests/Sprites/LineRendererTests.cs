/*
 * Checks the DrawLine calls that a LineRenderer produces in a recorded frame. Each pair of
 * neighbouring points gives one call, with world positions and width turned into pixels by the
 * camera. Points are changed between frames, so a later DrawFrame must show the new values.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Sprites;

public sealed class LineRendererTests
{
    [Fact]
    public void A_bolt_draws_between_its_world_points_as_the_points_move()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        // The host arrives as part of a tuple, so this extra variable makes sure it is disposed at
        // the end of the test.
        using var _ = host;
        SpriteTestKit.CreateCamera(orthographicSize: 4.8f);
        var obj = SceneObject.Create("Bolt");
        // The object's own transform does not move world-space points.
        obj.Transform.LocalPosition = new Vector3(3f, 3f, 0f);
        var line = obj.AddComponent<LineRenderer>();
        line.Width = 0.05f;
        line.Color = Color.Hex("#80C0FF");
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(0f, 0f, 0f));
        line.SetPosition(1, new Vector3(1f, 2f, 0f));

        var call = Assert.Single(SpriteTestKit.DrawFrame(host, renderer));
        Assert.Equal("DrawLine", call.Kind);
        // Size 4.8 makes a unit 200 pixels: point (1,2) lies at 540 + 200 and 960 - 400, and the
        // width of 0.05 becomes 10.
        Near.Equal(new Vector2(540f, 960f), call.Point);
        Near.Equal(new Vector2(740f, 560f), call.Point2);
        Assert.Equal(10f, call.Size, 3);
        Assert.Equal(line.Color, call.Color);

        line.SetPosition(0, new Vector3(0.5f, 1f, 0f));
        call = Assert.Single(SpriteTestKit.DrawFrame(host, renderer));
        Near.Equal(new Vector2(640f, 760f), call.Point);
    }

    [Fact]
    public void Segments_follow_the_points_and_fewer_than_two_points_or_a_hidden_line_draw_nothing()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var line = SceneObject.Create("Path").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f)]);

        var calls = SpriteTestKit.DrawFrame(host, renderer);
        Assert.Equal(2, calls.Count);
        // Three points give two segments, and the middle point ends the first and starts the
        // second.
        Near.Equal(new Vector2(640f, 960f), calls[0].Point2);
        Near.Equal(new Vector2(640f, 960f), calls[1].Point);
        Near.Equal(new Vector2(640f, 860f), calls[1].Point2);

        line.PositionCount = 1;
        Assert.Empty(SpriteTestKit.DrawFrame(host, renderer));
        Near.Equal(Vector3.Zero, line.GetPosition(0));

        // Growing again gives a zero point and not the (1,0,0) that stood there before the count
        // was cut.
        line.PositionCount = 2;
        Near.Equal(Vector3.Zero, line.GetPosition(1));
        // Gives the line a real length again, so that only Enabled can explain the empty frame.
        line.SetPosition(1, new Vector3(0f, 1f, 0f));
        line.Enabled = false;
        Assert.Empty(SpriteTestKit.DrawFrame(host, renderer));
    }
}
