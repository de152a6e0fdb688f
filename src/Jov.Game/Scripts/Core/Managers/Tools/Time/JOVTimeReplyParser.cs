using System.Globalization;
using System.Text.RegularExpressions;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>
/// Reads a time source's reply in the format of its kind. A reply that does not give a date and
/// time (empty, not JSON, a missing field, text that is no date) is refused with the reason, never thrown.
/// </summary>
public static class JOVTimeReplyParser
{
    private static readonly Regex DatePart = new(@"^\d{4}-\d{2}-\d{2}", RegexOptions.CultureInvariant);
    private static readonly Regex TimePart = new(@"\d{2}:\d{2}:\d{2}", RegexOptions.CultureInvariant);

    /// <summary>Reads the reply; false with the reason when it holds no date and time.</summary>
    public static bool TryParse(JOVURLType type, string? body, out DateTime time, out string error)
    {
        time = default;
        if (string.IsNullOrEmpty(body))
        {
            error = "Response text is null or empty.";
            return false;
        }
        try
        {
            DateTime? parsed = type switch
            {
                JOVURLType.WorldTimeApi => Read<JOVTimeData>(body, out var world, out error) ? ParseDateTime(world.utc_datetime, ref error) : null,
                JOVURLType.TimeApi => Read<JOVTimeApiData>(body, out var api, out error) ? ParseIso(api!.dateTime, ref error) : null,
                JOVURLType.GoogleScript => Read<JOVGoogleScriptTimeData>(body, out var script, out error) ? FromParts(script!, ref error) : null,
                _ => Refuse($"the source kind {type} has no reply format", out error),
            };
            if (parsed is null)
            {
                return false;
            }
            time = parsed.Value;
            return true;
        }
        catch (Exception ex)
        {
            error = $"{ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    /// <summary>
    /// The "utc_datetime" form: the date at the start and the first hh:mm:ss joined, so fractions
    /// of a second and the zone offset are dropped; null when either part is missing.
    /// </summary>
    public static DateTime? ParseDateTime(string? utcDateTime)
    {
        var error = string.Empty;
        return ParseDateTime(utcDateTime, ref error);
    }

    private static DateTime? ParseDateTime(string? text, ref string error)
    {
        if (string.IsNullOrEmpty(text))
        {
            error = "the field utc_datetime is missing";
            return null;
        }
        var date = DatePart.Match(text);
        var clock = TimePart.Match(text);
        if (date.Success && clock.Success && DateTime.TryParseExact(
            string.Format(CultureInfo.InvariantCulture, "{0} {1}", date.Value, clock.Value),
            "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            return parsed;
        }
        error = $"'{text}' is no date and time";
        return null;
    }

    // ISO 8601 with fractions kept; the wall-clock time as written, whatever zone it names.
    private static DateTime? ParseIso(string? text, ref string error)
    {
        if (string.IsNullOrEmpty(text))
        {
            error = "the field dateTime is missing";
            return null;
        }
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AllowWhiteSpaces, out var parsed))
        {
            return parsed.DateTime;
        }
        error = $"'{text}' is no date and time";
        return null;
    }

    private static DateTime? FromParts(JOVGoogleScriptTimeData d, ref string error)
    {
        if (JOVDate.IsValid(d.year, d.month, d.day, d.hour, d.minute, d.seconds))
        {
            return new DateTime(d.year, d.month, d.day, d.hour, d.minute, d.seconds, DateTimeKind.Utc);
        }
        error = $"{d.year}-{d.month}-{d.day} {d.hour}:{d.minute}:{d.seconds} is no date and time";
        return null;
    }

    private static bool Read<T>(string body, out T? record, out string error)
    {
        if (!JOVJson.TryDeserialize(body, out record, out var reason))
        {
            error = "not JSON of the expected shape: " + reason;
            return false;
        }
        if (record is null)
        {
            error = "the reply is null";
            return false;
        }
        error = string.Empty;
        return true;
    }

    private static DateTime? Refuse(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
