/*
 * Checks the bounds, spread and repeatability of the engine's random numbers. Every test seeds its
 * generator with a fixed number first, so a failure comes back on each run. Integer ranges leave
 * out the upper bound, while float ranges and the plain float value may reach both ends.
 */
using Jov.Engine.Application;

namespace Jov.Engine.Tests.Application;

public sealed class EngineRandomTests
{
    /// <summary>
    /// The rows are at most ten values wide, so 10,000 draws are ample to meet each value. The rows
    /// at the limits of int catch overflow in the range arithmetic.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(-3, -1)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Integer_draws_cover_the_range_but_never_the_upper_bound(int min, int max)
    {
        var random = new EngineRandom();
        random.InitState(12345);
        var seen = new HashSet<int>();

        for (var i = 0; i < 10_000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // All draws are already known to be in range, so max - min distinct values means that none
        // was missed: -5 to 5 must give 10.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// A maximum equal to or below the minimum is not an error; the minimum comes back on every
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(7, 3)]
    [InlineData(0, int.MinValue)]
    public void Empty_integer_range_gives_the_minimum(int min, int max)
    {
        var random = new EngineRandom();
        random.InitState(1);

        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(min, random.Range(min, max));
        }
    }

    [Fact]
    public void Float_value_stays_within_zero_and_one()
    {
        var random = new EngineRandom();
        random.InitState(99);
        // Both start at the opposite end, so the first draw already pulls them in.
        float low = 1f, high = 0f;

        for (var i = 0; i < 100_000; i++)
        {
            var v = random.Value;
            Assert.InRange(v, 0f, 1f);
            low = Math.Min(low, v);
            high = Math.Max(high, v);
        }

        // The range check alone would pass for a constant, so the draws must also come close to
        // both ends.
        Assert.True(low < 0.01f && high > 0.99f, $"draws spread only over [{low}, {high}]");
    }

    /// <summary>
    /// The row from 5 to 5 has no width and must give exactly 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(5f, 5f)]
    public void Float_range_stays_within_both_ends(float min, float max)
    {
        var random = new EngineRandom();
        random.InitState(4);

        for (var i = 0; i < 20_000; i++)
        {
            Assert.InRange(random.Range(min, max), min, max);
        }
    }

    [Fact]
    public void Same_seed_repeats_the_sequence()
    {
        var a = new EngineRandom();
        var b = new EngineRandom();
        a.InitState(2024);
        b.InitState(2024);

        // Integer and float draws alternate, so both kinds must advance the two generators in the
        // same way.
        var first = Enumerable.Range(0, 50).Select(_ => (a.Range(0, 1000), a.Value)).ToList();
        var second = Enumerable.Range(0, 50).Select(_ => (b.Range(0, 1000), b.Value)).ToList();

        Assert.Equal(first, second);
    }
}
