/*
 * Starts a game against a chosen content folder and checks what a configuration request answers
 * and reports. The index maps a kind to a key, and that key's value holds the JSON record, so a
 * request can fail at the index, at the key or at the record. Files, overrides and fetch failures
 * have to be in place before StartCore, because start-up is when the values are fetched and
 * activated. Request then goes through the static JOVManager.Instance, so it needs a host that has
 * been started. Crash messages are cleared between start-up and request where the exact list of
 * reports is compared.
 */
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

public sealed class JOVConfigManagerTests
{
    /// <summary>
    /// Key of the index. The tests write or remove content under this name to control which record
    /// a kind leads to.
    /// </summary>
    private const string Index = "current_configs_2";

    /// <summary>
    /// Returns the answer together with the number of callbacks. The tuple is built as soon as
    /// GetConfigAsync returns, so an answer that came later would show as 0 calls, and a second
    /// answer as 2.
    /// </summary>
    private static (JOVSaveConfig? Record, int Calls) Request(JOVConfigType kind)
    {
        JOVSaveConfig? record = null;
        var calls = 0;
        JOVManager.Instance!.ConfigManager!.GetConfigAsync<JOVSaveConfig>(kind, r =>
        {
            record = r;
            calls++;
        });
        return (record, calls);
    }

