/*
 * Tests which card the computer opponent picks from the candidates when it faces a given army. The
 * chooser targets the army's biggest group and, depending on the pick level, takes a card whose
 * character is weak or strong against it, a preferred card kind, or a random one. Characters and
 * their counters come from OpponentFixture, whose Find is handed in as the lookup. A GameTestHost
 * is created before each choice, and tests with random picks seed Runtime.Random after it.
 */
using Jov.Engine;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat.OpponentFixture;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVOpponentCardChooserTests
{
    // Character 1 is beaten by 3 and 4 (strong entries) and beats 2 and 5 (weak entries).
    private static readonly CardConfig SummonTwo = Card(101, 2);
    private static readonly CardConfig UpgradeFour = Card(102, 4, JOVCardType.UpgradeUnits);
    private static readonly CardConfig SummonThree = Card(103, 3);
    private static readonly List<CardConfig> Candidates = [SummonTwo, UpgradeFour, SummonThree];
    /// <summary>
    /// From round 3 on, summon cards are the preferred kind; rounds 1 and 2 are left to the
    /// counters.
    /// </summary>
    private static readonly JOVStrongChoose[] SummonFromRoundThree = [new JOVStrongChoose { CardType = JOVCardType.SummonUnits, minRound = 3 }];

    private static CardConfig? Choose(int level, int round, List<JOVCombatCardHelper?> army, List<CardConfig?>? picked = null, List<CardConfig>? candidates = null) =>
        JOVOpponentCardChooser.ChooseCard(picked ?? [], candidates ?? Candidates, army, round, level, SummonFromRoundThree, Find);

    /// <summary>
    /// Character 1 leads with 5 units against 3, which makes it the target in the tests that use
    /// this army.
    /// </summary>
    private static List<JOVCombatCardHelper?> ArmyOfOne() => [Group(Card(1, 1), 5), Group(Card(2, 2), 3)];

    [Theory]
    // pick level, round -> card picked against an army led by character 1
    [InlineData(-1, 1, 101)]
    [InlineData(0, 1, 101)]
    [InlineData(2, 1, 102)]
    [InlineData(5, 2, 102)]
    [InlineData(2, 3, 101)]
    public void The_pick_level_decides_between_weak_counters_strong_counters_and_preferred_kinds(int level, int round, int expected)
    {
        using var game = new GameTestHost();

        // Levels of 0 and below take the weak character 2, and levels of 2 and above a strong
        // counter. In rounds 1 and 2 that is 102, listed before the other strong card 103. In
        // round 3 the summon preference goes first and gives 101, although character 2 is a weak
        // counter.
        Assert.Equal(expected, Choose(level, round, ArmyOfOne())!.UniqueId);
    }

    [Fact]
    public void Pick_level_one_picks_any_candidate_at_random()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(5);

        // Round 3 is used on purpose: the summon preference would exclude the upgrade card 102, so
        // seeing all three ids shows that level 1 ignores it.
        var picked = Enumerable.Range(0, 200).Select(_ => Choose(1, 3, ArmyOfOne())!.UniqueId).ToHashSet();

        Assert.Equal([101, 102, 103], picked.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_character_picked_twice_in_a_row_is_not_picked_a_third_time(int level)
    {
        using var game = new GameTestHost();
        for (var seed = 0; seed < 20; seed++)
        {
            Runtime.Random.InitState(seed);

            // Both earlier picks are of character 2, which bars card 101 even though levels 0 and
            // 2 would otherwise choose it in this round. The card ids 7 and 8 differ because the
            // character counts, not the card.
            var pick = Choose(level, 3, ArmyOfOne(), picked: [Card(7, 2), Card(8, 2)]);

            Assert.NotEqual(2, pick!.CharacterUniqueId);
        }
        // The ban has no fallback: if it removes the last candidate, the result is null. With
        // picks of characters 2 and 3 the run is broken and 101 is allowed again.
        Assert.Null(Choose(level, 3, ArmyOfOne(), picked: [Card(7, 2), Card(8, 2)], candidates: [SummonTwo]));
        Assert.Equal(101, Choose(level, 3, ArmyOfOne(), picked: [Card(7, 2), Card(8, 3)], candidates: [SummonTwo])!.UniqueId);
    }

    [Fact]
    public void The_target_is_the_biggest_group_and_the_earliest_among_equals()
    {
        using var game = new GameTestHost();
        // Character 3 is beaten by 2 (strong main); character 1 would have led to 102.
        List<JOVCombatCardHelper?> army = [Group(Card(4, 4), 0), null, new JOVCombatCardHelper { Value = 9 }, Group(Card(3, 3), 4), Group(Card(1, 1), 4)];

        // The null slot and the group of 9 without a card are skipped, and the first group has no
        // units. Characters 3 and 1 tie at 4 units, so the earlier one is the target.
        Assert.Equal(101, Choose(2, 1, army)!.UniqueId);
    }

    [Fact]
    public void Without_a_target_or_its_counters_the_pick_is_random_and_without_candidates_none()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(3);

        var noArmy = Enumerable.Range(0, 100).Select(_ => Choose(2, 1, [])!.UniqueId).ToHashSet();
        // None of the candidates counters character 12, so level 0 falls back to a random pick
        // just as an empty army does at level 2.
        var counterless = Enumerable.Range(0, 100).Select(_ => Choose(0, 1, [Group(Card(9, 12), 3)])!.UniqueId).ToHashSet();

        Assert.Equal(3, noArmy.Count);
        Assert.Equal(3, counterless.Count);
        foreach (var level in new[] { 0, 1, 2 })
        {
            Assert.Null(Choose(level, 4, ArmyOfOne(), candidates: []));
        }
    }
}
