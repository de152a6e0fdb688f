using System.Collections;
using System.Reflection;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;

/// <summary>
/// Reads a shipped tuning file as its record and lists every record field the JSON has no key
/// for, each problem named by record path and key ("CombatConfig.LeagueConfigs[2].WinReward").
/// </summary>
internal static class ShippedContent
{
    public static string PathOf(string key) => Path.Combine(GameStartup.ContentDirectory, key + ".json");

    public static bool Exists(string key) => File.Exists(PathOf(key));

    public static T Read<T>(string key, List<string> problems) where T : class
    {
        var text = File.ReadAllText(PathOf(key));
        Assert.True(JOVJson.TryDeserialize<T>(text, out var record, out var error), $"{key}: does not parse as {typeof(T).Name} ({error})");
        Assert.NotNull(record);
        FindMissingKeys(typeof(T), JToken.Parse(text), key, problems);
        return record!;
    }

    /// <summary>Fails with every problem, one a line.</summary>
    public static void AssertNone(List<string> problems) => Assert.True(problems.Count == 0, string.Join("\n", problems));

    private static void FindMissingKeys(Type type, JToken token, string where, List<string> problems)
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
                problems.Add($"{where}.{key}: the key is missing");
                continue;
            }
            var rowType = RowType(field.FieldType);
            if (rowType is not null && value is JArray rows)
            {
                for (var i = 0; i < rows.Count; i++)
                {
                    FindMissingKeys(rowType, rows[i], $"{where}.{key}[{i}]", problems);
                }
            }
            else if (IsRecord(field.FieldType))
            {
                FindMissingKeys(field.FieldType, value, $"{where}.{key}", problems);
            }
        }
    }

    private static Type? RowType(Type type)
    {
        var element = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return element is not null && IsRecord(element) ? element : null;
    }

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && type.Namespace?.StartsWith("Jov.Game", StringComparison.Ordinal) == true;
}
