// Reading records: the player's own from the copy read at start-up, the public ones from the server.
using Jov.Backend.Database;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Tools;

public sealed partial class JOVSaveDBManager
{
    /// <summary>Answers, before returning, with <typeparamref name="T"/>'s record from the copy read at start-up, or with none.</summary>
    public void LoadDBData<T>(Action<T?> onComplete) where T : class, IJOVSaveDBData
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var name = typeof(T).Name;
        var token = _userRecords?[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            onComplete(null);
            return;
        }
        if (token.Type != JTokenType.String)
        {
            KeepUnreadable(USERS_DATA_BACKUP, USERS_DATA, name, token.ToString(Formatting.None), "not a JSON text");
            onComplete(null);
            return;
        }
        var text = token.Value<string>();
        if (string.IsNullOrEmpty(text))
        {
            onComplete(null);
            return;
        }
        onComplete(ReadRecord<T>(USERS_DATA_BACKUP, USERS_DATA, name, text));
    }

    /// <summary>
    /// Reads the player's public record of type <typeparamref name="T"/>; answers later, on the main
    /// thread, with the record or with none. When <paramref name="onReadFailed"/> is given, a read that
    /// did not get through calls it instead of answering none, so the caller can tell "no record" from
    /// "unknown" and need not overwrite a record it could not see.
    /// </summary>
    public void GetLeaderBoardDBData<T>(Action<T?> onComplete, Action? onReadFailed = null) where T : class, IJOVSavePublicDBData
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var path = $"{LEADER_BOARD_USERS}/{_userId}/{typeof(T).Name}";
        JOVBackend.OnMainThread(_databaseRoot.GetAsync(path), task =>
        {
            if (!TryGetSnapshot(task, path, out var snapshot))
            {
                if (onReadFailed is not null)
                {
                    onReadFailed();
                    return;
                }
                onComplete(null);
                return;
            }
            onComplete(DecodePublicRecord<T>(snapshot, path, keepUnreadable: true));
        });
    }

    /// <summary>Reads every user's public record of type <typeparamref name="T"/>; answers with a map by user id, or none.</summary>
    public void LoadAllUserData<T>(Action<Dictionary<string, T>?> onComplete) where T : class, IJOVSavePublicDBData
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var name = typeof(T).Name;
        JOVBackend.OnMainThread(_databaseRoot.GetAsync(LEADER_BOARD_USERS), task =>
        {
            if (!TryGetSnapshot(task, LEADER_BOARD_USERS, out var snapshot))
            {
                onComplete(null);
                return;
            }
            var all = new Dictionary<string, T>();
            foreach (var user in snapshot.Children)
            {
                var child = user.Child(name);
                if (!child.Exists)
                {
                    continue;
                }
                // A user whose record does not parse is left out; the others still come back.
                var record = DecodePublicRecord<T>(child, $"{LEADER_BOARD_USERS}/{user.Key}/{name}", keepUnreadable: false);
                if (record is not null)
                {
                    all[user.Key] = record;
                }
            }
            onComplete(all);
        });
    }

    private T? DecodePublicRecord<T>(DataSnapshot snapshot, string path, bool keepUnreadable) where T : class
    {
        var raw = snapshot.GetRawJsonValue();
        if (string.IsNullOrEmpty(raw))
        {
            return null;
        }
        var value = snapshot.GetValue();
        var text = value is JValue { Type: JTokenType.String } s ? s.Value<string>() : raw;
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        if (keepUnreadable)
        {
            // The player's own record: its owner will save a fresh one over it, so keep this text first.
            return ReadRecord<T>(LEADER_BOARD_USERS_BACKUP, LEADER_BOARD_USERS, typeof(T).Name, text);
        }
        var read = JOVTolerantJson.Read<T>(text);
        if (read.Record is null)
        {
            Crash?.LogException($"Public record at {path} does not parse ({read.Error}); it is left out.");
        }
        return read.Record;
    }

    // Reads what can be read; whatever cannot is copied to a backup slot of its own before any write
    // could replace it, and reported once. Unknown parts go back into the record at its next save.
    private T? ReadRecord<T>(string backupBase, string queueBase, string name, string text) where T : class
    {
        var read = CodecOf(queueBase).Read<T>(name, text);
        if (read.Record is null)
        {
            KeepUnreadable(backupBase, queueBase, name, text, read.Error);
            return null;
        }
        if (read.Skipped.Count > 0)
        {
            var backupPath = KeepBackup(backupBase, queueBase, name, text);
            if (!_reportedBackups.Add(backupPath))
            {
                return read.Record;
            }
            Crash?.LogException(
                $"Cloud record {name} of user {_userId} holds parts this build cannot read ({read.Describe()}); the rest is read, the unknown parts are written back with the record and the whole text is kept under {backupPath}.");
            if (read.LostParts)
            {
                JOVStorageNotices.TellUnreadable();
            }
        }
        return read.Record;
    }

    private static bool TryGetSnapshot(Task<DatabaseReadResult> task, string path, out DataSnapshot snapshot, bool report = true)
    {
        if (task.IsCompletedSuccessfully && task.Result.Succeeded)
        {
            snapshot = task.Result.Snapshot;
            return true;
        }
        if (report)
        {
            foreach (var error in FailureMessages(task))
            {
                Crash?.LogException($"Reading {path} failed: {error}");
            }
        }
        snapshot = null!;
        return false;
    }
}
