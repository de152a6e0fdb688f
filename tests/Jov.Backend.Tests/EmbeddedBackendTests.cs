/*
 * Checks the backend as a whole on real folders: what it creates on disk, and how it starts when
 * the folder is unusable, the file is locked or the file is damaged. Most tests open a backend
 * through BackendContext, run CheckAndFixDependenciesAsync and compare its status, then look at
 * the files from outside the backend. Storage trouble is expected as a status or a failed result,
 * while unusable options throw from the constructor.
 */
using Jov.Backend.Accounts;
using Jov.Backend.Tests.Support;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Tests;

public sealed class EmbeddedBackendTests : IDisposable
{
    private readonly BackendContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public async Task Check_creates_the_database_file_in_wal_mode()
    {
        var backend = _context.Open();

        Assert.Equal(BackendStatus.Available, await backend.CheckAndFixDependenciesAsync());

        Assert.Equal(Path.Combine(_context.DataDirectory, EmbeddedBackend.DatabaseFileName), backend.DatabaseFilePath);
        Assert.True(File.Exists(backend.DatabaseFilePath));
        // SQLite records WAL mode in the file itself, so this separate read-only connection sees
        // the mode that the backend set.
        Assert.Equal("wal", DatabaseFile.Query(backend.DatabaseFilePath, "PRAGMA journal_mode;", r => r.Read() ? r.GetString(0) : ""));
    }

