using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>JSON text of stored values. Parsing keeps date-like strings as strings, so text reads back exactly as written.</summary>
internal static class JsonText
{
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }

    public static string Write(JToken token) => token.ToString(Formatting.None);
}
