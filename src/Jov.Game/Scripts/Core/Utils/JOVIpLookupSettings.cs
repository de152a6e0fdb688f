namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// Where the IP country lookup asks: an echo service that answers the device's public address as
/// plain text, and a geolocation service asked at base address + address + "/json/". Authored
/// with the game's assets (resource <see cref="RESOURCE_PATH"/>).
/// </summary>
public sealed record JOVIpLookupSettings
{
    /// <summary>Resource path of the settings.</summary>
    public const string RESOURCE_PATH = "Settings/IpLookup";

    /// <summary>Address of the IP-address echo service.</summary>
    public string IpEchoUrl { get; init; } = "https://api.ipify.org";

    /// <summary>Base address of the geolocation service, ending in "/".</summary>
    public string GeolocationBaseUrl { get; init; } = "https://ipapi.co/";

    /// <summary>Seconds each of the two requests may take.</summary>
    public double TimeoutSeconds { get; init; } = 10.0;
}
