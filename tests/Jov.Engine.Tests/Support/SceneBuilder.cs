/*
 * Forwards each build to the given delegate and counts it first, so a build that throws still
 * counts.
 */
using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Support;

/// <summary>A scene built by a delegate.</summary>
public sealed class SceneBuilder(string name, Action<Scene> build) : ISceneBuilder
{
    public string Name => name;

    public int Builds { get; private set; }

    public void Build(Scene scene)
    {
        Builds++;
        build(scene);
    }
}
