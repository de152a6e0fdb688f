using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>
/// Builds the main-menu tutorial over every other layer of the menu: a free summon, a look at the
/// hero's card and putting it into the battle deck. Each step dims the screen around the real
/// control it points at; runs after the other menu builders, whose controls it reads.
/// </summary>
public static class MainMenuTutorialBuilder
{
    /// <summary>Sort order of the tutorial's canvas: above the overlay panels.</summary>
    public const int SortOrder = 20;

    // The ten cards are dealt one by one and the back button follows half a second after the last.
    private const float DealingSeconds = SummonPageBuilder.MultiCardCount * SummonPageBuilder.SpawnItemsDelay + 0.5f;

    // The collection card the hero's step points at: the introduced hero is the fourth unit a new
    // player owns (two commons, a rare, then it), and the grid lists owned units first by rarity.
    private const int IntroducedCardIndex = 3;

    /// <summary>Builds the tutorial of <paramref name="layout"/>; returns its manager.</summary>
    public static JOVMainMenuTutorialManagerComponent Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var canvas = UiBuilder.Canvas("TutorialCanvas", SortOrder).Owner;
        var blocker = TutorialHints.Blocker(canvas);

        var summonPage = layout.Pages[JOVBottomButtonType.Summon];
        var collectionPage = layout.Pages[JOVBottomButtonType.Collection];
        var detail = layout.Panel(MainMenuPanels.CharacterDetail);
        var multi = layout.Panel(MainMenuPanels.Summoning);
        var switchPanel = layout.Panel(MainMenuPanels.SwitchCharacter);

        var steps = new JOVBaseTutorialStepUIComponent[]
        {
            FreeSummon(canvas, Require(summonPage, "TenSummonButton")),
            Target(canvas, "BackToSummonStep", 1, Require(multi, "MultiSummoning/BackButton"),
                "You got ten hero cards! Cards help heroes level up.", DealingSeconds + 0.2f),
            Target(canvas, "OpenHeroesStep", 2, Require(layout.BottomBar, "CollectionTab"),
                "Open Heroes to see your cards.", 0f),
            ClickCharacter(canvas, collectionPage),
            Target(canvas, "UseHeroStep", 4, Require(detail, "Holder/Window/UseButton"),
                "Tap Use to take this hero into battle.", 0f),
            SwitchCharacter(canvas, Require(switchPanel, "Holder/Window/Cards")),
            BattleDeck(canvas, Require(collectionPage, "Formation")),
        };

