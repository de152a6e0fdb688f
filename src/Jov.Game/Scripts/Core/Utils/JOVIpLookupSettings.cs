namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// IP country lookup tuning (remote configuration key <see cref="KEY"/>): an echo service that
/// answers the device's public address as plain text, and a geolocation service asked at base
/// address + address + "/json/". The lookup sends the player's address to outside services, so
/// it runs only when the tuning switches it on; it ships switched off.
/// </summary>
public sealed class JOVIpLookupSettings
{
    /// <summary>Remote configuration key of this record.</summary>
    public const string KEY = "IpLookupSettings";

    /// <summary>Requests are sent only when true; otherwise the country is "Unknown" at once.</summary>
    public bool IsEnable;

    /// <summary>Address of the IP-address echo service.</summary>
    public string? IpEchoUrl;

    /// <summary>Base address of the geolocation service, ending in "/".</summary>
    public string? GeolocationBaseUrl;

    /// <summary>Seconds each of the two requests may take.</summary>
    public double TimeoutSeconds = 10.0;
}
