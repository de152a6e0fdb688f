using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// The JSON form of saved and tuning records: the serializer's default settings when writing;
/// when reading, date-like strings stay strings (the default reader would turn them into dates
/// and write them back in another format).
/// </summary>
public static class JOVJson
{
    private static readonly JsonSerializerSettings ReadSettings = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>The record as one compact line, by the serializer's default settings.</summary>
    public static string Serialize(object record) => JsonConvert.SerializeObject(record);

    /// <summary>Parses the text as <typeparamref name="T"/>; throws when it does not parse.</summary>
    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, ReadSettings);

    /// <summary>
    /// Parses the text as <typeparamref name="T"/>. False, with the reason, when the text is not JSON
    /// of that shape; the text "null" parses to no record and counts as success.
    /// </summary>
    public static bool TryDeserialize<T>(string text, out T? record, [NotNullWhen(false)] out string? error)
    {
        try
        {
            record = Deserialize<T>(text);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            record = default;
            error = ex.Message;
            return false;
        }
    }
}
