/*
 * Checks account creation, sign-in, credential reissue and the check made ahead of a sign-in,
 * through the accounts service of a backend opened by the shared context. A test that needs a
 * later run closes its backend and opens another, so that what it then sees must come from stored
 * data and not from memory. Outcomes are read from the returned result and its error code, and the
 * current user is compared before and after. Where the result alone proves too little, two helpers
 * at class level query the users table of the database file directly.
 */
using System.Text;
using Jov.Backend.Accounts;
using Jov.Backend.Tests.Support;

namespace Jov.Backend.Tests.Accounts;

public sealed class AccountServiceTests : IDisposable
{
    /// <summary>
    /// Mixed case on purpose: the case tests sign in and register with its upper-case form and must
    /// reach the same account.
    /// </summary>
    private const string Email = "aB12cd34567@xexample.com";
    private const string Password = "k483920";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// context and Dispose ends it. No account leaks from one case into the next.
    /// </summary>
    private readonly BackendContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public async Task Created_user_signs_in_with_the_same_id_on_a_later_run()
    {
        var first = _context.Open();
        var created = await first.Accounts.CreateUserAsync(Email, Password);
        Assert.True(created.Succeeded, created.ErrorMessage);
        Assert.Equal(created.UserId, first.Accounts.CurrentUserId);
        // The id is 28 characters from letters, digits, '-' and '_'.
        Assert.Matches("^[A-Za-z0-9_-]{28}$", created.UserId);
        // The first backend is closed before the next opens, so the second half works only from
        // what was stored.
        _context.Close(first);

        var second = _context.Open();
        // The account survives the restart but the signed-in state does not; a new run has no
        // current user until it signs in.
        Assert.Null(second.Accounts.CurrentUserId);
        var signedIn = await second.Accounts.SignInAsync(Email, Password);

        Assert.True(signedIn.Succeeded, signedIn.ErrorMessage);
        Assert.Equal(AuthErrorCode.None, signedIn.Error);
        Assert.Equal(created.UserId, signedIn.UserId);
        Assert.Equal(created.UserId, second.Accounts.CurrentUserId);
    }

    /// <summary>
    /// Each row fails for one reason: a wrong password, an empty one, an unknown address or a
    /// malformed address. An empty password at sign-in counts as wrong, whereas at creation it
    /// counts as weak.
    /// </summary>
    [Theory]
    [InlineData(Email, "k483921", AuthErrorCode.WrongPassword)]
    [InlineData(Email, "", AuthErrorCode.WrongPassword)]
    [InlineData("other@xexample.com", Password, AuthErrorCode.UserNotFound)]
    [InlineData("not-an-address", Password, AuthErrorCode.InvalidEmail)]
    public async Task Failed_sign_in_is_a_result_and_keeps_the_current_user(string email, string password, AuthErrorCode expected)
    {
        var backend = _context.Open();
        // Creation also signs the user in, which gives the failed attempt below a current user to
        // leave untouched.
        var created = await backend.Accounts.CreateUserAsync(Email, Password);

        var result = await backend.Accounts.SignInAsync(email, password);

        Assert.False(result.Succeeded);
        Assert.Equal(expected, result.Error);
        Assert.Null(result.UserId);
        // A failure carries a message as well as its code, and it comes back as a result; an
        // exception would fail the test.
        Assert.False(string.IsNullOrEmpty(result.ErrorMessage));
        Assert.Equal(created.UserId, backend.Accounts.CurrentUserId);
    }

    [Fact]
    public async Task Sign_in_ignores_the_case_of_the_email()
    {
        var backend = _context.Open();
        var created = await backend.Accounts.CreateUserAsync(Email, Password);

        // Only the address is upper-cased. The password is passed unchanged, so the match rests on
        // the address comparison alone.
        var result = await backend.Accounts.SignInAsync(Email.ToUpperInvariant(), Password);

        Assert.Equal(created.UserId, result.UserId);
    }

    /// <summary>
    /// The second row is the first address in upper case, so uniqueness must ignore case just as
    /// sign-in does.
    /// </summary>
    [Theory]
    [InlineData(Email)]
    [InlineData("AB12CD34567@XEXAMPLE.COM")]
    public async Task Second_account_with_the_same_email_is_refused(string duplicate)
    {
        var backend = _context.Open();
        var first = await backend.Accounts.CreateUserAsync(Email, Password);

        // The password differs from the first one and is long enough, so the address is the only
        // ground for refusal, and the sign-in below can tell whether the stored password was
        // overwritten.
        var second = await backend.Accounts.CreateUserAsync(duplicate, "another1");

        Assert.Equal(AuthErrorCode.EmailAlreadyInUse, second.Error);
        Assert.Equal(first.UserId, backend.Accounts.CurrentUserId);
        // The original password still works: the refused request changed nothing.
        Assert.True((await backend.Accounts.SignInAsync(Email, Password)).Succeeded);
        // The count comes from the table itself, which would show a second row even if the service
        // hid it.
        Assert.Equal(1L, UserCount(backend));
    }

