using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// The monthly login track: thirty days with one reward each, a day claimable once the player
/// has played on that many calendar days of the network clock. After all thirty are claimed the
/// track starts over on the next new day; the end of the first-week track also starts it afresh.
/// </summary>
public sealed class JOVMonthlyLoginManager
{
    /// <summary>Claims that complete the track.</summary>
    public const int MONTH_DAYS = 30;

    private JOVLoginConfig _config = new();
    private JOVLoginData _data = new();

    /// <summary>Loads the tuning and the track (a new player starts it dated today), counts today, then reports ready.</summary>
    public JOVMonthlyLoginManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVLoginConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVLoginConfig>(JOVConfigType.MonthlyLoginConfig, record => config = record);
        if (config is null)
        {
            Crash?.LogException("MonthlyLoginConfig is missing: no monthly login day can be claimed. Fix it!");
        }
        _config = config ?? new JOVLoginConfig();

        JOVLoginData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVLoginData>(record => saved = record);
        if (saved is not null)
        {
            saved.ClaimDays ??= new List<int>();
            _data = saved;
            CheckIsConnectedToday();
        }
        else
        {
            _data = new JOVLoginData();
            ResetData();
        }
        core?.EventManager?.AddListener(JOVEventName.OnRefreshDay, OnRefreshDay);
        onComplete();
    }

    /// <summary>Distinct calendar days played since the track last started.</summary>
    public int ConnectedAmount => _data.ConnectedAmount;

    /// <summary>The claimed days, in claim order.</summary>
    public IReadOnlyList<int> ClaimDays => _data.ClaimDays;

    /// <summary>The first day config with that day number, or none (reported).</summary>
    public LoginConfig? GetLoginEventConfig(int day)
    {
        var config = (_config.LoginConfigs ?? []).FirstOrDefault(row => row is not null && row.Day == day);
        if (config is null)
        {
            Crash?.LogException($"GetLoginEventConfig, loginEventConfig is Null, day = {day} , Fix it!");
        }
        return config;
    }

    /// <summary>True when the day was claimed.</summary>
    public bool GetIsClaimedReward(int day) => _data.ClaimDays.Contains(day);

    /// <summary>True when the player has played on at least that many days and the day is not claimed.</summary>
    public bool GetCanClaimReward(int day) => _data.ConnectedAmount >= day && !GetIsClaimedReward(day);

    /// <summary>True when all thirty days are claimed.</summary>
    public bool GetClaimedAllRewards() => _data.ClaimDays.Count == MONTH_DAYS;

    /// <summary>True when the track is not complete and some day reached so far is unclaimed.</summary>
    public bool GetCanClaimOneReward()
    {
        return !GetClaimedAllRewards() && JOVLoginDays.HasUnclaimedDay(_data.ConnectedAmount, _data.ClaimDays);
    }

    /// <summary>
    /// Records the day, grants its reward (a day without currency grants nothing), announces the
    /// claim and queues the save. A day without config, not yet reached or already claimed is
    /// ignored, as on the first-week track: the screen's test alone must not be what stops a claim.
    /// </summary>
    public void TryClaimReward(int day)
    {
        var config = GetLoginEventConfig(day);
        if (config is null || !GetCanClaimReward(day))
        {
            return;
        }
        _data.ClaimDays.Add(day);
        if (config.ScoreReward is { ScoreType: not JOVScoreType.None } reward)
        {
            JOVGamelogic.Instance?.ScoreManager?.ChangeScoreByAmount(reward);
        }
        Bus?.InvokeEvent(JOVEventName.OnClaimLoginReward);
        JOVExtension.SaveDBData(_data);
        JOVExtension.CommitSavesNow();
    }

    /// <summary>Starts the track afresh: one day played (today), nothing claimed; queues the save.</summary>
    public void ResetData()
    {
        _data.ConnectedAmount = 1;
        _data.DateData = new JOVDate(Now);
        _data.ClaimDays = new List<int>();
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>At a calendar day later than the last one counted: counts it, and starts the track over when all thirty days were claimed.</summary>
    public void CheckIsConnectedToday()
    {
        if (!JOVLoginDays.TryCountNewDay(ref _data.DateData, ref _data.ConnectedAmount, Now, nameof(JOVLoginData)))
        {
            return;
        }
        if (GetClaimedAllRewards())
        {
            ResetData();
        }
        JOVExtension.SaveDBData(_data);
    }

    private void OnRefreshDay(object? payload) => CheckIsConnectedToday();

    private static DateTime Now => JOVManager.Instance?.TimeManager?.GetCurrentDateTime() ?? default;

    private static JOVEventManager? Bus => JOVManager.Instance?.EventManager;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
