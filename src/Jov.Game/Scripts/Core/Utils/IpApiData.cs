namespace Jov.Game.Scripts.Core.Utils;

/// <summary>The geolocation reply, read by field name; other fields are ignored.</summary>
public sealed class IpApiData
{
    /// <summary>The country's name, or null when the reply has none (named as on the wire).</summary>
    public string? country_name;
}
