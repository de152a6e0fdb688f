/*
 * Checks the main menu tutorial manager: how it starts, waits for the summon unlock, resumes from
 * a saved step and finishes. The Menu helper opens a tutorial scene with a saved step and lock
 * data, adds the button steps and the manager, and runs one frame. The tests then raise bus
 * events, tap buttons or step the host. Results are read from the visible steps, the blocker, the
 * scene's Raised and Reports records and the queued save. Menu keeps the scene in a field so that
 * Dispose can close it after the test.
 */
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Tutorial;

public sealed class JOVMainMenuTutorialManagerComponentTests : IDisposable
{
    /// <summary>
    /// The steps are numbered 0 to 6, so a saved step of 7 means that the tutorial is finished.
    /// </summary>
    private const int Steps = 7;

    private TutorialGame? _scene;
    private ContentFolder? _content;

    public void Dispose()
    {
        // The scene is closed before the folder whose path it may have been opened with. The
        // folder stays null in tests that write no tuning of their own.
        _scene?.Dispose();
        _content?.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so the tests reach the manager only after Menu has opened the scene.
    /// </summary>
    private static JOVEventManager Bus => JOVManager.Instance!.EventManager!;

    /// <summary>
    /// Lock data of a player who has already been shown the summon unlock, so the tutorial has no
    /// unlock event left to wait for.
    /// </summary>
    private static JOVLockData SummonShown => new() { UnlockProgress = 1, AlreadyShowed = [JOVLockType.Collection, JOVLockType.Summon] };

    private static string StepReport(int step) => "jov_mainmenu_tutorial_step jov_tutorial_step=" + step;

    /// <summary>The menu with button steps 0 to 6 (the shipped tuning finishes after 6), blocker up, after its first frame.</summary>
    private (JOVMainMenuTutorialManagerComponent Manager, JOVButtonTutorialStepUIComponent[] Steps, SceneObject Blocker) Menu(
        int savedStep, JOVLockData? locks = null, string? content = null)
    {
        _scene = TutorialGame.Open(new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = savedStep }, locks, content);
        var blocker = TutorialHints.Blocker(_scene.Canvas);
        // Put up beforehand, so a test that finds it hidden knows that the manager took it down.
        blocker.SetActive(true);
        var steps = Enumerable.Range(0, Steps)
            .Select(n => _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(n, pause: false, blockUI: true))
            .ToArray();
        var manager = _scene.Canvas.AddComponent<JOVMainMenuTutorialManagerComponent>();
        // The blocker and steps are handed over before the first frame runs, so the manager has
        // them when it starts.
        manager.Configure(blocker, [.. steps]);
        _scene.Game.Host.Step();
        return (manager, steps, blocker);
    }

    /// <summary>
    /// Returns step numbers, not array positions, so an assertion compares directly with the saved
    /// step.
    /// </summary>
    private static int[] Shown(JOVButtonTutorialStepUIComponent[] steps) =>
        steps.Where(s => s.Owner.ActiveSelf).Select(s => s.TutorialStep).ToArray();

    [Fact]
    public void A_finished_main_menu_tutorial_hides_the_blocker_reports_nothing_and_saves_nothing()
    {
        var (_, steps, blocker) = Menu(savedStep: 7, SummonShown);

        // Neither event may wake a finished tutorial, and the two frames after them give a delayed
        // start the chance to show itself.
        Bus.InvokeEvent(JOVEventName.OnSummonScreenUnlocked);
        Bus.InvokeEvent(JOVEventName.OnShowNextTutorialStep);
        _scene!.Game.Host.Step(2);

        Assert.False(blocker.ActiveSelf);
        Assert.Empty(Shown(steps));
        Assert.Empty(_scene.Reports);
        Assert.DoesNotContain(_scene.Raised, r => r.Event.StartsWith(nameof(JOVEventName.OnClickBottomButton), StringComparison.Ordinal));
        Assert.Null(Queued<JOVTutorialData>());
    }

    [Fact]
    public void A_new_player_waits_for_the_summon_unlock_with_the_menu_free_and_then_sees_step_0()
    {
        var (manager, steps, blocker) = Menu(savedStep: 0);

        Assert.True(manager.IsWaitingForUnlock);
        // The unlock comes from a battle started in the lobby: nothing may cover the lobby meanwhile.
        Assert.False(blocker.ActiveSelf);
        Assert.Empty(Shown(steps));
        Assert.Empty(_scene!.Reports);

        Bus.InvokeEvent(JOVEventName.OnSummonScreenUnlocked);
        // Raised twice on purpose: the single report of step 0 below shows that the repeat is
        // ignored.
        Bus.InvokeEvent(JOVEventName.OnSummonScreenUnlocked);

        Assert.False(manager.IsWaitingForUnlock);
        Assert.Equal([0], Shown(steps));
        Assert.True(blocker.ActiveSelf);
        Assert.Equal([StepReport(0)], _scene.Reports);
    }

