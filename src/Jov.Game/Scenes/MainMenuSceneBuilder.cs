using Jov.Engine.Scenes;

namespace Jov.Game.Scenes;

/// <summary>Scene 2: the main menu.</summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => "MainMenu";

    /// <inheritdoc />
    public void Build(Scene scene) => HoldingScreen.Build("Main Menu", "The lobby opens in a coming update.");
}
