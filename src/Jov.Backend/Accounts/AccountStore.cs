/*
 * Reads and writes the users table for the account service. Each method hands a callback to the
 * shared SqliteStore, which supplies the connection, and for TryInsert a transaction as well;
 * values reach the SQL as bound parameters. E-mails are compared and stored just as they are
 * given, so callers must normalize them first. Passwords arrive here already hashed.
 */
using Jov.Backend.Storage;
using Microsoft.Data.Sqlite;

namespace Jov.Backend.Accounts;

/// <summary>User rows in the backend file.</summary>
internal sealed class AccountStore
{
    private readonly SqliteStore _store;

    public AccountStore(SqliteStore store)
    {
        _store = store;
    }

    /// <summary>
    /// Returns null when no row matches. The selected columns must stay in the order ReadUser
    /// expects.
    /// </summary>
    public StoredUser? FindByEmail(string email) => _store.Run(connection =>
    {
        using var command = Sql.Command(
            connection,
            null,
            "SELECT user_id, email, hash, salt, iterations FROM users WHERE email = $email;",
            ("$email", email));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadUser(reader) : null;
    });

    /// <summary>Inserts the user unless the e-mail is taken; the check and the insert share one transaction.</summary>
    public bool TryInsert(StoredUser user) => _store.RunInTransaction((connection, transaction) =>
    {
        // Both commands are given the transaction, which ties the check to the insert below. A
        // taken e-mail ends the callback with false before anything is written.
        using (var exists = Sql.Command(connection, transaction, "SELECT 1 FROM users WHERE email = $email;", ("$email", user.Email)))
        {
            if (exists.ExecuteScalar() != null)
            {
                return false;
            }
        }

        using var insert = Sql.Command(
            connection,
            transaction,
            "INSERT INTO users (user_id, email, hash, salt, iterations) VALUES ($id, $email, $hash, $salt, $iterations);",
            ("$id", user.UserId),
            ("$email", user.Email),
            ("$hash", user.Password.Hash),
            ("$salt", user.Password.Salt),
            ("$iterations", user.Password.Iterations));
        insert.ExecuteNonQuery();
        return true;
    });

    /// <summary>Ids of every stored user, at most <paramref name="limit"/> of them.</summary>
    public List<string> UserIds(int limit) => _store.Run(connection =>
    {
        // Ordering by rowid makes the choice of rows under a limit repeatable. A caller that only
        // needs to tell one user from several can pass 2.
        using var command = Sql.Command(connection, null, "SELECT user_id FROM users ORDER BY rowid LIMIT $limit;", ("$limit", limit));
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }
        return ids;
    });

    /// <summary>Gives the user a new e-mail and password hash in one statement.</summary>
    public void ReplaceCredentials(string userId, string email, PasswordHash password) => _store.Run(connection =>
    {
        using var command = Sql.Command(
            connection,
            null,
            "UPDATE users SET email = $email, hash = $hash, salt = $salt, iterations = $iterations WHERE user_id = $id;",
            ("$email", email),
            ("$hash", password.Hash),
            ("$salt", password.Salt),
            ("$iterations", password.Iterations),
            ("$id", userId));
        // The row count satisfies the callback and is then dropped by the void method, so an
        // unknown id changes nothing and raises no error.
        return command.ExecuteNonQuery();
    });

    /// <summary>
    /// Hash, salt and iteration count change together, since a hash can only be checked with the
    /// salt and count it was derived with. The e-mail is left alone.
    /// </summary>
    public void UpdatePassword(string userId, PasswordHash password) => _store.Run(connection =>
    {
        using var command = Sql.Command(
            connection,
            null,
            "UPDATE users SET hash = $hash, salt = $salt, iterations = $iterations WHERE user_id = $id;",
            ("$hash", password.Hash),
            ("$salt", password.Salt),
            ("$iterations", password.Iterations),
            ("$id", userId));
        return command.ExecuteNonQuery();
    });

    /// <summary>
    /// Reads by position: id, e-mail, hash, salt, iterations. Reordering a SELECT that feeds it
    /// would mix up the fields.
    /// </summary>
    private static StoredUser ReadUser(SqliteDataReader reader) => new(
        reader.GetString(0),
        reader.GetString(1),
        new PasswordHash((byte[])reader[2], (byte[])reader[3], reader.GetInt32(4)));
}
