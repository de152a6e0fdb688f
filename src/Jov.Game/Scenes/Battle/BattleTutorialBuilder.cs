using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the first battle's tutorial: a welcome, the first card pick, the start of the fight, and
/// the hearts that decide the match. It reads the battle UI's controls, so it runs after the UI is built.
/// </summary>
public static class BattleTutorialBuilder
{
    /// <summary>Sort order of the tutorial's canvas, nested in the battle canvas: above all of the battle UI.</summary>
    public const int SortOrder = 50;

    /// <summary>Real seconds the "Now we fight!" message stays up.</summary>
    public const float FightMessageSeconds = 1.2f;

    /// <summary>Builds the tutorial on <paramref name="canvas"/> over the battle UI <paramref name="ui"/>; returns its manager.</summary>
    public static JOVTutorialManagerComponent Build(SceneObject canvas, BattleUiParts ui)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(ui);
        var layer = SceneObject.CreateUI("TutorialCanvas", canvas);
        layer.AddComponent<Canvas>().SortOrder = SortOrder;
        var blocker = TutorialHints.Blocker(layer);

        var steps = new JOVBaseTutorialStepUIComponent[]
        {
            Welcome(layer),
            ChooseCard(ui.CardPanel.Owner),
            NowWeFight(layer),
            Hearts(layer, ui.Hud.EnemyHearts.Select(heart => heart.Owner).ToList()),
        };

        var manager = layer.AddComponent<JOVTutorialManagerComponent>();
        manager.Configure(blocker, steps);
        return manager;
    }

    // Step 0: the game stands still until the player taps.
    private static JOVButtonTutorialStepUIComponent Welcome(SceneObject layer)
    {
        var root = TutorialHints.StepRoot(layer, "WelcomeStep");
        TutorialHints.Bubble(root, "Welcome to the arena! Your army fights on its own: you pick the cards that build it.", new Vector2(540f, 1060f));
        var tap = TutorialHints.TapToContinue(root);
        var button = TutorialHints.TapArea(root, "TapArea", new RectF(0f, 0f, Canvas.ReferenceResolution.X, Canvas.ReferenceResolution.Y));
        var step = root.AddComponent<JOVButtonTutorialStepUIComponent>();
        // The welcome stops the game, so it waits until the intro's clouds have parted.
        step.ConfigureStep(0, pause: true, blockUI: true, delay: 1.1f);
        step.Configure(button, tap);
        return step;
    }

    // Step 1: lives on the card choice panel, so it is seen only while the panel is. The game keeps
    // running (the cards' click plays on game time); the panel's pick timer holds while the step is seen.
    private static JOVChooseCardTutorialStepUIComponent ChooseCard(SceneObject panel)
    {
        var row = panel.Find("Cards") ?? throw new InvalidOperationException("The battle tutorial points at the card choice panel's 'Cards', which the panel does not have.");
        var hole = TutorialHints.RectOf(row);
        var root = TutorialHints.StepRoot(panel, "ChooseCardTutorialStep");
        var loops = new List<FeedbackPlayer>();
        TutorialHints.Ring(root, hole, loops);
        TutorialHints.Bubble(root, "Pick a card to send its units into your army!", new Vector2(540f, TutorialHints.RectOf(panel).Max.Y + 160f));
        TutorialHints.Animate(root, loops);
        var step = root.AddComponent<JOVChooseCardTutorialStepUIComponent>();
        step.ConfigureStep(1, pause: false);
        return step;
    }

    // Step 2: unseen until the fight begins, then a banner while the game stands still.
    private static JOVNowWeFightTutorialStepUIComponent NowWeFight(SceneObject layer)
    {
        var root = TutorialHints.StepRoot(layer, "NowWeFightStep");
        var holder = UiPlace.Centre(root, "Holder", 760, 200, 0, -120);
        UiBuilder.Pill(holder, Palette.Gold, Palette.GoldDeep, 60, 10);
        UiBuilder.Text(UiBuilder.Stretched(holder, "Text", 16), "Now we fight!", 96, TextStyles.LightBanner);
        holder.SetActive(false);

        // Authored as the banner's pop-in; the step plays it backwards to take the banner away.
        var turnOff = UiBuilder.Stretched(root, "OnTurnOff").AddComponent<FeedbackPlayer>();
        turnOff.IgnoreTimeScale = true;
        turnOff.Add(new ScaleFeedback { Target = holder.Transform, Duration = 0.25f, Mode = CurveMode.Absolute, RemapZero = 0f, RemapOne = 1f });

        var step = root.AddComponent<JOVNowWeFightTutorialStepUIComponent>();
        step.ConfigureStep(2, pause: true);
        step.Configure(holder, FightMessageSeconds, turnOff);
        return step;
    }

    // Step 3: the opponent's hearts, with the game standing still until the player taps.
    private static JOVButtonTutorialStepUIComponent Hearts(SceneObject layer, List<SceneObject> enemyHearts)
    {
        var root = TutorialHints.StepRoot(layer, "HeartsStep");
        var loops = new List<FeedbackPlayer>();
        if (enemyHearts.Count > 0)
        {
            var hole = TutorialHints.RectAround(enemyHearts).Inflate(14f);
            TutorialHints.Cover(root, hole);
            TutorialHints.Ring(root, hole, loops);
            TutorialHints.Arrow(root, hole, loops);
            TutorialHints.Bubble(root, "Win a round to break one of your rival's hearts. Break them all to win the match!", hole);
        }
        var tap = TutorialHints.TapToContinue(root);
        var button = TutorialHints.TapArea(root, "TapArea", new RectF(0f, 0f, Canvas.ReferenceResolution.X, Canvas.ReferenceResolution.Y));
        TutorialHints.Animate(root, loops);
        var step = root.AddComponent<JOVButtonTutorialStepUIComponent>();
        step.ConfigureStep(JOVTutorialManagerComponent.FINISH_STEP, pause: true, blockUI: enemyHearts.Count == 0);
        step.Configure(button, tap);
        return step;
    }
}
