namespace Jov.Backend.Accounts;

/// <summary>A stored PBKDF2-SHA256 hash with its salt and iteration count, so the count can be raised later.</summary>
internal sealed record PasswordHash(byte[] Hash, byte[] Salt, int Iterations);
