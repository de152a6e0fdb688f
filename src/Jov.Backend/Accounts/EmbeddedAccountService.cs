/*
 * Creates, signs in and re-issues accounts over AccountStore. The public methods reject null
 * arguments at once and run the slow work on the thread pool, where expected failures become
 * AuthResult values instead of exceptions. PrepareSignInAsync may be called before SignInAsync: it
 * checks the password early and leaves the outcome in a single slot, which the next sign-in to
 * reach its password check takes and uses if it still fits. Threads share that slot, the current
 * user id and the verification counter, hence the volatile and interlocked access.
 */
using Jov.Backend.Crash;
using Jov.Backend.Storage;

namespace Jov.Backend.Accounts;

/// <summary>Accounts kept in the backend file. Passwords never reach a log or a result message.</summary>
internal sealed class EmbeddedAccountService : IAccountService
{
    public const int MinPasswordLength = 6;

    private readonly AccountStore _accounts;
    /// <summary>
    /// The count used for new hashes, and the minimum below which a stored hash is upgraded at
    /// sign-in.
    /// </summary>
    private readonly int _iterations;
    private readonly ICrashReporter _crash;
    /// <summary>
    /// Written on pool threads and read from others, so volatile. It changes only after a request
    /// has succeeded; a failed one leaves the previous user in place.
    /// </summary>
    private volatile string? _currentUserId;
    /// <summary>
    /// Holds at most one prepared check. It is accessed only through Interlocked.Exchange, so no
    /// two sign-ins can take the same one.
    /// </summary>
    private PreparedSignIn? _prepared;
    private int _verifications;

    public EmbeddedAccountService(AccountStore accounts, int iterations, ICrashReporter crash)
    {
        _accounts = accounts;
        _iterations = iterations;
        _crash = crash;
    }

    public string? CurrentUserId => _currentUserId;

    /// <summary>Password derivations done to check a password (not to store one).</summary>
    internal int Verifications => Volatile.Read(ref _verifications);

    public Task<AuthResult> CreateUserAsync(string email, string password)
    {
        ArgumentNullException.ThrowIfNull(email);
        ArgumentNullException.ThrowIfNull(password);
        return Task.Run(() => Create(email, password));
    }

    public Task<AuthResult> SignInAsync(string email, string password)
    {
        ArgumentNullException.ThrowIfNull(email);
        ArgumentNullException.ThrowIfNull(password);
        return Task.Run(() => SignIn(email, password));
    }

    public Task PrepareSignInAsync(string email, string password)
    {
        ArgumentNullException.ThrowIfNull(email);
        ArgumentNullException.ThrowIfNull(password);
        // There is nothing to prepare for a malformed address; the sign-in itself reports it.
        if (!EmailRule.IsValid(email))
        {
            return Task.CompletedTask;
        }
        var normalized = EmailRule.Normalize(email);
        var check = Task.Run(() => CheckAhead(normalized, password));
        // Replaces any earlier preparation, so only the latest credentials can benefit. The check
        // may still be running when it is stored.
        Interlocked.Exchange(ref _prepared, new PreparedSignIn(normalized, password, check));
        return check;
    }

    public Task<AuthResult> ReissueLocalAccountAsync(string email, string password)
    {
        ArgumentNullException.ThrowIfNull(email);
        ArgumentNullException.ThrowIfNull(password);
        return Task.Run(() => Reissue(email, password));
    }

    /// <summary>
    /// Gives the only account on the device new credentials while keeping its user id. The old
    /// password is not asked for; the request is refused unless the store holds exactly one user.
    /// </summary>
    private AuthResult Reissue(string email, string password)
    {
        if (CheckNewCredentials(email, password) is { } invalid)
        {
            return invalid;
        }
        // Derived before the store is used, so the slow work is not done inside a store call.
        var hash = PasswordHasher.Hash(password, _iterations);
        string userId;
        try
        {
            // Two ids are enough to tell none, one and several apart without reading the whole
            // table.
            var users = _accounts.UserIds(limit: 2);
            if (users.Count == 0)
            {
                return AuthResult.Failure(AuthErrorCode.UserNotFound, "There is no account on this device to re-issue.");
            }
            if (users.Count > 1)
            {
                return AuthResult.Failure(AuthErrorCode.AccountAmbiguous, "This device holds several accounts; none is re-issued.");
            }
            userId = users[0];
            _accounts.ReplaceCredentials(userId, EmailRule.Normalize(email), hash);
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            return StorageFailure(ex);
        }

        _currentUserId = userId;
        return AuthResult.Success(userId);
    }

