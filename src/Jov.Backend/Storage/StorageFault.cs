using Microsoft.Data.Sqlite;

namespace Jov.Backend.Storage;

/// <summary>Tells storage failures, which become failed results, from programming errors, which still throw.</summary>
internal static class StorageFault
{
    public static bool Is(Exception exception) =>
        exception is SqliteException or IOException or UnauthorizedAccessException;
}
