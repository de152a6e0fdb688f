/*
 * Exercises the card manager inside a fully loaded game, where the catalogue comes from the
 * content folder and not from cards built in the test. Each test creates a GameTestHost, calls
 * GameState.Load and then reaches the manager through the JOVGamelogic singleton, so that order
 * has to be kept. Faults are observed through the host's Crash recorder, which collects what the
 * game reports instead of throwing.
 */
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public sealed class JOVCardManagerTests
{
    /// <summary>
    /// Resolved again at each use, because the singleton belongs to the game loaded by the current
    /// test. Reading it before GameState.Load would dereference null.
    /// </summary>
    private static JOVCardManager Cards => JOVGamelogic.Instance!.CardManager!;

    [Fact]
    public void The_catalogue_loads_with_the_icon_of_each_card_and_answers_lookups_in_catalogue_order()
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        // Drops whatever loading reported, so that the empty check and the Single below speak for
        // the lookups alone.
        game.Crash.Clear();

        var archerCards = Cards.GetAllCharacterCards(1001);
        Assert.NotEmpty(archerCards);
        Assert.All(archerCards, card => Assert.Equal(1001, card.CharacterUniqueId));
        Assert.Equal(archerCards.Select(c => c.UniqueId).Order(), archerCards.Select(c => c.UniqueId));
        Assert.All(archerCards, card => Assert.NotNull(card.Sprite));
        Assert.Same(archerCards[0], Cards.GetCardConfig(archerCards[0].UniqueId));
        // Excluding the first Archer card makes the predicate match the second, which shows that
        // the search returns the first match in catalogue order.
        Assert.Same(archerCards[1], Cards.GetCardConfig(c => c.CharacterUniqueId == 1001 && c != archerCards[0]));
        // The cast picks the predicate overload, since a bare null would not say which delegate is
        // meant. A null predicate yields null and reports nothing, unlike the unknown id below.
        Assert.Null(Cards.GetCardConfig((Func<CardConfig, bool>?)null));
        Assert.Empty(game.Crash.ExceptionMessages);

        Assert.Null(Cards.GetCardConfig(424242));
        Assert.Contains("card config not found, UniqueId = 424242", game.Crash.ExceptionMessages.Single());
    }

    [Fact]
    public void Round_one_of_the_starting_deck_offers_only_summon_cards_and_the_draw_shows_three()
    {
        using var game = new GameTestHost();
        GameState.Load(game);
        var deck = JOVGamelogic.Instance!.CharacterManager!.GetDeck();

        var possible = Cards.GetPossibleCards(deck, 1, []);
        var shown = Cards.GetRandomCards(possible);

        Assert.All(possible, card => Assert.Contains(card.CardType, new[] { JOVCardType.SummonUnits, JOVCardType.SummonAbility }));
        Assert.Equal(3, shown.Distinct().Count());
        Assert.All(shown, card => Assert.Contains(card, possible));
    }

    [Fact]
    public void A_missing_card_tuning_still_reports_ready_and_offers_nothing()
    {
        // The card tuning has to be gone before the host is created on this folder. Loading must
        // still complete, with the gap showing up as empty lists and one reported message.
        using var content = new ContentFolder().Remove("CardConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);
        GameState.Load(game);

        Assert.Empty(Cards.GetPossibleCards([1001], 1, []));
        Assert.Empty(Cards.GetAllCharacterCards(1001));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("JOVCardConfig is missing"));
    }
}
