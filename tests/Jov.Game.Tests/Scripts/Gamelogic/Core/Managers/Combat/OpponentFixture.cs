/*
 * Builds characters, cards and card groups in memory, so that combat tests can rely on fixed ids
 * and counters instead of shipped content. Tests look a character up through Find, point a card at
 * it by id, and wrap that card with a unit count. The catalogue is one static array shared by its
 * users, so a test that changes an entry changes it for the others too.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>
/// A small catalogue with a clear web of counters: units 1-5 and abilities 10 and 11. For each
/// unit u, the strong entries name the characters that beat u, the weak ones those u beats.
/// </summary>
internal static class OpponentFixture
{
    /// <summary>
    /// Each row is written out by hand and none is derived from another, so changing a counter
    /// affects only the character whose row holds it. Ability 12 has no counters at all, which
    /// covers the neutral case.
    /// </summary>
    public static readonly CharacterConfig[] Catalogue =
    {
        Unit(1, strongMain: 3, strongSecondary: 4, weakMain: 2, weakSecondary: 5),
        Unit(2, strongMain: 1, strongSecondary: 5, weakMain: 3, weakSecondary: 4),
        Unit(3, strongMain: 2, strongSecondary: 4, weakMain: 1, weakSecondary: 5),
        Unit(4, strongMain: 3, strongSecondary: 2, weakMain: 5, weakSecondary: 1),
        Unit(5, strongMain: 4, strongSecondary: 1, weakMain: 2, weakSecondary: 3),
        Ability(10, (JOVCounterType.StrongMain, 11)),
        Ability(11, (JOVCounterType.WeakMain, 10)),
        Ability(12),
    };

    /// <summary>
    /// An id outside the catalogue, such as 99, gives null.
    /// </summary>
    public static CharacterConfig? Find(int id) => Catalogue.FirstOrDefault(c => c.UniqueId == id);

    public static CardConfig Card(int id, int character, JOVCardType type = JOVCardType.SummonUnits) =>
        new() { UniqueId = id, CharacterUniqueId = character, CardType = type };

    /// <summary>
    /// The number of units travels in Value, beside the card rather than on it.
    /// </summary>
    public static JOVCombatCardHelper Group(CardConfig card, int units) => new() { CardConfig = card, Value = units };

    private static CharacterConfig Unit(int id, int strongMain, int strongSecondary, int weakMain, int weakSecondary) => new()
    {
        UniqueId = id,
        CharacterType = JOVCharacterType.Spawnable,
        CounterHelpers =
        [
            new JOVCounterHelper { CounterType = JOVCounterType.StrongMain, CharacterUniqueId = strongMain },
            new JOVCounterHelper { CounterType = JOVCounterType.StrongSecondary, CharacterUniqueId = strongSecondary },
            new JOVCounterHelper { CounterType = JOVCounterType.WeakMain, CharacterUniqueId = weakMain },
            new JOVCounterHelper { CounterType = JOVCounterType.WeakSecondary, CharacterUniqueId = weakSecondary },
        ],
    };

    /// <summary>
    /// Leaving out the counters gives an empty array, not null.
    /// </summary>
    private static CharacterConfig Ability(int id, params (JOVCounterType Type, int Id)[] counters) => new()
    {
        UniqueId = id,
        CharacterType = JOVCharacterType.Ability,
        CounterHelpers = counters.Select(c => new JOVCounterHelper { CounterType = c.Type, CharacterUniqueId = c.Id }).ToArray(),
    };
}
