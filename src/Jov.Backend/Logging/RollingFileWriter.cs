using System.Text;

namespace Jov.Backend.Logging;

/// <summary>
/// Appends text to a file that rolls over once it would pass a size limit: the current file becomes
/// "name.1", older ones shift up, and the oldest beyond the kept count is deleted. Safe from any thread.
/// </summary>
internal sealed class RollingFileWriter
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private readonly int _keptFiles;

    public RollingFileWriter(string path, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(keptFiles, 1);
        FilePath = path;
        _maxBytes = maxBytes;
        _keptFiles = keptFiles;
    }

    public string FilePath { get; }

    /// <summary>
    /// Appends <paramref name="text"/> whole. Returns false when the file cannot be written; logging
    /// must never take the caller down with it.
    /// </summary>
    public bool TryAppend(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                var current = new FileInfo(FilePath);
                if (current.Exists && current.Length > 0 && current.Length + bytes.Length > _maxBytes)
                {
                    Roll();
                }

                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                stream.Write(bytes);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <summary>Name of the n-th older file (1 is the most recent roll).</summary>
    public string RolledPath(int n) => $"{FilePath}.{n}";

    private void Roll()
    {
        File.Delete(RolledPath(_keptFiles));
        // Shift from the oldest down so every move lands on a name that is already free.
        for (var n = _keptFiles - 1; n >= 1; n--)
        {
            if (File.Exists(RolledPath(n)))
            {
                File.Move(RolledPath(n), RolledPath(n + 1));
            }
        }

        File.Move(FilePath, RolledPath(1));
    }
}
