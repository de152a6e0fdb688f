// The cloud database manager's state, set-up, public surface and the helpers its parts share.
using System.Collections;
using Jov.Backend.Database;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core.Managers.Backend;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The player's records in the cloud tree database. Reads the player's node once after sign-in and
/// hands each manager its record from that copy; queues every later save and writes the queue as
/// one multi-path update per node, periodically, on pause (at most once per 20 s), on quit and on
/// demand. Only one commit runs at a time; a failed update keeps its entries for the next commit.
/// </summary>
public sealed partial class JOVSaveDBManager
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

    /// <summary>Failed commits in a row; 0 once a commit has gone through.</summary>
    public int FailedCommits => _commitRetry.Failures;

    private static IEnumerator RetryAfter(float seconds, Action retry)
    {
        yield return new WaitForSecondsRealtime(seconds);
        retry();
    }

    private JOVPendingSaveQueue QueueOf(string queueBase) => queueBase == USERS_DATA ? _pendingUserDataSaves : _pendingLeaderBoardSaves;

    private JOVRecordCodec CodecOf(string queueBase) => queueBase == USERS_DATA ? _userDataCodec : _leaderBoardCodec;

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
