using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: small text utilities.</summary>
public static partial class JOVExtension
{
    private static readonly Regex FirstDigits = new(@"\d+", RegexOptions.CultureInvariant);

    /// <summary>The value of the first run of decimal digits ("Slot12" gives 12); 0 when there is none or it does not fit an integer.</summary>
    public static int ExtractNumber(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        var match = FirstDigits.Match(text);
        return match.Success && int.TryParse(match.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>The text between the first <paramref name="start"/> and the next <paramref name="end"/> after it; empty when either is missing.</summary>
    public static string GetBetween(string source, string start, string end)
    {
        var from = source.IndexOf(start, StringComparison.Ordinal);
        if (from < 0 || !source.Contains(end, StringComparison.Ordinal))
        {
            return string.Empty;
        }
        from += start.Length;
        var to = source.IndexOf(end, from, StringComparison.Ordinal);
        return to < 0 ? string.Empty : source[from..to];
    }

    /// <summary>Each UTF-16 unit of the data combined by exclusive-or with the key's unit at the same index modulo the key's length; applying it twice restores the data.</summary>
    public static string EncryptDecrypt(string data, string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return data;
        }
        var result = new StringBuilder(data.Length);
        for (var i = 0; i < data.Length; i++)
        {
            result.Append((char)(data[i] ^ key[i % key.Length]));
        }
        return result.ToString();
    }
}
