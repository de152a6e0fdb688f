/*
 * Runs two short simulator jobs through the worker pool on the shipped content, then feeds their
 * rows to the result table, so playing, collecting and summing up are tested as one chain. The
 * ranges are loose sanity bounds, not exact outcomes, so tuning changes can pass while a stalled
 * or empty match fails. A second test checks that a job keeps its values when turned into
 * command-line arguments and parsed back.
 */
using Jov.Tools.BalanceSim;

namespace Jov.Game.Tests.Balance;

/// <summary>The balance simulator still plays real matches to their end and sums them up sensibly.</summary>
public sealed class BalanceSimulatorTests
{
    private static readonly string Content = Jov.Game.GameStartup.ContentDirectory;

    [Fact]
    public void A_new_players_guided_battle_and_first_lobby_match_play_to_results_the_table_sums_up()
    {
        var rows = WorkerPool.Run(
            [new SimJob(SimMode.Guided, 1, PickPolicy.First, 7, 1, 0), new SimJob(SimMode.Climb, 1, PickPolicy.Greedy, 8, 1, 0)],
            Content, workers: 1);

        Assert.Equal(2, rows.Count);
        Assert.All(rows, row =>
        {
            Assert.False(row.Match.Stalled);
            // Three hearts a side: a match lasts three to five rounds.
            Assert.InRange(row.Match.Rounds, 3, 5);
            // Between half a minute and 1800 seconds, so neither an instant end nor an endless
            // match passes.
            Assert.InRange(row.Match.Seconds, 30, 60 * 30);
            Assert.True(row.Match.PlayerUnits > 0 && row.Match.EnemyUnits > 0, "no units fought the first round");
            Assert.InRange(row.MaxArenaAfter, 1, 2);
        });
        var climb = Assert.Single(rows, r => r.Job.Mode == SimMode.Climb);
        Assert.Equal(0, climb.Index);
        Assert.True(climb.Match.OpponentLevel >= 0 && climb.Match.PlayerLevel >= 1);

        var lines = ResultTable.Lines(rows);
        var guided = Assert.Single(lines, l => l.Scenario == "guided battle");
        // With a single guided match the win rate can only be 1.0 or 0.0. Reading it from rows[0]
        // relies on rows coming back in job order.
        Assert.Equal((1, rows[0].Match.Won ? 1.0 : 0.0), (guided.Matches, guided.WinRate));
        Assert.Contains(lines, l => l.Scenario == "climb 1-1" && l.Matches == 1 && l.WinRate is >= 0 and <= 1);
        Assert.Contains("wins in the first 10 lobby matches", ResultTable.Format(rows));
    }

    [Fact]
    public void A_job_survives_the_trip_through_a_workers_command_line()
    {
        var job = new SimJob(SimMode.Arena, 7, PickPolicy.Greedy, 1234, 10, 5);

        // The range drops the first argument, which Parse does not take. Equality then compares
        // the whole job, so a field lost on the way fails.
        Assert.Equal(job, SimJob.Parse(job.ToArguments().Split(' ')[1..]));
    }
}
