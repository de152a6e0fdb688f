/*
 * Loads the battle scene directly for a signed-in session, with no match started from the lobby,
 * and checks that its back button leads to the main menu within 60 frames. The sign-in and
 * registry come before the scene load.
 */
using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

public sealed class BattleHoldingScreenTests
{
    [Fact]
    public void The_battle_holding_screen_leads_back_to_the_main_menu()
    {
        using var game = new GameTestHost();
        GameStateSession.SignIn(game);
        GameStateSession.LoadRegistry(game);
        Runtime.Scenes.LoadScene(GameScenes.Battle);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60));

        game.Click(GameTestHost.Find("Canvas/BackButton")!);

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
    }
}
