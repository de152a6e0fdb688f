using System.Diagnostics.CodeAnalysis;

namespace Jov.Backend.Accounts;

/// <summary>Outcome of an account request: the user id on success, an error code and message otherwise.</summary>
public sealed class AuthResult
{
    private AuthResult(string? userId, AuthErrorCode error, string? errorMessage)
    {
        UserId = userId;
        Error = error;
        ErrorMessage = errorMessage;
    }

    /// <summary>True when a user is signed in by this request.</summary>
    [MemberNotNullWhen(true, nameof(UserId))]
    [MemberNotNullWhen(false, nameof(ErrorMessage))]
    public bool Succeeded => UserId != null;

    /// <summary>The signed-in user's id, or null after a failure.</summary>
    public string? UserId { get; }

    /// <summary><see cref="AuthErrorCode.None"/> on success, else why the request failed.</summary>
    public AuthErrorCode Error { get; }

    /// <summary>A readable reason for the failure, or null on success. Never holds the password.</summary>
    public string? ErrorMessage { get; }

    internal static AuthResult Success(string userId) => new(userId, AuthErrorCode.None, null);

    internal static AuthResult Failure(AuthErrorCode error, string message) => new(null, error, message);
}
