using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// A signed-in player in the battle scene, with every step of the match flow written down with its
/// scaled time. A round's outcome can be set: the losing side's units leave the field the moment
/// the round's fight begins.
/// </summary>
internal sealed class BattleFlowScene : IDisposable
{
    private readonly Action _onWinAnimation;
    private readonly Action<bool> _onRoundResult;
    private readonly Action<bool> _onCombatEnd;

    private BattleFlowScene(GameTestHost game)
    {
        Game = game;
        _onWinAnimation = () => Note("Decided", null);
        _onRoundResult = won => Note("RoundResult", won);
        _onCombatEnd = won => Note("CombatEnd", won);
    }

    public GameTestHost Game { get; }

    public JOVGamelogic Registry => JOVGamelogic.Instance!;

    /// <summary>The assembled scene when built in place; none when loaded as scene 3.</summary>
    public BattleSceneParts? Parts { get; private set; }

    public JOVCombatManagerComponent Combat => JOVCombatManagerComponent.Instance!;

    public JOVGameActorController Player => Combat.PlayerController!;

    public JOVGameActorController Enemy => Combat.EnemyController!;

    public JOVCharacterManagerComponent Field => Combat.CharacterManager!;

    public JOVCardUIParent Panel => Combat.UIParent!;

    /// <summary>Every step heard, in order, with the scaled time it came at.</summary>
    public List<(string Step, double At, object? Payload)> Timeline { get; } = [];

    /// <summary>For a round number: true when the player's side is to lose it, false when the opponent's; none lets the units fight.</summary>
    public Func<int, bool?> RoundLoser { get; set; } = _ => true;

    /// <summary>Opens the battle for a player whose combat tutorial is finished (or not); the match starts at once.</summary>
    public static BattleFlowScene Open(bool tutorialFinished = true, float? selectionAmount = null, HeadlessOptions? options = null)
    {
        var game = new GameTestHost(options);
        var scene = new BattleFlowScene(game);
        try
        {
            SignIn(game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = tutorialFinished, MainMenuTutorialStep = tutorialFinished ? 99 : 0 }));
            LoadRegistry(game);
            scene.Registry.OpponentManager!.SetOpponent();
            scene.Listen();
            if (selectionAmount is float amount)
            {
                scene.Parts = BattleSceneBuilder.Assemble(selectionAmount: amount);
            }
            else
            {
                Runtime.Scenes.LoadScene(GameScenes.Battle);
                Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60));
            }
            scene.Note("Created", null);
            return scene;
        }
        catch
        {
            scene.Dispose();
            throw;
        }
    }

    /// <summary>Times of a step, in order.</summary>
    public List<double> TimesOf(string step) => Timeline.Where(e => e.Step == step).Select(e => e.At).ToList();

    public double FirstAt(string step) => TimesOf(step).First();

    /// <summary>Runs frames until the step has been heard <paramref name="count"/> times (or the budget of scaled-time frames is spent).</summary>
    public bool RunUntilStep(string step, int count = 1, int maxFrames = 60 * 120) =>
        Game.Host.RunUntil(() => TimesOf(step).Count >= count, maxFrames);

    public void RunSeconds(double seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>
    /// The application goes to the background for <paramref name="seconds"/> of real time, during
    /// which one frame runs, and stays there; returns the absence as the engine's clock measures it.
    /// </summary>
    public double GoAway(double seconds)
    {
        var host = Game.Host;
        var leftAt = Runtime.Time.RealtimeSinceStartup;
        host.SetPaused(true);
        host.ClockSource.Advance(seconds - host.Options.FrameDelta);
        host.Step();
        return Runtime.Time.RealtimeSinceStartup - leftAt;
    }

    /// <summary>The application comes back from the background.</summary>
    public void ComeBack() => Game.Host.SetPaused(false);

    public JOVCombatConfig Tuning => Registry.CombatManager!.GetCombatConfig();

    /// <summary>Clicks the first shown card of the panel, as the player would.</summary>
    public void ClickCard(int index = 0) => Panel.CardUIs.Where(v => v.Owner.ActiveInHierarchy).ElementAt(index).CardClicked();

    private void Listen()
    {
        var bus = JOVManager.Instance!.EventManager!;
        foreach (var name in new[]
        {
            JOVEventName.OnStartBattle, JOVEventName.OnOpponentChoosing, JOVEventName.OnOpponentRevealChoosedCard,
            JOVEventName.OnShowWinPanel, JOVEventName.OnShowLosePanel, JOVEventName.OnAddTaskProgress,
        })
        {
            bus.AddListener(name, payload => Note(name.ToString(), payload));
        }
        bus.AddListener(JOVEventName.OnStartBattle, payload => SettleRound((int)payload!));
        JOVCombatManagerComponent.OnWinAnimation.Add(_onWinAnimation);
        JOVCombatManagerComponent.OnRoundResult.Add(_onRoundResult);
        JOVCombatManagerComponent.OnCombatEnd.Add(_onCombatEnd);
    }

    // Heard before the registry starts the fight, so the fight is decided in its first frame.
    private void SettleRound(int round)
    {
        if (RoundLoser(round) is not bool playerLoses)
        {
            return;
        }
        var losers = playerLoses ? Field.PlayerCharacters : Field.EnemyCharacters;
        foreach (var unit in losers.ToArray())
        {
            unit.Die(isAbsoluteDie: true);
        }
    }

    private void Note(string step, object? payload) => Timeline.Add((step, Runtime.Time.Time, payload));

    public void Dispose()
    {
        JOVCombatManagerComponent.OnWinAnimation.Remove(_onWinAnimation);
        JOVCombatManagerComponent.OnRoundResult.Remove(_onRoundResult);
        JOVCombatManagerComponent.OnCombatEnd.Remove(_onCombatEnd);
        // The battle's components keep process-wide lists (card views, notification listeners) that
        // they leave only when destroyed; a later test must not find this scene's in them.
        foreach (var root in Runtime.Current.World.Roots.ToArray())
        {
            SceneObject.Destroy(root);
        }
        Game.Host.Step();
        Game.Dispose();
    }
}
