using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Jov.Engine;
using Jov.Engine.IO;
using Jov.Game.Scripts.Core.Components;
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

    // Parts of a loaded record this build could not read, written back at each save of that record.
    private readonly Dictionary<Type, IReadOnlyList<JOVSkippedPart>> _leftovers = new();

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
            var json = JOVJson.Serialize(saveData);
            if (_leftovers.TryGetValue(saveData.GetType(), out var parts))
            {
                json = JOVTolerantJson.WriteBack(json, parts);
            }
            AtomicFile.WriteAllText(path, json);
            JOVNotice.Clear(JOVStorageNotices.UNSAVED_LOCAL_KEY);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report($"Could not write {Path.GetFileName(path)}: {ex.Message}; the previous save was kept.");
            // Each save writes the whole record, so the next one that goes through makes up for this one.
            JOVNotice.Keep(JOVStorageNotices.UNSAVED_LOCAL_KEY, JOVStorageNotices.UnsavedText([ex.Message]));
        }
    }

    /// <summary>
    /// Answers, before returning, with the record read from <typeparamref name="T"/>'s file, or with
    /// none when the file is missing or unreadable. A file read only in part, or not at all, is reported
    /// and copied aside (".bad") before any later save replaces it.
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

    private T? Read<T>(string path) where T : class
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report($"Could not read {Path.GetFileName(path)}: {ex.Message}");
            return null;
        }
        // Decoded as File.ReadAllText does (a byte-order mark is skipped).
        using var decoder = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var read = JOVTolerantJson.Read<T>(decoder.ReadToEnd());
        if (read.Record is null)
        {
            var kept = KeepAside(path, bytes);
            Report($"Save file {Path.GetFileName(path)} is unreadable ({read.Error ?? "empty"}); kept as {kept}.");
            JOVStorageNotices.TellUnreadable();
            return null;
        }
        if (read.Skipped.Count > 0)
        {
            var kept = KeepAside(path, bytes);
            _leftovers[typeof(T)] = read.KeptOnWrite;
            Report($"Save file {Path.GetFileName(path)} holds parts this build cannot read ({read.Describe()}); the rest is read, the unknown parts are written back with the record and the whole file is kept as {kept}.");
            if (read.LostParts)
            {
                JOVStorageNotices.TellUnreadable();
            }
        }
        return read.Record;
    }

    // The first copy is "<file>.bad"; a later copy of other bytes gets a name of its own, so one
    // fault never replaces the copy of an earlier one. Returns the copy's file name.
    private static string KeepAside(string path, byte[] bytes)
    {
        var copy = path + UNREADABLE_SUFFIX;
        try
        {
            if (File.Exists(copy) && !File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes))
            {
                var digest = Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
                copy = path + "." + digest + UNREADABLE_SUFFIX;
            }
            if (!File.Exists(copy))
            {
                AtomicFile.WriteAllBytes(copy, bytes);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report($"Could not keep a copy of {Path.GetFileName(path)}: {ex.Message}");
        }
        return Path.GetFileName(copy);
    }

    private static void Report(string message) => JOVManager.Instance?.CrashManager?.LogException(message);
}
