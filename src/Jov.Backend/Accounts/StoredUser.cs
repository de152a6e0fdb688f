namespace Jov.Backend.Accounts;

/// <summary>A user row: id, e-mail in its compared form, and the password hash.</summary>
internal sealed record StoredUser(string UserId, string Email, PasswordHash Password);
