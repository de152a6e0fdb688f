namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>Adds up a list of costs per currency, as a payment over several currencies must be checked.</summary>
public static class JOVScoreCosts
{
    /// <summary>
    /// The total owed per currency, in order of first appearance. A negative cost counts as 0, so a
    /// cost can never pay the player; missing entries are skipped.
    /// </summary>
    public static Dictionary<JOVScoreType, long> Sum(IEnumerable<JOVScoreHelper?>? costs)
    {
        var totals = new Dictionary<JOVScoreType, long>();
        foreach (var cost in costs ?? Array.Empty<JOVScoreHelper>())
        {
            if (cost is null)
            {
                continue;
            }
            totals.TryGetValue(cost.ScoreType, out var total);
            totals[cost.ScoreType] = total + Math.Max(cost.ScoreAmount, 0);
        }
        return totals;
    }
}
