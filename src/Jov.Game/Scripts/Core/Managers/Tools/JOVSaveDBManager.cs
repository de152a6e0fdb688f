using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Jov.Backend.Database;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The player's records in the cloud tree database. Reads the player's node once after sign-in and
/// hands each manager its record from that copy; queues every later save and writes the queue as
/// one multi-path update per node, periodically, on pause (at most once per 20 s), on quit and on
/// demand. Only one commit runs at a time; a failed update keeps its entries for the next commit.
/// </summary>
public sealed class JOVSaveDBManager
{
    /// <summary>Base of the players' nodes.</summary>
    public const string USERS_DATA = "users_data";

    /// <summary>Base of the public leaderboard nodes.</summary>
    public const string LEADER_BOARD_USERS = "leaderboard_users";

    /// <summary>Base under which cloud records that did not parse are kept before anything can replace them.</summary>
    public const string USERS_DATA_BACKUP = "users_data_backup";

    /// <summary>Base under which the player's public record is kept when it did not parse.</summary>
    public const string LEADER_BOARD_USERS_BACKUP = "leaderboard_users_backup";

    /// <summary>Backup entry name for a player's node that is not a map of records at all.</summary>
    public const string WHOLE_NODE_BACKUP = "AllUserData";

    /// <summary>Commit interval used when the save tuning is missing or unusable.</summary>
    public const float DEFAULT_SAVE_INTERVAL = 15f;

    /// <summary>First wait before a failed commit is tried again, in real seconds; it doubles at each failure in a row.</summary>
    public const float COMMIT_RETRY_FIRST_SECONDS = 1f;

    /// <summary>Longest wait between tries of a failing commit, in real seconds.</summary>
    public const float COMMIT_RETRY_MAX_SECONDS = 30f;

    /// <summary>Scaled seconds after a commit on pause during which further pauses do not commit.</summary>
    public const float PAUSE_DELAY_SECONDS = 20f;

    /// <summary>First and longest wait before the preload read is tried again.</summary>
    public const float PRELOAD_RETRY_FIRST_SECONDS = 0.5f;

    /// <inheritdoc cref="PRELOAD_RETRY_FIRST_SECONDS"/>
    public const float PRELOAD_RETRY_MAX_SECONDS = 8f;

    private JOVSaveConfig? _config;
    private readonly ITreeDatabase _databaseRoot;
    private readonly string _userId;
    private readonly JOVPendingSaveQueue _pendingUserDataSaves = new();
    private readonly JOVPendingSaveQueue _pendingLeaderBoardSaves = new();
    private string? _allUserDataJson;
    private bool _isUpdating;
    private bool _commitAgain;
    private bool _pauseDelay;
    private RoutineHandle? _pauseRoutine;
    private JObject? _userRecords;
    private readonly JOVRetryBackOff _preloadRetry = new(PRELOAD_RETRY_FIRST_SECONDS, PRELOAD_RETRY_MAX_SECONDS);
    private bool _quitCommitRunning;
    private RoutineHandle? _retryRoutine;
    private readonly JOVRetryBackOff _commitRetry = new(COMMIT_RETRY_FIRST_SECONDS, COMMIT_RETRY_MAX_SECONDS);
    private readonly JOVRecordCodec _userDataCodec = new();
    private readonly JOVRecordCodec _leaderBoardCodec = new();

    // Backups already reported this run: a record read twice (the public one is read on demand) is reported once.
    private readonly HashSet<string> _reportedBackups = new();
    private readonly HashSet<string> _damagedRecords = new();

