/*
 * Turns simulated match rows into a plain-text balance report. Format is the entry point: it
 * prints the averages that Lines computes, then goes back to the raw climb rows for per-player
 * figures that a pooled average would hide. Lines groups the rows by mode, policy and arena, and
 * passes each group to Sum, which does the averaging. Nothing is kept between calls, and each
 * grouping is sorted by its key, so the order in which the rows arrive does not change the order
 * of the lines.
 */
using System.Globalization;
using System.Text;

namespace Jov.Tools.BalanceSim;

/// <summary>Sums rows up into the balance tables: one line per scenario and policy.</summary>
public static class ResultTable
{
    /// <summary>The first lobby matches of a new player, judged on their own.</summary>
    public const int FirstMatches = 10;

    /// <summary>Matches of a climb after which the win rate counts as settled.</summary>
    public const int SettledFrom = 100;

    /// <summary>
    /// WinRate is a fraction from 0 to 1, which Format multiplies by 100. Matches leaves out the
    /// stalled ones, so Matches plus Stalled is the number of rows behind the line.
    /// </summary>
    public sealed record Line(string Scenario, PickPolicy Policy, int Matches, int Stalled, double WinRate, double MeanRounds, double MeanSeconds, double PlayerUnits, double EnemyUnits, double OpponentLevel, double PlayerLevel);

    /// <summary>The summary lines of the rows, in a stable order.</summary>
    public static List<Line> Lines(IReadOnlyList<SimRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var lines = new List<Line>();
        foreach (var group in rows.Where(r => r.Job.Mode == SimMode.Guided).GroupBy(r => r.Job.Policy).OrderBy(g => g.Key))
        {
            lines.Add(Sum("guided battle", group.Key, group));
        }
        foreach (var group in rows.Where(r => r.Job.Mode == SimMode.Arena).GroupBy(r => (r.Job.Arena, r.Job.Policy)).OrderBy(g => g.Key))
        {
            lines.Add(Sum("arena " + group.Key.Arena, group.Key.Policy, group));
        }
        foreach (var policy in rows.Where(r => r.Job.Mode == SimMode.Climb).GroupBy(r => r.Job.Policy).OrderBy(g => g.Key))
        {
            var climb = policy.ToList();
            // Index is 0-based, so the highest one plus 1 is the length of the longest climb in
            // the group.
            var length = climb.Max(r => r.Index) + 1;
            lines.Add(Sum($"climb 1-{FirstMatches}", policy.Key, climb.Where(r => r.Index < FirstMatches)));
            // The later bands appear only when the climb goes past the settling point. A climb of
            // 300 gives 1-10, 11-100, 101-300 and 1-300; one of 100 or fewer gives just the first
            // band and the total.
            if (length > SettledFrom)
            {
                lines.Add(Sum($"climb {FirstMatches + 1}-{SettledFrom}", policy.Key, climb.Where(r => r.Index >= FirstMatches && r.Index < SettledFrom)));
                lines.Add(Sum($"climb {SettledFrom + 1}-{length}", policy.Key, climb.Where(r => r.Index >= SettledFrom)));
            }
            lines.Add(Sum($"climb 1-{length}", policy.Key, climb));
            // Split by the arena the match was played in, not by the highest arena reached, so a
            // player can add matches to several of these lines.
            foreach (var arena in climb.GroupBy(r => r.Match.Arena).OrderBy(g => g.Key))
            {
                lines.Add(Sum($"  climb in arena {arena.Key}", policy.Key, arena));
            }
        }
        return lines;
    }

    /// <summary>The table as text.</summary>
    public static string Format(IReadOnlyList<SimRow> rows)
    {
        var text = new StringBuilder();
        // The widths here must match those of the row below. The units heading takes 10 characters
        // because the row prints 4, a colon and 5.
        text.AppendLine(Invariant($"{"scenario",-22} {"policy",-7} {"matches",7} {"stall",5} {"win %",6} {"rounds",6} {"length s",8} {"units P:O",10} {"opp lvl",7} {"deck lvl",8}"));
        foreach (var l in Lines(rows))
        {
            text.AppendLine(Invariant($"{l.Scenario,-22} {l.Policy,-7} {l.Matches,7} {l.Stalled,5} {l.WinRate * 100,6:F1} {l.MeanRounds,6:F2} {l.MeanSeconds,8:F0} {l.PlayerUnits,4:F1}:{l.EnemyUnits,-5:F1} {l.OpponentLevel,7:F2} {l.PlayerLevel,8:F2}"));
        }
        foreach (var policy in rows.Where(r => r.Job.Mode == SimMode.Climb).GroupBy(r => r.Job.Policy).OrderBy(g => g.Key))
        {
            // The seed stands for the player, so two climb jobs of one policy must not share a
            // seed or they would be merged into one.
            var seeds = policy.GroupBy(r => r.Job.Seed).ToList();
            var firstWins = seeds.Select(s => s.Count(r => r.Index < FirstMatches && r.Match.Won)).OrderBy(w => w).ToList();
            // The ascending sort matters: the first entry is printed as the minimum and the last
            // one bounds the arena loop below.
            var finalArenas = seeds.Select(s => s.Max(r => r.MaxArenaAfter)).OrderBy(a => a).ToList();
            text.AppendLine(Invariant($"climb {policy.Key}: {seeds.Count} players; wins in the first {FirstMatches} lobby matches: mean {firstWins.Average():F1}, {firstWins.Count(w => w >= 6)} of {seeds.Count} players won 6 or more (each: {string.Join(",", firstWins)})"));
            text.AppendLine(Invariant($"climb {policy.Key}: highest arena reached: min {finalArenas[0]}, mean {finalArenas.Average():F1} (each: {string.Join(",", finalArenas)})"));
            var reached = new StringBuilder();
            for (var arena = 2; arena <= finalArenas[^1]; arena++)
            {
                // For each player, takes the earliest 1-based match after which the arena was
                // reached. Players who never got there yield -1 and are dropped. If two players
                // reach arena 3 on matches 12 and 20 and a third never does, the output is
                // 3:16(2). The list cannot be empty, since the loop stops at the highest arena
                // somebody reached.
                var at = seeds.Select(s => s.Where(r => r.MaxArenaAfter >= arena).Select(r => r.Index + 1).DefaultIfEmpty(-1).Min()).Where(i => i > 0).ToList();
                reached.Append(Invariant($" {arena}:{at.Average():F0}({at.Count})"));
            }
            text.AppendLine($"climb {policy.Key}: mean match on which arena N was reached (players):{reached}");
        }
        return text.ToString();
    }

    private static Line Sum(string scenario, PickPolicy policy, IEnumerable<SimRow> rows)
    {
        var all = rows.Select(r => r.Match).ToList();
        // Stalled matches are counted but kept out of each average, the win rate included.
        var list = all.Where(m => !m.Stalled).ToList();
        var stalled = all.Count - list.Count;
        // Average throws on an empty sequence, so a group with no finished match returns zeros
        // along with its stalled count.
        if (list.Count == 0)
        {
            return new Line(scenario, policy, 0, stalled, 0, 0, 0, 0, 0, 0, 0);
        }
        return new Line(scenario, policy, list.Count, stalled, list.Average(m => m.Won ? 1.0 : 0.0), list.Average(m => m.Rounds), list.Average(m => m.Seconds),
            list.Average(m => m.PlayerUnits), list.Average(m => m.EnemyUnits), list.Average(m => m.OpponentLevel), list.Average(m => m.PlayerLevel));
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so decimals use
    /// a point on every machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
