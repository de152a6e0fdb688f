/*
 * Checks that a file is replaced as a whole or not at all. The writer puts the new content into a
 * sibling file with a temp suffix and then renames it over the target, so the tests block either
 * step by placing a folder in its way. They then look at both paths: the target must hold complete
 * old or new content, and no temp file may be left over.
 */
using System.Text;
using Jov.Engine.IO;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.IO;

public sealed class AtomicFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Writes_the_whole_text_and_leaves_no_temp_file(bool replacing)
    {
        using var folder = new TempFolder();
        var path = folder.File("save.json");
        if (replacing)
        {
            // The old content is longer than the new, so a write that failed to truncate would
            // leave a visible tail.
            File.WriteAllText(path, "a much longer old content that must not leave a tail behind");
        }

        // The accented letter takes two bytes in UTF-8, so comparing bytes also catches a wrong
        // encoding.
        AtomicFile.WriteAllText(path, "{\"é\":1}");

        Assert.Equal(Encoding.UTF8.GetBytes("{\"é\":1}"), File.ReadAllBytes(path)); // no byte-order mark
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Creates_missing_folders()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "a", "b", "save.json");

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }

    [Fact]
    public void Stale_temp_file_from_a_crash_is_overwritten()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.json");
        // A leftover temp file must neither block the next write nor leak its longer text into the
        // result.
        File.WriteAllText(path + AtomicFile.TempSuffix, "half-written garbage from last time, longer than the new text");

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void When_the_temp_file_cannot_be_written_the_old_file_is_untouched()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.json");
        File.WriteAllText(path, "old");
        // A folder under the temp name makes opening the temp file fail, before the target has
        // been touched.
        Directory.CreateDirectory(path + AtomicFile.TempSuffix);

        var thrown = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        // Which of the two exceptions appears depends on the platform, so both are accepted.
        Assert.True(thrown is IOException or UnauthorizedAccessException, $"unexpected {thrown?.GetType()}");
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void When_the_rename_fails_the_temp_file_is_removed()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.json");
        Directory.CreateDirectory(path); // a folder in the way of the rename
        File.WriteAllText(Path.Combine(path, "keep"), "kept");

        var thrown = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        Assert.True(thrown is IOException or UnauthorizedAccessException, $"unexpected {thrown?.GetType()}");
        // Here the temp file was written successfully and only the rename failed, so the writer
        // has to clean up before the exception leaves it.
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "keep")));
    }
}
