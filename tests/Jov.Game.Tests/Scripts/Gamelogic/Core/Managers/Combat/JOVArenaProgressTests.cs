/*
 * Exercises JOVArenaProgress, which moves trophies, pending trophies and arena numbers inside a
 * JOVCombatData record. Trophies count only while the selected arena is the highest one reached; a
 * win waits in pending until it is applied, and a defeat is applied at once. Reaching the arena's
 * goal resets trophies to zero and opens the next arena. Make builds the object from in-memory
 * data, and tests read the outcome through progress.Data.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

public class JOVArenaProgressTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so messages from one case
    /// never reach another.
    /// </summary>
    private readonly List<string> _faults = new();

    // Three arenas with goals 100, 200 and 300.
    private JOVArenaProgress Make(int trophies = 0, int pending = 0, int maxArena = 1, int currentArena = 1, int arenas = 3)
    {
        // Rows exist only for arenas 1 to the given count, so a higher maxArena or currentArena
        // produces a missing row on purpose.
        var leagues = Enumerable.Range(1, arenas)
            .Select(n => new JOVLeagueConfig { ArenaNumber = n, TrophiesGoal = 100 * n, WinTrophies = 30, LoseTrophies = 20 })
            .ToArray();
        var data = new JOVCombatData { Trophies = trophies, PendingTrophies = pending, MaxArena = maxArena, CurrentArena = currentArena };
        return new JOVArenaProgress(data, leagues, _faults.Add);
    }

    /// <summary>
    /// Surplus is not carried over: 130 against a goal of 100 leaves 0 in arena 2, not 30. The goal
    /// belongs to the current arena, so 199 stays put in arena 2.
    /// </summary>
    [Theory]
    // trophies set, arena before -> trophies, max arena, current arena after
    [InlineData(99, 1, 99, 1, 1)]
    [InlineData(100, 1, 0, 2, 2)]
    [InlineData(130, 1, 0, 2, 2)]
    [InlineData(199, 2, 199, 2, 2)]
    [InlineData(200, 2, 0, 3, 3)]
    [InlineData(-15, 1, 0, 1, 1)]
    public void SetTrophies_promotes_at_the_exact_goal_and_never_goes_below_zero(int set, int arena, int trophies, int max, int current)
    {
        var progress = Make(maxArena: arena, currentArena: arena);

        // True means the change was accepted, not that the number moved: setting -15 leaves
        // trophies at 0 and still returns true.
        Assert.True(progress.SetTrophies(set));

        Assert.Equal((trophies, max, current, 0), (progress.Data.Trophies, progress.Data.MaxArena, progress.Data.CurrentArena, progress.Data.PendingTrophies));
    }

    /// <summary>
    /// 300 is exactly the goal of arena 3 and 450 is above it. With no fourth row to move to, the
    /// trophies are kept instead of being reset.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(450)]
    public void The_last_configured_arena_keeps_the_player_and_the_trophies(int set)
    {
        var progress = Make(maxArena: 3, currentArena: 3);

        progress.SetTrophies(set);

        Assert.Equal((set, 3, 3), (progress.Data.Trophies, progress.Data.MaxArena, progress.Data.CurrentArena));
        Assert.NotNull(progress.GetCurrentLeagueConfig());
        Assert.Empty(_faults);
    }

    [Fact]
    public void A_win_waits_in_pending_until_applied_then_promotes()
    {
        var progress = Make(trophies: 90);

        progress.AddTrophies(30);
        Assert.Equal((90, 30, 1), (progress.Data.Trophies, progress.Data.PendingTrophies, progress.Data.MaxArena));

        // 90 + 30 = 120 passes the goal of 100, so applying promotes to arena 2 and both counters
        // end at 0.
        Assert.True(progress.ApplyPendingTrophies());
        Assert.Equal((0, 0, 2, 2), (progress.Data.Trophies, progress.Data.PendingTrophies, progress.Data.MaxArena, progress.Data.CurrentArena));
    }

    [Fact]
    public void Two_wins_before_the_lobby_shows_them_both_count()
    {
        var progress = Make(trophies: 10);

        progress.AddTrophies(30);
        progress.AddTrophies(30);
        Assert.Equal(60, progress.Data.PendingTrophies);

        progress.ApplyPendingTrophies();
        Assert.Equal(70, progress.Data.Trophies);
    }

    /// <summary>
    /// The loss of 20 is taken from trophies and pending together: 50 + 30 - 20 = 60, and 15 - 20
    /// stops at 0. Pending is cleared in each case.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0)]
    [InlineData(50, 0, 30)]
    [InlineData(50, 30, 60)]
    public void A_defeat_applies_at_once_together_with_what_was_pending(int trophies, int pending, int expected)
    {
        var progress = Make(trophies: trophies, pending: pending);

        progress.RemoveTrophies(20);

        Assert.Equal((expected, 0, 1), (progress.Data.Trophies, progress.Data.PendingTrophies, progress.Data.MaxArena));
    }

    [Fact]
    public void With_a_lower_arena_selected_nothing_counts_and_the_defeat_stays_pending()
    {
        // Arena 1 is selected while arena 2 is the highest, so 150 is refused even though it
        // exceeds arena 1's goal, and the defeat is held as -20.
        var progress = Make(trophies: 50, maxArena: 2, currentArena: 1);

        Assert.False(progress.SetTrophies(150));
        progress.RemoveTrophies(20);

        Assert.Equal((50, -20, 2, 1), (progress.Data.Trophies, progress.Data.PendingTrophies, progress.Data.MaxArena, progress.Data.CurrentArena));
    }

    /// <summary>
    /// Pending wins are measured against the highest arena: 180 + 30 = 210 passes arena 2's goal of
    /// 200, so arena 3 opens with 0 trophies. The selected arena moves along only if it was the
    /// highest; a player on arena 1 stays there. A negative pending amount is left untouched.
    /// </summary>
    [Theory]
    // trophies, pending, max, current -> trophies, pending, max, current after start-up
    [InlineData(50, 30, 2, 2, 80, 0, 2, 2)]
    [InlineData(50, 30, 2, 1, 80, 0, 2, 1)]
    [InlineData(180, 30, 2, 1, 0, 0, 3, 1)]
    [InlineData(180, 30, 2, 2, 0, 0, 3, 3)]
    [InlineData(50, -20, 2, 1, 50, -20, 2, 1)]
    [InlineData(50, 0, 2, 2, 50, 0, 2, 2)]
    public void Start_up_counts_unshown_wins_in_the_highest_arena_whichever_arena_is_selected(
        int trophies, int pending, int max, int current, int trophiesAfter, int pendingAfter, int maxAfter, int currentAfter)
    {
        var progress = Make(trophies: trophies, pending: pending, maxArena: max, currentArena: current);

        var changed = progress.ApplyPendingAtStart();

        // Only a positive pending amount reports a change; 0 and -20 return false and leave the
        // data as it was.
        Assert.Equal(pending > 0, changed);
        Assert.Equal(
            (trophiesAfter, pendingAfter, maxAfter, currentAfter),
            (progress.Data.Trophies, progress.Data.PendingTrophies, progress.Data.MaxArena, progress.Data.CurrentArena));
    }

    /// <summary>
    /// Out-of-range requests are clamped rather than refused: 0 and -5 become 1, and 6 becomes the
    /// highest arena, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(6, 3)]
    public void SetCurrentArena_stays_within_one_and_the_highest_arena(int arena, int expected)
    {
        var progress = Make(maxArena: 3, currentArena: 3);

        progress.SetCurrentArena(arena);

        Assert.Equal(expected, progress.Data.CurrentArena);
    }

    [Fact]
    public void A_missing_arena_row_is_reported_and_yields_none()
    {
        // Only three rows exist, so arena 5 has no goal to compare with.
        var progress = Make(maxArena: 5, currentArena: 5);

        Assert.Null(progress.GetCurrentLeagueConfig());
        // Without a row the trophies are still stored, but nothing can promote the player.
        Assert.True(progress.SetTrophies(40));

        Assert.Equal(40, progress.Data.Trophies);
        Assert.Contains("GetLeagueConfig, leagueConfig is null, arenaNumber = 5", _faults);
    }

    [Fact]
    public void Match_totals_count_wins_and_losses()
    {
        var progress = Make();

        progress.SetMatchConclusion(true);
        progress.SetMatchConclusion(true);
        progress.SetMatchConclusion(false);

        Assert.Equal((2, 1, 3), (progress.Data.TotalWinAmount, progress.Data.TotalLoseAmount, progress.GetTotalMatches()));
    }
}
