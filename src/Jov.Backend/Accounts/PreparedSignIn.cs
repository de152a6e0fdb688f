using System.Security.Cryptography;
using System.Text;

namespace Jov.Backend.Accounts;

/// <summary>
/// A password check started ahead of a sign-in. It answers only for the same e-mail and password
/// and only while the user's stored hash is still the one it was checked against. The password is
/// held only as a digest, in memory, until the sign-in takes the check.
/// </summary>
internal sealed class PreparedSignIn
{
    private readonly string _email;
    private readonly byte[] _passwordDigest;
    private readonly Task<PasswordCheck?> _check;

    /// <summary>A check of <paramref name="password"/> for <paramref name="email"/> (in its compared form); <paramref name="check"/> never faults.</summary>
    public PreparedSignIn(string email, string password, Task<PasswordCheck?> check)
    {
        _email = email;
        _passwordDigest = Digest(password);
        _check = check;
    }

    /// <summary>Whether <paramref name="password"/> matches <paramref name="user"/>'s stored hash, or null when this check cannot tell.</summary>
    public bool? Answer(string email, string password, StoredUser user)
    {
        if (!string.Equals(email, _email, StringComparison.Ordinal) || !CryptographicOperations.FixedTimeEquals(Digest(password), _passwordDigest))
        {
            return null;
        }
        // Still running only when the sign-in came first: it waits for the derivation it would do itself.
        var check = _check.GetAwaiter().GetResult();
        return check is not null && SameRow(check.User, user) ? check.Matches : null;
    }

    private static bool SameRow(StoredUser checkedRow, StoredUser current) =>
        checkedRow.UserId == current.UserId
        && checkedRow.Email == current.Email
        && checkedRow.Password.Iterations == current.Password.Iterations
        && checkedRow.Password.Salt.AsSpan().SequenceEqual(current.Password.Salt)
        && checkedRow.Password.Hash.AsSpan().SequenceEqual(current.Password.Hash);

    private static byte[] Digest(string password) => SHA256.HashData(Encoding.UTF8.GetBytes(password));
}
