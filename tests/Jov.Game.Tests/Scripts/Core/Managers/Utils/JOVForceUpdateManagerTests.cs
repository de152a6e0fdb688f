/*
 * Checks when the game demands an update and which web addresses it agrees to open. Most tests
 * write a VersionConfig record into a temporary content folder, boot a game on that folder and
 * question the ForceUpdateManager; one test reads the shipped record instead. The record has to be
 * written or removed before StartCore, since the manager is examined as the boot left it. Opened
 * addresses and reported errors are read back from the host's URL and crash recorders.
 */
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Utils;

public sealed class JOVForceUpdateManagerTests
{
    /// <summary>
    /// The arguments shape only the first platform entry. The second is fixed to force an update
    /// with nothing listed, so a decision taken from it would turn the cases that expect no update
    /// into failures. Versions are put into the JSON unescaped, so they must not contain quotes.
    /// </summary>
    private static string Policy(bool forceUpdate, params string[] versions) =>
        "{\"GooglePlayUrl\":\"https://store.example/game\",\"TermsOfServiceUrl\":\"https://example.org/terms\"," +
        "\"PlatformVersions\":[{\"PlatformType\":1,\"AppVersions\":[" + string.Join(",", versions.Select(v => "\"" + v + "\"")) +
        "],\"ForceUpdate\":" + (forceUpdate ? "true" : "false") + "}," +
        "{\"PlatformType\":2,\"AppVersions\":[],\"ForceUpdate\":true}]}";

    /// <summary>
    /// Columns are the case label, the record (null means the file is removed), the running version
    /// and the expected answer. With 1.0.0 and 1.0.1 listed and enforced, 1.0.1 plays and 1.0.2
    /// must update; a missing, broken or empty record never blocks the player.
    /// </summary>
    public static TheoryData<string, string?, string, bool> Decisions() => new()
    {
        { "listed version plays", Policy(true, "1.0.0", "1.0.1"), "1.0.1", false },
        { "other version must update", Policy(true, "1.0.0", "1.0.1"), "1.0.2", true },
        { "comparison is exact", Policy(true, "1.0.0", "1.0.1"), "1.0.1 ", true },
        { "comparison is case-sensitive", Policy(true, "1.0.0-Beta"), "1.0.0-beta", true },
        { "not enforced, whatever is listed", Policy(false, "0.9"), "1.0.2", false },
        { "not enforced, nothing listed", Policy(false), "1.0.2", false },
        { "enforced with nothing listed: every version is outdated", Policy(true), "1.0.0", true },
        { "no version record", null, "1.0.0", false },
        { "record that does not parse", "{\"PlatformVersions\":[{", "1.0.0", false },
        { "empty policy", "{\"PlatformVersions\":[]}", "1.0.0", false },
        { "no policy", "{\"GooglePlayUrl\":\"https://store.example\"}", "1.0.0", false },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_first_policy_entry_decides_whether_this_version_must_update(string name, string? record, string version, bool mustUpdate)
    {
        // The label only makes the case readable in the test output.
        _ = name;
        using var content = new ContentFolder();
        if (record is null)
        {
            content.Remove("VersionConfig");
        }
        else
        {
            content.Write("VersionConfig", record);
        }
        using var game = new GameTestHost(new HeadlessOptions { Version = version }, content.Path);

        game.StartCore();

        Assert.Equal(mustUpdate, JOVManager.Instance!.ForceUpdateManager!.GetNeedToUpdate());
    }

    [Fact]
    public void The_shipped_version_record_forces_no_update_and_holds_web_addresses()
    {
        using var game = new GameTestHost(new HeadlessOptions { Version = "1.0.0" });
        game.StartCore();
        var manager = JOVManager.Instance!.ForceUpdateManager!;

        Assert.False(manager.GetNeedToUpdate());
        var config = manager.Config!;
        foreach (var url in new[] { config.GooglePlayUrl, config.IosUrl, config.TermsOfServiceUrl })
        {
            // The address goes into the failure message, so a bad entry in the record can be found
            // at once.
            Assert.True(Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps, $"VersionConfig address '{url}' is not https");
        }
    }

    [Fact]
    public void The_store_and_terms_pages_open_through_the_system_handler()
    {
        using var content = new ContentFolder();
        content.Write("VersionConfig", Policy(false));
        using var game = new GameTestHost(contentDirectory: content.Path);
        game.StartCore();
        var manager = JOVManager.Instance!.ForceUpdateManager!;

        manager.OpenAppSite();
        manager.OpenTermsOfService();

        // Compares the text as it was written, in call order, so a swapped pair of addresses fails
        // too.
        Assert.Equal(["https://store.example/game", "https://example.org/terms"], game.Urls.Opened.Select(u => u.OriginalString));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:x@example.org")]
    [InlineData("/relative/page")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_http_and_https_addresses_reach_the_system_handler(string? url)
    {
        using var content = new ContentFolder();
        // A null case becomes the JSON literal null and not a quoted string, which keeps it apart
        // from the empty address.
        var json = url is null ? "null" : "\"" + url + "\"";
        content.Write("VersionConfig", "{\"GooglePlayUrl\":" + json + ",\"TermsOfServiceUrl\":" + json + "}");
        using var game = new GameTestHost(contentDirectory: content.Path);
        game.StartCore();
        // Drops whatever the boot reported, so the count below covers just the two calls.
        game.Crash.Clear();
        var manager = JOVManager.Instance!.ForceUpdateManager!;

        manager.OpenAppSite();
        manager.OpenTermsOfService();

        Assert.Empty(game.Urls.Opened);
        // Each refused call must leave its own report; a silent refusal fails the test.
        Assert.Equal(2, game.Crash.ExceptionMessages.Count(m => m.Contains("is not an http or https address") && m.EndsWith("Fix it!")));
    }
}
