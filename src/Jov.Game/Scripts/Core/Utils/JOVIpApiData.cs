using System.Collections;
using System.Net;
using System.Net.Sockets;
using Jov.Engine;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>The device's country from its public IP address, for analytics.</summary>
public static class JOVIpApiData
{
    /// <summary>The answer whenever the country cannot be found.</summary>
    public const string UNKNOWN = "Unknown";

    /// <summary>
    /// The lookup routine, to be started on the host object: asks the echo service for the public
    /// address, then the geolocation service for its country, and calls back exactly once with the
    /// country's name or "Unknown" (lookup switched off or its tuning missing, failed or timed-out
    /// request, a reply that is no IP address, bad JSON, no country). Switched off, it answers at
    /// once and sends nothing.
    /// </summary>
    public static IEnumerator SetCountry(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        JOVIpLookupSettings? settings = null;
        JOVManager.Instance?.ConfigManager?.GetConfigAsync<JOVIpLookupSettings>(JOVIpLookupSettings.KEY, s => settings = s);
        if (settings is not { IsEnable: true } || string.IsNullOrEmpty(settings.IpEchoUrl) || string.IsNullOrEmpty(settings.GeolocationBaseUrl)
            || !(settings.TimeoutSeconds > 0) || double.IsInfinity(settings.TimeoutSeconds))
        {
            callback(UNKNOWN);
            yield break;
        }

        var echo = Runtime.Web.Get(settings.IpEchoUrl, settings.TimeoutSeconds);
        yield return echo;
        var address = echo.IsSuccess ? ParseAddress(echo.Text) : null;
        echo.Dispose();
        if (address is null)
        {
            callback(UNKNOWN);
            yield break;
        }

        var geolocation = Runtime.Web.Get(settings.GeolocationBaseUrl + address + "/json/", settings.TimeoutSeconds);
        yield return geolocation;
        var country = geolocation.IsSuccess ? ParseCountry(geolocation.Text) : null;
        geolocation.Dispose();
        callback(country ?? UNKNOWN);
    }

    // The reply becomes part of the next address, so only a plain IPv4 or IPv6 address passes,
    // written in its normal form.
    internal static string? ParseAddress(string? reply)
    {
        var text = reply?.Trim();
        if (string.IsNullOrEmpty(text) || text.Any(c => !(Uri.IsHexDigit(c) || c is '.' or ':'))
            || !IPAddress.TryParse(text, out var ip)
            || ip.AddressFamily is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6))
        {
            return null;
        }
        // "1" or "0x7f.1" parse as IPv4 too; only the dotted-quad form is an echo service's answer.
        if (ip.AddressFamily == AddressFamily.InterNetwork && ip.ToString() != text)
        {
            return null;
        }
        return ip.ToString();
    }

    private static string? ParseCountry(string? body)
    {
        if (string.IsNullOrWhiteSpace(body) || !JOVJson.TryDeserialize<IpApiData>(body, out var data, out _))
        {
            return null;
        }
        return string.IsNullOrWhiteSpace(data?.country_name) ? null : data.country_name;
    }
}
