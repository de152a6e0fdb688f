using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// Feature locks: the unlock rule of each main-menu feature, the count of battles started, which
/// features are open, and which unlock popups are due or were already shown.
/// </summary>
public sealed class JOVLockManager
{
    /// <summary>Resource folder of the unlock popup pictures, each named after its feature's <c>PanelName</c>.</summary>
    public const string ICONS_PATH = "Icons/Unlocks";

    private readonly JOVLockConfig _config;
    private readonly JOVLockData _data;

    /// <summary>Loads the tuning with its popup pictures and the saved progress, then reports ready.</summary>
    public JOVLockManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVLockConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVLockConfig>(JOVConfigType.LockConfig, loaded => config = loaded);
        if (config?.LockConfigs is null)
        {
            Crash?.LogException("LockConfig has no LockConfigs: every feature is open from the start. Fix it!");
        }
        _config = config ?? new JOVLockConfig();
        _config.LockConfigs ??= Array.Empty<LockConfig>();
        AttachPanelSprites(_config.LockConfigs);

        JOVLockData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVLockData>(data => saved = data);
        // A new record reaches the cloud with its first change.
        _data = saved ?? new JOVLockData();
        _data.AlreadyShowed ??= new List<JOVLockType>();
        onComplete();
    }

    /// <summary>The first rule of the feature, or none.</summary>
    public LockConfig? GetLockConfig(JOVLockType lockType) => JOVLockRules.GetLockConfig(_config.LockConfigs, lockType);

    /// <summary>True for no rule, or when the battles started and the highest arena reach the rule's.</summary>
    public bool GetIsUnLock(LockConfig? config) => JOVLockRules.GetIsUnLock(config, _data.UnlockProgress, MaxArena);

    /// <summary>True when the feature has no rule or its rule is met.</summary>
    public bool GetIsUnLock(JOVLockType lockType) => GetIsUnLock(GetLockConfig(lockType));

    /// <summary>Counts one battle started from the lobby and queues the save.</summary>
    public void AddUnlockProgress()
    {
        _data.UnlockProgress++;
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>The features whose unlock popup is due, in the enum order; changes nothing.</summary>
    public List<LockConfig> TryShowUnLockPanel() =>
        JOVLockRules.GetUnlockQueue(_config.LockConfigs, _data.AlreadyShowed, _data.UnlockProgress, MaxArena);

    /// <summary>True once the feature's unlock popup was shown.</summary>
    public bool GetAlreadyShowed(JOVLockType lockType) => _data.AlreadyShowed.Contains(lockType);

    /// <summary>Records the feature's popup as shown (once) and queues the save.</summary>
    public void AddAlreadyShowed(JOVLockType lockType)
    {
        if (_data.AlreadyShowed.Contains(lockType))
        {
            return;
        }
        _data.AlreadyShowed.Add(lockType);
        JOVExtension.SaveDBData(_data);
    }

    private static void AttachPanelSprites(IEnumerable<LockConfig?> configs)
    {
        var sprites = Runtime.Resources.LoadAll<Sprite>(ICONS_PATH);
        foreach (var config in configs)
        {
            if (config is not null)
            {
                config.PanelSprite = sprites.FirstOrDefault(sprite => string.Equals(sprite.Name, config.PanelName, StringComparison.Ordinal));
            }
        }
    }

    // The arena record belongs to a later batch; until it exists the player counts as in arena 1.
    private static int MaxArena => JOVGamelogic.Instance?.CombatManager?.GetCombatData().MaxArena ?? 1;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
