using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Redeem codes: checks a typed code against the tuning, pays it once per player and remembers it.</summary>
public sealed class JOVReedemManager
{
    private readonly JOVReedemConfig _config;
    private readonly JOVReedemData _data;

    /// <summary>Loads the tuning and the codes already used, then reports ready.</summary>
    public JOVReedemManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVReedemConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVReedemConfig>(JOVConfigType.ReedemConfig, loaded => config = loaded);
        if (config?.ReedemConfigs is null)
        {
            Crash?.LogException("ReedemConfig has no ReedemConfigs: every redeem code is invalid. Fix it!");
        }
        _config = config ?? new JOVReedemConfig();
        _config.ReedemConfigs ??= Array.Empty<ReedemConfig>();

        JOVReedemData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVReedemData>(data => saved = data);
        // A new record reaches the cloud with its first change.
        _data = saved ?? new JOVReedemData();
        _data.ReedemKeys ??= new List<string>();
        onComplete();
    }

    /// <summary>True when this player has used the code (exact comparison).</summary>
    public bool GetIsContain(string? code) => code is not null && _data.ReedemKeys.Contains(code, StringComparer.Ordinal);

    /// <summary>
    /// Pays a configured code not used before, records it, raises <see cref="JOVEventName.OnReedemKey"/>
    /// and queues the save. False, with nothing changed, for a used, unknown or empty code.
    /// </summary>
    public bool TryReedemReward(string? code)
    {
        if (string.IsNullOrEmpty(code) || GetIsContain(code))
        {
            return false;
        }
        var row = _config.ReedemConfigs!.FirstOrDefault(r => r is not null && string.Equals(r.ReedemKey, code, StringComparison.Ordinal));
        // Without the currencies nothing could be paid, so the code is not used up.
        var scores = JOVGamelogic.Instance?.ScoreManager;
        if (row is null || scores is null)
        {
            return false;
        }
        scores.RedeemScoreRewards(row.ScoreRewards);
        _data.ReedemKeys.Add(code);
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnReedemKey);
        JOVExtension.SaveDBData(_data);
        JOVExtension.CommitSavesNow();
        return true;
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
