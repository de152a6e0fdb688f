/*
 * Follows the anonymous account through its life: creation on a first start, sign-in on later
 * ones, and recovery when the stored credentials or the account database are damaged or lost. A
 * later start is simulated by running several GameTestHosts, one after another, on the same data
 * folder. Tests change the files in that folder between runs, then check the user id, the stored
 * record, the number of account requests and the crash log. JOVManager.Instance is static and
 * belongs to the host running at the time, so values needed later are copied out first.
 */
using System.Text.RegularExpressions;
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

/// <summary>
/// The tests read and set Unix file modes, which .NET does not support on Windows.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class JOVAuthManagerTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static string SecretPath(string folder) => Path.Combine(folder, JOVProtectedStorage.FILE_NAME);

    private static JOVAuthData ReadSecret(string folder) => JOVJson.Deserialize<JOVAuthData>(File.ReadAllText(SecretPath(folder)))!;

    /// <summary>
    /// Also asserts the form of the record: one anonymous entry holding the email first and the
    /// password second. Some tests call it for these checks alone.
    /// </summary>
    private static (string Email, string Password) Credentials(JOVAuthData data)
    {
        var entry = Assert.Single(data.AuthTypeDatas);
        Assert.Equal(JOVAuthType.Anonymous, entry.AuthType);
        Assert.Equal([JOVAuthDataType.Email, JOVAuthDataType.Password], entry.AuthInfos.Select(i => i.AuthDataType));
        return (entry.AuthInfos[0].Value!, entry.AuthInfos[1].Value!);
    }

    /// <summary>
    /// Spells out the stored JSON by hand, so a change to property names, order or enum numbers
    /// shows up as a difference. The values are inserted without escaping and must not contain
    /// quotes or backslashes.
    /// </summary>
    private static string Record(string email, string password) =>
        "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"" + email +
        "\"},{\"AuthDataType\":2,\"Value\":\"" + password + "\"}]}]}";

    /// <summary>Runs a first start in the folder and returns the account it made.</summary>
    private static (string Email, string Password, string UserId) FirstRun(string folder)
    {
        // Disposed on return, so the next host can open the same folder.
        using var first = new GameTestHost(new HeadlessOptions { DataPath = folder });
        Assert.True(first.SignIn());
        var (email, password) = Credentials(ReadSecret(folder));
        return (email, password, JOVManager.Instance!.AuthManager!.GetBackendUserId());
    }

    [Fact]
    public void A_first_run_creates_an_account_and_keeps_it_owner_only_in_the_JSON_form_and_never_logged()
    {
        using var game = new GameTestHost();

        Assert.True(game.SignIn());

        var auth = JOVManager.Instance!.AuthManager!;
        Assert.Equal(game.Backend.Accounts.CurrentUserId, auth.GetBackendUserId());
        Assert.NotEmpty(auth.GetBackendUserId());
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(SecretPath(game.DataPath)));
        var text = File.ReadAllText(SecretPath(game.DataPath));
        var (email, password) = Credentials(JOVJson.Deserialize<JOVAuthData>(text)!);
        // Compares the whole text, not the parsed data, because later versions have to read the
        // same form.
        Assert.Equal(Record(email, password), text);
        // One letter, six hex digits and one to seven digits before the @, then one more letter
        // directly in front of the domain.
        Assert.Matches(new Regex("^[a-zA-Z][0-9a-f]{6}[0-9]{1,7}@[a-zA-Z]players\\.mytharena\\.example$"), email);
        Assert.DoesNotContain(password, game.Crash.Everything);
        Assert.DoesNotContain(email, game.Crash.Everything);
        Assert.False(File.Exists(Path.Combine(game.DataPath, JOVAuthManager.LEGACY_FILE_NAME)));
    }

    [Fact]
    public void A_later_run_signs_in_with_the_stored_account_without_making_a_new_one()
    {
        // Declared before the hosts, so it is disposed after them and the folder outlives the runs
        // that use it.
        using var data = new TempDataFolder();
        var (email, password, userId) = FirstRun(data.Path);

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.True(second.SignIn());

        Assert.Equal(userId, JOVManager.Instance!.AuthManager!.GetBackendUserId());
        Assert.Equal((email, password), Credentials(ReadSecret(data.Path)));
        // One request is the sign-in itself; creating an account would have added to the count.
        Assert.Equal(1, second.Backend.Accounts.Requests);
    }

    [Fact]
    public void A_record_left_as_a_plain_file_by_an_old_install_moves_into_protected_storage()
    {
        using var data = new TempDataFolder();
        var (email, password, userId) = FirstRun(data.Path);
        var legacy = Path.Combine(data.Path, JOVAuthManager.LEGACY_FILE_NAME);
        // Leaves the folder as an old install would: a valid record under the legacy name and
        // nothing in protected storage.
        File.Move(SecretPath(data.Path), legacy);

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.True(second.SignIn());

        Assert.Equal(userId, JOVManager.Instance!.AuthManager!.GetBackendUserId());
        Assert.False(File.Exists(legacy));
        Assert.Equal((email, password), Credentials(ReadSecret(data.Path)));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(SecretPath(data.Path)));
    }

    [Fact]
    public void Protected_storage_wins_over_a_leftover_plain_file()
    {
        using var data = new TempDataFolder();
        var (_, _, userId) = FirstRun(data.Path);
        var legacy = Path.Combine(data.Path, JOVAuthManager.LEGACY_FILE_NAME);
        // The plain file names a different account, so reading it by mistake would change the user
        // id or fail the sign-in.
        File.WriteAllText(legacy, Record("someone@else.example", "x123456"));

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.True(second.SignIn());

        Assert.Equal(userId, JOVManager.Instance!.AuthManager!.GetBackendUserId());
        // The legacy file is removed when its record is moved, but stays untouched when protected
        // storage already has one.
        Assert.True(File.Exists(legacy));
    }

    [Fact]
    public void A_wrong_stored_password_fails_keeps_the_credentials_and_creates_nothing()
    {
        using var data = new TempDataFolder();
        var (email, _, _) = FirstRun(data.Path);
        // The email still exists on the backend, so this is a refused sign-in and not a lost
        // account.
        File.WriteAllText(SecretPath(data.Path), Record(email, "w123456"));

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.False(second.SignIn());

        Assert.Equal((email, "w123456"), Credentials(ReadSecret(data.Path)));
        // The refusal ends the attempt: no second try, and no new account that would part the
        // player from the old one.
        Assert.Equal(1, second.Backend.Accounts.Requests);
        Assert.Equal(string.Empty, JOVManager.Instance!.AuthManager!.GetBackendUserId());
        // Save data is loaded after a successful sign-in, so its manager must not exist here.
        Assert.Null(JOVManager.Instance.SaveDBManager);
    }

    [Fact]
    public void A_first_method_of_another_type_fails_at_once_without_a_request()
    {
        using var game = new GameTestHost();
        // Type 0 stands for a method other than anonymous, which Record writes as 1.
        File.WriteAllText(SecretPath(game.DataPath), "{\"AuthTypeDatas\":[{\"AuthType\":0,\"AuthInfos\":[]}]}");
        var manager = game.StartCore();
        bool? result = null;

        manager.LoadAuthManager(ok => result = ok);

        // Read without stepping a frame, so the callback must have run inside the call. A result
        // still null would fail as well.
        Assert.False(result);
        Assert.Equal(0, game.Backend.Accounts.Requests);
    }

    [Fact]
    public void An_anonymous_entry_without_a_password_creates_a_new_account_and_replaces_the_entry()
    {
        using var game = new GameTestHost();
        // The record parses but lacks the password, so it cannot be used to sign in. Unlike a
        // refused password, this leads to new credentials.
        File.WriteAllText(SecretPath(game.DataPath),
            "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"old@mail.example\"}]}]}");

        Assert.True(game.SignIn());

        var (email, password) = Credentials(ReadSecret(game.DataPath));
        Assert.NotEqual("old@mail.example", email);
        Assert.NotEmpty(password);
    }

    [Fact]
    public void A_first_run_without_a_connection_fails_and_stores_nothing()
    {
        using var game = new GameTestHost();
        // Set before the sign-in so that the very first account request fails.
        game.Backend.Accounts.Fault = true;

        Assert.False(game.SignIn());

        // Credentials may be stored only once the account exists; otherwise the next start would
        // try to sign in to an account that was never made.
        Assert.False(File.Exists(SecretPath(game.DataPath)));
    }

    [Fact]
    public void An_unreadable_account_record_is_kept_aside_reported_without_its_text_and_a_new_account_is_made()
    {
        using var game = new GameTestHost();
        // Cut off inside the password value, so parsing fails while the text still holds a secret
        // that an error message could repeat.
        const string Broken = "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":2,\"Value\":\"s3cret99";
        File.WriteAllText(SecretPath(game.DataPath), Broken);

        Assert.True(game.SignIn());

        // The damaged text is kept unchanged beside the new record and with the same owner-only
        // mode, since it may still contain a usable password.
        Assert.Equal(Broken, File.ReadAllText(SecretPath(game.DataPath) + JOVProtectedStorage.UNREADABLE_SUFFIX));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(SecretPath(game.DataPath) + JOVProtectedStorage.UNREADABLE_SUFFIX));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("account record is unreadable"));
        Assert.DoesNotContain("s3cret99", game.Crash.Everything);
        Credentials(ReadSecret(game.DataPath));
    }

    public static TheoryData<string, string?> DamagedCredentials() => new()
    {
        // case, account record text afterwards (null: the file is gone)
        { "garbage", "not json {" },
        { "truncated", "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthIn" },
        { "empty", "" },
        { "no password", "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"x@y.example\"}]}]}" },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(DamagedCredentials))]
    public void Damaged_or_lost_credentials_keep_the_player_on_this_devices_account_with_new_ones_stored(string _, string? damaged)
    {
        using var data = new TempDataFolder();
        var (email, _, userId) = FirstRun(data.Path);
        // Plants saved progress under the first user id while the account is intact, so that the
        // run after the damage can prove it found the same data.
        using (var seeding = new GameTestHost(new HeadlessOptions { DataPath = data.Path }))
        {
            seeding.Backend.Database.Seed($"users_data/{userId}/JOVCombatData", "{\"wa\":4}");
        }
        if (damaged is null)
        {
            File.Delete(SecretPath(data.Path));
        }
        else
        {
            File.WriteAllText(SecretPath(data.Path), damaged);
        }

        using (var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path }))
        {
            Assert.True(second.SignIn());
            Assert.Equal(userId, JOVManager.Instance!.AuthManager!.GetBackendUserId());
            // The recovery is reported to the crash log but not shown to the player, who has lost
            // nothing.
            Assert.Contains(second.Crash.ExceptionMessages, m => m.Contains("given new credentials", StringComparison.Ordinal));
            Assert.False(JOVNotice.IsShown(JOVAuthManager.NEW_ACCOUNT_NOTICE_KEY));
            // The user id stays while the login changes, so the email cannot serve as the identity
            // of an account.
            Assert.NotEqual(email, Credentials(ReadSecret(data.Path)).Email);
            // The progress under the account is the player's again.
            Assert.Contains("\\\"wa\\\":4", JOVManager.Instance.SaveDBManager!.AllUserDataJson);
        }

        // The new credentials are the ones stored: the next start signs straight in.
        using var third = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.True(third.SignIn());
        Assert.Equal(userId, JOVManager.Instance!.AuthManager!.GetBackendUserId());
        Assert.Equal(1, third.Backend.Accounts.Requests);
    }

    [Fact]
    public void A_lost_account_database_starts_a_new_account_keeps_the_old_record_aside_and_tells_the_player()
    {
        using var data = new TempDataFolder();
        var (email, password, userId) = FirstRun(data.Path);
        // The pattern also takes in files whose names continue after "backend.db", so no part of
        // the old database is left.
        foreach (var file in Directory.GetFiles(data.Path, "backend.db*"))
        {
            File.Delete(file);
        }

        string newUser;
        using (var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path }))
        {
            Assert.True(second.SignIn());
            newUser = JOVManager.Instance!.AuthManager!.GetBackendUserId();
            // The stored credentials are readable here, but the account behind them is gone, so a
            // new user is expected along with a notice to the player.
            Assert.NotEqual(userId, newUser);
            Assert.Equal(JOVAuthManager.NEW_ACCOUNT_TEXT, JOVNotice.Board!.TextOf(JOVAuthManager.NEW_ACCOUNT_NOTICE_KEY));
            Assert.Contains(second.Crash.ExceptionMessages, m => m.Contains("A new account is started", StringComparison.Ordinal));
            Assert.DoesNotContain(password, second.Crash.Everything);
        }
        // The old credentials are set aside, not overwritten, and use the same suffix as an
        // unreadable record.
        Assert.Equal(Record(email, password), File.ReadAllText(SecretPath(data.Path) + JOVProtectedStorage.UNREADABLE_SUFFIX));

        // Not a failure at every start: the next one signs in to the new account.
        using var third = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.True(third.SignIn());
        Assert.Equal(newUser, JOVManager.Instance!.AuthManager!.GetBackendUserId());
    }

    [Fact]
    public void A_new_account_whose_credentials_cannot_be_stored_is_no_success()
    {
        using var game = new GameTestHost();
        // Where the atomic write puts its temporary file, a folder: the write fails.
        Directory.CreateDirectory(SecretPath(game.DataPath) + ".tmp");

        Assert.False(game.SignIn());

        // An account whose credentials exist only in memory would be out of reach at the next
        // start, so the sign-in has to fail and leave no partial file.
        Assert.False(File.Exists(SecretPath(game.DataPath)));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("credentials could not be stored", StringComparison.Ordinal));
    }

    [Fact]
    public void A_protected_file_left_readable_by_others_is_tightened_when_read()
    {
        using var data = new TempDataFolder();
        FirstRun(data.Path);
        // Adds read rights for group and others to an otherwise valid file; the next start must
        // take them away again while still signing in.
        File.SetUnixFileMode(SecretPath(data.Path), OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        Assert.True(second.SignIn());

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(SecretPath(data.Path)));
    }

    public static TheoryData<string, string?, string> DomainSettings() => new()
    {
        { "the configured domain", "{\"EmailDomain\":\"club.example.org\"}", "club.example.org" },
        { "a setting that is no domain", "{\"EmailDomain\":\"not a domain\"}", JOVAuthSettings.FALLBACK_EMAIL_DOMAIN },
        { "no setting", null, JOVAuthSettings.FALLBACK_EMAIL_DOMAIN },
    };

    [Theory]
    [MemberData(nameof(DomainSettings))]
    public void The_address_domain_is_a_setting_of_the_tuning_files(string name, string? setting, string domain)
    {
        // The name serves to label the case in the test output.
        _ = name;
        using var content = new ContentFolder();
        if (setting is null)
        {
            content.Remove(JOVAuthSettings.KEY);
        }
        else
        {
            content.Write(JOVAuthSettings.KEY, setting);
        }
        // The content folder is changed before the host is built, so the setting is in place when
        // the configuration is loaded.
        using var game = new GameTestHost(contentDirectory: content.Path);

        Assert.True(game.SignIn());

        Assert.EndsWith("@" + Credentials(ReadSecret(game.DataPath)).Email.Split('@')[1][0] + domain, Credentials(ReadSecret(game.DataPath)).Email);
        // && binds before ||, and the conditional comes last: a usable setting or none at all
        // expects 0 messages, and a setting that is no domain expects 1. Falling back is thus
        // silent when nothing was configured.
        Assert.Equal(setting is not null && domain != JOVAuthSettings.FALLBACK_EMAIL_DOMAIN || setting is null ? 0 : 1,
            game.Crash.ExceptionMessages.Count(m => m.Contains("EmailDomain")));
    }
}
