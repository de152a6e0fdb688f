using Jov.Game.Scripts.Core.Managers.Backend.Checks;
using Jov.Game.Scripts.Core.Utils;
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
        var faults = new JOVConfigFaults();
        JOVConfigKeyCheck.Check(typeof(T), JToken.Parse(text), key, faults);
        problems.AddRange(faults.Lines);
        return record!;
    }

    /// <summary>Fails with every problem, one a line.</summary>
    public static void AssertNone(List<string> problems) => Assert.True(problems.Count == 0, string.Join("\n", problems));
}
