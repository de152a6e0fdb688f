/*
 * Checks the manager that leads a battle through its tutorial steps. Battle opens a scene with
 * four button steps and a blocker, and the tests then drive the manager through the event bus or
 * by tapping a step's button. OnShowTutorialStep asks for a numbered step, OnShowNextTutorialStep
 * moves on by one, and OnStartBattle reports a round. The results are read from the active steps,
 * the blocker, the current step number and the scene's recorded reports. Showing step 3 already
 * marks the tutorial finished and queues the save.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Tutorial;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

public sealed class JOVTutorialManagerComponentTests : IDisposable
{
    private const string Step0 = "jov_combat_tutorial_step jov_tutorial_step=0";
    private const string Completed = "jov_combat_tutorial_completed";

    /// <summary>
    /// Null until a test opens its scene, because the tutorial data it starts from differs between
    /// tests; Dispose copes with a test that failed before that.
    /// </summary>
    private TutorialGame? _scene;

    public void Dispose() => _scene?.Dispose();

    private static JOVEventManager Bus => JOVManager.Instance!.EventManager!;

    /// <summary>A battle with button steps 0 to 3 (0 and 3 block, step 1 waits <paramref name="delayOfStep1"/> real seconds), blocker up.</summary>
    private (JOVTutorialManagerComponent Manager, JOVButtonTutorialStepUIComponent[] Steps, SceneObject Blocker) Battle(bool finished, float delayOfStep1 = 0f)
    {
        _scene = TutorialGame.Open(new JOVTutorialData { IsFinishTutorial = finished });
        var blocker = TutorialHints.Blocker(_scene.Canvas);
        // Up from the build, so a finished tutorial visibly takes it down.
        blocker.SetActive(true);
        var steps = Enumerable.Range(0, 4)
            .Select(n => _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(n, pause: false, delay: n == 1 ? delayOfStep1 : 0f, blockUI: n is 0 or 3))
            .ToArray();
        // The manager is added and configured before the host steps, so it has its blocker and
        // steps when it starts; step 0 is already shown when this method returns for an unfinished
        // tutorial.
        var manager = _scene.Canvas.AddComponent<JOVTutorialManagerComponent>();
        manager.Configure(blocker, [.. steps]);
        _scene.Game.Host.Step();
        return (manager, steps, blocker);
    }

    /// <summary>
    /// Returns step numbers, not just a count, so a test sees both which step is up and that no
    /// second one stayed with it.
    /// </summary>
    private static int[] Shown(JOVButtonTutorialStepUIComponent[] steps) =>
        steps.Where(s => s.Owner.ActiveSelf).Select(s => s.TutorialStep).ToArray();

    [Fact]
    public void A_finished_battle_tutorial_hides_the_blocker_and_reports_nothing_not_even_rounds()
    {
        var (_, steps, blocker) = Battle(finished: true);

        // Each event the manager would react to in an unfinished battle is sent, to show that a
        // finished one ignores them.
        Bus.InvokeEvent(JOVEventName.OnStartBattle, 1);
        Bus.InvokeEvent(JOVEventName.OnShowNextTutorialStep);
        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 2);
        _scene!.Game.Host.Step(2);

        Assert.False(blocker.ActiveSelf);
        Assert.Empty(Shown(steps));
        Assert.Empty(_scene.Reports);
    }

    [Fact]
    public void An_unfinished_battle_tutorial_starts_at_step_0_and_advances_one_step_per_completion()
    {
        var (manager, steps, blocker) = Battle(finished: false);

        Assert.Equal([0], Shown(steps));
        Assert.True(blocker.ActiveSelf);
        Assert.Equal([Step0], _scene!.Reports);

        _scene.Game.Host.RunSeconds(0.3);
        // Tapping the button completes step 0, which brings the manager to step 1 with no event
        // sent by the test.
        _scene.Tap(steps[0].Button!.Owner);

        Assert.Equal([1], Shown(steps));
        Assert.Equal(1, manager.CurrentTutorialStep);
        // Step 1 does not block.
        Assert.False(blocker.ActiveSelf);
        Assert.Equal([Step0, "jov_combat_tutorial_step jov_tutorial_step=1"], _scene.Reports);
    }

    [Fact]
    public void Step_3_is_reported_then_completed_and_saved_before_the_player_completes_it()
    {
        var (_, steps, _) = Battle(finished: false);
        // Nothing is waiting to be saved yet, so the entry found at the end must come from showing
        // step 3.
        Assert.Null(Queued<JOVTutorialData>());

        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 3);

        Assert.Equal([3], Shown(steps));
        // The order counts: the step is reported first and the completion after it, both without a
        // tap on step 3.
        Assert.Equal([Step0, "jov_combat_tutorial_step jov_tutorial_step=3", Completed], _scene!.Reports);
        Assert.True(_scene.Tutorial.GetIsFinishTutorial());
        Assert.True(Queued<JOVTutorialData>()!.IsFinishTutorial);
    }

    [Fact]
    public void Every_round_of_a_battle_begun_unfinished_is_reported_to_its_end_also_after_step_3()
    {
        Battle(finished: false);

        Bus.InvokeEvent(JOVEventName.OnStartBattle, 1);
        // Showing step 3 marks the tutorial finished, yet round 2 is still reported: what counts
        // is that the battle began unfinished.
        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 3);
        Bus.InvokeEvent(JOVEventName.OnStartBattle, 2);
        // The round arrives as text and not as a whole number, so it adds no report.
        Bus.InvokeEvent(JOVEventName.OnStartBattle, "3");

        Assert.Equal(
            ["jov_tutorial_round_completed jov_round=1", "jov_tutorial_round_completed jov_round=2"],
            _scene!.Reports.Where(r => r.StartsWith("jov_tutorial_round", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Payloads are matched by type and not converted: the text "2" and the double 2.0 leave step 0
    /// shown, just as null does. The following completion then goes to step 1, or to step 3 after
    /// the accepted 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData("2", 0)]
    [InlineData(2.0, 0)]
    [InlineData(null, 0)]
    public void Only_a_whole_number_asks_for_a_step_and_the_next_completion_goes_on_from_it(object? payload, int shown)
    {
        var (manager, steps, _) = Battle(finished: false);

        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, payload);
        Assert.Equal([shown], Shown(steps));
        Assert.Equal(shown, manager.CurrentTutorialStep);

        Bus.InvokeEvent(JOVEventName.OnShowNextTutorialStep);
        Assert.Equal([shown + 1], Shown(steps));
    }

    [Fact]
    public void A_step_with_a_delay_of_1_is_shown_1_real_second_after_the_previous_ended_with_the_blocker_up_meanwhile()
    {
        var (_, steps, blocker) = Battle(finished: false, delayOfStep1: 1f);
        _scene!.Game.Host.RunSeconds(0.3);
        _scene.Tap(steps[0].Button!.Owner);
        // Taken right after the tap that ends step 0, since the delay of step 1 counts from there.
        var endedAt = Runtime.Time.RealtimeSinceStartup;
        // Real seconds: the wait goes on with the game stopped.
        Runtime.Time.TimeScale = 0f;

        Assert.True(_scene.Game.Host.RunUntil(() => steps[1].Owner.ActiveSelf, 120));
        var waited = Runtime.Time.RealtimeSinceStartup - endedAt;

        // The wait ends on a frame, so the measured time may miss one second by a little.
        Assert.InRange(waited, 0.95, 1.05);
        // The blocker was up for the wait only; step 1 itself does not block, so it is down once
        // the step shows.
        Assert.False(blocker.ActiveSelf);
        Assert.Equal([1], Shown(steps));
    }

    [Fact]
    public void While_a_delayed_step_waits_the_blocker_is_up_and_a_step_shown_meanwhile_cancels_it()
    {
        var (_, steps, blocker) = Battle(finished: false, delayOfStep1: 1f);
        // Step 1 is due one second from here. Step 0 is hidden at once, so nothing is shown in the
        // meantime.
        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 1);
        _scene!.Game.Host.RunSeconds(0.5);
        Assert.True(blocker.ActiveSelf);
        Assert.Empty(Shown(steps));

        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 2);
        // 1.5 s after step 1 was asked for, past its due time: had its wait not been cancelled, it
        // would have been shown as well.
        _scene.Game.Host.RunSeconds(1);

        Assert.Equal([2], Shown(steps));
    }

    [Fact]
    public void Past_the_last_step_no_component_stays_shown_and_the_blocker_goes()
    {
        var (_, steps, blocker) = Battle(finished: false);
        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 3);
        Assert.True(blocker.ActiveSelf);

        // Moves on to step 4, which no component has. The manager must still hide step 3 and lower
        // the blocker that step 3 had raised, or the player would be left behind it.
        Bus.InvokeEvent(JOVEventName.OnShowNextTutorialStep);

        Assert.Empty(Shown(steps));
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void Each_shown_step_runs_at_normal_speed_and_the_manager_leaves_the_bus_when_destroyed()
    {
        _scene = TutorialGame.Open(new JOVTutorialData());
        // Settles changes still pending from the scene's setup, so the counts taken next are a
        // firm baseline.
        Bus.ApplyPendingListeners();
        JOVEventName[] heard = [JOVEventName.OnShowTutorialStep, JOVEventName.OnShowNextTutorialStep, JOVEventName.OnStartBattle];
        var before = heard.Select(Bus.ListenerCount).ToArray();
        var manager = _scene.Canvas.AddComponent<JOVTutorialManagerComponent>();
        // No blocker and no steps: the manager must accept both and still handle a request for a
        // step.
        manager.Configure(null, []);
        _scene.Game.Host.Step();
        var otherOwner = new object();
        // Two owners hold the time scale: the tutorial's 0 stops the game, while the other asks
        // for double speed.
        Runtime.Time.SetTimeScaleFactor(JOVBaseTutorialStepUIComponent.TimeScaleOwner, 0f);
        Runtime.Time.SetTimeScaleFactor(otherOwner, 2f);

        // The tutorial lets go of its own hold only; another owner's speed-up stays.
        Bus.InvokeEvent(JOVEventName.OnShowTutorialStep, 1);
        Assert.Equal(2f, Runtime.Time.TimeScale);
        Runtime.Time.ReleaseTimeScaleFactor(otherOwner);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        // The manager adds one listener for each of the three events.
        Assert.All(heard, name => Assert.Equal(before[Array.IndexOf(heard, name)] + 1, Bus.ListenerCount(name)));

        SceneObject.Destroy(_scene.Canvas);
        // The manager leaves the bus when its destruction is processed, and the bus applies the
        // removal afterwards, so both calls are needed before counting.
        _scene.Game.Host.Step();
        Bus.ApplyPendingListeners();

        Assert.Equal(before, heard.Select(Bus.ListenerCount).ToArray());
    }
}
