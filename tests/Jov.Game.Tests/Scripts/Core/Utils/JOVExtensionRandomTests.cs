/*
 * Checks the random picks, shuffles and enum parsing of JOVExtension. The random helpers draw from
 * the engine's shared generator, so each of their tests opens a GameTestHost first and seeds the
 * generator where the outcome depends on the rolls. With fixed seeds the statistical tests repeat
 * exactly, and their ranges only have to hold for that one sequence. The enum and queue tests work
 * on plain values and need no host.
 */
using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVExtensionRandomTests
{
    // The engine's generator draws integers with System.Random(seed).Next(min, max); a twin with the
    // same seed tells the test which roll the pick saw.
    [Fact]
    public void A_weighted_pick_maps_each_roll_to_the_first_index_whose_running_sum_reaches_it()
    {
        using var game = new GameTestHost();
        // The running sums are 1, 1 and 4. Roll 1 picks index 0, rolls 2 to 4 pick index 2, and
        // index 1 is unreachable because its weight adds nothing.
        var weights = new[] { 1, 0, 3 };
        var seen = new Dictionary<int, HashSet<int>>();
        for (var seed = 0; seed < 200; seed++)
        {
            Runtime.Random.InitState(seed);
            // The upper bound is exclusive, so this rolls 1 to 4, the sum of the weights. The
            // engine must be seeded just before the pick, with no other draw between them, or the
            // twin would show a different roll.
            var roll = new Random(seed).Next(1, 5);
            // Gathers every index seen for a roll; a set with two entries would mean that the same
            // roll led to different picks.
            var index = JOVExtension.GetRandomIndexByProbability(weights);
            (seen.TryGetValue(roll, out var set) ? set : seen[roll] = new HashSet<int>()).Add(index);
        }

        // Makes sure the 200 seeds produced each possible roll, so no branch of the mapping goes
        // unchecked.
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.Keys.Order());
        Assert.Equal(new[] { 0 }, seen[1]);
        Assert.All(new[] { 2, 3, 4 }, roll => Assert.Equal(new[] { 2 }, seen[roll]));
    }

    [Fact]
    public void Weighted_picks_follow_the_weights()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(7);
        var counts = new int[3];
        for (var i = 0; i < 8000; i++)
        {
            counts[JOVExtension.GetRandomIndexByProbability(new List<int> { 1, 0, 3 })]++;
        }
        Assert.Equal(0, counts[1]);
        // A weight of 1 out of 4 makes about 2000 of 8000 picks; the range allows 10 percent
        // either way.
        Assert.InRange(counts[0], 1800, 2200);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void Nothing_to_pick_reports_and_answers_minus_one(int[] weights)
    {
        using var game = new GameTestHost();
        game.StartCore();
        // Removes reports from the boot, because the list below must hold exactly one message.
        game.Crash.Clear();

        Assert.Equal(-1, JOVExtension.GetRandomIndexByProbability(weights));
        Assert.Equal(
            new[] { "JOV LogException:GetIndexByProbability, No index could be selected. Check the probabilities." },
            game.Crash.ExceptionMessages);
    }

    /// <summary>
    /// The amount is held between 0 and the size of the source: 8 of 5 gives 5, and -2 gives none.
    /// </summary>
    [Theory]
    [InlineData(8, 5)]
    [InlineData(5, 5)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void Random_amounts_take_distinct_positions(int amount, int expected)
    {
        using var game = new GameTestHost();
        var source = new List<string> { "a", "b", "c", "d", "e" };

        var list = JOVExtension.GetRandomAmountFromList(source, amount);
        var array = JOVExtension.GetRandomAmountFromArray(source.ToArray(), amount);
        var map = JOVExtension.GetRandomAmountFromDictionary(source.ToDictionary(s => s, s => s.ToUpperInvariant()), amount);

        Assert.Equal(expected, list.Distinct().Count());
        Assert.Equal(expected, array.Distinct().Count());
        Assert.Equal(expected, map.Count);
        Assert.All(list.Concat(array).Concat(map.Keys), s => Assert.Contains(s, source));
        // Keys must keep their own values; picking the two separately would break the pairs.
        Assert.All(map, kv => Assert.Equal(kv.Key.ToUpperInvariant(), kv.Value));
        // The helpers must work on a copy, since the caller's list has to keep its order.
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, source);
    }

    [Fact]
    public void Random_amounts_of_nothing_are_new_empty_collections()
    {
        using var game = new GameTestHost();
        // A null source is accepted and treated like an empty one.
        Assert.Empty(JOVExtension.GetRandomAmountFromList<int>(null, 3));
        Assert.Empty(JOVExtension.GetRandomAmountFromArray<int>(null, 3));
        Assert.Empty(JOVExtension.GetRandomAmountFromDictionary<int, int>(null, 3));
        // Single picks from an empty collection give the default of the element type, 0 for int
        // and null for string, without throwing.
        Assert.Equal(0, JOVExtension.GetRandomFromList(new List<int>()));
        Assert.Null(JOVExtension.GetRandomFromArray(Array.Empty<string>()));
        Assert.Equal(default, JOVExtension.GetRandomFromDictionary(new Dictionary<string, int>()));
    }

    [Fact]
    public void A_random_amount_of_all_elements_comes_in_every_order()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(3);
        var orders = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            // Asking for 8 of 3 takes all three, and three elements have 3 * 2 * 1 = 6 orders; 300
            // draws leave ample room to meet each of them.
            orders.Add(string.Concat(JOVExtension.GetRandomAmountFromList(new[] { "a", "b", "c" }, 8)));
        }
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Shuffling_two_elements_swaps_them_about_half_the_time_and_keeps_the_copy_source()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(11);
        var swapped = 0;
        for (var i = 0; i < 4000; i++)
        {
            var list = new List<char> { 'a', 'b' };
            JOVExtension.ShuffleList(list);
            swapped += list[0] == 'b' ? 1 : 0;
        }
        // A fair shuffle swaps in half of the 4000 rounds, about 2000; a biased one would drift
        // out of the range.
        Assert.InRange(swapped, 1800, 2200);

        var source = new List<int> { 1, 2, 3, 4, 5, 6 };
        var copy = JOVExtension.CopyAndShuffle(source);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, source);
        // Sorted again, the copy must equal the source, which shows that no element was lost or
        // doubled.
        Assert.Equal(source, copy.Order());
    }

    [Fact]
    public void Shuffling_zero_or_one_element_draws_nothing()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(5);
        JOVExtension.ShuffleList(new List<int>());
        JOVExtension.ShuffleList(new List<int> { 9 });
        // This draw reveals the generator's position: it matches the first draw after reseeding
        // only if the two shuffles used up no numbers.
        var next = Runtime.Random.Range(0, 1000);

        Runtime.Random.InitState(5);
        Assert.Equal(Runtime.Random.Range(0, 1000), next);
    }

    /// <summary>
    /// A Queue can only add at its end, so the helper has to rearrange the same instance and keep
    /// the order of the rest.
    /// </summary>
    [Fact]
    public void InsertToFront_puts_the_item_next_in_line()
    {
        var queue = new Queue<string>(new[] { "a", "b", "c" });
        JOVExtension.InsertToFront(queue, "x");
        Assert.Equal(new[] { "x", "a", "b", "c" }, queue);
    }

    /// <summary>
    /// A number is accepted only if a member has that value, so "22" works while "99" and "-1" fall
    /// back. The comma list is refused, although Enum.Parse would combine its members.
    /// </summary>
    [Theory]
    [InlineData("SoundPrefab", JOVPoolName.SoundPrefab)]
    [InlineData("soundprefab", JOVPoolName.SoundPrefab)]
    [InlineData("22", JOVPoolName.Zeus_Projectile)]
    [InlineData("   ", JOVPoolName.None)]
    [InlineData("", JOVPoolName.None)]
    [InlineData(null, JOVPoolName.None)]
    [InlineData("NoSuchPool", JOVPoolName.None)]
    [InlineData("99", JOVPoolName.None)]
    [InlineData("-1", JOVPoolName.None)]
    [InlineData("SoundPrefab, HealTextPrefab", JOVPoolName.None)]
    public void ToEnum_reads_member_names_in_any_case_and_falls_back_to_zero(string? text, JOVPoolName expected) =>
        Assert.Equal(expected, JOVExtension.ToEnum<JOVPoolName>(text));

    /// <summary>
    /// Parts are removed in any case and at each occurrence: "Zeus_ProjectileCopyCOPY " loses both
    /// copies and then the trailing space. An empty part must be skipped, as string.Replace throws
    /// on it. Text left over after the removal makes the parse fall back to None.
    /// </summary>
    [Theory]
    [InlineData("CharacterZeusPrefab1(Clone)", new[] { "(clone)" }, JOVPoolName.CharacterZeusPrefab1)]
    [InlineData("characterzeusprefab1(CLONE)", new[] { "(Clone)" }, JOVPoolName.CharacterZeusPrefab1)]
    [InlineData("Zeus_ProjectileCopyCOPY ", new[] { "", "copy" }, JOVPoolName.Zeus_Projectile)]
    [InlineData(" SoundPrefab Holder", new[] { "Holder" }, JOVPoolName.SoundPrefab)]
    [InlineData("SoundPrefab Holder", new[] { "Pools" }, JOVPoolName.None)]
    public void ToEnumRemoving_strips_every_noise_part_before_parsing(string text, string[] parts, JOVPoolName expected) =>
        Assert.Equal(expected, JOVExtension.ToEnumRemoving<JOVPoolName>(text, parts));

    [Fact]
    public void GetAllEnumValuesExcept_lists_the_others_by_value()
    {
        Assert.Equal(new[] { ZUMHapticType.Light, ZUMHapticType.Heavy }, JOVExtension.GetAllEnumValuesExcept(ZUMHapticType.Medium));
        // Counts the pool names besides None, so this number has to change whenever a member is
        // added or removed.
        Assert.Equal(26, JOVExtension.GetAllEnumValuesExcept(JOVPoolName.None).Count);
    }
}
