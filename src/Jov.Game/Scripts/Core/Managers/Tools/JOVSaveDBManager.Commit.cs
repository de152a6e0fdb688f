// Committing: both queues, one update per node and one commit at a time; a failing commit is tried again with back-off.
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Tools;

public sealed partial class JOVSaveDBManager
{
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
}
