namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The rules of a summon's rarity roll: the weights that apply and the walk that turns a roll into a rarity.</summary>
public static class JOVRarityRoll
{
    /// <summary>
    /// New rows copying <paramref name="configured"/> in order, where a rarity that none of
    /// <paramref name="summonable"/> has weighs 0, so every rolled rarity has a candidate.
    /// </summary>
    public static List<JOVRarityProbability> GetEffectiveWeights(IEnumerable<JOVRarityProbability?>? configured, IReadOnlyCollection<CharacterConfig> summonable)
    {
        var weights = new List<JOVRarityProbability>();
        foreach (var row in configured ?? [])
        {
            if (row is null)
            {
                continue;
            }
            var available = summonable.Any(character => character.RarityType == row.RarityType);
            weights.Add(new JOVRarityProbability { RarityType = row.RarityType, Probability = available ? row.Probability : 0 });
        }
        return weights;
    }

    /// <summary>The sum of the weights.</summary>
    public static int GetTotalWeight(IReadOnlyList<JOVRarityProbability> weights)
    {
        var total = 0;
        foreach (var row in weights)
        {
            total += row.Probability;
        }
        return total;
    }

    /// <summary>
    /// The rarity of a roll from 1 to the total weight: the first row whose running sum reaches
    /// the roll. <see cref="JOVRarityType.None"/> when no row does (a roll above the total).
    /// </summary>
    public static JOVRarityType GetRarity(IReadOnlyList<JOVRarityProbability> weights, int roll)
    {
        var running = 0;
        foreach (var row in weights)
        {
            running += row.Probability;
            if (running >= roll)
            {
                return row.RarityType;
            }
        }
        return JOVRarityType.None;
    }
}
