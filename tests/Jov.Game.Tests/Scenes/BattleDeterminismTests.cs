using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;

namespace Jov.Game.Tests.Scenes;

/// <summary>A seeded match played with the game's fixed update step, drawn at different rates.</summary>
public sealed class BattleDeterminismTests
{
    private const double Step = 1.0 / 60.0;
    private const double MatchSeconds = 60 * 10;
    private static readonly object SpeedUp = new();

    /// <summary>What happened when, counted in update steps from the start button.</summary>
    private sealed record Timeline(List<string> Events, string Result);

    // The pick timer chooses every card and nothing is clicked, so the only input is the seed; what
    // may differ between the rows is how many steps each drawn frame holds.
    private static Timeline Play(int seed, int framesPerSecond)
    {
        using var lobby = LobbyScene.Open(new JOVCombatData { Trophies = 30 }, options: new HeadlessOptions { FixedStep = Step });
        var game = lobby.Game;
        var events = new List<string>();
        long start = 0;
        string At() => (Runtime.Time.FrameCount - start).ToString(System.Globalization.CultureInfo.InvariantCulture);
        void OnRoundOver(bool won) => events.Add($"{At()} round {(won ? "won" : "lost")} {JOVCombatManagerComponent.Instance!.PlayerController!.Health}-{JOVCombatManagerComponent.Instance.EnemyController!.Health}");
        void OnDeath(JOVCombatCharacterComponent unit) => events.Add($"{At()} fell {(unit.IsPlayerTeam ? "player" : "enemy")} {unit.CharacterConfig?.UniqueId}");
        string? result = null;

        // Between two frames, with nothing run in between: the seed, the opponent (as the search
        // picks it) and the scene change. The search panel itself waits on the backend, whose
        // answers come in real time and could shift the start by a step.
        Runtime.Random.InitState(seed);
        // A speed-up of the test's own, the same for every row, so the match takes fewer steps.
        Runtime.Time.SetTimeScaleFactor(SpeedUp, 3f);
        start = Runtime.Time.FrameCount;
        JOVGamelogic.Instance!.OpponentManager!.SetOpponent();
        Runtime.Scenes.LoadScene(GameScenes.Battle);

        JOVCombatManagerComponent.OnCombatEnd.Add(OnRoundOver);
        JOVCombatCharacterComponent.OnCharacterDeath.Add(OnDeath);
        var bus = JOVManager.Instance!.EventManager!;
        bus.AddListener(JOVEventName.OnShowWinPanel, _ => result ??= $"{At()} win");
        bus.AddListener(JOVEventName.OnShowLosePanel, _ => result ??= $"{At()} lose");

        // Drawn frames of the row's length from here on; the lobby before was the same for every row.
        for (var frame = 0; result is null && frame < MatchSeconds * framesPerSecond; frame++)
        {
            game.Host.ClockSource.Advance(1.0 / framesPerSecond);
            game.Host.RunFrame();
        }
        Assert.True(result is not null, "the match did not end");
        return new Timeline(events, result!);
    }

    // Played once for every row: the rows of a theory run one after another in one flow.
    private static readonly Lazy<Timeline> Reference = new(() => Play(seed: 7, framesPerSecond: 60));

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(144)]
    public void A_seeded_match_ends_the_same_and_keeps_the_same_timeline_whatever_the_drawing_rate(int framesPerSecond)
    {
        var reference = Reference.Value;
        var drawn = Play(seed: 7, framesPerSecond);

        Assert.Equal(reference.Events, drawn.Events);
        Assert.Equal(reference.Result, drawn.Result);
        Assert.Contains(reference.Events, e => e.Contains(" round ", StringComparison.Ordinal));
    }
}
