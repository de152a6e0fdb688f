namespace Jov.Game.Scripts.Core.Managers.Utils;

/// <summary>Version tuning (kind <c>VersionConfig</c>): store and terms addresses and the update policy.</summary>
public sealed class JOVVersionConfig
{
    /// <summary>Address of the game's store page, opened for an update.</summary>
    public string? GooglePlayUrl;

    /// <summary>Address of the game's page in the other platform's store (carried, opened nowhere).</summary>
    public string? IosUrl;

    /// <summary>Address of the terms-of-service page.</summary>
    public string? TermsOfServiceUrl;

    /// <summary>Version policy, one entry per platform; the first entry applies.</summary>
    public JOVPlatformVersion[]? PlatformVersions;
}
