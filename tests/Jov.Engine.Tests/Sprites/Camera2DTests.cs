/*
 * Checks the mapping between world units and a portrait target of 1080 by 1920 pixels. The
 * orthographic size is half the visible height, so pixels per unit are 960 divided by the size.
 * The camera's position lands on the centre pixel, and screen Y runs down while world Y runs up.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Sprites;

public sealed class Camera2DTests
{
    [Theory]
    // size, camera x, camera y, world x, world y, screen x, screen y
    [InlineData(9.6f, 0f, 0f, 0f, 0f, 540f, 960f)]
    [InlineData(9.6f, 0f, 0f, 1f, 2f, 640f, 760f)]
    [InlineData(9.6f, 0f, 0f, -5.4f, -9.6f, 0f, 1920f)]
    [InlineData(9.6f, 0f, 0f, 5.4f, 9.6f, 1080f, 0f)]
    [InlineData(4.8f, 0f, 0f, 1f, 1f, 740f, 760f)]
    [InlineData(19.2f, 2f, -3f, 2f, -3f, 540f, 960f)]
    [InlineData(19.2f, 2f, -3f, 0f, 0f, 440f, 810f)]
    [InlineData(5f, 0f, 0f, 0f, 5f, 540f, 0f)]
    public void World_and_screen_points_map_both_ways(float size, float cx, float cy, float wx, float wy, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var camera = SpriteTestKit.CreateCamera(size, new Vector2(cx, cy));

        // With size 19.2 a unit is 50 pixels. Seen from (2,-3), the world origin lies at 540 - 100
        // = 440 and 960 - 150 = 810. The depth of 7 has no effect and comes back as 0.
        Near.Equal(new Vector2(sx, sy), camera.WorldToScreenPoint(new Vector3(wx, wy, 7f)));
        Near.Equal(new Vector3(wx, wy, 0f), camera.ScreenToWorldPoint(new Vector2(sx, sy)));
    }

    [Fact]
    public void The_view_covers_the_portrait_target_around_the_camera()
    {
        using var host = new HeadlessHost();
        var camera = SpriteTestKit.CreateCamera(9.6f, new Vector2(1f, 1f));

        Assert.Equal(100f, camera.PixelsPerUnit, 3);
        Near.Equal(new RectF(-4.4f, -8.6f, 10.8f, 19.2f), camera.ViewRect);

        // Both values change after ViewRect was read, so the rectangle must follow the camera.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 4.8f;
        Near.Equal(new RectF(-2.7f, -4.8f, 5.4f, 9.6f), camera.ViewRect);
        Assert.Equal(50f, camera.WorldToPixels(0.25f), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_size_that_is_not_positive_is_refused(float size)
    {
        using var host = new HeadlessHost();
        var camera = SpriteTestKit.CreateCamera();

        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = size);
        // The refused value is not stored: the default size stays.
        Assert.Equal(9.6f, camera.OrthographicSize);
    }
}