        var manager = canvas.AddComponent<JOVMainMenuTutorialManagerComponent>();
        manager.Configure(blocker, steps);
        // The steps a restart can resume at (the first of each tuning group) and the page each needs.
        manager.ConfigureResumePages(new Dictionary<int, JOVBottomButtonType>
        {
            [2] = JOVBottomButtonType.Lobby,
            [3] = JOVBottomButtonType.Collection,
            [6] = JOVBottomButtonType.Collection,
        });
        return manager;
    }

    private static JOVFreeSummonButtonTutorialStepUIComponent FreeSummon(SceneObject canvas, SceneObject tenSummon)
    {
        var hole = TutorialHints.RectOf(tenSummon).Inflate(12f);
        var root = TutorialHints.StepRoot(canvas, "FreeSummonStep");
        var button = Pointing(root, hole, "Your first summon is free! Tap to call ten heroes.");
        var step = root.AddComponent<JOVFreeSummonButtonTutorialStepUIComponent>();
        step.ConfigureStep(0, pause: false);
        step.Configure(button);
        return step;
    }

    private static JOVTargetButtonTutorialStepUIComponent Target(SceneObject canvas, string name, int number, SceneObject target, string text, float delay)
    {
        var hole = TutorialHints.RectOf(target).Inflate(12f);
        var root = TutorialHints.StepRoot(canvas, name);
        var button = Pointing(root, hole, text);
        var step = root.AddComponent<JOVTargetButtonTutorialStepUIComponent>();
        step.ConfigureStep(number, pause: false, delay: delay);
        step.Configure(target.GetComponent<Button>() ?? throw Missing(target.Name + "'s button"), button);
        return step;
    }

    private static JOVClickCharacterButtonTutorialStepUIComponent ClickCharacter(SceneObject canvas, SceneObject collectionPage)
    {
        var grid = Require(collectionPage, "Lists/UnitList/Content").GetComponent<GridLayout>() ?? throw Missing("the unit grid");
        var hole = GridCell(grid, IntroducedCardIndex).Inflate(10f);
        var root = TutorialHints.StepRoot(canvas, "HeroCardStep");
        var button = Pointing(root, hole, "Tap this hero to see its card.");
        var step = root.AddComponent<JOVClickCharacterButtonTutorialStepUIComponent>();
        // The page lays its lists out again a frame after it opens.
        step.ConfigureStep(3, pause: false, delay: 0.3f);
        step.Configure(button);
        return step;
    }

    private static JOVSwitchCharacterTutorialStepUIComponent SwitchCharacter(SceneObject canvas, SceneObject slotRow)
    {
        var hole = TutorialHints.RectOf(slotRow).Inflate(16f);
        var root = TutorialHints.StepRoot(canvas, "DeckSlotStep");
        var loops = new List<FeedbackPlayer>();
        TutorialHints.Cover(root, hole);
        TutorialHints.Ring(root, hole, loops);
        TutorialHints.Bubble(root, "Tap a slot to put this hero there.", hole);
        var pairs = new List<JOVSwitchCharacterTutorial>();
        foreach (var slot in slotRow.Transform.Children.Select(child => child.Owner).ToList())
        {
            pairs.Add(new JOVSwitchCharacterTutorial
            {
                TargetButton = slot.GetComponent<Button>() ?? throw Missing(slot.Name + "'s button"),
                TutorialButton = TutorialHints.TapArea(root, slot.Name + "Tap", TutorialHints.RectOf(slot)),
            });
        }
        TutorialHints.Animate(root, loops);
        var step = root.AddComponent<JOVSwitchCharacterTutorialStepUIComponent>();
        step.ConfigureStep(5, pause: false);
        step.Configure([.. pairs]);
        return step;
    }

    // The slot choice closes the card with it, so the last step shows the deck row the hero went into.
    private static JOVButtonTutorialStepUIComponent BattleDeck(SceneObject canvas, SceneObject deckRow)
    {
        var hole = TutorialHints.RectOf(deckRow).Inflate(12f);
        var root = TutorialHints.StepRoot(canvas, "BattleDeckStep");
        var loops = new List<FeedbackPlayer>();
        TutorialHints.Cover(root, hole);
        TutorialHints.Ring(root, hole, loops);
        TutorialHints.Bubble(root, "Your hero is in the battle deck.", hole);
        var tap = TutorialHints.TapToContinue(root);
        var button = TutorialHints.TapArea(root, "TapArea", new RectF(0f, 0f, Canvas.ReferenceResolution.X, Canvas.ReferenceResolution.Y));
        TutorialHints.Animate(root, loops);
        var step = root.AddComponent<JOVButtonTutorialStepUIComponent>();
        step.ConfigureStep(6, pause: false);
        step.Configure(button, tap);
        return step;
    }

    // Cover, ring, arrow and bubble around the hole, with the step's button in it.
    private static Button Pointing(SceneObject root, RectF hole, string text)
    {
        var loops = new List<FeedbackPlayer>();
        TutorialHints.Cover(root, hole);
        TutorialHints.Ring(root, hole, loops);
        TutorialHints.Arrow(root, hole, loops);
        TutorialHints.Bubble(root, text, hole);
        var button = TutorialHints.TapArea(root, "Button", hole);
        TutorialHints.Animate(root, loops);
        return button;
    }

    // Where the grid places its card at the index, in canvas space, as it lays out a full first row:
    // its block of columns centred under the top padding.
    private static RectF GridCell(GridLayout grid, int index)
    {
        var content = TutorialHints.RectOf(grid.Owner);
        var columns = Math.Max(grid.Columns, 1);
        var block = columns * grid.CellSize.X + (columns - 1) * grid.Spacing.X;
        var inner = content.Width - grid.Padding.Horizontal;
        var left = content.X + grid.Padding.Left + (inner - block) / 2f + index % columns * (grid.CellSize.X + grid.Spacing.X);
        var top = content.Max.Y - grid.Padding.Top - index / columns * (grid.CellSize.Y + grid.Spacing.Y);
        return new RectF(left, top - grid.CellSize.Y, grid.CellSize.X, grid.CellSize.Y);
    }

    private static SceneObject Require(SceneObject root, string path) =>
        root.Find(path) ?? throw Missing($"'{root.Name}/{path}'");

    private static InvalidOperationException Missing(string what) =>
        new($"The main-menu tutorial points at {what}, which the menu does not have.");
}
