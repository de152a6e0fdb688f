using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Sprites;

/// <summary>
/// Small 2D scenes for tests. The default camera sits at the world origin with an orthographic
/// size of 9.6, so one world unit is 100 render pixels and the origin is the target's centre (540, 960).
/// </summary>
internal static class SpriteTestKit
{
    public static Camera2D CreateCamera(float orthographicSize = 9.6f, Vector2 position = default)
    {
        var obj = SceneObject.Create("Camera");
        obj.Transform.LocalPosition = new Vector3(position, -10f);
        var camera = obj.AddComponent<Camera2D>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }

    /// <summary>A sprite over a texture that is never loaded (the engine only needs its size).</summary>
    public static Sprite CreateSprite(string name, int width = 100, int height = 100, Vector2? pivot = null) =>
        new(name, new Texture(name + ".png", width, height)) { Pivot = pivot ?? new Vector2(0.5f, 0.5f) };

    public static SpriteRenderer CreateRenderer(string name, Sprite? sprite = null, SceneObject? parent = null, Vector2 position = default)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite ?? CreateSprite(name);
        return renderer;
    }

    /// <summary>A headless host drawing into a fresh recorder each frame the test asks for.</summary>
    public static (HeadlessHost Host, RecordingRenderer Renderer) CreateHost()
    {
        var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        return (host, renderer);
    }

    /// <summary>Runs one frame and returns what it drew.</summary>
    public static List<DrawCall> DrawFrame(HeadlessHost host, RecordingRenderer renderer)
    {
        renderer.Calls.Clear();
        host.Step();
        return renderer.Calls.ToList();
    }

    public static void AssertNear(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
