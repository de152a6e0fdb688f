/*
 * Checks two battle tutorial steps: one that ends when a card is clicked, and one that waits for a
 * round to start and then shows a timed message. Both are shown through TutorialGame.Show and
 * driven from outside, by the static card-click list or by the event bus. When a step ends it
 * hides its owner, releases its hold on the time scale and raises Next once, which the scene
 * records in Raised.
 */
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

public sealed class JOVBattleTutorialStepsTests : IDisposable
{
    private const string Next = nameof(JOVEventName.OnShowNextTutorialStep);

    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so each gets its
    /// own scene, and Dispose closes it afterwards.
    /// </summary>
    private readonly TutorialGame _scene = TutorialGame.Open(new JOVTutorialData());

    public void Dispose() => _scene.Dispose();

    private static float TimeScale => Runtime.Time.TimeScale;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_choose_card_step_ends_on_a_card_click_only_while_it_is_enabled(bool pause)
    {
        // On a hidden panel, as the battle builds it: the step waits unseen until the panel shows.
        var panel = UiBuilder.Stretched(_scene.Canvas, "CardChoicePanel");
        panel.SetActive(false);
        var root = UiBuilder.Stretched(panel, "ChooseCardStep");
        root.SetActive(false);
        var step = root.AddComponent<JOVChooseCardTutorialStepUIComponent>();
        step.ConfigureStep(1, pause);
        // Never enabled, so it stays out of the views' shared list.
        var cardObject = SceneObject.CreateUI("Card", _scene.Canvas);
        cardObject.SetActive(false);
        var card = cardObject.AddComponent<JOVCardUIHandler>();

        // The step's own object becomes active, but its parent panel is still hidden, so the step
        // is not enabled and the click below must not end it.
        TutorialGame.Show(step);
        JOVCardUIHandler.OnCardClicked.Invoke(card);
        Assert.True(step.Owner.ActiveSelf);
        Assert.Empty(_scene.Raised);

        // Showing the panel enables the step, and only now does a pausing step stop the game.
        panel.SetActive(true);
        Assert.Equal(pause ? 0f : 1f, TimeScale);
        JOVCardUIHandler.OnCardClicked.Invoke(card);
        // The second click finds the step already ended; if it still listened, Next would be
        // raised twice.
        JOVCardUIHandler.OnCardClicked.Invoke(card);

        Assert.False(step.Owner.ActiveSelf);
        Assert.Equal(1f, TimeScale);
        Assert.Equal([Next], _scene.RaisedNames);
    }

    [Fact]
    public void The_fight_step_waits_unseen_with_the_game_running_then_holds_its_message_on_real_time()
    {
        var root = _scene.StepRoot("FightStep");
        var holder = UiBuilder.Stretched(root, "Holder");
        var turnOff = UiBuilder.Stretched(root, "OnTurnOff").AddComponent<FeedbackPlayer>();
        // The message stops the game, so a turn-off bound to game time would never finish and the
        // step would never end.
        turnOff.IgnoreTimeScale = true;
        turnOff.Add(new ScaleFeedback { Target = holder.Transform, Duration = 0.25f, Mode = CurveMode.Absolute, RemapZero = 0f, RemapOne = 1f });
        var step = root.AddComponent<JOVNowWeFightTutorialStepUIComponent>();
        step.ConfigureStep(2, pause: true);
        step.Configure(holder, 0.5f, turnOff);

        var bus = JOVManager.Instance!.EventManager!;
        var listenersBefore = bus.ListenerCount(JOVEventName.OnStartBattle);
        TutorialGame.Show(step);
        _scene.Game.Host.RunSeconds(1);
        // A second has passed and the step still waits: neither its message nor its configured
        // pause begins before a round starts.
        Assert.False(holder.ActiveSelf);
        Assert.Equal(1f, TimeScale);

        bus.InvokeEvent(JOVEventName.OnStartBattle, 1);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(0f, TimeScale);
        // Another round beginning while the message is up does not start it again.
        _scene.Game.Host.RunSeconds(0.3);
        // 0.3 s into the message. A restart here would move the end from 0.9 s to 1.2 s, and the
        // step would still be up at the last check.
        bus.InvokeEvent(JOVEventName.OnStartBattle, 2);

        // 0.5 s of message, 0.25 s of turning off, then 0.15 s.
        _scene.Game.Host.RunSeconds(0.55);
        Assert.True(step.Owner.ActiveSelf);
        Assert.Empty(_scene.Raised);
        _scene.Game.Host.RunSeconds(0.1);

        Assert.False(step.Owner.ActiveSelf);
        Assert.Equal(0f, holder.Transform.LocalScale.X, 3);
        Assert.Equal(1f, TimeScale);
        Assert.Equal([Next], _scene.RaisedNames);
        // Removed listeners are counted until the bus applies its pending changes, so this must
        // come before the count.
        bus.ApplyPendingListeners();
        Assert.Equal(listenersBefore, bus.ListenerCount(JOVEventName.OnStartBattle));
    }
}
