using System.Security.Cryptography;

namespace Jov.Backend.Accounts;

/// <summary>Random user ids: 28 URL-safe characters, about 168 bits, so collisions are not a practical concern.</summary>
internal static class UserIdGenerator
{
    public const int Length = 28;

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    public static string Next() => RandomNumberGenerator.GetString(Alphabet, Length);
}
