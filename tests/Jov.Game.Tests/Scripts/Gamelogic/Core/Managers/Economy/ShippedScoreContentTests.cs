/*
 * Checks the shipped score tuning in two directions: from each currency to its rarity row, and
 * from each row back to a real currency. Findings gather in one list that is asserted at the end,
 * so a single run shows them all.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

public class ShippedScoreContentTests
{
    [Fact]
    public void Every_currency_has_a_rarity_and_a_new_player_starts_with_rerolls()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVScoreConfig>("ScoreConfig", problems);
        var rows = config.ScoreRarities ?? [];

        if (config.StartReroll <= 0)
        {
            problems.Add($"ScoreConfig.StartReroll: {config.StartReroll}, a new player should be able to reroll");
        }
        foreach (var currency in Enum.GetValues<JOVScoreType>().Where(t => t != JOVScoreType.None))
        {
            // The index is paired with the row before filtering, so messages name the position in
            // the file and not in the filtered list.
            var matches = rows.Select((row, i) => (row, i)).Where(p => p.row.ScoreType == currency).ToList();
            if (matches.Count != 1)
            {
                problems.Add($"ScoreConfig.ScoreRarities: {currency} needs exactly one row, has {matches.Count}");
            }
            // Duplicates are walked as well, so each bad rarity is reported beside the wrong row
            // count.
            foreach (var (row, i) in matches)
            {
                if (!Enum.IsDefined(row.RarityType) || row.RarityType == JOVRarityType.None)
                {
                    problems.Add($"ScoreConfig.ScoreRarities[{i}].RarityType: {(int)row.RarityType} is no rarity");
                }
            }
        }
        // Rows whose currency is None or undefined match nothing in the loop above and are caught
        // only here.
        foreach (var (row, i) in rows.Select((row, i) => (row, i)))
        {
            if (!Enum.IsDefined(row.ScoreType) || row.ScoreType == JOVScoreType.None)
            {
                problems.Add($"ScoreConfig.ScoreRarities[{i}].ScoreType: {(int)row.ScoreType} is no currency");
            }
        }

        ShippedContent.AssertNone(problems);
    }
}
