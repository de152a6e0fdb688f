/*
 * Checks the panel on which a player picks one of three cards in a battle. Tests deal cards with
 * Init or InitCards, then reroll, click a card or let SelectAnyCard choose, and read the result
 * from the card views and SelectedCard. A click is not instant: it plays feedback first, and only
 * when that ends is the pick recorded and the panel hidden. During that time static flags on
 * JOVCardUIHandler block further clicks, so tests that listen to its shared click list remove
 * their listener again.
 */
using Jov.Engine;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

public sealed class JOVCardUIParentTests
{
    /// <summary>
    /// These helpers find the reroll parts by their names under the panel, so renaming those
    /// objects in the battle UI makes the tests here fail.
    /// </summary>
    private static Button Reroll(BattleUiScene ui) => ui.Panel.Owner.Find("RerollButton")!.GetComponent<Button>()!;

    private static Label RerollText(BattleUiScene ui) => ui.Panel.Owner.Find("RerollButton/Text")!.GetComponent<Label>()!;

    private static Image RerollImage(BattleUiScene ui) => ui.Panel.Owner.Find("RerollButton/Icon")!.GetComponent<Image>()!;

    /// <summary>
    /// A new battle starts at a price of 1. The text shows the balance first and is not capped, so
    /// 7 reads as 7/1; a balance equal to the price is enough.
    /// </summary>
    [Theory]
    [InlineData(0, "Reroll 0/1", false, 0.5f)]
    [InlineData(1, "Reroll 1/1", true, 1f)]
    [InlineData(7, "Reroll 7/1", true, 1f)]
    public void The_reroll_button_shows_balance_and_price_and_locks_below_the_price(int balance, string text, bool works, float brightness)
    {
        using var ui = BattleUiScene.Open(rerolls: balance);

        ui.Panel.Init(BattleUiScene.Cards(6), isComeback: false);

        Assert.Equal(text, RerollText(ui).Text);
        Assert.Equal(works, Reroll(ui).Interactable);
        var c = RerollImage(ui).Color;
        // The largest colour channel is the brightness, so the check holds for an icon of any
        // tint: a locked button is dimmed to half.
        Assert.Equal(brightness, MathF.Max(c.R, MathF.Max(c.G, c.B)), 3);
    }

    [Fact]
    public void A_reroll_that_cannot_be_paid_changes_nothing()
    {
        using var ui = BattleUiScene.Open(rerolls: 0);
        ui.Panel.Init(BattleUiScene.Cards(6), isComeback: false);
        var shown = ui.ShownCards();

        ui.Game.Click(Reroll(ui).Owner);
        // The click meets a locked button, while this call goes past the button, so the method has
        // to check the balance itself.
        ui.Panel.RerollCards();

        Assert.Equal(shown, ui.ShownCards());
        Assert.Equal(1, ui.Panel.RerollCost);
        Assert.Equal("Reroll 0/1", RerollText(ui).Text);
        Assert.Equal(0, ui.Registry.ScoreManager!.GetScore(JOVScoreType.Reroll));
    }

    [Fact]
    public void Each_paid_reroll_raises_the_price_which_carries_into_later_picks()
    {
        using var ui = BattleUiScene.Open(rerolls: 5);
        ui.Panel.Init(BattleUiScene.Cards(6), isComeback: false);

        ui.Game.Click(Reroll(ui).Owner);
        Assert.Equal(1, ui.Count("GenericSound"));
        // The balance of 5 pays the price of 1, leaving 4, and the price rises to 2. The next
        // reroll pays 2, leaving 2 against a price of 3.
        Assert.Equal("Reroll 4/2", RerollText(ui).Text);
        ui.Panel.RerollCards();
        Assert.Equal("Reroll 2/3", RerollText(ui).Text);

        // A new pick deals new cards but keeps the price at 3, so a balance of 2 now locks the
        // button.
        ui.Panel.Init(BattleUiScene.Cards(6), isComeback: true);
        Assert.Equal("Reroll 2/3", RerollText(ui).Text);
        Assert.False(Reroll(ui).Interactable);
    }