    /// <summary>
    /// Returns null when the credentials are acceptable, otherwise the failure to hand back. The
    /// e-mail is checked first, so a request wrong in both ways reports the e-mail. "abcde" is too
    /// short, "abcdef" passes.
    /// </summary>
    private static AuthResult? CheckNewCredentials(string email, string password)
    {
        if (!EmailRule.IsValid(email))
        {
            return AuthResult.Failure(AuthErrorCode.InvalidEmail, "The e-mail address is badly formatted.");
        }
        if (password.Length < MinPasswordLength)
        {
            return AuthResult.Failure(AuthErrorCode.WeakPassword, $"The password must be at least {MinPasswordLength} characters long.");
        }
        return null;
    }

    private AuthResult Create(string email, string password)
    {
        if (CheckNewCredentials(email, password) is { } invalid)
        {
            return invalid;
        }

        // Hashed before touching the store, so the slow derivation never holds the store's lock.
        var user = new StoredUser(UserIdGenerator.Next(), EmailRule.Normalize(email), PasswordHasher.Hash(password, _iterations));
        try
        {
            // The store decides whether the address is free, inside its own transaction, so two
            // simultaneous requests for one address cannot both pass on an outdated check.
            if (!_accounts.TryInsert(user))
            {
                return AuthResult.Failure(AuthErrorCode.EmailAlreadyInUse, "The e-mail address is already in use by another account.");
            }
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            return StorageFailure(ex);
        }

        _currentUserId = user.UserId;
        return AuthResult.Success(user.UserId);
    }

    /// <summary>
    /// Checks run from cheap to costly: address form, user lookup, then password derivation. An
    /// unknown address therefore returns without a derivation and leaves any prepared check in its
    /// slot.
    /// </summary>
    private AuthResult SignIn(string email, string password)
    {
        if (!EmailRule.IsValid(email))
        {
            return AuthResult.Failure(AuthErrorCode.InvalidEmail, "The e-mail address is badly formatted.");
        }

        var normalized = EmailRule.Normalize(email);
        StoredUser? user;
        try
        {
            user = _accounts.FindByEmail(normalized);
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            return StorageFailure(ex);
        }

        if (user == null)
        {
            return AuthResult.Failure(AuthErrorCode.UserNotFound, "There is no user with this e-mail address.");
        }

        if (!CheckPassword(normalized, password, user))
        {
            return AuthResult.Failure(AuthErrorCode.WrongPassword, "The password is invalid.");
        }

        // Upgrades only upwards, and only here, where the plain password is known to be right.
        // With a target of 5000, a hash stored at 1000 is redone and one at 8000 is kept.
        if (user.Password.Iterations < _iterations)
        {
            Rehash(user.UserId, password);
        }

        _currentUserId = user.UserId;
        return AuthResult.Success(user.UserId);
    }

    // A check made ahead for these very credentials and this very stored hash stands in for a new derivation.
    private bool CheckPassword(string email, string password, StoredUser user)
    {
        // Taking the check also empties the slot, so it serves one sign-in at most, whether or not
        // it fits.
        var prepared = Interlocked.Exchange(ref _prepared, null);
        // Only a null answer leads to a new derivation; a prepared "false" stands and rejects the
        // password.
        return prepared?.Answer(email, password, user) ?? Verify(password, user.Password);
    }

    // Whatever goes wrong here goes wrong again in the sign-in, which reports it.
    private PasswordCheck? CheckAhead(string email, string password)
    {
        try
        {
            var user = _accounts.FindByEmail(email);
            // The stored row travels with the verdict, so a password changed in the meantime can
            // be noticed when the check is used.
            return user is null ? null : new PasswordCheck(user, Verify(password, user.Password));
        }
        catch (Exception)
        {
            return null;
        }
    }

    private bool Verify(string password, PasswordHash stored)
    {
        // Counts early checks and those made during sign-in alike; they can overlap on pool
        // threads, so the increment is atomic.
        Interlocked.Increment(ref _verifications);
        return PasswordHasher.Verify(password, stored);
    }

    /// <summary>Brings an old hash up to the current iteration count; the sign-in stands even if this fails.</summary>
    private void Rehash(string userId, string password)
    {
        try
        {
            _accounts.UpdatePassword(userId, PasswordHasher.Hash(password, _iterations));
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            _crash.Log("Password hash upgrade not saved: " + ex.Message);
        }
    }

    /// <summary>
    /// The exception's text goes to the crash log only; the caller gets a fixed message. Exceptions
    /// that StorageFault does not recognize never get here and fault the returned task instead.
    /// </summary>
    private AuthResult StorageFailure(Exception ex)
    {
        _crash.Log("Account store unavailable: " + ex.Message);
        return AuthResult.Failure(AuthErrorCode.StorageUnavailable, "The account store is unavailable.");
    }
}
