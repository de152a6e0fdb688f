/*
 * Tests how the opponent's deck is put together from the ids of the player's deck and the
 * characters the player owns. GetCounterOpponentDeck answers each unit with a counter of the
 * wanted kind, using TryPickCounter for the main and then the secondary kind, and falls back to a
 * random owned unit. The ability is handled last in the same spirit. RandomOpponentDeck ignores
 * the player's deck altogether. Both return a dictionary from character id to level, so an id can
 * appear once, and -1 marks an empty slot.
 */
using Jov.Engine;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat.OpponentFixture;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVOpponentDeckBuilderTests
{
    /// <summary>
    /// Removing empty entries lets an empty string stand for an empty list, where int.Parse would
    /// otherwise throw.
    /// </summary>
    private static List<int> Ids(string ids) => ids.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();

    private static Dictionary<int, int> Counter(JOVCounterType main, JOVCounterType secondary, string playerDeck, string owned, int level = 3) =>
        JOVOpponentDeckBuilder.GetCounterOpponentDeck(main, secondary, Ids(playerDeck), Ids(owned), level, Catalogue, Find);

    [Theory]
    // player deck, owned -> opponent deck keys in order (level 3 each)
    [InlineData("1,2,-1,-1,10", "1,2,3,4,5,10,11", "3,1,11")]
    [InlineData("1,2,-1,-1,10", "1,2,4,5,10", "4,1,10")]
    [InlineData("1,2,-1,-1,10", "1,2,4,5", "4,1,-1")]
    [InlineData("1,3,5,-1,11", "1,2,3,4,5,10", "3,2,4,10")]
    [InlineData("1,4,-1,-1,10", "1,2,3,4,5,10,11", "3,2,11")]
    public void A_demanding_opponent_counters_each_unit_with_its_strong_entries_owned_and_unused(string deck, string owned, string expected)
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(1);

        // In the first row unit 1 is answered by 3, unit 2 by 1 and ability 10 by 11. In the
        // second row 3 is not owned, so the secondary counter 4 steps in, and with 11 missing the
        // owned ability 10 is used. The third row owns no ability at all and gets -1.
        var result = Counter(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, deck, owned);

        // Compares a sequence, so the order of the keys matters: counters follow the player's
        // slots and the ability entry closes the deck.
        Assert.Equal(Ids(expected), result.Keys);
        Assert.All(result.Values, level => Assert.Equal(3, level));
    }

    [Fact]
    public void Empty_deck_slots_are_skipped_without_a_catalogue_lookup()
    {
        using var game = new GameTestHost();
        var asked = new List<int>();

        // The lookup is wrapped to record each id it is asked for, which makes a needless call
        // visible even when it would not alter the deck.
        JOVOpponentDeckBuilder.GetCounterOpponentDeck(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary,
            Ids("1,-1,-1,-1,10"), Ids("1,2,3,10,11"), 3, Catalogue, id => { asked.Add(id); return Find(id); });

        // Looking up -1 would report a tuning fault for what is only an empty slot.
        Assert.Equal([1, 10], asked);
    }

    [Fact]
    public void An_easy_opponent_takes_the_weak_entries()
    {
        using var game = new GameTestHost();

        // The weak entries point to characters that the player's unit beats: 2 for unit 1, 1 for
        // unit 3, and 10 for ability 11.
        var result = Counter(JOVCounterType.WeakMain, JOVCounterType.WeakSecondary, "1,3,-1,-1,11", "1,2,3,4,5,10,11");

        Assert.Equal([2, 1, 10], result.Keys);
    }

    [Fact]
    public void Without_an_owned_counter_the_unit_is_a_random_owned_one_not_yet_in_the_deck()
    {
        using var game = new GameTestHost();
        // The second unit is random, so many seeds are tried. After 3 has been taken, the owned
        // units left are 2 and 4, and 12 may not turn up among them because it is an ability.
        for (var seed = 0; seed < 30; seed++)
        {
            Runtime.Random.InitState(seed);

            // Unit 1 is countered by 3; unit 2's strong counters 1 and 5 are not owned.
            var result = Counter(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, "1,2,-1,-1,12", "2,3,4,12");

            Assert.Equal(3, result.Keys.First());
            Assert.Contains(result.Keys.ElementAt(1), new[] { 2, 4 });
            Assert.Equal(12, result.Keys.Last());
            Assert.Equal(3, result.Count);
        }
    }

    [Fact]
    public void The_deck_has_one_unit_per_player_unit_and_never_an_id_without_a_character()
    {
        using var game = new GameTestHost();

        // Four player units but only two owned units: the rest find nothing and are left out.
        var result = Counter(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, "1,2,3,4,10", "3,1");

        // Unit 1 is answered by 3 and unit 2 by 1, which uses up the owned units, so player units
        // 3 and 4 add nothing. The single -1 comes from the ability slot, as no ability is owned.
        Assert.Equal([3, 1, -1], result.Keys);
    }

    [Fact]
    public void An_empty_player_deck_gives_only_an_ability_entry()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(4);

        Assert.Equal([-1], Counter(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, "-1,-1", "1,2").Keys);
        // Without player units the owned unit 1 stays out, and the deck consists of one random
        // owned ability.
        Assert.Contains(Counter(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, "-1", "1,11,12").Keys.Single(), new[] { 11, 12 });
    }

    /// <summary>
    /// The method looks for exactly the kind asked for. If 3 is not owned or already in the deck
    /// the answer is -1, although 4 is a strong secondary counter; trying the second kind is up to
    /// the deck builder. A missing counter list also gives -1.
    /// </summary>
    [Theory]
    [InlineData(JOVCounterType.StrongMain, "1,2,3,4,5", "", 3)]
    [InlineData(JOVCounterType.StrongMain, "1,2,4,5", "", -1)]
    [InlineData(JOVCounterType.StrongMain, "1,2,3,4,5", "3", -1)]
    [InlineData(JOVCounterType.WeakSecondary, "5", "", 5)]
    [InlineData(JOVCounterType.None, "1,2,3,4,5", "", -1)]
    public void TryPickCounter_takes_the_first_entry_of_the_kind_that_is_owned_and_not_in_the_deck(JOVCounterType wanted, string remaining, string inDeck, int expected)
    {
        var deck = Ids(inDeck).ToDictionary(id => id, _ => 1);

        Assert.Equal(expected, JOVOpponentDeckBuilder.TryPickCounter(Find(1)!.CounterHelpers, wanted, Ids(remaining), deck));
        Assert.Equal(-1, JOVOpponentDeckBuilder.TryPickCounter(null, wanted, Ids(remaining), deck));
    }

    [Theory]
    // owned -> units expected, has ability
    [InlineData("1,2,3,4,5,10,11", 4, true)]
    [InlineData("1,2,3,4,5", 4, false)]
    [InlineData("2,5,12", 2, true)]
    [InlineData("", 0, false)]
    public void A_random_deck_has_up_to_four_owned_units_and_an_owned_ability_and_no_empty_marker(string owned, int units, bool ability)
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(9);
        var ownedIds = Ids(owned);

        // Owning five units still gives four, and owning two gives two. Without an ability the
        // entry is simply absent, where the counter deck would hold -1, so each key can be checked
        // against the owned ids.
        var deck = JOVOpponentDeckBuilder.RandomOpponentDeck(ownedIds, 2, Catalogue);

        Assert.Equal(units, deck.Keys.Count(id => Find(id)?.CharacterType == JOVCharacterType.Spawnable));
        Assert.Equal(ability ? 1 : 0, deck.Keys.Count(id => Find(id)?.CharacterType == JOVCharacterType.Ability));
        Assert.All(deck.Keys, id => Assert.Contains(id, ownedIds));
        Assert.All(deck.Values, level => Assert.Equal(2, level));
        if (ability)
        {
            Assert.Equal(JOVCharacterType.Ability, Find(deck.Keys.Last())!.CharacterType);
        }
    }

    [Fact]
    public void A_random_deck_draws_every_owned_unit_over_time()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(2);
        var seen = new HashSet<int>();

        // One deck leaves out one of the five units and one of the two abilities, so only the
        // union over many decks can show that each id is reachable.
        for (var i = 0; i < 200; i++)
        {
            seen.UnionWith(JOVOpponentDeckBuilder.RandomOpponentDeck(Ids("1,2,3,4,5,10,11"), 1, Catalogue).Keys);
        }

        Assert.Equal([1, 2, 3, 4, 5, 10, 11], seen.Order());
    }
}
