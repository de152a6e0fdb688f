using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Backend.Checks;

/// <summary>
/// Lists every field of a tuning record, and of its nested records and rows, that the JSON has no
/// key for: a missing key silently reads as zero, which is rarely what the tuning meant.
/// </summary>
public static class JOVConfigKeyCheck
{
    /// <summary>Adds a fault for each field of <paramref name="type"/> missing from <paramref name="token"/>.</summary>
    public static void Check(Type type, JToken token, string where, JOVConfigFaults faults)
    {
        if (token is not JObject json)
        {
            return;
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttribute<JsonIgnoreAttribute>() is not null)
            {
                continue;
            }
            var key = field.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? field.Name;
            var value = json[key];
            if (value is null || value.Type == JTokenType.Null)
            {
                faults.Add($"{where}.{key}", "the key is missing");
                continue;
            }
            var rowType = RowType(field.FieldType);
            if (rowType is not null && value is JArray rows)
            {
                for (var i = 0; i < rows.Count; i++)
                {
                    Check(rowType, rows[i], $"{where}.{key}[{i}]", faults);
                }
            }
            else if (IsRecord(field.FieldType))
            {
                Check(field.FieldType, value, $"{where}.{key}", faults);
            }
        }
    }

    private static Type? RowType(Type type)
    {
        var element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        element = element is null ? null : Nullable.GetUnderlyingType(element) ?? element;
        return element is not null && IsRecord(element) ? element : null;
    }

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("Jov.Game", StringComparison.Ordinal) == true;
}