    /// <summary>
    /// The address rows cover an empty value, a missing '@', an empty local part, two '@', a domain
    /// without a dot, an empty domain label and a space. For passwords, the five characters of
    /// "a1234" are too few, while the six of "a10000" pass in the test of accepted forms.
    /// </summary>
    [Theory]
    [InlineData("", Password, AuthErrorCode.InvalidEmail)]
    [InlineData("plain", Password, AuthErrorCode.InvalidEmail)]
    [InlineData("@xexample.com", Password, AuthErrorCode.InvalidEmail)]
    [InlineData("a@b@xexample.com", Password, AuthErrorCode.InvalidEmail)]
    [InlineData("a@localhost", Password, AuthErrorCode.InvalidEmail)]
    [InlineData("a@xexample..com", Password, AuthErrorCode.InvalidEmail)]
    [InlineData("a b@xexample.com", Password, AuthErrorCode.InvalidEmail)]
    [InlineData(Email, "", AuthErrorCode.WeakPassword)]
    [InlineData(Email, "a1234", AuthErrorCode.WeakPassword)]
    public async Task Bad_credentials_create_no_user(string email, string password, AuthErrorCode expected)
    {
        var backend = _context.Open();

        var result = await backend.Accounts.CreateUserAsync(email, password);

        Assert.Equal(expected, result.Error);
        Assert.Null(backend.Accounts.CurrentUserId);
        // Zero holds whether the table is empty or the database file was never created, because
        // the helper treats both alike.
        Assert.Equal(0L, UserCount(backend));
    }

    /// <summary>
    /// Guards the lower edge of validation: a six-character password and addresses with mixed case
    /// and digits must pass. A stricter rule would break these forms.
    /// </summary>
    [Theory]
    [InlineData("aXk3f9a1@bexample.com", "a10000")]
    [InlineData("Zabcdef1000000@Qexample.com", "Z999999")]
    public async Task Generated_credential_forms_are_accepted(string email, string password)
    {
        var backend = _context.Open();

        var result = await backend.Accounts.CreateUserAsync(email, password);

        Assert.True(result.Succeeded, result.ErrorMessage);
    }

