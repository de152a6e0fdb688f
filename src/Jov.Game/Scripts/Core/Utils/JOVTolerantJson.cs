using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// Reads stored records part by part, so one part this build cannot read (a map key naming an enum
/// member it does not know, a field it does not know, one bad list element, a value of the wrong
/// type) costs nothing else; and writes the unknown parts back, so an older build keeps what a newer
/// one stored. The record's own form is unchanged: the same JSON as <see cref="JOVJson"/>.
/// </summary>
public static class JOVTolerantJson
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        DateParseHandling = DateParseHandling.None,
    });

    /// <summary>Reads <paramref name="text"/> as <typeparamref name="T"/>, leaving out and listing what does not fit.</summary>
    public static JOVRecordRead<T> Read<T>(string text) where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        JToken root;
        try
        {
            root = Parse(text);
        }
        catch (JsonException ex)
        {
            return new JOVRecordRead<T>(null, [], ex.Message);
        }
        if (root.Type == JTokenType.Null)
        {
            return new JOVRecordRead<T>(null, [], "the record is null");
        }
        if (Serializer.ContractResolver.ResolveContract(typeof(T)) is JsonObjectContract && root is not JObject)
        {
            return new JOVRecordRead<T>(null, [], $"a record must be a JSON object, not {root.Type}");
        }
        var skipped = new List<JOVSkippedPart>();
        var cleaned = Clean(root, typeof(T), [], inList: false, skipped);
        try
        {
            return new JOVRecordRead<T>(cleaned.ToObject<T>(Serializer), skipped, null);
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            return new JOVRecordRead<T>(null, [], ex.Message);
        }
    }

    /// <summary>
    /// <paramref name="json"/> (a record as <see cref="JOVJson.Serialize"/> wrote it) with the parts
    /// put back whose place is still free; the same text when there is nothing to put back.
    /// </summary>
    public static string WriteBack(string json, IReadOnlyList<JOVSkippedPart> parts)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Count == 0 || Parse(json) is not JObject root)
        {
            return json;
        }
        var changed = false;
        foreach (var part in parts.Where(p => p.KeptOnWrite))
        {
            JObject? parent = root;
            for (var i = 0; i < part.Path.Count - 1 && parent is not null; i++)
            {
                parent = parent[part.Path[i]] as JObject;
            }
            var key = part.Path[^1];
            // A place the record fills now belongs to the record; nothing is forced back into it.
            if (parent is not null && parent[key] is null)
            {
                parent[key] = part.Value.DeepClone();
                changed = true;
            }
        }
        return changed ? root.ToString(Formatting.None) : json;
    }

    private static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        if (reader.Read())
        {
            throw new JsonReaderException("Additional text found after the record.");
        }
        return token;
    }

    // Returns the token with every unreadable part taken out; parts inside a list are never written
    // back, since a list has no place that stays theirs.
    private static JToken Clean(JToken token, Type type, List<string> path, bool inList, List<JOVSkippedPart> skipped)
    {
        var resolved = Serializer.ContractResolver.ResolveContract(type);
        if (resolved.Converter is not null)
        {
            // A converter reads its own shape: it is taken or left whole.
            return token;
        }
        switch (resolved)
        {
            case JsonObjectContract contract when token is JObject obj:
                foreach (var property in obj.Properties().ToList())
                {
                    var member = contract.Properties.GetClosestMatchProperty(property.Name);
                    var where = Step(path, property.Name);
                    if (member is null || member.Ignored || member.PropertyType is null)
                    {
                        skipped.Add(new JOVSkippedPart(where, property.Value.DeepClone(), KeptOnWrite: !inList));
                        property.Remove();
                        continue;
                    }
                    if (member.Converter is null)
                    {
                        property.Value = Clean(property.Value, member.PropertyType, where, inList, skipped);
                    }
                    if (!Fits(property.Value, member.PropertyType))
                    {
                        skipped.Add(new JOVSkippedPart(where, property.Value.DeepClone(), KeptOnWrite: false));
                        property.Remove();
                    }
                }
                return obj;
            case JsonDictionaryContract contract when token is JObject map:
                foreach (var entry in map.Properties().ToList())
                {
                    var where = Step(path, entry.Name);
                    if (contract.DictionaryValueType is { } valueType)
                    {
                        entry.Value = Clean(entry.Value, valueType, where, inList, skipped);
                    }
                    if (!Fits(new JObject(new JProperty(entry.Name, entry.Value.DeepClone())), type))
                    {
                        // An unknown key is a newer build's entry: write it back. A known key with a bad value is ours to rewrite.
                        var unknownKey = contract.DictionaryKeyType is { } keyType && !KeyFits(entry.Name, keyType);
                        skipped.Add(new JOVSkippedPart(where, entry.Value.DeepClone(), KeptOnWrite: unknownKey && !inList));
                        entry.Remove();
                    }
                }
                return map;
            case JsonArrayContract contract when token is JArray list && contract.CollectionItemType is { } itemType:
                var index = 0;
                foreach (var item in list.ToList())
                {
                    var where = Step(path, $"[{index++}]");
                    var cleaned = Clean(item, itemType, where, inList: true, skipped);
                    if (!ReferenceEquals(cleaned, item))
                    {
                        item.Replace(cleaned);
                    }
                    if (!Fits(cleaned, itemType))
                    {
                        skipped.Add(new JOVSkippedPart(where, cleaned.DeepClone(), KeptOnWrite: false));
                        cleaned.Remove();
                    }
                }
                return list;
            default:
                return token;
        }
    }

    private static bool Fits(JToken token, Type type)
    {
        try
        {
            token.ToObject(type, Serializer);
            return true;
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            return false;
        }
    }

    private static bool KeyFits(string key, Type keyType) =>
        Fits(new JObject(new JProperty(key, JValue.CreateNull())), typeof(Dictionary<,>).MakeGenericType(keyType, typeof(JToken)));

    private static List<string> Step(List<string> path, string step) => [.. path, step];

    private static bool IsReadFault(Exception ex) =>
        ex is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException;
}