    // Six cards leave three unseen for the first reroll; five leave only two, so the whole set is
    // drawn from again (and must overlap what was shown).
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void A_reroll_shows_unseen_cards_while_three_remain_else_the_whole_set(int possible, bool onlyUnseen)
    {
        // The draw is random, so several seeds are tried; a single one could pass by luck.
        for (var seed = 1; seed <= 5; seed++)
        {
            using var ui = BattleUiScene.Open(rerolls: 10);
            // Seeded after the scene is open, so random numbers used while opening it cannot shift
            // the draw.
            Runtime.Random.InitState(seed);
            var cards = BattleUiScene.Cards(possible);
            ui.Panel.Init(cards, isComeback: false);
            var first = ui.ShownCards();

            ui.Panel.RerollCards();
            var second = ui.ShownCards();

            Assert.Equal(3, second.Count);
            // A hand never holds the same card twice, even when it is drawn from the whole set.
            Assert.Equal(3, second.Distinct().Count());
            Assert.Equal(onlyUnseen, !second.Intersect(first).Any());
        }
    }

    [Fact]
    public void Once_every_card_was_seen_the_next_reroll_offers_the_whole_set_again()
    {
        using var ui = BattleUiScene.Open(rerolls: 10);
        ui.Panel.Init(BattleUiScene.Cards(6), isComeback: false);
        ui.Panel.RerollCards();

        // The first hand and the first reroll have shown all six cards, so none is unseen now. The
        // panel must still fill three views, and the reroll is paid as usual, which brings the
        // price from 2 to 3.
        ui.Panel.RerollCards();

        Assert.Equal(3, ui.ShownCards().Count);
        Assert.Equal(3, ui.Panel.RerollCost);
    }

    /// <summary>
    /// The amount is put before the name only when it is above zero: 3 gives "+3 Archers", 0 gives
    /// the name alone. A missing name gives an empty title, and the description is the card type's
    /// own name.
    /// </summary>
    [Theory]
    [InlineData(3, "Archers", JOVCardType.SummonUnits, "+3 Archers", "SummonUnits")]
    [InlineData(0, "Elite Archers", JOVCardType.UpgradeUnits, "Elite Archers", "UpgradeUnits")]
    [InlineData(0, null, JOVCardType.DoubleUnits, "", "DoubleUnits")]
    public void A_card_is_named_with_its_summon_amount_and_typed_by_its_card_type(int amount, string? name, JOVCardType type, string title, string description)
    {
        using var ui = BattleUiScene.Open();
        var card = new CardConfig { UniqueId = 1, CharacterUniqueId = 1001, CardName = name, SummonAmount = amount, CardType = type, Probability = 1 };

        ui.Panel.InitCards([card]);

        var view = ui.Panel.CardUIs[0];
        Assert.Equal(title, view.NameText!.Text);
        Assert.Equal(description, view.Description!.Text);
    }

    /// <summary>
    /// The sprite's name is the rarity followed by the card type, as in Rare and SummonUnits. A
    /// sprite is therefore needed under that name for each pair that can be dealt.
    /// </summary>
    [Theory]
    [InlineData(1005, JOVCardType.SummonUnits, "RareSummonUnits")]
    [InlineData(1003, JOVCardType.DoubleUnits, "LegendaryDoubleUnits")]
    [InlineData(1001, JOVCardType.UpgradeUnits, "CommonUpgradeUnits")]
    [InlineData(4242, JOVCardType.SummonAbility, "CommonSummonAbility")]
    public void The_card_back_follows_the_characters_rarity_and_the_card_type(int characterId, JOVCardType type, string back)
    {
        using var ui = BattleUiScene.Open();
        var card = new CardConfig { UniqueId = 1, CharacterUniqueId = characterId, CardName = "x", CardType = type, Probability = 1 };

        ui.Panel.InitCards([card]);

        Assert.Equal(back, ui.Panel.CardUIs[0].CardBack!.Sprite!.Name);
    }

