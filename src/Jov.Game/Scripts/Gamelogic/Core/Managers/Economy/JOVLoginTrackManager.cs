using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// What both login tracks do alike: keep the track's record (a new player starts it with one day
/// played, today), count each new calendar day of the network clock, and record a claim of a day
/// reached and not yet claimed. The tracks differ in their days' rewards and in what a full track does.
/// </summary>
public abstract class JOVLoginTrackManager
{
    private readonly int _trackDays;
    private IJOVLoginTrackData _data = null!;

    /// <summary>A track that is full when <paramref name="trackDays"/> days are claimed.</summary>
    private protected JOVLoginTrackManager(int trackDays) => _trackDays = trackDays;

    /// <summary>Distinct calendar days played on the track.</summary>
    public int ConnectedAmount => _data.ConnectedAmount;

    /// <summary>The claimed days, in claim order.</summary>
    public IReadOnlyList<int> ClaimDays => _data.ClaimDays;

    /// <summary>True when the day was claimed.</summary>
    public bool GetIsClaimedReward(int day) => _data.ClaimDays.Contains(day);

    /// <summary>True when the player has played on at least that many days and the day is not claimed.</summary>
    public bool GetCanClaimReward(int day) => _data.ConnectedAmount >= day && !GetIsClaimedReward(day);

    /// <summary>True when the track is not full and some day reached so far is unclaimed.</summary>
    public bool GetCanClaimOneReward()
    {
        if (IsTrackFull)
        {
            return false;
        }
        for (var day = 1; day <= _data.ConnectedAmount; day++)
        {
            if (!_data.ClaimDays.Contains(day))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// At a calendar day later than the last one counted (not on the same day, nor on a clock that
    /// went back): dates the track now, counts the day, lets the track react, and queues the save.
    /// </summary>
    public void CheckIsConnectedToday()
    {
        var now = Now;
        if (!JOVDayCheck.IsNewDay(_data.DateData, now, _data.GetType().Name))
        {
            return;
        }
        _data.DateData = new JOVDate(now);
        _data.ConnectedAmount++;
        OnNewDayCounted();
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>True when exactly the track's number of days are claimed.</summary>
    private protected bool IsTrackFull => _data.ClaimDays.Count == _trackDays;

    private protected static DateTime Now => JOVManager.Instance?.TimeManager?.GetCurrentDateTime() ?? default;

    private protected static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;

    /// <summary>Runs after a new day was counted, before its save is queued.</summary>
    private protected virtual void OnNewDayCounted()
    {
    }

    /// <summary>Requests the track's tuning; a missing record is reported with <paramref name="missingMessage"/>.</summary>
    private protected static T LoadConfig<T>(JOVConfigType kind, string missingMessage) where T : class, new()
    {
        T? config = null;
        JOVManager.Instance?.ConfigManager?.GetConfigAsync<T>(kind, record => config = record);
        if (config is null)
        {
            Crash?.LogException(missingMessage);
        }
        return config ?? new T();
    }

    /// <summary>
    /// Loads the track's record and counts today, or starts the track afresh for a new player; then
    /// listens for each new day for the rest of the run.
    /// </summary>
    private protected void LoadTrack<TData>() where TData : class, IJOVLoginTrackData, new()
    {
        var core = JOVManager.Instance;
        TData? saved = null;
        core?.SaveDBManager?.LoadDBData<TData>(record => saved = record);
        if (saved is not null)
        {
            saved.ClaimDays ??= new List<int>();
            _data = saved;
            CheckIsConnectedToday();
        }
        else
        {
            _data = new TData();
            StartAfresh();
        }
        core?.EventManager?.AddListener(JOVEventName.OnRefreshDay, OnRefreshDay);
    }

    /// <summary>One day played (today), nothing claimed; queues the save.</summary>
    private protected void StartAfresh()
    {
        _data.ConnectedAmount = 1;
        _data.DateData = new JOVDate(Now);
        _data.ClaimDays = new List<int>();
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>Records a claim of a reached, unclaimed day; false (nothing changed) for any other day.</summary>
    private protected bool TryRecordClaim(int day)
    {
        if (!GetCanClaimReward(day))
        {
            return false;
        }
        _data.ClaimDays.Add(day);
        return true;
    }

    /// <summary>After a claim's rewards: announces the claim, then queues and commits the save at once.</summary>
    private protected void FinishClaim(JOVEventName claimed)
    {
        JOVManager.Instance?.EventManager?.InvokeEvent(claimed);
        JOVExtension.SaveDBData(_data);
        JOVExtension.CommitSavesNow();
    }

    private void OnRefreshDay(object? payload) => CheckIsConnectedToday();
}
