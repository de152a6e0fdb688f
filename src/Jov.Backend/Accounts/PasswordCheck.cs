namespace Jov.Backend.Accounts;

/// <summary>The outcome of checking a password against one stored user row.</summary>
internal sealed record PasswordCheck(StoredUser User, bool Matches);
