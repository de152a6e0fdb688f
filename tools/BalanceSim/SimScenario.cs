/*
 * Plays a single job from start to end in the current process and hands each counted match to a
 * callback as soon as it is over. Run boots a fresh game for the job's seed, then plays the guided
 * battle, an arena series or a climb on it. Climb interleaves matches with daily income and
 * spending, so the order of its calls decides what the player can afford before each match.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Tools.BalanceSim;

/// <summary>Plays one job in this process and reports each counted match as it ends.</summary>
public static class SimScenario
{
    /// <summary>Lobby matches a typical player plays in one day's session.</summary>
    public const int MatchesPerDay = 8;

    public static void Run(SimJob job, string contentDirectory, Action<SimRow> report)
    {
        ArgumentNullException.ThrowIfNull(job);
        ArgumentNullException.ThrowIfNull(report);
        // Disposed when Run returns or throws, which shuts the game down and deletes its data
        // folder.
        using var sim = SimGame.Start(contentDirectory, job.Seed);
        var runner = new MatchRunner(sim, job.Seed);
        var game = sim.Game;
        switch (job.Mode)
        {
            case SimMode.Guided:
                // Arguments are evaluated left to right, so the battle is over before the highest
                // arena is read.
                report(new SimRow(job, 0, runner.Play(job.Policy), game.CombatManager!.GetCombatData().MaxArena));
                return;
            case SimMode.Arena:
                game.TutorialManager!.SetIsFinishTutorial();
                ArenaProfile.Apply(job.Arena);
                // Warm-up and counted matches share one loop. With a warm-up of 3 and 10 matches,
                // i runs from 0 to 12 and the reported indexes from 0 to 9.
                for (var i = 0; i < job.Warmup + job.Matches; i++)
                {
                    var match = runner.Play(job.Policy);
                    // The profile stays the arena's: trophies won do not move the player on.
                    ArenaProfile.Apply(job.Arena);
                    if (i >= job.Warmup)
                    {
                        report(new SimRow(job, i - job.Warmup, match, job.Arena));
                    }
                }
                return;
            case SimMode.Climb:
                Climb(job, contentDirectory, sim, runner, report);
                return;
        }
    }

    private static void Climb(SimJob job, string contentDirectory, SimGame sim, MatchRunner runner, Action<SimRow> report)
    {
        var game = sim.Game;
        var income = new PlayerIncome(contentDirectory);
        var habits = new PlayerHabits(income);
        income.BeginDay();
        // The guided battle is played but not reported, so index 0 is the first lobby match.
        runner.Play(job.Policy);
        // The menu tutorial's free summon, then the player's first look at the collection.
        game.CharacterManager!.TrySummonRandomCharacters(1, isFree: true);
        income.Count(JOVTaskType.SummonUnit);
        habits.Spend();
        for (var i = 0; i < job.Matches; i++)
        {
            // The check on i keeps the day begun above from ending before a lobby match is played.
            // Matches 0 to 7 fall on the first day, and i = 8 opens the second.
            if (i > 0 && i % MatchesPerDay == 0)
            {
                income.EndDay();
                income.BeginDay();
                habits.Spend();
            }
            income.Count(JOVTaskType.BeginMatch);
            var match = runner.Play(job.Policy);
            if (match.Won)
            {
                income.Count(JOVTaskType.WinMatch);
            }
            // Spending comes after the win is counted and before the next match, so upgrades take
            // effect from that match on.
            habits.Spend();
            report(new SimRow(job, i, match, game.CombatManager!.GetCombatData().MaxArena));
        }
    }
}
