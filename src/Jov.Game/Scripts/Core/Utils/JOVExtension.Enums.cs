namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: enum conversions.</summary>
public static partial class JOVExtension
{
    /// <summary>
    /// The member named by the text, ignoring case (numeric text gives the member of that value);
    /// the default (value 0) for missing, blank or unknown text.
    /// </summary>
    public static T ToEnum<T>(string? text) where T : struct, Enum
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return default;
        }
        // The parser also accepts comma lists ("A, B" read as A | B) and numbers without a member;
        // neither names a member.
        if (text.Contains(','))
        {
            return default;
        }
        return Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : default;
    }

    /// <summary>
    /// <see cref="ToEnum{T}(string?)"/> of the text after every occurrence of each part is removed
    /// (ignoring case, until none is left) and blanks are trimmed.
    /// </summary>
    public static T ToEnumRemoving<T>(string? text, string[]? removes) where T : struct, Enum
    {
        if (text is null)
        {
            return default;
        }
        foreach (var part in removes ?? Array.Empty<string>())
        {
            if (string.IsNullOrEmpty(part))
            {
                continue;
            }
            int index;
            while ((index = text.IndexOf(part, StringComparison.OrdinalIgnoreCase)) >= 0)
            {
                text = text.Remove(index, part.Length);
            }
        }
        return ToEnum<T>(text.Trim());
    }

    /// <summary>Every member of the enum in ascending order of value, without those equal to <paramref name="exclude"/>.</summary>
    public static List<T> GetAllEnumValuesExcept<T>(T exclude) where T : struct, Enum =>
        Enum.GetValues<T>()
            .Where(value => !EqualityComparer<T>.Default.Equals(value, exclude))
            .OrderBy(value => value)
            .ToList();
}
