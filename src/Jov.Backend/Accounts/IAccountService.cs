namespace Jov.Backend.Accounts;

/// <summary>
/// E-mail and password accounts. Wrong credentials, bad input and storage trouble all come back as a
/// failed <see cref="AuthResult"/>, never as a faulted task. Every member is safe from any thread.
/// </summary>
public interface IAccountService
{
    /// <summary>Id of the user signed in by the last successful create or sign-in, or null when none.</summary>
    string? CurrentUserId { get; }

    /// <summary>Creates a user and signs it in. E-mail addresses are compared without regard to case.</summary>
    Task<AuthResult> CreateUserAsync(string email, string password);

    /// <summary>Signs in an existing user. A failed sign-in leaves <see cref="CurrentUserId"/> unchanged.</summary>
    Task<AuthResult> SignInAsync(string email, string password);

    /// <summary>
    /// Starts checking these credentials in the background, ahead of a sign-in with them: the next
    /// <see cref="SignInAsync"/> with the same e-mail and password then takes the check's outcome
    /// instead of repeating the slow password derivation, with the same result and the same
    /// failures. Nobody is signed in and nothing is stored; bad input is ignored here (the sign-in
    /// reports it). The task ends when the check has, and never faults.
    /// </summary>
    Task PrepareSignInAsync(string email, string password);

    /// <summary>
    /// For a device whose stored credentials were lost or damaged: gives the one account this
    /// backend holds the new e-mail and password and signs it in, so the player keeps their
    /// progress. Fails with <see cref="AuthErrorCode.UserNotFound"/> when there is no account and
    /// <see cref="AuthErrorCode.AccountAmbiguous"/> when there are several (nothing changes then).
    /// </summary>
    Task<AuthResult> ReissueLocalAccountAsync(string email, string password);
}
