using Jov.Engine.Application;
using Jov.Game;
using Jov.Game.Loading;
using Microsoft.Data.Sqlite;

namespace Jov.Desktop;

/// <summary>
/// Pays first-use costs on background threads while the main thread opens the window, instead of
/// in the middle of the start-up that follows: the SQLite library (loading, the native library) on
/// one, the preferences store's JSON serializer on another, the JSON library's set-up for every
/// record the game reads at start-up on a third.
/// </summary>
public static class StartupWarmup
{
    /// <summary>Starts the warm-up; it never fails the launch.</summary>
    public static void Begin()
    {
        Start(WarmSqlite, "Start-up warm-up: SQLite");
        Start(PreferencesStore.WarmUp, "Start-up warm-up: preferences");
        Start(() => RecordParsingWarmup.Run(GameStartup.ContentDirectory), "Start-up warm-up: records");
    }

    private static void Start(Action work, string name) => new Thread(() => Run(work)) { IsBackground = true, Name = name }.Start();

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            // Only an optimisation: whatever fails here fails again, and is reported, where it is used.
        }
    }

    private static void WarmSqlite()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }
}
