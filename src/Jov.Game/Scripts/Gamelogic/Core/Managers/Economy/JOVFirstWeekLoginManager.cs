using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// The first-week login track: seven days with one or more rewards each, a day claimable once the
/// player has played on that many calendar days of the network clock. The seventh claim finishes
/// the track for good and starts the monthly track afresh. Days keep being counted after that.
/// </summary>
public sealed class JOVFirstWeekLoginManager : JOVLoginTrackManager
{
    /// <summary>Claims that finish the track.</summary>
    public const int FIRST_WEEK_DAYS = 7;

    private readonly JOVFirstWeekLoginConfig _config;

    /// <summary>Loads the tuning and the track (a new player has played one day, today), counts today, then reports ready.</summary>
    public JOVFirstWeekLoginManager(Action onComplete) : base(FIRST_WEEK_DAYS)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _config = LoadConfig<JOVFirstWeekLoginConfig>(JOVConfigType.FirstWeekConfig,
            "FirstWeekConfig is missing: no first-week login day can be claimed. Fix it!");
        LoadTrack<JOVFirstWeekLoginData>();
        onComplete();
    }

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

    /// <summary>True once all seven days are claimed.</summary>
    public bool GetFinishClaimFirstWeekRewards() => IsTrackFull;

    /// <summary>
    /// Claims a reached, unclaimed day: records it, grants its rewards in order, starts the monthly
    /// track afresh on the seventh claim, announces the claim and queues the save. Other days are ignored.
    /// </summary>
    public void TryClaimDayReward(int day)
    {
        var config = GetFirstWeekDayConfig(day);
        if (config is null || !TryRecordClaim(day))
        {
            return;
        }
        var registry = JOVGamelogic.Instance;
        foreach (var reward in config.ScoreRewards ?? [])
        {
            registry?.ScoreManager?.ChangeScoreByAmount(reward);
        }
        if (IsTrackFull)
        {
            registry?.MonthlyLoginManager?.ResetData();
        }
        FinishClaim(JOVEventName.OnClaimFirstWeekReward);
    }
}
