using Jov.Engine.Scenes;

namespace Jov.Game.Scenes;

/// <summary>Scene 3: the battle.</summary>
public sealed class BattleSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => "Battle";

    /// <inheritdoc />
    public void Build(Scene scene) => HoldingScreen.Build("Battle", "The battlefield opens in a coming update.", GameScenes.MainMenu);
}
