using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// Plays whole matches through the real battle scene: the start is booked as the lobby's start
/// button books it, the opponent is made as the opponent search makes it, the player's cards are
/// clicked by a <see cref="PickPolicy"/>, tutorial tips are tapped away, and the match runs on the
/// virtual clock until the battle raises its result.
/// </summary>
public sealed class MatchRunner
{
    // A human's moment to read the cards before clicking; the cards pop in meanwhile.
    private const double ReadSeconds = 0.6;
    private const double MaxMatchSeconds = 60 * 15;

    // Set SIM_TRACE=1 to print both armies at every fight's start.
    private static readonly bool Trace = Environment.GetEnvironmentVariable("SIM_TRACE") == "1";

    private readonly SimGame _sim;
    private readonly Random _random;
    private bool? _won;
    private int _playerUnits = -1;
    private int _enemyUnits = -1;

    public MatchRunner(SimGame sim, int seed)
    {
        _sim = sim;
        _random = new Random(seed);
        var events = JOVManager.Instance!.EventManager!;
        events.AddListener(JOVEventName.OnShowWinPanel, _ => _won = true);
        events.AddListener(JOVEventName.OnShowLosePanel, _ => _won = false);
        events.AddListener(JOVEventName.OnStartBattle, CountFirstFight);
    }

