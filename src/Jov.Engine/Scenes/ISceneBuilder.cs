namespace Jov.Engine.Scenes;

/// <summary>Builds one scene's objects in code, as a scene editor would have authored them.</summary>
public interface ISceneBuilder
{
    /// <summary>The scene's name.</summary>
    string Name { get; }

    /// <summary>Creates the scene's objects; new objects land in <paramref name="scene"/>, which is active during the call.</summary>
    void Build(Scene scene);
}