    [Fact]
    public void With_fewer_cards_than_views_the_spare_views_hide_and_a_random_pick_takes_a_shown_one()
    {
        using var ui = BattleUiScene.Open();
        var cards = BattleUiScene.Cards(2);
        ui.Panel.Init(cards, isComeback: false);

        Assert.Equal([true, true, false], ui.Panel.CardUIs.Select(v => v.Owner.ActiveSelf));
        // Two of three views are in use, so a pick made over all the views would sooner or later
        // land on the hidden one; eight seeds give it the chance.
        for (var seed = 0; seed < 8; seed++)
        {
            Runtime.Random.InitState(seed);
            ui.Panel.InitCards(cards);
            ui.Panel.SelectAnyCard();
            Assert.Contains(ui.Panel.SelectedCard!.CardConfig!, cards);
        }

        // With no cards at all the random pick has nothing to take. It must still close the panel,
        // and the pick left over from the loop above must not remain.
        ui.Panel.Init([], isComeback: false);
        Assert.All(ui.Panel.CardUIs, v => Assert.False(v.Owner.ActiveSelf));
        ui.Panel.SelectAnyCard();
        Assert.False(ui.Panel.Owner.ActiveSelf);
        Assert.Null(ui.Panel.SelectedCard);
    }

    [Fact]
    public void The_comeback_note_shows_only_in_a_comeback_pick()
    {
        using var ui = BattleUiScene.Open();

        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: true);
        Assert.True(ui.Panel.ComebackText!.ActiveSelf);

