/*
 * Drives the first battle frame by frame with simulated taps and checks which tutorial steps show,
 * when game time stands still and when the tutorial counts as finished. Open signs in with a
 * finished or unfinished tutorial, assembles the battle and builds the tutorial over its canvas,
 * leaving the battle's parts in _parts for the test. RunUntil then advances the host to each
 * stage, with a limit that turns a stage that never comes into a named failure.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scenes.Battle;

/// <summary>The battle scene assembled as scene 3 is, with the tutorial built over its UI.</summary>
public sealed class BattleTutorialBuilderTests : IDisposable
{
    private const string Tutorial = "Canvas/TutorialCanvas/";

    private readonly GameTestHost _game = new();
    /// <summary>
    /// Null until Open has run, so tests call Open before they touch the panels.
    /// </summary>
    private BattleSceneParts? _parts;

    public void Dispose()
    {
        // The battle's views and steps join process-wide lists while enabled.
        foreach (var root in Runtime.Current.World.Roots.ToArray())
        {
            // Destroying a root changes the world's root list, hence the loop over a copied array.
            SceneObject.Destroy(root);
        }
        // The frame after the destruction needs a live host, so the host is disposed last.
        _game.Host.Step();
        _game.Dispose();
    }

    private static JOVTutorialManager Progress => JOVGamelogic.Instance!.TutorialManager!;

    private static float TimeScale => Runtime.Time.TimeScale;

    private static SceneObject Find(string path) => GameTestHost.Find(path) ?? throw new InvalidOperationException("no object " + path);

    /// <summary>
    /// The order matters: the saved tutorial state is in place before the registry loads, the
    /// opponent is set before the scene is assembled, and the tutorial comes last because it needs
    /// the finished canvas and UI parts.
    /// </summary>
    private JOVTutorialManagerComponent Open(bool tutorialFinished)
    {
        SignIn(_game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = tutorialFinished, MainMenuTutorialStep = tutorialFinished ? 99 : 0 }));
        LoadRegistry(_game);
        JOVGamelogic.Instance!.OpponentManager!.SetOpponent();
        using (Runtime.Current.World.Authoring())
        {
            _parts = BattleSceneBuilder.Assemble();
            return BattleTutorialBuilder.Build(Find("Canvas"), _parts.Ui);
        }
    }

    private static string[] ShownSteps(JOVTutorialManagerComponent manager) =>
        manager.TutorialSteps.Where(s => s.Owner.ActiveInHierarchy).Select(s => s.Owner.Name).ToArray();

    /// <summary>
    /// Seconds become frames at 60 a second, so 2 seconds allow 120 steps. Counting frames keeps
    /// the limit working while the tutorial holds TimeScale at 0.
    /// </summary>
    private void RunUntil(Func<bool> condition, double seconds, string what) =>
        Assert.True(_game.Host.RunUntil(condition, (int)(seconds * 60)), what);

    [Fact]
    public void A_new_players_first_battle_is_guided_from_the_welcome_through_the_first_pick_and_the_fight_to_the_hearts()
    {
        var manager = Open(tutorialFinished: false);
        var welcome = Find(Tutorial + "WelcomeStep/TapArea");
        RunUntil(() => welcome.ActiveInHierarchy, 2, "the welcome never offered its tap");
        // The welcome freezes the battle behind its blocker until it is tapped; the tap alone
        // brings the time scale back to 1.
        Assert.Equal(0f, TimeScale);
        Assert.True(Find(Tutorial + "BlockBg").ActiveSelf);
        _game.Click(welcome);
        Assert.Equal(1f, TimeScale);

        // The pick's hint lives on the card panel: seen exactly while the panel is.
        var panel = _parts!.Ui.CardPanel;
        var hint = Find("Canvas/CardChoicePanel/ChooseCardTutorialStep");
        Assert.False(hint.ActiveInHierarchy);
        RunUntil(() => panel.Owner.ActiveInHierarchy, 10, "the first pick never came");
        Assert.True(hint.ActiveInHierarchy);
        Assert.False(Find(Tutorial + "BlockBg").ActiveSelf);
        // The cards pop in first.
        _game.Host.RunSeconds(0.5);
        _game.Click(panel.CardUIs[1].Owner);
        // ActiveSelf is checked, not ActiveInHierarchy, since the closing panel would hide the
        // hint anyway; only the step ending switches the hint itself off.
        RunUntil(() => !hint.ActiveSelf, 2, "the pick did not end the step");
        // The step is already active here while its Holder is still hidden, so the step waits
        // unseen until the fight begins.
        Assert.Equal(["NowWeFightStep"], ShownSteps(manager));
        Assert.False(Progress.GetIsFinishTutorial());

        // The other picks are the player's own; the message comes when the fight begins.
        var message = Find(Tutorial + "NowWeFightStep/Holder");
        RunUntil(() => message.ActiveInHierarchy, 60, "the fight never began");
        Assert.Equal(0f, TimeScale);

        var hearts = Find(Tutorial + "HeartsStep/TapArea");
        // No tap is made on the fight message: it gives way to the hearts by itself, even though
        // game time is stopped.
        RunUntil(() => hearts.ActiveInHierarchy, 3, "the hearts step never offered its tap");
        Assert.Equal(3, manager.CurrentTutorialStep);
        // The tutorial counts as finished, with the save already queued, as soon as the hearts
        // step offers its tap and not only after the tap.
        Assert.True(Progress.GetIsFinishTutorial());
        Assert.True(Queued<JOVTutorialData>()!.IsFinishTutorial);
        Assert.Equal(0f, TimeScale);

        _game.Click(hearts);

        Assert.Empty(ShownSteps(manager));
        Assert.False(Find(Tutorial + "BlockBg").ActiveSelf);
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void The_first_pick_waits_for_the_player_while_its_hint_is_up()
    {
        Open(tutorialFinished: false);
        var welcome = Find(Tutorial + "WelcomeStep/TapArea");
        RunUntil(() => welcome.ActiveInHierarchy, 2, "the welcome never offered its tap");
        _game.Click(welcome);
        var panel = _parts!.Ui.CardPanel;
        var hint = Find("Canvas/CardChoicePanel/ChooseCardTutorialStep");
        RunUntil(() => panel.Owner.ActiveInHierarchy, 10, "the first pick never came");

        var timer = JOVGamelogic.Instance!.CombatManager!.GetCombatConfig().ChoosingTimer;
        // Waits three times the choosing time, for instance 1800 frames for a timer of 10 seconds.
        // The host's own RunUntil is used because running out of frames is the wanted outcome
        // here, which the helper above would report as a failure.
        var closed = _game.Host.RunUntil(() => !panel.Owner.ActiveInHierarchy, (int)(timer * 3 * 60));
        Assert.False(closed, "the timer picked under the hint");
        Assert.Null(panel.SelectedCard);
        Assert.True(hint.ActiveInHierarchy);
        _game.Click(panel.CardUIs[2].Owner);
        RunUntil(() => !hint.ActiveSelf, 2, "the pick did not end the step");
        Assert.NotNull(panel.SelectedCard);
    }

    [Fact]
    public void A_battle_after_the_tutorial_runs_untouched()
    {
        var manager = Open(tutorialFinished: true);
        var panel = _parts!.Ui.CardPanel;

        // The opening of the first pick is when a new player would see the hint, so the absence of
        // any tutorial object is checked at that moment.
        RunUntil(() => panel.Owner.ActiveInHierarchy, 10, "the first pick never came");

        Assert.Empty(ShownSteps(manager));
        Assert.False(Find(Tutorial + "BlockBg").ActiveSelf);
        Assert.False(Find("Canvas/CardChoicePanel/ChooseCardTutorialStep").ActiveSelf);
        Assert.Equal(1f, TimeScale);
    }
}