    /// <summary>
    /// ConfigType 1 is the SaveConfig kind that the test requests. The first matching row decides
    /// even when its key is empty or absent: the search does not go on to the next row, and nothing
    /// is reported. A value of the wrong type loses the whole record, while a number out of range
    /// keeps it: 1e30 lies outside 1 to 300, so 15 is used and one report is made.
    /// </summary>
    public static TheoryData<string, string, string?, float?, string?> IndexCases() => new()
    {
        // case, index rows, value of key "A", expected SaveIntreval, expected report (null: none)
        { "first of two rows wins", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"},{\"ConfigType\":1,\"CurrentConfig\":\"B\"}]", "{\"SaveIntreval\":11}", 11f, null },
        { "row with an empty key", "[{\"ConfigType\":1,\"CurrentConfig\":\"\"},{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "{\"SaveIntreval\":11}", null, null },
        { "row with no key", "[{\"ConfigType\":1}]", "{\"SaveIntreval\":11}", null, null },
        { "no row for the kind", "[{\"ConfigType\":2,\"CurrentConfig\":\"A\"}]", "{\"SaveIntreval\":11}", null, "JOV LogException:No config found for type: SaveConfig" },
        { "key with an empty value", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "", null, "JOV LogException:Config with ID 'A' not found or is null." },
        { "key with no value", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", null, null, "JOV LogException:Config with ID 'A' not found or is null." },
        { "record that is null", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "null", null, "JOV LogException:Config with ID 'A' not found or is null." },
        { "record that does not parse", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "{\"SaveIntreval\":", null, "JOV LogException:[RemoteConfig] Failed to deserialize A" },
        { "record of a wrong field type", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "{\"SaveIntreval\":\"soon\"}", null, "JOV LogException:[RemoteConfig] Failed to deserialize A" },
        { "record with a value out of range", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "{\"SaveIntreval\":1e30}", 15f, "JOV LogException:A.SaveIntreval: 1E+30 is outside 1 to 300; 15 is used. Fix it!" },
        { "record that is not an object", "[{\"ConfigType\":1,\"CurrentConfig\":\"A\"}]", "[1]", null, "JOV LogException:[RemoteConfig] Failed to deserialize A" },
    };

    [Theory]
    [MemberData(nameof(IndexCases))]
    public void A_kind_is_read_through_the_index_and_answered_once_before_the_call_returns(
        string name, string rows, string? valueA, float? expected, string? report)
    {
        _ = name;
        using var content = new ContentFolder(copyShipped: false);
        // B holds 22 in each case, so a lookup that wrongly took the second row would show 22
        // instead of 11.
        content.Write(Index, "{\"CurrentConfigs\":" + rows + "}").Write("B", "{\"SaveIntreval\":22}");
        // Null leaves key A without a value, whereas an empty string writes an empty one. Both
        // must end in the same report.
        if (valueA is not null)
        {
            content.Write("A", valueA);
        }
        using var game = new GameTestHost(contentDirectory: content.Path);
        game.StartCore();
        // Drops whatever start-up reported, since the comparison below expects exactly the
        // messages of this one request.
        game.Crash.Clear();

        var (record, calls) = Request(JOVConfigType.SaveConfig);

        Assert.Equal(1, calls);
        // A null record yields null here through the ?. operator, so a null expectation means that
        // no record was handed over.
        Assert.Equal(expected, record?.SaveIntreval);
        if (report is null)
        {
            Assert.Empty(game.Crash.ExceptionMessages);
        }
        else
        {
            Assert.Equal([report], game.Crash.ExceptionMessages);
        }
    }

    [Fact]
    public void DifficultyConfig_has_no_row_in_the_shipped_index_and_is_answered_with_none_after_one_report()
    {
        // Without a content folder argument the host uses the shipped content, so this test
        // depends on the real index having no DifficultyConfig row.
        using var game = new GameTestHost();
        game.StartCore();
        game.Crash.Clear();

        var (record, calls) = Request(JOVConfigType.DifficultyConfig);

        Assert.Equal((null, 1), (record, calls));
        Assert.Equal(["JOV LogException:No config found for type: DifficultyConfig"], game.Crash.ExceptionMessages);
    }

    /// <summary>
    /// The ways to end start-up with no index: its value is absent, its JSON is cut off, or the
    /// fetch fails before any values were ever activated.
    /// </summary>
    public enum Missing
    {
        IndexFile,
        IndexUnparsable,
        FetchFailsOnFirstRun,
    }

    [Theory]
    [InlineData(Missing.IndexFile)]
    [InlineData(Missing.IndexUnparsable)]
    [InlineData(Missing.FetchFailsOnFirstRun)]
    public void Without_an_index_start_up_completes_and_every_kind_is_reported_and_answered_with_none(Missing missing)
    {
        // Starts from the shipped files, so the records themselves are present and only the index
        // or the fetch is at fault.
        using var content = new ContentFolder();
        if (missing == Missing.IndexFile)
        {
            content.Remove(Index);
        }
        if (missing == Missing.IndexUnparsable)
        {
            content.Write(Index, "{\"CurrentConfigs\":[{\"ConfigType\":");
        }
        using var game = new GameTestHost(contentDirectory: content.Path);
        // Has to be set before StartCore, which runs the fetch. The data folder is new, so there
        // are no earlier values to fall back on.
        game.Backend.RemoteConfig.FailFetch = missing == Missing.FetchFailsOnFirstRun;

        game.StartCore();

        Assert.False(JOVManager.Instance!.ConfigManager!.HasIndex);
        game.Crash.Clear();
        Assert.Equal((null, 1), Request(JOVConfigType.SaveConfig));
        Assert.Equal((null, 1), Request(JOVConfigType.VersionConfig));
        Assert.Equal(
            ["JOV LogException:No config found for type: SaveConfig", "JOV LogException:No config found for type: VersionConfig"],
            game.Crash.ExceptionMessages);
    }

    [Fact]
    public void A_failed_fetch_on_a_later_run_goes_on_with_the_values_activated_before()
    {
        using var data = new TempDataFolder();
        // The first run activates the values and leaves them in the shared data folder. It is
        // disposed before the second host opens the same folder.
        using (var first = new GameTestHost(new HeadlessOptions { DataPath = data.Path }))
        {
            first.StartCore();
        }

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        second.Backend.RemoteConfig.FailFetch = true;
        second.StartCore();

        Assert.True(JOVManager.Instance!.ConfigManager!.HasIndex);
        // 20 is the value activated in the first run; the second run fetched nothing.
        Assert.Equal(20f, Request(JOVConfigType.SaveConfig).Record!.SaveIntreval);
    }

    [Fact]
    public void A_file_in_the_override_folder_replaces_the_shipped_record_without_a_rebuild()
    {
        using var game = new GameTestHost();
        // The folder and file must exist before StartCore reads the configuration. The result 12.5
        // differs from the shipped 20, which shows that the override won.
        var overrides = Directory.CreateDirectory(Path.Combine(game.DataPath, GameStartup.OVERRIDE_FOLDER));
        File.WriteAllText(Path.Combine(overrides.FullName, "SaveConfig.json"), "{\"SaveIntreval\":12.5}");

        game.StartCore();

        Assert.Equal(12.5f, Request(JOVConfigType.SaveConfig).Record!.SaveIntreval);
    }

    [Fact]
    public void Remote_configuration_is_the_first_service_to_report_and_start_up_waits_for_it()
    {
        using var game = new GameTestHost();
        // The manager is created directly instead of through StartCore, so the test can stop after
        // a single frame and look at the state in between.
        var manager = new JOVManager();
        var ready = false;
        manager.LoadManager(() => ready = true);

        // The backend check, then defaults, fetch and activation each answer one frame later.
        game.Host.Step();
        // After one frame the configuration manager exists but its answers are still outstanding,
        // so ready must be false. RunUntil then steps on until the callback has fired, and by that
        // time the index must be loaded.
        Assert.NotNull(manager.ConfigManager);
        Assert.False(ready);
        Assert.True(game.Host.RunUntil(() => ready, 30));
        Assert.True(manager.ConfigManager!.HasIndex);
    }
}
