using Jov.Backend.Accounts;
using Jov.Backend.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Tests;

public sealed class EmbeddedBackendTests : IDisposable
{
    private readonly BackendContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public async Task CheckCreatesTheDatabaseFileInWalMode()
    {
        var backend = _context.Open();

        Assert.Equal(BackendStatus.Available, await backend.CheckAndFixDependenciesAsync());

        Assert.Equal(Path.Combine(_context.DataDirectory, EmbeddedBackend.DatabaseFileName), backend.DatabaseFilePath);
        Assert.True(File.Exists(backend.DatabaseFilePath));
        Assert.Equal("wal", DatabaseFile.Query(backend.DatabaseFilePath, "PRAGMA journal_mode;", r => r.Read() ? r.GetString(0) : ""));
    }

    [Fact]
    public async Task NothingTheBackendWritesCarriesTheLocalSaveMarker()
    {
        var backend = _context.Open();
        _context.WriteContent("a", "1");
        await backend.CheckAndFixDependenciesAsync();
        var user = await backend.Accounts.CreateUserAsync("a1234567@bexample.com", "a12345");
        await backend.Database.UpdateAsync(new Dictionary<string, JToken?> { [$"users_data/{user.UserId}/JOVCombatData"] = "{}" });
        await backend.RemoteConfig.FetchAsync();
        await backend.RemoteConfig.ActivateAsync();
        backend.Crash.Log("JOV LogBreadcrumb:x");
        backend.Analytics.LogEvent("jov_session_start");

        var names = Directory.EnumerateFileSystemEntries(_context.DataDirectory, "*", SearchOption.AllDirectories)
            .Select(Path.GetFileName).ToList();

        Assert.Contains(EmbeddedBackend.DatabaseFileName, names);
        Assert.DoesNotContain(names, n => n!.Contains("JOV", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task UnusableDataFolderIsReportedNotThrown()
    {
        var blocker = _context.PathInRoot("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var backend = _context.Open(dataDirectory: blocker);

        Assert.Equal(BackendStatus.StorageUnavailable, await backend.CheckAndFixDependenciesAsync());
        Assert.Equal(AuthErrorCode.StorageUnavailable, (await backend.Accounts.SignInAsync("a1234567@bexample.com", "a12345")).Error);
        Assert.False((await backend.Database.GetAsync("users_data/u1")).Succeeded);
        Assert.False((await backend.Database.UpdateAsync(new Dictionary<string, JToken?> { ["a"] = 1 })).Succeeded);
    }

    [Fact]
    public async Task DamagedDatabaseFileIsReportedAndLeftAsItWas()
    {
        Directory.CreateDirectory(_context.DataDirectory);
        var path = Path.Combine(_context.DataDirectory, EmbeddedBackend.DatabaseFileName);
        var garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, garbage);
        var backend = _context.Open();

        Assert.Equal(BackendStatus.StorageUnavailable, await backend.CheckAndFixDependenciesAsync());

        Assert.Equal(garbage, File.ReadAllBytes(path));
        var crashLog = File.ReadAllText(Path.Combine(_context.DataDirectory, "logs", "crash.log"));
        Assert.Contains("Backend storage unavailable", crashLog);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void UnusableOptionsAreRefusedAtConstruction(string dataDirectory)
    {
        Assert.ThrowsAny<ArgumentException>(() => new EmbeddedBackend(new BackendOptions { DataDirectory = dataDirectory }));
        Assert.ThrowsAny<ArgumentException>(() =>
            new EmbeddedBackend(new BackendOptions { DataDirectory = _context.DataDirectory, PasswordHashIterations = 0 }));
    }
}
