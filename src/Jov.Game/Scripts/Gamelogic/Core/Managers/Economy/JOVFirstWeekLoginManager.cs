using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// The first-week login track: seven days with one or more rewards each, a day claimable once the
/// player has played on that many calendar days of the network clock. The seventh claim finishes
/// the track for good and starts the monthly track afresh.
/// </summary>
public sealed class JOVFirstWeekLoginManager
{
    /// <summary>Claims that finish the track.</summary>
    public const int FIRST_WEEK_DAYS = 7;

    private JOVFirstWeekLoginConfig _config = new();
    private JOVFirstWeekLoginData _data = new();

    /// <summary>Loads the tuning and the track (a new player has played one day, today), counts today, then reports ready.</summary>
    public JOVFirstWeekLoginManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVFirstWeekLoginConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVFirstWeekLoginConfig>(JOVConfigType.FirstWeekConfig, record => config = record);
        if (config is null)
        {
            Crash?.LogException("FirstWeekConfig is missing: no first-week login day can be claimed. Fix it!");
        }
        _config = config ?? new JOVFirstWeekLoginConfig();

        JOVFirstWeekLoginData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVFirstWeekLoginData>(record => saved = record);
        if (saved is not null)
        {
            saved.ClaimDays ??= new List<int>();
            _data = saved;
            CheckIsConnectedToday();
        }
        else
        {
            _data = new JOVFirstWeekLoginData { ConnectedAmount = 1, DateData = new JOVDate(Now) };
            JOVExtension.SaveDBData(_data);
        }
        core?.EventManager?.AddListener(JOVEventName.OnRefreshDay, OnRefreshDay);
        onComplete();
    }

    /// <summary>Distinct calendar days played, counting the first; keeps counting after the track is finished.</summary>
    public int ConnectedAmount => _data.ConnectedAmount;

    /// <summary>The claimed days, in claim order.</summary>
    public IReadOnlyList<int> ClaimDays => _data.ClaimDays;

    /// <summary>The first day config with that day number, or none (reported).</summary>
    public FirstWeekConfig? GetFirstWeekDayConfig(int day)
    {
        var config = (_config.FirstWeekConfigs ?? []).FirstOrDefault(row => row is not null && row.Day == day);
        if (config is null)
        {
            Crash?.LogException("FirstWeekDayConfig is Null, Fix it!");
        }
        return config;
    }

    /// <summary>True when the day was claimed.</summary>
    public bool GetIsClaimedReward(int day) => _data.ClaimDays.Contains(day);

    /// <summary>True when the player has played on at least that many days and the day is not claimed.</summary>
    public bool GetCanClaimReward(int day) => _data.ConnectedAmount >= day && !GetIsClaimedReward(day);

    /// <summary>True once all seven days are claimed.</summary>
    public bool GetFinishClaimFirstWeekRewards() => _data.ClaimDays.Count == FIRST_WEEK_DAYS;

    /// <summary>True when the track is not finished and some day reached so far is unclaimed.</summary>
    public bool GetCanClaimOneReward()
    {
        return !GetFinishClaimFirstWeekRewards() && JOVLoginDays.HasUnclaimedDay(_data.ConnectedAmount, _data.ClaimDays);
    }

    /// <summary>
    /// Claims a reached, unclaimed day: records it, grants its rewards in order, starts the monthly
    /// track afresh on the seventh claim, announces the claim and queues the save. Other days are ignored.
    /// </summary>
    public void TryClaimDayReward(int day)
    {
        var config = GetFirstWeekDayConfig(day);
        if (config is null || !GetCanClaimReward(day))
        {
            return;
        }
        _data.ClaimDays.Add(day);
        var registry = JOVGamelogic.Instance;
        foreach (var reward in config.ScoreRewards ?? [])
        {
            registry?.ScoreManager?.ChangeScoreByAmount(reward);
        }
        if (_data.ClaimDays.Count == FIRST_WEEK_DAYS)
        {
            registry?.MonthlyLoginManager?.ResetData();
        }
        Bus?.InvokeEvent(JOVEventName.OnClaimFirstWeekReward);
        JOVExtension.SaveDBData(_data);
        JOVExtension.CommitSavesNow();
    }

    /// <summary>At a calendar day later than the last one counted: counts it.</summary>
    public void CheckIsConnectedToday()
    {
        if (JOVLoginDays.TryCountNewDay(ref _data.DateData, ref _data.ConnectedAmount, Now, nameof(JOVFirstWeekLoginData)))
        {
            JOVExtension.SaveDBData(_data);
        }
    }

    private void OnRefreshDay(object? payload) => CheckIsConnectedToday();

    private static DateTime Now => JOVManager.Instance?.TimeManager?.GetCurrentDateTime() ?? default;

    private static JOVEventManager? Bus => JOVManager.Instance?.EventManager;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
