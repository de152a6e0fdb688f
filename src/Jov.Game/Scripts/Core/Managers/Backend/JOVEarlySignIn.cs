using Jov.Backend.Accounts;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Starts the slow part of a returning player's sign-in, the password check, at launch, beside the
/// window's opening: it reads the stored account record and asks the account service to check the
/// credentials the sign-in will use. It signs nobody in, changes no file and reports nothing; the
/// sign-in itself still reads the record when the game loader asks for it, handles a damaged or
/// missing one as before and reports what it finds.
/// </summary>
public static class JOVEarlySignIn
{
    /// <summary>Starts the check for the account record in <paramref name="dataFolder"/>; the task ends when the check has, and never faults.</summary>
    public static Task Begin(IAccountService accounts, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        return Task.Run(() => Prepare(accounts, dataFolder));
    }

    private static Task Prepare(IAccountService accounts, string dataFolder)
    {
        string? text;
        try
        {
            text = new JOVProtectedStorage(dataFolder).Read();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Task.CompletedTask;
        }
        return text is not null && JOVAuthManager.ParseRecord(text) is { } record && JOVAuthManager.SignInCredentials(record) is var (email, password)
            ? accounts.PrepareSignInAsync(email, password)
            : Task.CompletedTask;
    }
}
