/*
 * Pins how JOVExtension writes amounts and rounds numbers. The amount cases choose one of three
 * formats by a key, and the rounding cases fix that exact halves go to the even neighbour. One
 * test swaps the thread's culture for an odd one to show that the texts stay the same, and
 * restores it afterwards.
 */
using System.Globalization;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVExtensionNumberTests
{
    /// <summary>
    /// Small amounts are cut, not rounded: 9999.9 gives 9,999. Larger ones are divided and rounded,
    /// so 2,345,678,901 gives 2.35B. The suffix is not raised after rounding, which is why 999,999
    /// reads 1000K and not 1M.
    /// </summary>
    public static TheoryData<string, float, string> Amounts => new()
    {
        { "one", 9999.9f, "9,999" },
        { "one", 12345f, "12.3K" },
        { "two", 1_500_000f, "1.5M" },
        { "zero", 999_999f, "1000K" },
        { "zero", 10_000f, "10K" },
        { "zero", 2e15f, "2e+15" },
        { "two", 2.5e12f, "2.5T" },
        { "two", 2_345_678_901f, "2.35B" },
        { "zero", 0f, "0" },
        { "zero", -12_345.7f, "-12,345" },
        { "two", 10_005f, "10.01K" },
        // Truncated toward zero to an integer: no "-0" for a small negative amount.
        { "one", -0.5f, "0" },
        { "zero", -0.99f, "0" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Amount_texts_group_small_values_and_suffix_large_ones(string format, float amount, string expected)
    {
        var text = format switch
        {
            "zero" => JOVExtension.GetNumberFormatZero(amount),
            "one" => JOVExtension.GetNumberFormatOne(amount),
            _ => JOVExtension.GetNumberFormatTwo(amount),
        };
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Texts_do_not_follow_the_machine_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separators can be changed only on a clone.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NumberGroupSeparator = ".";
        odd.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = odd;
            Assert.Equal(
                ("9,999", "12.3K", "1.5M", "2.5", "1,234", "1d 01:01:01"),
                (JOVExtension.GetNumberFormatOne(9999.9f), JOVExtension.GetNumberFormatOne(12345), JOVExtension.GetNumberFormatTwo(1_500_000),
                    JOVExtension.ToOneDecimalPlace(2.5f), JOVExtension.GetDamageFormat(1234.4f), JOVExtension.ConvertSecondsToClockTimeDay(90061)));
        }
        finally
        {
            // Restored even when the assertion fails, or later tests on this thread would run with
            // the odd separators.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// 2.5 goes down to 2 but 3.5 up to 4; a negative digit count returns the value unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(1.25f, 1, 1.2f)]
    [InlineData(1.2345f, 2, 1.23f)]
    [InlineData(7.77f, -1, 7.77f)]
    public void LimitDecimals_rounds_halves_to_even(float value, int digits, float expected) =>
        Assert.Equal(expected, JOVExtension.LimitDecimals(value, digits));

    /// <summary>
    /// 2.25 becomes 2.2 and 2.35 becomes 2.4, both ending in an even digit.
    /// </summary>
    [Theory]
    [InlineData(2.25, 1, 2.2)]
    [InlineData(2.35, 1, 2.4)]
    [InlineData(0.5, 0, 0.0)]
    public void RoundTo_rounds_halves_to_even(double value, int digits, double expected) =>
        Assert.Equal(expected, JOVExtension.RoundTo(value, digits));

    /// <summary>
    /// 0.25 is an exact tie and goes to the even 0.2.
    /// </summary>
    [Theory]
    [InlineData(2f, "2.0")]
    [InlineData(0.25f, "0.2")]
    [InlineData(-1.06f, "-1.1")]
    public void ToOneDecimalPlace_always_shows_one_decimal(float value, string expected) =>
        Assert.Equal(expected, JOVExtension.ToOneDecimalPlace(value));
}
