/*
 * Loads the main menu scene and pumps window frames until that scene is the active one, then
 * describes it by its count of live behaviours.
 */
using Jov.Engine;
using Jov.Engine.Raylib.Hosting;
using Jov.Game.Scenes;

namespace Jov.WindowBench;

/// <summary>The main menu standing open on the lobby.</summary>
internal sealed class MenuScreen : IBenchScreen
{
    public void Open(DesktopHost host, Action<Func<bool>> pump)
    {
        Runtime.Scenes.LoadScene(GameScenes.MainMenu);
        pump(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu);
    }

    public string Describe() => $"menu: {Runtime.Current.World.LiveBehaviourCount} behaviours awake";
}
