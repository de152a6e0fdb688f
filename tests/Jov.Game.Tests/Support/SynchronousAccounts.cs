using Jov.Backend.Accounts;

namespace Jov.Game.Tests.Support;

/// <summary>The embedded accounts with answers complete when returned; requests can be made to fault.</summary>
public sealed class SynchronousAccounts : IAccountService
{
    private readonly IAccountService _inner;

    public SynchronousAccounts(IAccountService inner) => _inner = inner;

    /// <summary>While set, every request faults (as a lost connection would).</summary>
    public bool Fault { get; set; }

    /// <summary>Number of create and sign-in requests made.</summary>
    public int Requests { get; private set; }

    public string? CurrentUserId => _inner.CurrentUserId;

    public Task<AuthResult> CreateUserAsync(string email, string password) => Run(() => _inner.CreateUserAsync(email, password));

    public Task<AuthResult> SignInAsync(string email, string password) => Run(() => _inner.SignInAsync(email, password));

    /// <summary>Number of sign-ins prepared ahead.</summary>
    public int Prepared { get; private set; }

    public Task PrepareSignInAsync(string email, string password)
    {
        Prepared++;
        return _inner.PrepareSignInAsync(email, password);
    }

    public Task<AuthResult> ReissueLocalAccountAsync(string email, string password) => Run(() => _inner.ReissueLocalAccountAsync(email, password));

    private Task<AuthResult> Run(Func<Task<AuthResult>> request)
    {
        Requests++;
        return Fault
            ? Task.FromException<AuthResult>(new IOException("connection lost (test)"))
            : Task.FromResult(request().GetAwaiter().GetResult());
    }
}