    /// <summary>Plays one match with <paramref name="policy"/> and returns what happened.</summary>
    public MatchResult Play(PickPolicy policy)
    {
        var game = _sim.Game;
        var isTutorial = !game.TutorialManager!.GetIsFinishTutorial();
        if (!isTutorial)
        {
            // What the lobby's start button books before the battle loads.
            game.LockManager!.AddUnlockProgress();
            JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.BeginMatch, 1));
        }
        game.OpponentManager!.SetOpponent();
        var arena = game.CombatManager!.GetCombatData().CurrentArena;
        var opponentLevel = isTutorial ? 0 : game.OpponentManager.GetDifficultyParameterLevel(JOVDifficultyParameterType.CharacterLevel);
        var playerLevel = MeanDeckUnitLevel();

        _won = null;
        var started = Runtime.Time.RealtimeSinceStartup;
        Runtime.Scenes.LoadScene(GameScenes.Battle);
        _sim.Pump(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle && JOVCombatManagerComponent.Instance is not null);
        var flow = JOVCombatManagerComponent.Instance!;
        var steps = Runtime.Current.World.Roots.SelectMany(r => r.GetComponentsInChildren<JOVButtonTutorialStepUIComponent>(includeInactive: true)).ToList();
        _playerUnits = -1;
        _enemyUnits = -1;
        var panelShownAt = -1.0;
        var timer = game.CombatManager.GetCombatConfig().ChoosingTimer;
        while (_won is null)
        {
            if (Runtime.Time.RealtimeSinceStartup - started > MaxMatchSeconds)
            {
                return Stalled(game.CombatManager, arena, flow, started, opponentLevel, playerLevel);
            }
            _sim.Host.Step();
            TapTutorialTips(steps);
            var panel = flow.UIParent;
            if (panel is null || !panel.Owner.ActiveInHierarchy || panel.SelectedCard is not null)
            {
                panelShownAt = -1;
                continue;
            }
            var now = Runtime.Time.RealtimeSinceStartup;
            if (panelShownAt < 0)
            {
                panelShownAt = now;
            }
            // The timer policy leaves the pick to the timer; a timer held by a tip waits for a click, so it gets one.
            var waitFor = policy == PickPolicy.Timer ? timer + 2.0 : ReadSeconds;
            if (now - panelShownAt >= waitFor && JOVCardUIHandler.isInteractable)
            {
                Click(panel, policy, flow.PlayerController?.CurrentCardData ?? []);
            }
        }
        var rounds = flow.CurrentRound;
        var seconds = Runtime.Time.RealtimeSinceStartup - started;
        if (_won == true)
        {
            // The lobby applies a victory's trophies when the player comes back to it.
            game.CombatManager.ApplyPendingTrophies();
        }
        return new MatchResult(arena, _won == true, rounds, seconds, _playerUnits, _enemyUnits, opponentLevel, playerLevel);
    }

    // A fight that never ends is a fault of the battle, not a result: it is reported apart and left
    // behind by loading the next battle over it. The record is booked as a loss, as leaving would.
    private MatchResult Stalled(JOVCombatManager combat, int arena, JOVCombatManagerComponent flow, double started, int opponentLevel, double playerLevel)
    {
        if (JOVCharacterManagerComponent.Instance is { } field)
        {
            static string Units(IEnumerable<JOVCombatCharacterComponent> side) => string.Join(" ", side
                .Where(u => Jov.Engine.Scenes.Component.Exists(u) && !u.IsDead)
                .Select(u => $"{u.CharacterConfig?.UniqueId}@({u.Transform.Position.X:F1},{u.Transform.Position.Y:F1}){(u.IsFighting ? "F" : "")}"));
            var shown = string.Join(",", Runtime.Current.World.Roots.SelectMany(r => r.GetComponentsInChildren<JOVBaseTutorialStepUIComponent>(includeInactive: true)).Where(t => t.Owner.ActiveInHierarchy).Select(t => t.Owner.Name));
            Console.Error.WriteLine($"stalled in round {flow.CurrentRound} ({field.BattleWinner}, time scale {Runtime.Time.TimeScale}, tips shown [{shown}]): player {Units(field.PlayerCharacters)} | opponent {Units(field.EnemyCharacters)}");
        }
        combat.SetMatchConclusion(false);
        return new MatchResult(arena, false, flow.CurrentRound, Runtime.Time.RealtimeSinceStartup - started, _playerUnits, _enemyUnits, opponentLevel, playerLevel) { Stalled = true };
    }

    private void CountFirstFight(object? payload)
    {
        if (Trace && JOVCombatManagerComponent.Instance is { } flow)
        {
            static string Army(JOVGameActorController? side) =>
                string.Join(" ", (side?.CurrentCardData ?? []).Select(g => $"{g.CardConfig?.CharacterUniqueId}t{g.UpgradeLevel}L{g.CharacterLevelData}x{g.Value}"));
            Console.Error.WriteLine($"round {payload}: hearts {flow.PlayerController?.Health}:{flow.EnemyController?.Health} player [{Army(flow.PlayerController)}] opponent [{Army(flow.EnemyController)}]");
        }
        if (payload is 1 && JOVCharacterManagerComponent.Instance is { } field)
        {
            _playerUnits = field.PlayerCharacters.Count(u => Jov.Engine.Scenes.Component.Exists(u) && !u.IsDead);
            _enemyUnits = field.EnemyCharacters.Count(u => Jov.Engine.Scenes.Component.Exists(u) && !u.IsDead);
        }
    }

    private static double MeanDeckUnitLevel()
    {
        var characters = JOVGamelogic.Instance!.CharacterManager!;
        var levels = characters.GetDeckLevels()
            .Where(e => characters.GetCharacterConfig(e.Key)?.CharacterType == JOVCharacterType.Spawnable)
            .Select(e => (double)e.Value)
            .ToList();
        return levels.Count == 0 ? 0 : levels.Average();
    }

    private static void TapTutorialTips(List<JOVButtonTutorialStepUIComponent> steps)
    {
        foreach (var step in steps)
        {
            if (step.Owner.ActiveInHierarchy && step.Button is { IsInteractable: true } button && !step.IsTurningOff)
            {
                button.OnClick.Invoke();
            }
        }
    }

    private void Click(JOVCardUIParent panel, PickPolicy policy, IReadOnlyList<JOVCombatCardHelper> army)
    {
        var shown = panel.CardUIs.Where(v => v.Owner.ActiveInHierarchy && v.CardConfig is not null).ToList();
        if (shown.Count == 0)
        {
            return;
        }
        var view = policy switch
        {
            PickPolicy.First => shown[0],
            PickPolicy.Last => shown[^1],
            PickPolicy.Greedy => shown.MaxBy(v => ArmyStrength.Gain(v.CardConfig!, army, JOVGamelogic.Instance!.CharacterManager!.GetCharacterLevel(v.CardConfig!.CharacterUniqueId)))!,
            _ => shown[_random.Next(shown.Count)],
        };
        view.CardClicked();
    }
}
