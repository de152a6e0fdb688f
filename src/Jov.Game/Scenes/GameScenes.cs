using Jov.Engine.Scenes;

namespace Jov.Game.Scenes;

/// <summary>The scenes of the game by build index.</summary>
public static class GameScenes
{
    /// <summary>Build index of the boot scene.</summary>
    public const int Boot = 0;

    /// <summary>Build index of the game loader scene.</summary>
    public const int Loader = 1;

    /// <summary>Build index of the main menu.</summary>
    public const int MainMenu = 2;

    /// <summary>Build index of the battle.</summary>
    public const int Battle = 3;

    /// <summary>Registers every scene builder with the engine.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Boot, new BootSceneBuilder());
        scenes.Register(Loader, new LoaderSceneBuilder());
        scenes.Register(MainMenu, new MainMenuSceneBuilder());
        scenes.Register(Battle, new BattleSceneBuilder());
    }
}
