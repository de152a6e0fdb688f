/*
 * Runs tutorial steps that wait for a tap inside a live game and checks the events they raise,
 * what stays shown and the time scale they leave behind. The tests build a step under the canvas
 * of a TutorialGame, put it up with TutorialGame.Show, let the host run and then tap with the
 * pointer. TutorialGame notes the watched bus events in the order they arrive, so comparing
 * RaisedNames with a whole list checks order and count together. Pausing works through the global
 * Runtime time scale, so the tests also check that a step which set it to 0 puts it back to 1.
 */
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Tutorial;

public sealed class JOVTutorialStepComponentsTests : IDisposable
{
    private const string Next = nameof(JOVEventName.OnShowNextTutorialStep);

    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each case gets its own game
    /// and starts with an empty Raised list.
    /// </summary>
    private readonly TutorialGame _scene = TutorialGame.Open(new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 0 });

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Read from the runtime on each use, so a listener that asks during a click sees the value of
    /// that moment.
    /// </summary>
    private static float TimeScale => Runtime.Time.TimeScale;

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_button_step_stops_the_game_while_shown_only_when_it_pauses(bool pause, float scaleWhileShown)
    {
        var step = _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(0, pause);
        TutorialGame.Show(step);
        // ButtonStep configures a delay of 0.25 seconds during which the button is hidden; 0.3
        // gets past it, so the tap below has something to hit.
        _scene.Game.Host.RunSeconds(0.3);
        Assert.Equal(scaleWhileShown, TimeScale);

        _scene.Tap(step.Button!.Owner);

        Assert.Equal(1f, TimeScale);
        Assert.False(step.Owner.ActiveSelf);
        Assert.Equal([Next], _scene.RaisedNames);
    }

    [Fact]
    public void A_tap_in_the_first_moment_of_a_button_step_finds_no_button_to_press()
    {
        var step = _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(0);
        TutorialGame.Show(step);

        // Tap runs a few frames itself, but far fewer than the 0.25 seconds the button stays
        // hidden, so the step is still waiting afterwards.
        _scene.Tap(step.Button!.Owner);
        Assert.True(step.Owner.ActiveSelf);
        Assert.False(step.Button.Owner.ActiveSelf);
        Assert.False(step.TapToContinue!.ActiveSelf);
        Assert.Empty(_scene.Raised);

        // Real seconds: the game stands still meanwhile.
        _scene.Game.Host.RunSeconds(0.25);
        Assert.True(step.Button.Owner.ActiveSelf);
        Assert.True(step.TapToContinue.ActiveSelf);
        _scene.Tap(step.Button.Owner);
        Assert.Equal([Next], _scene.RaisedNames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_step_with_a_turn_off_feedback_ends_only_once_it_has_played_backwards(bool withFeedback)
    {
        FeedbackPlayer? turnOff = null;
        SceneObject? shrunk = null;
        if (withFeedback)
        {
            shrunk = TutorialHints.At(_scene.Canvas, "Shrunk", TutorialGame.ButtonRect);
            turnOff = shrunk.AddComponent<FeedbackPlayer>();
            turnOff.IgnoreTimeScale = true;
            // Forwards the scale goes from 0 to 1 in half a second, so playing backwards ends at
            // 0. The check of LocalScale.X below tells the direction by that.
            turnOff.Add(new ScaleFeedback { Target = shrunk.Transform, Duration = 0.5f, Mode = CurveMode.Absolute, RemapZero = 0f, RemapOne = 1f });
        }
        var step = _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(0, pause: true, onTurnOff: turnOff);
        TutorialGame.Show(step);
        _scene.Game.Host.RunSeconds(0.3);

        _scene.Tap(step.Button!.Owner);
        // Normal speed comes back with the tap, not with the end.
        Assert.Equal(1f, TimeScale);
        if (withFeedback)
        {
            Assert.True(step.Owner.ActiveSelf);
            Assert.Empty(_scene.Raised);
            // A second tap while it turns off must not move the tutorial on twice.
            _scene.Tap(step.Button.Owner);
            // Together with the frames run by the two taps this covers the whole 0.5 seconds of
            // the feedback.
            _scene.Game.Host.RunSeconds(0.5);
            Assert.Equal(0f, shrunk!.Transform.LocalScale.X, 3);
        }
        // Without a feedback no time has been run since the tap, so here the tap alone must have
        // ended the step.
        Assert.False(step.Owner.ActiveSelf);
        Assert.Equal([Next], _scene.RaisedNames);
    }

    [Fact]
    public void A_step_destroyed_while_it_holds_the_game_still_gives_normal_speed_back()
    {
        var step = _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(0, pause: true);
        TutorialGame.Show(step);
        // No frame has run since Show, so the pause has to take hold within the call itself.
        Assert.Equal(0f, TimeScale);

        // As when the battle is left mid-step: the next scene must not start frozen.
        SceneObject.Destroy(step.Owner);
        _scene.Game.Host.Step();

        Assert.Equal(1f, TimeScale);
    }

    /// <summary>
    /// The texts are those TutorialGame.Describe writes: the event name, then a space and the
    /// payload if there is one. A tuple payload of 10 and true therefore reads "(10, True)". Each
    /// array lists the events in the order they must be raised.
    /// </summary>
    public static TheoryData<string, string[]> ButtonKinds => new()
    {
        { "plain", [Next] },
        { "character", [Next, "OnClickCharacterCard 1002"] },
        { "summon", [Next, "OnClickSummonButton (10, True)"] },
    };

    [Theory]
    [MemberData(nameof(ButtonKinds))]
    public void Each_button_kind_moves_the_tutorial_on_first_and_then_asks_the_menu_for_its_action(string kind, string[] raised)
    {
        // A kind other than the two named falls through to the plain step, so a misspelt one would
        // show up only as missing events at the end.
        JOVButtonTutorialStepUIComponent step = kind switch
        {
            "character" => _scene.ButtonStep<JOVClickCharacterButtonTutorialStepUIComponent>(0, pause: false),
            "summon" => _scene.ButtonStep<JOVFreeSummonButtonTutorialStepUIComponent>(0, pause: false),
            _ => _scene.ButtonStep<JOVButtonTutorialStepUIComponent>(0, pause: false),
        };
        TutorialGame.Show(step);
        _scene.Game.Host.RunSeconds(0.3);

        _scene.Tap(step.Button!.Owner);
        // A click from code after the step has ended asks for nothing more.
        step.OnClickButton();

        Assert.Equal(raised, _scene.RaisedNames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_button_step_passes_the_tap_on_after_it_has_moved_the_tutorial_on(bool pause)
    {
        // The real button, the cover and the step's button share one rectangle, so the same tap
        // position can reach any of them. Which one takes it depends on what is active and lies on
        // top.
        var target = TutorialHints.TapArea(_scene.Canvas, "RealButton", TutorialGame.ButtonRect);
        var root = _scene.StepRoot("Step0");
        TutorialHints.Cover(root, TutorialGame.ButtonRect);
        var button = TutorialHints.TapArea(root, "Button", TutorialGame.ButtonRect);
        var step = root.AddComponent<JOVTargetButtonTutorialStepUIComponent>();
        step.ConfigureStep(0, pause);
        step.Configure(target, button);
        // The listener records the state at the moment the real button is clicked. Checked after
        // the tap, the same values would not tell whether the step had ended before or after the
        // click was passed on.
        var seenByTarget = new List<(int NextRaised, bool StepShown, float Scale)>();
        target.OnClick.AddListener(() => seenByTarget.Add((_scene.Count(JOVEventName.OnShowNextTutorialStep), step.Owner.ActiveSelf, TimeScale)));

        TutorialGame.Show(step);
        Assert.Equal(pause ? 0f : 1f, TimeScale);
        // The step's button is hidden at first, and the cover keeps the tap from the real one under it.
        _scene.Tap(button.Owner);
        Assert.False(button.Owner.ActiveSelf);
        Assert.Empty(_scene.Raised);
        Assert.Empty(seenByTarget);

        // Configure gets no delay here, so the wait is the component's own and must be over after
        // this quarter of a second.
        _scene.Game.Host.RunSeconds(0.25);
        _scene.Tap(button.Owner);

        // One entry means one click: the next-step event was already raised once, the step was
        // hidden and the speed was 1, even where the step had paused the game at 0.
        Assert.Equal([(1, false, 1f)], seenByTarget);
        Assert.Equal([Next], _scene.RaisedNames);
    }

    [Fact]
    public void A_slot_choice_step_ends_on_any_slot_and_passes_the_tap_to_that_slot_only()
    {
        var clicked = new List<int>();
        // Only X changes, giving 100, 400 and 700. At 200 wide the slots leave gaps of 100, so a
        // tap on the centre of one cannot touch another.
        var rects = Enumerable.Range(0, 3).Select(i => TutorialGame.ButtonRect with { X = 100f + i * 300f }).ToArray();
        // ToArray runs the lazy query once, here. That puts the slots on the canvas before the
        // step root, and keeps later use from building them again.
        var targets = rects.Select((rect, i) =>
        {
            var target = TutorialHints.TapArea(_scene.Canvas, "Slot" + i, rect);
            target.OnClick.AddListener(() => clicked.Add(i));
            return target;
        }).ToArray();
        // Over the slots, as the tutorial's canvas lies over the menu.
        var root = _scene.StepRoot("Step5");
        var pairs = rects.Select((rect, i) => new JOVSwitchCharacterTutorial
        {
            TargetButton = targets[i],
            TutorialButton = TutorialHints.TapArea(root, "SlotTap" + i, rect),
        }).ToArray();
        var step = root.AddComponent<JOVSwitchCharacterTutorialStepUIComponent>();
        step.ConfigureStep(5, pause: true);
        step.Configure(pairs);
        TutorialGame.Show(step);
        Assert.Equal(0f, TimeScale);

        // No waiting before this tap: the slot buttons can be pressed as soon as the step is
        // shown.
        _scene.Tap(pairs[1].TutorialButton!.Owner);
        // Taps that come after the step has ended belong to nobody.
        pairs[2].TutorialButton!.OnClick.Invoke();

        // Invoking OnClick directly skips the pointer, so it reaches the handler even though the
        // step is hidden. A 2 in this list or a second event below would mean the ended step still
        // reacted.
        Assert.Equal([1], clicked);
        Assert.Equal([Next], _scene.RaisedNames);
        Assert.False(step.Owner.ActiveSelf);
        Assert.Equal(1f, TimeScale);
    }
}
