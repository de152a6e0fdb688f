using System.Reflection;
using Jov.Engine;
using Jov.Engine.IO;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// Records kept on the device: one JSON file per record type in the persistent data folder, named
/// after the type's full name with ".JOV". Writes are atomic (temporary file, then rename), so a
/// crash mid-write leaves the previous record whole.
/// </summary>
public sealed class JOVSaveManager
{
    /// <summary>Extension of every local save file.</summary>
    public const string FILE_EXTENSION = ".JOV";

    /// <summary>The marker every file the game may clear holds in its name.</summary>
    public const string FILE_MARKER = "JOV";

    /// <summary>Suffix of the copy kept of a file that could not be read.</summary>
    public const string UNREADABLE_SUFFIX = ".bad";

    /// <summary>
    /// The file of a record type: folder, "/", the record's full name, ".JOV". The full name is the
    /// type's, unless <see cref="JOVSaveFileNameAttribute"/> gives the one its files are known by.
    /// </summary>
    public static string GetFilePath(Type recordType)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        var fullName = recordType.GetCustomAttribute<JOVSaveFileNameAttribute>()?.FullName ?? recordType.FullName;
        return Path.Combine(Runtime.App.PersistentDataPath, fullName + FILE_EXTENSION);
    }

    /// <summary>Writes the record over its file. A failed write is reported and the old file stays as it was.</summary>
    public void Save(IJOVSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        var path = GetFilePath(saveData.GetType());
        try
        {
            AtomicFile.WriteAllText(path, JOVJson.Serialize(saveData));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report($"Could not write {Path.GetFileName(path)}: {ex.Message}; the previous save was kept.");
        }
    }

    /// <summary>
    /// Answers, before returning, with the record read from <typeparamref name="T"/>'s file, or with
    /// none when the file is missing or unreadable. An unreadable file is reported and copied aside
    /// (".bad") before any later save replaces it.
    /// </summary>
    public void Load<T>(Action<T?> onComplete) where T : class, IJOVSaveData
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        onComplete(Read<T>(GetFilePath(typeof(T))));
    }

    /// <summary>
    /// Deletes every file directly in the persistent data folder whose name holds "JOV", then empties
    /// the preferences store.
    /// </summary>
    public void ClearAllData()
    {
        foreach (var file in Directory.GetFiles(Runtime.App.PersistentDataPath, "*" + FILE_MARKER + "*", SearchOption.TopDirectoryOnly))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Report($"Could not delete {Path.GetFileName(file)}: {ex.Message}");
            }
        }
        Runtime.Preferences.DeleteAll();
    }

    private static T? Read<T>(string path) where T : class
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report($"Could not read {Path.GetFileName(path)}: {ex.Message}");
            return null;
        }
        if (JOVJson.TryDeserialize<T>(text, out var record, out var error) && record is not null)
        {
            return record;
        }
        Report($"Save file {Path.GetFileName(path)} is unreadable ({error ?? "empty"}); kept as {Path.GetFileName(path)}{UNREADABLE_SUFFIX}.");
        KeepAside(path);
        JOVStorageNotices.TellUnreadable();
        return null;
    }

    private static void KeepAside(string path)
    {
        try
        {
            File.Copy(path, path + UNREADABLE_SUFFIX, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report($"Could not keep a copy of {Path.GetFileName(path)}: {ex.Message}");
        }
    }

    private static void Report(string message) => JOVManager.Instance?.CrashManager?.LogException(message);
}
