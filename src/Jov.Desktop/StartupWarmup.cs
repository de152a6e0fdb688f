using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Jov.Desktop;

/// <summary>
/// Pays the first-use cost of the JSON and SQLite libraries (loading, type set-up, the native
/// SQLite library) on a background thread while the main thread opens the window, instead of in
/// the middle of the start-up that follows.
/// </summary>
public static class StartupWarmup
{
    /// <summary>Starts the warm-up; it never fails the launch.</summary>
    public static void Begin() => new Thread(Run) { IsBackground = true, Name = "Start-up warm-up" }.Start();

    private static void Run()
    {
        try
        {
            JsonConvert.DeserializeObject<Sample>(JsonConvert.SerializeObject(new Sample { Value = 1 }));
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1";
            command.ExecuteScalar();
        }
        catch (Exception)
        {
            // Only an optimisation: whatever fails here fails again, and is reported, where it is used.
        }
    }

    private sealed class Sample
    {
        [JsonProperty("v")]
        public int Value { get; set; }
    }
}
