/*
 * Checks that preferences reach the disk, come back in a later host and survive damaged files and
 * failed writes. Most tests write through one headless host and read through another on the same
 * temporary folder, so the values can only have travelled through the preferences file. Problems
 * are looked for in the host's log, because the store reports them there and keeps working.
 */
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.IO;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Application;

public sealed class PreferencesStoreTests
{
    private const string FileName = "preferences.json";

    /// <summary>
    /// Rethrowing is turned off so that a failed write ends up in the log, where the tests look for
    /// it, and does not break out of the call that set the value.
    /// </summary>
    private static HeadlessHost Host(TempFolder folder) =>
        new(new HeadlessOptions { DataPath = folder.Path, RethrowExceptions = false });

    [Fact]
    public void Values_survive_a_restart_on_the_same_data_folder()
    {
        using var folder = new TempFolder();
        using (var host = Host(folder))
        {
            var prefs = host.Context.Preferences;
            prefs.SetInt("coins", 1250);
            prefs.SetInt("lowest", int.MinValue);
            prefs.SetFloat("volume", 0.35f);
            prefs.SetString("name", "Zoë \"the\" Brave\nline two");
            prefs.SetString("empty", "");
        }

        using var again = Host(folder);
        var loaded = again.Context.Preferences;

        Assert.Equal(1250, loaded.GetInt("coins"));
        Assert.Equal(int.MinValue, loaded.GetInt("lowest"));
        Assert.Equal(0.35f, loaded.GetFloat("volume"));
        Assert.Equal("Zoë \"the\" Brave\nline two", loaded.GetString("name"));
        Assert.True(loaded.HasKey("empty"));
        // A stored empty string is a value of its own, so the fallback must not replace it.
        Assert.Equal("", loaded.GetString("empty", "fallback"));
        // Writing goes through a temporary file beside the real one, and none may be left behind.
        Assert.False(File.Exists(folder.File(FileName) + ".tmp"));
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so these rows fail if floats are written as
    /// plain JSON numbers.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-12.5f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Any_float_is_saved_and_read_back(float value)
    {
        using var folder = new TempFolder();
        using (var host = Host(folder))
        {
            host.Context.Preferences.SetFloat("f", value);
            // A second value saved after the float shows that an unusual float does not spoil the
            // file for its neighbours.
            host.Context.Preferences.SetInt("after", 7);
            Assert.DoesNotContain(host.LogEntries, e => e.Level >= LogLevel.Error);
        }

        using var again = Host(folder);

        // Assert.Equal compares with Equals, which treats NaN as equal to NaN, so the NaN row
        // needs no special case.
        Assert.Equal(value, again.Context.Preferences.GetFloat("f"));
        Assert.Equal(7, again.Context.Preferences.GetInt("after"));
    }

    [Fact]
    public void Missing_keys_give_the_fallback()
    {
        using var host = new HeadlessHost();
        var prefs = host.Context.Preferences;

        Assert.False(prefs.HasKey("nothing"));
        Assert.Equal(0, prefs.GetInt("nothing"));
        Assert.Equal(-1, prefs.GetInt("nothing", -1));
        Assert.Equal(2.5f, prefs.GetFloat("nothing", 2.5f));
        Assert.Equal("x", prefs.GetString("nothing", "x"));
        // Without a given fallback, a missing string reads as empty text and not as null.
        Assert.Equal("", prefs.GetString("nothing"));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_old_value()
    {
        using var folder = new TempFolder();
        using (var host = Host(folder))
        {
            host.Context.Preferences.SetInt("k", 5);
            // A key holds one kind at a time. If the integer 5 stayed beside the string, the
            // integer read after the restart would give 5 and not the fallback of -1.
            host.Context.Preferences.SetString("k", "five");
        }

        using var again = Host(folder);
        var prefs = again.Context.Preferences;

        Assert.Equal("five", prefs.GetString("k"));
        Assert.Equal(-1, prefs.GetInt("k", -1));
    }

    [Fact]
    public void Delete_key_and_delete_all_are_written_too()
    {
        using var folder = new TempFolder();
        using (var host = Host(folder))
        {
            var prefs = host.Context.Preferences;
            prefs.SetInt("a", 1);
            prefs.SetFloat("b", 2f);
            prefs.SetString("c", "3");
            prefs.DeleteKey("a");
            // Deleting a key that does not exist must pass quietly and leave the others alone.
            prefs.DeleteKey("never there");
            Assert.False(prefs.HasKey("a"));
        }
        // The second host proves that the single deletion was saved; the third does the same for
        // deleting everything.
        using (var host = Host(folder))
        {
            var prefs = host.Context.Preferences;
            Assert.False(prefs.HasKey("a"));
            Assert.True(prefs.HasKey("b"));
            prefs.DeleteAll();
            Assert.False(prefs.HasKey("b"));
            Assert.False(prefs.HasKey("c"));
        }

        using var last = Host(folder);
        Assert.False(last.Context.Preferences.HasKey("b"));
        Assert.False(last.Context.Preferences.HasKey("c"));
    }

    /// <summary>
    /// The rows mix text that is not JSON, JSON that is cut short, and valid JSON of the wrong
    /// shape. In the last one "a" could be read, yet the null section makes the whole file count as
    /// unreadable, so "a" must be absent too.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Ints\":{\"volume\":3")]
    [InlineData("")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"Ints\":{\"volume\":\"loud\"}}")]
    [InlineData("{\"Ints\":null}")]
    [InlineData("{\"Ints\":{\"a\":1},\"Strings\":null}")]
    public void UnreadableFileIsKeptAsideReportedAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File(FileName);
        File.WriteAllText(path, content);

        using (var host = Host(folder))
        {
            var prefs = host.Context.Preferences;

            Assert.False(prefs.HasKey("volume"));
            Assert.False(prefs.HasKey("a"));
            Assert.Equal(0, prefs.GetInt("a"));
            Assert.Equal("", prefs.GetString("a"));
            // The damaged text is kept unchanged beside the original path, so a user's data can
            // still be recovered by hand.
            Assert.Equal(content, File.ReadAllText(path + ".bad"));
            var entry = Assert.Single(host.LogEntries, e => e.Level == LogLevel.Error);
            Assert.Contains(path, entry.Message);

            // Saving after the damage must produce a sound file: the next host reads 4 and logs no
            // error.
            prefs.SetInt("volume", 4);
        }

        using var again = Host(folder);
        Assert.Equal(4, again.Context.Preferences.GetInt("volume"));
        Assert.DoesNotContain(again.LogEntries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Failed_write_is_reported_and_the_last_good_file_stays()
    {
        using var folder = new TempFolder();
        var path = folder.File(FileName);
        using var host = Host(folder);
        var prefs = host.Context.Preferences;
        prefs.SetInt("a", 1);
        // A directory with the temporary file's name stops that file from being created, so the
        // next save fails before it can touch the good file.
        var blocker = Directory.CreateDirectory(path + AtomicFile.TempSuffix);

        prefs.SetInt("a", 2);

        // The value in memory moves on to 2 although the save failed; the file still says 1, as
        // the host opened next on the same folder shows.
        Assert.Equal(2, prefs.GetInt("a"));
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Exception);
        using (var meanwhile = Host(folder))
        {
            Assert.Equal(1, meanwhile.Context.Preferences.GetInt("a"));
        }

        blocker.Delete();
        // Setting "b" saves the whole store, so the 2 that could not be written earlier reaches
        // the disk with it.
        prefs.SetInt("b", 3);

        using var again = Host(folder);
        Assert.Equal(2, again.Context.Preferences.GetInt("a"));
        Assert.Equal(3, again.Context.Preferences.GetInt("b"));
    }
}
