using System.Text;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// The desktop's stand-in for a keystore: one file in the data folder that only the user may read
/// or write (mode 0600, also while it is being written). Its name holds no "JOV", so clearing the
/// local saves leaves it alone, as a keystore would be. Its content is never logged.
/// </summary>
public sealed class JOVProtectedStorage
{
    /// <summary>Name of the file inside the data folder.</summary>
    public const string FILE_NAME = "account.secret";

    /// <summary>Suffix of the copy kept of a record that could not be read.</summary>
    public const string UNREADABLE_SUFFIX = ".bad";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Keeps the record in <paramref name="folder"/>.</summary>
    public JOVProtectedStorage(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FILE_NAME);
    }

    /// <summary>Full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>The stored text, or null when nothing is stored. Throws <see cref="IOException"/> when the file exists but cannot be read.</summary>
    public string? Read()
    {
        if (!File.Exists(FilePath))
        {
            return null;
        }
        RestrictToOwner(FilePath);
        return File.ReadAllText(FilePath, Encoding.UTF8);
    }

    /// <summary>Replaces the stored text atomically; throws on failure, leaving the old text in place.</summary>
    public void Write(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var temp = FilePath + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                // A temporary file left by an earlier crash keeps its old mode: tighten it first.
                RestrictToOwner(temp);
                stream.Write(new UTF8Encoding(false).GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Copies the record aside (owner-only as well), so it can still be recovered: the first copy
    /// ends in <see cref="UNREADABLE_SUFFIX"/>, later ones add a number; none replaces an earlier one.
    /// Returns the copy's file name.
    /// </summary>
    public string KeepAside()
    {
        var copy = FilePath + UNREADABLE_SUFFIX;
        for (var n = 2; File.Exists(copy); n++)
        {
            copy = FilePath + UNREADABLE_SUFFIX + "-" + n;
        }
        File.Copy(FilePath, copy);
        RestrictToOwner(copy);
        return Path.GetFileName(copy);
    }

    private static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