    [Fact]
    public void With_the_summon_unlock_already_shown_step_0_opens_the_summon_tab_one_frame_after_the_scene_starts()
    {
        var (_, steps, blocker) = Menu(savedStep: 0, SummonShown);
        var firstFrame = _scene!.Game.Host.Context.Clock.FrameCount;

        // Here the blocker stays up during the one frame before step 0 shows, unlike in the wait
        // for the unlock, where the menu has to be usable.
        Assert.True(blocker.ActiveSelf);
        Assert.Empty(Shown(steps));
        Assert.Empty(_scene.Raised);

        _scene.Game.Host.Step();

        // firstFrame is the frame that Menu ran, so the tab has to open in the very next one and
        // not during the start itself.
        Assert.Equal([("OnClickBottomButton Summon", firstFrame + 1)], _scene.Raised);
        Assert.Equal([0], Shown(steps));
        Assert.Equal([StepReport(0)], _scene.Reports);
    }

    [Fact]
    public void With_the_summon_unlock_shown_but_no_summon_lock_in_the_tuning_nothing_starts_and_the_menu_stays_free()
    {
        // The only entry in this tuning is for the Collection panel. The saved data claims that
        // the summon unlock was shown, but no summon lock backs it, so the start that would follow
        // one frame later must not come even after three.
        _content = new ContentFolder().Write("LockConfig", """{"LockConfigs":[{"ShowLock":true,"LockType":3,"UnlockProgress":1,"UnlockArena":1,"PanelName":"Collection","EventName":0}]}""");
        var (_, steps, blocker) = Menu(savedStep: 0, SummonShown, _content.Path);
        _scene!.Game.Host.Step(3);

        Assert.False(blocker.ActiveSelf);
        Assert.Empty(Shown(steps));
        Assert.Empty(_scene.Raised);
        Assert.Empty(_scene.Reports);
    }

    [Fact]
    public void Each_completed_step_is_saved_before_the_next_one_shows()
    {
        var (_, steps, _) = Menu(savedStep: 0, SummonShown);
        _scene!.Game.Host.Step();
        // Added while step 1 is still hidden, so its OnEnabled runs at the moment the tap brings
        // that step up.
        var probe = steps[1].Owner.AddComponent<SaveProbe>();
        _scene.Game.Host.RunSeconds(0.3);

        _scene.Tap(steps[0].Button!.Owner);

        // A 1 here proves the order: the save was already queued when step 1 appeared. Saving
        // after showing would leave the probe with an older value or null.
        Assert.Equal(1, probe.SavedStepWhenShown);
        Assert.Equal(1, _scene.Tutorial.GetMainMenuTutorialStep());
        Assert.Equal([1], Shown(steps));
        Assert.Equal([StepReport(0), StepReport(1)], _scene.Reports);
    }

    [Theory]
    [InlineData(4, 3)] // the group [3, 4, 5] restarts at 3
    [InlineData(1, 2)] // the group [2, 1]: the summon's results are gone, so it goes on at 2
    [InlineData(6, 6)]
    public void A_restart_resumes_the_saved_group_at_its_first_step_one_frame_after_the_start(int saved, int resumed)
    {
        var (manager, steps, blocker) = Menu(savedStep: saved, SummonShown);
        // Setting the pages after Menu's first frame is still in time, because the resume comes
        // one frame later. The key is the step where the group restarts, not the saved one: for a
        // saved 4 it is 3.
        manager.ConfigureResumePages(new Dictionary<int, JOVBottomButtonType> { [resumed] = JOVBottomButtonType.Collection });
        var firstFrame = _scene!.Game.Host.Context.Clock.FrameCount;
        Assert.Empty(Shown(steps));
        Assert.True(blocker.ActiveSelf);

        _scene.Game.Host.Step();

        Assert.Equal([resumed], Shown(steps));
        Assert.Equal([("OnClickBottomButton Collection", firstFrame + 1)], _scene.Raised);
        Assert.Equal([StepReport(resumed)], _scene.Reports);
        Assert.False(manager.IsWaitingForUnlock);
    }

    [Fact]
    public void After_the_last_step_of_a_resumed_group_completion_is_reported_and_nothing_shows()
    {
        var (_, steps, blocker) = Menu(savedStep: 6, SummonShown);
        _scene!.Game.Host.Step();
        Assert.Equal([6], Shown(steps));
        Assert.True(blocker.ActiveSelf);
        _scene.Game.Host.RunSeconds(0.3);
        _scene.Tap(steps[6].Button!.Owner);

        Assert.Empty(Shown(steps));
        Assert.False(blocker.ActiveSelf);
        Assert.True(_scene.Tutorial.GetIsFinishMainMenuTutorial());
        // 7 is one past the last step, the same value with which the finished tutorial test
        // starts. It is reported as a step too, although no button step has that number, and the
        // completion report comes after it.
        Assert.Equal(7, Queued<JOVTutorialData>()!.MainMenuTutorialStep);
        Assert.Equal([StepReport(6), StepReport(7), "jov_mainmenu_tutorial_completed"], _scene.Reports);
    }

    // Reads the queued save at the moment its step is shown.
    private sealed class SaveProbe : Behaviour
    {
        public int? SavedStepWhenShown { get; private set; }

        /// <summary>
        /// Stays null if no tutorial save is queued at that moment, which keeps a missing save
        /// apart from a saved step of 0.
        /// </summary>
        protected override void OnEnabled() => SavedStepWhenShown = Queued<JOVTutorialData>()?.MainMenuTutorialStep;
    }
}
