/*
 * Checks the size-limited log writer on real files in a temp folder. TryAppend adds to the live
 * file at FilePath, and when the limit is reached older content moves to numbered files, where
 * RolledPath(1) is the most recent. The tests cover order and limits over many entries, an entry
 * larger than the limit, a folder that cannot be used, and writers on several threads.
 */
using Jov.Backend.Logging;
using Jov.Backend.Tests.Support;

namespace Jov.Backend.Tests.Logging;

public sealed class RollingFileWriterTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// An entry with its line break is 10 bytes, so a limit of 40 fits exactly four, while 95 fits
    /// nine and leaves 5 bytes that must not receive half an entry.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]
    [InlineData(40, 3)]
    [InlineData(95, 2)]
    public void Rolling_keeps_the_newest_entries_whole_and_in_order(long maxBytes, int keptFiles)
    {
        // The logs folder does not exist yet, so the first append has to create it.
        var writer = new RollingFileWriter(_temp.Combine("logs", "x.log"), maxBytes, keptFiles);
        var written = Enumerable.Range(0, 50).Select(i => $"entry {i:D3}").ToList();

        foreach (var entry in written)
        {
            Assert.True(writer.TryAppend(entry + "\n"));
        }

        // Lists the files from oldest to newest: the highest number first, down to 1, then the
        // live file. Read in that order, their lines must form an unbroken tail of what was
        // written.
        var files = Enumerable.Range(1, keptFiles).Reverse().Select(writer.RolledPath).Append(writer.FilePath).ToList();
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= maxBytes, f));
        Assert.False(File.Exists(writer.RolledPath(keptFiles + 1)));
        var kept = files.SelectMany(File.ReadAllLines).ToList();
        Assert.Equal(written.TakeLast(kept.Count), kept);
    }

    [Fact]
    public void Entry_larger_than_the_limit_is_still_written()
    {
        var writer = new RollingFileWriter(_temp.Combine("x.log"), maxBytes: 10, keptFiles: 1);

        writer.TryAppend("small\n");
        // These 51 bytes can fit in no file of 10. The writer must roll "small" away and still
        // write the entry whole.
        writer.TryAppend(new string('x', 50) + "\n");

        Assert.Equal(new string('x', 50), File.ReadAllText(writer.FilePath).TrimEnd());
        Assert.Equal("small", File.ReadAllText(writer.RolledPath(1)).TrimEnd());
    }

    [Fact]
    public void Unwritable_folder_reports_false_instead_of_throwing()
    {
        var blocker = _temp.Combine("blocker");
        File.WriteAllText(blocker, "a file where the log folder should be");
        var writer = new RollingFileWriter(Path.Combine(blocker, "x.log"));

        Assert.False(writer.TryAppend("entry\n"));
    }

    [Fact]
    public async Task Concurrent_writers_produce_whole_lines()
    {
        // 800 lines of 59 bytes make 47,200, far below the limit, so nothing rolls and one file
        // must hold them all. The count reveals lost lines, the pattern reveals mixed ones.
        var writer = new RollingFileWriter(_temp.Combine("x.log"), maxBytes: 1_000_000, keptFiles: 1);

        await Task.WhenAll(Enumerable.Range(0, 8).Select(w => Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                writer.TryAppend($"writer {w} line {i:D3} {new string('.', 40)}\n");
            }
        })));

        var lines = File.ReadAllLines(writer.FilePath);
        Assert.Equal(800, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^writer \d line \d{3} \.{40}$", l));
    }
}
