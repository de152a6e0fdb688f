/*
 * Tests the tutorial manager, which keeps a battle-tutorial flag and a main-menu step in one saved
 * record. Each test writes a TutorialConfig, builds a host on it and loads the game at a fixed
 * time, with or without a stored record. While loading, the manager moves a stored step back to
 * the start of its group. Later changes show up in the manager's answers and in the record queued
 * for saving.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class JOVTutorialManagerTests
{
    /// <summary>
    /// A fixed start time keeps the tests independent of the machine's clock.
    /// </summary>
    private static readonly DateTime Morning = new(2025, 3, 12, 8, 0, 0);

    // Groups [0, 1, 2] and [3, 4]; step 5 belongs to no group.
    private const string Tuning = """
        {"FinishStep":4,"MainMenuTutorialSteps":[
          {"MainMenuTutorialGroup":[0,1,2]},
          {"MainMenuTutorialGroup":[3,4]}]}
        """;

    private static JOVTutorialManager Tutorial => JOVGamelogic.Instance!.TutorialManager!;

    /// <summary>
    /// Null removes the config file altogether, which differs from a present file with broken
    /// groups. Without an argument the test tuning above is used.
    /// </summary>
    private static ContentFolder Content(string? tuning = Tuning)
    {
        var content = new ContentFolder();
        return tuning is null ? content.Remove("TutorialConfig") : content.Write("TutorialConfig", tuning);
    }

    /// <summary>
    /// Without a stored record the game loads as for a new player. Otherwise the record is placed
    /// in the saved data before the managers read it.
    /// </summary>
    private static void Load(GameTestHost game, JOVTutorialData? stored = null)
    {
        if (stored is null)
        {
            NetworkClock.Load(game, Morning);
        }
        else
        {
            NetworkClock.Load(game, Morning, (nameof(JOVTutorialData), stored));
        }
    }

    [Theory]
    // stored step -> step after the restart
    [InlineData(4, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void A_restart_resumes_at_the_start_of_the_group_holding_the_stored_step_and_saves_nothing(int stored, int resumed)
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game, new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = stored });

        Assert.Equal(resumed, Tutorial.GetMainMenuTutorialStep());
        Assert.True(Tutorial.GetIsFinishTutorial());
        // Moving the step back on load queues no save, so nothing is written merely because the
        // game was started.
        Assert.Null(Queued<JOVTutorialData>());

        // The restart point reaches the cloud with the next step.
        Tutorial.AddMainMenuTutorialStep();
        // The count continues from the resumed step: a stored 4 resumes at 3 and goes to 4, while
        // 5 lies in no group, stays, and goes to 6.
        Assert.Equal(resumed + 1, Queued<JOVTutorialData>()!.MainMenuTutorialStep);
    }

    [Theory]
    // step set -> main-menu tutorial finished (FinishStep 4)
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(12, true)]
    public void The_main_menu_tutorial_is_finished_once_the_step_passes_the_finish_step(int step, bool finished)
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        Tutorial.SetMainMenuTutorialStep(step);

        // The comparison is strict: with FinishStep 4, step 4 is still in progress and 5 is the
        // first finished one.
        Assert.Equal(finished, Tutorial.GetIsFinishMainMenuTutorial());
        Assert.Equal(step, Queued<JOVTutorialData>()!.MainMenuTutorialStep);
    }

    [Fact]
    public void Finishing_step_4_moves_to_step_5_which_finishes_the_main_menu_tutorial()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        // Step 3 opens the group [3, 4], so loading leaves it where it is.
        Load(game, new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 3 });

        Tutorial.AddMainMenuTutorialStep();
        Assert.Equal(4, Tutorial.GetMainMenuTutorialStep());
        Assert.False(Tutorial.GetIsFinishMainMenuTutorial());
        Tutorial.AddMainMenuTutorialStep();

        Assert.Equal(5, Tutorial.GetMainMenuTutorialStep());
        Assert.True(Tutorial.GetIsFinishMainMenuTutorial());
    }

    [Fact]
    public void A_new_player_starts_both_tutorials_unfinished_at_step_0_and_the_finished_battle_survives_a_restart()
    {
        using var content = Content();
        using var data = new TempDataFolder();
        // The first game must be closed before the second opens the same folder, so that only
        // committed data carries over.
        using (var first = new GameTestHost(NetworkClock.On(data), content.Path))
        {
            Load(first);
            Assert.False(Tutorial.GetIsFinishTutorial());
            Assert.Equal(0, Tutorial.GetMainMenuTutorialStep());
            Assert.False(Tutorial.GetIsFinishMainMenuTutorial());
            // A new record waits for its first change.
            Assert.Null(Queued<JOVTutorialData>());

            Tutorial.SetIsFinishTutorial();
            Tutorial.AddMainMenuTutorialStep();
            Tutorial.AddMainMenuTutorialStep();
            // Pins the short keys of the saved record, fi for the battle flag and ma for the step.
            // Renaming either would lose stored progress.
            Assert.Equal("""{"fi":true,"ma":2}""", JOVJson.Serialize(Queued<JOVTutorialData>()!));
            // Changes are only queued until this commit. Without it the second game would find no
            // record.
            NetworkClock.Commit(first);
        }

        using var second = new GameTestHost(NetworkClock.On(data), content.Path);
        NetworkClock.Restart(second, Morning.AddDays(1));

        Assert.True(Tutorial.GetIsFinishTutorial());
        // The saved step was 2, which belongs to [0, 1, 2], so the restart goes back to 0. The
        // battle flag has no such rule and stays true.
        Assert.Equal(0, Tutorial.GetMainMenuTutorialStep());
    }

    [Fact]
    public void Without_tuning_the_stored_step_stays_and_the_main_menu_tutorial_counts_as_not_finished()
    {
        using var content = Content(tuning: null);
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game, new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 40 });

        Assert.Equal(40, Tutorial.GetMainMenuTutorialStep());
        // Step 40 is far beyond any step in the test tuning, but without a finish step there is
        // nothing to pass, so the answer is false.
        Assert.False(Tutorial.GetIsFinishMainMenuTutorial());
    }

    [Theory]
    [InlineData("""{"FinishStep":4,"MainMenuTutorialSteps":null}""", 4)]
    [InlineData("""{"FinishStep":4,"MainMenuTutorialSteps":[null,{"MainMenuTutorialGroup":[3,4]}]}""", 3)]
    [InlineData("""{"FinishStep":4,"MainMenuTutorialSteps":[{"MainMenuTutorialGroup":null},{"MainMenuTutorialGroup":[3,4]}]}""", 3)]
    public void Broken_groups_in_the_tuning_are_skipped_and_reported_and_the_game_still_loads(string tuning, int resumed)
    {
        using var content = Content(tuning);
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game, new JOVTutorialData { MainMenuTutorialStep = 4 });

        Assert.Equal(resumed, Tutorial.GetMainMenuTutorialStep());
        Assert.False(Tutorial.GetIsFinishMainMenuTutorial());
        // The report is required as well as the successful load, so a broken tuning does not go
        // unnoticed.
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("TutorialConfig has", StringComparison.Ordinal));
    }
}
