namespace Jov.Game.Scripts.Core.Managers.Utils;

/// <summary>The version policy of one platform.</summary>
public sealed class JOVPlatformVersion
{
    /// <summary>The platform this entry is meant for.</summary>
    public JOVPlatformType PlatformType;

    /// <summary>Application versions that may be played without updating (exact, case-sensitive).</summary>
    public string[]? AppVersions;

    /// <summary>Whether updating is enforced at all.</summary>
    public bool ForceUpdate;
}
