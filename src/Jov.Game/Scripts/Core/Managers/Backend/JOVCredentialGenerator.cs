using System.Security.Cryptography;
using System.Text;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Makes up the account's e-mail address and password. Every draw comes from a cryptographic
/// generator: the password guards the player's progress, so it must not be predictable.
/// </summary>
public sealed class JOVCredentialGenerator
{
    /// <summary>The letters drawn from.</summary>
    public const string ALPHABET = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Characters of the device identifier in the address.</summary>
    public const int DEVICE_ID_CHARS = 6;

    private readonly Func<int, int, int> _draw;

    /// <summary>Draws from <see cref="RandomNumberGenerator"/>.</summary>
    public JOVCredentialGenerator()
        : this(RandomNumberGenerator.GetInt32)
    {
    }

    /// <summary>Draws with <paramref name="draw"/> (minimum included, maximum excluded); tests pass edge values.</summary>
    public JOVCredentialGenerator(Func<int, int, int> draw)
    {
        _draw = draw ?? throw new ArgumentNullException(nameof(draw));
    }

    /// <summary>
    /// First letter, six characters of the device identifier, a number from 1 to 1000000, "@",
    /// a second letter and the domain. A short or unusual identifier is filled up with drawn letters.
    /// </summary>
    public string GenerateUniqueEmail(string deviceUniqueIdentifier, string domain)
    {
        var first = Letter();
        var second = Letter();
        var device = DevicePart(deviceUniqueIdentifier ?? string.Empty);
        var number = _draw(1, 1_000_001);
        return $"{first}{device}{number}@{second}{domain}";
    }

    /// <summary>One letter followed by a number from 10000 to 999999.</summary>
    public string GenerateRandomPassword() => $"{Letter()}{_draw(10_000, 1_000_000)}";

    private char Letter() => ALPHABET[_draw(0, ALPHABET.Length)];

    private string DevicePart(string identifier)
    {
        var part = new StringBuilder(DEVICE_ID_CHARS);
        foreach (var c in identifier)
        {
            if (part.Length == DEVICE_ID_CHARS)
            {
                break;
            }
            // Only characters that are safe in an address's local part.
            part.Append(char.IsAsciiLetterOrDigit(c) ? c : Letter());
        }
        while (part.Length < DEVICE_ID_CHARS)
        {
            part.Append(Letter());
        }
        return part.ToString();
    }
}
