using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Analytics;

/// <summary>One event as a compact JSON line; numbers stay numbers.</summary>
internal static class AnalyticsLineFormatter
{
    public static string Format(AnalyticsEvent analyticsEvent)
    {
        var parameters = new JObject();
        foreach (var parameter in analyticsEvent.Parameters)
        {
            parameters[parameter.Name] = JToken.FromObject(parameter.Value);
        }

        var line = new JObject
        {
            ["time"] = analyticsEvent.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
            ["name"] = analyticsEvent.Name,
            ["params"] = parameters,
        };
        if (analyticsEvent.UserId != null)
        {
            line["user_id"] = analyticsEvent.UserId;
        }

        if (analyticsEvent.UserProperties.Count > 0)
        {
            line["user_properties"] = JObject.FromObject(analyticsEvent.UserProperties);
        }

        return line.ToString(Formatting.None) + "\n";
    }
}