        // The comeback pick comes first, so this one has to take down a note that is already up.
        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: false);
        Assert.False(ui.Panel.ComebackText.ActiveSelf);
    }

    [Fact]
    public void A_click_plays_its_feedback_then_records_the_pick_and_a_second_click_meanwhile_is_ignored()
    {
        using var ui = BattleUiScene.Open(rerolls: 3);
        var heard = new List<JOVCardUIHandler>();
        // The list is static and outlives this scene, hence the removal in the finally block. Both
        // uses of heard.Add name the same method on the same list, so the two delegates compare
        // equal.
        JOVCardUIHandler.OnCardClicked.Add(heard.Add);
        try
        {
            var cards = BattleUiScene.Cards(3, characterUniqueId: 1001);
            ui.Panel.Init(cards, isComeback: true);
            ui.Game.Host.Step(20);
            var first = ui.Panel.CardUIs[0];
            var second = ui.Panel.CardUIs[1];

            ui.Game.Click(first.Owner);
            // State right after the click: the note and the reroll button go at once, so the offer
            // cannot change any more, but the pick is not recorded until the feedback has ended.
            Assert.False(ui.Panel.ComebackText!.ActiveSelf);
            Assert.False(ui.Panel.Owner.Find("RerollButton")!.ActiveSelf);
            Assert.False(first.IsSelectionEnded);
            Assert.Null(ui.Panel.SelectedCard);

            // Calls the second card directly while the first one's feedback plays; it must neither
            // be heard nor replace the pick.
            second.CardClicked();
            ui.RunSeconds(1);

            Assert.Equal([first], heard);
            Assert.False(ui.Panel.Owner.ActiveSelf);
            Assert.Same(first.CardConfig, ui.Panel.SelectedCard!.CardConfig);
            // The pick also carries the level of the card's character, as the registry holds it.
            Assert.Equal(ui.Registry.CharacterManager!.GetCharacterLevel(1001), ui.Panel.SelectedCard.CharacterLevelData);
            Assert.True(JOVCardUIHandler.isInteractable);
        }
        finally
        {
            JOVCardUIHandler.OnCardClicked.Remove(heard.Add);
        }
    }

    [Fact]
    public void The_wait_for_feedbacks_ends_only_when_the_clicked_card_has_played()
    {
        using var ui = BattleUiScene.Open();
        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: false);
        ui.Game.Host.Step(20);
        var waiting = ui.Game.Add<RoutineProbe>();

        ui.Panel.CardUIs[2].CardClicked();
        // The probe runs the panel's wait as a routine. Three frames are too few for the feedback
        // to end, so the wait must still be open; after a second it is over and the pick is
        // already there.
        waiting.Run(ui.Panel.WaitForEndOfFeedbacks());
        ui.Game.Host.Step(3);
        Assert.False(waiting.Done);

        ui.RunSeconds(1);
        Assert.True(waiting.Done);
        Assert.NotNull(ui.Panel.SelectedCard);
    }

    // Leaving the battle or hiding the panel mid-click ends the feedback routine early; the battle
    // flow's wait and every later click depend on the click flags being cleared anyway.
    [Fact]
    public void A_panel_hidden_mid_click_leaves_no_click_pending()
    {
        using var ui = BattleUiScene.Open();
        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: false);
        ui.Game.Host.Step(20);
        ui.Panel.CardUIs[0].CardClicked();
        ui.Game.Host.Step(2);

        // Two frames into the feedback, so the routine that would have cleared the click flags is
        // cut off.
        ui.Panel.Owner.SetActive(false);
        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: false);
        var waiting = ui.Game.Add<RoutineProbe>();
        waiting.Run(ui.Panel.WaitForEndOfFeedbacks());

        // No frame has run since the wait began: with no click pending it ends at once. A flag
        // left set would keep it waiting for feedback that no longer plays.
        Assert.True(waiting.Done);
        Assert.True(JOVCardUIHandler.isInteractable);
        ui.Game.Host.Step(20);
        // Proves the panel is usable again: a fresh click on another card goes through to a
        // recorded pick.
        ui.Game.Click(ui.Panel.CardUIs[1].Owner);
        ui.RunSeconds(1);
        Assert.Same(ui.Panel.CardUIs[1].CardConfig, ui.Panel.SelectedCard!.CardConfig);
    }

    [Fact]
    public void A_random_pick_at_time_out_hides_the_panel_at_once_without_feedback()
    {
        using var ui = BattleUiScene.Open();
        var heard = 0;
        void Count(JOVCardUIHandler _) => heard++;
        JOVCardUIHandler.OnCardClicked.Add(Count);
        try
        {
            var cards = BattleUiScene.Cards(3);
            ui.Panel.Init(cards, isComeback: false);

            ui.Panel.SelectAnyCard();

            Assert.False(ui.Panel.Owner.ActiveSelf);
            Assert.Contains(ui.Panel.SelectedCard!.CardConfig!, cards);
            // Nothing plays here, so each view counts as ended at once and nobody waiting for
            // feedback is held up.
            Assert.All(ui.Panel.CardUIs, v => Assert.True(v.IsSelectionEnded));
            // A random pick is not a click: listeners of the click list are not told about it.
            Assert.Equal(0, heard);
        }
        finally
        {
            JOVCardUIHandler.OnCardClicked.Remove(Count);
        }
    }

    [Fact]
    public void The_timer_ticks_once_at_two_one_and_zero_seconds_left_and_again_in_the_next_pick()
    {
        using var ui = BattleUiScene.Open();
        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: false);

        // As the battle flow feeds it: the time left falls frame by frame, truncated to whole seconds.
        const float total = 10f;
        // The time is lowered before the call, so the last call gets a value at or just below
        // zero, which truncates to 0 and gives the third tick.
        for (var t = total; t > 0f;)
        {
            t -= 1f / 60f;
            ui.Panel.ProgressTimer(t / total, (int)t);
        }
        // Each whole second is passed in for about sixty frames, but only the first call with 2, 1
        // or 0 ticks.
        Assert.Equal(3, ui.Count("TimerTick"));
        Assert.True(ui.Panel.TimeSlider!.Value < 0.01f);

        ui.Panel.Init(BattleUiScene.Cards(3), isComeback: false);
        ui.Panel.ProgressTimer(0.2f, 2);
        // The same whole second again, so no further tick. The new pick has cleared the memory of
        // the last one, which is why 2 could tick once more and the count goes from 3 to 4.
        ui.Panel.ProgressTimer(0.19f, 2);
        Assert.Equal(4, ui.Count("TimerTick"));
    }
}
