using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>When a feature is open and which unlock popups are due.</summary>
public static class JOVLockRules
{
    /// <summary>True for no rule, or when both the battles started and the highest arena reach the rule's.</summary>
    public static bool GetIsUnLock(LockConfig? config, int unlockProgress, int maxArena) =>
        config is null || (unlockProgress >= config.UnlockProgress && maxArena >= config.UnlockArena);

    /// <summary>The first rule of the feature, or none.</summary>
    public static LockConfig? GetLockConfig(IEnumerable<LockConfig?>? configs, JOVLockType lockType) =>
        configs?.FirstOrDefault(config => config is not null && config.LockType == lockType);

    /// <summary>
    /// The features to announce, in the enum order of <see cref="JOVLockType"/>: open, with a rule
    /// that asks for a popup, and not announced before.
    /// </summary>
    public static List<LockConfig> GetUnlockQueue(IReadOnlyList<LockConfig?>? configs, IReadOnlyCollection<JOVLockType> alreadyShowed, int unlockProgress, int maxArena)
    {
        var queue = new List<LockConfig>();
        foreach (var lockType in JOVExtension.GetAllEnumValuesExcept(JOVLockType.None))
        {
            var config = GetLockConfig(configs, lockType);
            if (config is { ShowLock: true } && !alreadyShowed.Contains(lockType) && GetIsUnLock(config, unlockProgress, maxArena))
            {
                queue.Add(config);
            }
        }
        return queue;
    }
}