    [Fact]
    public async Task Password_is_stored_only_as_a_salted_hash()
    {
        // Long and distinctive, so that a match in the raw file bytes could not be a coincidence.
        const string secret = "Qz7781234secret";
        var backend = _context.Open();
        var alice = await backend.Accounts.CreateUserAsync("alice@xexample.com", secret);
        var bob = await backend.Accounts.CreateUserAsync("bob@xexample.com", secret);

        var bytes = DatabaseFile.AllBytes(backend.DatabaseFilePath);
        // The file is searched for the secret as UTF-8 and, on the next line, as UTF-16, since
        // text may be stored in either encoding and a search for one would miss the other.
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(secret)));
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes(secret)));

        var rows = StoredHashes(backend);
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row =>
        {
            // Expected sizes are a 32-byte hash and a 16-byte salt. The iteration count is stored
            // per row, which lets a hash made under an older setting still be verified.
            Assert.Equal(32, row.Hash.Length);
            Assert.Equal(16, row.Salt.Length);
            Assert.Equal(BackendContext.TestIterations, row.Iterations);
        });
        // Same password, different salt: the hashes must differ.
        Assert.NotEqual(Convert.ToHexString(rows[0].Salt), Convert.ToHexString(rows[1].Salt));
        Assert.NotEqual(Convert.ToHexString(rows[0].Hash), Convert.ToHexString(rows[1].Hash));
        Assert.NotEqual(alice.UserId, bob.UserId);
    }

    /// <summary>
    /// The cost can be raised only at sign-in, as that is when the plain password is at hand to be
    /// hashed again.
    /// </summary>
    [Fact]
    public async Task Old_hash_is_raised_to_the_current_iteration_count_at_sign_in()
    {
        // The account is hashed with 50 iterations and the next run asks for 120, so the row must
        // go from 50 to 120 during one successful sign-in.
        var old = _context.Open(iterations: 50);
        await old.Accounts.CreateUserAsync(Email, Password);
        _context.Close(old);

        var current = _context.Open(iterations: 120);
        Assert.True((await current.Accounts.SignInAsync(Email, Password)).Succeeded);
        Assert.Equal(120, Assert.Single(StoredHashes(current)).Iterations);

        // A second sign-in has to verify against the rewritten hash. It would fail if the hash and
        // the stored salt or count no longer belonged together, and the line after shows that a
        // wrong password is still refused.
        Assert.True((await current.Accounts.SignInAsync(Email, Password)).Succeeded);
        Assert.Equal(AuthErrorCode.WrongPassword, (await current.Accounts.SignInAsync(Email, "wrong99")).Error);
    }

    /// <summary>
    /// Counts the stored users past the service. A missing file gives 0 without a query, because a
    /// refused creation may leave no database behind.
    /// </summary>
    private static long UserCount(EmbeddedBackend backend) =>
        File.Exists(backend.DatabaseFilePath)
            ? DatabaseFile.Query(backend.DatabaseFilePath, "SELECT COUNT(*) FROM users;", r => r.Read() ? r.GetInt64(0) : 0)
            : 0;

    /// <summary>
    /// Reads the hash columns in the order of the SELECT: 0 hash, 1 salt, 2 iterations. Sorting by
    /// email makes the row order repeatable, and the rows are gathered into a list inside the
    /// callback, while the reader is in use.
    /// </summary>
    private static List<(byte[] Hash, byte[] Salt, int Iterations)> StoredHashes(EmbeddedBackend backend) =>
        DatabaseFile.Query(backend.DatabaseFilePath, "SELECT hash, salt, iterations FROM users ORDER BY email;", reader =>
        {
            var rows = new List<(byte[], byte[], int)>();
            while (reader.Read())
            {
                rows.Add(((byte[])reader[0], (byte[])reader[1], reader.GetInt32(2)));
            }

            return rows;
        });

    /// <summary>
    /// Reissue replaces the address and password of the sole stored account. With none there is
    /// nothing to replace, and with two it cannot tell which is meant, so both cases are refused.
    /// </summary>
    [Theory]
    // accounts stored -> outcome
    [InlineData(0, AuthErrorCode.UserNotFound)]
    [InlineData(1, AuthErrorCode.None)]
    [InlineData(2, AuthErrorCode.AccountAmbiguous)]
    public async Task CredentialsAreReissuedOnlyForTheOneAccountOfTheDevice(int accounts, AuthErrorCode expected)
    {
        var backend = _context.Open();
        var ids = new List<string>();
        for (var i = 0; i < accounts; i++)
        {
            // The index goes in front of the shared address, giving u0… and u1…, so the accounts
            // are distinct and can be signed in to again below.
            ids.Add((await backend.Accounts.CreateUserAsync($"u{i}{Email}", Password)).UserId!);
        }

        var reissued = await backend.Accounts.ReissueLocalAccountAsync("New1@xexample.com", "n999999");

        Assert.Equal(expected, reissued.Error);
        // Reissued as "New1@…" but signed in as "new1@…", so the new address must be matched
        // without regard to case too.
        var newSignIn = await backend.Accounts.SignInAsync("new1@xexample.com", "n999999");
        if (expected == AuthErrorCode.None)
        {
            // The account keeps its id, so data stored under that id still belongs to it; only the
            // credentials change, and the old address stops working.
            Assert.Equal(ids[0], reissued.UserId);
            Assert.Equal(ids[0], newSignIn.UserId);
            Assert.Equal(AuthErrorCode.UserNotFound, (await backend.Accounts.SignInAsync($"u0{Email}", Password)).Error);
        }
        else
        {
            Assert.Equal(AuthErrorCode.UserNotFound, newSignIn.Error);
            // After a refusal each earlier account must still open with its old credentials and
            // id. With zero accounts the loop has nothing to check.
            foreach (var (id, i) in ids.Select((id, i) => (id, i)))
            {
                Assert.Equal(id, (await backend.Accounts.SignInAsync($"u{i}{Email}", Password)).UserId);
            }
        }
    }

    /// <summary>
    /// A check ahead is reused only if address (ignoring case) and password both match. Right
    /// password ahead, then "k483921": the first derivation cannot be used, so the sign-in makes a
    /// second, giving 2. The same wrong password both times gives 1, as a failed check is reused as
    /// well. An unknown or malformed address has no hash to check against and costs 0.
    /// </summary>
    [Theory]
    // checked ahead, signed in with -> outcome, derivations in all (the check ahead's included)
    [InlineData(Email, Password, Email, Password, AuthErrorCode.None, 1)]
    [InlineData("AB12CD34567@XEXAMPLE.COM", Password, Email, Password, AuthErrorCode.None, 1)]
    [InlineData(Email, Password, Email, "k483921", AuthErrorCode.WrongPassword, 2)]
    [InlineData(Email, "k483921", Email, "k483921", AuthErrorCode.WrongPassword, 1)]
    [InlineData(Email, "k483921", Email, Password, AuthErrorCode.None, 2)]
    [InlineData("other@xexample.com", Password, Email, Password, AuthErrorCode.None, 1)]
    [InlineData("other@xexample.com", Password, "other@xexample.com", Password, AuthErrorCode.UserNotFound, 0)]
    [InlineData("not-an-address", Password, "not-an-address", Password, AuthErrorCode.InvalidEmail, 0)]
    public async Task A_sign_in_checked_ahead_answers_as_one_that_was_not_and_derives_only_when_it_must(
        string aheadEmail, string aheadPassword, string email, string password, AuthErrorCode expected, int derivations)
    {
        // The account is made in an earlier run so that the backend under test starts with no
        // current user and has done no work for the creation.
        var first = _context.Open();
        var created = await first.Accounts.CreateUserAsync(Email, Password);
        _context.Close(first);
        var backend = _context.Open();

        await backend.Accounts.PrepareSignInAsync(aheadEmail, aheadPassword);
        // Preparing must not sign anyone in, even when the credentials are right.
        Assert.Null(backend.Accounts.CurrentUserId);
        var result = await backend.Accounts.SignInAsync(email, password);

        Assert.Equal(expected, result.Error);
        Assert.Equal(expected == AuthErrorCode.None ? created.UserId : null, result.UserId);
        // In the failing rows both sides are null, since this run had no user before the attempt.
        Assert.Equal(result.UserId, backend.Accounts.CurrentUserId);
        // The count is read from the concrete service, so this cast ties the test to the embedded
        // implementation.
        Assert.Equal(derivations, ((EmbeddedAccountService)backend.Accounts).Verifications);
    }

    [Fact]
    public async Task A_check_ahead_is_not_used_once_the_stored_password_changed_and_only_once()
    {
        var backend = _context.Open();
        await backend.Accounts.CreateUserAsync(Email, Password);
        await backend.Accounts.PrepareSignInAsync(Email, Password);

        // The same address, a new password: the check ahead was made against the old hash.
        Assert.True((await backend.Accounts.ReissueLocalAccountAsync(Email, "n999999")).Succeeded);

        // The check ahead succeeded for this very pair, so reusing it here would let the replaced
        // password in. It must be dropped once the stored hash has changed.
        Assert.Equal(AuthErrorCode.WrongPassword, (await backend.Accounts.SignInAsync(Email, Password)).Error);
        Assert.True((await backend.Accounts.SignInAsync(Email, "n999999")).Succeeded);
        await backend.Accounts.PrepareSignInAsync(Email, "n999999");
        Assert.True((await backend.Accounts.SignInAsync(Email, "n999999")).Succeeded);
        // A check that succeeded for the new password must not answer for a different one
        // afterwards.
        Assert.Equal(AuthErrorCode.WrongPassword, (await backend.Accounts.SignInAsync(Email, Password)).Error);
    }

    [Fact]
    public async Task A_sign_in_checked_ahead_still_raises_an_old_hash_and_a_broken_store_is_reported_by_the_sign_in()
    {
        var old = _context.Open(iterations: 50);
        await old.Accounts.CreateUserAsync(Email, Password);
        _context.Close(old);

        var current = _context.Open(iterations: 120);
        // This check runs against the 50-iteration hash. The sign-in that follows must still store
        // a 120-iteration one, even when it takes its answer from the check.
        await current.Accounts.PrepareSignInAsync(Email, Password);
        Assert.True((await current.Accounts.SignInAsync(Email, Password)).Succeeded);
        Assert.Equal(120, Assert.Single(StoredHashes(current)).Iterations);

        // A backend that cannot open its file: the check ahead says nothing, the sign-in reports the fault.
        var blocked = _context.PathInRoot("blocked");
        // A plain file occupies the path given as data directory, so the folder cannot be created
        // there and storage fails.
        File.WriteAllText(blocked, "a file where the data folder should be");
        var broken = _context.Open(dataDirectory: blocked);
        // Must complete without throwing; the fault surfaces only as the error code of the
        // sign-in.
        await broken.Accounts.PrepareSignInAsync(Email, Password);
        Assert.Equal(AuthErrorCode.StorageUnavailable, (await broken.Accounts.SignInAsync(Email, Password)).Error);
    }
}
