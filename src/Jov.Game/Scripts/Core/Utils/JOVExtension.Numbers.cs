using System.Globalization;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: amount texts and rounding. Texts use the invariant culture, so they read the same on every machine.</summary>
public static partial class JOVExtension
{
    private static readonly string[] AmountSuffixes = { "", "K", "M", "B", "T" };

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// Below 10000 the amount truncated and grouped ("9,999"); from 10000 on the amount divided by
    /// its thousands power, written with <paramref name="format"/> and the suffix K, M, B or T
    /// ("12.3K"), or "e+" and the power beyond T.
    /// </summary>
    public static string GetFormattedAmount(float amount, string format)
    {
        if (amount < 10000f)
        {
            var whole = Math.Truncate((double)amount);
            // Truncating -0.5 leaves -0, which "N0" prints as "-0".
            return (whole == 0 ? 0.0 : whole).ToString("N0", Invariant);
        }
        var digits = Math.Max(1, (int)Math.Floor(Math.Log10(Math.Abs((double)amount))) + 1);
        var k = (digits - 1) / 3;
        var value = amount / Math.Pow(1000, k);
        var text = value.ToString(format, Invariant);
        return k < AmountSuffixes.Length ? text + AmountSuffixes[k] : text + "e+" + (3 * k).ToString(Invariant);
    }

    /// <summary>The amount text with no decimals ("10K").</summary>
    public static string GetNumberFormatZero(float amount) => GetFormattedAmount(amount, "0");

    /// <summary>The amount text with up to one decimal ("12.3K").</summary>
    public static string GetNumberFormatOne(float amount) => GetFormattedAmount(amount, "0.#");

    /// <summary>The amount text with up to one decimal ("12.3K").</summary>
    public static string GetNumberFormatOne(int amount) => GetFormattedAmount(amount, "0.#");

    /// <summary>The amount text with up to two decimals ("1.5M").</summary>
    public static string GetNumberFormatTwo(float amount) => GetFormattedAmount(amount, "0.##");

    /// <summary>The amount text with up to two decimals ("1.5M").</summary>
    public static string GetNumberFormatTwo(int amount) => GetFormattedAmount(amount, "0.##");

    /// <summary>The value rounded to the given decimals in single precision, halves to even; unchanged for a negative count.</summary>
    public static float LimitDecimals(float value, int digitsAfterPoint)
    {
        if (digitsAfterPoint < 0)
        {
            return value;
        }
        var scale = MathF.Pow(10f, digitsAfterPoint);
        return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
    }

    /// <summary>The number rounded to the given decimals in double precision, halves to even.</summary>
    public static double RoundTo(float number, int roundTo) => RoundTo((double)number, roundTo);

    /// <summary>The number rounded to the given decimals, halves to even.</summary>
    public static double RoundTo(double number, int roundTo) => Math.Round(number, roundTo, MidpointRounding.ToEven);

    /// <summary>The value rounded to one decimal (halves to even) with exactly one decimal ("2.0").</summary>
    public static string ToOneDecimalPlace(float value) =>
        MathF.Round(value, 1, MidpointRounding.ToEven).ToString("F1", Invariant);

    /// <summary>The amount grouped without decimals ("1,234").</summary>
    public static string GetDamageFormat(float amount) => amount.ToString("N0", Invariant);
}
