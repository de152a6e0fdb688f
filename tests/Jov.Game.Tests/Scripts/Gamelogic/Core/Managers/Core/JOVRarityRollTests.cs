/*
 * Checks the weighted rarity draw in its two steps: GetEffectiveWeights sets the weight of
 * rarities with no summonable character to 0, then GetRarity maps a roll from 1 up to the total
 * weight onto a row. The roll is passed in, so no randomness is involved.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class JOVRarityRollTests
{
    private static JOVRarityProbability Weight(JOVRarityType rarity, int weight) => new() { RarityType = rarity, Probability = weight };

    private static CharacterConfig Character(JOVRarityType rarity) => new() { RarityType = rarity };

    // Common 70, Rare 25, Epic 5 with no summonable Epic character: the Epic weight counts as 0.
    private static readonly List<JOVRarityProbability> Weights = JOVRarityRoll.GetEffectiveWeights(
        [Weight(JOVRarityType.Common, 70), Weight(JOVRarityType.Rare, 25), Weight(JOVRarityType.Epic, 5)],
        [Character(JOVRarityType.Common), Character(JOVRarityType.Rare)]);

    [Fact]
    public void A_rarity_without_a_summonable_character_weighs_zero_and_the_configured_rows_stay_as_they_were()
    {
        JOVRarityProbability[] configured = [Weight(JOVRarityType.Common, 70), Weight(JOVRarityType.Epic, 5)];

        var effective = JOVRarityRoll.GetEffectiveWeights(configured, [Character(JOVRarityType.Common)]);

        // The Epic row stays in its place with weight 0 and is not removed.
        Assert.Equal([(JOVRarityType.Common, 70), (JOVRarityType.Epic, 0)], effective.Select(w => (w.RarityType, w.Probability)));
        Assert.Equal(5, configured[1].Probability);
        // The Common row has equal values in both lists, so this passes only if the result holds
        // new objects; changing them leaves the configured rows alone.
        Assert.DoesNotContain(effective, w => configured.Contains(w));
    }

    [Theory]
    [InlineData(1, JOVRarityType.Common)]
    [InlineData(70, JOVRarityType.Common)]
    [InlineData(71, JOVRarityType.Rare)]
    [InlineData(95, JOVRarityType.Rare)]
    [InlineData(96, JOVRarityType.None)]
    public void A_roll_gives_the_first_row_whose_running_sum_reaches_it(int roll, JOVRarityType expected)
    {
        // The running sums are 70, 95 and 95. Roll 70 still reaches Common, 71 is the first for
        // Rare, Epic can never be drawn, and 96 lies past the total and gives None.
        Assert.Equal(95, JOVRarityRoll.GetTotalWeight(Weights));
        Assert.Equal(expected, JOVRarityRoll.GetRarity(Weights, roll));
    }
}
