/*
 * Plays matches from the lobby's start button to the result panel and back to the main menu in a
 * headless host. One theory decides each round itself by killing a side as the fight starts, so it
 * can check exact coins and trophies. The other lets the armies fight under a fixed seed, clicks
 * cards as they are offered and gathers what the combat events report. Both reach the live match
 * through the static instances, which is why they wait for the battle scene to be active before
 * they touch the combat manager, the HUD or the panels.
 */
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
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

/// <summary>Whole matches from the main menu's start button, through the battle scene and back.</summary>
public sealed class BattleSceneTests
{
    /// <summary>
    /// Upper bound for one match: 36,000 frames, ten minutes at 60 frames a second. Reaching it
    /// means the match hangs, so the assertion after the wait fails instead of the test running on.
    /// </summary>
    private const int MatchFrames = 60 * 60 * 10;

    /// <summary>Empties the losing side the moment each round's fight begins.</summary>
    private static void SettleRounds(bool playerLoses) =>
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnStartBattle, _ =>
        {
            // The manager is looked up when the event fires, so each round works on the units
            // standing at that moment. ToArray copies the list first, because a death that takes a
            // unit out of it would otherwise break the loop.
            var field = JOVCharacterManagerComponent.Instance!;
            foreach (var unit in (playerLoses ? field.PlayerCharacters : field.EnemyCharacters).ToArray())
            {
                unit.Die(isAbsoluteDie: true);
            }
        });

    /// <summary>
    /// Called while the panel is still hidden, so that a test can hold the button and poll
    /// ActiveInHierarchy, which turns true only once the button and all its parents are active.
    /// </summary>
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
        // League and coins are read before the match, so the expected reward comes from the league
        // the match started in and the coin check measures only what the match added.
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
        // A loss takes its trophies at once, while a win leaves the 30 untouched and parks the
        // gain in PendingTrophies. The last two numbers are the win and loss totals, which start
        // at zero here.
        Assert.Equal(playerLoses ? (30 - league.LoseTrophies, 0, 0, 1) : (30, league.WinTrophies, 1, 0),
            (combat.Trophies, combat.PendingTrophies, combat.TotalWinAmount, combat.TotalLoseAmount));
        var flow = JOVCombatManagerComponent.Instance!;
        Assert.Equal(0, (playerLoses ? flow.PlayerController : flow.EnemyController)!.Health);

        game.Click(button);

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    // Nothing is settled by the test: every round the armies fight it out. The player clicks a card
    // at each pick and, in one row, leaves the game for a while in the second round.
    [Theory]
    [InlineData(11, false)]
    [InlineData(23, false)]
    [InlineData(37, true)]
    public void Whole_matches_fought_out_book_their_result_keep_the_hud_hearts_true_and_leave_normal_speed(int seed, bool awayInRound2)
    {
        using var lobby = LobbyScene.Open(new JOVCombatData { Trophies = 30 });
        var game = lobby.Game;
        Runtime.Random.InitState(seed);
        var registry = JOVGamelogic.Instance!;
        var before = registry.CombatManager!.GetCombatData();
        // The totals are copied out as plain numbers, so the comparison at the end holds even if
        // the data object itself is updated during the match.
        var (wins, losses) = (before.TotalWinAmount, before.TotalLoseAmount);
        game.Click(LobbyScene.Find("StartButton"));
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60 * 12));

        var flow = JOVCombatManagerComponent.Instance!;
        var hud = GameTestHost.Find("Canvas/Hud")!.GetComponent<JOVHudManager>()!;
        var heartsSeen = new List<(int HudPlayer, int Player, int HudEnemy, int Enemy)>();
        var deathsPerRound = new List<int>();
        var deaths = 0;
        var results = 0;
        // Reads the hearts drawn on the HUD and the health behind them in the same call, so a HUD
        // that lags behind the round's result is caught.
        void OnRoundOver(bool _) => heartsSeen.Add((hud.PlayerHearts.Count(h => h.Enabled), flow.PlayerController!.Health,
            hud.EnemyHearts.Count(h => h.Enabled), flow.EnemyController!.Health));
        // The count restarts with each fight and is stored when the round is decided. Three units
        // falling before the decision add a 3 to the list, and a later death is wiped by the next
        // reset.
        void OnFight(object? _) => deaths = 0;
        void OnDecided() => deathsPerRound.Add(deaths);
        void OnDeath(JOVCombatCharacterComponent _) => deaths++;
        void OnResult(object? _) => results++;
        JOVCombatManagerComponent.OnCombatEnd.Add(OnRoundOver);
        JOVCombatManagerComponent.OnWinAnimation.Add(OnDecided);
        JOVCombatCharacterComponent.OnCharacterDeath.Add(OnDeath);
        var bus = JOVManager.Instance!.EventManager!;
        bus.AddListener(JOVEventName.OnShowWinPanel, OnResult);
        bus.AddListener(JOVEventName.OnShowLosePanel, OnResult);
        bus.AddListener(JOVEventName.OnStartBattle, OnFight);
        var wentAway = false;
        try
        {
            var frames = 0;
            while (results == 0 && frames < MatchFrames)
            {
                var panel = flow.UIParent!;
                var card = panel.Owner.ActiveInHierarchy
                    ? panel.CardUIs.FirstOrDefault(v => v.Owner.ActiveInHierarchy && v.IsSelectionEnded)
                    : null;
                // A card can be on show while input is still locked. The loop then falls through
                // to the branches below, so time moves on and the card is tried again on a later
                // pass.
                if (card is not null && JOVCardUIHandler.isInteractable)
                {
                    game.Click(card.Owner);
                    // A click is charged as three frames, which keeps the match limit meaningful
                    // although the loop does not step the host itself here.
                    frames += 3;
                }
                else if (awayInRound2 && !wentAway && flow.CurrentRound == 2 && flow.CharacterManager!.BattleWinner == JOVCharacterManagerComponent.JOVWinnerType.InBattle)
                {
                    wentAway = true;
                    game.Host.SetPaused(true);
                    // Six seconds pass on the clock while the host is paused, and a single step
                    // runs before it resumes. The match must carry on from there and still end
                    // with a proper result.
                    game.Host.ClockSource.Advance(6);
                    game.Host.Step();
                    game.Host.SetPaused(false);
                }
                else
                {
                    game.Host.Step();
                    frames++;
                }
            }
        }
        finally
        {
            // Detached in a finally block, so the handlers come off even when a step throws, and
            // nothing after the loop can change the gathered counts.
            JOVCombatManagerComponent.OnCombatEnd.Remove(OnRoundOver);
            JOVCombatManagerComponent.OnWinAnimation.Remove(OnDecided);
            JOVCombatCharacterComponent.OnCharacterDeath.Remove(OnDeath);
            bus.RemoveListener(JOVEventName.OnShowWinPanel, OnResult);
            bus.RemoveListener(JOVEventName.OnShowLosePanel, OnResult);
            bus.RemoveListener(JOVEventName.OnStartBattle, OnFight);
        }

        // Win and lose share one handler, so 1 rules out both a match that ran out of frames (0)
        // and one that announced two results (2).
        Assert.Equal(1, results);
        // Guards the away row against passing without its pause, which would happen if round 2
        // never offered a moment in battle.
        Assert.Equal(awayInRound2, wentAway);
        Assert.True(heartsSeen.Count >= 3, $"{heartsSeen.Count} rounds");
        Assert.All(heartsSeen, h => Assert.Equal((h.Player, h.Enemy), (h.HudPlayer, h.HudEnemy)));
        // Every round was fought: units fell in each one before it was decided.
        Assert.Equal(heartsSeen.Count, deathsPerRound.Count);
        Assert.All(deathsPerRound, fallen => Assert.True(fallen > 0, $"a round ended without a fight: {string.Join(",", deathsPerRound)}"));
        var playerLost = flow.PlayerController!.Health == 0;
        // Exactly one side may stand at zero health: both at zero or both above it make the two
        // values equal and fail here.
        Assert.NotEqual(playerLost, flow.EnemyController!.Health == 0);
        var after = registry.CombatManager.GetCombatData();
        Assert.Equal(playerLost ? (wins, losses + 1) : (wins + 1, losses), (after.TotalWinAmount, after.TotalLoseAmount));

        var button = ReturnButton(playerLost ? "LosePanel" : "WinPanel");
        Assert.True(game.Host.RunUntil(() => button.ActiveInHierarchy, 60 * 10));
        game.Click(button);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
        // Ten more steps let the menu run for a while, so a speed change left over from the battle
        // would still show up.
        game.Host.Step(10);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }
}
