/*
 * Plays the main menu tutorial through the real scene, from the free summon to the battle deck,
 * and resumes it from saved steps. Open signs in with chosen tutorial and lock records, loads the
 * registry and then the menu; the records must be in place before the menu loads, because they
 * decide where the tutorial begins. The helpers then wait for a step's button, click it with the
 * pointer and compare screen rectangles to see what the step points at. Tests read the outcome
 * from the shown steps, the open pages and panels, and the managers in the registry.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scenes.MainMenu;

/// <summary>The main menu of a player who has finished the first battle and started one battle from the lobby since.</summary>
public sealed class MainMenuTutorialBuilderTests : IDisposable
{
    private const string Tutorial = "TutorialCanvas/";

    private readonly GameTestHost _game = new();

    /// <summary>
    /// With no arguments the player has unlock progress but no unlock marked as shown, so the
    /// popups come first. The method returns once the menu is the active scene and runs no settling
    /// frames; callers step the host themselves.
    /// </summary>
    private void Open(JOVLockData? locks = null, int savedStep = 0)
    {
        SignIn(_game,
            (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = savedStep }),
            (nameof(JOVLockData), locks ?? new JOVLockData { UnlockProgress = 1 }));
        LoadRegistry(_game);
        Runtime.Scenes.LoadScene(GameScenes.MainMenu);
        Assert.True(_game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
    }

    public void Dispose() => _game.Dispose();

    private static JOVTutorialManager Progress => JOVGamelogic.Instance!.TutorialManager!;

    private static SceneObject Find(string path) => GameTestHost.Find(path) ?? throw new InvalidOperationException("no object " + path);

    private static SceneObject Step(string name) => Find(Tutorial + name);

    /// <summary>
    /// Looks at direct children of the canvas that are switched on and carry a step component.
    /// BlockBg is a child too but is not counted, so the list can be empty while the blocker is up.
    /// </summary>
    private static string[] ShownSteps() =>
        Find("TutorialCanvas").Transform.Children.Select(c => c.Owner)
            .Where(o => o.ActiveSelf && o.GetComponent<JOVBaseTutorialStepUIComponent>() is not null)
            .Select(o => o.Name).ToArray();

    // The unlock popups of the collection and the summon screen come once the lobby has settled; closing the last starts the tutorial.
    private void CloseUnlockPopups()
    {
        // Both unlocks use the same popup object, so one lookup serves both rounds. Each round
        // waits up to 900 frames for the button to be active.
        var close = Find("OverlayCanvas/" + MainMenuPanels.UnlockPopup + "/Holder/CloseButton");
        for (var popup = 0; popup < 2; popup++)
        {
            Assert.True(_game.Host.RunUntil(() => close.ActiveInHierarchy, 60 * 15), "the unlock popup did not offer its close button");
            _game.Click(close);
        }
    }

    // Taps the step's own button once it is there, as the player would.
    private void TapStep(string step, string button = "Button")
    {
        // The button is looked up before the wait, so it has to exist while its step is still
        // hidden; Find throws if the path is wrong.
        var target = Step(step + "/" + button);
        Assert.True(_game.Host.RunUntil(() => target.ActiveInHierarchy, 60 * 10), step + " never offered its button");
        _game.Click(target);
    }

    private static void AssertPointsAt(string step, string control)
    {
        // Only the centre of the step's button has to fall inside the control, so the two may
        // differ in size.
        var hole = TutorialHints.RectOf(Step(step + "/Button")).Center;
        Assert.True(TutorialHints.RectOf(Find(control)).Contains(hole), $"{step} does not point at {control}");
    }

    [Fact]
    public void A_new_players_menu_shows_the_free_summon_step_over_the_summon_screen_once_the_summon_unlock_is_closed()
    {
        Open();
        _game.Host.Step(5);
        // The tutorial must hold back while unlock popups are still due: no step and no blocker
        // yet.
        Assert.Empty(ShownSteps());
        Assert.False(Step("BlockBg").ActiveSelf);

        CloseUnlockPopups();

        Assert.Equal(["FreeSummonStep"], ShownSteps());
        Assert.True(Find("Canvas/Pages/SummonPage").ActiveSelf);
        AssertPointsAt("FreeSummonStep", "Canvas/Pages/SummonPage/TenSummonButton");
    }

    [Fact]
    public void A_player_who_closed_the_summon_unlock_before_a_restart_gets_the_summon_screen_and_the_step_at_once()
    {
        // Both unlocks are marked as shown, so no popup has to be closed before the tutorial
        // starts.
        Open(new JOVLockData { UnlockProgress = 1, AlreadyShowed = [JOVLockType.Collection, JOVLockType.Summon] });

        // Ten frames at most, against the 900 allowed for each popup, is what "at once" means
        // here.
        Assert.True(_game.Host.RunUntil(() => ShownSteps().Length > 0, 10));

        Assert.Equal(["FreeSummonStep"], ShownSteps());
        Assert.True(Find("Canvas/Pages/SummonPage").ActiveSelf);
        Assert.False(Find("Canvas/Pages/LobbyPage").ActiveSelf);
    }

    [Fact]
    public void The_tutorial_walks_the_player_through_a_free_summon_the_new_heros_card_and_the_deck()
    {
        Open();
        var characters = JOVGamelogic.Instance!.CharacterManager!;
        var scores = JOVGamelogic.Instance!.ScoreManager!;
        // The scroll balance and owned heroes are noted before the summon, to show later that it
        // cost nothing and added no hero.
        var scrolls = scores.GetScore(JOVScoreType.SummonScroll);
        var owned = Owned(characters);
        CloseUnlockPopups();

        TapStep("FreeSummonStep");
        // The step number moves to 1 on the tap itself, before the dealing ends and the next step
        // shows.
        Assert.Equal(1, Progress.GetMainMenuTutorialStep());
        Assert.Equal(scrolls, scores.GetScore(JOVScoreType.SummonScroll));
        Assert.True(Find("OverlayCanvas/" + MainMenuPanels.Summoning + "/MultiSummoning").ActiveInHierarchy);
        // The blocker holds the screen while the ten cards are dealt.
        Assert.True(Step("BlockBg").ActiveSelf);
        Assert.Empty(ShownSteps());

        // At arena 1 a summon deals cards of heroes the player has: the bubble must not promise new ones.
        Assert.Equal(owned, Owned(characters));
        // No step is shown yet, as checked above, so this reads the bubble's text while
        // BackToSummonStep is still hidden.
        var dealt = Find(Tutorial + "BackToSummonStep/Bubble/Text").GetComponent<Jov.Engine.UI.Label>()!.Text;
        Assert.DoesNotContain("new", dealt, StringComparison.OrdinalIgnoreCase);

        // The wait inside TapStep covers the rest of the dealing, since this button becomes active
        // only afterwards.
        TapStep("BackToSummonStep");
        Assert.False(Find("OverlayCanvas/" + MainMenuPanels.Summoning).ActiveSelf);
        Assert.Equal(["OpenHeroesStep"], ShownSteps());
        AssertPointsAt("OpenHeroesStep", "Canvas/BottomBar/CollectionTab");

        TapStep("OpenHeroesStep");
        Assert.True(Find("Canvas/Pages/CollectionPage").ActiveSelf);
        // This call only waits for the card layout. The card under the button is checked first and
        // the click follows, because the click opens the detail panel.
        TapStepAfterLayout("HeroCardStep");
        Assert.Equal(JOVClickCharacterButtonTutorialStepUIComponent.CHARACTER_UNIQUE_ID, CardUnder("HeroCardStep"));
        _game.Click(Step("HeroCardStep/Button"));
        Assert.True(Find("OverlayCanvas/" + MainMenuPanels.CharacterDetail + "/Holder").ActiveSelf);

        AssertPointsAt("UseHeroStep", "OverlayCanvas/" + MainMenuPanels.CharacterDetail + "/Holder/Window/UseButton");
        TapStep("UseHeroStep");
        Assert.True(Find("OverlayCanvas/" + MainMenuPanels.SwitchCharacter + "/Holder").ActiveSelf);

        // The empty fourth slot.
        TapStep("DeckSlotStep", "SwitchCard3Tap");
        // Deck slots count from 0, so SwitchCard3Tap fills index 3, the fourth slot.
        Assert.Equal(JOVClickCharacterButtonTutorialStepUIComponent.CHARACTER_UNIQUE_ID, characters.GetDeckData(3));
        Assert.False(Find("OverlayCanvas/" + MainMenuPanels.SwitchCharacter + "/Holder").ActiveSelf);

        // The card closed with the pick, so the last step points at the deck row on screen.
        Assert.False(Find("OverlayCanvas/" + MainMenuPanels.CharacterDetail + "/Holder").ActiveSelf);
        Assert.Equal(["BattleDeckStep"], ShownSteps());
        var deck = Find("Canvas/Pages/CollectionPage/Formation");
        Assert.True(deck.ActiveInHierarchy);
        // This step marks its target with a ring around the deck, so the check runs the other way:
        // the ring must contain the deck's centre.
        Assert.True(TutorialHints.RectOf(Step("BattleDeckStep/Ring")).Contains(TutorialHints.RectOf(deck).Center), "BattleDeckStep does not point at the battle deck");
        TapStep("BattleDeckStep", "TapArea");

        Assert.Empty(ShownSteps());
        Assert.False(Step("BlockBg").ActiveSelf);
        Assert.True(Progress.GetIsFinishMainMenuTutorial());
        // The queued record must agree with the manager. A saved 6 resumes at BattleDeckStep, so
        // completing that step brings the number to 7.
        Assert.Equal(7, Queued<JOVTutorialData>()!.MainMenuTutorialStep);
    }

    /// <summary>
    /// Ids come out in config order, so two calls give equal arrays as long as the same heroes have
    /// data.
    /// </summary>
    private static int[] Owned(JOVCharacterManager characters) =>
        characters.GetAllCharacterConfig().CharacterConfigs!.Where(c => characters.GetCharacterData(c.UniqueId) is not null).Select(c => c.UniqueId).ToArray();

    // A restart after a step of the tutorial: it goes on at the start of that step's group on the
    // page the step is about, and the free summon is never offered again once it was taken.
    [Theory]
    [InlineData(1, "OpenHeroesStep", "LobbyPage", "HeroCardStep")]
    [InlineData(2, "OpenHeroesStep", "LobbyPage", "HeroCardStep")]
    [InlineData(3, "HeroCardStep", "CollectionPage", "UseHeroStep")]
    [InlineData(5, "HeroCardStep", "CollectionPage", "UseHeroStep")]
    [InlineData(6, "BattleDeckStep", "CollectionPage", null)]
    public void A_restart_resumes_the_tutorial_where_its_saved_step_says(int savedStep, string resumed, string page, string? next)
    {
        // With both unlocks already shown, the saved step alone decides what appears first.
        Open(new JOVLockData { UnlockProgress = 1, AlreadyShowed = [JOVLockType.Collection, JOVLockType.Summon] }, savedStep);
        var characters = JOVGamelogic.Instance!.CharacterManager!;
        var scores = JOVGamelogic.Instance!.ScoreManager!;
        // Card amounts and scrolls are noted before anything resumes, so a second free summon
        // would show up as a difference at the end.
        var cards = Cards(characters);
        var scrolls = scores.GetScore(JOVScoreType.SummonScroll);

        Assert.True(_game.Host.RunUntil(() => ShownSteps().Length > 0, 60), "nothing resumed");
        Assert.Equal([resumed], ShownSteps());
        Assert.True(Find("Canvas/Pages/" + page).ActiveSelf);

        // BattleDeckStep is tapped through its TapArea; the other resumed steps have a Button.
        var button = resumed == "BattleDeckStep" ? "TapArea" : "Button";
        if (resumed == "HeroCardStep")
        {
            // HeroCardStep points at a card in the list, so its position means something only
            // after the layout frames.
            TapStepAfterLayout(resumed);
            Assert.Equal(JOVClickCharacterButtonTutorialStepUIComponent.CHARACTER_UNIQUE_ID, CardUnder(resumed));
            _game.Click(Step(resumed + "/" + button));
        }
        else
        {
            TapStep(resumed, button);
        }
        _game.Host.RunSeconds(1);

        // A null next stands for the end of the tutorial. Saved step 6 therefore expects no step
        // and a finished flag, while saved step 1 expects HeroCardStep and an unfinished one.
        Assert.Equal(next is null ? [] : [next], ShownSteps());
        Assert.DoesNotContain("FreeSummonStep", ShownSteps());
        Assert.Equal(cards, Cards(characters));
        Assert.Equal(scrolls, scores.GetScore(JOVScoreType.SummonScroll));
        Assert.Equal(next is null, Progress.GetIsFinishMainMenuTutorial());
    }

    /// <summary>
    /// A hero without data gives -1, which keeps it apart from an owned hero with an amount of 0. A
    /// newly gained hero therefore changes the array even if no cards are added.
    /// </summary>
    private static int[] Cards(JOVCharacterManager characters) =>
        characters.GetAllCharacterConfig().CharacterConfigs!.Select(c => characters.GetCharacterData(c.UniqueId)?.AmountData ?? -1).ToArray();

    // The collection lays its cards out a frame after it opens; the step waits a moment for that.
    private void TapStepAfterLayout(string step)
    {
        var target = Step(step + "/Button");
        Assert.True(_game.Host.RunUntil(() => target.ActiveInHierarchy, 60 * 5), step + " never offered its button");
        // Two more frames let the cards and the step's button take their places. Nothing is
        // clicked here, despite the name: callers check CardUnder and then click.
        _game.Host.Step(2);
    }

    private static int? CardUnder(string step)
    {
        // The card is found by position, not by name: the first active card whose rectangle
        // contains the button's centre. If none does, the result is null and the caller's
        // comparison with the expected id fails.
        var point = TutorialHints.RectOf(Step(step + "/Button")).Center;
        return Find("Canvas/Pages/CollectionPage/Lists/UnitList/Content").Transform.Children
            .Select(c => c.Owner.GetComponent<JOVCollectionCharacterPrefabUIComponent>())
            .FirstOrDefault(card => card is not null && card.Owner.ActiveInHierarchy && TutorialHints.RectOf(card.Owner).Contains(point))
            ?.CharacterConfig?.UniqueId;
    }
}
