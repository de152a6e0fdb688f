/*
 * Checks the rules that decide which cards may be offered and how up to three of them are drawn,
 * without loading a game. Small factories build cards and army groups whose defaults pass the
 * filters for an Archer summon card, so each test changes just the values it is about. IsPossible
 * is probed for round, group, level, deck and once-only conditions, and GetPossibleCards for
 * applying them over a catalogue. The drawing tests create a HeadlessHost first, because the
 * seeded one works on the engine's shared Runtime.Random.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVCardRulesTests
{
    private const int Archer = 1001;
    private const int Warrior = 1004;

    /// <summary>
    /// The defaults suit a summon card: rounds 1 to 99, level 1, weight 10. The unit bounds default
    /// to 0..0, so a card that depends on a group needs explicit bounds to be offered.
    /// </summary>
    private static CardConfig Card(int id, JOVCardType type, int character = Archer, int tier = 0, float firstRound = 1, float lastRound = 99,
        float minUnits = 0, float maxUnits = 0, int level = 1, bool once = false, int weight = 10) => new()
        {
            UniqueId = id,
            CharacterUniqueId = character,
            CardType = type,
            UpgradeLevel = tier,
            MinMaxPossibleRounds = new JOVVector2(firstRound, lastRound),
            MinMaxUnits = new JOVVector2(minUnits, maxUnits),
            UnlockCharacterLevel = level,
            CanBeChosenOnce = once,
            Probability = weight,
        };

    /// <summary>
    /// The tier belongs to the group and is set apart from the card's own UpgradeLevel, so a tier 0
    /// summon card can stand for a group already upgraded to tier 1.
    /// </summary>
    private static JOVCombatCardHelper Group(CardConfig card, int units, int tier = 0, int level = 1) =>
        new() { CardConfig = card, Value = units, UpgradeLevel = tier, CharacterLevelData = level };

    private static readonly CardConfig SummonArchers = Card(1, JOVCardType.SummonUnits);

    /// <summary>
    /// The deck holds just the Archer, so a test about another character has to call IsPossible
    /// directly.
    /// </summary>
    private static bool Offered(CardConfig card, int round, params JOVCombatCardHelper[] army) =>
        JOVCardRules.IsPossible(card, [Archer], round, army);

    [Theory]
    // first and last round of the card, round asked -> offered
    [InlineData(2, 4, 1, false)]
    [InlineData(2, 4, 2, true)]
    [InlineData(2, 4, 4, true)]
    [InlineData(2, 4, 5, false)]
    public void The_round_window_includes_both_ends(float first, float last, int round, bool offered)
    {
        Assert.Equal(offered, Offered(Card(2, JOVCardType.SummonUnits, firstRound: first, lastRound: last), round));
    }

    [Theory]
    // group size and level for an upgrade card of tier 0 with bounds 2..5 needing level 3 -> offered
    [InlineData(1, 3, false)]
    [InlineData(2, 3, true)]
    [InlineData(5, 3, true)]
    [InlineData(6, 3, false)]
    [InlineData(4, 2, false)]
    [InlineData(4, 7, true)]
    public void An_upgrade_card_needs_its_group_within_the_unit_bounds_and_at_the_character_level(int units, int level, bool offered)
    {
        // Both bounds count as inside: 2 and 5 units pass, 1 and 6 fail. The level is a minimum,
        // so 4 units fail at level 2 and pass at level 7.
        var upgrade = Card(3, JOVCardType.UpgradeUnits, minUnits: 2, maxUnits: 5, level: 3);

        Assert.Equal(offered, Offered(upgrade, 2, Group(SummonArchers, units, level: level)));
    }

    [Theory]
    [InlineData(JOVCardType.UpgradeUnits)]
    [InlineData(JOVCardType.DoubleUnits)]
    [InlineData(JOVCardType.UpgradeAbility)]
    public void Group_cards_look_only_at_the_first_group_of_their_character_and_tier(JOVCardType type)
    {
        var tierOne = Card(4, type, tier: 1, minUnits: 1, maxUnits: 3);
        var warriors = Card(5, JOVCardType.SummonUnits, character: Warrior);

        Assert.False(Offered(tierOne, 3, Group(SummonArchers, 2, tier: 0)));
        Assert.False(Offered(tierOne, 3, Group(warriors, 2, tier: 1)));
        // The tier 0 group is passed over, then the first tier 1 group with 2 units fits 1..3. The
        // second tier 1 group with 9 units has no say.
        Assert.True(Offered(tierOne, 3, Group(SummonArchers, 9, tier: 0), Group(SummonArchers, 2, tier: 1), Group(SummonArchers, 9, tier: 1)));
        // Same tier 1 groups in reverse order: the first one has 9 units, above 3, and the fitting
        // group behind it is not tried.
        Assert.False(Offered(tierOne, 3, Group(SummonArchers, 9, tier: 1), Group(SummonArchers, 2, tier: 1)));
    }

    [Fact]
    public void Summon_cards_ignore_groups_and_level_and_need_their_character_in_the_deck()
    {
        // Level 9 and bounds 5..5 would rule out a group card when the army is empty, so being
        // offered here proves that summon cards skip both checks.
        var summon = Card(6, JOVCardType.SummonAbility, level: 9, minUnits: 5, maxUnits: 5);

        Assert.True(Offered(summon, 1));
        Assert.False(JOVCardRules.IsPossible(summon, [Warrior], 1, []));
    }

    [Fact]
    public void A_once_only_card_already_in_the_army_is_not_offered_again_others_are()
    {
        var once = Card(7, JOVCardType.SummonAbility, once: true);
        var again = Card(8, JOVCardType.SummonUnits);

        Assert.False(Offered(once, 2, Group(once, 1)));
        // The once-only card is blocked by its own presence in the army, not by that of another
        // summon card.
        Assert.True(Offered(once, 2, Group(again, 1)));
        Assert.True(Offered(again, 2, Group(again, 1)));
    }

    [Fact]
    public void GetPossibleCards_keeps_catalogue_order()
    {
        CardConfig[] catalogue = [Card(10, JOVCardType.SummonUnits, character: Warrior), Card(11, JOVCardType.UpgradeUnits, minUnits: 1, maxUnits: 9), SummonArchers, Card(12, JOVCardType.SummonUnits, firstRound: 3)];

        // Card 10 passes because the Warrior is in this deck, and 11 because the Archer group has
        // 3 units within 1..9. Card 12 starts in round 3 and drops out in round 2, leaving 10, 11,
        // 1 unsorted.
        var possible = JOVCardRules.GetPossibleCards(catalogue, [Archer, Warrior], 2, [Group(SummonArchers, 3)]);

        Assert.Equal([10, 11, 1], possible.Select(c => c.UniqueId));
    }

    [Fact]
    public void GetRandomCards_never_draws_a_zero_weight_and_never_repeats()
    {
        using var host = new HeadlessHost();
        var zero = Card(20, JOVCardType.SummonUnits, weight: 0);
        var five = Card(21, JOVCardType.SummonUnits, weight: 5);
        List<CardConfig> input = [zero, five];

        Assert.Equal([five], JOVCardRules.GetRandomCards(input));
        // The draw must leave the caller's list untouched, so chosen cards may not be removed from
        // it directly.
        Assert.Equal([zero, five], input);
        Assert.Empty(JOVCardRules.GetRandomCards([]));
        // When no weight is left the result is empty; there is no fallback to a zero-weight card.
        Assert.Empty(JOVCardRules.GetRandomCards([zero]));

        List<CardConfig> four = [Card(30, JOVCardType.SummonUnits), Card(31, JOVCardType.SummonUnits), Card(32, JOVCardType.SummonUnits), Card(33, JOVCardType.SummonUnits)];
        // One lucky draw could hide a repeat, so the draw is run fifty times over four equally
        // weighted cards.
        for (var i = 0; i < 50; i++)
        {
            var drawn = JOVCardRules.GetRandomCards(four);
            Assert.Equal(3, drawn.Distinct().Count());
        }
    }

    [Fact]
    public void GetRandomCards_draws_by_weight_with_a_seeded_generator()
    {
        using var host = new HeadlessHost();
        // The fixed seed makes the share below repeatable. Changing the number or order of random
        // calls inside the draw changes the sequence, which the tolerance is there to absorb.
        Runtime.Random.InitState(20240611);
        var light = Card(40, JOVCardType.SummonUnits, weight: 1);
        var heavy = Card(41, JOVCardType.SummonUnits, weight: 3);

        var heavyFirst = 0;
        const int Draws = 4000;
        for (var i = 0; i < Draws; i++)
        {
            var drawn = JOVCardRules.GetRandomCards([light, heavy]);
            // With two candidates both are drawn every time, so the weights can show only in which
            // one comes first.
            Assert.Equal(2, drawn.Count);
            heavyFirst += drawn[0] == heavy ? 1 : 0;
        }

        // Weight 3 of 4: the heavy card leads three draws in four.
        Assert.InRange(heavyFirst / (double)Draws, 0.72, 0.78);
    }
}
