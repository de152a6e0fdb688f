namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Account settings, read from remote configuration under <see cref="KEY"/> so they change with the
/// tuning files rather than with the code.
/// </summary>
public sealed class JOVAuthSettings
{
    /// <summary>Remote configuration key of this record.</summary>
    public const string KEY = "AuthSettings";

    /// <summary>Domain used while the setting is missing or unusable.</summary>
    public const string FALLBACK_EMAIL_DOMAIN = "players.mytharena.example";

    /// <summary>Domain of generated e-mail addresses, without the at sign (for example "players.example.com").</summary>
    public string? EmailDomain;
}
