namespace Jov.Desktop;

/// <summary>
/// One game per data folder: a second game on the same folder would commit its older copy of the
/// records over the first one's. The lock is an exclusive hold on a file in the folder, kept for
/// the whole run and released by the system when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file; it holds no "JOV", so clearing the local saves leaves it alone.</summary>
    public const string FILE_NAME = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder for this process (creating it when missing). False, with the reason in
    /// <paramref name="error"/>, when another game holds it (<paramref name="inUse"/>) or the folder
    /// cannot be used; the folder's files are not touched then.
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held, out string error, out bool inUse)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        held = null;
        inUse = false;
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            // Exclusive sharing is an advisory whole-file lock on Unix: a second open fails while this one lives.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new DataFolderLock(stream);
            error = "";
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            inUse = true;
            error = $"another copy of the game is already running on the data folder {folder}; close it first.";
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder {folder} cannot be used ({ex.Message}).";
            return false;
        }
    }

    /// <summary>Releases the folder.</summary>
    public void Dispose() => _stream.Dispose();
}
