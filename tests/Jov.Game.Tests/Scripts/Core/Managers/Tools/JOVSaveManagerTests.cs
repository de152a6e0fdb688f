/*
 * Checks how local records are written to disk and read back, using real files in the test host's
 * data folder. SaveData writes a record to a file named after its type, and Load asks the save
 * manager for it and gets null when nothing usable is there. Tests plant broken, partial or
 * leftover files at ProbePath, then compare the bytes on disk, the crash reports and the notices
 * shown to the player. Saving and loading go through the running JOVManager, so each test calls
 * StartCore first.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.IO;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public sealed class JOVSaveManagerTests
{
    /// <summary>
    /// The exact text of a ProbeLocalData with its defaults. Other tests cut it short to imitate
    /// broken files: 25 characters end right after the Coin key's colon, 12 end before the closing
    /// brace, so neither piece parses.
    /// </summary>
    private const string ProbeJson =
        "{\"c\":3,\"t\":2,\"m\":{\"Coin\":120,\"Reroll\":5},\"i\":{\"7\":1},\"d\":\"2024-01-02T03:04:05\",\"n\":null}";

    /// <summary>
    /// Worked out at each use, because the data folder belongs to the host that is running; a
    /// static field would keep the folder of the first test.
    /// </summary>
    private static string ProbePath => Path.Combine(Runtime.App.PersistentDataPath, typeof(ProbeLocalData).FullName + ".JOV");

    /// <summary>
    /// Expects the answer before the manager's Load returns. The call count matters because a
    /// callback that did not run would leave null, which looks just like having no record.
    /// </summary>
    private static ProbeLocalData? Load()
    {
        ProbeLocalData? loaded = null;
        var calls = 0;
        JOVManager.Instance!.SaveManager!.Load<ProbeLocalData>(r =>
        {
            loaded = r;
            calls++;
        });
        Assert.Equal(1, calls);
        return loaded;
    }

    [Fact]
    public void A_record_is_written_to_its_type_named_file_as_one_compact_line_with_short_keys_and_enum_numbers()
    {
        using var game = new GameTestHost();
        game.StartCore();

        new ProbeLocalData().SaveData();

        // The name includes the namespace, so moving or renaming a record type makes its existing
        // file impossible to find.
        Assert.Equal("Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures.ProbeLocalData.JOV", Path.GetFileName(ProbePath));
        Assert.Equal(ProbeJson, File.ReadAllText(ProbePath));
        var loaded = Load()!;
        Assert.Equal(ProbeCurrency.Gem, loaded.Currency);
        Assert.Equal(120, loaded.Amounts[ProbeCurrency.Coin]);
        Assert.Equal("2024-01-02T03:04:05", loaded.Stamp);
    }

    /// <summary>
    /// Pins the names under which players' files already lie on disk. Under another name the old
    /// file would not be found, and the player would start from defaults as on a first run.
    /// </summary>
    [Theory]
    [InlineData(typeof(JOVSettingsData), "JOV.Gamelogic.JOVSettingsData.JOV")]
    [InlineData(typeof(JOVSoundData), "JOV.Gamelogic.JOVSoundData.JOV")]
    public void The_games_local_records_keep_their_file_names_and_read_back_from_them(Type recordType, string fileName)
    {
        using var game = new GameTestHost();
        game.StartCore();

        ((IJOVSaveData)Activator.CreateInstance(recordType)!).SaveData();

        Assert.Equal([fileName], Directory.GetFiles(game.DataPath, "*.JOV").Select(Path.GetFileName));
        // The record type is known only at run time, so the generic method is closed by
        // reflection. An Action of object is accepted where an Action of the record type is
        // expected, because Action is contravariant.
        var load = typeof(JOVSaveManager).GetMethod(nameof(JOVSaveManager.Load))!.MakeGenericMethod(recordType);
        object? loaded = null;
        load.Invoke(JOVManager.Instance!.SaveManager, [new Action<object?>(r => loaded = r)]);
        Assert.IsType(recordType, loaded);
    }

    [Fact]
    public void First_run_gets_no_record_without_a_report_and_missing_keys_keep_defaults()
    {
        using var game = new GameTestHost();
        game.StartCore();

        Assert.Null(Load());
        // Holds the count only; the currency must keep the default set by the record itself.
        File.WriteAllText(ProbePath, "{\"c\":9}");
        var loaded = Load()!;
        Assert.Equal((9, ProbeCurrency.Gem), (loaded.Count, loaded.Currency));
        Assert.Empty(game.Crash.Exceptions);
    }

    [Fact]
    public void Saving_twice_leaves_the_last_state_and_no_temporary_file()
    {
        using var game = new GameTestHost();
        game.StartCore();

        new ProbeLocalData { Count = 1 }.SaveData();
        new ProbeLocalData { Count = 2 }.SaveData();

        Assert.Equal(2, Load()!.Count);
        Assert.False(File.Exists(ProbePath + AtomicFile.TempSuffix));
    }

    /// <summary>
    /// Label and file content. The last case is valid JSON, yet it counts as an unreadable file and
    /// is reported, unlike a missing file, which gives null without a report.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "truncated", System.Text.Encoding.UTF8.GetBytes(ProbeJson[..25]) },
        { "empty", [] },
        { "garbage bytes", [0xFF, 0x00, 0x13, 0x37, 0xC3] },
        { "text, not JSON", System.Text.Encoding.UTF8.GetBytes("hello") },
        { "JSON of another shape", System.Text.Encoding.UTF8.GetBytes("[1,2,3]") },
        { "a null record", System.Text.Encoding.UTF8.GetBytes("null") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_gives_no_record_is_reported_and_its_bytes_are_kept(string name, byte[] content)
    {
        _ = name;
        using var game = new GameTestHost();
        game.StartCore();
        File.WriteAllBytes(ProbePath, content);

        Assert.Null(Load());

        var report = Assert.Single(game.Crash.ExceptionMessages);
        Assert.StartsWith("JOV LogException:Save file " + Path.GetFileName(ProbePath) + " is unreadable", report);
        Assert.Equal(content, File.ReadAllBytes(ProbePath + JOVSaveManager.UNREADABLE_SUFFIX));
        // The bad file is copied, not moved, so its bytes are in both places until the next save
        // overwrites the original.
        Assert.Equal(content, File.ReadAllBytes(ProbePath));
        // Besides the crash report, the player is told through the notice board.
        Assert.Equal(JOVStorageNotices.UNREADABLE_TEXT, JOVNotice.Board!.TextOf(JOVStorageNotices.UNREADABLE_KEY));

        // The owner starts from defaults and saves: the copy of the unreadable file stays.
        new ProbeLocalData().SaveData();
        Assert.Equal(ProbeJson, File.ReadAllText(ProbePath));
        Assert.Equal(content, File.ReadAllBytes(ProbePath + JOVSaveManager.UNREADABLE_SUFFIX));
    }

    /// <summary>
    /// Row one: Ruby is no known currency, so it is set aside and put back after the known entries;
    /// Coin becomes 50 and Reroll keeps its default 5. Row two: the unknown key zz returns at the
    /// end of the record. Row three: the count is not a number, so it falls back to 3 and the save
    /// writes 3, leaving the old text only in the copy; the key x cannot be read either but goes
    /// back into its map.
    /// </summary>
    public static TheoryData<string, int, string> PartlyReadableFiles() => new()
    {
        // stored, the count read, the file after the next save
        { "{\"c\":9,\"m\":{\"Ruby\":1,\"Coin\":50}}", 9,
            "{\"c\":9,\"t\":2,\"m\":{\"Coin\":50,\"Reroll\":5,\"Ruby\":1},\"i\":{\"7\":1},\"d\":\"2024-01-02T03:04:05\",\"n\":null}" },
        { "{\"c\":9,\"zz\":[1,{\"a\":2}]}", 9,
            "{\"c\":9,\"t\":2,\"m\":{\"Coin\":120,\"Reroll\":5},\"i\":{\"7\":1},\"d\":\"2024-01-02T03:04:05\",\"n\":null,\"zz\":[1,{\"a\":2}]}" },
        { "{\"c\":\"many\",\"i\":{\"7\":4,\"x\":2}}", 3,
            "{\"c\":3,\"t\":2,\"m\":{\"Coin\":120,\"Reroll\":5},\"i\":{\"7\":4,\"x\":2},\"d\":\"2024-01-02T03:04:05\",\"n\":null}" },
    };

    [Theory]
    [MemberData(nameof(PartlyReadableFiles))]
    public void A_file_read_in_part_keeps_the_rest_reports_once_and_puts_unknown_parts_back_at_the_next_save(
        string stored, int count, string saved)
    {
        using var game = new GameTestHost();
        game.StartCore();
        File.WriteAllText(ProbePath, stored);

        var loaded = Load()!;
        Assert.Equal(count, loaded.Count);
        var report = Assert.Single(game.Crash.ExceptionMessages);
        Assert.Contains(Path.GetFileName(ProbePath) + " holds parts this build cannot read", report);
        // The copy holds the file as it was found, which is the only place a value replaced by a
        // default can still be recovered from.
        Assert.Equal(stored, File.ReadAllText(ProbePath + JOVSaveManager.UNREADABLE_SUFFIX));

        loaded.SaveData();
        Assert.Equal(saved, File.ReadAllText(ProbePath));
        Assert.Equal(stored, File.ReadAllText(ProbePath + JOVSaveManager.UNREADABLE_SUFFIX));
    }

    [Fact]
    public void A_later_fault_of_the_same_file_never_replaces_the_copy_of_an_earlier_one()
    {
        using var game = new GameTestHost();
        game.StartCore();
        File.WriteAllText(ProbePath, "first fault");
        Assert.Null(Load());
        File.WriteAllText(ProbePath, "second fault");
        Assert.Null(Load());
        // Loads the second fault again: the same content must not add a third copy.
        Assert.Null(Load());

        // The wildcard finds copies whose name has something between the file name and the suffix,
        // as a second copy needs a name of its own. The contents are sorted because directory
        // order is not fixed.
        var copies = Directory.GetFiles(game.DataPath, Path.GetFileName(ProbePath) + "*" + JOVSaveManager.UNREADABLE_SUFFIX)
            .Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first fault", "second fault"], copies);
        Assert.All(game.Crash.ExceptionMessages.Skip(1), m => Assert.Contains(Path.GetFileName(ProbePath) + ".", m));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.EndsWith(Path.GetFileName(ProbePath) + JOVSaveManager.UNREADABLE_SUFFIX + "."));
    }

    [Fact]
    public void A_run_killed_between_writing_the_temporary_file_and_renaming_it_leaves_the_old_record_whole()
    {
        // The test owns this folder, so it outlives the first host and the second one starts on
        // what the first left behind.
        using var data = new TempDataFolder();
        using (var first = new GameTestHost(new HeadlessOptions { DataPath = data.Path }))
        {
            first.StartCore();
            new ProbeLocalData { Count = 41 }.SaveData();
            // What a process killed mid-save leaves on disk: the finished old file and a half-written temporary one.
            File.WriteAllText(ProbePath + AtomicFile.TempSuffix, ProbeJson[..12]);
        }

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        second.StartCore();
        // The leftover temporary file is neither read nor reported; only the finished file counts.
        Assert.Equal(41, Load()!.Count);
        Assert.Empty(second.Crash.Exceptions);

        // The leftover must not get in the way of the next save, which replaces it and renames it
        // away.
        new ProbeLocalData { Count = 42 }.SaveData();
        Assert.Equal(42, Load()!.Count);
        Assert.False(File.Exists(ProbePath + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_keeps_the_previous_record()
    {
        using var game = new GameTestHost();
        game.StartCore();
        new ProbeLocalData { Count = 7 }.SaveData();
        // A folder where the temporary file must go makes the write fail before anything is renamed.
        Directory.CreateDirectory(ProbePath + AtomicFile.TempSuffix);

        new ProbeLocalData { Count = 8 }.SaveData();

        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("Could not write") && m.Contains("previous save was kept"));
        // The record is written to the temporary file first, so a failure there leaves the
        // finished file with count 7 untouched.
        Assert.Equal(7, Load()!.Count);
        Assert.StartsWith("Progress not saved:", JOVNotice.Board!.TextOf(JOVStorageNotices.UNSAVED_LOCAL_KEY));

        // The next write that goes through takes the notice away.
        Directory.Delete(ProbePath + AtomicFile.TempSuffix);
        new ProbeLocalData { Count = 9 }.SaveData();
        Assert.False(JOVNotice.IsShown(JOVStorageNotices.UNSAVED_LOCAL_KEY));
        Assert.Equal(9, Load()!.Count);
    }

    [Fact]
    public void ClearAllData_deletes_only_top_level_files_named_with_JOV_and_empties_the_preferences()
    {
        using var game = new GameTestHost();
        game.StartCore();
        var folder = game.DataPath;
        new ProbeLocalData().SaveData();
        // Has JOV inside its name rather than at the end, as the copies of unreadable files do, so
        // clearing must remove it as well.
        File.WriteAllText(Path.Combine(folder, "old.JOV.bad"), "x");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "keep");
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "sub", "Nested.JOV"), "keep");
        Runtime.Preferences.SetInt("AcceptTerms", 1);
        Runtime.Preferences.SetString("other", "x");

        JOVManager.Instance!.SaveManager!.ClearAllData();

        Assert.False(File.Exists(ProbePath));
        Assert.False(File.Exists(Path.Combine(folder, "old.JOV.bad")));
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "sub", "Nested.JOV")));
        // The embedded backend keeps its database in this same folder, and clearing local saves
        // must leave it alone.
        Assert.True(File.Exists(Path.Combine(folder, Jov.Backend.EmbeddedBackend.DatabaseFileName)));
        // Both the game's own key and an arbitrary one are gone, so the preferences are emptied as
        // a whole rather than key by key from a list.
        Assert.False(Runtime.Preferences.HasKey("AcceptTerms"));
        Assert.False(Runtime.Preferences.HasKey("other"));
    }
}
