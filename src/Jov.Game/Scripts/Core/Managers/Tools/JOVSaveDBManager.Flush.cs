// When queued saves are written: periodically, on going to the background, and at quit.
using System.Collections;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools;

public sealed partial class JOVSaveDBManager
{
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
}
