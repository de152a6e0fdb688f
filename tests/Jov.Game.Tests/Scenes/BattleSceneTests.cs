using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

/// <summary>Whole matches from the main menu's start button, through the battle scene and back.</summary>
public sealed class BattleSceneTests
{
    private const int MatchFrames = 60 * 60 * 10;

    /// <summary>Empties the losing side the moment each round's fight begins.</summary>
    private static void SettleRounds(bool playerLoses) =>
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnStartBattle, _ =>
        {
            var field = JOVCharacterManagerComponent.Instance!;
            foreach (var unit in (playerLoses ? field.PlayerCharacters : field.EnemyCharacters).ToArray())
            {
                unit.Die(isAbsoluteDie: true);
            }
        });

    private static SceneObject ReturnButton(string panel) =>
        JOVExtension.FindInChildrenByName(GameTestHost.Find("Canvas/" + panel)!.Transform, "ReturnButton")!.Owner;

    [Theory]
    [InlineData(false, "WinPanel")]
    [InlineData(true, "LosePanel")]
    public void A_match_started_from_the_lobby_ends_on_its_result_panel_and_returns_to_the_menu_with_the_trophies_booked(bool playerLoses, string panel)
    {
        using var lobby = LobbyScene.Open(new JOVCombatData { Trophies = 30 });
        var game = lobby.Game;
        var registry = JOVGamelogic.Instance!;
        var league = registry.CombatManager!.GetCurrentLeagueConfig()!;
        var coins = registry.ScoreManager!.GetScore(JOVScoreType.Coin);
        lobby.Game.Click(LobbyScene.Find("StartButton"));
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60 * 12));
        SettleRounds(playerLoses);

        var button = ReturnButton(panel);
        Assert.True(game.Host.RunUntil(() => button.ActiveInHierarchy, MatchFrames), "the result panel's return button did not show");
        var combat = registry.CombatManager.GetCombatData();
        var reward = playerLoses ? league.LoseReward! : league.WinReward!;
        Assert.Equal(coins + reward.ScoreAmount, registry.ScoreManager.GetScore(JOVScoreType.Coin));
        Assert.Equal(playerLoses ? (30 - league.LoseTrophies, 0, 0, 1) : (30, league.WinTrophies, 1, 0),
            (combat.Trophies, combat.PendingTrophies, combat.TotalWinAmount, combat.TotalLoseAmount));
        var flow = JOVCombatManagerComponent.Instance!;
        Assert.Equal(0, (playerLoses ? flow.PlayerController : flow.EnemyController)!.Health);

        game.Click(button);

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }
}
