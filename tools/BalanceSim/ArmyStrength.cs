using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// A rough measure of an army for the greedy pick: the sum over units of the square root of health
/// times damage. Under the square law of massed fights a side's strength grows with the square of
/// this sum, so a card is worth what it adds to it. Abilities are worth a share of the army they back.
/// </summary>
public static class ArmyStrength
{
    private const float AbilityShare = 0.15f;
    private const float AbilityUpgradeShare = 0.08f;

    /// <summary>What a card adds to the army measure; negative when it costs strength.</summary>
    public static float Gain(CardConfig card, IReadOnlyList<JOVCombatCardHelper> army, int level)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(army);
        var character = JOVGamelogic.Instance?.CharacterManager?.GetCharacterConfig(card.CharacterUniqueId);
        if (character is null)
        {
            return 0f;
        }
        var group = army.FirstOrDefault(g => g.CardConfig?.CharacterUniqueId == card.CharacterUniqueId && g.UpgradeLevel == card.UpgradeLevel);
        switch (card.CardType)
        {
            case JOVCardType.SummonUnits:
                return card.SummonAmount * Unit(character, level, card.UpgradeLevel);
            case JOVCardType.DoubleUnits:
                return group is null ? 0f : group.Value * Unit(character, group.CharacterLevelData, group.UpgradeLevel);
            case JOVCardType.UpgradeUnits:
                if (group is null)
                {
                    return 0f;
                }
                var need = Math.Max(1, card.NeededUnitsToUpgrade);
                var upgraded = group.Value / need * Unit(character, group.CharacterLevelData, group.UpgradeLevel + 1);
                var kept = group.Value % need * Unit(character, group.CharacterLevelData, group.UpgradeLevel);
                return upgraded + kept - group.Value * Unit(character, group.CharacterLevelData, group.UpgradeLevel);
            case JOVCardType.SummonAbility:
                return AbilityShare * Of(army);
            case JOVCardType.UpgradeAbility:
                return AbilityUpgradeShare * Of(army);
            default:
                return 0f;
        }
    }

    /// <summary>The measure of a whole army.</summary>
    public static float Of(IReadOnlyList<JOVCombatCardHelper> army)
    {
        var characters = JOVGamelogic.Instance?.CharacterManager;
        var sum = 0f;
        foreach (var group in army)
        {
            var character = group.CardConfig is null ? null : characters?.GetCharacterConfig(group.CardConfig.CharacterUniqueId);
            if (character is not null && character.CharacterType == JOVCharacterType.Spawnable)
            {
                sum += group.Value * Unit(character, group.CharacterLevelData, group.UpgradeLevel);
            }
        }
        return sum;
    }

    private static float Unit(CharacterConfig character, int level, int tier) =>
        MathF.Sqrt(Math.Max(0f, character.GetFinalStat(JOVStatType.Health, level, tier) * character.GetFinalStat(JOVStatType.Damage, level, tier)));
}
