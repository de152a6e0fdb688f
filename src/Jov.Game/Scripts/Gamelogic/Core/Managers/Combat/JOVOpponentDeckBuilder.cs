using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>
/// Builds the opponent's deck from the characters the player owns: at random, or as counters of
/// the player's deck. A deck maps character id to level: the units first, then one ability entry,
/// where -1 stands for no ability.
/// </summary>
public static class JOVOpponentDeckBuilder
{
    /// <summary>Units a deck holds at most.</summary>
    public const int MAX_UNITS = 4;

    /// <summary>The ability key of a deck without ability.</summary>
    public const int NO_ABILITY = -1;

    /// <summary>Up to four random owned units and one random owned ability (no -1 entry when none is owned).</summary>
    public static Dictionary<int, int> RandomOpponentDeck(IReadOnlyList<int> possibleCharacterUniqueIds, int level, CharacterConfig[]? allConfigs)
    {
        var units = OwnedOfKind(allConfigs, possibleCharacterUniqueIds, JOVCharacterType.Spawnable);
        var abilities = OwnedOfKind(allConfigs, possibleCharacterUniqueIds, JOVCharacterType.Ability);
        JOVExtension.ShuffleList(units);
        JOVExtension.ShuffleList(abilities);
        var deck = new Dictionary<int, int>();
        foreach (var unit in units.Take(MAX_UNITS))
        {
            deck.TryAdd(unit, level);
        }
        if (abilities.Count > 0)
        {
            deck.TryAdd(abilities[0], level);
        }
        return deck;
    }

    /// <summary>
    /// One owned unit per unit of the player's deck, rated against it as <paramref name="counterMain"/>,
    /// else as <paramref name="counterSecondary"/>, else at random; then the ability the same way
    /// against the player's ability, or a random owned one, or -1.
    /// </summary>
    public static Dictionary<int, int> GetCounterOpponentDeck(
        JOVCounterType counterMain,
        JOVCounterType counterSecondary,
        IReadOnlyList<int> currentDeck,
        IReadOnlyList<int> possibleCharacterUniqueIds,
        int level,
        CharacterConfig[]? allConfigs,
        Func<int, CharacterConfig?> getCharacterConfig)
    {
        var playerUnits = new List<CharacterConfig>();
        var playerAbilities = new List<CharacterConfig>();
        foreach (var slot in currentDeck)
        {
            // -1 marks an empty deck slot: nothing to counter, and no tuning fault to report.
            if (slot < 0)
            {
                continue;
            }
            var row = getCharacterConfig(slot);
            if (row?.CharacterType == JOVCharacterType.Spawnable)
            {
                playerUnits.Add(row);
            }
            else if (row?.CharacterType == JOVCharacterType.Ability)
            {
                playerAbilities.Add(row);
            }
        }
        var remainingUnits = OwnedOfKind(allConfigs, possibleCharacterUniqueIds, JOVCharacterType.Spawnable);
        var remainingAbilities = OwnedOfKind(allConfigs, possibleCharacterUniqueIds, JOVCharacterType.Ability);
        JOVExtension.ShuffleList(remainingUnits);
        JOVExtension.ShuffleList(remainingAbilities);

        var deck = new Dictionary<int, int>();
        foreach (var playerUnit in playerUnits)
        {
            if (deck.Count >= MAX_UNITS)
            {
                break;
            }
            var pick = PickCounterOrRandom(playerUnit.CounterHelpers, counterMain, counterSecondary, remainingUnits, deck, fallback: null);
            if (pick is { } unit)
            {
                deck.Add(unit, level);
            }
        }

        var playerAbility = playerAbilities.Count > 0 ? playerAbilities[0] : null;
        var counters = playerAbility?.CounterHelpers is { Length: > 0 } helpers ? helpers : null;
        var ability = PickCounterOrRandom(counters, counterMain, counterSecondary, remainingAbilities, deck, fallback: NO_ABILITY);
        deck.TryAdd(ability ?? NO_ABILITY, level);
        return deck;
    }

    /// <summary>
    /// The first counter entry of the wanted kind whose character is owned and not yet in the deck,
    /// or -1.
    /// </summary>
    public static int TryPickCounter(JOVCounterHelper[]? counters, JOVCounterType wantedType, IReadOnlyList<int> remainingSpawnableIds, IReadOnlyDictionary<int, int> deckWithLevels)
    {
        foreach (var counter in counters ?? Array.Empty<JOVCounterHelper>())
        {
            if (counter is not null
                && counter.CounterType == wantedType
                && !deckWithLevels.ContainsKey(counter.CharacterUniqueId)
                && remainingSpawnableIds.Contains(counter.CharacterUniqueId))
            {
                return counter.CharacterUniqueId;
            }
        }
        return -1;
    }

    // Main counter, secondary counter, then a random owned character not yet in the deck; when
    // every owned one is used the fallback, so the deck never names an id without a character.
    private static int? PickCounterOrRandom(
        JOVCounterHelper[]? counters,
        JOVCounterType main,
        JOVCounterType secondary,
        List<int> remaining,
        Dictionary<int, int> deck,
        int? fallback)
    {
        if (counters is not null)
        {
            var pick = TryPickCounter(counters, main, remaining, deck);
            if (pick == -1)
            {
                pick = TryPickCounter(counters, secondary, remaining, deck);
            }
            if (pick != -1)
            {
                return pick;
            }
        }
        var free = remaining.Where(id => !deck.ContainsKey(id)).ToList();
        return free.Count > 0 ? JOVExtension.GetRandomFromList(free) : fallback;
    }

    private static List<int> OwnedOfKind(CharacterConfig[]? allConfigs, IReadOnlyList<int> possible, JOVCharacterType kind)
    {
        var ids = new List<int>();
        foreach (var row in allConfigs ?? Array.Empty<CharacterConfig>())
        {
            if (row is not null && row.CharacterType == kind && possible.Contains(row.UniqueId) && !ids.Contains(row.UniqueId))
            {
                ids.Add(row.UniqueId);
            }
        }
        return ids;
    }
}
