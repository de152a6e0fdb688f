/*
 * Checks the path of a tuning value from files to the game: fetch reads the content and override
 * folders, activate makes the fetched values current, and lookups fall back to the defaults set in
 * code. The tests write key files through the shared context, run the two steps in varying order,
 * and compare what lookups return. Some close the backend and open another to see which values
 * were stored.
 */
using Jov.Backend.Tests.Support;

namespace Jov.Backend.Tests.Config;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly BackendContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public async Task Defaults_answer_until_a_value_is_activated()
    {
        var config = _context.Open().RemoteConfig;
        _context.WriteContent("save_config", "{\"SaveIntreval\":30}");
        // One key is shared with the content and one exists only here, so the test can tell
        // replacement from fallback.
        await config.SetDefaultsAsync(new Dictionary<string, string> { ["save_config"] = "default", ["only_default"] = "d" });

        Assert.Equal("default", config.GetString("save_config"));
        Assert.True((await config.FetchAsync()).Succeeded);
        // A successful fetch alone must not change what the game reads; the value switches only at
        // activation.
        Assert.Equal("default", config.GetString("save_config"));

        Assert.True(await config.ActivateAsync());

        Assert.Equal("{\"SaveIntreval\":30}", config.GetString("save_config"));
        Assert.Equal("d", config.GetString("only_default"));
        // An unknown key gives an empty string, not null or an exception, so ContainsKey is the
        // way to tell a missing key from an empty value.
        Assert.Equal(string.Empty, config.GetString("missing"));
        Assert.True(config.ContainsKey("only_default"));
        Assert.False(config.ContainsKey("missing"));
    }

    /// <summary>
    /// The result says whether the active values changed, not whether the call worked. It is false
    /// before any fetch, true for the first "1", false when repeated, false again after fetching
    /// the same "1", and true once the content is "2".
    /// </summary>
    [Fact]
    public async Task Activate_reports_whether_anything_changed()
    {
        var config = _context.Open().RemoteConfig;
        _context.WriteContent("a", "1");

        Assert.False(await config.ActivateAsync());
        await config.FetchAsync();
        Assert.True(await config.ActivateAsync());
        Assert.False(await config.ActivateAsync());

        await config.FetchAsync();
        Assert.False(await config.ActivateAsync());

        _context.WriteContent("a", "2");
        await config.FetchAsync();
        Assert.True(await config.ActivateAsync());
        Assert.Equal("2", config.GetString("a"));
    }

    [Fact]
    public async Task Override_folder_replaces_and_adds_keys()
    {
        var config = _context.Open().RemoteConfig;
        _context.WriteContent("current_configs_2", "shipped index");
        _context.WriteContent("score_config", "shipped score");
        _context.WriteOverride("score_config", "tuned score");
        _context.WriteOverride("extra", "extra value");
        // A file of another type in the content folder must not become a key.
        File.WriteAllText(Path.Combine(_context.ContentDirectory, "notes.txt"), "not tuning");

        await config.FetchAsync();
        await config.ActivateAsync();

        Assert.Equal("shipped index", config.GetString("current_configs_2"));
        // Both folders define this key and the override wins, while a key found in only one folder
        // is taken from there.
        Assert.Equal("tuned score", config.GetString("score_config"));
        Assert.Equal("extra value", config.GetString("extra"));
        Assert.False(config.ContainsKey("notes"));
    }

    /// <summary>
    /// Activation replaces the whole set instead of merging into it, and a removal alone counts as
    /// a change.
    /// </summary>
    [Fact]
    public async Task Key_dropped_from_the_content_leaves_at_the_next_activation()
    {
        var config = _context.Open().RemoteConfig;
        _context.WriteContent("a", "1");
        _context.WriteContent("b", "2");
        await config.FetchAsync();
        await config.ActivateAsync();

        // Each content key is a file named after it with the .json extension, so deleting the file
        // drops the key.
        File.Delete(Path.Combine(_context.ContentDirectory, "b.json"));
        await config.FetchAsync();

        Assert.True(await config.ActivateAsync());
        Assert.False(config.ContainsKey("b"));
    }

    [Fact]
    public async Task Activated_values_survive_a_run_without_fetch()
    {
        var first = _context.Open();
        _context.WriteContent("save_config", "{\"SaveIntreval\":30}");
        await first.RemoteConfig.FetchAsync();
        await first.RemoteConfig.ActivateAsync();
        _context.Close(first);
        // With the content gone, the second run can get the value only from what activation
        // stored.
        Directory.Delete(_context.ContentDirectory, recursive: true);

        var second = _context.Open();

        Assert.Equal("{\"SaveIntreval\":30}", second.RemoteConfig.GetString("save_config"));
    }

    /// <summary>
    /// Fetched values are held only for the run that fetched them: the next run neither shows them
    /// nor has anything to activate.
    /// </summary>
    [Fact]
    public async Task Fetched_but_not_activated_values_do_not_survive()
    {
        var first = _context.Open();
        _context.WriteContent("a", "1");
        await first.RemoteConfig.FetchAsync();
        _context.Close(first);

        var second = _context.Open();

        Assert.False(second.RemoteConfig.ContainsKey("a"));
        Assert.False(await second.RemoteConfig.ActivateAsync());
    }

    [Fact]
    public async Task Missing_content_folder_fails_the_fetch_and_keeps_the_active_values()
    {
        var backend = _context.Open();
        _context.WriteContent("a", "1");
        await backend.RemoteConfig.FetchAsync();
        await backend.RemoteConfig.ActivateAsync();
        Directory.Delete(_context.ContentDirectory, recursive: true);

        // The active values came from the earlier activation. A failed fetch must neither clear
        // them nor leave something for the next activation to apply.
        var result = await backend.RemoteConfig.FetchAsync();

        Assert.False(result.Succeeded);
        Assert.Contains("Content folder not found", result.Error);
        Assert.False(await backend.RemoteConfig.ActivateAsync());
        Assert.Equal("1", backend.RemoteConfig.GetString("a"));
    }

    /// <summary>
    /// Opening a backend does not create the content folder, so without any written key the fetch
    /// fails and lookups give an empty string.
    /// </summary>
    [Fact]
    public async Task First_run_without_content_has_no_values()
    {
        var config = _context.Open().RemoteConfig;

        Assert.False((await config.FetchAsync()).Succeeded);
        Assert.False(await config.ActivateAsync());
        Assert.Equal(string.Empty, config.GetString("current_configs_2"));
    }

    [Fact]
    public async Task Defaults_are_copied_at_the_call()
    {
        var config = _context.Open().RemoteConfig;
        var defaults = new Dictionary<string, string> { ["a"] = "1" };

        await config.SetDefaultsAsync(defaults);
        // Changing the caller's dictionary afterwards must not reach the config, which still
        // answers "1".
        defaults["a"] = "2";

        Assert.Equal("1", config.GetString("a"));
    }
}