    [Fact]
    public async Task Nothing_the_backend_writes_carries_the_local_save_marker()
    {
        var backend = _context.Open();
        // The steps from here use content, accounts, database, remote config, crash log and
        // analytics in turn, so that whatever files they make are present when the folder is
        // listed.
        _context.WriteContent("a", "1");
        await backend.CheckAndFixDependenciesAsync();
        var user = await backend.Accounts.CreateUserAsync("a1234567@bexample.com", "a12345");
        await backend.Database.UpdateAsync(new Dictionary<string, JToken?> { [$"users_data/{user.UserId}/JOVCombatData"] = "{}" });
        await backend.RemoteConfig.FetchAsync();
        await backend.RemoteConfig.ActivateAsync();
        backend.Crash.Log("JOV LogBreadcrumb:x");
        backend.Analytics.LogEvent("jov_session_start");

        // Takes the last part of each path, for files and folders at all depths. Names are
        // checked, not contents: the database does hold a path with JOV in it.
        var names = Directory.EnumerateFileSystemEntries(_context.DataDirectory, "*", SearchOption.AllDirectories)
            .Select(Path.GetFileName).ToList();

        // Shows that the listing found the real data folder; on an empty list the next check would
        // pass without proving anything.
        Assert.Contains(EmbeddedBackend.DatabaseFileName, names);
        Assert.DoesNotContain(names, n => n!.Contains("JOV", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task Unusable_data_folder_is_reported_not_thrown()
    {
        // A plain file in the folder's place makes creating the folder fail without relying on
        // permissions, which differ between systems and users.
        var blocker = _context.PathInRoot("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var backend = _context.Open(dataDirectory: blocker);

        Assert.Equal(BackendStatus.StorageUnavailable, await backend.CheckAndFixDependenciesAsync());
        // Each service reports the failure in its own form: an error code for sign-in, Succeeded
        // false for database reads and writes.
        Assert.Equal(AuthErrorCode.StorageUnavailable, (await backend.Accounts.SignInAsync("a1234567@bexample.com", "a12345")).Error);
        Assert.False((await backend.Database.GetAsync("users_data/u1")).Succeeded);
        Assert.False((await backend.Database.UpdateAsync(new Dictionary<string, JToken?> { ["a"] = 1 })).Succeeded);
    }

    [Fact]
    public async Task Database_locked_by_another_program_is_reported_within_seconds_and_left_as_it_is()
    {
        var first = _context.Open();
        Assert.Equal(BackendStatus.Available, await first.CheckAndFixDependenciesAsync());
        await first.Database.UpdateAsync(new Dictionary<string, JToken?> { ["users_data/u1/JOVCombatData"] = "{\"t\":5}" });
        var path = first.DatabaseFilePath;
        // Disposed directly, not through _context.Close, so it stays in the context's list and is
        // disposed again at the end of the test. Dispose has to bear a second call.
        first.Dispose();
        var before = File.ReadAllBytes(path);
        using var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using (var exclusive = holder.CreateCommand())
        {
            // There is no COMMIT, so the lock outlives this command and lasts until holder is
            // disposed. In WAL mode BEGIN EXCLUSIVE still lets others read; the exclusive locking
            // mode is what shuts them out.
            exclusive.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; CREATE TABLE IF NOT EXISTS held(x);";
            exclusive.ExecuteNonQuery();
        }

        var started = System.Diagnostics.Stopwatch.StartNew();
        var status = await _context.Open().CheckAndFixDependenciesAsync();

        Assert.Equal(BackendStatus.StorageUnavailable, status);
        // Far from the driver's default 30 s wait, during which the game stood before a frozen splash.
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(15), $"the check took {started.Elapsed}");
        // A locked file must not be mistaken for a damaged one, so its bytes have to be the same
        // as before the check.
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    public static TheoryData<string> Damages() => ["garbage", "truncated", "empty header"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task Damaged_database_file_is_kept_aside_whole_and_a_new_one_started(string damage)
    {
        var path = Path.Combine(_context.DataDirectory, EmbeddedBackend.DatabaseFileName);
        // The damaged file is put in place before the backend opens. Nothing has used the data
        // folder yet, so the test creates it itself.
        var bytes = await DamagedFile(damage);
        Directory.CreateDirectory(_context.DataDirectory);
        File.WriteAllBytes(path, bytes);
        var backend = _context.Open();

        // The status differs from plain Available, so a caller can tell that the backend works but
        // started with a new file.
        Assert.Equal(BackendStatus.AvailableAfterDamage, await backend.CheckAndFixDependenciesAsync());

        var kept = path + ".damaged-1";
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.True((await backend.Database.UpdateAsync(new Dictionary<string, JToken?> { ["users_data/u1/JOVCombatData"] = "{}" })).Succeeded);
        var crashLog = File.ReadAllText(Path.Combine(_context.DataDirectory, "logs", "crash.log"));
        Assert.Contains($"was kept as {kept}", crashLog);

        // A second damage gets its own name: the first kept file stays as it was.
        _context.Close(backend);
        // The reversed bytes are unusable too but differ from the first set, so a mix-up between
        // the two kept files would show.
        File.WriteAllBytes(path, [.. bytes.Reverse()]);
        var again = _context.Open();
        Assert.Equal(BackendStatus.AvailableAfterDamage, await again.CheckAndFixDependenciesAsync());
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Equal([.. bytes.Reverse()], File.ReadAllBytes(path + ".damaged-2"));
    }

    /// <summary>
    /// Returns the bytes to plant as the database. Garbage is computed; the other two kinds start
    /// from a real file made in a scratch folder, away from the data folder under test.
    /// </summary>
    private async Task<byte[]> DamagedFile(string damage)
    {
        if (damage == "garbage")
        {
            // The cast keeps the low 8 bits, so the values run 0, 7, 14 and wrap: i = 37 gives
            // 259, stored as 3.
            return Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
        }

        // A real file with some rows, then damaged.
        var scratch = _context.Open(dataDirectory: _context.PathInRoot("scratch"));
        // 200 values of 300 characters come to 60,000 characters, so the file spans many pages and
        // a cut at half its length loses real data.
        for (var i = 0; i < 200; i++)
        {
            await scratch.Database.UpdateAsync(new Dictionary<string, JToken?> { [$"users_data/u{i}/JOVCombatData"] = new string('x', 300) });
        }

        _context.Close(scratch);
        var whole = File.ReadAllBytes(_context.PathInRoot("scratch", EmbeddedBackend.DatabaseFileName));
        // Truncation keeps the first half. The other case zeroes the first 100 bytes, the size of
        // SQLite's file header, and keeps the rest, so the length is unchanged.
        return damage == "truncated" ? whole[..(whole.Length / 2)] : [.. new byte[100], .. whole[100..]];
    }

    [Fact]
    public async Task The_write_ahead_log_is_checkpointed_after_each_update()
    {
        var backend = _context.Open();
        await backend.CheckAndFixDependenciesAsync();
        // About 100,000 characters in all, far below the 1000 pages at which SQLite by default
        // checkpoints on its own, so an empty log has to come from the backend's own checkpoints.
        for (var i = 0; i < 20; i++)
        {
            Assert.True((await backend.Database.UpdateAsync(new Dictionary<string, JToken?> { [$"users_data/u1/R{i}"] = new string('x', 5000) })).Succeeded);
        }

        var log = new FileInfo(backend.DatabaseFilePath + "-wal");
        // An ordinary checkpoint leaves the log file at its size, so this asks for more: the file
        // is either absent or cut to zero bytes.
        Assert.True(!log.Exists || log.Length == 0, $"the log holds {log.Length} bytes");
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Unusable_options_are_refused_at_construction(string dataDirectory)
    {
        Assert.ThrowsAny<ArgumentException>(() => new EmbeddedBackend(new BackendOptions { DataDirectory = dataDirectory }));
        // The folder is valid here, so the zero iteration count alone must cause the refusal.
        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() =>
            new EmbeddedBackend(new BackendOptions { DataDirectory = _context.DataDirectory, PasswordHashIterations = 0 }));
    }
}
