/*
 * Compares two starts on equal data folders, one where the loader signs in alone and one where
 * JOVEarlySignIn.Begin has checked the stored account first. FirstRun creates a real account, the
 * test swaps in the record of the case, and the folder is then copied so that both starts begin
 * from the same state. Start turns each run into an Outcome, and the two must be equal. The early
 * check may save time but must not change the result, the number of requests, the reports or the
 * set of files.
 */
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

/// <summary>
/// Snapshot calls File.GetUnixFileMode, which Windows does not support.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class JOVEarlySignInTests
{
    /// <summary>
    /// What both starts must agree on. As a record it compares by value, so one Assert.Equal covers
    /// all of it.
    /// </summary>
    private sealed record Outcome(bool SignedIn, string UserId, int Requests, string Faults, string Files);

    private static string SecretPath(string folder) => Path.Combine(folder, JOVProtectedStorage.FILE_NAME);

    /// <summary>
    /// Only a record that parses and yields both e-mail and password for an anonymous first method
    /// is checked ahead. A wrong password still counts as checked, because it takes the backend to
    /// find that out.
    /// </summary>
    public static TheoryData<string, string?, bool> StoredRecords() => new()
    {
        // case, account record before the start ({0} e-mail, {1} password; null: no file), checked ahead
        { "as stored", "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"{0}\"},{\"AuthDataType\":2,\"Value\":\"{1}\"}]}]}", true },
        { "wrong password", "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"{0}\"},{\"AuthDataType\":2,\"Value\":\"w123456\"}]}]}", true },
        { "garbage", "not json {", false },
        { "truncated", "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthIn", false },
        { "empty", "", false },
        { "no password", "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"{0}\"}]}]}", false },
        { "first method not anonymous", "{\"AuthTypeDatas\":[{\"AuthType\":0,\"AuthInfos\":[]}]}", false },
        { "missing", null, false },
    };

    // The same folder twice: signed in as the loader does today, and with the check started at launch first.
    [Theory]
    [MemberData(nameof(StoredRecords))]
    public void A_sign_in_checked_at_launch_ends_exactly_as_one_the_loader_starts_alone(string _, string? record, bool checkedAhead)
    {
        using var today = new TempDataFolder();
        using var early = new TempDataFolder();
        var (email, password, _) = FirstRun(today.Path);
        if (record is null)
        {
            File.Delete(SecretPath(today.Path));
        }
        else
        {
            // Uses Replace and not string.Format, which would trip over the braces of the JSON.
            File.WriteAllText(SecretPath(today.Path), record.Replace("{0}", email).Replace("{1}", password));
        }
        // Copied only after the record was edited and the first host was disposed, so both folders
        // hold the same account and the same record.
        foreach (var file in Directory.GetFiles(today.Path))
        {
            File.Copy(file, Path.Combine(early.Path, Path.GetFileName(file)));
        }

        Assert.Equal(Start(today.Path, checkAhead: false, expectChecked: false), Start(early.Path, checkAhead: true, expectChecked: checkedAhead));
    }

    private static (string Email, string Password, string UserId) FirstRun(string folder)
    {
        using var first = new GameTestHost(new HeadlessOptions { DataPath = folder });
        Assert.True(first.SignIn());
        // Relies on the stored order: the first entry is the e-mail and the second the password.
        var entry = JOVJson.Deserialize<JOVAuthData>(File.ReadAllText(SecretPath(folder)))!.AuthTypeDatas[0];
        return (entry.AuthInfos[0].Value!, entry.AuthInfos[1].Value!, JOVManager.Instance!.AuthManager!.GetBackendUserId());
    }

    private static Outcome Start(string folder, bool checkAhead, bool expectChecked)
    {
        using var game = new GameTestHost(new HeadlessOptions { DataPath = folder });
        if (checkAhead)
        {
            var before = Snapshot(folder);
            // Blocks until the check has ended, so the snapshot and the Prepared count below are
            // final before the sign-in starts.
            JOVEarlySignIn.Begin(game.Backend.Accounts, folder).GetAwaiter().GetResult();
            // Whatever the record holds, the check at launch leaves every file as it was and reports nothing.
            Assert.Equal(before, Snapshot(folder));
            Assert.Empty(game.Crash.Everything);
        }
        // Shows whether the early check really prepared an account. Without this, a check that did
        // nothing would pass as equal.
        Assert.Equal(expectChecked ? 1 : 0, game.Backend.Accounts.Prepared);
        var signedIn = game.SignIn();
        // Only names are compared, sorted because GetFiles promises no order. A file left behind
        // or removed by one of the two starts would show up here.
        var files = string.Join(" ", Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        return new Outcome(signedIn, JOVManager.Instance!.AuthManager!.GetBackendUserId(), game.Backend.Accounts.Requests, string.Join("\n", game.Crash.ExceptionMessages), files);
    }

    /// <summary>
    /// Joins name, content in hex and file mode, so a changed permission counts as well as a
    /// changed byte. Files whose name begins with the database name are left out, so changes to
    /// them do not count.
    /// </summary>
    private static string Snapshot(string folder) => string.Join("|", Directory.GetFiles(folder)
        .Where(f => !Path.GetFileName(f).StartsWith(Jov.Backend.EmbeddedBackend.DatabaseFileName, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .Select(f => Path.GetFileName(f) + "=" + Convert.ToHexString(File.ReadAllBytes(f)) + ":" + File.GetUnixFileMode(f)));
}
