/*
 * Checks two guards on the tuning files: JOVContentCheck, which reads the records through a
 * delegate and lists their faults, and JOVConfigBounds, which corrects a loaded config in place
 * and notes what it changed. The content tests use the shipped files through ContentFolder, whose
 * edits stay in memory. The bounds tests build their configs by hand. Fault lines start with the
 * record and key they concern, and the assertions rely on that form.
 */
using Jov.Game.Scripts.Core.Managers.Backend.Checks;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend.Checks;

public class JOVContentCheckTests
{
    [Fact]
    public void The_shipped_tuning_has_no_fault()
    {
        // A fault in the shipped JSON files fails this test, and the message lists the faults, so
        // it also guards edits to the tuning itself.
        var faults = JOVContentCheck.Run(new ContentFolder().Read);

        Assert.True(!faults.Any, faults.ToString());
    }

    [Fact]
    public void A_tuning_broken_three_ways_at_once_lists_all_three_faults_by_record_and_key()
    {
        var content = new ContentFolder();
        content.Edit("SaveConfig", json => json["SaveIntreval"] = 1e30);
        content.Edit("CombatConfig", json => ((JObject)json["LeagueConfigs"]![0]!).Remove("WinReward"));
        content.Edit("CardConfig", json => json["CardConfigs"]![0]!["CharacterUniqueId"] = 9999);

        var faults = JOVContentCheck.Run(content.Read).Lines;

        // The exact count shows that one broken record neither hides the others nor causes
        // follow-up faults.
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.StartsWith("SaveConfig.SaveIntreval: 1E+30 is outside 1 to 300", StringComparison.Ordinal));
        Assert.Contains("CombatConfig.LeagueConfigs[0].WinReward: the key is missing", faults);
        Assert.Contains("CardConfig.CardConfigs[0].CharacterUniqueId: 9999 is no character of CharacterConfig", faults);
    }

    [Theory]
    [InlineData("SaveConfig", "garbage{", "SaveConfig: is not JSON")]
    [InlineData("SaveConfig", "", "SaveConfig: the record is missing")]
    [InlineData("CombatConfig", "{\"ChoosingTimer\": \"soon\"}", "CombatConfig: does not parse as JOVCombatConfig")]
    public void A_record_that_cannot_be_read_is_named(string key, string text, string expected)
    {
        var content = new ContentFolder();
        content.Replace(key, text);

        var faults = JOVContentCheck.Run(content.Read).Lines;

        Assert.Contains(faults, f => f.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The limits 1 and 300 are themselves allowed. Anything outside goes back to the default of 15
    /// and is not moved to the nearest limit, so 1e30 gives 15 and not 300.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 15f)]
    [InlineData(0f, 15f)]
    [InlineData(-5f, 15f)]
    [InlineData(float.NaN, 15f)]
    [InlineData(1f, 1f)]
    [InlineData(300f, 300f)]
    [InlineData(20f, 20f)]
    public void Start_up_bounds_put_a_save_interval_out_of_range_back_to_the_default(float stored, float used)
    {
        var config = new JOVSaveConfig { SaveIntreval = stored };
        var faults = new JOVConfigFaults();

        JOVConfigBounds.Apply(config, "SaveConfig", faults);

        Assert.Equal(used, config.SaveIntreval);
        // A fault is noted exactly when the value was changed. NaN differs from 15, so that row
        // expects one as well.
        Assert.Equal(stored != used, faults.Any);
    }

    [Fact]
    public void Start_up_bounds_keep_a_row_value_inside_its_range_and_name_the_row()
    {
        // All values but LoseTrophies are within their ranges, so the single fault asserted below
        // can only be about that one.
        var config = new JOVCombatConfig
        {
            ChoosingTimer = 10f,
            PauseFastTimeScale = 4f,
            PauseLoseThreshold = 60,
            LeagueConfigs = [new JOVLeagueConfig { ArenaNumber = 1, TrophiesGoal = 60, WinTrophies = 20, LoseTrophies = -4, LeaderboardProgress = 1 }],
        };
        var faults = new JOVConfigFaults();

        JOVConfigBounds.Apply(config, "CombatConfig", faults);

        // A row value is moved to the nearest limit, -4 to 0, unlike the save interval, which
        // returns to its default.
        Assert.Equal(0, config.LeagueConfigs[0].LoseTrophies);
        Assert.Equal("CombatConfig.LeagueConfigs[0].LoseTrophies: -4 is outside 0 to 1000000; 0 is used", Assert.Single(faults.Lines));
    }

    /// <summary>The shipped tuning files, with edits kept in memory.</summary>
    private sealed class ContentFolder
    {
        private readonly Dictionary<string, string> _replaced = new(StringComparer.Ordinal);

        /// <summary>
        /// A replaced text wins over the file on disk; null means that neither exists. The method
        /// is passed to the check as its reader.
        /// </summary>
        public string? Read(string key)
        {
            if (_replaced.TryGetValue(key, out var text))
            {
                return text;
            }
            var path = Path.Combine(GameStartup.ContentDirectory, key + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }

        public void Replace(string key, string text) => _replaced[key] = text;

        public void Edit(string key, Action<JObject> edit)
        {
            // Reads through Read, so several edits of one record add up. The record must exist and
            // hold a JSON object, or this throws.
            var json = JObject.Parse(Read(key)!);
            edit(json);
            Replace(key, json.ToString());
        }
    }
}
