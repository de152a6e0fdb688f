using Jov.Engine;
using Jov.Game.Loading;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Backend.Checks;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Loading;

// Runs alone: a flow with no host of its own sees the one host alive in the process, so another
// test class's game running beside it would make "no running game" untrue here.
[Collection(ProcessWideCollection.NAME)]
public sealed class RecordParsingWarmupTests : IDisposable
{
    private readonly TempDataFolder _content = new();

    public void Dispose() => _content.Dispose();

    // It runs before any game exists: a record it cannot read there would be left to the main thread unnoticed.
    [Fact]
    public void ReadsEveryShippedTuningRecordAndEverySavedRecordTypeWithoutARunningGame()
    {
        Assert.False(Runtime.IsRunning);

        var read = RecordParsingWarmup.Run(GameStartup.ContentDirectory);

        var index = 1;
        var expected = index + JOVConfigCatalog.RecordTypes.Count + JOVConfigCatalog.KeyedRecords.Count + RecordParsingWarmup.SavedRecordTypes().Count();
        Assert.Equal(expected, read);
        Assert.Contains(typeof(JOVAuthData), RecordParsingWarmup.SavedRecordTypes());
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"CurrentConfigs\":[{\"ConfigType\":13,\"CurrentConfig\":\"CharacterConfig\"}]}", "{\"MaxLevel\":")]
    [InlineData("[1,2", null)]
    public void MissingOrBrokenTuningIsSkippedAndLeftAsItIs(string? index, string? record)
    {
        Write(JOVConfigManager.CURRENT_CONFIGS_KEY, index);
        Write("CharacterConfig", record);
        var before = Snapshot();

        var read = RecordParsingWarmup.Run(_content.Path);

        var indexRead = index is not null && index.StartsWith('{') ? 1 : 0;
        Assert.Equal(indexRead + RecordParsingWarmup.SavedRecordTypes().Count(), read);
        Assert.Equal(before, Snapshot());
    }

    private void Write(string key, string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(_content.Path, key + ".json"), text);
        }
    }

    private string Snapshot() => string.Join("|", Directory.GetFiles(_content.Path).Order(StringComparer.Ordinal).Select(f => f + "=" + File.ReadAllText(f)));
}
