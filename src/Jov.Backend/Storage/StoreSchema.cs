/*
 * Holds the SQL that lays out the backend's SQLite tables; IF NOT EXISTS makes it harmless to run
 * again on a file that has them.
 */
namespace Jov.Backend.Storage;

/// <summary>Tables of the backend file, created on first open.</summary>
internal static class StoreSchema
{
    /// <summary>
    /// A column changed here does not reach an existing table, which SQLite skips.
    /// tree_nodes_damaged has no key, so a path may repeat there.
    /// </summary>
    public const string CreateTables = """
        CREATE TABLE IF NOT EXISTS users (
            user_id    TEXT PRIMARY KEY,
            email      TEXT NOT NULL UNIQUE,
            hash       BLOB NOT NULL,
            salt       BLOB NOT NULL,
            iterations INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS tree_nodes (
            path  TEXT PRIMARY KEY,
            value TEXT NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS tree_nodes_damaged (
            path  TEXT NOT NULL,
            value TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS config_values (
            key   TEXT PRIMARY KEY,
            value TEXT NOT NULL
        ) WITHOUT ROWID;
        """;
}
