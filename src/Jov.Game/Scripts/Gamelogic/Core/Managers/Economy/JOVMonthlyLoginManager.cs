using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// The monthly login track: thirty days with one reward each, a day claimable once the player
/// has played on that many calendar days of the network clock. After all thirty are claimed the
/// track starts over on the next new day; the end of the first-week track also starts it afresh.
/// </summary>
public sealed class JOVMonthlyLoginManager : JOVLoginTrackManager
{
    /// <summary>Claims that complete the track.</summary>
    public const int MONTH_DAYS = 30;

    private readonly JOVLoginConfig _config;

    /// <summary>Loads the tuning and the track (a new player starts it dated today), counts today, then reports ready.</summary>
    public JOVMonthlyLoginManager(Action onComplete) : base(MONTH_DAYS)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _config = LoadConfig<JOVLoginConfig>(JOVConfigType.MonthlyLoginConfig,
            "MonthlyLoginConfig is missing: no monthly login day can be claimed. Fix it!");
        LoadTrack<JOVLoginData>();
        onComplete();
    }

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

    /// <summary>True when all thirty days are claimed.</summary>
    public bool GetClaimedAllRewards() => IsTrackFull;

    /// <summary>
    /// Records the day, grants its reward (a day without currency grants nothing), announces the
    /// claim and queues the save. A day without config, not yet reached or already claimed is
    /// ignored, as on the first-week track: the screen's test alone must not be what stops a claim.
    /// </summary>
    public void TryClaimReward(int day)
    {
        var config = GetLoginEventConfig(day);
        if (config is null || !TryRecordClaim(day))
        {
            return;
        }
        if (config.ScoreReward is { ScoreType: not JOVScoreType.None } reward)
        {
            JOVGamelogic.Instance?.ScoreManager?.ChangeScoreByAmount(reward);
        }
        FinishClaim(JOVEventName.OnClaimLoginReward);
    }

    /// <summary>Starts the track afresh: one day played (today), nothing claimed; queues the save.</summary>
    public void ResetData() => StartAfresh();

    /// <summary>A new day after all thirty were claimed starts the track over.</summary>
    private protected override void OnNewDayCounted()
    {
        if (GetClaimedAllRewards())
        {
            ResetData();
        }
    }
}
