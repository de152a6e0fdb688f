// Start-up: the one read of the player's node, tried again until it succeeds, and the tuning of the periodic commit.
using Jov.Backend.Database;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Tools;

public sealed partial class JOVSaveDBManager
{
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
}
