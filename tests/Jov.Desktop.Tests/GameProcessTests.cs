/*
 * Starts the real game as a child process, waits for its printed check lines, ends it by signal or
 * lets it end, and then inspects the exit code and what is on disk. The constructor prepares a
 * fresh data folder for each test case, and Dispose deletes it. StoredRecords opens that folder
 * with the embedded backend, so it is called only after the game has exited.
 */
using Jov.Backend;
using Jov.Game;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Desktop.Tests;

/// <summary>
/// The real executable on a temporary data folder, making progress with --check-progress. Saves
/// wait 300 s between periodic commits here, so only commits made at once, or at the quit, store
/// anything within the test.
/// </summary>
public sealed class GameProcessTests : IDisposable
{
    /// <summary>
    /// Upper limit for each single wait, not for the whole test; it stays below the 300 s save
    /// interval, so no wait lasts long enough to reach a periodic commit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _data = Directory.CreateTempSubdirectory("jov-process-").FullName;

    public GameProcessTests()
    {
        // Both files must exist before the game starts. This one records the terms as accepted.
        File.WriteAllText(Path.Combine(_data, "preferences.json"), "{\"Ints\":{\"AcceptTerms\":1},\"Floats\":{},\"Strings\":{}}");
        var overrides = Directory.CreateDirectory(Path.Combine(_data, GameStartup.OVERRIDE_FOLDER)).FullName;
        File.WriteAllText(Path.Combine(overrides, "SaveConfig.json"), "{\"SaveIntreval\":300}");
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>The player's records as stored in the data folder (the game has ended).</summary>
    private Dictionary<string, string> StoredRecords()
    {
        using var backend = new EmbeddedBackend(new BackendOptions { DataDirectory = _data, PasswordHashIterations = 10 });
        Assert.Equal(BackendStatus.Available, backend.CheckAndFixDependenciesAsync().GetAwaiter().GetResult());
        var read = backend.Database.GetAsync("users_data").GetAwaiter().GetResult();
        Assert.True(read.Succeeded);
        // The game is expected to have stored exactly one player; none or several fail here.
        var player = Assert.Single(read.Snapshot.Children);
        // Keys are the record type names, which Record uses to find its entry; values stay
        // serialised text until then.
        return player.Children.ToDictionary(c => c.Key, c => c.GetValue()!.ToString());
    }

    /// <summary>
    /// The expected amount is summed from the shipped tuning file, so changing the day one reward
    /// does not break the tests.
    /// </summary>
    private static int DayOneGems()
    {
        var tuning = JOVJson.Deserialize<JOVFirstWeekLoginConfig>(File.ReadAllText(Path.Combine(GameStartup.ContentDirectory, "FirstWeekConfig.json")))!;
        return tuning.FirstWeekConfigs!.First(d => d.Day == 1).ScoreRewards!.Where(r => r.ScoreType == JOVScoreType.Gem).Sum(r => r.ScoreAmount);
    }

    /// <summary>
    /// Throws when the record was never stored, which fails the test just as a wrong value would.
    /// </summary>
    private static T Record<T>(Dictionary<string, string> records) where T : class =>
        JOVJson.Deserialize<T>(records[typeof(T).Name])!;

    [ProcessTheory]
    [InlineData(GameProcess.SIGTERM)]
    [InlineData(GameProcess.SIGINT)]
    [InlineData(GameProcess.SIGHUP)]
    public void A_quit_signal_quits_like_closing_the_window_with_every_record_stored_and_exit_code_zero(int signal)
    {
        using (var game = GameProcess.StartWindowed(_data, "--check-progress"))
        {
            game.WaitFor("progress queued", Patience);

            // The signal goes to the process id the game printed, not to the xvfb-run wrapper
            // around it.
            game.Signal(signal);

            // Zero shows that the game handled the signal and ended normally instead of being
            // terminated by it.
            Assert.Equal(0, game.WaitForExit(Patience));
        }

        var records = StoredRecords();
        Assert.Equal(1, Record<JOVCombatData>(records).TotalWinAmount);
        Assert.Equal([1], Record<JOVFirstWeekLoginData>(records).ClaimDays);
        // The last gems were only queued when the signal came: the quit committed them.
        Assert.Equal(DayOneGems() + ProgressCheck.QUEUED_GEMS, Record<JOVScoreData>(records).TotalScoreByType.GetValueOrDefault(JOVScoreType.Gem));
    }

    [ProcessFact]
    public void A_match_result_is_stored_when_the_process_is_killed_right_after_it_was_booked()
    {
        using (var game = GameProcess.StartWindowed(_data, "--check-progress"))
        {
            game.WaitFor("match booked", Patience);

            // SIGKILL cannot be caught, so no quit code runs and only what was already committed
            // can be found afterwards.
            game.Signal(GameProcess.SIGKILL);
            // The exit code is ignored, as a killed process does not end with zero. The wait
            // itself matters: the folder must be free before it is read.
            game.WaitForExit(Patience);
        }

        Assert.Equal(1, Record<JOVCombatData>(StoredRecords()).TotalWinAmount);
    }

    [ProcessFact]
    public void A_second_game_on_a_folder_in_use_is_refused_and_changes_no_record()
    {
        using var first = GameProcess.StartWindowed(_data, "--check-progress");
        // By now the first game has made its progress and holds the folder, so the snapshot below
        // is taken from a folder in use.
        first.WaitFor("progress queued", Patience);
        // Write time and length of each file, by path. A file added, removed or rewritten by the
        // second game makes the later comparison fail.
        var before = Directory.GetFiles(_data, "*", SearchOption.AllDirectories)
            .ToDictionary(f => f, f => (File.GetLastWriteTimeUtc(f), new FileInfo(f).Length));

        int refused;
        string said;
        // Runs without a display, because the refusal comes before a window is opened.
        using (var second = GameProcess.StartBare(_data))
        {
            refused = second.WaitForExit(Patience);
            said = second.Errors;
        }

        Assert.Equal(3, refused);
        Assert.Contains("already running", said, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFiles(_data, "*", SearchOption.AllDirectories)
            .ToDictionary(f => f, f => (File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)));
        // The first game must still quit cleanly and store its progress, so the refused one has
        // not disturbed it.
        first.Signal(GameProcess.SIGTERM);
        Assert.Equal(0, first.WaitForExit(Patience));
        var records = StoredRecords();
        Assert.Equal(1, Record<JOVCombatData>(records).TotalWinAmount);
        Assert.Equal([1], Record<JOVFirstWeekLoginData>(records).ClaimDays);
        Assert.True(File.Exists(Path.Combine(_data, JOVProtectedStorage.FILE_NAME)));
    }

    [ProcessFact]
    public void A_data_folder_that_cannot_be_used_is_explained_and_ends_with_a_failure_code()
    {
        // A folder cannot be created beneath a regular file, so the path passed to the game is
        // unusable whatever the user's permissions.
        var blocker = Path.Combine(_data, "not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        // A few frames are enough: the exit code is set when the reason is shown, before its time is up.
        using var game = GameProcess.StartWindowed(Path.Combine(blocker, "data"), "--frames", "30");

        Assert.Equal(1, game.WaitForExit(Patience));
        Assert.Contains("cannot be used", game.Errors, StringComparison.Ordinal);
        // The file in the way must be left as it was, not replaced by a folder.
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }
}