    /// <summary>Reads the player's node; <paramref name="onComplete"/> runs once the read has succeeded.</summary>
    public JOVSaveDBManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var registry = JOVManager.Instance ?? throw new InvalidOperationException("The core registry does not exist.");
        registry.ConfigManager?.GetConfigAsync<JOVSaveConfig>(JOVConfigType.SaveConfig, config => _config = config);
        _userId = registry.AuthManager?.GetBackendUserId() ?? string.Empty;
        _databaseRoot = JOVBackend.Suite.Database;
        if (_userId.Length == 0)
        {
            Crash?.LogException("Cloud database started without a signed-in user.");
        }
        Preload(onComplete);
    }

    /// <summary>Seconds of real time between periodic commits.</summary>
    public float SaveInterval { get; private set; } = DEFAULT_SAVE_INTERVAL;

    /// <summary>True while a commit is running.</summary>
    public bool IsUpdating => _isUpdating;

    /// <summary>True while the quit still waits for the commit in flight or the final commit.</summary>
    public bool IsSavingForQuit => _quitCommitRunning;

    /// <summary>Entries queued for the player's node, oldest first.</summary>
    public IReadOnlyList<JOVPendingSave> PendingUserDataSaves => _pendingUserDataSaves;

    /// <summary>Entries queued for the public node, oldest first.</summary>
    public IReadOnlyList<JOVPendingSave> PendingLeaderBoardSaves => _pendingLeaderBoardSaves;

    /// <summary>True when the store holds a value for the record that it could not read (left out of <see cref="AllUserDataJson"/>).</summary>
    public bool IsDamagedInStore(string typeName) => _damagedRecords.Contains(typeName);

    /// <summary>The player's node as read at start-up (raw JSON), or null when it did not exist.</summary>
    public string? AllUserDataJson => _allUserDataJson;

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

    /// <summary>Queues the record for the player's node; its text is taken now.</summary>
    public void QueueSaveUserDataDB(IJOVSaveDBData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _pendingUserDataSaves.Enqueue(new JOVPendingSave(data.GetType().Name, _userDataCodec.Write(data)));
    }

    /// <summary>Queues the record for the public node; its text is taken now.</summary>
    public void QueueSaveLeaderBoardDB(IJOVSavePublicDBData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _pendingLeaderBoardSaves.Enqueue(new JOVPendingSave(data.GetType().Name, _leaderBoardCodec.Write(data)));
    }

    /// <summary>Starts a commit of both queues unless one is running.</summary>
    public void CommitPendingSaves()
    {
        if (_isUpdating)
        {
            return;
        }
        _isUpdating = true;
        var ended = 0;
        var errors = new List<string>();
        void OnQueueEnded(IReadOnlyList<string> queueErrors)
        {
            errors.AddRange(queueErrors);
            if (++ended == 2)
            {
                _isUpdating = false;
                OnCommitEnded(errors);
                // After a failure the retry schedule takes over the forced entries.
                if (_commitAgain && errors.Count == 0)
                {
                    _commitAgain = false;
                    CommitPendingSaves();
                }
            }
        }
        CommitQueue(_pendingUserDataSaves, USERS_DATA, OnQueueEnded);
        CommitQueue(_pendingLeaderBoardSaves, LEADER_BOARD_USERS, OnQueueEnded);
    }

    /// <summary>Failed commits in a row; 0 once a commit has gone through.</summary>
    public int FailedCommits => _commitRetry.Failures;

    // A failed commit is tried again after a pause that doubles up to a limit, and the player sees
    // that progress is not saved until a commit goes through.
    private void OnCommitEnded(IReadOnlyList<string> errors)
    {
        if (errors.Count == 0)
        {
            if (FailedCommits > 0)
            {
                var failed = _commitRetry.Recover();
                Crash?.Log($"Cloud commit went through after {failed} failed tries.");
                StopRetry();
                JOVNotice.Clear(JOVStorageNotices.UNSAVED_KEY);
            }
            return;
        }
        // A store that keeps failing the same way is reported once, not at every try.
        foreach (var error in errors.Where(_commitRetry.IsNewInStretch))
        {
            Crash?.LogException(error);
        }
        var delay = _commitRetry.Fail();
        JOVNotice.Keep(JOVStorageNotices.UNSAVED_KEY, JOVStorageNotices.UnsavedText(errors));
        var host = JOVMonoManagerObject.Instance;
        if (host is null)
        {
            return;
        }
        StopRetry();
        _retryRoutine = host.StartRoutine(RetryAfter(delay, () =>
        {
            _retryRoutine = null;
            CommitPendingSaves();
        }));
    }

    private void StopRetry()
    {
        var host = JOVMonoManagerObject.Instance;
        if (_retryRoutine is not null && host is not null)
        {
            host.StopRoutine(_retryRoutine);
        }
        _retryRoutine = null;
    }

    /// <summary>
    /// As <see cref="CommitPendingSaves"/>, for callers that need the queue written now: while a
    /// commit runs, another follows as soon as it has gone through, rather than at the next interval.
    /// </summary>
    public void ForceCommitPendingSaves()
    {
        if (_isUpdating)
        {
            _commitAgain = true;
            return;
        }
        CommitPendingSaves();
    }

    /// <summary>The pause listener: going to the background commits, at most once per 20 s of scaled time.</summary>
    public void OnPause(object? payload)
    {
        if (payload is not true || _pauseDelay)
        {
            return;
        }
        CommitPendingSaves();
        _pauseDelay = true;
        var host = JOVMonoManagerObject.Instance;
        if (host is not null)
        {
            JOVExtension.StopAndStartCoroutine(host, ref _pauseRoutine, PauseDelayRoutine());
        }
    }

    /// <summary>
    /// The quit listener: commits at once, then waits for that commit (or the one in flight) and
    /// commits what was queued meanwhile, so the last seconds of play reach the cloud.
    /// </summary>
    public void OnApplicationQuit(object? payload)
    {
        if (_quitCommitRunning)
        {
            return;
        }
        _quitCommitRunning = true;
        CommitPendingSaves();
        var host = JOVMonoManagerObject.Instance;
        if (host is null)
        {
            _quitCommitRunning = false;
            return;
        }
        host.StartRoutine(FinalCommitRoutine());
    }

    /// <summary>The periodic routine: forever, wait the interval in real time, then commit unless one is running.</summary>
    public IEnumerator SaveDataRoutine()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(SaveInterval);
            // While a failing store is being retried, the back-off sets the pace.
            if (_retryRoutine is null)
            {
                CommitPendingSaves();
            }
        }
    }

    private IEnumerator PauseDelayRoutine()
    {
        yield return new WaitForSeconds(PAUSE_DELAY_SECONDS);
        _pauseDelay = false;
    }

    private IEnumerator FinalCommitRoutine()
    {
        // Listeners after this one in the quit delivery may still queue records: give them the frame.
        yield return null;
        while (_isUpdating)
        {
            yield return null;
        }
        CommitPendingSaves();
        while (_isUpdating)
        {
            yield return null;
        }
        _quitCommitRunning = false;
    }

    private void Preload(Action onComplete)
    {
        var path = $"{USERS_DATA}/{_userId}";
        JOVBackend.OnMainThread(_databaseRoot.GetAsync(path), task =>
        {
            if (!TryGetSnapshot(task, path, out var snapshot, report: false))
            {
                RetryPreload(task, path, onComplete);
                return;
            }
            foreach (var unreadable in task.Result.UnreadablePaths)
            {
                // The store keeps the damaged value; the owner of the record starts from defaults.
                var name = unreadable[(path.Length + 1)..];
                _damagedRecords.Add(name.Split('/')[0]);
                Crash?.LogException(
                    $"Cloud record {name} of user {_userId} is damaged in the database and left out of this run; the database keeps its text aside.");
                JOVStorageNotices.TellUnreadable();
            }
            _allUserDataJson = snapshot.Exists ? snapshot.GetRawJsonValue() : null;
            _userRecords = ReadRecordMap(snapshot);
            SaveInterval = ChooseInterval(_config);
            onComplete();
            var host = JOVMonoManagerObject.Instance;
            host?.StartRoutine(SaveDataRoutine());
            var bus = JOVManager.Instance?.EventManager;
            bus?.AddListener(JOVEventName.OnPause, OnPause);
            bus?.AddListener(JOVEventName.OnApplicationQuit, OnApplicationQuit);
        });
    }

    // Going on without the player's records would let fresh defaults overwrite their progress at the
    // next commit, so the read is tried again, with a growing pause, until it succeeds.
    private void RetryPreload(Task<DatabaseReadResult> failed, string path, Action onComplete)
    {
        var delay = _preloadRetry.Fail();
        Crash?.Log($"Reading {path} failed (attempt {_preloadRetry.Failures}: {DescribeFailure(failed)}); trying again in {delay:0.#} s.");
        var host = JOVMonoManagerObject.Instance;
        if (host is null)
        {
            Crash?.LogException($"Reading {path} failed and no host object exists to try again.");
            return;
        }
        host.StartRoutine(RetryAfter(delay, () => Preload(onComplete)));
    }

    private static IEnumerator RetryAfter(float seconds, Action retry)
    {
        yield return new WaitForSecondsRealtime(seconds);
        retry();
    }

    private JObject? ReadRecordMap(DataSnapshot snapshot)
    {
        if (!snapshot.Exists)
        {
            return null;
        }
        if (snapshot.GetValue() is JObject records)
        {
            return records;
        }
        KeepUnreadable(USERS_DATA_BACKUP, USERS_DATA, WHOLE_NODE_BACKUP, _allUserDataJson ?? string.Empty, "the node is not a map of records");
        return null;
    }

    private void KeepUnreadable(string backupBase, string queueBase, string name, string raw, string? reason)
    {
        var backupPath = KeepBackup(backupBase, queueBase, name, raw);
        if (!_reportedBackups.Add(backupPath))
        {
            return;
        }
        Crash?.LogException(
            $"Cloud record {name} of user {_userId} does not parse ({reason}); its text is kept under {backupPath} and the owner starts from defaults.");
        JOVStorageNotices.TellUnreadable();
    }

    // Each distinct text gets a slot of its own, so a later fault of the same record never replaces
    // an earlier backup; the same text twice lands in the same slot.
    private string KeepBackup(string backupBase, string queueBase, string name, string raw)
    {
        var backupPath = $"{backupBase}/{_userId}/{BackupName(name, raw)}";
        QueueOf(queueBase).KeepBackup(backupPath, raw);
        return backupPath;
    }

    /// <summary>The backup entry name of <paramref name="raw"/> stored for record <paramref name="name"/>: the name and a digest of the text.</summary>
    public static string BackupName(string name, string raw) =>
        name + "_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(raw)))[..16];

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

    private void CommitQueue(JOVPendingSaveQueue queue, string basePath, Action<IReadOnlyList<string>> onEnded)
    {
        var batch = queue.Send();
        if (batch.IsEmpty)
        {
            onEnded([]);
            return;
        }
        var updates = new Dictionary<string, JToken?>();
        foreach (var entry in batch.Entries)
        {
            // A later save of the same type replaces an earlier one: one value per record and commit.
            updates[$"{basePath}/{_userId}/{entry.TypeName}"] = new JValue(entry.Json);
        }
        foreach (var (path, raw) in batch.Backups)
        {
            updates[path] = new JValue(raw);
        }
        JOVBackend.OnMainThread(_databaseRoot.UpdateAsync(updates), task =>
        {
            var succeeded = task.IsCompletedSuccessfully && task.Result.Succeeded;
            queue.Ended(batch, succeeded);
            onEnded(succeeded ? [] : FailureMessages(task).ToList());
        });
    }

    private JOVPendingSaveQueue QueueOf(string queueBase) => queueBase == USERS_DATA ? _pendingUserDataSaves : _pendingLeaderBoardSaves;

    private JOVRecordCodec CodecOf(string queueBase) => queueBase == USERS_DATA ? _userDataCodec : _leaderBoardCodec;

    private static float ChooseInterval(JOVSaveConfig? config)
    {
        if (config is null)
        {
            return DEFAULT_SAVE_INTERVAL;
        }
        var interval = config.SaveIntreval;
        if (float.IsFinite(interval) && interval > 0f)
        {
            return interval;
        }
        Crash?.LogException($"SaveConfig SaveIntreval {interval} is not a positive number of seconds; {DEFAULT_SAVE_INTERVAL} s is used. Fix it!");
        return DEFAULT_SAVE_INTERVAL;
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

    private static IEnumerable<string> FailureMessages<T>(Task<T> task) where T : class
    {
        if (task.IsFaulted)
        {
            return [task.Exception!.GetBaseException().Message];
        }
        if (task.IsCanceled)
        {
            return ["the request was cancelled"];
        }
        var errors = task.Result switch
        {
            DatabaseReadResult read => read.Errors,
            DatabaseUpdateResult update => update.Errors,
            _ => [],
        };
        return errors.Count > 0 ? errors : ["the request failed without a message"];
    }

    private static string DescribeFailure(Task<DatabaseReadResult> task) => string.Join("; ", FailureMessages(task));

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
