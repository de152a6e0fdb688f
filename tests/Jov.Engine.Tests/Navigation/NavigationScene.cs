/*
 * Sets up the small world shared by the navigation tests: a host, one surface on it, and agents or
 * walls placed by coordinates in the XY plane. A test that adds walls calls Surface.Build
 * afterwards, then gives agents their destinations and lets Run advance the frames. Disposing the
 * scene disposes the host.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Navigation;
using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Navigation;

/// <summary>A headless host with one surface (20 x 12 centred on the origin, clearance 0.5) and helpers to place agents and walls.</summary>
internal sealed class NavigationScene : IDisposable
{
    public NavigationScene(float width = 20f, float height = 12f)
    {
        // The host comes first because creating scene objects needs a running engine.
        Host = new HeadlessHost();
        Surface = SceneObject.Create("Surface").AddComponent<NavigationSurface>();
        Surface.Size = new Vector2(width, height);
    }

    public HeadlessHost Host { get; }

    public NavigationSurface Surface { get; }

    public NavigationAgent AddAgent(float x, float y, float speed = 2f, float radius = 0.5f)
    {
        var obj = SceneObject.Create("Agent");
        // The object is placed before the component is added, so the agent starts out at this spot
        // and not at the origin.
        obj.Transform.Position = new Vector3(x, y, 0f);
        var agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = speed;
        agent.Radius = radius;
        return agent;
    }

    public NavigationObstacle AddWall(float x, float y, float width, float height)
    {
        var obj = SceneObject.Create("Wall");
        obj.Transform.Position = new Vector3(x, y, 0f);
        var wall = obj.AddComponent<NavigationObstacle>();
        wall.Size = new Vector2(width, height);
        return wall;
    }

    public static Vector2 At(NavigationAgent agent) => agent.Position2D;

    /// <summary>Runs frames, calling <paramref name="check"/> after each.</summary>
    public void Run(double seconds, Action? check = null)
    {
        // A partial frame counts as a whole one, so at least the requested time is simulated; with
        // a delta of 0.125, 0.3 s would be three frames.
        var frames = (int)Math.Ceiling(seconds / Host.Options.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            check?.Invoke();
        }
    }

    public void Dispose() => Host.Dispose();
}
