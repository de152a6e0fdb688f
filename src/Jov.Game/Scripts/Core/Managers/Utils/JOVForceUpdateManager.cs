using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Scripts.Core.Managers.Utils;

/// <summary>
/// Decides from the version tuning whether this version must be updated before play, and opens the
/// store and terms-of-service pages. Without a version record nothing forces an update.
/// </summary>
public sealed class JOVForceUpdateManager
{
    private JOVVersionConfig? _config;

    /// <summary>Reads the version tuning, then calls <paramref name="onComplete"/>, with or without a record.</summary>
    public JOVForceUpdateManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var configs = JOVManager.Instance?.ConfigManager;
        if (configs is null)
        {
            onComplete();
            return;
        }
        configs.GetConfigAsync<JOVVersionConfig>(JOVConfigType.VersionConfig, config =>
        {
            _config = config;
            onComplete();
        });
    }

    /// <summary>The version tuning, or none.</summary>
    public JOVVersionConfig? Config => _config;

    /// <summary>
    /// True when the player must update: the first policy entry enforces updates and this version is
    /// not one of its playable versions (none listed means every version is outdated). A missing
    /// record or an empty policy never forces an update.
    /// </summary>
    public bool GetNeedToUpdate()
    {
        var entry = _config?.PlatformVersions?.FirstOrDefault();
        if (entry is null || !entry.ForceUpdate)
        {
            return false;
        }
        var versions = entry.AppVersions;
        if (versions is null || versions.Length == 0)
        {
            return true;
        }
        return !versions.Contains(Runtime.App.Version, StringComparer.Ordinal);
    }

    /// <summary>Opens the store page with the system's web handler.</summary>
    public void OpenAppSite() => Open(_config?.GooglePlayUrl, nameof(JOVVersionConfig.GooglePlayUrl));

    /// <summary>Opens the terms-of-service page with the system's web handler.</summary>
    public void OpenTermsOfService() => Open(_config?.TermsOfServiceUrl, nameof(JOVVersionConfig.TermsOfServiceUrl));

    // Only http and https addresses reach the opener; the engine refuses anything else.
    private static void Open(string? url, string key)
    {
        if (Runtime.App.OpenUrl(url))
        {
            return;
        }
        JOVManager.Instance?.CrashManager?.LogException(
            $"VersionConfig {key} '{url}' is not an http or https address and was not opened. Fix it!");
    }
}
