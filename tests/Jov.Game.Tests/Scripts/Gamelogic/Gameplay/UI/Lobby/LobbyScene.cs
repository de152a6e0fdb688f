using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>
/// A signed-in returning player with the whole registry loaded and the main menu open on the lobby,
/// counting every raise of the lobby's finish notification.
/// </summary>
internal sealed class LobbyScene : IDisposable
{
    private const string LobbyPath = "Canvas/Pages/LobbyPage/";

    private LobbyScene(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    /// <summary>Raises of the finish notification since the menu was asked for, with the frame each came in.</summary>
    public List<long> Finished { get; } = [];

    public JOVCombatManager Combat => JOVGamelogic.Instance!.CombatManager!;

    /// <summary>
    /// Opens the menu for a player with the given arena record; <paramref name="pendingWin"/> trophies are
    /// added after the registry's start-up so that the lobby is the one to show them.
    /// </summary>
    public static LobbyScene Open(JOVCombatData? combat = null, int pendingWin = 0, HeadlessOptions? options = null)
    {
        var game = new GameTestHost(options);
        var scene = new LobbyScene(game);
        try
        {
            var records = new List<(string, object)> { (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 99 }) };
            if (combat is not null)
            {
                records.Add((nameof(JOVCombatData), combat));
            }
            SignIn(game, records.ToArray());
            LoadRegistry(game);
            if (pendingWin > 0)
            {
                scene.Combat.AddTrophies(pendingWin);
            }
            JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Add(scene.OnFinished);
            Runtime.Scenes.LoadScene(GameScenes.MainMenu);
            Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
            // The bottom bar opens the lobby on its first frame; open it here too, so the page starts on the same frame either way.
            GameTestHost.Find("Canvas/Pages/LobbyPage")!.SetActive(true);
            game.Host.Step(2);
            return scene;
        }
        catch
        {
            scene.Dispose();
            throw;
        }
    }

    public static SceneObject Find(string lobbyChild) =>
        GameTestHost.Find(LobbyPath + lobbyChild) ?? throw new InvalidOperationException("no lobby object " + lobbyChild);

    public static string Text(string lobbyChild) => Find(lobbyChild).GetComponent<Label>()!.Text;

    public static Button Button(string lobbyChild) => Find(lobbyChild).GetComponent<Button>()!;

    public static Slider Bar => Find("TrophyBar/Slider").GetComponent<Slider>()!;

    public static SceneObject BlockBg => GameTestHost.Find("OverlayCanvas/LobbyBlockBg")!;

    public void RunSeconds(double seconds) => Game.Host.RunSeconds(seconds);

    private void OnFinished() => Finished.Add(Runtime.Time.FrameCount);

    public void Dispose()
    {
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Remove(OnFinished);
        Game.Dispose();
    }
}
