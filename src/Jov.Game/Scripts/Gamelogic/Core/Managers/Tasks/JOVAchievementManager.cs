using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>
/// Achievements: lifetime progress per kind of action, counted from the task-progress events of
/// the bus (never from logins or the task claim chain), and tiers claimed one after the other.
/// </summary>
public sealed class JOVAchievementManager
{
    private JOVAchievementConfig _config = new();
    private JOVAchievementData _data = new();

    /// <summary>Loads the tuning and the saved progress (a new record is saved at its first change), then reports ready.</summary>
    public JOVAchievementManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVAchievementConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVAchievementConfig>(JOVConfigType.AchievementConfig, record => config = record);
        if (config is null)
        {
            Crash?.LogException("AchievementConfig is missing: no achievement can be shown or claimed. Fix it!");
        }
        _config = config ?? new JOVAchievementConfig();

        JOVAchievementData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVAchievementData>(record => saved = record);
        _data = saved ?? new JOVAchievementData();
        _data.AchievementDatas = JOVProgressRecords.WithoutEmptyEntries(_data.AchievementDatas);

        core?.EventManager?.AddListener(JOVEventName.OnAddTaskProgress, OnAddTaskProgress);
        onComplete();
    }

    /// <summary>All achievements in display order.</summary>
    public AchievementConfig[] GetAchievementConfigs() => _config.AchievementConfigs ?? [];

    /// <summary>The first achievement with that id, or none.</summary>
    public AchievementConfig? GetAchievementConfig(int uniqueId) =>
        GetAchievementConfigs().FirstOrDefault(config => config is not null && config.UniqueId == uniqueId);

    /// <summary>The achievement's progress, or none before its first progress.</summary>
    public AchievementData? GetAchievementData(int uniqueId) => _data.AchievementDatas.GetValueOrDefault(uniqueId);

    /// <summary>True when a tier is left and the progress reaches its goal.</summary>
    public bool GetCanClaimAchievement(AchievementData? achievementData, AchievementConfig? achievementConfig) =>
        achievementData is not null && achievementConfig is not null
        && achievementData.CompletionAmount < achievementConfig.GetCompletedAmount()
        && achievementData.ProgressData >= achievementConfig.GetAchievementGoal(achievementData.CompletionAmount);

    /// <summary>As <see cref="GetCanClaimAchievement(AchievementData?, AchievementConfig?)"/> with the achievement looked up by id (an unknown id is reported).</summary>
    public bool GetCanClaimAchievement(AchievementData? achievementData, int uniqueId) =>
        GetCanClaimAchievement(achievementData, GetAchievementConfigReported(uniqueId));

    /// <summary>True when every tier is claimed.</summary>
    public bool GetIsCompletedAchievement(AchievementData? achievementData, AchievementConfig? achievementConfig) =>
        achievementData is not null && achievementConfig is not null
        && achievementData.CompletionAmount >= achievementConfig.GetCompletedAmount();

    /// <summary>True when some achievement has a tier to claim.</summary>
    public bool GetCanClaimAnyAchievement() =>
        GetAchievementConfigs().Any(config => config is not null && GetCanClaimAchievement(GetAchievementData(config.UniqueId), config));

    /// <summary>Claims the next tier of the achievement with that id; an unknown id is reported and claims nothing.</summary>
    public void TryClaimReward(int uniqueId) => TryClaimReward(GetAchievementData(uniqueId), GetAchievementConfigReported(uniqueId));

    /// <summary>
    /// Pays the next tier when the progress reaches its goal, then announces the claim and queues
    /// the save. A claim with every tier claimed is reported; a claim below the goal changes and
    /// announces nothing.
    /// </summary>
    public void TryClaimReward(AchievementData? achievementData, AchievementConfig? achievementConfig)
    {
        if (achievementData is null || achievementConfig is null)
        {
            return;
        }
        if (achievementData.CompletionAmount >= achievementConfig.GetCompletedAmount())
        {
            Crash?.LogException("achievementData.CompletionAmount >= achievementConfig.GetCompletedAmount(), The Button Should Be Disable!");
            return;
        }
        var tier = achievementConfig.GetAchievement(achievementData.CompletionAmount);
        // A claim that pays nothing is no claim: announcing it would tell the screens otherwise.
        if (tier is null || achievementData.ProgressData < tier.Goal)
        {
            return;
        }
        achievementData.CompletionAmount++;
        JOVGamelogic.Instance?.ScoreManager?.ChangeScoreByAmount(tier.ScoreReward);
        JOVGamelogic.Instance?.PlayerAnalyticsManager?.FinishAchievementAnalytics(achievementConfig.UniqueId, achievementData.CompletionAmount);
        Bus?.InvokeEvent(JOVEventName.OnClaimAchievement, achievementConfig.UniqueId);
        JOVExtension.SaveDBData(_data);
        JOVExtension.CommitSavesNow();
    }

    /// <summary>
    /// Adds progress to every achievement of the type that has tiers left, capped at the last goal.
    /// An achievement's first progress is stored as given.
    /// </summary>
    public void AddProgress(JOVTaskType taskType, int amount)
    {
        foreach (var config in GetAchievementConfigs())
        {
            if (config is null || config.TaskType != taskType)
            {
                continue;
            }
            if (!_data.AchievementDatas.TryGetValue(config.UniqueId, out var achievementData))
            {
                _data.AchievementDatas[config.UniqueId] = new AchievementData { ProgressData = amount };
            }
            else if (achievementData.CompletionAmount >= config.GetCompletedAmount())
            {
                continue;
            }
            else
            {
                achievementData.ProgressData = (int)Math.Min((long)achievementData.ProgressData + amount, config.GetLastGoal());
            }
            JOVProgressRecords.AnnounceChange(_data, config.UniqueId);
        }
    }

    /// <summary>Sets the progress of every achievement of the type that has tiers left, or no entry yet.</summary>
    public void SetAchievementProgress(JOVTaskType taskType, int progress)
    {
        foreach (var config in GetAchievementConfigs())
        {
            if (config is null || config.TaskType != taskType)
            {
                continue;
            }
            if (!_data.AchievementDatas.TryGetValue(config.UniqueId, out var achievementData))
            {
                achievementData = new AchievementData();
                _data.AchievementDatas[config.UniqueId] = achievementData;
            }
            else if (achievementData.CompletionAmount >= config.GetCompletedAmount())
            {
                continue;
            }
            achievementData.ProgressData = progress;
            JOVProgressRecords.AnnounceChange(_data, config.UniqueId);
        }
    }

    private void OnAddTaskProgress(object? payload)
    {
        if (payload is ValueTuple<JOVTaskType, int> progress)
        {
            AddProgress(progress.Item1, progress.Item2);
        }
    }

    private AchievementConfig? GetAchievementConfigReported(int uniqueId)
    {
        var config = GetAchievementConfig(uniqueId);
        if (config is null)
        {
            Crash?.LogException($"Achievement Config Not Found, UniqueId : {uniqueId}. Fix it in the remote config!");
        }
        return config;
    }

    private static JOVEventManager? Bus => JOVManager.Instance?.EventManager;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
